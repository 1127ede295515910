using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// What a level-2 farm (200 a minute) holds after its production started, counted at every whole clock minute with the
/// player's production bonus at that minute and capped by the player's storage (a level-1 warehouse: 10,000).
/// </summary>
public sealed class StructureProductionTests
{
    // A whole minute of the clock.
    private const long Start = 1_800_000_000 - (1_800_000_000 % 60);

    public static TheoryData<string, long, long, string, long> Minutes => new()
    {
        { "five minutes at the base rate", Start, Start + 300, "", 1200 + (5 * 200) },
        { "no whole minute yet", Start, Start + 59, "", 1200 },
        { "the clock's minutes, not the minutes since the start", Start + 42, Start + 300, "", 1200 + (5 * 200) },
        { "a start still to come", Start + 600, Start + 300, "", 1200 },
        { "a bonus of 0.15", Start, Start + 300, Bonus(0.15, Start - 60, Start + 3600), 1200 + (5 * 230) },
        { "a bonus that ends after two minutes", Start, Start + 300, Bonus(0.15, Start - 60, Start + 121), 1200 + (2 * 230) + (3 * 200) },
        { "a bonus that starts within the third minute", Start, Start + 300, Bonus(0.5, Start + 150, Start + 3600), 1200 + (2 * 200) + (3 * 300) },
        { "a bonus that ends on a minute", Start, Start + 300, Bonus(0.5, Start - 60, Start + 120), 1200 + (1 * 300) + (4 * 200) },
        { "a negative bonus", Start, Start + 300, Bonus(-0.6, Start - 60, Start + 3600), 1200 + (5 * 80) },
        { "up to the storage limit", Start, Start + (60 * 60), "", 10000 },
        { "a storage bonus raises the limit", Start, Start + (60 * 60), """, "research": [{"subtype": "granary", "level": 1}]""", 10500 },
    };

    [Theory]
    [MemberData(nameof(Minutes))]
    public void AStructureHoldsWhatItsMinutesMade(string minutes, long start, long now, string playerKeys, long expected)
    {
        JsonObject player = Player(start, playerKeys);

        long held = StructureProduction.Held(PlayerStatsTests.Molds, player, Farm(player), now).GetValueOrDefault("currency3");

        Assert.True(expected == held, $"{minutes}: {held}, not {expected}");
    }

    [Fact]
    public void AStructureAlreadyOverTheLimitKeepsWhatItHoldsAndGainsNothing()
    {
        JsonObject player = Player(Start, "");
        Farm(player)["currencies"]![0]!["quantity"] = 12000;

        Assert.Equal(12000, StructureProduction.Held(PlayerStatsTests.Molds, player, Farm(player), Start + 300)["currency3"]);
    }

    [Fact]
    public void BankingBeforeALevelKeepsTheMinutesBeforeItAtTheOldRate()
    {
        JsonObject player = Player(Start, "");

        StructureProduction.Bank(PlayerStatsTests.Molds, player, Start + 150);
        Farm(player)["level"] = 3;

        Assert.Equal(Start + 150, (long)Farm(player)[StructureProduction.StartKey]!);
        Assert.Equal(1200 + (2 * 200) + (3 * 350), StructureProduction.Held(PlayerStatsTests.Molds, player, Farm(player), Start + 300)["currency3"]);
    }

    [Fact]
    public void BankingWithinTheMinuteOfTheStartChangesNothing()
    {
        JsonObject player = Player(Start, "");
        string before = player.ToJsonString();

        StructureProduction.Bank(PlayerStatsTests.Molds, player, Start + 59);

        Assert.Equal(before, player.ToJsonString());
    }

    [Fact]
    public void LevelsGainedTogetherBankInTheOrderTheyFellDue()
    {
        // The farm reaches level 3 (350 a minute) after 90 s, agriculture its level 2 (0.1 for 0.05) after 210 s.
        var state = new PlayerState(1, Player(Start, $$""", "research": [{"subtype": "agriculture", "level": 1, "upgrade_ts": {{Start + 210}}}]"""));
        lock (state.Gate)
        {
            Farm(state.Json)["upgrade_ts"] = Start + 90;

            CityModel.CompleteDueTimers(PlayerStatsTests.Molds, state, Start + 300);

            Assert.Equal(1200 + 210 + (2 * 367) + (2 * 385), StructureProduction.Held(PlayerStatsTests.Molds, state.Json, Farm(state.Json), Start + 300)["currency3"]);
        }
    }

    private static string Bonus(double modifier, long from, long until) =>
        $$""", "buffs": [{"subtype": "currency3_generate_modifier", "value": 0, "modifier": {{modifier}}, "duration": {{until - from}}, "expire_ts": {{until}}}]""";

    private static JsonObject Player(long start, string keys) => JsonNode.Parse($$"""
        {"cities": [{"structures": [
            {"subtype": "farm", "uid": 1, "level": 2, "currencies": [{"subtype": "currency3", "quantity": 1200}], "collected_ts": {{start}}},
            {"subtype": "warehouse", "uid": 2, "level": 1}]}]{{keys}}}
        """)!.AsObject();

    private static JsonObject Farm(JsonObject player) => player["cities"]![0]!["structures"]![0]!.AsObject();
}

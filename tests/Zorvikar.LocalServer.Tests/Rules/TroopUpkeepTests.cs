/*
 * Checks what the troops at home cost each minute and how that cost is taken from a player.
 * PerMinute works out the cost, Mark notes the minute from which upkeep counts or removes that
 * note when nothing is due, and TakeDue charges the minutes since then. The methods are called
 * directly on hand-written player JSON with explicit times, so no server or clock is needed.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The troops at home eating their upkeep by the minute on the server: the data set's infantry costs 1 of currency3
/// a troop, a thousandth of it a minute.
/// </summary>
public sealed class TroopUpkeepTests
{
    /// <summary>
    /// Rounded down to a whole minute, because upkeep is counted in whole minutes and the expected
    /// times are built on this value.
    /// </summary>
    private const long Start = 1_800_000_000 - (1_800_000_000 % 60);

    /// <summary>
    /// Each row holds a name for the failure message, the city, further player keys and the
    /// expected cost. In the shelter row 1500 + 600 = 2100 troops cost 2. In the last row 3999 *
    /// 0.5 = 1999.5 is rounded up to 2000 and costs 2, where cutting it to 1999 would give 1.
    /// </summary>
    public static TheoryData<string, string, string, long> Troops => new()
    {
        { "a few troops eat nothing", """{"units": [{"subtype": "infantry_t1", "quantity": 999}]}""", "", 0 },
        { "a thousand eat 1", """{"units": [{"subtype": "infantry_t1", "quantity": 1000}]}""", "", 1 },
        { "the shelter's troops count", """{"units": [{"subtype": "infantry_t1", "quantity": 1500}], "structures": [{"subtype": "bunker", "level": 1, "units": [{"subtype": "infantry_t1", "quantity": 600}]}]}""", "", 2 },
        { "another structure's troops do not", """{"units": [{"subtype": "infantry_t1", "quantity": 600}], "structures": [{"subtype": "garrison", "level": 1, "units": [{"subtype": "infantry_t1", "quantity": 600}]}]}""", "", 0 },
        { "a unit without upkeep costs nothing", """{"units": [{"subtype": "spike_wall_t1", "quantity": 5000}]}""", "", 0 },
        { "the upkeep modifier scales it, rounded up before the thousandth", """{"units": [{"subtype": "infantry_t1", "quantity": 3999}]}""", $$""", "buffs": [{"subtype": "unit_upkeep_modifier", "value": 0, "modifier": -0.5, "duration": 60, "expire_ts": {{Start + 60}}}]""", 2 },
    };

    [Theory]
    [MemberData(nameof(Troops))]
    public void WhatTheTroopsAtHomeCostAMinute(string troops, string city, string playerKeys, long expected)
    {
        // playerKeys brings its own leading comma, so it can be empty or continue the object after
        // the cities.
        JsonObject player = JsonNode.Parse($$"""{"cities": [{{city}}]{{playerKeys}}}""")!.AsObject();

        // A currency that is not in the result reads as 0, so "costs nothing" passes whether the
        // entry is missing or zero.
        long due = TroopUpkeep.PerMinute(PlayerStatsTests.Molds, null, player, Start).GetValueOrDefault("currency3");

        Assert.True(expected == due, $"{troops}: {due}, not {expected}");
    }

    [Fact]
    public void UpkeepIsOffWhenTheConfigurationSaysSo()
    {
        JsonObject player = JsonNode.Parse("""{"cities": [{"units": [{"subtype": "infantry_t1", "quantity": 5000}]}]}""")!.AsObject();
        // These 5000 troops would cost 5 a minute, so an empty result can only come from this
        // switch.
        var config = JsonNode.Parse("""{"game": {"unit_upkeep": false}}""")!.AsObject();

        Assert.Empty(TroopUpkeep.PerMinute(PlayerStatsTests.Molds, config, player, Start));
        TroopUpkeep.Mark(PlayerStatsTests.Molds, config, player, Start + 30);
        Assert.False(player.ContainsKey(TroopUpkeep.TakenKey));
    }

    /// <summary>
    /// Three minutes pass. 100,000 troops eat 100 of the 200 made, so the farm gains 3 * 100.
    /// 250,000 eat 250, which is 50 a minute too much: the stock would owe 150 but gives only the
    /// 100 above its protected 2,000.
    /// </summary>
    [Theory]
    [InlineData(100_000, 1200 + (3 * 100), 2100)]
    [InlineData(250_000, 1200, 2000)]
    [InlineData(150_000, 1200 + (3 * 50), 2100)]
    public void TheUpkeepComesOutOfProductionFirstThenOutOfTheStockAboveItsProtectedAmount(long troops, long farmAfter, long stockAfter)
    {
        // A level-2 farm makes 200 a minute; the warehouse protects 2,000 of the 2,100 held.
        var state = new PlayerState(1, JsonNode.Parse($$"""
            {"currencies": [{"subtype": "currency3", "quantity": 2100}],
             "cities": [{"units": [{"subtype": "infantry_t1", "quantity": {{troops}}}], "structures": [
                {"subtype": "farm", "uid": 1, "level": 2, "currencies": [{"subtype": "currency3", "quantity": 1200}], "collected_ts": {{Start}}},
                {"subtype": "warehouse", "uid": 2, "level": 1}]}]}
            """)!.AsObject());
        // The state's Json is read and changed directly here, without World.Update or Copy, so the
        // test holds the gate itself.
        lock (state.Gate)
        {
            TroopUpkeep.Mark(PlayerStatsTests.Molds, null, state.Json, Start + 10);
            // Marked ten seconds into the minute, the time is stored as the start of that minute.
            Assert.Equal(Start, (long)state.Json[TroopUpkeep.TakenKey]!);

            TroopUpkeep.TakeDue(PlayerStatsTests.Molds, null, state, Start + 180);

            JsonObject farm = state.Json["cities"]![0]!["structures"]![0]!.AsObject();
            Assert.Equal(farmAfter, StructureProduction.Held(PlayerStatsTests.Molds, state.Json, farm, Start + 180)["currency3"]);
            Assert.Equal(stockAfter, state.CurrencyQuantity("currency3"));
            // The mark moves on to the last minute charged, so the same three minutes are not
            // taken again.
            Assert.Equal(Start + 180, (long)state.Json[TroopUpkeep.TakenKey]!);
        }
    }

    [Fact]
    public void TroopsThatNoLongerCostUpkeepEndTheClocksTaking()
    {
        JsonObject player = JsonNode.Parse("""{"cities": [{"units": [{"subtype": "infantry_t1", "quantity": 5000}]}]}""")!.AsObject();
        TroopUpkeep.Mark(PlayerStatsTests.Molds, null, player, Start + 10);
        // Counting from Start, the first whole minute is over at Start + 60, and that is when the
        // next change is due.
        Assert.Equal(Start + 60, DueChanges.Next(player));

        // Ten troops are under the thousand that cost 1, so marking again must remove the earlier
        // mark.
        player["cities"]![0]!["units"]![0]!["quantity"] = 10;
        TroopUpkeep.Mark(PlayerStatsTests.Molds, null, player, Start + 20);

        Assert.False(player.ContainsKey(TroopUpkeep.TakenKey));
        Assert.Equal(DueChanges.Never, DueChanges.Next(player));
    }
}

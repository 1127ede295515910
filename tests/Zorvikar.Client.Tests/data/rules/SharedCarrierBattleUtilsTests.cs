/*
 * Checks the rules around campaign battles: paying and validating a mission's costs, resetting its
 * daily limit, reading chapter and mission out of a requirement, spotting bosses and timing the
 * daily restart. The constructor logs in a player with 1000 gold and 500 of the premium currency1,
 * and the expected balances are counted from there. Several tested methods take no player and work
 * on the logged-in one, so the login must come first. Results are read from the player, the
 * mission, the counted sounds and the world's log.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedCarrierBattleUtilsTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {"name": "Gold"}, "currency1": {"name": "Crystals", "premium": true}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly CityWorld.CountingSoundService sounds = new();
    private readonly Player player;

    public SharedCarrierBattleUtilsTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("currencies", JsonNode.Parse("""
            [{"subtype": "gold", "quantity": 1000}, {"subtype": "currency1", "quantity": 500, "premium": true}]
            """))));
        // The world's sound service is swapped for the counting one, so a test can tell whether a
        // payment played its sound.
        world.RemoveService<ISoundService>();
        world.Services.AddService<ISoundService>(sounds);
    }

    public void Dispose() => world.Dispose();

    private BattleChapterMission Mission(string record) => new(world.Read<BattleChapterMissionMold>(record));

    /// <summary>
    /// The price follows the number of resets already made: 20, 40, then 75, where it stays however
    /// many follow. With 2 resets the player pays 75 and keeps 425 of currency1.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 40)]
    [InlineData(2, 75)]
    [InlineData(7, 75)]
    public void ResettingTheDailyLimitCostsMoreEachTime(int resets, long price)
    {
        var mission = Mission("{\"subtype\": \"m\", \"daily_completed\": 3, \"daily_resets\": " + resets + ", \"last_completed_ts\": " + PlayerWorld.ServerTime + "}");

        Assert.Equal(price, SharedCarrierBattleUtils.GetResetMissionCost(mission));
        // The reset charges the logged-in player, clears the completed count and raises the reset
        // count by one, which sets the price of the next reset.
        SharedCarrierBattleUtils.ResetDailyLimit(mission);

        Assert.Equal(500 - price, player.CurrencySet.Quantity("currency1"));
        Assert.Equal((0, resets + 1), (mission.DailyCompleted, mission.DailyResets));
    }

    [Fact]
    public void CostsTakenWithAMultiplierAreNewCostsOfTheMultipliedQuantity()
    {
        var cost = new Cost(Cost.CurrencyKind, "gold", 10);

        var taken = SharedCarrierBattleUtils.DeductCosts(player, [cost], ActionType.CompleteCarrierBattle, ActionLocation.CarrierBattle, null, 3);

        var only = Assert.Single(taken);
        Assert.NotSame(cost, only);
        // 10 gold times 3 takes 30 and leaves 970. The cost passed in still reads 10, since it
        // belongs to the mission and must not grow with the multiplier.
        Assert.Equal(("gold", 30L, 10L, 970L), (only.TargetSubtype, only.Quantity, cost.Quantity, player.CurrencySet.Quantity("gold")));
        // With a multiplier of 1 nothing needs scaling, so the same Cost instance comes back
        // instead of a copy.
        Assert.Same(cost, SharedCarrierBattleUtils.DeductCosts(player, [cost], ActionType.CompleteCarrierBattle, ActionLocation.CarrierBattle, null, 1)[0]);
        // One sound for each of the two payments above.
        Assert.Equal(2, sounds.Positive);
    }

    /// <summary>
    /// A null list and an empty one are treated alike, whatever the multiplier, and callers get a
    /// list they can read without a null check.
    /// </summary>
    [Fact]
    public void NothingToTakeAnswersAnEmptyListWithoutASound()
    {
        Assert.Empty(SharedCarrierBattleUtils.DeductCosts(player, null, ActionType.CompleteCarrierBattle, ActionLocation.CarrierBattle, null, 1));
        Assert.Empty(SharedCarrierBattleUtils.DeductCosts(player, [], ActionType.CompleteCarrierBattle, ActionLocation.CarrierBattle, null, 2));
        Assert.Equal(0, sounds.Positive);
    }

    [Fact]
    public void AWonBattleTakesTheMissionsCostsThenRecordsTheWin()
    {
        var mission = Mission("""{"subtype": "m", "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 25}]}""");

        // Both ways of winning charge the 25 gold, so two wins take 50 and leave 950. The
        // automatic win adds to the total but leaves the 3 stars from the first win in place.
        SharedCarrierBattleUtils.CompleteMission(mission, null, 3, 8, PlayerWorld.ServerTime);
        SharedCarrierBattleUtils.CompleteAutoBattleMission(mission, null, PlayerWorld.ServerTime);

        Assert.Equal(950, player.CurrencySet.Quantity("gold"));
        Assert.Equal((3, 2), (mission.Stars, mission.TotalCompleted));
    }

    /// <summary>
    /// Holding exactly the cost is enough: 1000 passes and 1001 fails.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void ACurrencyCostIsComparedWithWhatThePlayerHolds(long cost, bool expected)
    {
        var mission = Mission("{\"subtype\": \"m\", \"costs\": [{\"subtype\": \"currency\", \"target_subtype\": \"gold\", \"quantity\": " + cost + "}]}");

        Assert.Equal(expected, SharedCarrierBattleUtils.ValidateCosts(player, mission));
        // A shortfall is logged as a warning, and a check that passes must not log it.
        Assert.Equal(!expected, world.Log.Warnings.Contains("Player doesn't have enough [gold] to start battle!"));
    }

    [Fact]
    public void AnItemCostIsComparedWithTheStackAndAMissingCurrencyOrStackIsAnError()
    {
        // The amounts are built from a stack the player really holds, so the test does not depend
        // on the snapshot's quantities: the full stack passes and one more fails.
        var stack = player.Inventory.GetItems().FirstOrDefault();
        Assert.NotNull(stack);
        var enough = Mission("{\"subtype\": \"m\", \"costs\": [{\"subtype\": \"item\", \"target_subtype\": \"" + stack.Subtype + "\", \"quantity\": " + stack.GetQuantity() + "}]}");
        var tooMany = Mission("{\"subtype\": \"m\", \"costs\": [{\"subtype\": \"item\", \"target_subtype\": \"" + stack.Subtype + "\", \"quantity\": " + (stack.GetQuantity() + 1) + "}]}");

        Assert.True(SharedCarrierBattleUtils.ValidateCosts(player, enough));
        Assert.False(SharedCarrierBattleUtils.ValidateCosts(player, tooMany));
        Assert.False(SharedCarrierBattleUtils.ValidateCosts(player, Mission("""{"subtype": "m", "costs": [{"subtype": "item", "target_subtype": "no_such_item", "quantity": 1}]}""")));
        Assert.False(SharedCarrierBattleUtils.ValidateCosts(player, Mission("""{"subtype": "m", "costs": [{"subtype": "currency", "target_subtype": "stone", "quantity": 1}]}""")));
        Assert.False(SharedCarrierBattleUtils.ValidateCosts(player, null));

        // Lacking the stack or the currency altogether is logged as an error. Having too few of an
        // item also answers false but adds no such error, and neither does the null mission.
        Assert.Equal(["Player has no items for target subtype [no_such_item]!", "Player currency for target subtype [stone] was null!"], world.Log.Errors.Where(error => error.StartsWith("Player ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last number before the ending is the mission and what stands before it is the chapter,
    /// so "forest_2_3" gives "forest_2" and 3. An unknown ending such as "wins" matches nothing. A
    /// number too large for an int still yields the chapter, with -1 as the mission.
    /// </summary>
    [Theory]
    [InlineData("battle_chapter_forest_2_3_stars", "forest_2", 3)]
    [InlineData("battle_chapter_desert_12_total_completed", "desert", 12)]
    [InlineData("battle_chapter_forest_2_3_wins", null, -1)]
    [InlineData("battle_chapter_forest_99999999999_stars", "forest", -1)]
    [InlineData(null, null, -1)]
    public void ARequirementOnAMissionsResultNamesItsChapterAndMission(string? target, string? chapter, int mission)
    {
        Assert.Equal((chapter, mission), (SharedCarrierBattleUtils.GetRequiredBattleChapter(target), SharedCarrierBattleUtils.GetRequiredBattleMission(target)));
        Assert.DoesNotContain(world.Log.Errors, error => error.Contains("regex", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void OnlyAPlayerRequirementNamesAChapter()
    {
        var structure = world.Read<RequirementMold>("""{"subtype": "structure", "target_subtype": "battle_chapter_forest_1_stars"}""");
        var player = new Requirement(world.Read<RequirementMold>("""{"subtype": "player", "target_subtype": "battle_chapter_forest_1_stars"}"""));

        Assert.Equal((null, -1), (SharedCarrierBattleUtils.GetRequiredBattleChapter(structure), SharedCarrierBattleUtils.GetRequiredBattleMission(structure)));
        Assert.Equal(("forest", 1), (SharedCarrierBattleUtils.GetRequiredBattleChapter(player), SharedCarrierBattleUtils.GetRequiredBattleMission(player)));
        // The cast picks the Requirement overload, since a bare null would fit several.
        Assert.Null(SharedCarrierBattleUtils.GetRequiredBattleChapter((Requirement?)null));

        // The structure requirement is logged twice because the chapter and the mission lookup
        // each report it, both with the same chapter wording.
        Assert.Equal(
            ["Attempted to get battle chapter subtype from requirement with subtype that was not [player]. Actual subtype: [structure]",
             "Attempted to get battle chapter subtype from requirement with subtype that was not [player]. Actual subtype: [structure]",
             "Requirement was null"],
            world.Log.Errors.Where(error => error.StartsWith("Attempted", StringComparison.Ordinal) || error.StartsWith("Requirement", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABossCarriesTheBossTag()
    {
        // The boss tag stands second here, so a check of the first tag alone would fail.
        var boss = world.Read<CarrierMold>("""{"subtype": "ogre", "tags": [{"subtype": "heavy"}, {"subtype": "boss_enemy"}]}""");
        var plain = world.Read<CarrierMold>("""{"subtype": "imp", "tags": [{"subtype": "heavy"}]}""");

        Assert.Equal((true, false, false), (SharedCarrierBattleUtils.IsBossEnemy(boss), SharedCarrierBattleUtils.IsBossEnemy(plain), SharedCarrierBattleUtils.IsBossEnemy((CarrierMold?)null)));
        // A carrier is judged by the tags of the document it was built from.
        Assert.True(SharedCarrierBattleUtils.IsBossEnemy(new Zorvikar.Client.Data.Model.Carriers.Carrier(boss)));
    }

    [Fact]
    public void TheDailyLimitRestartsAtMidnightUtcAndItsSizeComesFromTheBattleSection()
    {
        // The start, in Unix seconds, of the UTC day that contains the fixture's server time; one
        // day is 86,400 seconds.
        const long midnight = 1_767_225_600;
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"battle": {"daily_limit_per_mission": 4}}"""));

        // Without a server config the limit reads as 0 rather than failing, so this must run
        // before the config is set.
        Assert.Equal(0, SharedCarrierBattleUtils.GetMissionDailyLimit());
        world.Session.SetServerConfig(config);

        Assert.Equal(4, SharedCarrierBattleUtils.GetMissionDailyLimit());
        Assert.Equal(midnight + 86_400 - PlayerWorld.ServerTime, SharedCarrierBattleUtils.GetTimeUntilDailyLimitReset());
        // One second before midnight belongs to yesterday, while midnight itself already belongs
        // to today.
        Assert.Equal((true, false), (Mission("{\"subtype\": \"m\", \"last_completed_ts\": " + (midnight - 1) + "}").LastCompletedYesterday(), Mission("{\"subtype\": \"m\", \"last_completed_ts\": " + midnight + "}").LastCompletedYesterday()));
    }
}

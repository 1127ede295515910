/*
 * Follows a structure through SharedUpgradeUtils: taking the costs, starting a timer or completing
 * at once, and reporting power, trials and challenge points. The constructor gives the player 150
 * gold, 100 gems and one scroll, and a city with two forges and a tent. The world's player and
 * controller record what is reported to them, so tests check both the resources left and these
 * records. Whether the next level takes time decides if the level rises inside the call or only
 * when the timer is finished.
 */
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Starting, paying for and finishing upgrades of a structure owned by the current player.</summary>
public sealed class UpgradeFlowTests : IDisposable
{
    /// <summary>
    /// The entries of levels are indexed by level, so a forge at level 0 pays what g_1 asks. The
    /// upgrade_cost is the duration in seconds: 120 for g_1, none for g_2. Scroll has a gem price
    /// so that missing ones can be bought.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "gems": {"premium": true}}},
         "item": {"_subtypes": {"scroll": {"name": "Scroll", "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "gems", "quantity": 5}]}]}}},
         "structure": {"_subtypes": {
           "forge": {"name": "Forge", "width": 1, "height": 1, "levels": [
             {"subtype": "g_0"},
             {"subtype": "g_1", "power": 40, "upgrade_cost": 120,
              "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 100}, {"subtype": "item", "target_subtype": "scroll", "quantity": 3}]},
             {"subtype": "g_2", "power": 100, "upgrade_cost": 0}
           ]},
           "tent": {"name": "Tent", "width": 1, "height": 1, "levels": [{"subtype": "t_0"}, {"subtype": "t_1", "power": 3, "auto_demolish": true}]}
         }}}
        """;

    /// <summary>
    /// Forge 1 is one step before the timed level, and forge 2 one step before the level without
    /// time.
    /// </summary>
    private const string Home = """
        {"subtype": "home", "uid": 77, "x": 0, "y": 0, "width": 10, "height": 10,
         "structures": [
           {"subtype": "forge", "uid": 1, "level": 0, "x": 1, "y": 1, "position": 0},
           {"subtype": "forge", "uid": 2, "level": 1, "x": 3, "y": 1, "position": 1},
           {"subtype": "tent", "uid": 3, "level": 0, "x": 5, "y": 1, "position": 2}
         ]}
        """;

    private readonly CityWorld world = new(Documents);
    private readonly City city;

    public UpgradeFlowTests()
    {
        // Tells the rules which currency pays for missing costs; it must name the one marked
        // premium in the documents.
        world.AddService<ICostService>(new Premium());
        city = world.City(Home);
        // Gold covers the 100 of g_1 with 50 to spare, while one scroll leaves it two short of the
        // three needed.
        world.Player.CurrencySet.Add("gold", 150);
        world.Player.CurrencySet.Add("gems", 100);
        world.Player.Inventory.AddItem("scroll", 1, true);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up anew on each use, so asserts read the structure the city holds after the call.
    /// </summary>
    private Structure Forge => city.GetStructureByUid(1)!;

    [Fact]
    public void AnUpgradeWithoutTimeEndsInsideTheBeginningEvenWhenNotInstant()
    {
        var forge = city.GetStructureByUid(2)!;

        var costs = SharedUpgradeUtils.BeginUpgrade(forge, false, true, ActionLocation.Default, false);

        // The level g_2 lists no costs, so nothing is taken.
        Assert.Empty(costs);
        Assert.Equal(2, forge.GetLevel());
        Assert.Null(forge.GetUpgradeTimer());
        // Only the difference between the levels is gained: 100 - 40 = 60.
        Assert.Equal([(60L, true, PowerChangeSource.StructureUpgrade)], world.Player.PowerGains);
        Assert.Equal([(TrialSource.UpgradeStructure, 1, (string?)null)], world.Player.Trials);
    }

    [Fact]
    public void InstantWithTimeSkipPaysTheMissingPartTakesWhatIsHeldAndStartsTheTimer()
    {
        // The costs come back with the premium payment first and then what was taken from stock,
        // so the single scroll held is used and only the shortfall is bought.
        var costs = SharedUpgradeUtils.BeginUpgrade(Forge, true, true, ActionLocation.Default, true);

        // Two scrolls are missing at 5 gems each; the gold is all there.
        Assert.Equal([("currency", "gems", 10L), ("currency", "gold", 100L), ("item", "scroll", 1L)], costs.Select(cost => (cost.Subtype!, cost.TargetSubtype!, cost.Quantity)));
        Assert.Equal((90L, 50L, false), (world.Player.CurrencySet.Quantity("gems"), world.Player.CurrencySet.Quantity("gold"), world.Player.Inventory.HasItem("scroll", 1)));
        // Only the gems spent count towards the challenge, not the gold or the scroll.
        Assert.Contains((ChallengePoint.SpendPremiumCurrency, 10L), world.Player.ChallengePoints);
        // Costs are gone, but level and power wait for the timer to end.
        Assert.Equal(0, Forge.GetLevel());
        Assert.Equal(120, Forge.UpgradeDuration);
        Assert.Equal(CityWorld.ServerTime + 120, Forge.GetUpgradeTimer()!.GetCompletionTime());
        Assert.Empty(world.Player.PowerGains);
    }

    [Fact]
    public void FinishingARunningUpgradeTakesThePriceAndEndsIt()
    {
        SharedUpgradeUtils.BeginBoostedUpgrade(Forge, true, ActionLocation.Default);
        // The gold is taken at the start and a timer runs, so the level is still 0.
        Assert.Equal((50L, 0), (world.Player.CurrencySet.Quantity("gold"), Forge.GetLevel()));
        Assert.NotNull(Forge.GetUpgradeTimer());

        SharedUpgradeUtils.FinishOnGoingUpgrade(Forge, 120, 7);

        // The gems go from 100 to 93: the price of 7 is the last argument, and starting the
        // upgrade took no gems although scrolls were missing.
        Assert.Equal((93L, 1, true), (world.Player.CurrencySet.Quantity("gems"), Forge.GetLevel(), Forge.GetUpgradeTimer() == null));
        // Level g_0 has no power, so the whole 40 of g_1 counts.
        Assert.Equal([(40L, true, PowerChangeSource.StructureUpgrade)], world.Player.PowerGains);
    }

    [Fact]
    public void AnAutoDemolishLevelGainsPowerAndNoTrial()
    {
        var tent = city.GetStructureByUid(3)!;

        // The tent's next level has no duration, so it completes in this call, as with g_2. Unlike
        // the forge it reports no trial, because the level is marked auto_demolish.
        SharedUpgradeUtils.BeginUpgrade(tent, false, false, ActionLocation.Default, false);

        Assert.Equal(1, tent.GetLevel());
        Assert.Equal([3L], world.Player.PowerGains.Select(gain => gain.Power));
        Assert.Empty(world.Player.Trials);
    }

    [Fact]
    public void AnAllyUpgradeRaisesTheLevelWithoutTimerPowerOrReward()
    {
        // The level g_1 would normally take 120 seconds, but this path raises it at once and skips
        // the power and reward that finishing an own upgrade brings.
        SharedUpgradeUtils.AllyUpgrade(Forge, ActionLocation.Default);

        Assert.Equal((1, true), (Forge.GetLevel(), Forge.GetUpgradeTimer() == null));
        Assert.Empty(world.Player.PowerGains);
        Assert.Empty(world.Controller.Granted);
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(3, 120)]
    public void TakenCostsAreAnsweredTimesTheMultiplier(long multiplier, long gold)
    {
        List<Cost> costs = [new("currency", "gold", 40)];

        // The multiplier applies both to what is taken and to the quantities returned: 40 * 3 =
        // 120, leaving 30 of the 150 gold.
        var taken = SharedUpgradeUtils.DeductCosts(world.Player, costs, ActionType.Upgrade, ActionLocation.Default, null, multiplier);

        Assert.Equal([gold], taken.Select(cost => cost.Quantity));
        Assert.Equal(150 - gold, world.Player.CurrencySet.Quantity("gold"));
        // A null list of costs is answered with an empty list; the cast picks the overload for
        // lists.
        Assert.Empty(SharedUpgradeUtils.DeductCosts(world.Player, (List<Cost>?)null, ActionType.Upgrade, ActionLocation.Default, null, 1));
    }

    [Fact]
    public void TakingUntilEmptyWithNothingHeldLeavesTheListUnmade()
    {
        // Removes exactly the gold and scrolls from the constructor, the two things g_1 asks for.
        // The gems stay but are no part of that price.
        world.Player.CurrencySet.Subtract("gold", 150);
        world.Player.Inventory.TakeAllItems("scroll");

        // With nothing to take the result is null, not an empty list as from DeductCosts, so a
        // caller has to allow for it.
        Assert.Null(SharedUpgradeUtils.TakeCostsUntilEmpty(Forge.GetNextLevel() as Zorvikar.Client.Data.Model.IUpgradeLevel, world.Player, ActionType.Upgrade, ActionLocation.Default, null, null));
    }

    [Fact]
    public void PowerIsCountedUnderTheSourceOfItsKindOfUpgrade()
    {
        // An empty research document is enough, as the source depends on the kind of upgrade and
        // not on its data.
        var research = new Zorvikar.Client.Data.Model.Researches.Research(new Zorvikar.Client.Data.Documents.Researches.ResearchMold());

        Assert.Equal(PowerChangeSource.StructureUpgrade, SharedUpgradeUtils.GetSourceForUpgradeType(Forge));
        Assert.Equal(PowerChangeSource.ResearchUpgrade, SharedUpgradeUtils.GetSourceForUpgradeType(research));
    }

    private sealed class Premium : ICostService
    {
        public string GetPremiumCurrencySubtype() => "gems";
    }
}

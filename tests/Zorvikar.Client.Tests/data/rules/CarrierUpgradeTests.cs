/*
 * Checks that a level-up or rank-up of a carrier takes the gold, raises the event, records the
 * power gained and, for a rank, grants its reward. The constructor gives the player 100 gold,
 * listens for carrier events and makes two carriers, one of them in the player's list. The tests
 * pass the other one to SharedUpgradeUtils, so they can see whether the player's own copy follows.
 * They call world.Dispatch before reading the raised events.
 */
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>A carrier going up a level or a rank: the costs taken, the event, the power and the reward.</summary>
public sealed class CarrierUpgradeTests : IDisposable
{
    /// <summary>
    /// e2 has less power (20) than e1 (25), which the test of a zero gain depends on.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}}},
         "carrier": {"_subtypes": {"ember_sprite": {
           "levels": [{"subtype": "e0", "power": 10},
                      {"subtype": "e1", "power": 25, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 40}]},
                      {"subtype": "e2", "power": 20}],
           "ranks": [{"subtype": "r0", "power": 5},
                     {"subtype": "r1", "power": 35, "costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": 30}],
                      "reward": {"subtype": "rank_reward", "currencies": [{"subtype": "gold", "quantity": 5}]}}]}}}}
        """;

    private readonly CityWorld world = new(Documents);
    private readonly List<CarrierEventArgs> raised = [];
    private readonly Carrier carrier;
    private readonly Carrier own;

    public CarrierUpgradeTests()
    {
        world.Player.CurrencySet.Add("gold", 100);
        world.Events.CarrierEvent += (_, args) => raised.Add(args);
        carrier = New();
        own = New();
        world.Player.Carriers.Add(own);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ALevelUpPaysRaisesTheEventAndAddsWhatTheLevelAddsToThePower()
    {
        var costs = SharedUpgradeUtils.UpgradeCarrier(carrier, false, ActionLocation.CarrierPanel);
        world.Dispatch();

        Assert.Equal([40L], costs.Select(cost => cost.Quantity));
        // 100 - 40 = 60 gold: the cost is taken once although both carriers moved to level 1.
        Assert.Equal((1, 1, 60L), (carrier.Level, own.Level, world.Player.CurrencySet.Quantity("gold")));
        var upgrade = Assert.IsType<CarrierUpgradeEventArgs>(Assert.Single(raised));
        Assert.Equal((CarrierEventType.UpgradeCompleted, 1), (upgrade.EventType, upgrade.Reached));
        // The gain is the difference between the levels, 25 - 10 = 15, not the full 25 of e1.
        Assert.Equal([(15L, true, PowerChangeSource.CarrierUpgrade)], world.Player.PowerGains);
    }

    [Fact]
    public void ALevelWithLessPowerThanTheOneBelowAddsNone()
    {
        carrier.Level = 1;

        SharedUpgradeUtils.UpgradeCarrier(carrier, false, ActionLocation.CarrierPanel);

        // From e1 to e2 the difference is 20 - 25 = -5, but the gain recorded is 0. An entry is
        // still made.
        Assert.Equal([0L], world.Player.PowerGains.Select(gain => gain.Power));
    }

    [Fact]
    public void ARankUpPaysTheNewRankAndGrantsItsReward()
    {
        var costs = SharedUpgradeUtils.RankUpCarrier(carrier, ActionLocation.CarrierPanel);
        world.Dispatch();

        Assert.Equal([30L], costs.Select(cost => cost.Quantity));
        Assert.Equal((1, 1), (carrier.Rank, own.Rank));
        Assert.Equal((CarrierEventType.RankUpCompleted, 1), (raised[0].EventType, ((CarrierUpgradeEventArgs)raised[0]).Reached));
        // This 30 is power, 35 - 5, and not the cost of r1, which happens to be 30 gold.
        Assert.Equal([(30L, true, PowerChangeSource.CarrierUpgrade)], world.Player.PowerGains);
        Assert.Equal(["rank_reward"], world.Controller.Granted.Select(granted => granted.Reward.Subtype));
    }

    /// <summary>
    /// Rank 0 has none below it and gives its full 5; rank 1 gives 35 - 5 = 30. A rank past either
    /// end of the list gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 30)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void ARanksPowerIsWhatItAddsToTheRankBelow(int rank, long gain)
    {
        Assert.Equal(gain, SharedUpgradeUtils.GetPowerGainForCarrierRank(carrier, rank));
    }

    /// <summary>
    /// Both carriers get Id 3 but are separate objects, each with its own Level and Rank.
    /// </summary>
    private Carrier New() => new(world.Molds.GetMold<CarrierMold>("carrier", "ember_sprite")!) { Id = 3 };
}

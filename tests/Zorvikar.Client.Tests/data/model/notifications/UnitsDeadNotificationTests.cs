/*
 * Covers misc reports that concern the signed-in player: dead and saved units, losses at a
 * station, returned drones, and executed or revived heroes. The constructor logs a player in with
 * three stationed stacks, sets the power to 1000 and collects unit events. Create sends a raw misc
 * notification through the parser and returns it as the class under test. Reports of station
 * losses change the player only when RemoveStationedUnits is called, and the tests call
 * world.Dispatch before they look at the events.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Drones;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Model.Notifications;

/// <summary>The misc reports of the player's own troops lost, heroes and drones, read for the signed-in player.</summary>
public sealed class UnitsDeadNotificationTests : IDisposable
{
    /// <summary>
    /// Supplies the power per unit behind the expected losses: 30 riders cost 60 and 4 archers cost
    /// 12. A subtype not listed here is unknown to the reports.
    /// </summary>
    private const string Documents = """{"unit": {"_subtypes": {"rider": {"power": 2}, "archer": {"power": 3}}}}""";

    private readonly PlayerWorld world = new(Documents);
    private readonly ZorvikNotificationParser parser = new();
    private readonly List<UnitEventArgs> unitEvents = [];
    private readonly Player player;

    public UnitsDeadNotificationTests()
    {
        // Two rider stacks at the ally's city on (40, 41), the 25 listed last, and one elsewhere.
        player = world.Login(PlayerWorld.SnapshotWith(("_stationed_units", JsonNode.Parse("""
            [{"subtype": "stationed_units", "x": 40, "y": 41, "player": 8002, "units": [{"subtype": "rider", "quantity": 20}, {"subtype": "archer", "quantity": 5}]},
             {"subtype": "stationed_units", "x": 60, "y": 61, "player": 8003, "units": [{"subtype": "rider", "quantity": 9}]},
             {"subtype": "stationed_units", "x": 40, "y": 41, "player": 8002, "units": [{"subtype": "rider", "quantity": 25}]}]
            """))));
        player.SetPower(1000, PowerChangeSource.Default);
        world.Events.UnitEvent += (_, args) => unitEvents.Add(args);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// IsType both checks that the parser built exactly T and returns it typed, so a wrong class
    /// fails here and not in a later assertion.
    /// </summary>
    private T Create<T>(string source, params (string Key, string Value)[] pairs)
        where T : BaseNotification =>
        Assert.IsType<T>(parser.Create(Raw("misc", [("source", source), .. pairs])));

    [Fact]
    public void TheDeadAndSavedListsAreThePlayersOwn()
    {
        // The unit subtype is what follows the dead_unit_ or saved_unit_ prefix. ghost is not
        // among the unit documents, so its 9 dead are left out of the list. The owner 7001 is not
        // in the report and comes from the signed-in player.
        var dead = Create<TerritoryUnitsDeadMiscNotification>(
            "territory_node_units_dead", ("dead_unit_rider", "4"), ("saved_unit_rider", "1"), ("dead_unit_archer", "2"), ("dead_unit_ghost", "9"));

        Assert.Equal([("rider", 4L, 7001L), ("archer", 2L, 7001L)], dead.DeadUnits.Select(unit => (unit.Subtype, unit.Quantity, unit.Owner)));
        Assert.Equal(1, Assert.Single(dead.SavedUnits).Quantity);
    }

    [Fact]
    public void TheDeadLeaveTheLatestStacksAtTheCityFirstAndAllOfThemLeaveThePower()
    {
        var dead = Create<StationedUnitsDeadMiscNotification>("stationed_units_dead", ("x", "40"), ("y", "41"), ("dead_unit_rider", "30"));
        // The 30 dead riders first use up the stack of 25 listed last, which disappears, and then
        // take 5 from the earlier 20, leaving 15. The archers there and the riders at (60, 61) are
        // untouched. Power falls by 30 times 2, from 1000 to 940.
        dead.RemoveStationedUnits();
        world.Dispatch();

        Assert.Equal(30, dead.GetTotalDeadUnits());
        Assert.Equal(
            [(40, "rider", 15L), (40, "archer", 5L), (60, "rider", 9L)],
            player.GetStationedUnits().SelectMany(station => station.GetUnits().Select(unit => (station.X, unit.Subtype!, unit.Quantity))));
        Assert.Equal(940, player.GetPower());
        // Two stacks were changed, yet one event is raised for the whole report.
        Assert.Equal(StationedUnitEventType.Combat, Assert.IsType<StationedUnitEventArgs>(Assert.Single(unitEvents)).stationedUnitEventType);
    }

    [Theory]
    [InlineData("rider", "0", 0L, 0)]
    [InlineData("archer", "4", 12L, 1)]
    public void ANoneDeadChangesNothingWhileADeadUnitNotStationedThereStillLowersThePower(string subtype, string quantity, long powerLost, int events)
    {
        var dead = Create<StationedUnitsDeadMiscNotification>("stationed_units_dead", ("x", "60"), ("y", "61"), ("dead_unit_" + subtype, quantity));
        // Only riders stand at (60, 61). Zero dead leaves power and events alone, while 4 dead
        // archers find no stack there but still cost 4 times 3 power and raise one event.
        dead.RemoveStationedUnits();
        world.Dispatch();

        Assert.Equal(9, player.GetStationedUnits()[1].GetUnits()[0].Quantity);
        Assert.Equal(1000 - powerLost, player.GetPower());
        Assert.Equal(events, unitEvents.Count);
    }

    [Theory]
    [InlineData("rescue_pilot_7", DroneMissionCategoryType.Rescue)]
    [InlineData("salvage", DroneMissionCategoryType.Salvage)]
    [InlineData("", DroneMissionCategoryType.Collect)]
    public void AReturnedDroneTakesItsCategoryFromTheMissionsFirstWord(string mission, DroneMissionCategoryType expected)
    {
        // Only the part before the first underscore counts, so rescue_pilot_7 is read as rescue.
        // An empty mission is accepted and gives Collect.
        Assert.Equal(expected, Create<DroneReturnedMiscNotification>("drone_returned", ("mission_subtype", mission)).droneMissionCategoryType);
    }

    [Fact]
    public void AMissionOfNoKnownCategoryFailsTheReport()
    {
        // The first word, scout, matches no category. Unlike an empty mission it has no fallback,
        // so Create throws and no report is built.
        Assert.Throws<ArgumentException>(() => parser.Create(Raw("misc", ("source", "drone_returned"), ("mission_subtype", "scout_1"))));
    }

    [Fact]
    public void TheExecutedOrRevivedHeroIsThePlayersOwn()
    {
        var executed = Create<HeroExecutedMiscNotification>("hero_executed", ("hero_uid", "31"), ("hero_name", "Iriel"), ("captor_uid", "9"));
        var revived = Create<HeroRevivedMiscNotification>("hero_revived", ("hero_uid", "31"), ("xp_lost", "40"));

        // The report names the hero and the captor but no owner. The owner uid 7001 and the name
        // Tavik are filled in from the signed-in player.
        Assert.Equal((31L, "Iriel", 7001L, "Tavik", 9L), (executed.hero!.uid, executed.hero.name, executed.hero.ownerUid, executed.hero.ownerName, executed.captorUid));
        Assert.Equal((31L, 40L), (revived.hero!.uid, revived.xpLost));
    }
}

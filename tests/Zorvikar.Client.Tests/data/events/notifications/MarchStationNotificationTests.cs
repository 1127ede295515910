/*
 * Checks the march notifications that end a march, create one or do without one when troops or
 * heroes change place. Each test prepares the player's state where it needs any, such as a march,
 * a station record or a captive list, sends one notification through the rig, and reads back
 * marches, city units, records, events or logs. Coordinates matter throughout: the player's cities
 * stand at 0,0 and 40,40, and whether a notification points at one of them can decide the result.
 * xUnit builds a new instance, and so a new player, for each test case.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

/// <summary>Troops stationed with allies, moved between cities, sent to rallies, and heroes let go by a captor.</summary>
public sealed class MarchStationNotificationTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}}},
         "hero": {"_subtypes": {"warden": {}}},
         "unit": {"_subtypes": {"rider": {"power": 2}}}}
        """;

    private readonly MarchNotificationRig rig = new(Documents, """
        [{"subtype": "home", "uid": 20011, "x": 0, "y": 0, "structures": []},
         {"subtype": "outpost", "uid": 20012, "x": 40, "y": 40, "structures": []}]
        """);

    private readonly PlayerWorld world;
    private readonly Player player;
    /// <summary>
    /// Receives each dispatched UnitEvent of whatever kind, so the tests narrow it with OfType
    /// before they expect a single entry.
    /// </summary>
    private readonly List<UnitEventArgs> unitEvents = [];

    public MarchStationNotificationTests()
    {
        world = rig.World;
        player = rig.Player;
        world.Events.UnitEvent += (_, args) => unitEvents.Add(args);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up by position on each use, so it depends on the home city in the rig's list staying
    /// at 0,0.
    /// </summary>
    private City Home => player.GetCity(0, 0)!;

    /// <summary>
    /// The 7 riders move from the march into a station record found by the ally's uid, 777. The
    /// home count must stay the same, which tells this ending apart from an ordinary return.
    /// </summary>
    [Fact]
    public void TroopsThatReachAnAllyAreRecordedThereAndTheirMarchEndsWithoutBringingThemHome()
    {
        Owned(3, MarchIntent.Assist, riders: 7);
        long before = Home.GetUnitCountByUnit("rider");

        Handle("interact_assist", ("id", "3"), ("intent", "1"), ("destination_x", "30"), ("destination_y", "0"), ("target_owner_uid", "777"), ("target_owner_name", "Ally"), ("unit_rider", "7"));

        Assert.Null(player.GetMarch(3));
        Assert.Equal(before, Home.GetUnitCountByUnit("rider"));
        StationedUnits station = Assert.IsType<StationedUnits>(player.GetStationedUnitsAt(777));
        Assert.Equal((777L, 30, 7L), (station.PlayerUid, station.X, station.GetUnitCount("rider")));
        Assert.Equal(UnitEventType.ArrivedAlly, Assert.Single(unitEvents.OfType<StationedUnitEventArgs>()).eventType);
    }

    /// <summary>
    /// The reverse of an arrival: no march exists beforehand, so the processor has to make one,
    /// already returning and named after the ally.
    /// </summary>
    [Fact]
    public void TroopsLeavingAnAllyDropTheRecordAndWalkHomeAsAReturningMarch()
    {
        // The record has to exist first, or the null check after Handle would pass without
        // anything being removed.
        player.AddStationedUnits(StationedUnits.Create(30, 0, 777, "Ally", [Rider(7)]));

        Handle("station_returning", ("destination_x", "30"), ("destination_y", "0"), ("start_x", "0"), ("start_y", "0"), ("target_owner_uid", "777"), ("target_owner_name", "Ally"), ("unit_rider", "7"));

        Assert.Null(player.GetStationedUnitsAt(777));
        March march = Assert.Single(player.GetMarches());
        Assert.Equal((MarchIntent.Assist, MarchStage.Returning, "Ally", 7L), (march.Intent, march.Stage, march.DestinationName, march.GetUnits()[0].Quantity));
        Assert.Equal(UnitEventType.DepartedAlly, Assert.Single(unitEvents.OfType<StationedUnitEventArgs>()).eventType);
    }

    /// <summary>
    /// The outpost stands at 40,40, so the first row adds the 5 riders there. No city stands at
    /// 55,55, so the second row adds them to the home city and logs a warning.
    /// </summary>
    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(55, 55, true)]
    public void ATransferLeavesItsUnitsInTheTargetCityOrAtHomeWhenThatCityIsGone(int x, int y, bool gone)
    {
        Owned(3, MarchIntent.Transfer, riders: 5);
        // Picks the city expected to receive the riders, so that the count before and the count
        // after are taken from the same place.
        City target = gone ? Home : player.GetCity(40, 40)!;
        long before = target.GetUnitCountByUnit("rider");

        Handle("interact_transfer", ("id", "3"), ("intent", "4"), ("destination_x", x.ToString(CultureInfo.InvariantCulture)), ("destination_y", y.ToString(CultureInfo.InvariantCulture)));

        Assert.Null(player.GetMarch(3));
        Assert.Equal(before + 5, target.GetUnitCountByUnit("rider"));
        Assert.Equal(gone, world.Log.Warnings.Contains("Destination city move, returning transfer to home city."));
    }

    /// <summary>
    /// The destination is a real city of the player's, which leaves the unknown march id 9 as the
    /// cause of the error.
    /// </summary>
    [Fact]
    public void ATransferOfAMarchThePlayerDoesNotHaveIsAnError()
    {
        Handle("interact_transfer", ("id", "9"), ("destination_x", "40"), ("destination_y", "40"));

        Assert.Contains("March not found!", world.Log.Errors);
    }

    /// <summary>
    /// The notification names neither the hero nor the captor. Its start, 50,50, matches the
    /// position of the captive record, and that record supplies both the hero and the name Captor.
    /// </summary>
    [Fact]
    public void AReleasedHeroWalksHomeFromTheCaptorAndLeavesTheCaptiveList()
    {
        var hero = new Hero(world.Read<HeroMold>("""{"subtype": "warden"}"""));
        CapturedHeroes record = CapturedHeroes.Create(50, 50, 555, "Captor");
        record.GetHeroes().Add(hero);
        player.SetCapturedHeroes([record]);
        var heroEvents = new List<HeroEventArgs>();
        world.Events.HeroEvent += (_, args) => heroEvents.Add(args);

        Handle("hero_released", ("start_x", "50"), ("start_y", "50"), ("destination_x", "0"), ("destination_y", "0"));

        March march = Assert.Single(player.GetMarches());
        Assert.Equal((MarchIntent.Prisoner, MarchStage.Returning, "Captor"), (march.Intent, march.Stage, march.DestinationName));
        // The march must carry the very same hero object that the record held, not an equal copy.
        Assert.Same(hero, march.Hero);
        // The record held one hero and was the only one, so the captive list ends as null.
        Assert.Null(player.NetworkCapturedHeroes);
        Assert.Equal(HeroEventType.Released, Assert.Single(heroEvents).EventType);
    }

    /// <summary>
    /// No captive list is set up, so there is no hero to put on a march. The source here is
    /// hero_returned, which reports the same release error.
    /// </summary>
    [Fact]
    public void AHeroReleasedWhileNoHeroIsCaptiveIsAnErrorAndMakesNoMarch()
    {
        Handle("hero_returned", ("start_x", "50"), ("start_y", "50"));

        Assert.Empty(player.GetMarches());
        Assert.Contains("Hero released, but unable to find hero in captured heroes list.", world.Log.Errors);
    }

    /// <summary>
    /// The destination is where the rally stood. At 0,0 that is the player's own city, so the 4
    /// riders join its count directly and no march is made.
    /// </summary>
    [Fact]
    public void TroopsLeavingARallyAtTheirOwnCityAreHomeAtOnceWithoutAMarch()
    {
        long before = Home.GetUnitCountByUnit("rider");

        Handle("join_rally_returning", ("start_x", "0"), ("start_y", "0"), ("destination_x", "0"), ("destination_y", "0"), ("unit_rider", "4"));

        Assert.Empty(player.GetMarches());
        Assert.Equal(before + 4, Home.GetUnitCountByUnit("rider"));
    }

    /// <summary>
    /// The player has no city at 30,30, so the riders have a way to travel and a returning march is
    /// made for them.
    /// </summary>
    [Fact]
    public void TroopsLeavingARallyElsewhereMarchHome()
    {
        Handle("join_rally_returning", ("start_x", "0"), ("start_y", "0"), ("destination_x", "30"), ("destination_y", "30"), ("unit_rider", "4"));

        March march = Assert.Single(player.GetMarches());
        Assert.Equal((MarchIntent.JoinRally, MarchStage.Returning), (march.Intent, march.Stage));
    }

    [Theory]
    [InlineData("rally_start", "Rally started but the player does not have a situation room")]
    [InlineData("received_join_rally", "Rally started but the situation room does not have a rally")]
    public void ARallyReportWithoutARallyAtHomeIsAnErrorAndMakesNoMarch(string source, string error)
    {
        // Checks the fixture before the processor: if the player had no alliance, the test stops
        // here and the cause is clear.
        Assert.True(player.HasAlliance());

        Handle(source, ("owner_uid", "555"), ("destination_x", "30"), ("destination_y", "30"), ("unit_rider", "4"));

        Assert.Empty(player.GetMarches());
        Assert.Contains(error, world.Log.Errors);
    }

    /// <summary>
    /// Points are divided in whole numbers and the leader takes what is left over: 1001 among 4 is
    /// 250 each with 1 over, so 251. A leader alone keeps everything.
    /// </summary>
    [Theory]
    [InlineData(1000, 4, 250)]
    [InlineData(1001, 4, 251)]
    [InlineData(7, 1, 7)]
    public void TheRallyLeaderKeepsAnEqualShareAndTheRemainder(long points, long members, long share) =>
        Assert.Equal(share, MarchNotificationProcessor.GetLeaderShare(points, members));

    private void Handle(string source, params (string Key, string Value)[] pairs) => rig.Handle(source, pairs);

    /// <summary>
    /// With two dollar signs, single braces stay plain JSON and only the doubled ones insert the
    /// quantity.
    /// </summary>
    private Unit Rider(long quantity) => new(world.Read<UnitMold>($$"""{"subtype": "rider", "quantity": {{quantity}}}"""));

    /// <summary>
    /// Fixes the stage to Marching, since the marches these tests set up are still on their way out
    /// when the notification comes.
    /// </summary>
    private March Owned(long id, MarchIntent intent, long riders) => rig.Owned(id, intent, MarchStage.Marching, riders);
}

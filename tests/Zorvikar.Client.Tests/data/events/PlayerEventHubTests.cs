/*
 * Drives the player event hub of a PlayerWorld through its Invoke methods and checks what
 * listeners hear. The constructor points ten hub events at Record, so the received list shows both
 * arrival order and sender. Queued events reach listeners when Dispatch runs, so tests assert once
 * before that call and once after it. The march tests attach their own handlers, and the city and
 * landmark tests build event arguments directly without raising anything.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events;

/// <summary>The hub's alliance, world, collection, progress and march events: who sends them, when they arrive, and when they are dropped.</summary>
public sealed class PlayerEventHubTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class per test case, so the world has no player and the
    /// received list is empty until a test changes that.
    /// </summary>
    private readonly PlayerWorld world = new();
    private readonly List<(object? Sender, EventArgs Args)> received = [];

    public PlayerEventHubTests()
    {
        // Listeners are attached before any login, so an event missing in a test was dropped by
        // the hub and not lost for want of a subscriber.
        var events = world.Events;
        events.AllianceEvent += Record;
        events.TerritoryNodeEvent += Record;
        events.WorldMapEvent += Record;
        events.LandmarkEvent += Record;
        events.CollectEvent += Record;
        events.UnitEvent += Record;
        events.VanityStructureEvent += Record;
        events.PeriodicRewardEvent += Record;
        events.ObjectiveEvent += Record;
        events.HeroXpChangedEvent += Record;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each name needs a matching case in Raise; a name without one raises nothing and fails at
    /// Assert.Single. The objective event is left out because its sender is not the player.
    /// </summary>
    public static TheoryData<string> Raises => ["alliance", "node", "map", "landmark", "collect", "unit", "vanity", "periodic", "xp"];

    [Theory]
    [MemberData(nameof(Raises))]
    public void WithoutAPlayerAnEventIsDroppedAndWithOneItArrivesAtTheNextDispatchFromThePlayer(string kind)
    {
        Raise(kind);
        // Dispatching here shows that the event was dropped, not merely waiting in the queue.
        world.Dispatch();
        Assert.Empty(received);

        var player = world.Login();
        Raise(kind);
        Assert.Empty(received);

        world.Dispatch();
        // Single also proves that the event raised before the login is not replayed, since that
        // would make two.
        var (sender, _) = Assert.Single(received);
        Assert.Same(player, sender);
    }

    [Fact]
    public void AnObjectiveEventIsSentByItsObjective()
    {
        world.Login();
        // The leading arguments are null and the expected sender is null as well, so a hub that
        // sent the logged-in player would fail.
        var args = new ObjectiveEventArgs(null, null, ObjectiveEventArgs.ObjectiveEventType.Collect);

        world.Events.InvokeObjectiveEvent(args);
        world.Dispatch();

        Assert.Equal([(null, (EventArgs)args)], received);
    }

    [Fact]
    public void TheMarchDelegateHearsAMarchBeforeTheQueuedEvent()
    {
        world.Login();
        var march = new March("march", "attack");
        var heard = new List<string>();
        // A wrong sender is written with a question mark, so one list comparison checks both the
        // order and the sender.
        world.Events.MarchDelegate += (sender, _) => heard.Add(ReferenceEquals(sender, march) ? "delegate" : "delegate?");
        world.Events.MarchEvent += (sender, _) => heard.Add(ReferenceEquals(sender, march) ? "event" : "event?");

        world.Events.InvokeMarchEvent(new MarchEventArgs(march, MarchEventArgs.MarchEventType.MarchArrival));
        // The delegate has already run inside InvokeMarchEvent, while the event still waits for
        // Dispatch.
        Assert.Equal(["delegate"], heard);

        world.Dispatch();
        Assert.Equal(["delegate", "event"], heard);
    }

    [Fact]
    public void AMarchEventWithoutAPlayerReachesNobody()
    {
        var heard = 0;
        // With a player this delegate runs during the invoke call itself, so a count of zero shows
        // that a missing player stops the immediate path too.
        world.Events.MarchDelegate += (_, _) => heard++;

        world.Events.InvokeMarchEvent(new MarchEventArgs(new March("march", "attack"), MarchEventArgs.MarchEventType.MarchStart));
        world.Dispatch();

        Assert.Equal(0, heard);
    }

    [Fact]
    public void ListenersFindTheSessionsHubThroughTheSetup()
    {
        CorePlayerEvents? handed = null;

        CorePlayerEvents.HandlePlayerEvents(events => handed = events);
        // A null callback has to be accepted: an exception would fail the test, and the hub handed
        // over before must stay as it was.
        CorePlayerEvents.HandlePlayerEvents(null);

        Assert.Same(world.Events, handed);
        Assert.Same(world.Events, CorePlayerEvents.Get());
    }

    [Fact]
    public void ACityEventRemembersTheCellTheCityLeftOrElseWhereItStands()
    {
        var city = new City("city", "home") { X = 10, Y = 20 };

        // Without explicit coordinates the previous cell is the city's own, 10 and 20; the event
        // below passes 3 and 4, which win over them.
        var stayed = new CityEventArgs(city, CityEventType.Damaged);
        var moved = new CityEventArgs(city, 3, 4, CityEventType.CityTeleported);

        Assert.Equal((10, 20, false), (stayed.previousX, stayed.previousY, stayed.initialPlacement));
        Assert.Equal((3, 4), (moved.previousX, moved.previousY));
        Assert.True(new CityEventArgs(city, CityEventType.CityPlacedInRealm, true).initialPlacement);
    }

    [Fact]
    public void ALandmarkPlayerKnownByUidAloneHasNoAllianceAndInvadesNowhere()
    {
        var known = new LandmarkPlayerStateEventArgs(LandmarkEventType.Taken, "fortress", 42, "Ada").playerData;
        var nobody = new LandmarkPlayerStateEventArgs(LandmarkEventType.Lost, "fortress", -1, null).playerData;
        // The last argument, 9, is what IsInvader compares with: asked about 5 the player is an
        // invader, asked about 9 not. The known player has a uid and a name only, so even 5 gives
        // false.
        var stranger = new LandmarkEventPlayerData(7, "Bo", 3, "North", "NTH", 1, 9);

        Assert.Equal((true, false, false), (known.Exists(), known.HasAlliance(), known.IsInvader(5)));
        Assert.False(nobody.Exists());
        Assert.Equal((true, true, false), (stranger.HasAlliance(), stranger.IsInvader(5), stranger.IsInvader(9)));
    }

    private void Record(object? sender, EventArgs args) => received.Add((sender, args));

    /// <summary>
    /// There is no default case, so an unknown kind passes silently. The argument values are
    /// arbitrary, because the theory checks only the sender and the number of arrivals.
    /// </summary>
    private void Raise(string kind)
    {
        var events = world.Events;
        switch (kind)
        {
            case "alliance":
                events.InvokeAllianceEvent(new AllianceLeaveEventArgs(null, 5, AllianceEventType.Kicked, false));
                break;
            case "node":
                events.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeDestroyed, 4, 5, 9));
                break;
            case "map":
                events.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.TriggerUpdate, 1, 2));
                break;
            case "landmark":
                events.InvokeLandmarkEvent(new LandmarkStateEventArgs(LandmarkEventType.Conquered, "fortress"));
                break;
            case "collect":
                events.InvokeCollectEvent(new CollectEventArgs(CollectEventType.CollectAll, CollectChangeSet.Empty()));
                break;
            case "unit":
                events.InvokeUnitEvent(new ShelterEventArgs(ShelterEventType.Sheltered, null, []));
                break;
            case "vanity":
                events.InvokeVanityStructureEvent(new VanityStructureEventArgs(VanityStructureEventType.RewardsGranted));
                break;
            case "periodic":
                events.InvokePeriodicRewardEvent(new PeriodicRewardEventArgs(PeriodicRewardEventType.RewardClaimed, true));
                break;
            case "xp":
                events.InvokeHeroXpChangedEvent();
                break;
        }
    }
}

/*
 * Covers the listeners that run for the whole game: the analytics listener, the scene listener and
 * the GlobalEventManager that owns them. PlayerWorld supplies the session, and its SceneInit and
 * Dispatch calls bring the player and scene to readiness, so most tests turn on whether a listener
 * starts before or after them. Results are read from two lists, calls for what reached the
 * analytics handler and listenerCalls for the start and end of Recording listeners, and from a
 * counter of troop power announcements.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Services;
using Zorvikar.Client.Services.Milestones;
using Zorvikar.Client.Services.Troops;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Services;

public sealed class GlobalListenersTests : IDisposable
{
    private static readonly string HomeCity = PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 20, "height": 20}]""")));
    /// <summary>
    /// One unit type of power 5 and an empty troop power preference, which the troop power test
    /// needs to look up its rifle mold.
    /// </summary>
    private const string Documents = """{"preference": {"_subtypes": {"troop_power": {}}}, "unit": {"_subtypes": {"rifle": {"tier": 1, "power": 5}}}}""";
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly List<string> calls = [];
    private readonly List<string> listenerCalls = [];
    private int troopPowerAnnounced;

    public GlobalListenersTests()
    {
        AnalyticsEventsManager.Get().AddAnalyticsHandler(RecordingAnalyticsHandler.Create("first", calls));
        // The event is reached through a static member and outlives the fixture, so Dispose has to
        // remove this handler or later tests would still call it.
        AnalyticsPreferenceTroopPower.OnPowerChanged.Listeners += CountTroopPower;
    }

    public void Dispose()
    {
        AnalyticsPreferenceTroopPower.OnPowerChanged.Listeners -= CountTroopPower;
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void IntroVideoEventsBeforeThePlayerAreHeldAndReplayedInOrderOnceTheHandlersExistThenGoAtOnce()
    {
        var listener = new AnalyticsGlobalListener(new SceneObject("Owner").AddComponent<Holder>());
        listener.Start();

        RaiseIntroVideo(VideoEventType.Play);
        RaiseIntroVideo(VideoEventType.Skip);
        world.Login();
        // A login alone does not release the held events; they come out after the scene is
        // initialised and the queue is dispatched.
        Assert.Empty(Intro());

        world.Session.SceneInit();
        world.Dispatch();
        Assert.True(world.Session.IsPlayerInitialised());
        // The player already counts as initialised after the first dispatch, but the handlers and
        // the replayed events are checked after this second one.
        world.Dispatch();
        Assert.True(AnalyticsGlobalListener.HasAnalyticsHandlers());
        Assert.Equal(["Play", "Skip"], Intro());

        RaiseIntroVideo(VideoEventType.Complete);
        // No dispatch lies between raising Complete and this check, so the event must have gone
        // straight to the handler.
        Assert.Equal(["Play", "Skip", "Complete"], Intro());
        listener.End();
    }

    [Fact]
    public void ANewerManagerTakesChargeAndTheOlderOnesListenersEnd()
    {
        world.Login();
        world.Session.SceneInit();
        world.Dispatch();
        var older = new SceneObject("Older").AddComponent<GlobalEventManager>();
        older.GameListeners = _ => [new Recording(listenerCalls)];
        engine.Step();
        // The three are the analytics listener, the Recording from GameListeners and the scene
        // listener.
        Assert.Equal(3, older.Listeners.Count);

        var newer = new SceneObject("Newer").AddComponent<GlobalEventManager>();
        engine.Step();
        RaiseIntroVideo(VideoEventType.Play);

        Assert.Same(newer, GlobalEventManager.Instance);
        Assert.True(older.IsDestroyed);
        // A single "Play" shows that one manager's analytics listener reported the event; had the
        // older one still been listening, the list would hold two.
        Assert.Equal(["Play"], Intro());
    }

    [Fact]
    public void TheGameScenesListenersStartAfterTheAnalyticsOnesAndItsPlayerListenersAfterTheAnalyticsOnesThatFollowThePlayer()
    {
        world.Login();
        world.Session.SceneInit();
        world.Dispatch();
        var manager = new SceneObject("Global").AddComponent<GlobalEventManager>();
        var kept = new Recording(listenerCalls);
        var following = new Recording(listenerCalls);
        // Both factories give an empty list for a foreign owner, so passing anything but this
        // manager would shorten the lists checked below.
        manager.GameListeners = owner => owner == manager ? [kept] : [];
        manager.GameSceneListeners = owner => owner == manager ? [following] : [];

        engine.Step();

        Assert.Equal([typeof(AnalyticsGlobalListener), typeof(Recording), typeof(SceneGlobalListener)], manager.Listeners.Select(listener => listener.GetType()));
        Assert.Same(kept, manager.Listeners[1]);
        var scene = (SceneGlobalListener)manager.Listeners[2];
        Assert.Equal([typeof(AnalyticsSceneListener), typeof(AnalyticsMMPEventListener), typeof(Recording)], scene.Listeners.Select(listener => listener.GetType()));
        Assert.Same(following, scene.Listeners[2]);
        // The first "start" is kept, from the manager's own list. The "end" and second "start"
        // come from the scene listener, which ends its listeners before it starts them.
        Assert.Equal(["start", "end", "start"], listenerCalls);
    }

    [Fact]
    public void TheListenersStartAtOnceWhenTheSceneIsAlreadyReady()
    {
        world.Login();
        world.Session.SceneInit();
        world.Dispatch();

        SceneListener().Start();

        // There is no dispatch after Start, so both calls were made inside it. The "end" comes
        // first even though nothing had been started.
        Assert.Equal(["end", "start"], listenerCalls);
    }

    [Fact]
    public void ANewSessionEndsTheListenersAndStartsThemOnceWhenItsSceneIsReady()
    {
        world.Login();
        SceneGlobalListener scene = SceneListener();
        scene.Start();
        // The scene is not ready yet, so Start gets as far as ending the listeners; their start
        // follows once SceneInit has been dispatched.
        Assert.Equal(["end"], listenerCalls);
        world.Session.SceneInit();
        world.Dispatch();
        Assert.Equal(["end", "start"], listenerCalls);
        listenerCalls.Clear();

        var next = new ZorvikGameSession(world.Game);
        SessionStart.Start(world.Game, next);
        next.SetPlayer(world.Parse(PlayerWorld.Snapshot));
        next.SceneInit();
        world.Dispatch();
        // The new session is already fully ready when the listener is told of it, so one end and
        // one start are expected, with no second start from the earlier session.
        scene.OnSessionInit(next);

        Assert.Equal(["end", "start"], listenerCalls);
        scene.End();
    }

    [Fact]
    public void AReplacedManagersSceneListenerStartsNothing()
    {
        world.Login();
        world.Session.SceneInit();
        world.Dispatch();
        var older = new SceneObject("Older").AddComponent<GlobalEventManager>();
        // Creating a second manager puts it in charge, which leaves the first as a replaced owner
        // for the scene listener below.
        _ = new SceneObject("Newer").AddComponent<GlobalEventManager>();

        SceneListener(older).Start();

        Assert.DoesNotContain("start", listenerCalls);
    }

    [Fact]
    public void TheTroopPowerIsWorkedOutOncePerSessionWhenItsPlayerIsInitialised()
    {
        world.Login(HomeCity).GetHome()!.AddUnits(new Unit(MoldManager.Get()!.GetMold<UnitMold>("rifle")!) { Quantity = 10 });
        SceneListener().Start();
        // Two listeners wait for the same player, yet the count below must be 1, so the work is
        // tied to the session and not to each listener.
        SceneListener().Start();
        Assert.Equal(0, troopPowerAnnounced);

        world.Session.SceneInit();
        world.Dispatch();
        Assert.True(world.Session.IsPlayerInitialised());

        Assert.Equal(1, troopPowerAnnounced);
    }

    /// <summary>
    /// The factory builds a new Recording on each call, but all of them write to listenerCalls, so
    /// entries there may come from different instances.
    /// </summary>
    private SceneGlobalListener SceneListener(Component? owner = null) =>
        new(owner, () => [new Recording(listenerCalls)]);

    private void RaiseIntroVideo(VideoEventType type) =>
        world.Session.GetGlobalEvents()!.RaiseIntroVideo(this, new IntroVideoEventArgs(type, isTutorial: false));

    /// <summary>
    /// Cuts the first argument out of a recorded call: "first:SendIntroVideoAction(Play, ..."
    /// becomes "Play". It needs a comma after that argument; without one the range would throw.
    /// </summary>
    private List<string> Intro() =>
        calls.Where(call => call.StartsWith("first:SendIntroVideoAction(", StringComparison.Ordinal))
            .Select(call => call["first:SendIntroVideoAction(".Length..call.IndexOf(',', StringComparison.Ordinal)])
            .ToList();

    private void CountTroopPower(object? sender, TroopPowerEventArgs e) => troopPowerAnnounced++;

    private sealed class Holder : Component;

    private sealed class Recording(List<string> calls) : ISystemEventListener
    {
        public void Start() => calls.Add("start");

        public void End() => calls.Add("end");

        /// <summary>
        /// Reports itself as alive at all times, so a listener missing from a result was not left
        /// out for being destroyed.
        /// </summary>
        public bool IsDestroyed() => false;
    }
}

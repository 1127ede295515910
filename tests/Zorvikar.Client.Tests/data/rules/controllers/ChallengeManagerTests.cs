/*
 * Drives the challenge tracker directly and the challenge manager as a component on a stepped
 * engine. Login builds a player from JSON challenges placed around the server time, then empties
 * the list of raised events, so a test sees just what follows. Events reach that list on
 * world.Dispatch, while manager timers advance through Step, and the commands sent are read back
 * through ChallengeCommands. Two recording subclasses catch the alliance refresh and the event
 * window so that tests can compare the uids passed to them.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

/// <summary>The challenge tracker's events and the manager's chain of reloads, on the test engine's clock.</summary>
public sealed class ChallengeManagerTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly QueuedCommands commands;
    /// <summary>
    /// Filled by the constructor's handler in the order of delivery, which the tests compare
    /// exactly.
    /// </summary>
    private readonly List<(ChallengeEventType Type, long Uid)> raised = [];
    private SceneObject? holder;

    public ChallengeManagerTests()
    {
        commands = new QueuedCommands(world.Game);
        // Events that carry no challenge, such as ChallengesInit, are stored with uid 0.
        world.Events.ChallengeEvent += (_, args) => raised.Add((args.eventType, (args as ChallengeChallengeEventArgs)?.challenge?.UniqueId ?? 0));
    }

    public void Dispose()
    {
        // Some tests never place a manager. Where one exists it is destroyed while the engine and
        // the world it uses are still alive.
        if (holder != null)
        {
            EngineObject.DestroyImmediate(holder);
        }

        engine.Dispose();
        world.Dispose();
    }

    // The player controller's realm-field updater asks for the realm's fields on its own clock; only the
    // challenge manager's commands count here.
    private List<Zorvikar.Client.Framework.Commands.NetCommand> ChallengeCommands() =>
        commands.Take().Where(command => command.Command != "/realm/load").ToList();

    [Fact]
    public void ThreeChallengesAreAddedThenARunningOneIsCalculatedAndEndsWhenSettled()
    {
        // Challenge 1 is running, 2 lies ahead and 3 is over and settled, yet the first update
        // reports all three simply as added.
        var player = Login(past: Challenge(3, Now - 500, Now - 100, processed: true));
        var tracker = new ChallengeTracker();

        tracker.UpdateChallenges(true);
        world.Dispatch();
        Assert.Equal([(ChallengeEventType.ChallengeAdded, 1L), (ChallengeEventType.ChallengeAdded, 2L), (ChallengeEventType.ChallengeAdded, 3L)], raised);

        raised.Clear();
        // At Now + 600 challenge 1 has passed its end at Now + 500 without being processed, so it
        // is calculating, and challenge 2 has passed its start at Now + 200. Setting Processed
        // then lets the next update end challenge 1.
        world.Tick(600);
        tracker.UpdateChallenges(true);
        player.NetworkChallenges!.ActiveChallenges[0].Processed = true;
        tracker.UpdateChallenges(true);
        world.Dispatch();

        Assert.Equal(
            [(ChallengeEventType.ChallengeCalculating, 1L), (ChallengeEventType.ChallengeStart, 2L), (ChallengeEventType.ChallengeEnd, 1L)],
            raised);
        // An ended challenge stays tracked, so the count is still 3.
        Assert.Equal(3, tracker.TrackedChallengeCount());
    }

    [Fact]
    public void WithoutEventsTheChangesAreStillRecorded()
    {
        Login();
        var tracker = new ChallengeTracker();

        // Passing false silences the events but still stores the states: at Now + 1000 the
        // unprocessed challenge 1 is known as calculating.
        tracker.UpdateChallenges(false);
        world.Tick(1000);
        tracker.UpdateChallenges(false);
        world.Dispatch();

        Assert.Empty(raised);
        Assert.Equal(ChallengeState.State.Calculating, tracker.GetKnownState(1)!.GetState());
    }

    [Theory]
    [InlineData(true, new long[] { 77 })]
    [InlineData(false, new long[0])]
    public void AnEndedAllianceChallengeRefreshesThePlayersAllianceOnlyWhenEventsAreRaised(bool fireEvents, long[] refreshed)
    {
        // The challenge text holds a single closing brace, so the replacement adds the alliance
        // flag as its last property.
        var player = Login(active: Challenge(1, Now - 100, Now + 500).Replace("}", ", \"require_alliance\": true}"), alliance: 77);
        var tracker = new RecordingTracker();
        // The tracker must have seen the challenge running first, so that the later update finds a
        // change to ended.
        tracker.UpdateChallenges(true);

        world.Tick(600);
        player.NetworkChallenges!.ActiveChallenges[0].Processed = true;
        tracker.UpdateChallenges(fireEvents);

        Assert.Equal(refreshed, tracker.Refreshed);
    }

    /// <summary>
    /// The second argument of GetRefreshDelay is added to a base delay: 40 + 50 = 90 for an
    /// unprocessed challenge, and 100 + 20 + 50 = 170 for one starting in 100 seconds. With no
    /// challenges the delay is 900 and the extra 50 does not raise it.
    /// </summary>
    [Theory]
    [InlineData("unprocessed", 40, 90)]
    [InlineData("none", 900, 900)]
    [InlineData("start in 100, end in 3000", 120, 170)]
    public void TheNextReloadFollowsTheChallengesTimes(string situation, double earliest, double latest)
    {
        var player = situation switch
        {
            "unprocessed" => Login(past: Challenge(3, Now - 500, Now - 100, processed: false)),
            "none" => Login(active: string.Empty, future: string.Empty),
            _ => Login(active: Challenge(1, Now - 100, Now + 3000), future: Challenge(2, Now + 100, Now + 500)),
        };

        // An extra of 0 gives the earliest reload and an extra of 50 the latest.
        Assert.Equal(earliest, ChallengeManager.GetRefreshDelay(player.NetworkChallenges, 0));
        Assert.Equal(latest, ChallengeManager.GetRefreshDelay(player.NetworkChallenges, 50));
    }

    [Fact]
    public void TheManagerStartsTrackingAndReloadsWhenItsTimeComes()
    {
        Login(past: Challenge(3, Now - 500, Now - 100, processed: false));

        Place();
        world.Dispatch();
        // The init event comes after the three added events, hence the look at the last entry.
        Assert.Equal(ChallengeEventType.ChallengesInit, raised[^1].Type);
        Assert.Equal(3, raised.Count(entry => entry.Type == ChallengeEventType.ChallengeAdded));

        // An unprocessed challenge puts the reload between 40 and 90 seconds. After 39 steps it
        // cannot be due, and after 39 + 52 = 91 it must have been sent, whatever extra was drawn.
        Step(39);
        Assert.Empty(ChallengeCommands());
        Step(52);
        Assert.Contains("_challenges", Assert.Single(ChallengeCommands()).Params);
    }

    [Fact]
    public void ARefusedReloadIsTriedAgainAfterTheLongestWait()
    {
        Login(past: Challenge(3, Now - 500, Now - 100, processed: false));
        Place();
        Step(91);
        var sent = Assert.Single(ChallengeCommands());

        // The refusal starts the 900-second wait. 898 steps fall short of it and 3 more make 901,
        // which passes it.
        commands.Refuse(sent);
        world.Dispatch();
        world.Dispatch();
        Step(898);
        Assert.Empty(ChallengeCommands());
        Step(3);

        Assert.Single(ChallengeCommands());
    }

    [Fact]
    public void ADisabledManagerNoLongerWaitsForThePlayer()
    {
        // The manager is placed before any login, so it has no player yet and raises nothing.
        var manager = Place();
        Assert.Empty(raised);

        manager.Enabled = false;
        // The world's own login is used because the Login helper would clear the events this test
        // has to inspect.
        world.Login();
        world.Session.OnPlayerInitialised();
        world.Dispatch();
        world.Dispatch();

        Assert.DoesNotContain(raised, entry => entry.Type == ChallengeEventType.ChallengesInit);
    }

    [Fact]
    public void TheEventWindowIsShownOnceAtTheStartOfTheNextEvent()
    {
        var player = Login();
        player.Overwrites = [((Overwrite?)world.Read<Zorvikar.Client.Data.Documents.Players.OverwriteMold>(
            $$"""{"subtype": "festival", "uid": 9, "active_periods": [{"start_ts": {{Now + 30}}, "end_ts": {{Now + 300}}}]}"""))!];
        // Makes sure the overwrite counts as an upcoming event; otherwise the empty list after 29
        // steps would prove nothing.
        Assert.NotNull(SharedEventUtils.GetNearestUpcomingEvent());
        var manager = Place();
        // Updating twice must not show the window twice. The event starts in 30 seconds, so 29
        // steps show nothing and 31 show uid 9 once.
        manager.UpdateEvents();
        manager.UpdateEvents();

        Step(29);
        Assert.Empty(manager.Shown);
        Step(2);

        Assert.Equal([9L], manager.Shown);
    }

    private RecordingChallengeManager Place()
    {
        // Kept in the field so that Dispose can destroy it with the component on it.
        holder = new SceneObject("challenges");
        return holder.AddComponent<RecordingChallengeManager>();
    }

    private void Step(int seconds)
    {
        // Single-second steps give the manager a turn at each second instead of one large jump.
        for (int i = 0; i < seconds; i++)
        {
            engine.Step(1.0);
        }
    }

    /// <summary>
    /// Null picks the default challenge for active or future, while an empty string leaves that
    /// list empty.
    /// </summary>
    private Player Login(string? active = null, string? future = null, string past = "", long alliance = -1)
    {
        active ??= Challenge(1, Now - 100, Now + 500);
        future ??= Challenge(2, Now + 200, Now + 900);
        var challenges = "{\"subtype\": \"_challenges\", \"active\": [" + active + "], \"future\": [" + future + "], \"past\": [" + past + "]}";
        var player = world.Login(PlayerWorld.SnapshotWith(("alliance", alliance), ("challenge_contrib", new JsonArray()), ("_challenges", JsonNode.Parse(challenges))));
        // Events caused by the login are delivered before the list is cleared, or they would turn
        // up in the test's own results.
        world.Dispatch();
        raised.Clear();
        return player;
    }

    /// <summary>
    /// The flag is written out by hand because C# formats a bool as True, which is not valid JSON.
    /// </summary>
    private static string Challenge(long uid, long start, long end, bool processed = false) =>
        $$"""{"subtype": "challenge_{{uid}}", "uid": {{uid}}, "point_source": 0, "start_ts": {{start}}, "end_ts": {{end}}, "processed": {{(processed ? "true" : "false")}}}""";

    private sealed class RecordingTracker : ChallengeTracker
    {
        public List<long> Refreshed { get; } = [];

        protected override void ForceAllianceRefresh(long allianceUid) => Refreshed.Add(allianceUid);
    }

    private sealed class RecordingChallengeManager : ChallengeManager
    {
        public List<long> Shown { get; } = [];

        public override void DisplayEventStartingWindow(Overwrite eventOverwrite) => Shown.Add(eventOverwrite.UniqueId);
    }
}

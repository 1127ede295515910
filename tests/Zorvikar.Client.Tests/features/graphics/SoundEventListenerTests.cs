/*
 * Checks how the sound listener turns events of a session's hub into clips. The constructor starts
 * a session with a home city once the sound manager exists; a test then invokes events on the hub
 * and calls Run, which dispatches them and steps the engine. Results are read from the fixture's
 * history of started voices, either as the full list of clip names or as the voices of one clip.
 * Two tests look at the listener's attachment itself, by repeating SetUp and by replacing the
 * session.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class SoundEventListenerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the world exists before the fixture, which
    /// installs a game manager of its own only when GameClient has none.
    /// </summary>
    private readonly ModelWorld world = new("""{"currency": {"_subtypes": {"gold": {}}}}""");
    private readonly SoundFixture fixture = SoundFixture.Start();

    public SoundEventListenerTests()
    {
        // The session starts after the sound manager, and no SetUp is called here;
        // A_new_session_moves_the_handlers_to_its_hub asserts that the listener is on this hub
        // nevertheless.
        world.StartSession().HomeCity = new City("city", "home");
    }

    public void Dispose()
    {
        world.Dispose();
        fixture.Dispose();
    }

    private PlayerEvents Events => world.Events;

    /// <summary>
    /// Dispatching comes first, so the handlers have run before the engine steps. The short default
    /// is enough for sounds that play at once, while tests of queued stingers ask for 1 or 3
    /// seconds.
    /// </summary>
    private void Run(double seconds = 0.05)
    {
        world.Dispatch();
        fixture.Engine.StepFor(seconds);
    }

    private static StructureUpgradeEventArgs Upgrade(string subtype, bool instant) =>
        new(new Structure("structure", subtype), StructureEventType.StructureConstructionCompleted, instant, null, null, 0);

    [Fact]
    public void An_instant_headquarters_upgrade_plays_its_stinger_at_once_cutting_off_the_one_playing()
    {
        // The march clip lasts 0.5 s and has played for 0.3 s when the upgrade arrives. Run adds
        // 0.05 s, which makes 0.35 s, so the stop asserted below cannot be the clip's natural end.
        fixture.Sound.PlayStingerWorldMapMarchBegin();
        fixture.Engine.StepFor(0.3);

        Events.InvokeStructureEvent(Upgrade("headquarters", instant: true));
        Run();

        Assert.Equal("stinger_HQLevelUp", fixture.Sound.stingsSource!.Clip!.Name);
        Assert.NotNull(fixture.Voices("stinger_WorldMapMarchBegin").Single().StoppedAt);
    }

    /// <summary>
    /// The headquarters has a stinger of its own, while the barracks row gets the research stinger.
    /// Only voices of the expected clip are counted.
    /// </summary>
    [Theory]
    [InlineData("headquarters", "stinger_HQLevelUp")]
    [InlineData("barracks", "stinger_ResearchCompleted")]
    public void A_finished_upgrade_queues_the_stinger_of_its_structure(string subtype, string stinger)
    {
        Events.InvokeStructureEvent(Upgrade(subtype, instant: false));
        Run(1);

        Assert.Single(fixture.Voices(stinger));
    }

    [Fact]
    public void Starting_construction_plays_the_positive_sound_and_want_of_resources_the_negative()
    {
        Events.InvokeStructureEvent(new StructureEventArgs(new Structure("structure", "farm"), StructureEventType.StructureConstructionStarted));
        Events.InvokeInsufficientCostEvent(Lacking());
        Run();

        // The names are sorted before the comparison, so the test does not depend on which of the
        // two sounds started first.
        Assert.Equal(["actionNegative", "actionPositive"], fixture.Started().Order());
    }

    [Theory]
    [InlineData(CombatResultEventArgs.CombatResultType.Victory, "stinger_WorldMapVictory")]
    [InlineData(CombatResultEventArgs.CombatResultType.Draw, "stinger_WorldMapVictory")]
    [InlineData(CombatResultEventArgs.CombatResultType.Defeat, "stinger_WorldMapLoss")]
    public void A_battle_result_plays_victory_for_a_draw_too(CombatResultEventArgs.CombatResultType result, string stinger)
    {
        Events.InvokeCombatResultEvent(new CombatResultEventArgs(result));
        Run(1);

        Assert.Equal([stinger], fixture.Started());
    }

    [Fact]
    public void Button_and_window_events_play_their_sounds()
    {
        Events.InvokeUIEvent(new ButtonClickEventArgs(ButtonSound.Toggle));
        Events.InvokeUIEvent(new WindowButtonClickEventArgs(WindowButtonSound.WindowClose));
        // This event has the ButtonClick type but is a plain UIEventArgs that carries no button
        // sound. The expected list has two clips for three events, so this one must stay silent.
        Events.InvokeUIEvent(new UIEventArgs(UIEventType.ButtonClick));
        Run();

        Assert.Equal(["buttonToggle", "windowClose"], fixture.Started());
    }

    /// <summary>
    /// The Damaged row is the counter-case: the same outpost raises a city event, yet no research
    /// stinger may start.
    /// </summary>
    [Theory]
    [InlineData(CityEventType.OutpostCreated, 1)]
    [InlineData(CityEventType.OutpostUpgraded, 1)]
    [InlineData(CityEventType.Damaged, 0)]
    public void Outposts_queue_the_research_stinger(CityEventType type, int stingers)
    {
        Events.InvokeCityEvent(new CityEventArgs(new City("city", "outpost"), type));
        Run(1);

        Assert.Equal(stingers, fixture.Voices("stinger_ResearchCompleted").Count);
    }

    [Theory]
    [InlineData(MissionEventArgs.MissionEventType.Start, "actionPositive")]
    [InlineData(MissionEventArgs.MissionEventType.InstantComplete, "stinger_QuestComplete")]
    [InlineData(MissionEventArgs.MissionEventType.Complete, "stinger_QuestComplete")]
    [InlineData(MissionEventArgs.MissionEventType.Collect, "actionClaimReward")]
    public void Mission_steps_play_their_sounds(MissionEventArgs.MissionEventType type, string clip)
    {
        Events.InvokeMissionEvent(new MissionEventArgs(type));
        Run(1);

        Assert.Equal([clip], fixture.Started());
    }

    [Fact]
    public void A_started_rally_a_granted_title_and_a_friendly_arrival_play_their_stingers()
    {
        Events.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Started));
        // Contributing units to a rally must add nothing: four events are raised here and three
        // stingers are expected.
        Events.InvokeRallyEvent(new RallyEventArgs(RallyEventType.UnitsContributed));
        Events.InvokeTitleEvent(new TitleEventArgs(TitleEventType.Granted));
        Events.InvokeIncomingMarchEvent(new IncomingMarchEventArgs(Zorvikar.Client.Data.Model.Marches.MarchIntent.Reinforce));
        // Clips last 0.5 s, so three stingers played one after another need at least 1.5 s; the 3
        // s leave room for that. The list is compared unsorted, which also checks that they start
        // in the order of their events.
        Run(3);

        Assert.Equal(["stinger_WorldMapRallyStarted", "stinger_AllianceTitleAssigned", "stinger_WorldMapMarchEnd"], fixture.Started());
    }

    [Fact]
    public void Setting_up_twice_on_one_hub_leaves_one_handler_each()
    {
        // If a repeated SetUp on the same hub added its handlers again, the single event below
        // would start the negative sound more than once, and Assert.Single would fail.
        fixture.Sound.SoundEventListener.SetUp();
        fixture.Sound.SoundEventListener.SetUp();

        Events.InvokeInsufficientCostEvent(Lacking());
        Run();

        Assert.Single(fixture.Voices("actionNegative"));
    }

    [Fact]
    public void A_new_session_moves_the_handlers_to_its_hub()
    {
        // The first hub is kept in a local so that an event can still be raised on it after its
        // session has ended.
        var old = Events;
        Assert.Same(old, fixture.Sound.SoundEventListener.Hub);
        world.EndSession();

        // A restarted game has a new manager: the listener follows it from its set-up.
        using var next = new ModelWorld();
        // SetUp runs before the new session starts, so the listener has to pick up the hub when
        // StartSession creates the session, as the next assertion checks.
        fixture.Sound.SoundEventListener.SetUp();
        next.StartSession();

        Assert.Same(next.Events, fixture.Sound.SoundEventListener.Hub);
        old.InvokeInsufficientCostEvent(Lacking());
        next.Events.InvokeChallengeEvent(new ChallengeEventArgs(ChallengeEventType.ChallengeStart));
        // Run is not used here because it dispatches the first world, whereas this event lies on
        // the hub of the second.
        next.Dispatch();
        fixture.Engine.StepFor(1);

        // The full list is compared, so a negative sound from the event on the old hub would fail
        // the test as well.
        Assert.Equal(["stinger_WorldEventBegin"], fixture.Started());
    }

    private static InsufficientCostEventArgs Lacking() => new(new Cost("currency", "currency1", 10));

    [Theory]
    [InlineData(10, "actionCollectResources")]
    [InlineData(0, "actionNegative")]
    public void Collecting_plays_the_collect_sound_only_when_currency_was_collected(long gold, string clip)
    {
        var changes = new CollectChangeSet();
        // With zero gold nothing is added, so that row tests an empty change set and not an entry
        // with an amount of zero.
        if (gold > 0)
        {
            changes.Add(new Structure("structure", "farm"), "gold", gold);
        }

        Events.InvokeCollectEvent(new CollectEventArgs(CollectEventType.CollectAll, changes));
        Run();

        Assert.Equal([clip], fixture.Started());
    }

    /// <summary>
    /// The category matters for Complete only: category6 gives the quest stinger and category2
    /// gives nothing, while Collect plays the claim sound even for category2. A null clip means
    /// that no voice may start.
    /// </summary>
    [Theory]
    [InlineData(ObjectiveEventArgs.ObjectiveEventType.Complete, "category6", "stinger_QuestComplete")]
    [InlineData(ObjectiveEventArgs.ObjectiveEventType.Complete, "category2", null)]
    [InlineData(ObjectiveEventArgs.ObjectiveEventType.Collect, "category2", "actionClaimReward")]
    [InlineData(ObjectiveEventArgs.ObjectiveEventType.CollectAnimationCompleted, "category6", null)]
    public void Only_objectives_of_category6_play_the_quest_stinger_when_completed(ObjectiveEventArgs.ObjectiveEventType type, string category, string? clip)
    {
        // With three dollar signs only triple braces interpolate, so single and double braces stay
        // literal JSON. For category6 the text ends in "category": {"subtype": "category6"}}.
        var objective = (Objective?)ServerDocumentKit.Parse<ObjectiveMold>($$$"""{"subtype": "first_farm", "category": {"subtype": "{{{category}}}"}}""");

        Events.InvokeObjectiveEvent(new ObjectiveEventArgs(objective, null, type));
        Run(1);

        Assert.Equal(clip is null ? [] : [clip], fixture.Started());
    }

    [Theory]
    [InlineData(SecurableEventType.CapitalCityStateChanged, 1)]
    [InlineData(SecurableEventType.SiloCaptured, 0)]
    public void The_capitals_change_of_state_plays_the_landmark_stinger(SecurableEventType type, int stingers)
    {
        Events.InvokeSecurableEvent(new SecurableEventArgs(type));
        // The drone event is raised in both rows and must not start a clip. The count over the
        // whole history below proves it, since it has to equal the count of landmark stingers
        // alone: 1 and 1, or 0 and 0.
        Events.InvokeDroneEvent(new DroneEventArgs(DroneEventType.Collected));
        Run(1);

        Assert.Equal(stingers, fixture.Voices("stinger_LandmarkCaptured").Count);
        Assert.Equal(stingers, fixture.Started().Count);
    }
}

/*
 * Tests the stack of windows and popups kept by ActivityManager, and the queue that lets waiting
 * windows in once the stack is empty. Tests act through the manager's static methods on StackProbe
 * panels, which write their open, close and refresh calls into one shared journal, so the order of
 * effects can be compared line by line. The constructor sets the manager's presenter and options
 * after the engine has started. Tests that use an ActivityQueue call Init before queuing and
 * Destroy at the end.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Stack;

public sealed class ActivityManagerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly LogCapture log = LogCapture.Start();
    private readonly List<string> journal = [];
    private readonly ActivityManager manager;

    public ActivityManagerTests()
    {
        // The static calls in the tests act on this same manager, so the options set here govern
        // them. The expected journals depend on the options: a change would alter animation,
        // duplicates or the way back.
        manager = ActivityManager.GetActivityManager();
        manager.ActivityPresenter = new EngineActivityPresenter();
        manager.PreventDuplicateWindows = true;
        manager.PreventWindowToWindowAnimation = true;
        manager.BackRestoresWindows = true;
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    private StackProbe Probe(string name) => StackProbe.Make(name, journal);

    [Fact]
    public void ALaterSceneMakesTheManagerForgetItsActivityAndLeavesTheWindowsToTheirScene()
    {
        StackProbe a = Probe("A");
        ActivityManager.Show(a, true);
        var scenes = new GameSceneManager();
        scenes.SetScene(new StillScene());
        // The first scene leaves the activity alone; a scene that follows another one clears it.
        // The window itself stays active, since closing it is not the manager's task here.
        Assert.NotNull(manager.CurrentActivity);

        scenes.SetScene(new StillScene());

        Assert.Null(manager.CurrentActivity);
        Assert.True(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BackFromAWindowOverAPopupShowsTheWindowBeneathUnanimatedAndRefreshedThenThePopup()
    {
        StackProbe a = Probe("A");
        StackProbe p = Probe("P");
        StackProbe b = Probe("B");
        ActivityManager.Show(a, true);
        ActivityManager.Show(p, PanelType.Popup, true);
        ActivityManager.Show(b, true);
        // The stack is now A, P, B from bottom to top. Clearing the journal drops the opening
        // calls so that the check covers Back alone.
        journal.Clear();

        Assert.True(ActivityManager.Back(true));

        // Back was asked to animate, yet A reopens without animation. The window comes first and
        // the popup above it second, each opened and then refreshed.
        Assert.Equal(["close B", "open A", "refresh A", "open P", "refresh P"], journal);
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.True(a.SceneObject.ActiveSelf && p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWindowOverAPopupHidesBothAndOpensWithoutAnimationAfterAWindow()
    {
        StackProbe a = Probe("A");
        ActivityManager.Show(a, true);
        ActivityManager.Show(Probe("P"), PanelType.Popup, true);
        journal.Clear();

        StackProbe b = Probe("B");
        ActivityManager.Show(b, true);
        // Showing the window that is already on top adds neither a journal line nor a panel, so
        // the count stays at 3: A, P and B.
        ActivityManager.Show(b, true);

        // Panels are hidden from the top down, the popup before its window, and then the new one
        // opens.
        Assert.Equal(["close P", "close A", "open B"], journal);
        Assert.Equal(3, ActivityManager.GetCurrentActivity()!.Count());
    }

    [Fact]
    public void TheLastBackEndsTheActivityAndTheOldestQueuedWindowRuns()
    {
        var queue = new ActivityQueue();
        queue.Init();
        StackProbe a = Probe("A");
        var ended = new List<IActivity>();
        manager.LastActivityEnded += ended.Add;
        ActivityManager.Show(a, true);
        // A queued callback answers whether it showed something. This one answers false, so the
        // queue goes on to the next entry instead of stopping.
        queue.Queue(typeof(StackProbe), ActivityDuplicateBehaviour.Ignore, () =>
        {
            journal.Add("queued first");
            return false;
        });
        queue.Queue(null, ActivityDuplicateBehaviour.Ignore, () =>
        {
            journal.Add("queued second");
            // NewActivity gives null when nothing was shown, so comparing with null yields the
            // answer the queue expects.
            return ActivityManager.NewActivity(Probe("Q"), false) != null;
        });
        journal.Clear();

        Assert.True(ActivityManager.Back(true));

        Assert.Single(ended);
        Assert.Equal(["close A animated", "queued first", "queued second", "open Q"], journal);
        Assert.False(queue.HasQueuedActivities());
        // The second call runs if the first answers true, and the check holds as soon as one of
        // them answers false. It shows that Back cannot succeed without end.
        Assert.False(ActivityManager.Back(false) && ActivityManager.Back(false));
        queue.Destroy();
    }

    [Fact]
    public void HomeShowsTheFirstWindowWithoutRefreshingIt()
    {
        StackProbe a = Probe("A");
        ActivityManager.NewActivity([a, Probe("B"), Probe("C")], false);
        journal.Clear();

        ActivityManager.Home();

        // The windows above the first are closed from the top, and A opens with no refresh line,
        // unlike after Back.
        Assert.Equal(["close C", "close B", "open A"], journal);
        Assert.Equal(1, ActivityManager.GetCurrentActivity()!.Count());

        // With one window left there is nowhere to go, so the call leaves a warning in the log.
        ActivityManager.Home();
        Assert.Contains("Attempted to go Home but only one window present in Activity", log.Warnings);
    }

    [Fact]
    public void QueuedDuplicatesAreIgnoredOrMovedToTheEnd()
    {
        var queue = new ActivityQueue();
        queue.Init();
        ActivityManager.Show(Probe("A"), false);
        var ran = new List<string>();
        // Each note answers false, so the queue works through its whole list and ran shows the
        // order of what was kept.
        ShowActivityDelegate Note(string name) => () =>
        {
            ran.Add(name);
            return false;
        };

        queue.Queue(typeof(StackProbe), ActivityDuplicateBehaviour.Ignore, Note("first"));
        queue.Queue(typeof(StackProbe), ActivityDuplicateBehaviour.Ignore, Note("ignored"));
        queue.Queue(typeof(ActivityQueue), ActivityDuplicateBehaviour.Ignore, Note("other"));
        // The queue holds first and other at this point, as the ignored duplicate was dropped.
        // Replace removes first and appends the new entry, which gives other, then replacing.
        queue.Queue(typeof(StackProbe), ActivityDuplicateBehaviour.Replace, Note("replacing"));
        bool noneShown = false;
        // Raised when the pass ends without a window having been shown, as happens here because
        // both callbacks answer false.
        queue.OnNoActivityQueued += () => noneShown = true;
        ActivityManager.Close(false);

        Assert.Equal(["other", "replacing"], ran);
        Assert.True(noneShown);
        queue.Destroy();
    }

    [Fact]
    public void AThrowingQueuedWindowIsLoggedAndEndsThePass()
    {
        var queue = new ActivityQueue();
        queue.Init();
        ActivityManager.Show(Probe("A"), false);
        // The exception must not escape from Close: it is logged, the pass ends there, and the
        // queue still reports something waiting.
        queue.RegisterActivityAvailability(() => throw new InvalidOperationException("broken offer"));
        queue.RegisterActivityAvailability(() => true);

        ActivityManager.Close(false);

        Assert.True(queue.HasQueuedActivities());
        Assert.Contains(log.Exceptions, exception => exception.Message == "broken offer");
        queue.Destroy();
    }

    [Fact]
    public void ALoaderThatTakesOverMakesNewActivityAnswerNullAndChangeNothing()
    {
        StackProbe a = Probe("A");
        var loader = new TakingLoader(a);
        a.Taking = loader;

        // The null answer means the loader has taken over, not that showing failed for good; the
        // stack and the journal stay untouched until the loader finishes.
        Assert.Null(ActivityManager.NewActivity(a, true));
        Assert.Null(ActivityManager.GetCurrentActivity());
        Assert.Empty(journal);

        loader.Finish();
        Assert.True(ActivityManager.IsCurrentPanelActive(a));
        // The panel opens animated, as the first call asked, although Finish runs much later.
        Assert.Equal(["open A animated"], journal);
    }

    [Fact]
    public void AQueuedWindowTheEndLetsInIsTheLastChangeHeard()
    {
        var queue = new ActivityQueue();
        queue.Init();
        ActivityManager.Show(Probe("A"), true);
        StackProbe q = Probe("Q");
        queue.Queue(null, ActivityDuplicateBehaviour.Ignore, () => ActivityManager.NewActivity(q, false) != null);
        IActivity? heard = manager.CurrentActivity;
        // Keeps the latest activity reported. Ending A lets Q in from within the same Back, so if
        // the change for A's end were reported after Q's, heard would finish as null and listeners
        // would believe the stack empty.
        manager.ActivityChanged += (now, _) => heard = now;

        Assert.True(ActivityManager.Back(true));

        Assert.NotNull(heard);
        Assert.Same(manager.CurrentActivity, heard);
        Assert.Same(q, heard.GetCurrentPanel());
        queue.Destroy();
    }

    [Fact]
    public void RemoveTakesEveryPanelOfExactlyThatClass()
    {
        ActivityManager.NewActivity([Probe("A"), Probe("B")], false);

        // Neither probe counts as a Window here, because the class has to match exactly. The next
        // call removes both, which leaves no activity.
        Assert.False(ActivityManager.Remove(typeof(Window), false));
        Assert.True(ActivityManager.Remove(typeof(StackProbe), false));

        Assert.Null(ActivityManager.GetCurrentActivity());
    }

    [Fact]
    public void ReplacingAnActivityRaisesNeitherEndNorStartAndClearingWithNoneStillReportsTheChange()
    {
        var raised = new List<string>();
        manager.FirstActivityStarted += _ => raised.Add("first");
        manager.LastActivityEnded += _ => raised.Add("last");
        manager.ActivityChanged += (now, before) => raised.Add($"changed {now != null} {before != null}");

        ActivityManager.NewActivity(Probe("A"), false);
        ActivityManager.NewActivity(Probe("B"), false);
        manager.SetActivity(null);
        manager.SetActivity(null);

        // A starts from nothing, so first comes before its change. B replaces A and gives a change
        // alone. The first null raises last and then the change; the second has nothing to end but
        // still reports one, with null on both sides.
        Assert.Equal(["first", "changed True False", "changed True True", "last", "changed False True", "changed False False"], raised);
    }

    /// <summary>
    /// A loader that claims the panel until the test calls Finish, which shows the panel again with
    /// the type and animation the loader holds.
    /// </summary>
    private sealed class TakingLoader(IPanel panel) : PanelLoader(panel)
    {
        private bool done;

        public void Finish()
        {
            // Must be set before Show, which asks again whether loading is needed; otherwise the
            // loader would take over a second time and the panel would not open.
            done = true;
            loading = false;
            ActivityManager.Show(panel, panelType, animate);
        }

        public override void Release()
        {
        }

        protected override void StartLoading(IPanel forPanel)
        {
        }

        protected override bool IsLoadingRequired() => !done;
    }

    /// <summary>
    /// A scene that raises nothing: its event accessors drop the handlers, so the manager can react
    /// to the scene change alone.
    /// </summary>
    private sealed class StillScene : IScene
    {
        public event SceneEvent? SceneAwakeEvent { add { } remove { } }

        public event SceneEvent? SceneStartEvent { add { } remove { } }

        public SceneState GetState() => SceneState.Game;

        public int GetSceneIndex() => 2;
    }
}

/*
 * Tests windows that wrap a content panel: when a placeholder shows, when loading starts, how open
 * and close animations end, and what happens to a popup's background. MakeFrame builds an inactive
 * window with journalling content, and a HeldTransition keeps the completion callbacks so that a
 * test ends an animation by calling EndOpen or EndClose. Pump processes the message queue, which
 * carries the work put off after a close. Loader, content, background and presenter write into one
 * journal, which gives the order of events.
 */
using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Stack;

public sealed class ContentWindowTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly List<string> journal = [];
    /// <summary>
    /// Shared by the windows of a test and holding one open and one close callback, so a later
    /// animation overwrites the callback of an earlier one.
    /// </summary>
    private readonly HeldTransition transition = new();

    public ContentWindowTests()
    {
        // Set before a test shows any window, so the panels get the journalling presenter made by
        // Provider.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new Provider(journal));
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    /// <summary>
    /// Without a loader the content counts as ready at once. The window starts inactive, so its
    /// later state comes from being shown.
    /// </summary>
    private Frame MakeFrame(string name, Loader? loader = null)
    {
        Frame frame = new SceneObject(name).AddComponent<Frame>();
        frame.SceneObject.SetActive(false);
        frame.Transition = transition;
        Content content = new SceneObject(name + " content").AddComponent<Content>();
        content.Journal = journal;
        content.SetContentLoader(loader);
        frame.SetContentPanel(content);
        return frame;
    }

    private static void Pump() => MessageHandler.Instance().ProcessQueue();

    [Fact]
    public void AnAnimatedOpenShowsThePlaceholderAtOnceAndLoadsWhenTheTransitionEnds()
    {
        var loader = new Loader(journal);
        Frame frame = MakeFrame("W", loader);

        // Nothing is loaded while the window is still moving: the content is told that loading is
        // coming, but Load is called when the transition ends.
        ActivityManager.Show(frame, true);

        Assert.True(frame.SceneObject.ActiveSelf);
        Assert.NotNull(frame.LoadingContentPanel);
        Assert.False(frame.GetContentPanel()!.SceneObject.ActiveSelf);
        Assert.Equal(["loading"], journal);
        Assert.Equal(PanelAnimState.Opening, frame.GetAnimationState());

        transition.EndOpen();
        Assert.Equal(["loading", "load"], journal);
        Assert.Equal(ContentState.Loading, frame.GetContentState());

        // Completing the load removes the placeholder, activates the real content and settles both
        // states. The order matters to content code: loaded comes before shown.
        loader.Complete();
        Assert.Null(frame.LoadingContentPanel);
        Assert.True(frame.GetContentPanel()!.SceneObject.ActiveSelf);
        Assert.Equal(["loading", "load", "loaded", "shown"], journal);
        Assert.Equal((PanelAnimState.Idle, ContentState.Ready), (frame.GetAnimationState(), frame.GetContentState()));
    }

    [Fact]
    public void ContentWithoutLoadingShowsAtOnceAndAgainWhenTheTransitionEnds()
    {
        Frame frame = MakeFrame("W");
        var shownHeard = 0;
        frame.GetContentPanel()!.ContentPanelShown += (_, _) => shownHeard++;

        ActivityManager.Show(frame, true);
        Assert.Equal(["shown"], journal);
        transition.EndOpen();
        Pump();
        Pump();

        // The hook runs when the window opens and again when the transition ends, while
        // subscribers of the event hear it once. Code in the hook must therefore bear a second
        // call.
        Assert.Equal(["shown", "shown"], journal);
        Assert.Equal(1, shownHeard);
    }

    [Fact]
    public void AnAnimatedCloseGoesOffAFrameAfterItsEndAndPutsTheWindowBack()
    {
        Frame frame = MakeFrame("W");
        frame.Transform.LocalPosition = new Vector3(10, 20, 0);
        ActivityManager.Show(frame, true);
        transition.EndOpen();
        // Stands for the place an animation has left the window in. After the close X and Y return
        // to 10 and 20, while Z keeps the 5 set here.
        frame.Transform.LocalPosition = new Vector3(300, -40, 5);

        ActivityManager.Close(true);
        Assert.Equal(PanelAnimState.Closing, frame.GetAnimationState());
        transition.EndClose();
        // The end of the animation does not hide the window yet; that waits in the message queue
        // until Pump runs.
        Assert.True(frame.SceneObject.ActiveSelf);

        Pump();
        Assert.False(frame.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(10, 20, 5), frame.Transform.LocalPosition);
        Assert.Equal(1, transition.Resets);
        Assert.Equal(ContentState.Hidden, frame.GetContentState());
    }

    [Fact]
    public void ReopeningWhileClosingCancelsTheCloseAndDestroysTheUnusedBackground()
    {
        Frame under = MakeFrame("Under");
        ActivityManager.Show(under, false);
        Frame popup = MakeFrame("P");
        ActivityManager.Show(popup, PanelType.Popup, false);
        Dimmer first = Assert.IsType<Dimmer>(popup.GetPresenter()!.GetBackgroundPanel());
        ActivityManager.Close(true);
        Assert.Equal(PanelAnimState.Closing, popup.GetAnimationState());

        // The popup is shown again while its close is still running, so the presenter must cancel
        // the animation before the popup can stay open.
        ActivityManager.Show(popup, true);
        Assert.Contains("cancel P", journal);
        // The background is gone only after a frame has passed, hence the step before the check.
        engine.Step();

        Assert.True(first.IsDestroyed);
        Assert.Null(popup.GetPresenter()!.GetBackgroundPanel());
        // The transition still holds the callback of the cancelled close. Firing it late must not
        // hide the popup that was reopened.
        transition.EndClose();
        Pump();
        Assert.True(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APopupGetsOneBackgroundMadeOnceAndRestoredLater()
    {
        Frame under = MakeFrame("Under");
        Frame popup = MakeFrame("P");
        ActivityManager.Show(under, false);
        ActivityManager.Show(popup, PanelType.Popup, false);
        IBackgroundPanel? made = popup.GetPresenter()!.GetBackgroundPanel();
        ActivityManager.Back(false);
        ActivityManager.Show(popup, PanelType.Popup, false);

        Assert.Same(made, popup.GetPresenter()!.GetBackgroundPanel());
        // Other journal lines, such as shown, are filtered out. The second showing restores the
        // background instead of making another, so made appears once. The plain window beneath
        // gets none.
        Assert.Equal(["made P", "dim open P", "dim close P", "dim restore P"], journal.Where(line => line.Contains("dim") || line.StartsWith("made")));
        Assert.Null(under.GetPresenter()!.GetBackgroundPanel());
    }

    [Fact]
    public void BackOnAMultiPageContentThatConsumesItLeavesTheStackAlone()
    {
        Frame frame = MakeFrame("W");
        Pages pages = new SceneObject("Pages").AddComponent<Pages>();
        frame.SetContentPanel(pages);
        ActivityManager.Show(frame, false);

        // The page content answers that it handled the step back, so the click stops there and the
        // window stays on the stack.
        frame.OnBackClick();
        Assert.True(ActivityManager.IsCurrentPanelActive(frame));

        pages.Consumes = false;
        // With the content no longer consuming the step, the close button falls through to the
        // activity's Back, and as this is the last window the activity ends.
        frame.SetCloseButtonBehaviour(WindowButtonBehaviour.ActivityBack);
        frame.OnCloseClick();
        Assert.False(ActivityManager.HasActivity());
    }

    private sealed class Frame : ContentWindow
    {
        public IPanelTransition? Transition { get; set; }

        public override IPanelTransition? GetWindowTransition() => Transition;
    }

    private sealed class Content : ContentPanel
    {
        public List<string> Journal { get; set; } = [];

        public override void OnPanelContentLoading() => Journal.Add("loading");

        public override void OnPanelContentLoaded() => Journal.Add("loaded");

        public override void OnPanelContentShown()
        {
            Journal.Add("shown");
            base.OnPanelContentShown();
        }
    }

    private sealed class Pages : ContentPanel, IMultiContentPanel
    {
        public bool Consumes { get; set; } = true;

        public override bool HasState() => true;

        /// <summary>
        /// HasBack and Back share one flag, so the content never announces a step that it then
        /// refuses.
        /// </summary>
        public bool HasBack() => Consumes;

        public bool Back() => Consumes;
    }

    /// <summary>
    /// A loader that finishes when the test says so. Load keeps the callback, Complete fires it,
    /// and ResetLoader forgets it, after which Complete has no one to call.
    /// </summary>
    private sealed class Loader(List<string> journal) : IContentLoader
    {
        private LoadCompleteEvent? pending;
        private bool loaded;

        public bool RequiresLoading() => !loaded;

        public void Load(LoadCompleteEvent? onComplete)
        {
            journal.Add("load");
            pending = onComplete;
        }

        public SceneObject? InstantiateLoadingPanel(IContentPanel panel) => new("Placeholder");

        public void ResetLoader() => pending = null;

        public void Complete()
        {
            // Set before the callback runs, so a window that asks RequiresLoading from inside it
            // gets false and does not start another load.
            loaded = true;
            pending?.Invoke();
        }
    }

    /// <summary>
    /// Animations that last until the test ends them. It sets the presenter's state itself, as the
    /// Opening and Closing checks rely on, and it leaves the window where it is.
    /// </summary>
    private sealed class HeldTransition : IAdvancedPanelTransition
    {
        private Action? open;
        private Action? close;

        public int Resets { get; private set; }

        public void AnimateOpen(Panel panel, Action? onCompleted)
        {
            IPanelPresenter presenter = panel.GetPresenter()!;
            presenter.SetAnimationState(PanelAnimState.Opening);
            // The window becomes active at the start of the opening, so it is visible throughout
            // the animation and not just after it.
            presenter.ActivateWindow(panel);
            open = onCompleted;
        }

        public void AnimateClosed(Panel panel, Action? onCompleted)
        {
            panel.GetPresenter()!.SetAnimationState(PanelAnimState.Closing);
            close = onCompleted;
        }

        public void ResetPanelState(Panel panel) => Resets++;

        public void EndOpen() => open?.Invoke();

        public void EndClose() => close?.Invoke();
    }

    /// <summary>
    /// Records the calls instead of drawing anything. Owner names the popup in each line, so the
    /// journal shows whose background was used.
    /// </summary>
    private sealed class Dimmer : CoreBackgroundPanel
    {
        public List<string> Journal { get; set; } = [];

        public string Owner { get; set; } = string.Empty;

        public override void Open(bool animate) => Journal.Add("dim open " + Owner);

        public override void Restore(bool animate) => Journal.Add("dim restore " + Owner);

        public override void Close(bool animate) => Journal.Add("dim close " + Owner);

        public override void DisableBackgroundClick()
        {
        }
    }

    private sealed class Presenter(IPanel panel, List<string> journal) : CorePanelPresenter(panel)
    {
        /// <summary>
        /// Logs each creation, which lets a test tell a reused background from a new one, and hands
        /// the journal and the owner's name over before the background is opened.
        /// </summary>
        public override CoreBackgroundPanel? CreateBackgroundPanel(Panel forPanel)
        {
            journal.Add("made " + forPanel.SceneObject.Name);
            Dimmer dimmer = new SceneObject("Dimmer").AddComponent<Dimmer>();
            dimmer.Journal = journal;
            dimmer.Owner = forPanel.SceneObject.Name;
            return dimmer;
        }

        public override void CancelAnimationsInProgress(Panel forPanel) => journal.Add("cancel " + forPanel.SceneObject.Name);
    }

    private sealed class Provider(List<string> journal) : IPanelPresenterProvider
    {
        public IPanelPresenter Create(IPanel panel) => new Presenter(panel, journal);
    }
}

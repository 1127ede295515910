/*
 * Checks how a panel's context turns the session's window events into panel events, how long that
 * context lives, and how sub-panels build on it. Tests raise events on the world's hub and call
 * Dispatch to deliver them, then count the callbacks. The panel is tied to one window, and events
 * of other windows must not reach its subscribers. The sub-panel tests give a parent context to a
 * sub-panel and look at its own tracker set and its completion event.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Panels;

/// <summary>A game panel's context and events over a logged-in session's event hub.</summary>
public sealed class PanelContextTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly PlainPanel panel;
    private readonly ContentWindow window = TestWindows.New();

    public PanelContextTests()
    {
        // The login comes before the panel is made, so the session's event hub is there for it;
        // the cities and marches are given as empty lists.
        world.Login(PlayerWorld.SnapshotWith(("cities", new JsonArray()), ("marches", new JsonArray())));
        panel = new SceneObject("panel").AddComponent<PlainPanel>();
        panel.SetWindow(window);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void ThreeOpenedSubscriptionsShareOneListenerAndOneOpeningCallsEachOnce()
    {
        var calls = new List<string>();
        var events = panel.GetPanelEvents();
        events.SubscribeOpened(_ => calls.Add("first"));
        events.SubscribeOpened(_ => calls.Add("second"));
        events.SubscribeOpened(_ => calls.Add("third"));

        // One event must reach the three handlers once each and in the order in which they
        // subscribed; a listener for each subscription could have called them more often.
        world.Events.InvokeWindowAnimationEvent(new WindowAnimationEventArgs(WindowAnimationResult.Opened, window));
        world.Dispatch();

        Assert.Equal(["first", "second", "third"], calls);
    }

    /// <summary>
    /// Each row breaks one of the two conditions for "opened": the first four have the right window
    /// but another result, and the last has the right result but another window.
    /// </summary>
    public static TheoryData<WindowAnimationResult, bool> OtherAnimations => new()
    {
        { WindowAnimationResult.Idle, true },
        { WindowAnimationResult.Closing, true },
        { WindowAnimationResult.Closed, true },
        { WindowAnimationResult.Opening, true },
        { WindowAnimationResult.Opened, false },
    };

    [Theory]
    [MemberData(nameof(OtherAnimations))]
    public void AnotherResultOrAnotherWindowRaisesNothing(WindowAnimationResult result, bool ownWindow)
    {
        int opened = 0;
        panel.GetPanelEvents().SubscribeOpened(_ => opened++);

        world.Events.InvokeWindowAnimationEvent(new WindowAnimationEventArgs(result, ownWindow ? window : TestWindows.New()));
        world.Dispatch();

        Assert.Equal(0, opened);
    }

    [Fact]
    public void ContentReadyFollowsTheWindowsReadyStateUntilTheEventsAreCleanedUp()
    {
        int ready = 0;
        var events = panel.GetPanelEvents();
        events.SubscribeContentReady(_ => ready++);

        world.Events.InvokeWindowStateEvent(new WindowStateEventArgs(ContentState.Loading, ContentState.Ready, window));
        world.Events.InvokeWindowStateEvent(new WindowStateEventArgs(ContentState.Idle, ContentState.Loading, window));
        // Delivers the first two events while the subscription still stands. Of the three raised
        // in this test only the first may count: the second does not end in Ready, and the third
        // comes after the clean-up.
        world.Dispatch();
        events.Cleanup();
        world.Events.InvokeWindowStateEvent(new WindowStateEventArgs(ContentState.Loading, ContentState.Ready, window));
        world.Dispatch();

        Assert.Equal(1, ready);
    }

    [Fact]
    public void TheWindowsPresenterTellsThePanelOnceWhenTheWindowHasOpenedAndOnceWhenItsContentIsReady()
    {
        int opened = 0;
        int ready = 0;
        var events = panel.GetPanelEvents();
        events.SubscribeOpened(_ => opened++);
        events.SubscribeContentReady(_ => ready++);
        var presenter = new ZorvikPanelPresenter(window);

        // Going from Opening to Idle is what counts as opened, and reaching Ready is what counts
        // as content ready. Both end states are set twice to show that repeating a state raises
        // nothing more.
        presenter.SetAnimationState(PanelAnimState.Opening);
        presenter.SetAnimationState(PanelAnimState.Idle);
        presenter.SetAnimationState(PanelAnimState.Idle);
        presenter.SetContentState(ContentState.Loading);
        presenter.SetContentState(ContentState.Ready);
        presenter.SetContentState(ContentState.Ready);
        world.Dispatch();

        Assert.Equal((1, 1), (opened, ready));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheContextIsDroppedAtTheSecondOfLeavingTheStackAndBeingHiddenWhicheverComesFirst(bool stackFirst)
    {
        int opened = 0;
        panel.OnPanelActivityAdd();
        var first = panel.GetContext();
        first.GetPanelEvents().SubscribeOpened(_ => opened++);

        if (stackFirst)
        {
            panel.OnPanelActivityRemove();
        }
        else
        {
            panel.OnPanelWindowDeactivate();
        }

        // After only one of the two steps the context must still be the same object; the other
        // step then drops it, whichever order they come in.
        Assert.Same(first, panel.GetContext());
        if (stackFirst)
        {
            panel.OnPanelWindowDeactivate();
        }
        else
        {
            panel.OnPanelActivityRemove();
        }

        // Raised before a new context is asked for, so the only handler that could count is the
        // one subscribed through the dropped context.
        world.Events.InvokeWindowAnimationEvent(new WindowAnimationEventArgs(WindowAnimationResult.Opened, window));
        world.Dispatch();
        Assert.NotSame(first, panel.GetContext());
        Assert.Equal(0, opened);
    }

    [Fact]
    public void WithoutAManagerAGamePanelHasNoSetAndLoadsNothing()
    {
        // This class makes no PanelAssetTrackerManager, so there is no shared set for the context
        // to take up.
        Assert.Null(panel.Context.AssetTrackers);
        Assert.False(panel.IsLoadingAssets);
        Assert.Same(panel, panel.Context.RootPanel);
    }

    [Fact]
    public void ASubPanelsOwnSetIsAChildOfItsParentsAndItAnnouncesCompletionWhenNothingIsLeft()
    {
        var parentSet = new AssetTrackerSet(panel, isGlobal: false);
        var parent = new EngineComponentContext(panel, parentSet);
        var sub = new SceneObject("sub").AddComponent<ZorvikContentSubPanel>();
        int completions = 0;
        sub.AssetLoadingComplete += () => completions++;

        sub.SetContext(parent);
        var own = sub.AssetTrackers!;
        var tracker = new SwitchTracker();
        own.AddTracker(tracker);
        tracker.SetLoading(true);
        // The tracker is still loading, so this call announces nothing yet; the completion comes
        // when SetLoading(false) below raises the tracker's event.
        sub.TryConfirmLoadingComplete();
        // The tracker was added to the sub-panel's set alone, so the parent can report loading
        // only because that set is its child.
        Assert.True(parent.IsLoadingAssets);
        tracker.SetLoading(false);

        Assert.Equal(1, completions);
        Assert.NotSame(parentSet, own);
        Assert.Same(panel, sub.Context!.RootPanel);
        Assert.Same(parent.PanelEvents, sub.Context.PanelEvents);
    }

    [Fact]
    public void ASubPanelWithNothingLoadingAnnouncesCompletionAtOnceAndAParentWithoutASetLeavesItsSetStandalone()
    {
        var sub = new SceneObject("sub").AddComponent<ZorvikContentSubPanel>();
        int completions = 0;
        sub.AssetLoadingComplete += () => completions++;

        sub.TryConfirmLoadingComplete();
        sub.SetContext(new EngineComponentContext(panel, null));
        // The two confirmations, one without a context and one with it, must give a single
        // completion between them.
        sub.TryConfirmLoadingComplete();

        Assert.Equal(1, completions);
        Assert.NotNull(sub.AssetTrackers);
    }

    [Fact]
    public void ASubPanelGivenItsOwnContextAgainChangesNothingAndNullClearsIt()
    {
        var sub = new SceneObject("sub").AddComponent<CountingSubPanel>();
        sub.SetContext(new EngineComponentContext(panel, null));
        var context = sub.Context;

        // Passing the context that the sub-panel already holds leaves the count at 1; clearing it
        // with null is a real change and makes it 2.
        sub.SetContext(context);
        Assert.Equal(1, sub.ContextChanges);
        sub.SetContext(null);

        Assert.Null(sub.Context);
        Assert.Equal(2, sub.ContextChanges);
        Assert.Null(PanelContextUtils.CleanupContext(null, true));
    }

    private sealed class CountingSubPanel : ZorvikContentSubPanel
    {
        public int ContextChanges { get; private set; }

        /// <summary>
        /// Runs when a context is set and also when it is cleared, so the count covers both.
        /// </summary>
        protected override void OnSetContext() => ContextChanges++;
    }
}

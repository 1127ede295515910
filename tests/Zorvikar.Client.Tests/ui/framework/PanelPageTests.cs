/*
 * Drives a two-page PagedPanel through its state stack and checks the journal of page entries and
 * exits, the current page and the containers' positions. Tests without animation call SetNewState
 * and Back and read the journal at once, while swipe tests step the engine by seconds to observe
 * the movement. SwipingPanel prepares the common starting point, with page A entered and both
 * pages set to swipe. The last test takes a panel through deactivation and refresh to see when its
 * stack is kept.
 */
using System.Numerics;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>The page stack of a multi-page panel: entering, going back, re-entering, and the swipe between pages.</summary>
public sealed class PanelPageTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void PagesEnterAndLeaveInOrderAndTheLastBackIsTheWindows()
    {
        var panel = PagedPanel.Create("A", "B");

        panel.SetNewState(panel.Page("A"), false);
        panel.SetNewState(panel.Page("B"), false);
        // The first Back finds A beneath B and returns true. The second finds only A, returns
        // false and leaves it current, so the journal gains no entry from it.
        bool first = panel.Back();
        bool second = panel.Back();

        Assert.Equal(
            ["A in from none", "A out to B", "B in from A", "B out to A", "A in from B"],
            panel.Journal);
        Assert.Equal((true, false), (first, second));
        Assert.Same(panel.Page("A"), panel.CurrentState);
    }

    [Fact]
    public void EnteringTheTopAgainOnlyReentersItAndAPagePushedTwiceLeavesTheStackAlone()
    {
        var panel = PagedPanel.Create("A", "B");
        using var log = LogCapture.Start();
        panel.SetNewState(panel.Page("A"), false);
        panel.SetNewState(panel.Page("B"), false);
        // Drops the entries of the set-up, so the journal below holds only what the next three
        // calls cause.
        panel.Journal.Clear();

        panel.SetNewState(panel.Page("B"), false);
        // A already lies beneath B. This call and the next together log one error and journal one
        // change from B to A, yet B is still the current page afterwards.
        panel.PushState(panel.Page("A"));
        panel.SetNewState(panel.Page("A"), false);

        Assert.Equal(["B in from B", "B out to A", "A in from B"], panel.Journal);
        Assert.Equal(PanelStateStack.PushedTwiceError + "A", Assert.Single(log.Errors));
        Assert.Same(panel.Page("B"), panel.CurrentState);
    }

    [Fact]
    public void AForwardSwipeBringsTheNewPageInFromTheRightAndTakesTheOldContainerAway()
    {
        var (panel, oldContainer, newContainer) = SwipingPanel();

        panel.SetNewState(panel.Page("B"), true);
        // Checked before any frame runs: the incoming container is put at its starting offset of
        // 1080 by SetNewState itself.
        Assert.Equal(1080f, newContainer.Transform.LocalPosition.X);
        engine.StepFor(0.25);
        float halfway = newContainer.Transform.LocalPosition.X;
        // Brings the total to 0.55 seconds, by which time the swipe has ended at 0 and the old
        // container is destroyed.
        engine.StepFor(0.3);

        // The range only excludes the two end positions, so the test proves movement without
        // depending on the easing curve.
        Assert.InRange(halfway, 1f, 1079f);
        Assert.Equal(0f, newContainer.Transform.LocalPosition.X);
        Assert.True(oldContainer.IsDestroyed);
    }

    [Fact]
    public void BackDuringASwipeStopsItFirstAndTheStoppedSwipesOutgoingContainerGoes()
    {
        var (panel, oldContainer, newContainer) = SwipingPanel();
        panel.SetNewState(panel.Page("B"), true);
        // Still inside the swipe, since the test above finds the container moving at 0.25 seconds.
        engine.StepFor(0.2);

        Assert.True(panel.Back());
        engine.Step();

        // The container belongs to page A, which Back makes current again, but it was the outgoing
        // one of the stopped swipe and is destroyed all the same.
        Assert.True(oldContainer.IsDestroyed);
        Assert.Same(panel.Page("A"), panel.CurrentState);
    }

    /// <summary>
    /// The first case has both containers but different kinds; the second has matching kinds but no
    /// container on B. Either is enough to prevent the animation that SetNewState is asked for.
    /// </summary>
    [Theory]
    [InlineData(AnimationTransition.Swipe, AnimationTransition.Left, true)]
    [InlineData(AnimationTransition.Swipe, AnimationTransition.Swipe, false)]
    public void PagesOfDifferentKindsOrWithoutAContainerChangeWithoutAnimation(AnimationTransition first, AnimationTransition second, bool bothContainers)
    {
        var panel = PagedPanel.Create("A", "B");
        var container = UiObjects.Create("a-box", panel.Transform);
        panel.Page("A").Kind = first;
        panel.Page("B").Kind = second;
        panel.Page("A").Container = container;
        panel.Page("B").Container = bothContainers ? UiObjects.Create("b-box", panel.Transform) : null;
        panel.SetNewState(panel.Page("A"), false);

        panel.SetNewState(panel.Page("B"), true);
        // Longer than the 0.55 seconds in which a real swipe completes, so an animation started by
        // mistake would have moved or destroyed A's container by now.
        engine.StepFor(0.6);

        Assert.False(container.IsDestroyed);
        Assert.Equal(Vector3.Zero, container.Transform.LocalPosition);
    }

    [Fact]
    public void APreservedPanelGetsItsPagesBackOnRefreshAndStartsFreshAfterLeavingTheStack()
    {
        var panel = PagedPanel.Create("A", "B");
        panel.preserveState = true;
        panel.OnPanelActivityAdd();
        panel.SetNewState(panel.Page("A"), false);
        panel.SetNewState(panel.Page("B"), false);

        panel.SceneObject.SetActive(false);
        // Deactivation clears the current page even with preserveState set; the pages return only
        // with OnPanelRefresh.
        Assert.Null(panel.CurrentState);
        panel.SceneObject.SetActive(true);
        panel.Journal.Clear();
        panel.OnPanelRefresh();
        Assert.Equal(["B in from none"], panel.Journal);
        // Only B was entered again, but A is back beneath it on the stack.
        Assert.True(panel.HasBack());

        panel.SceneObject.SetActive(false);
        // Removing the panel from the activity stack discards the preserved pages, so the next
        // refresh enters A with nothing to go back to.
        panel.OnPanelActivityRemove();
        panel.SceneObject.SetActive(true);
        panel.Journal.Clear();
        panel.OnPanelRefresh();
        Assert.Equal(["A in from none"], panel.Journal);
        Assert.False(panel.HasBack());
    }

    private (PagedPanel Panel, RectTransform Old, RectTransform New) SwipingPanel()
    {
        var panel = PagedPanel.Create("A", "B");
        var oldContainer = UiObjects.Create("a-box", panel.Transform);
        var newContainer = UiObjects.Create("b-box", panel.Transform);
        panel.Page("A").Kind = AnimationTransition.Swipe;
        panel.Page("B").Kind = AnimationTransition.Swipe;
        panel.Page("A").Container = oldContainer;
        panel.Page("B").Container = newContainer;
        // Entered without animation, so the first swipe is the one the test starts itself.
        panel.SetNewState(panel.Page("A"), false);
        return (panel, oldContainer, newContainer);
    }
}

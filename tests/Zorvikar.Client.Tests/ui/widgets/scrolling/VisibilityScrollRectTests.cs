/*
 * Checks a scroll view that tracks which children of its content lie inside the viewport and
 * raises an event when one enters or leaves. RowList builds a column of rows 20 units tall,
 * scrolls or resizes it, and records the row numbers from those events in order. CountingView
 * stands in for the scroll view to count how many children an update looks at. Tests usually
 * settle the list, clear the records, make one change and compare what was recorded.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Scrolling;

public sealed class VisibilityScrollRectTests
{
    private const float RowHeight = 20;

    /// <summary>
    /// The row hangs from its top edge, so at 20 units up its bottom edge just meets the viewport's
    /// top and it counts as outside. At 19 one unit overlaps. The second update with nothing moved
    /// shows that a row already in view is not reported again.
    /// </summary>
    [Fact]
    public void AChildTouchingTheViewportsEdgeIsOutOfViewAndOneUnitInEntersOnce()
    {
        using var engine = TestEngine.Start();
        var list = new RowList(engine, rows: 1, viewHeight: 200);
        var row = (RectTransform)list.View.Content!.GetChild(0);
        row.AnchoredPosition = new Vector2(0, RowHeight);

        list.View.UpdateVisibleContent();
        Assert.Empty(list.Entered);

        row.AnchoredPosition = new Vector2(0, RowHeight - 1);
        list.View.UpdateVisibleContent();
        list.View.UpdateVisibleContent();

        Assert.Equal([0], list.Entered);
        Assert.Equal(ChildVisibleResult.Visible, list.View.isContentChildVisible(row));
    }

    [Fact]
    public void ScrollingAListByOneRowReportsOneExitAndOneEnterAndVisitsOnlyTheRunAndItsNeighbours()
    {
        using var engine = TestEngine.Start();
        var list = new RowList(engine, rows: 100, viewHeight: 200, simple: true);
        list.Settle();
        // A view of 200 holds ten rows of 20, and the first pass reports them from the last to the
        // first. The order is part of what is checked.
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 0], list.Entered);
        list.Clear();

        list.ScrollTo(RowHeight);

        Assert.Equal([0], list.Exited);
        Assert.Equal([10], list.Entered);
        // Of the hundred rows, twelve are looked at: the ten that were in view and two neighbours.
        // ScrollTo has set the counter back to zero, so the work of settling is not included.
        Assert.Equal(10 + 2, list.View.Visits);
    }

    [Fact]
    public void ShrinkingTheViewReportsExitsOutwardsFromTheMiddleThenTheRemainderInEntryOrder()
    {
        using var engine = TestEngine.Start();
        var list = new RowList(engine, rows: 40, viewHeight: RowHeight, simple: true);
        // The view is one row tall here, so row 10 enters alone; the growth to eleven rows then
        // brings in 11 to 20, in that order.
        list.ScrollTo(10 * RowHeight);
        list.Resize(11 * RowHeight);
        Assert.Equal(Enumerable.Range(10, 11), list.Entered);
        list.Clear();

        // Rows 14 to 16 stay in view. Going outwards from the middle of 10 to 20, which is 15, the
        // first rows found outside are 17 and 13. The rest then leave in the order they came in:
        // 10, 11, 12, 18, 19, 20.
        list.Resize(3 * RowHeight, scrollTo: 14 * RowHeight);

        Assert.Equal([17, 13, 10, 11, 12, 18, 19, 20], list.Exited);
        Assert.Empty(list.Entered);
        // Sorted because the order inside the visible set is not what this test checks.
        Assert.Equal([14, 15, 16], Enumerable.Range(0, list.View.VisibleContentCount).Select(list.View.GetVisibleContentIndex).Order());
    }

    [Fact]
    public void ARequestedUpdateRunsAfterTwoFrameEndsAndAPauseHoldsItsEvents()
    {
        using var engine = TestEngine.Start();
        var list = new RowList(engine, rows: 30, viewHeight: 200);
        list.Settle();
        list.View.pauseVisibilityUpdates = true;
        list.Clear();
        int requested = 0;
        list.View.onRequestedUpdate += () => requested++;

        // The update is still carried out while paused: the callback fires at the second frame,
        // the visible set is empty, and no enter event comes. The later call differs in its last
        // argument, and after it the pause is off and the ten rows enter.
        list.View.RequestVisibleContentUpdate(true, false);
        engine.Step();
        Assert.Equal(0, requested);
        engine.Step();

        Assert.Equal((1, 0, 0), (requested, list.Entered.Count, list.View.VisibleContentCount));

        list.View.RequestVisibleContentUpdate(true, true);
        engine.StepFrames(2);

        Assert.Equal(10, list.Entered.Count);
        Assert.False(list.View.pauseVisibilityUpdates);
    }

    [Fact]
    public void ARemovedChildLeavesTheCountWithoutAnExitAndAStillViewDoesNoWork()
    {
        using var engine = TestEngine.Start();
        var list = new RowList(engine, rows: 30, viewHeight: 200, simple: true);
        list.Settle();
        list.Clear();
        int changes = 0;
        list.View.OnValueChanged.AddListener(_ => changes++);

        // Row 3 is one of the ten in view, so the count falls to 9. The rows are placed by hand
        // and do not close the gap, so no other row enters, and with nothing moving the three
        // frames cause no visits.
        Assert.True(list.View.RemoveContentChild(list.View.Content!.GetChild(3).SceneObject));
        engine.StepFrames(3);

        Assert.Equal(9, list.View.VisibleContentCount);
        Assert.Empty(list.Exited);
        Assert.Equal((0, 0), (list.View.Visits, changes));
    }

    public static TheoryData<int, ChildVisibleResult> Indices => new()
    {
        { 0, ChildVisibleResult.Visible },
        { 20, ChildVisibleResult.NotVisible },
        { 30, ChildVisibleResult.NotChild },
        { -1, ChildVisibleResult.NotChild },
    };

    /// <summary>
    /// Ten of the 30 rows are in view, so 20 is a child out of sight, while 30 is one past the last
    /// and -1 before the first. The content itself is not its own child, and a null child is
    /// answered with Invalid rather than an exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(Indices))]
    public void AnIndexIsVisibleOnlyWhileInTheSetAndAChildOnlyInsideTheContent(int index, ChildVisibleResult expected)
    {
        using var engine = TestEngine.Start();
        var list = new RowList(engine, rows: 30, viewHeight: 200);
        list.Settle();

        Assert.Equal(expected, list.View.isContentChildVisible(index));
        Assert.Equal(ChildVisibleResult.Invalid, list.View.isContentChildVisible((Engine.Transform?)null));
        Assert.Equal(ChildVisibleResult.NotChild, list.View.isContentChildVisible(list.View.Content!));
    }

    [Fact]
    public void AThrowingListenerDoesNotStopTheOtherEvents()
    {
        using var engine = TestEngine.Start(configure: s => s with { QuietConsole = true });
        var list = new RowList(engine, rows: 30, viewHeight: 200);
        // RowList's own recorder was added earlier and runs before this listener. An exception
        // that escaped would end the pass after the first row, so ten entries show that it is
        // contained for each row.
        list.View.onEnterView.AddListener(child => throw new InvalidOperationException(child.Name));

        list.Settle();

        Assert.Equal(10, list.Entered.Count);
    }

    /// <summary>A visibility list of equal rows under a viewport anchored at the top of its scroll view.</summary>
    private sealed class RowList
    {
        private readonly TestEngine engine;
        private readonly RectTransform viewport;

        /// <summary>
        /// Places the rows by hand, row i at -20 * i, with no layout component, so their positions
        /// change just when a test moves them. The recorders are attached before the first step, so
        /// no early event is missed.
        /// </summary>
        public RowList(TestEngine engine, int rows, float viewHeight, bool simple = false)
        {
            this.engine = engine;
            var root = UiObjects.Create("scroll", null, r => r.SizeDelta = new Vector2(100, 600));
            viewport = UiObjects.Create("viewport", root, Top(100, viewHeight));
            var content = UiObjects.Create("content", viewport, Top(100, rows * RowHeight));
            for (int i = 0; i < rows; i++)
            {
                var row = UiObjects.Create($"row {i}", content, Top(100, RowHeight));
                row.AnchoredPosition = new Vector2(0, -i * RowHeight);
            }

            View = root.SceneObject.AddComponent<CountingView>();
            (View.Content, View.Viewport, View.MovementType, View.isSimpleList) = (content, viewport, MovementType.Unrestricted, simple);
            // The sibling index equals the row's number as long as no earlier row has been
            // removed.
            View.onEnterView.AddListener(child => Entered.Add(child.Transform.SiblingIndex));
            View.onExitView.AddListener(child => Exited.Add(child.Transform.SiblingIndex));
            engine.Step();
        }

        public CountingView View { get; }

        public List<int> Entered { get; } = [];

        public List<int> Exited { get; } = [];

        /// <summary>
        /// Two frames are needed because a requested update is served at the end of the second one.
        /// </summary>
        public void Settle()
        {
            View.RequestVisibleContentUpdate(false, false);
            engine.StepFrames(2);
        }

        public void ScrollTo(float y)
        {
            View.Visits = 0;
            View.Content!.AnchoredPosition = new Vector2(0, y);
            engine.Step();
        }

        /// <summary>
        /// Size and scroll position change before the same step, so the view sees them as one
        /// change and reports a single set of exits and entries.
        /// </summary>
        public void Resize(float height, float? scrollTo = null)
        {
            View.Visits = 0;
            viewport.SizeDelta = new Vector2(100, height);
            if (scrollTo is { } y)
            {
                View.Content!.AnchoredPosition = new Vector2(0, y);
            }

            engine.Step();
        }

        public void Clear()
        {
            Entered.Clear();
            Exited.Clear();
            View.Visits = 0;
        }

        /// <summary>
        /// Anchors and pivot all sit at the top left, so a y of 0 is the parent's top edge and
        /// negative values go down. Raising the content by 20 therefore scrolls down by one row.
        /// </summary>
        private static Action<RectTransform> Top(float width, float height) => r =>
        {
            (r.AnchorMin, r.AnchorMax, r.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
            r.SizeDelta = new Vector2(width, height);
        };
    }

    private sealed class CountingView : VisibilityScrollRect
    {
        public int Visits;

        /// <summary>
        /// Counts the call and passes the base result on unchanged, so counting does not alter
        /// which children are found visible.
        /// </summary>
        protected override bool? HandleChildVisibility(int index)
        {
            Visits++;
            return base.HandleChildVisibility(index);
        }
    }
}

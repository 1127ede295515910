/*
 * Pins down the rectangles that row, column and grid groups give their children, and how a node's
 * sizes are read when several layout elements sit on it. The placement tests build a node of known
 * size under a canvas, add a group and children, call engine.Step() to run layout, then compare
 * child rectangles in their parent, measured from the top left. The last two tests query
 * LayoutUtility on a lone node instead, with no canvas and no step.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class LayoutGroupTests
{
    [Fact]
    public void HorizontalGroupGivesPreferredWidthsAndSharesTheSurplusByFlexibleWidth()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var row = Node("Row", canvas.RectTransform, 500, 100);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 5, 5);
        group.Spacing = 10;
        group.ChildForceExpandWidth = false;
        // Preferred widths 100 + 150 + 80 and two gaps of 10 make 350. The padding leaves 470 of
        // the 500, and the surplus of 120 goes to B, the one child with a flexible width, making
        // it 270.
        var a = Element(row, "A", minWidth: 50, preferredWidth: 100);
        var b = Element(row, "B", preferredWidth: 150, flexibleWidth: 1);
        var c = Element(row, "C", preferredWidth: 80);

        engine.Step();

        AssertClose(new Rect(10, 5, 100, 90), PlacementInParent(a.RectTransform));
        AssertClose(new Rect(120, 5, 270, 90), PlacementInParent(b.RectTransform));
        AssertClose(new Rect(400, 5, 80, 90), PlacementInParent(c.RectTransform));
        // Minimums of 50 + 0 + 0, with 20 of spacing and 30 of padding, give 100. The same spacing
        // and padding on top of 330 give the preferred 380.
        Assert.Equal(100, group.MinWidth);
        Assert.Equal(380, group.PreferredWidth);
        Assert.Equal(1, group.FlexibleWidth);
    }

    [Theory]
    // Groups of a few children and of more than the tracker scans for its claims.
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(40)]
    public void AGroupDrivesEachChildOnceAcrossPassesAndLetsAllGoWhenDisabled(int children)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 200, 2000);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandHeight = false;
        var rows = Enumerable.Range(0, children).Select(i => Element(column, "Row " + i, preferredHeight: 20 + i).RectTransform).ToList();

        engine.Step();
        // Changing one child brings a second layout pass over children the group already drives,
        // and they must still name it as their driver afterwards.
        rows[0].SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 5;
        engine.Step();

        Assert.All(rows, row => Assert.Same(group, row.DrivenBy));
        AssertClose(new Rect(0, 0, 200, 5), PlacementInParent(rows[0]));
        // No step follows: disabling the group has to release its children at once.
        group.Enabled = false;
        Assert.All(rows, row => Assert.Equal((null, DrivenTransformProperties.None), (row.DrivenBy, row.DrivenProperties)));
    }

    [Fact]
    public void WithoutFlexibleWidthTheRowIsAlignedAndEachChildInItsCell()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var row = Node("Row", canvas.RectTransform, 500, 100);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        // The content is 100 + 10 + 80 = 190 wide, so it starts at (500 - 190) / 2 = 155.
        // Vertically each child is centred by its own height: (100 - 40) / 2 = 30 and (100 - 60) /
        // 2 = 20.
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var a = Element(row, "A", preferredWidth: 100, preferredHeight: 40);
        var c = Element(row, "C", preferredWidth: 80, preferredHeight: 60);

        engine.Step();

        AssertClose(new Rect(155, 30, 100, 40), PlacementInParent(a.RectTransform));
        AssertClose(new Rect(265, 20, 80, 60), PlacementInParent(c.RectTransform));
    }

    [Fact]
    public void ReversedColumnPutsTheLastChildOnTopAndReordersWhenAChildMovesLast()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 200, 300);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 10, 0);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        group.ReverseArrangement = true;
        var older = Element(column, "Older", preferredHeight: 40);
        var newer = Element(column, "Newer", preferredHeight: 60);

        engine.Step();

        // The last sibling comes first from the top: Newer at the padding of 10, Older at 10 + 60
        // + 5 = 75.
        AssertClose(new Rect(0, 10, 200, 60), PlacementInParent(newer.RectTransform));
        AssertClose(new Rect(0, 75, 200, 40), PlacementInParent(older.RectTransform));
        Assert.Equal(115, group.PreferredHeight);

        // Older becomes the last sibling and takes the top place, so Newer moves to 10 + 40 + 5 =
        // 55.
        older.RectTransform.SetAsLastSibling();
        engine.Step();

        AssertClose(new Rect(0, 10, 200, 40), PlacementInParent(older.RectTransform));
        AssertClose(new Rect(0, 55, 200, 60), PlacementInParent(newer.RectTransform));
    }

    /// <summary>
    /// The minimums add up to 100 and the preferred widths to 250. At 175 half of the 150 between
    /// them is available, so each child gets half of its own range: 50 + 25 and 50 + 50. At 80 both
    /// stay at 50 and overflow the row, and at 400 the surplus of 150 is split evenly, 75 each.
    /// </summary>
    [Theory]
    // group width -> widths of two children (min 50 / preferred 100 and min 50 / preferred 150)
    [InlineData(250f, 100f, 150f)]
    [InlineData(175f, 75f, 100f)]
    [InlineData(80f, 50f, 50f)]
    [InlineData(400f, 175f, 225f)]
    public void ChildrenShrinkFromPreferredTowardsMinimumAndNeverBelowIt(float width, float first, float second)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var row = Node("Row", canvas.RectTransform, width, 50);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = Element(row, "A", minWidth: 50, preferredWidth: 100);
        var b = Element(row, "B", minWidth: 50, preferredWidth: 150);

        engine.Step();

        // With force-expand on (the default) both children take a flexible width of 1 and share any surplus.
        AssertClose(first, a.RectTransform.Rect.Width);
        AssertClose(second, b.RectTransform.Rect.Width);
        Assert.True(group.ChildForceExpandWidth);
    }

    [Fact]
    public void WithoutChildControlTheChildrenKeepTheirOwnSizes()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var row = Node("Row", canvas.RectTransform, 200, 50);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Without control the group only positions: B starts after A's own width and the gap, 30 +
        // 5 = 35, and the heights of 20 and 10 stay.
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.Spacing = 5;
        var a = Node("A", row, 30, 20);
        var b = Node("B", row, 40, 10);

        engine.Step();

        AssertClose(new Rect(0, 0, 30, 20), PlacementInParent(a));
        AssertClose(new Rect(35, 0, 40, 10), PlacementInParent(b));
    }

    [Fact]
    public void VerticalGroupSkipsInactiveAndIgnoringChildrenAndAlignsTheColumn()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 300, 400);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 10, 30);
        group.Spacing = 20;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.LowerCenter;
        var a = Element(column, "A", preferredWidth: 100, preferredHeight: 50);
        // Hidden and Free would each add 500 and a gap if counted, so the preferred 10 + 50 + 20 +
        // 70 + 30 = 180 shows that both were left out.
        var hidden = Element(column, "Hidden", preferredHeight: 500);
        hidden.SceneObject.SetActive(false);
        var free = Element(column, "Free", preferredHeight: 500);
        free.IgnoreLayout = true;
        // A position set by hand shows whether the group touches a child that ignores layout.
        free.RectTransform.AnchoredPosition = new Vector2(7, 7);
        var b = Element(column, "B", preferredWidth: 300, preferredHeight: 70);

        engine.Step();

        // 50 + 20 + 70 = 140 high, sitting on the bottom padding: 400 - 30 - 140 = 230 from the top.
        AssertClose(new Rect(100, 230, 100, 50), PlacementInParent(a.RectTransform));
        AssertClose(new Rect(0, 300, 300, 70), PlacementInParent(b.RectTransform));
        AssertClose(new Vector2(7, 7), free.RectTransform.AnchoredPosition);
        Assert.Equal(180, group.PreferredHeight);
    }

    /// <summary>
    /// Seven cells in three columns make three rows, with a step of 110 across and 55 down. Index 4
    /// is row 1, column 1: 5 + 110 = 115 and 10 + 55 = 65. From the lower right, cell 0 takes the
    /// last column and row of the block, at 5 + 220 = 225 and 10 + 110 = 120, not the corner of the
    /// larger node.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, 4, 115f, 65f)]
    [InlineData(GridCorner.UpperLeft, 6, 5f, 120f)]
    [InlineData(GridCorner.LowerRight, 0, 225f, 120f)]
    [InlineData(GridCorner.UpperRight, 0, 225f, 10f)]
    public void GridPlacesCellsRowByRowFromItsStartCorner(GridCorner corner, int index, float left, float top)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var grid = Node("Grid", canvas.RectTransform, 400, 300);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.Padding = new RectOffset(5, 5, 10, 10);
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.StartCorner = corner;
        var cells = Enumerable.Range(0, 7).Select(i => Node("Cell" + i, grid, 1, 1)).ToList();

        engine.Step();

        AssertClose(new Rect(left, top, 100, 50), PlacementInParent(cells[index]));
        Assert.Equal(330, layout.PreferredWidth);
        Assert.Equal(180, layout.PreferredHeight);
    }

    [Fact]
    public void FlexibleGridFitsAsManyColumnsAsTheWidthHolds()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var grid = Node("Grid", canvas.RectTransform, 350, 300);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 100);
        layout.Spacing = new Vector2(10, 10);
        var cells = Enumerable.Range(0, 5).Select(i => Node("Cell" + i, grid, 1, 1)).ToList();

        engine.Step();

        // Three columns of 100 with 10 between them fit in 350.
        AssertClose(new Rect(220, 0, 100, 100), PlacementInParent(cells[2]));
        AssertClose(new Rect(0, 110, 100, 100), PlacementInParent(cells[3]));
        // A fourth column would need 430, so five cells take two rows: 100 + 10 + 100 = 210.
        Assert.Equal(210, layout.MinHeight);
    }

    /// <summary>
    /// A negative width counts as not set, so the next lower priority answers, and 0 is read when
    /// no element sets one. With equal priorities the larger width wins, and a higher priority wins
    /// even with the smaller width, as 20 does over 80.
    /// </summary>
    [Theory]
    // priorities and preferred widths of two layout elements on one node (-1 = not set) -> preferred width read
    [InlineData(2, 30f, 1, 50f, 30f)]
    [InlineData(2, -1f, 1, 50f, 50f)]
    [InlineData(1, 30f, 1, 50f, 50f)]
    [InlineData(1, -1f, 1, -1f, 0f)]
    [InlineData(0, 80f, 1, 20f, 20f)]
    public void HighestPriorityWinsNegativesAreIgnoredAndTheLargerValueBreaksTies(int firstPriority, float first, int secondPriority, float second, float expected)
    {
        using var engine = TestEngine.Start();
        var node = UiObjects.Create("Node");
        var a = node.SceneObject.AddComponent<LayoutElement>();
        var b = node.SceneObject.AddComponent<LayoutElement>();
        a.LayoutPriority = firstPriority;
        a.PreferredWidth = first;
        b.LayoutPriority = secondPriority;
        b.PreferredWidth = second;

        Assert.Equal(expected, LayoutUtility.GetPreferredWidth(node));
        // The call that reads three sizes at once must agree with the single read.
        LayoutUtility.GetSizes(node, Axis.Horizontal, out _, out var preferred, out _);
        Assert.Equal(expected, preferred);
    }

    [Fact]
    public void DisabledLayoutElementsAreSkippedAndPreferredIsNeverBelowMinimum()
    {
        using var engine = TestEngine.Start();
        var node = UiObjects.Create("Node");
        var off = node.SceneObject.AddComponent<LayoutElement>();
        off.PreferredWidth = 999;
        off.LayoutPriority = 5;
        // With its priority of 5 and width of 999 this element would win if it still counted.
        off.Enabled = false;
        var on = node.SceneObject.AddComponent<LayoutElement>();
        on.MinWidth = 120;
        on.PreferredWidth = 100;

        // The minimum of 120 lifts the smaller preferred width of 100.
        Assert.Equal(120, LayoutUtility.GetPreferredWidth(node));
        Assert.Equal(120, LayoutUtility.GetMinWidth(node));
        Assert.Equal(0, LayoutUtility.GetFlexibleWidth(node));
    }
}

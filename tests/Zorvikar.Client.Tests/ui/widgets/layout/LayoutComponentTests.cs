/*
 * Checks what the flexible grid, the flexible layout element and the layout change events do when
 * a layout is rebuilt. Each test starts its own engine, builds a small tree and forces the rebuild
 * at once, so results can be read without stepping a frame. The grid tests go through Grid, which
 * applies the settings, adds the children and then rebuilds. Computed rows, columns, cell size and
 * spacing come back in the same members that held the settings.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using static Zorvikar.Client.Ui.Widgets.FlexibleGridLayout;

namespace Zorvikar.Client.Tests.Ui.Widgets.Layout;

public sealed class LayoutComponentTests
{
    /// <summary>
    /// The square root of 5 is about 2.24, rounded up to 3; Width and Height then need 5 / 3,
    /// rounded up to 2, on the other axis. Nine children in 4 columns need 3 rows, and with no
    /// children the column count is still 1.
    /// </summary>
    [Theory]
    [InlineData(FitType.Uniform, 5, 0, 0, 3, 3)]
    [InlineData(FitType.Width, 5, 0, 0, 2, 3)]
    [InlineData(FitType.Height, 5, 0, 0, 3, 2)]
    [InlineData(FitType.FixedColumns, 9, 0, 4, 3, 4)]
    [InlineData(FitType.FixedRows, 0, 2, 0, 2, 1)]
    public void TheGridFindsItsRowsAndColumnsFromItsChildren(FitType fit, int children, int rows, int columns, int expectedRows, int expectedColumns)
    {
        using var engine = TestEngine.Start();
        var grid = Grid(children, new Vector2(400, 400), g => (g.fitType, g.rows, g.columns) = (fit, rows, columns));

        Assert.Equal((expectedRows, expectedColumns), (grid.rows, grid.columns));
    }

    [Fact]
    public void FittedCellsShareTheRectLessSpacingAndPaddingsAndChildrenArePlacedByRowAndColumn()
    {
        using var engine = TestEngine.Start();
        var grid = Grid(6, new Vector2(420, 300), g =>
        {
            (g.fitType, g.rows, g.columns) = (FitType.FixedColumns, 0, 3);
            g.fitX = g.fitY = true;
            g.spacing = new Vector2(10, 20);
            g.Padding = new RectOffset(5, 5, 10, 30);
        });

        // Width is 420 less 10 of padding and two gaps of 10, so 390 over 3 columns; height is 300
        // less 40 of padding and one gap of 20, so 240 over 2 rows.
        Assert.Equal(new Vector2(130, 120), grid.cellSize);
        var last = (RectTransform)grid.Transform.GetChild(5);
        Assert.Equal(new Vector2(130, 120), last.Rect.Size);
        // Child 5 is in column 2 and row 1, counted from 0. A column advances by 130 + 10 and a
        // row by 120 + 20, starting from the left padding of 5 and the top padding of 10.
        Assert.Equal(new Vector2(5 + 2 * 140, 10 + 140), TopLeftOffset(last));
    }

    [Fact]
    public void FixedCellsStretchTheSpacingAndASingleColumnKeepsItsSpacing()
    {
        using var engine = TestEngine.Start();
        var grid = Grid(4, new Vector2(400, 300), g =>
        {
            g.fixedSize = true;
            g.cellSize = new Vector2(100, 100);
            g.spacing = new Vector2(7, 7);
        });
        var column = Grid(3, new Vector2(400, 300), g =>
        {
            (g.fitType, g.rows, g.columns, g.fixedSize) = (FitType.FixedColumns, 0, 1, true);
            g.cellSize = new Vector2(100, 50);
            g.spacing = new Vector2(7, 7);
        });

        // Four cells stand 2 by 2, so the 400 - 200 left across and the 300 - 200 left down become
        // the single gaps, replacing the 7s. With one column the 7s stay on both axes, even though
        // there are three rows.
        Assert.Equal(new Vector2(200, 100), grid.spacing);
        Assert.Equal(new Vector2(7, 7), column.spacing);
    }

    [Fact]
    public void WithAFitterTheMinimumCountsEveryChildOnBothAxes()
    {
        using var engine = TestEngine.Start();
        var grid = Grid(6, new Vector2(420, 300), g =>
        {
            (g.fitType, g.rows, g.columns) = (FitType.FixedColumns, 0, 3);
            g.spacing = new Vector2(10, 20);
            g.Padding = new RectOffset(5, 5, 10, 30);
            g.SceneObject.AddComponent<ContentSizeFitter>();
        });

        // The factor is 6, the child count, not the 3 columns or 2 rows; the last terms are the
        // paddings, 5 + 5 and 10 + 30.
        Assert.Equal(6 * (grid.cellSize.X + 10) + 10, grid.MinWidth);
        Assert.Equal(6 * (grid.cellSize.Y + 20) + 40, grid.MinHeight);
        Assert.Equal(-1f, grid.PreferredWidth);
    }

    /// <summary>
    /// With no limits the element reports -1 although its group prefers 450. A maximum of 300 cuts
    /// 450 to 300, and a minimum of 200 raises 150 to 200.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, -1f)]
    [InlineData(-1f, 300f, 300f)]
    [InlineData(200f, 300f, 200f, 150f)]
    public void TheElementClampsItsGroupsPreferredWidthMaximumFirst(float min, float max, float expected, float groupPrefers = 450f)
    {
        using var engine = TestEngine.Start();
        var node = UiObjects.Create("row");
        node.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var child = UiObjects.Create<LayoutElement>("child", node);
        child.PreferredWidth = groupPrefers;
        var element = node.SceneObject.AddComponent<FlexibleLayoutElement>();
        element.minWidth = min;
        element.maxWidth = max;

        LayoutRebuilder.ForceRebuildLayoutImmediate(node);

        Assert.Equal(expected, element.PreferredWidth);
        Assert.Equal(-1f, element.FlexibleWidth);
    }

    /// <summary>
    /// The horizontal pass of a rebuild comes before the vertical one, so hearing "vertical" first
    /// means that each event is raised by the other axis's pass.
    /// </summary>
    [Fact]
    public void TheLayoutEventsAreRaisedCrossed()
    {
        using var engine = TestEngine.Start();
        var node = UiObjects.Create("content");
        var events = node.SceneObject.AddComponent<LayoutChangeEventComponent>();
        var heard = new List<string>();
        events.layoutChangeHorizontal += () => heard.Add("horizontal");
        events.layoutChangeVertical += () => heard.Add("vertical");

        LayoutRebuilder.ForceRebuildLayoutImmediate(node);

        Assert.Equal(["vertical", "horizontal"], heard);
    }

    private static FlexibleGridLayout Grid(int children, Vector2 size, Action<FlexibleGridLayout> configure)
    {
        var node = UiObjects.Create("grid", configure: r => r.SizeDelta = size);
        var grid = node.SceneObject.AddComponent<FlexibleGridLayout>();
        configure(grid);
        for (int i = 0; i < children; i++)
        {
            UiObjects.Create($"cell {i}", node);
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(node);
        return grid;
    }

    /// <summary>
    /// The sign of y is turned because y grows upwards. With a centred pivot, a 130 by 120 cell at
    /// (350, -210) has its rect origin at (-65, -60), which gives 350 - 65 = 285 across and -(-210
    /// - 60 + 120) = 150 down.
    /// </summary>
    private static Vector2 TopLeftOffset(RectTransform child)
    {
        Vector2 position = child.AnchoredPosition;
        Rect own = child.Rect;
        // The child is anchored at the parent's top-left; its rect's left and top edges relative to that corner.
        return new Vector2(position.X + own.X, -(position.Y + own.Y + own.Height));
    }
}

/*
 * Checks where two layout groups put their children and which sizes they report.
 * PredefinedLayoutGroup gives each child a fixed length along one axis and the group's own extent
 * across it, while SimpleHorizontalLayoutGroup works from the minimum, preferred and flexible
 * widths of its layout elements. Tests build a group through Predefined or Simple, adjust its
 * fields, then call RecalculateLayout directly or go through a layout rebuild. Positions are then
 * read from the children's offsets.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework.Layout;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Tests.Ui.Framework.Layout;

public sealed class LayoutGroupTests
{
    [Fact]
    public void AVerticalGroupStacksItsChildrenFromTheTopPaddingAtTheGroupsWidth()
    {
        using var engine = TestEngine.Start();
        var group = Predefined(Axis.Vertical, 3, inactive: 1);
        group.padding = new RectOffset(0, 0, 5, 7);

        group.RecalculateLayout();

        var rows = Children(group);
        // Tops are negated because y grows upwards. Each slot is 40 plus a spacing of 10, so the
        // rows start at 5, 55 and 105; the inactive middle child keeps its slot.
        Assert.Equal([5f, 55f, 105f], rows.Select(r => -r.OffsetMax.Y));
        Assert.All(rows, r => Assert.Equal(new Vector2(200, 40), r.Rect.Size));
        // The last row ends at 105 + 40 = 145, and the bottom padding of 7 follows it. No spacing
        // is added after the last child.
        Assert.Equal(145f + 7f, group.PreferredHeight);
        Assert.Equal(200f, group.PreferredWidth);
    }

    [Fact]
    public void AHorizontalGroupPlacesItsChildrenFromTheLeftPadding()
    {
        using var engine = TestEngine.Start();
        var group = Predefined(Axis.Horizontal, 3);
        group.padding = new RectOffset(5, 3, 0, 0);

        group.RecalculateLayout();

        var columns = Children(group);
        Assert.Equal([5f, 55f, 105f], columns.Select(c => c.OffsetMin.X));
        Assert.All(columns, c => Assert.Equal(new Vector2(40, 100), c.Rect.Size));
        // The last column ends at 105 + 40 = 145, followed by the right padding of 3.
        Assert.Equal(145f + 3f, group.PreferredWidth);
    }

    [Fact]
    public void AGroupWithoutChildrenReportsItsPaddingLessOneSpacing()
    {
        using var engine = TestEngine.Start();
        var group = Predefined(Axis.Vertical, 0);
        group.padding = new RectOffset(0, 0, 5, 7);

        Assert.Equal(0, group.GetChildCount());
        // The length is padding plus children times (size + spacing), less one spacing. With no
        // children that last subtraction still applies, giving 5 + 7 - 10 = 2.
        Assert.Equal(12f - 10f, group.PreferredHeight);
    }

    /// <summary>
    /// The content prefers 50 + 10 + 70 = 130, leaving a surplus of 170. Without flexible widths
    /// the surplus moves the row: half of it, 85, when centred and all of it when right-aligned.
    /// With flexible widths 1 and 3 it is shared as 42.5 and 127.5, so nothing is left to align and
    /// the second cell starts at 92.5 + 10.
    /// </summary>
    public static TheoryData<TextAnchor, float[], float[], float[]> Rows => new()
    {
        // alignment, flexible widths, expected lefts, expected widths; the row is 300 wide, children prefer 50 and 70, spacing 10
        { TextAnchor.UpperCenter, [0, 0], [85, 145], [50, 70] },
        { TextAnchor.LowerRight, [0, 0], [170, 230], [50, 70] },
        { TextAnchor.MiddleLeft, [0, 0], [0, 60], [50, 70] },
        { TextAnchor.UpperCenter, [1, 3], [0, 102.5f], [92.5f, 197.5f] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AWideRowIsAlignedByItsColumnOrSharesTheSurplusByFlexibleWidth(TextAnchor alignment, float[] flexible, float[] lefts, float[] widths)
    {
        using var engine = TestEngine.Start();
        var (group, cells) = Simple(300, (20, 50, flexible[0]), (30, 70, flexible[1]));
        group.childAlignment = alignment;

        group.RecalculateLayout();

        Assert.Equal(lefts, cells.Select(c => c.OffsetMin.X));
        Assert.Equal(widths, cells.Select(c => c.Rect.Width));
        Assert.Equal((60f, 130f), (group.MinWidth, group.PreferredWidth));
    }

    [Fact]
    public void ANarrowRowGivesEachChildItsMinimumAndOverflows()
    {
        using var engine = TestEngine.Start();
        var (group, cells) = Simple(40, (20, 50, 0), (30, 70, 0));

        group.RecalculateLayout();

        // The minimums need 20 + 10 + 30 = 60 but the row has 40. The children do not shrink
        // further, so the second starts at 30 and runs 20 past the edge.
        Assert.Equal([20f, 30f], cells.Select(c => c.Rect.Width));
        Assert.Equal(30f, cells[1].OffsetMin.X);
    }

    [Fact]
    public void EmptySlotsLeaveNoGapAndEachChildIsMeasuredByItsOwnComponents()
    {
        using var engine = TestEngine.Start();
        var (group, cells) = Simple(130, (20, 50, 0), (30, 70, 0));
        UiObjects.Create("no element", group.RectTransform).SiblingIndex = 1;
        // Collecting again after the object is put between the two cells gives it a null slot. The
        // second cell must still start at 50 + 10 = 60; a spacing kept for the empty slot would
        // push it to 70.
        group.CollectLayoutElements();

        group.RecalculateLayout();

        Assert.Null(group.layoutElements[1]);
        Assert.Equal([0f, 60f], cells.Select(c => c.OffsetMin.X));
        Assert.Equal([50f, 70f], cells.Select(c => c.Rect.Width));
    }

    [Fact]
    public void ALayoutPassLaysOutADirtyRowAndLeavesACleanOneAlone()
    {
        using var engine = TestEngine.Start();
        var (group, cells) = Simple(300, (20, 50, 0), (30, 70, 0));
        group.childAlignment = TextAnchor.UpperCenter;

        LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        Assert.Equal(85f, cells[0].OffsetMin.X);

        cells[0].AnchoredPosition = new System.Numerics.Vector2(3, 0);
        group.childAlignment = TextAnchor.UpperLeft;
        LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        // Assigning the alignment does not mark the row for layout, so this rebuild leaves the
        // moved cell alone. Its left edge lies half its width of 50 to the left of the position 3.
        Assert.Equal(3f - 25f, cells[0].OffsetMin.X);

        // Resizing the row does make it dirty, and the next rebuild applies the left alignment set
        // earlier.
        group.RectTransform.SizeDelta = new Vector2(400, 30);
        LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        Assert.Equal(0f, cells[0].OffsetMin.X);
    }

    /// <summary>
    /// The default of -1 matches no index, so every child stays active. Children start at 13 by 17,
    /// a size no expectation uses, so a child the group failed to size would show.
    /// </summary>
    private static PredefinedLayoutGroup Predefined(Axis axis, int children, int inactive = -1)
    {
        var root = UiObjects.Create("group", null, r => r.SizeDelta = new Vector2(200, 100));
        for (int i = 0; i < children; i++)
        {
            var child = UiObjects.Create($"child {i}", root, r => r.SizeDelta = new Vector2(13, 17));
            child.SceneObject.SetActive(i != inactive);
        }

        var group = root.SceneObject.AddComponent<PredefinedLayoutGroup>();
        (group.axis, group.childSize, group.spacing) = (axis, 40, 10);
        return group;
    }

    private static (SimpleHorizontalLayoutGroup Group, RectTransform[] Cells) Simple(float width, params (float Min, float Preferred, float Flexible)[] sizes)
    {
        var root = UiObjects.Create("row", null, r => r.SizeDelta = new Vector2(width, 30));
        var cells = sizes.Select((s, i) => UiObjects.Create<LayoutElement>($"cell {i}", root, e =>
            (e.MinWidth, e.PreferredWidth, e.FlexibleWidth) = (s.Min, s.Preferred, s.Flexible))).ToArray();
        var group = root.SceneObject.AddComponent<SimpleHorizontalLayoutGroup>();
        group.spacing = 10;
        // The elements are assigned directly, so a test needs CollectLayoutElements only when it
        // changes the children afterwards.
        group.layoutElements = cells.ToArray<ILayoutElement?>();
        return (group, cells.Select(c => c.RectTransform).ToArray());
    }

    /// <summary>
    /// Goes by child index and includes inactive children, which lets a test see that they are laid
    /// out as well.
    /// </summary>
    private static RectTransform[] Children(Component group) =>
        Enumerable.Range(0, group.Transform.ChildCount).Select(i => (RectTransform)group.Transform.GetChild(i)).ToArray();
}

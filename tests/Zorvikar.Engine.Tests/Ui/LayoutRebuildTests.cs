/*
 * Covers when layout runs and how much of it: which changes queue a rebuild, where that rebuild
 * starts, and what sizes come out after fitting, nesting, reordering and a window resize. The
 * usual path is to build a tree under a canvas, settle it with engine.Step(), change something and
 * step again. Tests about cost note RebuildCount and the pass counts after the settling step,
 * since these totals keep growing, and compare against them later. CountingElement is the probe
 * that counts the passes reaching the group it sits in.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class LayoutRebuildTests
{
    [Fact]
    public void ContentSizeFitterSizesAGroupToItsContentPerAxis()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 10, 10);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(0, 0, 5, 5);
        group.Spacing = 10;
        var fitter = column.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        fitter.HorizontalFit = FitMode.MinSize;
        Element(column, "A", minWidth: 20, preferredWidth: 200, preferredHeight: 30);
        var b = Element(column, "B", minWidth: 60, preferredWidth: 100, preferredHeight: 40);

        engine.Step();

        // Width is the larger of the two minimums, 60. Height is 5 + 30 + 10 + 40 + 5 = 90.
        Assert.Equal(new Vector2(60, 90), column.Rect.Size);
        Assert.Same(fitter, column.DrivenBy);
        Assert.Equal(DrivenTransformProperties.SizeDeltaX | DrivenTransformProperties.SizeDeltaY, column.DrivenProperties);

        // B grows by 60, which has to pass through the group to the fitter: 90 + 60 = 150.
        b.PreferredHeight = 100;
        engine.Step();
        Assert.Equal(150, column.Rect.Height);

        // An unconstrained axis is let go, not restored: the height stays at the last fitted value
        // and only the width is still driven.
        fitter.VerticalFit = FitMode.Unconstrained;
        engine.Step();
        Assert.Equal(150, column.Rect.Height);
        Assert.Equal(DrivenTransformProperties.SizeDeltaX, column.DrivenProperties);
    }

    [Fact]
    public void ANestedGroupReportsItsContentSizeToTheGroupAboveIt()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var outer = Node("Outer", canvas.RectTransform, 400, 600);
        var outerGroup = outer.SceneObject.AddComponent<VerticalLayoutGroup>();
        outerGroup.ChildControlHeight = true;
        outerGroup.ChildForceExpandHeight = false;
        // The height of 10 must not survive: the outer group sizes this node by what the inner
        // group reports, 25 + 35 = 60, and the footer starts right below.
        var inner = Node("Inner", outer, 400, 10);
        inner.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        Element(inner, "Line1", preferredHeight: 25);
        Element(inner, "Line2", preferredHeight: 35);
        var footer = Element(outer, "Footer", preferredHeight: 50);

        engine.Step();

        AssertClose(new Rect(0, 0, 400, 60), PlacementInParent(inner));
        AssertClose(new Rect(0, 60, 400, 50), PlacementInParent(footer.RectTransform));
    }

    [Fact]
    public void OnlyTheDirtyLayoutIsRebuiltAndACleanFrameRebuildsNothing()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var left = Node("Left", canvas.RectTransform, 300, 300);
        left.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Each side has its own probe, so the counts tell which of the two groups ran.
        var leftProbe = UiObjects.Create<CountingElement>("LeftProbe", left);
        var right = Node("Right", canvas.RectTransform, 300, 300);
        right.SceneObject.AddComponent<VerticalLayoutGroup>();
        var rightProbe = UiObjects.Create<CountingElement>("RightProbe", right);
        var rightChild = Element(right, "RightChild", preferredHeight: 10);
        engine.Step();
        var queue = UiSystem.For(engine.Engine).Layout;
        int rebuilds = queue.RebuildCount;
        int leftPasses = leftProbe.HorizontalPasses;
        int rightPasses = rightProbe.HorizontalPasses;

        engine.Step();
        Assert.Equal(rebuilds, queue.RebuildCount);

        rightChild.PreferredHeight = 20;
        engine.Step();

        // One changed child costs one rebuild, with a single horizontal and a single vertical pass
        // on its own side.
        Assert.Equal(rebuilds + 1, queue.RebuildCount);
        Assert.Equal(leftPasses, leftProbe.HorizontalPasses);
        Assert.Equal(rightPasses + 1, rightProbe.HorizontalPasses);
        Assert.Equal(rightPasses + 1, rightProbe.VerticalPasses);
    }

    [Fact]
    public void ADirtyChildOfNestedGroupsRebuildsFromTheTopmostGroupOnce()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var outer = Node("Outer", canvas.RectTransform, 300, 300);
        outer.SceneObject.AddComponent<VerticalLayoutGroup>();
        var inner = Node("Inner", outer, 300, 100);
        inner.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // The probe sits directly under the outer group, so its count shows whether the rebuild
        // reaches that far up from the leaves.
        var outerProbe = UiObjects.Create<CountingElement>("OuterProbe", outer);
        var leaf = Element(inner, "Leaf", preferredWidth: 10);
        var leaf2 = Element(inner, "Leaf2", preferredWidth: 10);
        engine.Step();
        var queue = UiSystem.For(engine.Engine).Layout;
        int rebuilds = queue.RebuildCount;
        int passes = outerProbe.HorizontalPasses;

        // Two dirty leaves under the same topmost group have to merge into one rebuild.
        leaf.PreferredWidth = 40;
        leaf2.PreferredWidth = 50;
        engine.Step();

        Assert.Equal(rebuilds + 1, queue.RebuildCount);
        Assert.Equal(passes + 1, outerProbe.HorizontalPasses);
    }

    [Fact]
    public void SettingAValueItAlreadyHasSchedulesNoRebuild()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 100, 100);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        var fitter = column.SceneObject.AddComponent<ContentSizeFitter>();
        var element = Element(column, "Child", preferredHeight: 30);
        engine.Step();
        var queue = UiSystem.For(engine.Engine).Layout;

        // These values are in force already: the fit and spacing as they start out, the height as
        // set above. No step follows, because it would empty the queue and hide a needless entry.
        fitter.VerticalFit = FitMode.Unconstrained;
        group.Spacing = 0;
        element.PreferredHeight = 30;

        Assert.Equal(0, queue.PendingCount);
    }

    [Fact]
    public void ForceRebuildLayoutImmediateLaysOutWithoutAFrame()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 100, 10);
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Element(column, "Child", preferredHeight: 70);

        // The column is 10 high until this call, which has to bring the child's size through the
        // group to the fitter by itself.
        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        Assert.Equal(70, column.Rect.Height);
        Assert.Equal(70, LayoutUtility.GetPreferredSize(column, Axis.Vertical));
    }

    [Fact]
    public void AddingRemovingAndReorderingChildrenRelaysTheGroup()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 100, 300);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandHeight = false;
        var a = Element(column, "A", preferredHeight: 10);
        var b = Element(column, "B", preferredHeight: 20);
        engine.Step();

        b.RectTransform.SetAsFirstSibling();
        engine.Step();
        // B is now first with its height of 20, so A starts at 20.
        Assert.Equal(0, PlacementInParent(b.RectTransform).Y);
        Assert.Equal(20, PlacementInParent(a.RectTransform).Y);

        // An added and a deactivated child are handled in the same step: with B gone, C follows A
        // at 10.
        var c = Element(column, "C", preferredHeight: 5);
        b.SceneObject.SetActive(false);
        engine.Step();
        Assert.Equal(0, PlacementInParent(a.RectTransform).Y);
        Assert.Equal(10, PlacementInParent(c.RectTransform).Y);
    }

    [Fact]
    public void TurningOffAChildWithoutComponentsRelaysTheGroup()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var column = Node("Column", canvas.RectTransform, 100, 300);
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The nodes keep their own heights, so C starts at 10 + 20 = 30 and moves up to 10 once B
        // is off. No layout element on the children can report the change, so the group has to
        // learn of it another way.
        group.ChildControlHeight = false;
        group.ChildForceExpandHeight = false;
        Node("A", column, 100, 10);
        var b = Node("B", column, 100, 20);
        var c = Node("C", column, 100, 30);
        engine.Step();
        Assert.Equal(30, PlacementInParent(c).Y);

        b.SceneObject.SetActive(false);
        engine.Step();

        Assert.Equal(10, PlacementInParent(c).Y);
    }

    [Fact]
    public void AWindowResizeRescalesTheCanvasAndRelaysStretchedLayouts()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine, 1920, 1080);
        var panel = Stretched("Panel", canvas.RectTransform);
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = Element(panel, "A", flexibleWidth: 1);
        var b = Element(panel, "B", flexibleWidth: 3);
        engine.Step();
        Assert.Equal(480, a.RectTransform.Rect.Width);

        // Only the screen values change, and the next step has to notice them. The stretched panel
        // then follows the canvas to about 2217 units, giving A about 554 and B about 1663.
        engine.Backend.ScreenWidth = 2560;
        engine.Backend.ScreenHeight = 1080;
        engine.Step();

        // 2560×1080 against 1920×1080 at match 0.5: scale sqrt(4/3), so the canvas is 2560 / sqrt(4/3) units wide.
        float scale = MathF.Sqrt(4f / 3f);
        AssertClose(scale, canvas.ScaleFactor);
        AssertClose(2560 / scale, canvas.RectTransform.Rect.Width, 0.01f);
        AssertClose(2560 / scale / 4f, a.RectTransform.Rect.Width, 0.01f);
        AssertClose(2560 / scale * 0.75f, b.RectTransform.Rect.Width, 0.01f);
        Assert.True(group.IsActive());
    }

    /// <summary>
    /// The scale is the square root of the width ratio times the height ratio against 1920×1080.
    /// For 1920 by 540 that is sqrt(1 × 0.5) = 0.7071, so the canvas has more units than the screen
    /// has pixels: about 2715 by 764.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 0.6666667f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(1920, 540, 0.7071068f)]
    public void CanvasScalerMatchesWidthAndHeightEqually(int width, int height, float expected)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine, width, height);

        AssertClose(expected, canvas.ScaleFactor, 1e-5f);
        AssertClose(new Vector2(width, height) / expected, canvas.RectTransform.Rect.Size, 0.01f);
        Assert.Equal(new Rect(0, 0, width, height), UiSystem.For(engine.Engine).Screen.SafeArea);
    }

    /// <summary>
    /// Reports -1 for its sizes, which counts as not set, so it asks for no size of its own and
    /// serves only to count the calls that layout makes on it.
    /// </summary>
    private sealed class CountingElement : UiBehaviour, ILayoutElement
    {
        public int HorizontalPasses { get; private set; }
        public int VerticalPasses { get; private set; }
        public float MinWidth => -1;
        public float PreferredWidth => -1;
        public float FlexibleWidth => -1;
        public float MinHeight => -1;
        public float PreferredHeight => -1;
        public float FlexibleHeight => -1;
        public int LayoutPriority => 0;

        /// <summary>
        /// Counted apart from the vertical call, so a test can check each axis by itself.
        /// </summary>
        public void CalculateLayoutInputHorizontal() => HorizontalPasses++;

        public void CalculateLayoutInputVertical() => VerticalPasses++;
    }
}

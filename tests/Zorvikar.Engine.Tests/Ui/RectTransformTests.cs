/*
 * Pins down the geometry of rect transforms: how anchors, pivot, size and anchored position yield
 * a rect, and what resizing, reparenting, scaling and point conversion do to it. The tests build
 * small trees with the shared fixture and compare them with numbers worked out by hand. Two
 * coordinate systems appear side by side: Rect is measured from the rect's own pivot with y up,
 * while PlacementInParent measures from the parent's top-left corner with y down. Rects are read
 * straight after the properties are set, except where layout groups or canvas scaling take part
 * and ForceUpdateCanvases runs first.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class RectTransformTests
{
    /// <summary>
    /// In the second row the anchors span the parent, so the size is 400 - 20 by 200 - 10 and the
    /// rect starts at minus half of that. In the third, anchors and pivot are the top-left corner,
    /// at (-200, 100) from the parent's centre; adding (10, -5) gives the local position (-190,
    /// 95).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect min x, min y, width, height and local position in a 400×200 parent with a centred pivot
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, -190f, -95f, 380f, 190f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -5f, 80f, 40f, 0f, -40f, 80f, 40f, -190f, 95f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 50f, 50f, -50f, 0f, 50f, 50f, 190f, -90f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 20f, -40f, 30f, -180f, 0f, 360f, 30f, 0f, -80f)]
    public void AnchorsPivotAndSizePlaceTheRectInItsParent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float deltaX, float deltaY,
        float rectX, float rectY, float width, float height, float localX, float localY)
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 200);
        var child = UiObjects.Create("Child", parent);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(deltaX, deltaY);
        child.AnchoredPosition = new Vector2(posX, posY);

        AssertClose(new Rect(rectX, rectY, width, height), child.Rect);
        AssertClose(new Vector2(localX, localY), new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
        // Read back to show that working out the local position leaves the anchored position as it
        // was set.
        AssertClose(new Vector2(posX, posY), child.AnchoredPosition);
    }

    [Theory]
    // A UI object made with its rect transform stands where one whose plain transform was replaced stands: in a
    // parent laid out by a column, under an inactive parent turned on later, and at the root.
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AUiObjectMadeWithItsRectIsPlacedAsAReplacedOne(bool underParent, bool parentActive)
    {
        using var engine = TestEngine.Start();
        // Gives each of the two compared objects a parent of its own with the same set-up, so that
        // they do not take up successive slots in one column. In the root case it returns null and
        // parentActive plays no part.
        RectTransform? Parent(string name)
        {
            if (!underParent)
            {
                return null;
            }

            RectTransform parent = Node(name, null, 400, 200);
            parent.LocalPosition = new Vector3(30f, -20f, 0f);
            parent.SceneObject.AddComponent<Zorvikar.Engine.Ui.Layout.VerticalLayoutGroup>();
            parent.SceneObject.SetActive(parentActive);
            return parent;
        }

        RectTransform? madeParent = Parent("Made Parent"), replacedParent = Parent("Replaced Parent");
        // The first object gets its RectTransform on creation; the second starts with a plain
        // Transform, which AddComponent replaces.
        RectTransform made = UiObjects.Create("Made", madeParent);
        var replaced = new SceneObject("Replaced", replacedParent?.SceneObject).AddComponent<RectTransform>();
        // Done after the children are added, so in the inactive row the column wakes up with its
        // child already in place.
        madeParent?.SceneObject.SetActive(true);
        replacedParent?.SceneObject.SetActive(true);
        UiSystem.For(engine.Engine).ForceUpdateCanvases();

        // Single throws when there is more than one match, so this also shows that no second
        // transform is left on the object.
        Assert.Same(made, made.SceneObject.Components.Single(c => c is Transform));
        // Compared exactly and not within a tolerance, since both routes should arrive at the same
        // numbers.
        Assert.Equal((replaced.Rect, replaced.AnchoredPosition, replaced.LocalPosition), (made.Rect, made.AnchoredPosition, made.LocalPosition));
        Assert.Equal(replaced.SceneObject.ActiveInHierarchy, made.SceneObject.ActiveInHierarchy);
        if (underParent)
        {
            // The column heard of its new child and stretched it across.
            Assert.Equal(400f, made.Rect.Width);
        }
    }

    [Fact]
    public void OffsetsMoveTheEdgesOfAStretchedRect()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 1000, 500);
        var child = Stretched("Child", parent);

        // OffsetMin moves the lower-left corner and OffsetMax the upper-right one, with y up: the
        // width is 1000 - 20 - 30 = 950, the height 500 - 10 - 64 = 426, and the gap at the top is
        // 64.
        child.OffsetMin = new Vector2(20, 10);
        child.OffsetMax = new Vector2(-30, -64);

        AssertClose(new Vector2(20, 10), child.OffsetMin);
        AssertClose(new Vector2(-30, -64), child.OffsetMax);
        AssertClose(new Vector2(950, 426), child.Rect.Size);
        AssertClose(new Rect(20, 64, 950, 426), PlacementInParent(child));
    }

    [Fact]
    public void MovingThePivotKeepsTheAnchoredPositionSoTheRectMoves()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 400);
        var child = Node("Child", parent, 100, 100);

        child.Pivot = new Vector2(0, 0);

        AssertClose(Vector2.Zero, child.AnchoredPosition);
        AssertClose(new Rect(0, 0, 100, 100), child.Rect);
        // The pivot stays at the parent's centre but is now the lower-left corner, so the rect
        // starts 200 across and its top lies 400 - 200 - 100 = 100 down.
        AssertClose(new Rect(200, 100, 100, 100), PlacementInParent(child));
    }

    [Fact]
    public void SizeWithCurrentAnchorsAndInsetFromAnEdge()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 600, 300);
        var stretched = Stretched("Stretched", parent);
        var edge = Node("Edge", parent, 10, 10);

        // The anchors span the parent's 600, so a width of 200 has to be stored as a size delta of
        // 200 - 600 = -400.
        stretched.SetSizeWithCurrentAnchors(Axis.Horizontal, 200);
        edge.SetInsetAndSizeFromParentEdge(RectEdge.Top, 15, 40);

        Assert.Equal(200, stretched.Rect.Width);
        Assert.Equal(-400, stretched.SizeDelta.X);
        // The inset sets the vertical axis alone; across, the node is still 10 wide and centred,
        // with its left side at 300 - 5 = 295.
        AssertClose(new Rect(295, 15, 10, 40), PlacementInParent(edge));
    }

    [Fact]
    public void ResizingAParentReplacesItsChildrenAndTellsTheirComponents()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 400, 200);
        var stretched = Stretched("Stretched", parent);
        var corner = Node("Corner", parent, 50, 50);
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        corner.AnchoredPosition = new Vector2(-30, -30);
        // Added once the rect is in place, so that the count covers the resize and not the set-up.
        var probe = stretched.SceneObject.AddComponent<DimensionProbe>();

        parent.SizeDelta = new Vector2(800, 300);

        Assert.Equal(new Vector2(800, 300), stretched.Rect.Size);
        // Width and height change in one assignment, and the component should hear of it once, not
        // once per axis.
        Assert.Equal(1, probe.Changes);
        AssertClose(new Vector2(-30, -30), corner.AnchoredPosition);
        // Anchored to the top-right corner, the node keeps its centre 30 in from both edges: 800 -
        // 30 - 25 = 745 across and 30 - 25 = 5 down.
        AssertClose(new Rect(745, 5, 50, 50), PlacementInParent(corner));
    }

    [Fact]
    public void WorldCornersRunBottomLeftTopLeftTopRightBottomRightThroughScaleAndRotation()
    {
        using var engine = TestEngine.Start();
        var root = Node("Root", null, 1000, 1000);
        root.LocalPosition = new Vector3(500, 500, 0);
        root.LocalScale = new Vector3(2, 2, 1);
        var child = Node("Child", root, 100, 50);
        child.LocalEulerAngles = new Vector3(0, 0, 90);

        // The caller supplies the buffer, with room for the four corners.
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);

        // Rotated a quarter turn counter-clockwise: the local bottom-left (-50, -25) lands at (25, -50), doubled.
        AssertClose(new Vector3(550, 400, 0), corners[0]);
        // The local top-left (-50, 25) turns to (-25, -50), doubles to (-50, -100) and lands here
        // once the root's 500 is added to each axis.
        AssertClose(new Vector3(450, 400, 0), corners[1]);
        AssertClose(new Vector3(450, 600, 0), corners[2]);
        AssertClose(new Vector3(550, 600, 0), corners[3]);
        // A vector takes the rotation and scale but not the position: (1, 0) turns to (0, 1) and
        // doubles to (0, 2).
        AssertClose(new Vector3(0, 2, 0), child.TransformVector(new Vector3(1, 0, 0)));
        // The way back undoes the steps in reverse: less 500 is (-100, 50), halved (-50, 25), and
        // turned back (25, 50).
        AssertClose(new Vector3(25, 50, 0), child.InverseTransformPoint(new Vector3(400, 550, 0)));
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredPositionOrTheWorldPositionAsAsked()
    {
        using var engine = TestEngine.Start();
        var first = Node("First", null, 400, 400);
        var second = Node("Second", null, 200, 200);
        second.LocalPosition = new Vector3(1000, 0, 0);
        var local = Node("Local", first, 50, 50);
        local.AnchorMin = local.AnchorMax = new Vector2(0, 1);
        local.AnchoredPosition = new Vector2(25, -25);
        var world = Node("World", first, 50, 50);
        world.AnchoredPosition = new Vector2(40, 0);

        // The parents differ in size and position, so keeping the anchored values and keeping the
        // world position give different results.
        local.SetParent(second, worldPositionStays: false);
        world.SetParent(second, worldPositionStays: true);

        AssertClose(new Vector2(25, -25), local.AnchoredPosition);
        // Its centre stays 25 in from the left and 25 down from the top of the new parent, which
        // puts a 50 by 50 rect right in the corner.
        AssertClose(new Rect(0, 0, 50, 50), PlacementInParent(local));
        AssertClose(new Vector3(40, 0, 0), world.Position);
        // World x 40 under a parent at 1000 is 40 - 1000 = -960 from that parent's centre.
        AssertClose(new Vector2(-960, 0), world.AnchoredPosition);
    }

    [Fact]
    public void AddingARectTransformKeepsThePlainTransformsPositionAsAnchoredPosition()
    {
        using var engine = TestEngine.Start();
        var parent = Node("Parent", null, 300, 300);
        var plain = new SceneObject("Plain", parent.SceneObject);
        plain.Transform.LocalPosition = new Vector3(12, 34, 5);

        // From here on the object has a different transform instance, so a reference taken before
        // this call is no longer the object's transform.
        var rect = plain.EnsureRectTransform();

        Assert.Same(rect, plain.Transform);
        // Compared in three dimensions, since the depth of 5 has to survive as well.
        AssertClose(new Vector3(12, 34, 5), rect.AnchoredPosition3D);
    }

    /// <summary>
    /// The tolerance grows with the numbers: a gap of 0.5 passes at a million, while one of 0.00001
    /// fails at 1. Near zero it is tiny but not nil: the smallest float above zero passes and 1e-30
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-30f, false)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(-2f, 2f, false)]
    public void ApproximatelyComparesRelativelyAndNearZero(float a, float b, bool expected)
    {
        Assert.Equal(expected, UiMath.Approximately(a, b));
        // Swapped arguments must give the same answer, so the tolerance cannot hang on one side
        // alone.
        Assert.Equal(expected, UiMath.Approximately(b, a));
    }

    [Fact]
    public void ScreenPointsConvertIntoARectOnAnOverlayCanvas()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine, 1280, 720);
        var panel = Node("Panel", canvas.RectTransform, 300, 200);
        panel.AnchoredPosition = new Vector2(100, 50);
        // Runs before the conversions, so that they work with the canvas scale for this window
        // size.
        UiSystem.For(engine.Engine).ForceUpdateCanvases();

        // 1280×720 scales the 1920×1080 reference by 2/3; the panel's centre is 2/3 × (100, 50) from the window centre.
        var centre = new Vector2(640 + 100 * 2f / 3f, 360 + 50 * 2f / 3f);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, centre + new Vector2(20, -10), null, out var local));
        // Window pixels are divided by the scale of 2/3, so (20, -10) becomes (30, -15) in the
        // panel's own units.
        AssertClose(new Vector2(30, -15), local);
        // On screen the panel's half size is 150 × 2/3 = 100 by 100 × 2/3 = 66.7 pixels, so (99,
        // 66) is just inside and 101 across just outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel, centre + new Vector2(99, 66)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(panel, centre + new Vector2(101, 0)));
        AssertClose(canvas.ScaleFactor, 2f / 3f);
    }

    /// <summary>
    /// Counts the notices a component gets when its rect changes size, for the resize test to
    /// compare.
    /// </summary>
    private sealed class DimensionProbe : Component
    {
        public int Changes { get; private set; }

        protected override void OnRectTransformDimensionsChange() => Changes++;
    }
}

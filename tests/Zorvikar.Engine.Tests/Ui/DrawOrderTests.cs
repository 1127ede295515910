/*
 * Checks the order in which canvases and graphics are drawn, and what is left out because of alpha
 * or masks. Most tests build a small tree, give each graphic its own colour and compare the
 * colours captured by a RecordingDrawContext, first drawn first. The capture reflects changes made
 * just before it, without a step in between. The last test counts rebuilds instead, to show that a
 * still frame repeats no work.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class DrawOrderTests
{
    /// <summary>
    /// The colours serve as names: a captured list of them tells which graphic was drawn when.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    [Fact]
    public void CanvasesDrawByLayerThenSortingOrderWhateverTheirCreationOrder()
    {
        using var engine = TestEngine.Start();
        var ui = UiSystem.For(engine.Engine);
        // The order of the names is the drawing order of the layers, the first lying at the
        // bottom.
        ui.SortingLayers.Define("Default", "Window", "Tutorial", "Critical");
        Layered(engine, "Critical", 0, Red);
        Layered(engine, "Window", 5, Green);
        // An order of 100 does not lift this canvas above the others, since the layer is compared
        // first and the sorting order only within a layer: Window -1 comes before Window 5.
        Layered(engine, "Default", 100, Blue);
        Layered(engine, "Window", -1, Grey);
        Layered(engine, "Tutorial", 0, Color.White);

        var drawn = RecordingDrawContext.Capture(ui);

        Assert.Equal([Blue, Grey, Green, Color.White, Red], drawn.Colors);
    }

    [Fact]
    public void LaterSiblingsDrawOnTopAndMovingOneReordersTheFrame()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var popup = Image("Popup", canvas.RectTransform);
        popup.Color = Red;
        var other = Image("Other", canvas.RectTransform);
        other.Color = Green;
        var background = Image("Background", canvas.RectTransform);
        background.Color = Grey;
        var ui = UiSystem.For(engine.Engine);
        Assert.Equal([Red, Green, Grey], RecordingDrawContext.Capture(ui).Colors);

        // A background panel goes one slot beneath its popup.
        background.RectTransform.SiblingIndex = popup.RectTransform.SiblingIndex;

        // The background takes index 0 from the popup, which moves up to 1, and the other image
        // becomes the last.
        Assert.Equal([Grey, Red, Green], RecordingDrawContext.Capture(ui).Colors);
        // Depth grows in drawing order, so whatever lies on top has the larger value.
        Assert.True(popup.Depth > background.Depth);
    }

    [Fact]
    public void ChildrenDrawAfterTheirParentAndANestedCanvasCanSortOnItsOwn()
    {
        using var engine = TestEngine.Start();
        var ui = UiSystem.For(engine.Engine);
        ui.SortingLayers.Define("Default", "Window");
        var canvas = Screen(engine);
        var panel = Image("Panel", canvas.RectTransform);
        panel.Color = Grey;
        var child = Image("Child", panel.RectTransform, 50, 50);
        child.Color = Green;
        var overlay = UiObjects.Create<Canvas>("Overlay", panel.RectTransform);
        // With its own sorting the nested canvas leaves its place in the tree and is drawn with
        // the Window layer, after the blue image that follows its parent.
        overlay.OverrideSorting = true;
        overlay.SortingLayerName = "Window";
        Image("Badge", overlay.RectTransform, 10, 10).Color = Red;
        Image("After", canvas.RectTransform).Color = Blue;

        Assert.Equal([Grey, Green, Blue, Red], RecordingDrawContext.Capture(ui).Colors);

        // Without the override its layer name no longer counts, and the badge is drawn at its
        // place in the tree: after the panel's earlier child and before the panel's next sibling.
        overlay.OverrideSorting = false;
        Assert.Equal([Grey, Green, Red, Blue], RecordingDrawContext.Capture(ui).Colors);
    }

    [Fact]
    public void CanvasGroupAlphasMultiplyAndAnInvisibleGraphicIsNotDrawn()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var outer = Node("Outer", canvas.RectTransform).SceneObject.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        var inner = Node("Inner", outer.RectTransform).SceneObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        var image = Image("Image", inner.RectTransform);
        image.Color = new Color(1, 1, 1, 0.8f);
        var ignoring = Node("Ignoring", inner.RectTransform).SceneObject.AddComponent<CanvasGroup>();
        // Cuts this group off from both groups above it, so the image inside keeps its full alpha.
        ignoring.IgnoreParentGroups = true;
        Image("Free", ignoring.RectTransform).Color = Color.White;
        var ui = UiSystem.For(engine.Engine);

        var drawn = RecordingDrawContext.Capture(ui).Calls;
        // The two groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
        AssertClose(0.2f, drawn[0].Color.A);
        AssertClose(1f, drawn[1].Color.A);

        // The product for the first image is now 0 and it drops out of the calls; the one in the
        // ignoring group is still drawn.
        outer.Alpha = 0;
        drawn = RecordingDrawContext.Capture(ui).Calls;
        Assert.Equal(Color.White, Assert.Single(drawn).Color);
    }

    [Fact]
    public void MaskedChildrenAreClippedAndThoseOutsideTheMaskAreNotDrawn()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var viewport = Node("Viewport", canvas.RectTransform, 200, 100);
        var mask = viewport.SceneObject.AddComponent<RectMask2D>();
        // The first component is the left side. It moves the clip's left edge from 860 to 870 and
        // narrows the width from 200 to 190.
        mask.Padding = new Vector4(10, 0, 0, 0);
        var inside = Image("Inside", viewport, 50, 50);
        inside.Color = Green;
        var outside = Image("Outside", viewport, 50, 50);
        // The viewport reaches only 50 up and down from its centre, so an image 300 away lies
        // wholly outside it.
        outside.RectTransform.AnchoredPosition = new Vector2(0, -300);
        outside.Color = Red;
        var ui = UiSystem.For(engine.Engine);

        var drawn = RecordingDrawContext.Capture(ui).Calls;

        var only = Assert.Single(drawn);
        Assert.Equal(Green, only.Color);
        // The viewport spans x 860..1060 and y 490..590 in window pixels; the padding opens 10 on the left.
        Assert.Equal(new Rect(870, 490, 190, 100), only.Clip);
    }

    [Fact]
    public void AStillFrameReusesTheDrawingOrder()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var image = Image("Image", canvas.RectTransform);
        // The first frame builds the order and the mesh; the counts are taken after it, so any
        // later increase would be needless work.
        engine.Step();
        var ui = UiSystem.For(engine.Engine);
        int orders = ui.Drawer.OrderRebuildCount;
        int meshes = image.RebuildCount;

        engine.StepFrames(3);
        // Moving an image changes neither its place in the tree nor its shape, so both counts must
        // stay as they are.
        image.RectTransform.AnchoredPosition = new Vector2(30, 0);
        engine.Step();

        Assert.Equal(orders, ui.Drawer.OrderRebuildCount);
        Assert.Equal(meshes, image.RebuildCount);
    }

    /// <summary>
    /// Creates a canvas with one filled image, so that each canvas adds exactly one colour to the
    /// capture. The object's name joins layer and order, as in "Window5", to tell canvases of the
    /// same layer apart.
    /// </summary>
    private static void Layered(TestEngine engine, string layer, int order, Color color)
    {
        engine.Backend.ScreenWidth = 1920;
        engine.Backend.ScreenHeight = 1080;
        var canvas = UiObjects.Create<Canvas>(layer + order);
        canvas.SortingLayerName = layer;
        canvas.SortingOrder = order;
        Image("Fill", canvas.RectTransform).Color = color;
    }
}

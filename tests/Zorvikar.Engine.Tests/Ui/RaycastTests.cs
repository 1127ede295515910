/*
 * Checks which graphic a ray at a window point hits, through UiSystem.RaycastTop for the first hit
 * and RaycastAll for the ordered list. The tests stack nodes at the window's centre and aim there
 * or at an offset chosen to fall inside one node's half size and outside another's. No frame is
 * stepped between changing the scene and casting, so the answers have to follow the current state
 * at once.
 */
using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

public sealed class RaycastTests
{
    // The centre of a 1920×1080 window, where every node of these tests sits unless moved.
    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void TheTopMostRaycastTargetWinsAndNonTargetsLetTheRayThrough()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var back = Image("Back", canvas.RectTransform, 400, 400);
        var front = Image("Front", canvas.RectTransform, 100, 100);
        var decoration = Image("Decoration", canvas.RectTransform, 100, 100);
        decoration.RaycastTarget = false;
        var ui = UiSystem.For(engine.Engine);

        // Decoration was added last and lies over Front, but it is no target, so Front is the top
        // hit. At 150 the ray is past Front's half width of 50 but within Back's 200; at 250 it
        // misses both.
        Assert.Same(front, ui.RaycastTop(Centre)?.Graphic);
        Assert.Same(back, ui.RaycastTop(Centre + new Vector2(150, 0))?.Graphic);
        Assert.Null(ui.RaycastTop(Centre + new Vector2(250, 0)));

        var all = new List<UiRaycastResult>();
        // The caller's list is filled with the topmost hit first, and the decoration does not
        // appear in it.
        ui.RaycastAll(Centre, all);
        Assert.Equal([front, back], all.Select(r => r.Graphic));
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockLetsRaysThroughUnlessAGroupBelowIgnoresIt()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var back = Image("Back", canvas.RectTransform, 400, 400);
        var group = Node("Content", canvas.RectTransform).SceneObject.AddComponent<CanvasGroup>();
        var button = Image("Button", group.RectTransform, 100, 100);
        var ui = UiSystem.For(engine.Engine);
        // The baseline with the group's defaults: the button is hit, so the answers below come
        // from the settings changed there.
        Assert.Same(button, ui.RaycastTop(Centre)?.Graphic);

        group.BlocksRaycasts = false;
        Assert.Same(back, ui.RaycastTop(Centre)?.Graphic);

        // The button's own group cuts it off from the parent's setting, so it takes the hit again
        // while the outer group still reports false.
        var own = button.SceneObject.AddComponent<CanvasGroup>();
        own.IgnoreParentGroups = true;
        Assert.Same(button, ui.RaycastTop(Centre)?.Graphic);
        Assert.False(CanvasGroup.BlocksRaycastsAt(group.Transform));
        Assert.True(CanvasGroup.BlocksRaycastsAt(button.Transform));
    }

    [Fact]
    public void AMaskStopsRaysOutsideItsClipArea()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var viewport = Node("Viewport", canvas.RectTransform, 200, 100);
        viewport.SceneObject.AddComponent<Mask>();
        var row = Image("Row", viewport, 200, 400);
        var ui = UiSystem.For(engine.Engine);

        // The row reaches 200 up and down from the centre, the viewport 50: 40 lies in both, while
        // 120 is on the row but outside the mask.
        Assert.Same(row, ui.RaycastTop(Centre + new Vector2(0, 40))?.Graphic);
        Assert.Null(ui.RaycastTop(Centre + new Vector2(0, 120)));
    }

    [Fact]
    public void ATouchAreaThatDrawsNothingStillTakesTheHit()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        Image("Back", canvas.RectTransform, 400, 400);
        var area = UiObjects.Create<TouchArea>("Area", canvas.RectTransform);
        var ui = UiSystem.For(engine.Engine);

        Assert.Same(area, ui.RaycastTop(Centre)?.Graphic);
        // Back is drawn 400 wide, so the search for a call 100 wide does not trip over it.
        Assert.DoesNotContain(RecordingDrawContext.Capture(ui).Calls, c => c.Area.Width == 100);
    }

    [Fact]
    public void HigherCanvasesAreHitFirstAndADisabledRaycasterMakesACanvasTransparent()
    {
        using var engine = TestEngine.Start();
        var ui = UiSystem.For(engine.Engine);
        // Layers rank by their place in this list: Default is 0 and Window is 1, the number the
        // hit reports below.
        ui.SortingLayers.Define("Default", "Window");
        var hud = Screen(engine, name: "Hud");
        var hudButton = Image("HudButton", hud.RectTransform);
        var window = Screen(engine, name: "Window");
        window.SortingLayerName = "Window";
        var windowButton = Image("WindowButton", window.RectTransform);

        var top = ui.RaycastTop(Centre);
        Assert.Same(windowButton, top?.Graphic);
        Assert.Equal(1, top?.SortingLayer);

        // The raycaster alone is switched off, not the canvas, and the ray passes on to the button
        // beneath.
        window.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Assert.Same(hudButton, ui.RaycastTop(Centre)?.Graphic);
    }

    [Fact]
    public void RaysFollowARotatedAndScaledRect()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        var bar = Image("Bar", canvas.RectTransform, 300, 20);
        bar.RectTransform.LocalEulerAngles = new Vector3(0, 0, 90);
        bar.RectTransform.LocalScale = new Vector3(0.5f, 1, 1);
        var ui = UiSystem.For(engine.Engine);

        // Rotated upright, the bar is 20 wide and 150 tall after the half x scale.
        Assert.Same(bar, ui.RaycastTop(Centre + new Vector2(0, 70))?.Graphic);
        // Half the height is 75, so 70 hits and 80 misses; half the width is 10, so 15 to the side
        // misses, although the bar would cover that point if it were not rotated.
        Assert.Null(ui.RaycastTop(Centre + new Vector2(0, 80)));
        Assert.Null(ui.RaycastTop(Centre + new Vector2(15, 0)));
    }

    /// <summary>
    /// Keeps the hit testing of Graphic but adds nothing to the mesh, so a hit on it cannot come
    /// from drawn geometry.
    /// </summary>
    private sealed class TouchArea : Graphic
    {
        protected override void OnPopulateMesh(UiMesh target)
        {
        }
    }
}

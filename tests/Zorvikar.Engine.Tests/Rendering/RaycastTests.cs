/*
 * Tests casts against colliders in the physics world and pointer hits on world space canvases. The
 * physics tests build colliders with the Box helper and shoot a ray at them, mostly the shared
 * AlongZ, so expected points and distances follow from the box positions. The interface tests set
 * up an event system, a camera and a canvas, step the engine, then move or click the mouse at the
 * screen centre. Each test starts its engine before it creates any object.
 */
using System.Numerics;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;
using Ray = Zorvikar.Engine.Ui.Ray;

namespace Zorvikar.Engine.Tests.Rendering;

using Physics = Zorvikar.Engine.Physics.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Starts at z = -20 and runs towards positive z, so a collider with a smaller z is hit first.
    /// </summary>
    private static readonly Ray AlongZ = new(new Vector3(0f, 0f, -20f), Vector3.UnitZ);

    [Fact]
    public void TheNearestColliderIsHitWithItsPointNormalAndObject()
    {
        using var engine = TestEngine.Start();
        // The farther box is made first, so returning the first collider created would fail. The
        // near box is one unit deep: its front face is at z = -0.5, which is 19.5 from the ray's
        // start.
        Box("Far", new Vector3(0f, 0f, 5f));
        var near = Box("Near", Vector3.Zero);

        Assert.True(Physics.Raycast(AlongZ, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Same(near.SceneObject, hit.SceneObject);
        AssertClose(new Vector3(0f, 0f, -0.5f), hit.Point);
        AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(19.5f, hit.Distance, 3);
    }

    [Fact]
    public void AMaskSkipsCollidersOnOtherLayersAndTheDistanceLimitHolds()
    {
        using var engine = TestEngine.Start();
        // The marker stands in front of the ground but on layer 8, while the mask 1 << 6 lets
        // through layer 6 alone. The ground's front face is at z = 4.5, a distance of 24.5, so a
        // limit of 10 misses it. A mask of 0 admits no layer.
        Box("Marker", Vector3.Zero, layer: 8);
        var ground = Box("Ground", new Vector3(0f, 0f, 5f), layer: 6);

        Assert.True(Physics.Raycast(AlongZ, out var hit, layerMask: 1 << 6));
        Assert.Same(ground, hit.Collider);
        Assert.False(Physics.Raycast(AlongZ, out _, maxDistance: 10f, layerMask: 1 << 6));
        Assert.False(Physics.Raycast(AlongZ, out _, layerMask: 0));
    }

    [Fact]
    public void DisabledCollidersAndInactiveObjectsAreSkipped()
    {
        using var engine = TestEngine.Start();
        var disabled = Box("Disabled", Vector3.Zero);
        var inactive = Box("Inactive", new Vector3(0f, 0f, 2f));
        var target = Box("Target", new Vector3(0f, 0f, 4f));

        // The two nearer boxes drop out in different ways, one by its own switch and one through
        // its object, which leaves the box at z = 4 as the first hit.
        disabled.Enabled = false;
        inactive.SceneObject.SetActive(false);

        Assert.True(Physics.Raycast(AlongZ, out var hit));
        Assert.Same(target, hit.Collider);
    }

    [Fact]
    public void AResizedBoxIsHitAtItsNewSize()
    {
        using var engine = TestEngine.Start();
        var box = Box("Box", Vector3.Zero);
        var offside = new Ray(new Vector3(2f, 0f, -20f), Vector3.UnitZ);
        // The default box reaches only x = 0.5, so a ray at x = 2 misses. A width of 6 reaches x =
        // 3 and is hit. Casting once before the resize makes sure a size changed after a query
        // still counts in the next one.
        Assert.False(Physics.Raycast(offside, out _));

        box.Size = new Vector3(6f, 1f, 1f);

        Assert.True(Physics.Raycast(offside, out var hit));
        AssertClose(new Vector3(2f, 0f, -0.5f), hit.Point);
    }

    [Fact]
    public void AMeshColliderIsHitOnItsTriangles()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Ramp");
        node.Transform.Position = new Vector3(0f, 0f, 0f);
        var collider = node.AddComponent<MeshCollider>();
        collider.SharedMesh = PrimitiveMeshes.Wedge(new Vector3(2f, 2f, 2f));
        var down = new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

        Assert.True(Physics.Raycast(down, out var hit));

        // Halfway along the ramp the slope is at half its height.
        Assert.Equal(1f, hit.Point.Y, 3);
        // The slope rises towards positive z, so its normal points up and back towards negative z.
        // With 2 units of height over 2 of depth, both parts are about 0.707 in size.
        Assert.True(hit.Normal.Y > 0.5f && hit.Normal.Z < 0f, $"normal {hit.Normal}");
    }

    [Fact]
    public void TheNonAllocatingCastFillsThreeHitsNearestFirst()
    {
        using var engine = TestEngine.Start();
        var expected = new List<Collider>();
        // The boxes are made out of depth order, so neither creation order nor its reverse gives
        // the right answer. Those at z = 0, 2 and 4 are the three nearest.
        foreach (var z in new[] { 8f, 2f, 6f, 4f, 0f })
        {
            var box = Box($"Box {z}", new Vector3(0f, 0f, z));
            if (z <= 4f)
            {
                expected.Add(box);
            }
        }

        // Five boxes lie on the ray but the array holds three, so the cast must keep the nearest
        // three and not the first three it finds. RaycastAll below has no such limit and returns
        // five.
        var results = new RaycastHit[3];
        var count = Physics.RaycastNonAlloc(AlongZ, results);

        Assert.Equal(3, count);
        // The ray runs along positive z, so sorting by z is the same as sorting by distance.
        Assert.Equal(expected.OrderBy(c => c.Transform.Position.Z), results.Select(r => r.Collider));
        Assert.True(results[0].Distance < results[1].Distance && results[1].Distance < results[2].Distance);
        Assert.Equal(5, Physics.RaycastAll(AlongZ).Length);
    }

    [Fact]
    public void APointerOnAWorldSpaceButtonIsOverTheUi()
    {
        using var engine = TestEngine.Start();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var cameraNode = new SceneObject("Camera");
        cameraNode.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraNode.AddComponent<Camera>();
        var canvas = UiObjects.Create<Canvas>("World buttons");
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RectTransform.SizeDelta = new Vector2(4f, 2f);
        var image = UiObjects.Create<Image>("Button", canvas.Transform);
        image.RectTransform.SizeDelta = new Vector2(4f, 2f);
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        engine.Step();

        // The middle of the 1280 by 720 screen. The camera at z = -10 looks straight at the canvas
        // at the origin, so this point falls on the button, while (20, 20) near a corner falls
        // outside it.
        engine.MoveMouse(640f, 360f);
        engine.Step();
        Assert.True(EventSystem.Current!.IsPointerOverUi());

        // The click is complete when ClickAt returns: the count is checked without another step.
        engine.ClickAt(640f, 360f);
        Assert.Equal(1, clicks);

        engine.MoveMouse(20f, 20f);
        engine.Step();
        Assert.False(EventSystem.Current!.IsPointerOverUi());
    }

    // The camera draws the world's canvas before the interface, so a window over it takes the click even when the
    // world's canvas was made later and sorts higher.
    [Fact]
    public void AWindowOverAWorldSpaceButtonTakesTheClick()
    {
        using var engine = TestEngine.Start();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var window = UiObjects.Create<Canvas>("Window");
        window.SceneObject.AddComponent<GraphicRaycaster>();
        var windowButton = UiObjects.Create<Image>("Window Button", window.Transform).SceneObject.AddComponent<Button>();
        ((RectTransform)windowButton.Transform).SizeDelta = new Vector2(400f, 400f);
        var cameraNode = new SceneObject("Camera");
        cameraNode.Transform.Position = new Vector3(0f, 0f, -10f);
        var world = UiObjects.Create<Canvas>("World buttons");
        world.RenderMode = RenderMode.WorldSpace;
        world.WorldCamera = cameraNode.AddComponent<Camera>();
        world.SortingOrder = 5;
        world.SceneObject.AddComponent<GraphicRaycaster>();
        world.RectTransform.SizeDelta = new Vector2(4f, 2f);
        var worldImage = UiObjects.Create<Image>("Status Button", world.Transform);
        worldImage.RectTransform.SizeDelta = new Vector2(4f, 2f);
        var worldButton = worldImage.SceneObject.AddComponent<Button>();
        var (windowClicks, worldClicks) = (0, 0);
        windowButton.OnClick.AddListener(() => windowClicks++);
        worldButton.OnClick.AddListener(() => worldClicks++);
        engine.Step();

        engine.ClickAt(640f, 360f);
        Assert.Equal((1, 0), (windowClicks, worldClicks));

        // With the window gone, the same point reaches the world button. This shows that the
        // button could be clicked all along and that only the window kept the first click from it.
        // The window's count stays at 1.
        window.SceneObject.SetActive(false);
        engine.ClickAt(640f, 360f);
        Assert.Equal((1, 1), (windowClicks, worldClicks));
    }

    /// <summary>
    /// Makes an object with only a collider, which keeps its default size of one unit, and returns
    /// the collider for comparison with hits. It needs a started engine.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, int layer = 0)
    {
        var node = new SceneObject(name) { Layer = layer };
        node.Transform.Position = position;
        return node.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Compares by distance with a tolerance of a thousandth of a unit, since hit points come from
    /// float arithmetic and need not match exactly.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}

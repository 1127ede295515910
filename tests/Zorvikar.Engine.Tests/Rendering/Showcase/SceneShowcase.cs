/*
 * Builds a scene out of fog, a shadowed sun, boxes, capsules, particles, a label and a screen
 * overlay, and returns its main camera. Small helpers make the nodes, while MiniScene and
 * BlurredPanel each draw into a render texture that Overlay then shows. Layers keep the mini-scene
 * apart: the main camera leaves its layer out and the mini camera draws nothing else. Order
 * matters in Build, as the blurred view is drawn a single time, from what the scene holds at that
 * moment.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Tests.Rendering.Showcase;

/// <summary>
/// A test scene that uses the 3D layer at once: a vertex-coloured ground grid, a red box at +x and a blue one at −x,
/// capsules, the sun in a gradient sky with its shadows, fog, a particle fountain, a world-space label, a mini-scene drawn into a target
/// that a UI rect shows, and a panel behind which the scene shows blurred.
/// </summary>
internal static class SceneShowcase
{
    /// <summary>The layer of the mini-scene, which only its own camera draws.</summary>
    public const int MiniSceneLayer = 10;

    /// <summary>
    /// SceneShowcaseTests finds the boxes by colour ratio, so these two must stay strongly red and
    /// strongly blue: here red is about 7 times green, and blue is 3 times green where the test
    /// asks for more than 2.
    /// </summary>
    public static readonly Color Red = new(0.85f, 0.12f, 0.1f);
    public static readonly Color Blue = new(0.12f, 0.3f, 0.9f);

    public static Camera Build(EngineLoop engine)
    {
        var settings = RenderingSystem.For(engine).Settings;
        settings.Fog = true;
        settings.FogMode = FogMode.Linear;
        // The boxes are about 17 units from the main camera and the outer capsules about 23, so
        // they lie in front of the fog and keep their colours. The ground's far edge, some 51
        // units away, is nearly half fogged: (51 − 25) / 55.
        settings.FogStartDistance = 25f;
        settings.FogEndDistance = 80f;
        settings.FogColor = new Color(0.72f, 0.8f, 0.88f);

        var sun = new SceneObject("Sun").AddComponent<Light>();
        // Low in the sky ahead of the camera, a little to the left, so it shows in the view.
        sun.Transform.LookAt(new Vector3(0.4f, -0.2f, -1f));
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 0.9f;
        sun.Shadows = LightShadows.Soft;
        settings.Shadows.Enabled = true;
        settings.Shadows.Distance = 40f;
        settings.Shadows.Resolution = 2048;

        var main = Camera("Main Camera", new Vector3(0f, 6f, -14f), new Vector3(0f, 1f, 4f));
        main.IsMain = true;
        main.ClearFlags = CameraClearFlags.Skybox;
        // Clears bit 10 alone, so the ground on layer 6 and the shapes on layer 0 stay visible.
        main.CullingMask = ~(1 << MiniSceneLayer);
        main.SceneObject.AddComponent<FxaaEffect>();

        var lit = Shader.Find("Zorvikar/Lit")!;
        var ground = new Material(lit, "Ground");
        // The ground's checker is in the grid's vertex colours, and this keyword has the lit
        // shader use them.
        ground.EnableKeyword("VERTEX_COLOR_ON");
        // The offset is minus half of 73 × 1, which centres the grid on the origin. Change the
        // cell count or the cell size and the offset together.
        var groundNode = Shape("Ground", PrimitiveMeshes.Grid(73, 73, 1f, GroundColour), ground, new Vector3(-36.5f, 0f, -36.5f));
        groundNode.Layer = 6;

        Shape("Red box", PrimitiveMeshes.Box(new Vector3(2f, 2f, 2f)), Solid(lit, Red), new Vector3(4f, 1f, 2f));
        Shape("Blue box", PrimitiveMeshes.Box(new Vector3(2f, 2f, 2f)), Solid(lit, Blue), new Vector3(-4f, 1f, 2f));
        // The four capsules share one mesh and one material, so a change to either shows on them
        // all.
        var capsule = PrimitiveMeshes.Capsule(0.5f, 2f);
        var capsuleMaterial = Solid(lit, new Color(0.95f, 0.8f, 0.3f));
        foreach (var x in new[] { -8f, -1.5f, 1.5f, 8f })
        {
            Shape("Capsule", capsule, capsuleMaterial, new Vector3(x, 1f, 7f));
        }

        Fountain(new Vector3(0f, 0.2f, 1f));
        WorldLabel(main, "Red box", new Vector3(4f, 2.8f, 2f));
        var mini = MiniScene();
        // The arguments are worked out before the call, so the blurred copy is drawn before the
        // overlay canvas exists and cannot contain the overlay itself.
        Overlay(mini, BlurredPanel(main));
        return main;
    }

    /// <summary>
    /// Neighbouring cells differ in the parity of x + z: (0, 0) takes the lighter green, (1, 0) and
    /// (0, 1) the darker one.
    /// </summary>
    private static Color GroundColour(int x, int z) =>
        (x + z) % 2 == 0 ? new Color(0.36f, 0.55f, 0.3f) : new Color(0.3f, 0.48f, 0.26f);

    private static Material Solid(Shader shader, Color color) => new(shader) { Color = color };

    /// <summary>
    /// The position is set before LookAt, because the rotation is worked out from where the node
    /// stands. The target is a point in the world, not a direction.
    /// </summary>
    private static Camera Camera(string name, Vector3 position, Vector3 target)
    {
        var node = new SceneObject(name);
        node.Transform.Position = position;
        node.Transform.LookAt(target);
        var camera = node.AddComponent<Camera>();
        camera.FarClipPlane = 400f;
        return camera;
    }

    /// <summary>
    /// Returns the node so that a caller can still set its layer or turn it. The mesh and material
    /// are assigned as shared ones, not made per shape.
    /// </summary>
    private static SceneObject Shape(string name, Mesh mesh, Material material, Vector3 position, int layer = 0)
    {
        var node = new SceneObject(name) { Layer = layer };
        node.Transform.Position = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = material;
        return node;
    }

    private static void Fountain(Vector3 position)
    {
        var node = new SceneObject("Fountain");
        // The node stays inactive until its components have their values, so the particle system
        // becomes active with its rate, lifetime and Prewarm already set instead of with defaults.
        node.SetActive(false);
        node.Transform.Position = position;
        // A quarter turn about x swings the node's z axis from level to upright.
        node.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        var particles = node.AddComponent<ParticleSystem>();
        particles.RateOverTime = 120f;
        // At 120 particles a second living 1.5 seconds on average, about 180 are in the air at
        // once.
        particles.StartLifetime = new FloatRange(1.2f, 1.8f);
        particles.StartSpeed = new FloatRange(4f, 6f);
        particles.StartSize = new FloatRange(0.25f, 0.45f);
        particles.GravityModifier = 0.6f;
        particles.ConeAngle = 12f;
        particles.ConeRadius = 0.2f;
        particles.Prewarm = true;
        particles.StartColor = new Color(1f, 0.85f, 0.3f);
        particles.StartColorMax = new Color(1f, 0.5f, 0.15f);
        // The alpha runs from 1 to 0 over each particle's life, so the sparks fade out rather than
        // vanish at full strength.
        particles.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, new Color(1f, 1f, 1f, 0f)));
        var material = new Material(Shader.Find("Zorvikar/Particles")!, "Sparks");
        node.AddComponent<ParticleSystemRenderer>().SharedMaterial = material;
        node.SetActive(true);
    }

    private static void WorldLabel(Camera camera, string text, Vector3 position)
    {
        var canvas = UiObjects.Create<Canvas>("Label canvas");
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(300f, 70f);
        canvas.Transform.Position = position;
        // The canvas is laid out in large units and scaled down: 300 × 70 becomes 3 × 0.7 in the
        // world, a little wider than the 2-unit box it names.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        // Taking over the camera's rotation makes the plate face the view squarely. It is copied
        // once, so the camera has to be aimed before this call, and a later turn of the camera
        // does not carry over.
        canvas.Transform.Rotation = camera.Transform.Rotation;
        var back = UiObjects.Create<Image>("Plate", canvas.Transform);
        back.RectTransform.SizeDelta = new Vector2(300f, 70f);
        back.Color = new Color(0.08f, 0.09f, 0.12f, 0.8f);
        var label = UiObjects.Create<Label>("Text", canvas.Transform);
        label.RectTransform.SizeDelta = new Vector2(300f, 70f);
        label.Text = text;
        label.FontSize = 44;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
    }

    /// <summary>An octahedron far away on its own layer, seen by a camera that draws into a target.</summary>
    private static RenderTexture MiniScene()
    {
        var target = new RenderTexture(256, 256, name: "Mini scene");
        var camera = Camera("Mini camera", new Vector3(200f, 1.5f, -4f), new Vector3(200f, 0.8f, 0f));
        camera.TargetTexture = target;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.15f, 0.12f, 0.22f);
        // The counterpart of the main camera's mask: with bit 10 alone set, this camera sees the
        // gem and none of the main scene.
        camera.CullingMask = 1 << MiniSceneLayer;
        camera.Depth = -5f;
        // The layer has to be passed here, since the default of 0 would hide the gem from its own
        // camera.
        var gem = Shape("Gem", PrimitiveMeshes.Octahedron(1.2f), Solid(Shader.Find("Zorvikar/Lit")!, new Color(0.3f, 0.95f, 0.6f)), new Vector3(200f, 1f, 0f), MiniSceneLayer);
        gem.Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        return target;
    }

    /// <summary>A copy of the main view drawn once at half size and blurred, which the panel shows behind itself.</summary>
    private static RenderTexture BlurredPanel(Camera main)
    {
        // 640 × 360 has the 16:9 shape of the 1920 × 1080 layout that the panel's UvRect is based
        // on, so the same fractions point at the same part of the view.
        var target = new RenderTexture(640, 360, name: "Blurred view");
        // LookAt takes a point, so one step forward from the main camera's position gives the copy
        // the same view direction. The main camera must be placed by then.
        var camera = Camera("Blur camera", main.Transform.Position, main.Transform.Position + main.Transform.Forward);
        camera.ClearFlags = CameraClearFlags.Skybox;
        camera.CullingMask = main.CullingMask;
        camera.TargetTexture = target;
        camera.Depth = -2f;
        var blur = camera.SceneObject.AddComponent<BlurEffect>();
        blur.Iterations = 3;
        blur.Radius = 2f;
        // Disabled first and then rendered by hand, the camera fills its target this one time and
        // takes no part in later frames. What changes in the scene afterwards does not reach the
        // panel.
        camera.Enabled = false;
        camera.Render();
        return target;
    }

    private static void Overlay(RenderTexture mini, RenderTexture blurred)
    {
        var canvas = UiObjects.Create<Canvas>("Overlay");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var root = canvas.RectTransform;

        // The panel shows the part of the blurred view that lies under it, so it reads as frosted glass.
        var panel = UiObjects.Create<RawImage>("Blurred panel", root);
        Place(panel.RectTransform, new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(560f, 300f));
        panel.Texture = blurred.ColorTexture;
        // The same four numbers as in the Place call above, as shares of 1920 × 1080: x 40 / 1920
        // ≈ 0.021, width 560 / 1920 ≈ 0.292, height 300 / 1080 ≈ 0.278. If the panel moves or
        // grows, both lines must change or the blur no longer matches what lies behind it.
        panel.UvRect = new Rect(40f / 1920f, 40f / 1080f, 560f / 1920f, 300f / 1080f);
        var tint = UiObjects.Create<Image>("Tint", panel.RectTransform);
        Place(tint.RectTransform, new Vector2(0f, 0f), Vector2.Zero, new Vector2(560f, 300f));
        tint.Color = new Color(1f, 1f, 1f, 0.12f);
        var caption = UiObjects.Create<Label>("Caption", panel.RectTransform);
        Place(caption.RectTransform, new Vector2(0f, 0f), new Vector2(24f, 220f), new Vector2(520f, 60f));
        caption.Text = "Blurred panel";
        caption.FontSize = 40;
        caption.Color = Color.White;

        var frame = UiObjects.Create<Image>("Mini frame", root);
        // With the pivot at its own top right corner, the frame hangs 40 units inside the screen's
        // top right corner. The default pivot would put its lower left corner there, and most of
        // it off the screen.
        Place(frame.RectTransform, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(340f, 340f), pivot: Vector2.One);
        frame.Color = new Color(0.9f, 0.9f, 0.95f);
        var view = UiObjects.Create<RawImage>("Mini view", frame.RectTransform);
        // 10 + 320 + 10 = 340, so the frame shows as an even border of 10 around the view.
        Place(view.RectTransform, new Vector2(0f, 0f), new Vector2(10f, 10f), new Vector2(320f, 320f));
        view.Texture = mini.ColorTexture;
    }

    /// <summary>
    /// Both anchors go to the same point, so SizeDelta is the size itself and not a difference from
    /// the parent's size. Without a pivot, position gives the rect's lower left corner.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}

using System.Numerics;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Effects;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using BloomEffect = Zorvikar.Client.Features.Graphics.Effects.BloomEffect;
using Color = Zorvikar.Engine.Color;
using LightingMaterials = Zorvikar.Client.Features.Graphics.Lighting.MaterialManager;
using VignetteEffect = Zorvikar.Client.Features.Graphics.Effects.VignetteEffect;

namespace Zorvikar.Client.Devtools;

/// <summary>
/// The rendering test scene, built in code: a ground grid, boxes, one emissive box and two capsules (a friendly and
/// an enemy outline) under a sun, seen by a camera that runs the effects asked for, with the material debugger's
/// buttons and the frame-rate display on the left (in developer builds, when asked, the render harness on the right).
/// </summary>
public sealed partial class EffectsTestScene
{
    public const int OutlineLayer = 9;

    private EffectsTestScene(Camera camera, SceneObject world, MaterialDebugger debugger, FPSDisplay fps, IReadOnlyList<SceneObject> capsules, SceneObject emissive)
    {
        Camera = camera;
        World = world;
        Debugger = debugger;
        Fps = fps;
        Capsules = capsules;
        EmissiveBox = emissive;
    }

    public Camera Camera { get; }

    /// <summary>The 3D content: what the rendering switch hides under a transition.</summary>
    public SceneObject World { get; }

    public MaterialDebugger Debugger { get; }

    public FPSDisplay Fps { get; }

    public IReadOnlyList<SceneObject> Capsules { get; }

    public SceneObject EmissiveBox { get; }

    public static EffectsTestScene Build(EffectsTestSceneOptions options)
    {
        var materials = new SceneObject("Materials").AddComponent<LightingMaterials>();
        materials.outlineColorFriendly = new Color(0.2f, 0.9f, 1f);
        materials.outlineColorEnemy = new Color(1f, 0.25f, 0.2f);
        materials.outlinePixelWidth = 3f;

        var world = new SceneObject("World");
        var sun = new SceneObject("Sun", world);
        sun.Transform.LookAt(new Vector3(-0.4f, -1f, 0.6f));
        sun.AddComponent<Light>().Intensity = 1.1f;
        var lamp = new SceneObject("Lamp", world);
        lamp.Transform.Position = new Vector3(3f, 2f, 2f);
        var lampLight = lamp.AddComponent<Light>();
        lampLight.Type = LightType.Point;
        lampLight.Color = new Color(1f, 0.85f, 0.6f);

        var ground = Solid(world, "Ground", PrimitiveMeshes.Grid(24, 24, 1f, (x, z) => (x + z) % 2 == 0 ? new Color(0.3f, 0.33f, 0.31f) : new Color(0.36f, 0.39f, 0.37f)), Color.White);
        ground.Transform.Position = new Vector3(-12f, 0f, -6f);
        Color[] colours = [new(0.8f, 0.35f, 0.28f), new(0.35f, 0.5f, 0.75f), new(0.45f, 0.68f, 0.4f), new(0.85f, 0.8f, 0.55f)];
        for (var i = 0; i < 6; i++)
        {
            var box = Solid(world, "Box " + i, PrimitiveMeshes.Box(new Vector3(1.6f, 1f + (i % 3), 1.6f)), colours[i % colours.Length]);
            box.Transform.Position = new Vector3(-6f + (i % 3) * 4.5f, (1f + (i % 3)) / 2f, 6f + (i / 3) * 4f);
        }

        var emissive = Solid(world, "Emissive Box", PrimitiveMeshes.Cube(1.4f), new Color(1f, 0.95f, 0.7f));
        emissive.Transform.Position = new Vector3(4.5f, 0.7f, 1.5f);
        var glow = emissive.GetComponent<MeshRenderer>()!.SharedMaterial!;
        glow.EnableKeyword("EMISSION_ON");
        glow.SetColor(Material.EmissionColorId, new Color(1f, 0.95f, 0.75f));

        List<SceneObject> capsules = [];
        foreach (var (name, x, colour, kind) in new[] { ("Friend", -2.5f, new Color(0.3f, 0.5f, 0.9f), OutlineColor.Friendly), ("Foe", 1f, new Color(0.85f, 0.6f, 0.3f), OutlineColor.Enemy) })
        {
            var capsule = Solid(world, name, PrimitiveMeshes.Capsule(0.55f, 2f), colour);
            capsule.Transform.Position = new Vector3(x, 1f, 1f);
            capsule.Layer = OutlineLayer;
            if (options.Outlines)
            {
                capsule.AddComponent<OutlineRenderer>().Init(1 << OutlineLayer, [capsule.GetComponent<MeshRenderer>()!], kind);
            }

            capsules.Add(capsule);
        }

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.16f, 0.2f, 0.28f);
        camera.Transform.Position = new Vector3(0f, 6.5f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 3f));
        AddEffects(camera, options);

        var (debugger, fps) = BuildPanel(world, options.Covered);
        var scene = new EffectsTestScene(camera, world, debugger, fps, capsules, emissive);
#if DEVTOOLS
        if (options.Harness)
        {
            scene.AddHarness();
        }
#endif
        return scene;
    }

    private static void AddEffects(Camera camera, EffectsTestSceneOptions options)
    {
        if (options.Bloom)
        {
            camera.SceneObject.AddComponent<BloomEffect>().Settings = new BloomSettings { BloomThreshold = 0.85f, BloomSoftThreshold = 0.4f, BloomIntensity = 1.6f, BloomBlurIterations = 4, BloomBlurRadius = 2f };
        }

        if (options.Fxaa)
        {
            camera.SceneObject.AddComponent<FXAA>().UpdateSettings(3);
        }

        if (options.Vignette)
        {
            camera.SceneObject.AddComponent<VignetteEffect>().UpdateSettings(new VignetteSettings { radius = 1.05f, softness = 0.7f });
        }
    }

    private static (MaterialDebugger, FPSDisplay) BuildPanel(SceneObject world, bool covered)
    {
        var (canvasRoot, content) = Canvas("Debugger Canvas", 10);
        var panel = UiObjects.Create<Image>("Buttons", content, image =>
        {
            image.Color = new Color(0f, 0f, 0f, 0.45f);
            image.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(16f, 16f), new Vector2(276f, -16f));
        });
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;
        column.Padding = new RectOffset(12, 12, 12, 12);

        var debugger = canvasRoot.AddComponent<MaterialDebugger>();
        // The rate, frame time and average lines are long for the panel's width: a smaller size keeps each on one line.
        var fpsLabel = UiObjects.Create<Label>("FPS", panel.Transform, label =>
        {
            label.Text = "FPS";
            label.FontSize = 18f;
        });
        fpsLabel.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 36f;
        var averageLabel = UiObjects.Create<Label>("Average", panel.Transform, label => label.FontSize = 18f);
        averageLabel.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 36f;
        averageLabel.SceneObject.SetActive(false);
        var fps = canvasRoot.AddComponent<FPSDisplay>();
        fps.fpsText = fpsLabel;
        fps.averageText = averageLabel;
        debugger.fpsDisplay = fps;

        AddButtons(panel.Transform, 96f,
        [
            ("LIGHTS\nHIGH\n(pixel)", debugger.ToggleLights),
            ("DAYCYCLE", debugger.ToggleDaycycle),
            ("HDR\nON", debugger.ToggleHDR),
            ("COLOR\nGRADING", debugger.ToggleColorGrading),
            ("STRUCTURES", debugger.ToggleStructures),
            ("CHARACTERS", debugger.ToggleCharacters),
        ]);

        debugger.structures = world;
        canvasRoot.SetActive(true);
        RenderingController.Create().AddTarget(world);
        if (covered)
        {
            var (coverRoot, coverContent) = Canvas("Transition Cover", 100);
            UiObjects.Create<Image>("Cover", coverContent, image =>
            {
                image.Color = new Color(0.08f, 0.09f, 0.12f);
                image.RectTransform.Stretch();
            });
            UiObjects.Create<Label>("Message", coverContent, label =>
            {
                label.Text = "Loading…";
                label.Alignment = TextAnchor.MiddleCenter;
                label.RectTransform.Stretch();
            });
            coverRoot.SetActive(true);
            RenderingController.Instance!.ToggleRendering(false);
        }

        return (debugger, fps);
    }

    /// <summary>A column's buttons, each named by the first line of its text.</summary>
    private static List<Button> AddButtons(Transform column, float height, IReadOnlyList<(string Text, Action Press)> buttons)
    {
        List<Button> made = [];
        foreach (var (text, press) in buttons)
        {
            var button = UiObjects.Create<Image>(text.Split('\n')[0], column, image => image.Color = new Color(0.25f, 0.3f, 0.38f, 0.95f));
            button.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
            var control = button.SceneObject.AddComponent<Button>();
            control.OnClick.AddListener(press);
            UiObjects.Create<Label>("Label", button.Transform, label =>
            {
                label.Text = text;
                label.FontSize = 24f;
                label.Alignment = TextAnchor.MiddleCenter;
                label.RectTransform.Stretch();
            });
            made.Add(control);
        }

        return made;
    }

    private static (SceneObject Root, RectTransform Content) Canvas(string name, int sortingOrder)
    {
        CanvasSceneBuilder.EnsureEventSystem();
        var root = UiObjects.Create(name);
        root.SceneObject.SetActive(false);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        CanvasSceneBuilder.AddScaler(root.SceneObject);
        root.SceneObject.AddComponent<GraphicRaycaster>();
        return (root.SceneObject, UiObjects.Create("Content", root).Stretch());
    }

    private static SceneObject Solid(SceneObject parent, string name, Mesh mesh, Color colour)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        var material = new Material(Shader.Find("Zorvikar/Lit")!, name) { Color = colour };
        material.EnableKeyword("VERTEX_COLOR_ON");
        node.AddComponent<MeshRenderer>().SharedMaterial = material;
        return node;
    }
}

using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Framework.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --windows-showcase-KIND FILE</c>
/// draws a placeholder city in 3D and, over it, one arrangement of game windows on the game scene's canvas: a window
/// over the blurred city ("window"), a popup over its dimmed background over that window ("popup"), an overlay
/// ("overlay") or a window a few frames into its slide ("slide"); then writes the screen to FILE.
/// </summary>
public static class WindowsShowcaseProgram
{
    public const string OptionPrefix = "--windows-showcase-";
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 10;
    public static readonly string[] Kinds = ["window", "popup", "overlay", "slide"];

    /// <summary>The content of the showcase windows: a few lines of text in a column.</summary>
    private static readonly Blueprint NotesBlueprint = Blueprint.Create("Notes Panel", root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<NotesPanel>();
        RectTransform column = WindowParts.Column("Lines", root.GetComponent<RectTransform>()!, 16f);
        column.Stretch(48f, 48f, 48f, 24f);
        foreach (string line in new[] { "Barracks level 4", "Training speed +12%", "Next level in 2h 14m" })
        {
            WindowParts.Message(column, line, TextAnchor.MiddleLeft, 48f);
        }
    });

    private static readonly Blueprint PopupNotesBlueprint = Blueprint.Create("Popup Notes Panel", root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<NotesPanel>();
        RectTransform column = WindowParts.Column("Lines", root.GetComponent<RectTransform>()!, 16f);
        column.Stretch(48f, 48f, 48f, 24f);
        WindowParts.Message(column, "Speed up the upgrade for 120 gold?", TextAnchor.MiddleCenter, 48f);
    });

    public static string Option(string kind) => OptionPrefix + kind;

    /// <summary>Whether the command line's first argument names one of the arrangements.</summary>
    public static bool Handles(string? option) => option != null && Kinds.Any(kind => Option(kind) == option);

    public static int Run(string[] args)
    {
        string kind = args[0][OptionPrefix.Length..];
        return ShowcaseWindow.Run(args, Option(kind), "Windows: " + kind, (Width, Height), Frames, engine => Build(engine, kind));
    }

    private static void Build(EngineLoop engine, string kind) =>
        BuildGame(engine, (frame, factory) =>
        {
            if ((frame == 2 && kind != "slide") || (frame == Frames - 2 && kind == "slide"))
            {
                Show(factory, kind);
            }
        });

    /// <summary>
    /// The game over the placeholder city as start-up leaves it: the game scene with its heads-up display, the window
    /// factory and the game's presenters, made on the first frame; <paramref name="onFrame"/> hears every later frame.
    /// </summary>
    internal static GameManager BuildGame(EngineLoop engine, Action<int, WindowFactory> onFrame)
    {
        var manager = new GameManager();
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0"))
        {
            MemoryAvailability = MemoryAvailability.High,
        });
        BuildCity();
        (GameScene scene, _) = CanvasSceneBuilder.Create<GameScene>("Game Canvas", 0);
        CanvasSceneBuilder.Activate(scene);
        WindowFactory? factory = null;
        engine.AddFrameHook(FramePhase.Update, () =>
        {
            if (engine.FramesRun == 1)
            {
                manager.GetSceneManager().SetScene(scene);
                BuildHud(scene);
                factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
                ActivityManager activities = ActivityManager.GetActivityManager();
                activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
                activities.PreventDuplicateWindows = activities.PreventWindowToWindowAnimation = activities.BackRestoresWindows = true;
            }
            else if (factory != null)
            {
                onFrame(engine.FramesRun, factory);
            }
        });
        return manager;
    }

    private static void Show(WindowFactory factory, string kind)
    {
        switch (kind)
        {
            case "window":
                ActivityManager.Show(Window<ZorvikMainWindow>(factory, ZorvikWindowBlueprints.Standard, NotesBlueprint, "Barracks"), false);
                break;
            case "popup":
                ActivityManager.Show(Window<ZorvikMainWindow>(factory, ZorvikWindowBlueprints.Standard, NotesBlueprint, "Barracks"), false);
                ActivityManager.Show(Window<ZorvikMainWindow>(factory, ZorvikWindowBlueprints.Popup, PopupNotesBlueprint, "Speed up"), PanelType.Popup, false);
                break;
            case "overlay":
                ActivityManager.Show(Window<ZorvikOverlayWindow>(factory, ZorvikWindowBlueprints.Overlay, NotesBlueprint, "Research"), false);
                break;
            default:
                ActivityManager.Show(Window<ZorvikMainWindow>(factory, ZorvikWindowBlueprints.Standard, NotesBlueprint, "Barracks"), true);
                break;
        }
    }

    private static T Window<T>(WindowFactory factory, Blueprint template, Blueprint content, string title)
        where T : ZorvikWindow
    {
        NotesPanel panel = factory.GetObject<NotesPanel>(content, true);
        T window = factory.CreateZorvikWindow<NotesPanel, T>(panel, template);
        window.SetHeaderText(title, false);
        return window;
    }

    /// <summary>
    /// The game scene made current with its heads-up display, the window factory holding every feature's content and the
    /// game's presenters: what a showcase of a logged-in player's windows does on its first frame.
    /// </summary>
    internal static void ShowGameScene(GameManager manager, GameScene scene)
    {
        manager.GetSceneManager().SetScene(scene);
        BuildHud(scene);
        WindowFactory factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(factory);
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
    }

    /// <summary>The heads-up display with its blur and background layers at the bottom of the window layer's canvas.</summary>
    internal static void BuildHud(GameScene scene)
    {
        Transform canvas = scene.GetCanvas()!.Transform;
        BaseHud hud = new SceneObject("Hud").AddComponent<BaseHud>();
        SceneObject blurNode = UiObjects.Create("Panel Blur", canvas, rect => rect.Stretch()).SceneObject;
        hud.panelBackgroundBlur = blurNode.AddComponent<PanelBackgroundBlur>();
        hud.panelBackgroundBlur.Image = blurNode.AddComponent<RawImage>();
        blurNode.Transform.SetAsFirstSibling();
        blurNode.SetActive(false);
        SceneObject backgroundNode = UiObjects.Create("Panel Background", canvas, rect => rect.Stretch()).SceneObject;
        hud.panelBackground = backgroundNode.AddComponent<PanelBackground>();
        hud.panelBackground.backgroundImage = backgroundNode.AddComponent<Image>();
        backgroundNode.Transform.SiblingIndex = 1;
        backgroundNode.SetActive(false);
    }

    /// <summary>A placeholder city: a chequered ground with blocks of several heights, lit from above, seen from high up.</summary>
    internal static void BuildCity()
    {
        var cameraNode = new SceneObject("City Camera");
        cameraNode.Transform.Position = new Vector3(0f, 17f, -9f);
        cameraNode.Transform.LookAt(Vector3.Zero);
        Camera camera = cameraNode.AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.45f, 0.62f, 0.8f);
        var sun = new SceneObject("Sun");
        sun.Transform.Position = new Vector3(4f, 10f, -4f);
        sun.Transform.LookAt(Vector3.Zero);
        sun.AddComponent<Light>();

        var ground = new SceneObject("Ground");
        ground.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Grid(64, 64, 1f, (x, z) => (x + z) % 2 == 0 ? new Color(0.36f, 0.55f, 0.3f) : new Color(0.42f, 0.6f, 0.34f));
        ground.Transform.Position = new Vector3(-32f, 0f, -24f);
        ground.AddComponent<MeshRenderer>().SharedMaterial = Lit(Color.White);
        Color[] roofs = [new(0.78f, 0.34f, 0.28f), new(0.85f, 0.8f, 0.62f), new(0.4f, 0.45f, 0.62f)];
        for (int index = 0; index < 12; index++)
        {
            var block = new SceneObject("Block " + index);
            float height = 1f + index % 4;
            block.Transform.Position = new Vector3(-7.5f + index % 4 * 5f, height / 2f, -5f + index / 4 * 5f);
            block.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(2.4f, height, 2.4f));
            block.AddComponent<MeshRenderer>().SharedMaterial = Lit(roofs[index % roofs.Length]);
        }
    }

    private static Material Lit(Color color)
    {
        var material = new Material(Shader.Find("Zorvikar/Lit")!, "City") { Color = color };
        material.EnableKeyword("VERTEX_COLOR_ON");
        return material;
    }

    private sealed class NotesPanel : ContentPanel;
}

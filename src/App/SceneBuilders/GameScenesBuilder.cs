using System.Numerics;
using Zorvikar.App.City;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The four game scenes that transitions lead into. Each builds its canvas and window layers; the tutorial's view is
/// a placeholder until it exists; each has its sprite map registry and its window factory.
/// </summary>
internal static class GameScenesBuilder
{
    public const int CanvasOrder = 0;

    /// <summary>The world map's canvas sorts under the city's, whose HUD stays loaded and shows over the world view.</summary>
    public const int WorldCanvasOrder = CanvasOrder - 1;

    public static void BuildGame(Scene scene) => GameSceneBuilder.Build(scene);

    /// <summary>The battle scene: its stage, and the HUD spawner on the scene's content layer.</summary>
    public static void BuildMinigame(Scene scene) =>
        Build<MinigameScene>("Expeditions", null, SpriteDataAssets.MinigameRegistry, (root, content) =>
        {
            // The battle's maps and overlays come from the scene's own resources, as the world's objects do.
            GameSceneResourceManager.AddTo(root.SceneObject);
            // The field stands in the world, beside the canvas: under it, it would take the canvas's pixel scale.
            BattleStage();
            MinigameHudSpawner spawner = UiObjects.Create("Minigame Hud Spawner", content, r => r.Stretch()).SceneObject.AddComponent<MinigameHudSpawner>();
            spawner.mobileHUD = BattleSceneHuds.MobileBlueprint;
            spawner.pcHUD = BattleSceneHuds.PCBlueprint;
        });

    /// <summary>
    /// The world map scene: its canvas for windows, over the world view (terrain builder, pooled objects, marches and
    /// the world camera, which the camera manager takes as its world camera; the arrow keys move it).
    /// </summary>
    public static void BuildWorld(Scene scene)
    {
        WorldScene root = Build<WorldScene>("World Map", null, SpriteDataAssets.WorldRegistry, sortingOrder: WorldCanvasOrder);
        GameSceneResourceManager.AddTo(root.SceneObject);
        var world = WorldMapScene.Create();
        if (GameSceneBuilder.LifeSeed is { } seed)
        {
            world.Brakka.random = new Random(seed);
        }

        // The world opens over home: the view state shows the realm wherever its camera stands.
        world.LookAtHome();
        world.Camera.SceneObject.AddComponent<CityKeyboardInput>().controller = world.Camera;
        CameraManager.OnManagerInit(cameras => cameras.SetController(CamType.World, world.Camera));
    }

    /// <summary>
    /// The tutorial scene: its canvas with the tutorial's HUD and interface, its resources, and a view-state machine
    /// holding the tutorial's view.
    /// </summary>
    public static void BuildTutorial(Scene scene)
    {
        // Its own root, made first so that it starts first: the scene's start then puts it in the tutorial's view,
        // after its own start has found no view of the city to begin in.
        var view = new SceneObject("Tutorial View");
        var states = view.AddComponent<HudStateManager>();
        states.containers = [view.AddComponent<TutorialStateContainer>()];
        Build<TutorialScene>("Tutorial", null, SpriteDataAssets.TutorialRegistry, (root, content) =>
        {
            GameSceneResourceManager.AddTo(root.SceneObject);
            new SceneObject("Tutorial UI", root.SceneObject).AddComponent<TutorialUIController>();

            // The set the brakka's cut-scene flies over and the world map with the player's base, spawned as the scene starts.
            root.SceneObject.AddComponent<TutorialCutsceneLoader>();
            root.SceneObject.AddComponent<TutorialWorldMapLoader>();

            // The scripted battle's field: its controller stands ready for the tutorial's step that starts the battle.
            BattleStage().prepareBattleOnStart = true;
            TutorialHudSpawner spawner = UiObjects.Create("Tutorial Hud Spawner", content, r => r.Stretch()).SceneObject.AddComponent<TutorialHudSpawner>();
            spawner.mobileHUD = BattleSceneHuds.TutorialMobileBlueprint;
            spawner.pcHUD = BattleSceneHuds.TutorialPCBlueprint;
        });
    }

    private static SceneBattleStage BattleStage()
    {
        var stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        stage.carrierModel = BattleModelBlueprints.Capsule;
        stage.enemyCarrierModel = BattleModelBlueprints.LaserCapsule;
        stage.battleCamera = ExpeditionMapLayout.BattleCamera();
        return stage;
    }

    // A scene of no ground colour draws its own view under the canvas: it gets neither the ground panel nor the title.
    private static T Build<T>(string title, Color? ground, string spriteRegistry, Action<T, RectTransform>? fill = null, int sortingOrder = CanvasOrder)
        where T : CoreCanvasScene, new()
    {
        (T root, RectTransform content) = CanvasSceneBuilder.Create<T>(title + " Canvas", sortingOrder);
        SpriteDataAssets.AddRegistry(root.SceneObject, spriteRegistry);
        if (root is IContentScene scene)
        {
            var windows = new SceneObject("Window Factory", root.SceneObject).AddComponent<WindowFactory>();
            scene.windowFactory = windows;

            // The last factory made is the one every window is taken from while its scene is loaded, so each has
            // every feature's content, as the city's has.
            WindowContentRegistry.RegisterAll(windows);
        }

        if (ground is { } colour)
        {
            SceneCanvas.Panel("Ground", content, colour).RectTransform.Stretch();
            SceneCanvas.Text("Title", content, title, 72, TextAnchor.MiddleCenter, Palette.Text).RectTransform
                .Centre(new Vector2(0.5f, 0.5f), new Vector2(1200, 120));
        }
        fill?.Invoke(root, content);
        CanvasSceneBuilder.Activate(root);
        return root;
    }
}

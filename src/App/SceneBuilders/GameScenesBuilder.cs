using System.Numerics;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The four game scenes that transitions lead into. Each builds its canvas and window layers; their views
/// (the city, the battles, the world map, the tutorial) are placeholders until those views exist; each has its
/// sprite map registry and its window factory.
/// </summary>
internal static class GameScenesBuilder
{
    public const int CanvasOrder = 0;

    /// <summary>The world map's canvas sorts under the city's, whose HUD stays loaded and shows over the world view.</summary>
    public const int WorldCanvasOrder = CanvasOrder - 1;

    public static void BuildGame(Scene scene) => GameSceneBuilder.Build(scene);

    /// <summary>The battle scene: its stage, and the HUD spawner on the scene's content layer.</summary>
    public static void BuildMinigame(Scene scene) =>
        Build<MinigameScene>("Expeditions", Color.FromBytes(70, 44, 52), SpriteDataAssets.MinigameRegistry, (root, content) =>
        {
            new SceneObject("Battle Stage", root.SceneObject).AddComponent<SceneBattleStage>();
            MinigameHudSpawner spawner = UiObjects.Create("Minigame Hud Spawner", content, r => r.Stretch()).SceneObject.AddComponent<MinigameHudSpawner>();
            spawner.mobileHUD = MinigameBaseHud.MobileBlueprint;
            spawner.pcHUD = MinigameBaseHud.PCBlueprint;
        });

    public static void BuildWorld(Scene scene) => GameSceneResourceManager.AddTo(Build<WorldScene>("World Map", Color.FromBytes(34, 56, 86), SpriteDataAssets.WorldRegistry, sortingOrder: WorldCanvasOrder).SceneObject);

    public static void BuildTutorial(Scene scene) => Build<TutorialScene>("Tutorial", Color.FromBytes(66, 60, 40), SpriteDataAssets.TutorialRegistry);

    private static T Build<T>(string title, Color ground, string spriteRegistry, Action<T, RectTransform>? fill = null, int sortingOrder = CanvasOrder)
        where T : CoreCanvasScene, new()
    {
        (T root, RectTransform content) = CanvasSceneBuilder.Create<T>(title + " Canvas", sortingOrder);
        SpriteDataAssets.AddRegistry(root.SceneObject, spriteRegistry);
        if (root is IContentScene scene)
        {
            scene.windowFactory = new SceneObject("Window Factory", root.SceneObject).AddComponent<WindowFactory>();
        }

        SceneCanvas.Panel("Ground", content, ground).RectTransform.Stretch();
        SceneCanvas.Text("Title", content, title, 72, TextAnchor.MiddleCenter, Palette.Text).RectTransform
            .Centre(new Vector2(0.5f, 0.5f), new Vector2(1200, 120));
        fill?.Invoke(root, content);
        CanvasSceneBuilder.Activate(root);
        return root;
    }
}

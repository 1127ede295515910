using System.Numerics;
using Zorvikar.App.City;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Scenes;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.SceneBuilders;

/// <summary>
/// The game scene: the player's city seen through the city camera, over the terrain grid with its ground and fog,
/// a box for each structure, lit by the day cycle; the view states, the heads-up display over the city, the tap
/// selection and the back key. It is composed in code, built inactive and switched on whole.
/// </summary>
internal static class GameSceneBuilder
{
    public const float CameraYaw = 45f;
    public const float CameraPitch = 50f;
    public const float MinZoom = 120f;
    public const float MaxZoom = 700f;
    public const float StartDistance = 300f;
    public const float KeyboardSpeed = 250f;
    public const int TerrainLayer = 6;

    // The program's option, kept in the client's context as its other settings are, so that it seeds only the scenes of
    // the client it was given to, before and after a reload.
    private static readonly ContextLocal<int?> lifeSeed = new(survivesReload: true);

    /// <summary>
    /// The seed of what moves on its own: the city's walkers and crystals, the world's roaming brakka and the battles'
    /// draws; none to draw from the shared random source.
    /// </summary>
    public static int? LifeSeed
    {
        get => lifeSeed.Value;
        set
        {
            lifeSeed.Value = value;
            BattleRandom.Seeds = value is { } seed ? new Random(seed) : null;
        }
    }

    public static void Build(Scene scene)
    {
        (GameScene root, RectTransform content) = CanvasSceneBuilder.Create<GameScene>("City Canvas", GameScenesBuilder.CanvasOrder);
        SpriteDataAssets.AddRegistry(root.SceneObject, SpriteDataAssets.GameRegistry);
        var windows = new SceneObject("Window Factory", root.SceneObject).AddComponent<WindowFactory>();
        root.windowFactory = windows;
        WindowContentRegistry.RegisterAll(windows);
        GameSceneResourceManager.AddTo(root.SceneObject);
        root.SceneObject.AddComponent<GameSceneEventManager>();
        root.SceneObject.AddComponent<Client.Features.Campaign.ZorvikChallengeManager>();
        // Its own root: the manager keeps its node across scene loads, and the city must not go with it.
        var globalEvents = new SceneObject("Global Event Manager").AddComponent<GlobalEventManager>();
        globalEvents.GameListeners = owner => [new CityGlobalListener(owner)];
        globalEvents.GameSceneListeners = owner => [new ChatSceneListener(owner)];
        globalEvents.GameBattles = BattleSceneFollower.Factory;
        new SceneObject("Tutorial UI", root.SceneObject).AddComponent<TutorialUIController>();
        // The whole window is the desktop's safe area, so the margins stay 0 unless the screen is wider than 2 : 1.
        root.SceneObject.AddComponent<MobileCanvasAdjuster>();

        var view = new SceneObject("City View");
        view.SetActive(false);
        BuildHud(content);
        LoadingCover.Build(content);
        CameraManager cameras = view.AddComponent<CameraManager>();
        ZorvikCameraController camera = BuildCityCamera(view, cameras);
        BuildTerrain(view);
        var structures = new SceneObject("Structures", view).AddComponent<StructureController>();
        structures.OnStructureAdded += StructureBoxes.Dress;
        structures.OnStructureAdded += StructureCharacterActivities.AddFromDocument;
        structures.OnPreviewSpawned += StructureBoxes.DressPreview;
        structures.structureSelectionEffectBlueprint = Client.Features.City.Placement.StructureSelectionEffectBlueprint.Blueprint;
        root.cityStructures = structures.SceneObject;
        BuildCityLife(view, structures);
        SceneObject lighting = BuildLighting(view);

        var states = view.AddComponent<HudStateManager>();
        states.containers =
        [
            view.AddComponent<CityStateContainer>(),
            view.AddComponent<WorldMapStateContainer>(),
            view.AddComponent<RegionViewStateContainer>(),
            view.AddComponent<MinigameStateContainer>(),
            view.AddComponent<TutorialStateContainer>(),
        ];
        view.AddComponent<BaseInputController>();
        view.AddComponent<CityKeyboardInput>().controller = camera;
        view.AddComponent<CityViewStart>().lighting = lighting;

        // The scene root first: it makes itself the current game scene, which the structure controller's start
        // asks before it shows the home city.
        CanvasSceneBuilder.Activate(root);
        view.SetActive(true);
    }

    /// <summary>Where the city camera stands to see a ground point from <paramref name="distance"/> along its view.</summary>
    public static Vector3 CameraPositionFor(Vector3 groundPoint, float distance) => groundPoint - (ViewDirection() * distance);

    /// <summary>The city camera's view: turned 45° from +z towards +x, looking 50° down.</summary>
    public static Vector3 ViewDirection()
    {
        float yaw = CameraYaw * MathF.PI / 180f;
        float pitch = CameraPitch * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }

    // The spawner puts the phone layout (or the desktop one on the desktop interface) over the city once the game
    // scene is current.
    private static void BuildHud(RectTransform content)
    {
        RectTransform frame = UiObjects.Create("HUD", content).Stretch();
        HudSpawner spawner = frame.SceneObject.AddComponent<HudSpawner>();
        spawner.mobileHUD = MobileHud.Blueprint;
        spawner.pcHUD = PCHud.Blueprint;
    }

    private static ZorvikCameraController BuildCityCamera(SceneObject view, CameraManager cameras)
    {
        var node = new SceneObject("City Camera", view);
        node.Transform.Position = CameraPositionFor(Vector3.Zero, StartDistance);
        node.Transform.LookAt(Vector3.Zero);
        var camera = node.AddComponent<Camera>();
        camera.IsMain = true;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 4000f;
        camera.ClearFlags = CameraClearFlags.Skybox;

        var controller = node.AddComponent<ZorvikCameraController>();
        controller.cameraType = CamType.City;
        controller.minZoom = MinZoom;
        controller.maxZoom = MaxZoom;
        controller.keyboardSpeed = KeyboardSpeed;
        float near = -(CityTerrainManager.GridConvertionOffset + 5) * 10f;
        controller.cameraBounds = new Rect(near, near, 73 * 10f, 73 * 10f);
        cameras.SetController(CamType.City, controller);

        var selection = node.AddComponent<CityTileSelectionController>();
        selection.selectablesMask = StructureBoxes.SelectablesMask;
        selection.raySelectionDistance = 5000f;

        var weatherNode = new SceneObject("Weather", node);
        weatherNode.SetActive(false);
        weatherNode.Transform.LocalPosition = new Vector3(0f, -12f, 14f);
        var plane = new SceneObject("Plane", weatherNode);
        var weather = weatherNode.AddComponent<WeatherEffectManager>();
        weather.parentCam = camera;
        weather.plane = plane;
        WeatherBlueprints.Assign(weather);
        weatherNode.SetActive(true);
        return controller;
    }

    private static void BuildTerrain(SceneObject view)
    {
        var node = new SceneObject("City Terrain", view);
        var terrain = node.AddComponent<CityTerrainManager>();
        // Texel (c, r) holds tile (c − 36, r − 36): the node stands the grid offset and the conversion offset away.
        float offset = -(terrain.gridOffset.x + CityTerrainManager.GridConvertionOffset) * terrain.tileSize;
        node.Transform.Position = new Vector3(offset, 0f, offset);

        Mesh groundMesh = CityGround.Ground(terrain.terrainSize.x, terrain.terrainSize.y, terrain.tileSize);
        var ground = new SceneObject("Ground", node) { Layer = TerrainLayer };
        var filter = ground.AddComponent<MeshFilter>();
        filter.SharedMesh = groundMesh;
        ground.AddComponent<MeshRenderer>().SharedMaterial = CityMaterials.Ground();
        terrain.terrainMeshFilter = filter;
        terrain.terrainMeshCollider = ground.AddComponent<MeshCollider>();

        var fog = new SceneObject("Fog Of War", node);
        fog.AddComponent<MeshFilter>();
        fog.AddComponent<MeshRenderer>().SharedMaterial = CityMaterials.Fog();
        terrain.fogOfWar = fog;
        terrain.fogOfWarMeshes = CityGround.Fog(terrain);

        var decorations = new SceneObject("Decorations", node);
        CityGround.Cones(decorations, terrain, groundMesh, CityMaterials.Lit(new Color(0.22f, 0.42f, 0.2f), "Cone"));
        terrain.objectParents = [decorations, null, null];
    }

    // Walkers steer around structures and blockers; crystals keep off the structures' base tiles.
    private static void BuildCityLife(SceneObject view, StructureController structures)
    {
        var node = new SceneObject("City Characters", view);
        node.SetActive(false);
        var characters = node.AddComponent<CityCharacters>();
        characters.structureController = structures;
        characters.cityNavigationLayerMask = StructureBoxes.SelectablesMask;
        if (LifeSeed is { } seed)
        {
            characters.random = new Random(seed);
        }
        var crystals = new SceneObject("City Crystals", view).AddComponent<CityCrystals>();
        crystals.baseTilesLayerMask = 1 << StructureBoxes.StructureBaseLayer;
        crystals.crystalCurrencyBlueprintRef = new AssetReference(SceneResourceBlueprints.GuidOf(CityCharacterBlueprints.Crystal));
        crystals.cityCharacters = characters;
        characters.cityCrystals = crystals;
        node.SetActive(true);
    }

    private static SceneObject BuildLighting(SceneObject view)
    {
        new SceneObject("Materials", view).AddComponent<MaterialManager>();
        var sun = new SceneObject("Sun", view);
        sun.AddComponent<Light>().Shadows = LightShadows.Hard;
        var flash = new SceneObject("Lightning Flash", view).AddComponent<Light>();
        flash.Enabled = false;

        var node = new SceneObject("Lighting", view);
        node.SetActive(false);
        var lighting = node.AddComponent<LightingManager>();
        lighting.sunLight = sun.AddComponent<LightingSunLight>();
        lighting.worldLightningFlash = flash;
        lighting.lightingWeatherDefines = LightingPresets.CreateTable();
        return node;
    }
}

using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The catalogue keys of the placeholder models the scene resource managers name (their "blueprint" entries), the
/// plain shapes they are drawn with, and the content's own models among them: the four unlock backdrops. The game
/// scene's composition registers the features' models (carriers, expedition maps and battle overlays, the world
/// map's objects and terrain tiles) under the other keys.
/// </summary>
public static class SceneResourceBlueprints
{
    public const string PellanCarrier = "carrier_pellan";
    public const string ZuvoravCarrier = "carrier_zuvorav";
    public const string DefaultCarrier = "carrier_default";
    public const string PellanUnlock = "environment_pellan_unlock";
    public const string ZuvoravUnlock = "environment_zuvorav_unlock";
    public const string UnitUnlock = "environment_unit_unlock";
    public const string DefencesUnlock = "environment_defences_unlock";
    public const string BattleSpot = "battle_spot_ui";
    public const string BossBattleSpot = "boss_battle_spot_ui";
    public const string DefaultTile = "world_tile_default";
    public const string InteractingEffect = "world_interacting";
    public const string DefaultMarchLeader = "world_leader";
    public const string RallyMarchLeader = "world_rally_leader";

    /// <summary>The tile ids of the realm maps, each with a tile of its own.</summary>
    public const int TileCount = 6;

    /// <summary>The map of the tutorial's expedition missions, which carries the set of the brakka's cut-scene.</summary>
    public const string TutorialExpeditionMap = "expedition_inside_base_tutorial";

    /// <summary>The expedition maps by the expedition manager's field they fill.</summary>
    public static readonly IReadOnlyList<string> ExpeditionMaps =
    [
        TutorialExpeditionMap, "expedition_inside_base", "expedition_corvane_drone_control_station", "expedition_ulvaric_mountain_facility",
        "expedition_corvane_relief_facility", "expedition_underground_cavern", "expedition_tropical_trail", "expedition_mountain_trail",
    ];

    /// <summary>The objects standing on the world map, each a plain shape of its own colour.</summary>
    public static readonly IReadOnlyList<string> WorldObjects =
    [
        "world_city", "world_location", "world_zuvorav", "world_army", "world_rescue", "world_resource", "world_landmark",
        "world_landmark_empty", "world_custom", "world_alliance_node", "world_interacting", "world_march_battle_city", "world_leader",
        "world_rally_leader", "world_npc",
    ];

    public static readonly Color PellanColor = new(0.35f, 0.55f, 0.95f);
    public static readonly Color ZuvoravColor = new(0.95f, 0.55f, 0.2f);
    public static readonly Color DefaultColor = new(0.6f, 0.6f, 0.6f);
    private static readonly Color StageColor = new(0.32f, 0.3f, 0.36f);

    private static readonly Lazy<IReadOnlyDictionary<string, Blueprint>> All = new(Make);

    public static string TileKey(int tileId) => "world_tile_" + tileId;

    /// <summary>Registers the content's own placeholders with the engine; registering again changes nothing.</summary>
    public static void Register(BlueprintRegistry registry)
    {
        foreach (var (key, blueprint) in All.Value)
        {
            registry.Register(key, blueprint);
        }
    }

    /// <summary>The catalogue GUID of a key; null when the catalogue lacks it.</summary>
    public static string? GuidOf(string key) =>
        EngineLoop.Current is { } engine && AssetSystem.For(engine).Catalog.Locate(key) is { Count: > 0 } found ? found[0].Guid : null;

    // The unlock backdrops; the scene's composition registers the features' models beside them.
    private static Dictionary<string, Blueprint> Make() => new(StringComparer.Ordinal)
    {
        [PellanUnlock] = CarrierUnlock(PellanUnlock, SceneEnvironmentType.PellanUnlock, PellanColor),
        [ZuvoravUnlock] = CarrierUnlock(ZuvoravUnlock, SceneEnvironmentType.ZuvoravUnlock, ZuvoravColor),
        [UnitUnlock] = Unlock(UnitUnlock, SceneEnvironmentType.UnitUnlock),
        [DefencesUnlock] = Unlock(DefencesUnlock, SceneEnvironmentType.DefencesUnlock),
    };

    /// <summary>The backdrop of a carrier unlock: a stage with a gate, spawn and destination points, its camera and its lights.</summary>
    private static Blueprint CarrierUnlock(string key, SceneEnvironmentType type, Color accent) => Blueprint.Create(key, root =>
    {
        var camera = Camera(root, new Vector3(0f, 3.2f, 16f));
        Stage(root, accent);
        var gate = Shape(root, "Gate", PrimitiveMeshes.Box(new Vector3(3f, 4f, 0.4f)), accent, new Vector3(-7f, 2f, -2f));
        var gateAnimator = gate.AddComponent<Animator>();
        gateAnimator.Controller = GateController();
        var spawn = Point(root, "Pellan Spawn", new Vector3(-7f, 0f, 0f), 90f);
        var destination = Point(root, "Pellan Destination", new Vector3(0f, 0f, 0f), 0f);
        var lights = new SceneObject("Lights");
        lights.Transform.SetParent(root.Transform, false);
        var key1 = new SceneObject("Key Light");
        key1.Transform.SetParent(lights.Transform, false);
        key1.Transform.LocalPosition = new Vector3(-3f, 6f, 5f);
        var keyLight = key1.AddComponent<Light>();
        keyLight.Type = LightType.Point;
        keyLight.Color = new Color(1f, 0.92f, 0.8f);
        keyLight.Intensity = 2.5f;
        keyLight.Range = 30f;
        var rim = new SceneObject("Rim Light");
        rim.Transform.SetParent(lights.Transform, false);
        rim.Transform.LocalPosition = new Vector3(4f, 4f, -4f);
        var rimLight = rim.AddComponent<Light>();
        rimLight.Type = LightType.Point;
        rimLight.Color = accent;
        rimLight.Intensity = 2f;
        rimLight.Range = 25f;
        lights.SetActive(false);
        var environment = root.AddComponent<PellanUnlockSceneEnvironment>();
        environment.environmentType = type;
        environment.sceneCamera = camera;
        environment.animator = gateAnimator;
        environment.pellanTransform = spawn;
        environment.pellanDestinationTransform = destination;
        environment.lightParent = lights.Transform;
    }, startsActive: true);

    /// <summary>The backdrop of a unit or defences unlock: a stage and its camera.</summary>
    private static Blueprint Unlock(string key, SceneEnvironmentType type) => Blueprint.Create(key, root =>
    {
        var camera = Camera(root, new Vector3(0f, 3.2f, 12f));
        Stage(root, DefaultColor);
        var environment = root.AddComponent<UnitSceneEnvironment>();
        environment.environmentType = type;
        environment.sceneCamera = camera;
    }, startsActive: true);

    private static Camera Camera(SceneObject root, Vector3 position)
    {
        var node = new SceneObject("Scene Camera");
        node.Transform.SetParent(root.Transform, false);
        node.Transform.LocalPosition = position;
        node.Transform.LookAt(root.Transform.TransformPoint(new Vector3(0f, 1.2f, 0f)));
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.ClearFlags = CameraClearFlags.Skybox;
        node.SetActive(false);
        return camera;
    }

    private static void Stage(SceneObject root, Color accent)
    {
        Shape(root, "Floor", PrimitiveMeshes.Box(new Vector3(44f, 0.4f, 34f)), StageColor, new Vector3(0f, -0.2f, 9f));
        Shape(root, "Back Wall", PrimitiveMeshes.Box(new Vector3(44f, 12f, 0.4f)), Shade(StageColor, 0.8f), new Vector3(0f, 6f, -4f));
        Shape(root, "Plinth", PrimitiveMeshes.Box(new Vector3(3f, 0.2f, 3f)), Shade(accent, 0.7f), new Vector3(0f, 0.1f, 0f));
    }

    private static Transform Point(SceneObject root, string name, Vector3 position, float yaw)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(root.Transform, false);
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return node.Transform;
    }

    internal static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        node.Transform.LocalPosition = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, name) { Color = color };
        return node;
    }

    private static Color Shade(Color color, float amount) => new(color.R * amount, color.G * amount, color.B * amount, color.A);

    private static AnimatorController GateController()
    {
        var controller = new AnimatorController("Unlock Gate");
        controller.AddParameter("Open", AnimatorParameterType.Trigger);
        controller.AddParameter("Close", AnimatorParameterType.Trigger);
        var closed = controller.BaseLayer.AddState("Closed", 1f);
        var open = controller.BaseLayer.AddState("Opened", 0.6f);
        open.Motion = PlaceholderMotion.Pulse;
        closed.AddTransition("Open", open);
        open.AddTransition("Close", closed);
        controller.BaseLayer.DefaultState = closed;
        return controller;
    }
}

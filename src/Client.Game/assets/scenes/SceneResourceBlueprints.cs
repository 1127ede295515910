using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The catalogue keys of the placeholder models the scene resource managers name (their "blueprint" entries), their
/// colours and the plain shapes they are drawn with. The game scene's composition registers the models themselves
/// (carriers, unlock backdrops, expedition maps and battle overlays, the world map's objects and terrain tiles).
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
    public static readonly Color StageColor = new(0.32f, 0.3f, 0.36f);

    public static string TileKey(int tileId) => "world_tile_" + tileId;

    /// <summary>The catalogue GUID of a key; null when the catalogue lacks it.</summary>
    public static string? GuidOf(string key) =>
        EngineLoop.Current is { } engine && AssetSystem.For(engine).Catalog.Locate(key) is { Count: > 0 } found ? found[0].Guid : null;

    /// <summary>A node under the parent drawn as the mesh in one colour of the lit shader.</summary>
    public static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        node.Transform.LocalPosition = position;
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Lit")!, name) { Color = color };
        return node;
    }
}

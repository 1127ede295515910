using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// A creature's lair on the world map: its creature stands on land, or, where the lair lies in open water and the
/// blueprint has one, its sea creature rides the water's waves instead. Each time the pool hands the lair out its
/// creatures face a new heading.
/// </summary>
public class WorldMapLairLocation : WorldMapLocationObject
{
    private static readonly Color LandCreature = new(0.6f, 0.2f, 0.45f);
    private static readonly Color SeaCreature = new(0.2f, 0.45f, 0.7f);
    private const string Water = "water";

    /// <summary>How long a creature's strike plays before it idles again.</summary>
    public const float StrikeSeconds = 1.2f;

    /// <summary>The lowest and highest heading, in degrees, a creature is turned to.</summary>
    public Vector2 lairCreatureRotationRange = new(0f, 360f);

    public SceneObject? lairCreatureTransform;
    public SceneObject? lairSeaCreatureTransform;
    public SeaCharacter? seaCharacter;
    public Random random = Random.Shared;

    /// <summary>The water type of the cell the lair stands on; none where no map lies under it.</summary>
    public Func<int, int, WorldDefines.TileType?> tileTypeAt = TileTypeOfRealmMap;

    private Character? character;

    /// <summary>The creature of the variant shown.</summary>
    public Character? Character => character;

    protected override void Awake()
    {
        base.Awake();
        lairCreatureTransform ??= Creature("Lair creature", LandCreature);
        lairSeaCreatureTransform ??= Creature("Lair sea creature", SeaCreature);
        if (lairSeaCreatureTransform != null)
        {
            seaCharacter = lairSeaCreatureTransform.GetComponentInChildren<SeaCharacter>(true) ?? AddSeaCharacter(lairSeaCreatureTransform);
        }

        SetSeaVariant(false);
    }

    public override void Activate()
    {
        base.Activate();
        SceneObject.SetActive(true);
        if (lairCreatureTransform is not { } land)
        {
            return;
        }

        Vector3 angles = land.Transform.LocalEulerAngles;
        land.Transform.LocalEulerAngles = new Vector3(angles.X, RandomHeading(), angles.Z);
        if (lairSeaCreatureTransform is { } sea)
        {
            sea.Transform.LocalEulerAngles = new Vector3(angles.X, RandomHeading(), angles.Z);
        }
    }

    public override void SetLocation(Location value)
    {
        base.SetLocation(value);
        if (tileTypeAt(value.GetX(), value.GetY()) is not { } type)
        {
            return;
        }

        if (type is WorldDefines.TileType.Sea or WorldDefines.TileType.SeaShallow or WorldDefines.TileType.Lake)
        {
            SetSeaVariant(true);
            InitSeaCharacter(type);
        }
        else
        {
            SetSeaVariant(false);
        }
    }

    public void SetSeaVariant(bool isEnabled)
    {
        if (isEnabled)
        {
            if (lairSeaCreatureTransform is not { } sea)
            {
                return;
            }

            lairCreatureTransform?.SetActive(false);
            sea.SetActive(true);
            character = sea.GetComponentInChildren<Character>(true);
            return;
        }

        lairCreatureTransform?.SetActive(true);
        lairSeaCreatureTransform?.SetActive(false);
        character = lairCreatureTransform?.GetComponentInChildren<Character>(true);
    }

    public void InitSeaCharacter(WorldDefines.TileType tileType)
    {
        if (seaCharacter is not { } sea)
        {
            return;
        }

        if (WorldMapResourceManager.Instance?.GetSeaWaveProperties(tileType) is { } waves)
        {
            sea.SetWaves(waves, WorldMapResourceManager.GetSeaWaveShoreScalar(tileType));
        }
        else
        {
            sea.ClearWaves();
        }
    }

    private static WorldDefines.TileType? TileTypeOfRealmMap(int x, int y)
    {
        long realm = Player.GetCurrentPlayer()?.GetRealmUid() ?? 0;
        return realm > 0 && Data.Rules.SharedPlayerUtils.GetRealmController()?.GetRealmCache(realm, true)?.GetWorldMap() is { } map ? TileTypeOf(map, x, y) : null;
    }

    /// <summary>
    /// The map tells water from land by its terrain: a cell of water beside land (the shore) is shallow sea, one
    /// with water all round open sea; none where the map has no terrain under the cell.
    /// </summary>
    public static WorldDefines.TileType? TileTypeOf(Data.WorldMap.WorldMap map, int x, int y)
    {
        if (map.GetTerrainFromWorldTilePosition(x, y) is not { } terrain)
        {
            return null;
        }

        if (terrain.name != Water)
        {
            return WorldDefines.TileType.Ground;
        }

        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if (map.GetTerrainFromWorldTilePosition(x + dx, y + dy) is { } beside && beside.name != Water)
                {
                    return WorldDefines.TileType.SeaShallow;
                }
            }
        }

        return WorldDefines.TileType.Sea;
    }

    private static SeaCharacter AddSeaCharacter(SceneObject sea)
    {
        var added = sea.AddComponent<SeaCharacter>();
        added.meshRenderers = [sea.GetComponent<MeshRenderer>()];
        return added;
    }

    private float RandomHeading()
    {
        float low = lairCreatureRotationRange.X;
        float high = lairCreatureRotationRange.Y;
        return low + (random.NextSingle() * (high - low));
    }

    /// <summary>A creature's animations: it idles, and strikes once when a march attacks its lair.</summary>
    public static AnimatorController CreatureController()
    {
        var controller = new AnimatorController("Lair Creature");
        AnimatorControllerLayer layer = controller.BaseLayer;
        AnimatorState idle = layer.AddState("Idle Combat", 2f);
        idle.Motion = PlaceholderMotion.Bob;
        idle.MotionAmount = 0.15f;
        AnimatorState strike = layer.AddState("Basic Attack", StrikeSeconds, loop: false);
        strike.Motion = PlaceholderMotion.Pulse;
        strike.MotionAmount = 0.3f;
        strike.Next = idle;
        layer.DefaultState = idle;
        controller.AddParameter(strike.Name, AnimatorParameterType.Trigger);
        idle.AddTransition(strike.Name, strike);
        return controller;
    }

    private SceneObject Creature(string name, Color color)
    {
        var node = new SceneObject(name, SceneObject);
        node.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        WorldMapPlaceholderArt.Dress(node, WorldMapPlaceholderArt.Marker, color);
        // Put together inactive, so the figure wakes with its parts: the marker is the creature's head and what is hit.
        node.SetActive(false);
        var figure = node.AddComponent<Character>();
        figure.animator = node.AddComponent<Animator>();
        figure.animator.Controller = CreatureController();
        figure.characterRenderers = [node.GetComponent<MeshRenderer>()!];
        figure.headTransform = node.Transform;
        figure.hitTransforms = [node.Transform];
        figure.doPlaySounds = false;
        node.SetActive(true);
        return node;
    }
}

using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.Brakka;

/// <summary>
/// The world map's two roaming brakka, one of each kind, spawned at random points of the realm when the map starts.
/// They live only on this client: the server knows nothing of them.
/// </summary>
public sealed class BrakkaIdleSystem : Component
{
    /// <summary>The roaming area's side that the edge buffer and arrival distance are given for; both scale with the area.</summary>
    public const float ReferenceMapSize = 55000f;

    public const float ReferenceEdgeBuffer = 300f;

    public const float ReferenceArrivalDistance = 50f;

    public const float DefaultArrivalDistance = ReferenceArrivalDistance;

    public const string MissingAssetError = "Brakka blueprint not found: ";

    public const string MissingBlueprintError = "Brakka blueprint is null: ";

    private static readonly ContextLocal<BrakkaIdleSystem?> instance = new();

    private readonly List<WorldMapBrakka> brakkas = [];

    public WorldTerrainManager? worldTerrainManager;

    /// <summary>The map's builder: the area starts at its origin and spans the realm.</summary>
    public CoreWorldMapBuilder? builder;

    /// <summary>Extent of the roaming area from the system's position; made the realm's when the system starts.</summary>
    public Vector2 mapSize = new(ReferenceMapSize, ReferenceMapSize);

    public Random random = Random.Shared;

    public static BrakkaIdleSystem? Instance => instance.Value;

    /// <summary>The system on a node of its own under <paramref name="parent"/>; it spawns the brakka when it starts.</summary>
    public static BrakkaIdleSystem Create(SceneObject? parent, CoreWorldMapBuilder builder, WorldTerrainManager? terrain)
    {
        BrakkaIdleSystem system = new SceneObject("Brakka Idle System", parent).AddComponent<BrakkaIdleSystem>();
        system.builder = builder;
        system.worldTerrainManager = terrain;
        return system;
    }

    /// <summary>How close to its destination a walking brakka stops.</summary>
    public float ArrivalDistance => ReferenceArrivalDistance * mapSize.X / ReferenceMapSize;

    public IReadOnlyList<WorldMapBrakka> GetBrakkas() => brakkas;

    public WorldMapBrakka? GetBrakka(BrakkaType type) => brakkas.FirstOrDefault(brakka => IsAlive(brakka) && brakka.GetBrakkaType() == type);

    /// <summary>A random point of the area that stays the scaled edge buffer inside its sides, at the system's height.</summary>
    public Vector3 GetRandomMapPositionEdgeBufferred()
    {
        FitToRealm();
        float bufferX = ReferenceEdgeBuffer * mapSize.X / ReferenceMapSize;
        float bufferZ = ReferenceEdgeBuffer * mapSize.Y / ReferenceMapSize;
        float x = bufferX + (random.NextSingle() * (mapSize.X - (2f * bufferX)));
        float z = bufferZ + (random.NextSingle() * (mapSize.Y - (2f * bufferZ)));
        return Transform.Position + new Vector3(x, 0f, z);
    }

    /// <summary>
    /// The ground's height under the point: the floor of the terrain tile a ray finds there (a sea's bed under its
    /// water), else the build height of the tile shown on its cell, else the system's own.
    /// </summary>
    public float GetTerrainHeightForPosition(Vector3 position)
    {
        if (worldTerrainManager != null && WorldTerrainManager.GetWorldTerrainTile(position) != null)
        {
            return worldTerrainManager.GetWorldTerrainTileTerrainFloorHeight(position);
        }

        if (builder != null && worldTerrainManager != null)
        {
            RealmVectorStruct cell = builder.GetTilePosition(position.X, position.Z);
            if (worldTerrainManager.GetWorldTerrainTile(cell.x, cell.y) is { } tile)
            {
                return WorldTerrainManager.GetWorldTerrainTileBuildHeight(position, tile);
            }
        }

        return Transform.Position.Y;
    }

    /// <summary>Loads both kinds again, as at start; each spawns when its model has loaded.</summary>
    public void InitBrakkas()
    {
        Load(BrakkaType.Vaskor);
        Load(BrakkaType.Ombrul);
    }

    /// <summary>A brakka of the type from the blueprint at a random point of the area, resting.</summary>
    public WorldMapBrakka? SpawnBrakka(Blueprint? blueprint, BrakkaType type)
    {
        if (blueprint == null)
        {
            LogUtils.LogError(MissingBlueprintError + type);
            return null;
        }

        Vector3 at = GetRandomMapPositionEdgeBufferred();
        at.Y = GetTerrainHeightForPosition(at);
        SceneObject spawned = blueprint.Instantiate(SceneObject);
        spawned.Transform.Position = at;
        spawned.Transform.Rotation = Quaternion.Identity;
        spawned.SetActive(true);
        if (spawned.GetComponentInChildren<WorldMapBrakka>(includeInactive: true) is not { } brakka)
        {
            LogUtils.LogError(MissingBlueprintError + type);
            Destroy(spawned);
            return null;
        }

        brakka.Init(this, type);
        brakkas.Add(brakka);
        return brakka;
    }

    /// <summary>A random fraction in [0, 1) from the system's generator.</summary>
    public float NextRandom() => random.NextSingle();

    protected override void Start()
    {
        instance.Value = this;
        FitToRealm();
        InitBrakkas();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }

        base.OnDestroy();
    }

    // The area is the realm's cells from the builder's origin; a realm not known yet is taken at the default size.
    private void FitToRealm()
    {
        if (builder == null)
        {
            return;
        }

        int size = MoldManager.Get()?.GetMold<RealmMold>(CoreWorldMapController.Instance?.GetViewingRealmSubtype())?.size is { } known and > 0
            ? known
            : WorldMapSelectionController.DefaultRealmSize;
        Transform.Position = builder.GetBuilderPosition();
        mapSize = new Vector2(size * builder.SingleTileSize, size * builder.SingleTileSize);
    }

    private void Load(BrakkaType type)
    {
        if (CarrierBlueprintResourceManager.Instance is not { } models)
        {
            LogUtils.LogError(MissingAssetError + type);
            return;
        }

        models.GetBrakkaBlueprint(this, type, result =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (result.Asset == null)
            {
                LogUtils.LogError(MissingAssetError + type);
                return;
            }

            SpawnBrakka(result.Asset, type);
        }, _ => LogUtils.LogError(MissingAssetError + type), AddressableUtils.GetSceneAssetTrackers(true));
    }
}

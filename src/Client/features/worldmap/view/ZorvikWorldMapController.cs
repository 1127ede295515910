using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The game's world-map controller: the default world map with the world view's pools of cities, locations and
/// territory nodes, its marches, and a loading swirl that is only a flag until the heads-up display shows one.
/// Locations are shown through a batched spawn queue, so that a grid of many locations never stalls one frame.
/// </summary>
public sealed class ZorvikWorldMapController : DefaultWorldMapController
{
    public const float ObjectHeight = 5f;
    public const int LocationSpawnBatchSize = 4;
    public const int LocationSpawnPriority = 25;

    private const int PoolPriority = 1;

    /// <summary>Fits the ground under the pooled objects.</summary>
    public WorldTerrainManager? worldTerrainManager;

    private SceneObject? poolParent;
    private ActionBatchQueue? spawnQueue;

    /// <summary>The scene's controller; none while no world map is loaded.</summary>
    public static new ZorvikWorldMapController? Instance => CoreWorldMapController.Instance as ZorvikWorldMapController;

    /// <summary>Whether the loading swirl is asked for.</summary>
    public bool IsSwirlShown { get; private set; }

    // Location spawns whose batch has run, for the next locations to show: a pan shows hundreds.
    private readonly Stack<LocationSpawnAction> spareSpawns = new();

    /// <summary>The queue that spreads location spawns over frames; made on first use. The spawns it has run come back here.</summary>
    public ActionBatchQueue SpawnQueue => spawnQueue ??= new ActionBatchQueue(LocationSpawnBatchSize)
    {
        ActionDone = action =>
        {
            if (action is LocationSpawnAction spent)
            {
                spareSpawns.Push(spent);
            }
        },
    };

    protected override void Awake()
    {
        base.Awake();
        WorldMapObjectPools.Register(GetWorldMapObjectPoolManager());
    }

    protected override void Start()
    {
        base.Start();
        SetPoolParentTransform();
    }

    // After every update of the frame, so that the last few locations a grid brought wait no longer than this frame.
    protected override void LateUpdate() => spawnQueue?.OnLateUpdate();

    /// <summary>Hangs the pooled objects under one node of the scene.</summary>
    public void SetPoolParentTransform()
    {
        poolParent ??= new SceneObject("World Map Objects");
        GetWorldMapObjectPoolManager().SetParentTransform(poolParent);
    }

    /// <summary>Rebuilds the chunks of the visible grids now.</summary>
    public void ForceChunkUpdate() => ChunkUpdate(false);

    /// <summary>The ground's height under the cell's centre, on the viewed realm's tiles; flat while no map is viewed.</summary>
    public override float GetTerrainHeight(int x, int y) => GetActiveWorldMap() is { } map ? WorldMapPlaceholderArt.GroundHeight(map, x, y) : 0f;

    /// <summary>The tap selection of the world camera's node; none before the camera is given.</summary>
    public override WorldMapSelection? GetCurrentSelection() =>
        (GetCameraController() as Component)?.SceneObject.GetComponent<Actions.WorldMapSelectionController>()?.Selection;

    public override bool IsSecurablesSupported() => true;

    public override bool IsCapturablesSupported() => false;

    /// <summary>
    /// Queues the location's spawn once its pool is at hand; a location out of view (unless the bounds are ignored)
    /// or being removed is not shown.
    /// </summary>
    public override void UpdateLocation(Location location, RealmVectorStruct cameraTile, bool spawn, bool ignoreCameraBounds)
    {
        if ((!ignoreCameraBounds && !IsWithinCameraTileBounds(location.X, location.Y)) || location.Removing)
        {
            return;
        }

        WorldMapObjectPoolManager pools = GetWorldMapObjectPoolManager();
        if (pools.GetLoadedPool(GetActiveWorldMap(), location) is not { } loaded)
        {
            QueueSpawnWhenPooled(pools, location, cameraTile, spawn);
            return;
        }

        // A grid placed again goes over all its locations: one its pool already shows at its cell would be found there
        // and left as it is, so nothing is queued for it.
        if (loaded.GetObjectAt(location.X, location.Y, true) is WorldMapLocationPoolable shown && shown.IsLocation(location))
        {
            return;
        }

        QueueSpawn(loaded, location, cameraTile, spawn);
    }

    private void QueueSpawnWhenPooled(WorldMapObjectPoolManager pools, Location location, RealmVectorStruct cameraTile, bool spawn) =>
        pools.GetPool(GetActiveWorldMap(), location, pool => QueueSpawn(pool, location, cameraTile, spawn), null, PoolPriority);

    // One equal to a spawn still waiting is refused; a spare one refused goes back to the spares.
    private void QueueSpawn(WorldMapObjectPool pool, Location location, RealmVectorStruct cameraTile, bool spawn)
    {
        LocationSpawnAction action;
        if (spareSpawns.TryPop(out LocationSpawnAction? spare))
        {
            spare.Reuse(pool, location, cameraTile, spawn, LocationSpawnPriority);
            action = spare;
        }
        else
        {
            action = new LocationSpawnAction(this, pool, location, cameraTile, spawn, LocationSpawnPriority);
        }

        if (!SpawnQueue.AddAction(action, true) && ReferenceEquals(action, spare))
        {
            spareSpawns.Push(spare);
        }
    }

    /// <summary>
    /// Shows the location from its pool at its cell on the ground; an object already showing it is neither moved nor
    /// bound again.
    /// </summary>
    public void SpawnLocationFromPool(WorldMapObjectPool pool, Location location, RealmVectorStruct cameraTile, bool spawn)
    {
        var poolable = (spawn ? pool.Activate(location.X, location.Y, cameraTile) : pool.GetObjectAt(location.X, location.Y, true)) as WorldMapLocationPoolable;
        if (poolable == null || poolable.IsLocation(location) || GetWorldBuilder() is not { } world)
        {
            return;
        }

        var position = world.GetWorldPositionCenter(location.X, location.Y);
        position.Y = GetTerrainHeight(location.X, location.Y);
        poolable.GetSceneNode().Transform.Position = position;
        poolable.SetLocation(location);
    }

    protected override void SetSwirlEnabled(bool enabled) => IsSwirlShown = enabled;

    protected override CoreWorldMapMarchController CreateMarchController() => new ZorvikWorldMapMarchController(this);
}

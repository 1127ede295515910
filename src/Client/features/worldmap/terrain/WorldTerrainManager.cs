using System.Collections;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>
/// Fits the world map's ground to the objects standing on it. Whenever pooled objects come and go it works out, at
/// the end of the frame, which cells they cover; the tiles under them flatten and cut their ground out, the changed
/// tiles are drawn through one combined mesh instead of their own renderers, and each object that came is then set
/// on its tile's build height.
/// </summary>
public sealed partial class WorldTerrainManager : Component
{
    /// <summary>The pause between working out the ground and fitting the objects onto it.</summary>
    public const float ApplyTileDataWaitSeconds = 0.05f;

    private static readonly WaitForSeconds ApplyTileDataWait = new(ApplyTileDataWaitSeconds);

    /// <summary>Shows the reshaped tiles' ground; a mesh renderer stands on its node.</summary>
    public MeshFilter? combinedMeshFilter;

    /// <summary>Shows the reshaped tiles' submeshes that need the screen behind them; a mesh renderer stands on its node.</summary>
    public MeshFilter? combinedRefractionMeshFilter;

    /// <summary>The world map it serves; its pools' changes start each refresh.</summary>
    public DefaultWorldMapController? controller;

    /// <summary>The builder whose active chunks hold the tiles.</summary>
    public DefaultWorldMapBuilder? builder;

    private Mesh? combinedMesh;
    private Mesh? combinedRefractionMesh;
    private WorldTerrainGrid? terrainGrid;
    private Refresh? endOfFrameRefresh;
    private readonly Stack<Refresh> spareRefreshes = new();
    private WorldMapObjectPoolManager? subscribedPools;
    private int runningRefreshes;

    /// <summary>The occupancy grid of the last refresh that had objects; null before it.</summary>
    public WorldTerrainGrid? TerrainGrid => terrainGrid;

    /// <summary>The ground of every reshaped tile, one submesh per material.</summary>
    public Mesh? CombinedMesh => combinedMesh;

    /// <summary>The reshaped tiles' refraction submeshes, one per material.</summary>
    public Mesh? CombinedRefractionMesh => combinedRefractionMesh;

    /// <summary>Whether a refresh waits for the end of its frame.</summary>
    public bool IsRefreshPending => endOfFrameRefresh != null;

    /// <summary>Whether a refresh is waiting, reshaping or still fitting its objects.</summary>
    public bool IsRefreshing => runningRefreshes > 0;

    protected override void Awake()
    {
        combinedMesh = new Mesh("Combined Terrain");
        combinedRefractionMesh = new Mesh("Combined Refraction Terrain");
    }

    protected override void Start()
    {
        controller ??= CoreWorldMapController.Instance as DefaultWorldMapController;
        if (controller != null)
        {
            subscribedPools = controller.GetWorldMapObjectPoolManager();
            subscribedPools.PoolObjectChanged += OnPoolObjectChanged;

            // Objects the pools placed before this manager started (the home city, often) are fitted as if they came now.
            foreach (WorldMapObjectPool pool in subscribedPools.GetObjectPools())
            {
                foreach (IWorldMapPoolable poolable in pool.GetActiveObjects())
                {
                    OnPoolObjectChanged(poolable, true);
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedPools != null)
        {
            subscribedPools.PoolObjectChanged -= OnPoolObjectChanged;
            subscribedPools = null;
        }

        AddressableUtils.CleanupAssetTrackerSet(biomeAssetTrackerSet);
        biomeAssetTrackerSet = null;
    }

    /// <summary>
    /// A pooled object came or went: one refresh serves every change until the end of the frame; an object that came
    /// is fitted by it. An object outside every shown chunk changes nothing; one in a chunk whose tiles are still
    /// taking their models waits for them, and is dropped when the chunk is taken for another grid meanwhile.
    /// </summary>
    public void OnPoolObjectChanged(IWorldMapPoolable poolable, bool active)
    {
        if (builder == null || ChunkOf(poolable) is not { } chunk)
        {
            return;
        }

        if (chunk is not WorldMap3DChunkZorvik loading || loading.HasMeshesLoaded)
        {
            OnMeshesChunkAvailable(poolable, active);
            return;
        }

        WhenMeshesLoaded(loading, poolable, active);
    }

    // Apart from OnPoolObjectChanged, whose path for a chunk with its meshes would otherwise make the closure for nothing.
    private void WhenMeshesLoaded(WorldMap3DChunkZorvik loading, IWorldMapPoolable poolable, bool active)
    {
        int version = loading.Version;
        void OnLoaded(WorldMap3DChunkZorvik loaded)
        {
            loaded.BlueprintMeshesLoaded -= OnLoaded;
            if (loaded.Version == version)
            {
                OnMeshesChunkAvailable(poolable, active);
            }
        }

        loading.BlueprintMeshesLoaded += OnLoaded;
    }

    private void OnMeshesChunkAvailable(IWorldMapPoolable poolable, bool active)
    {
        if (endOfFrameRefresh == null)
        {
            endOfFrameRefresh = spareRefreshes.TryPop(out var spare) ? spare : new Refresh(this);
            endOfFrameRefresh.Begin();
            runningRefreshes++;
            RunRoutine(endOfFrameRefresh);
        }

        if (active)
        {
            endOfFrameRefresh.Callbacks.Add(poolable);
        }
    }

    private WorldMap3DChunk? ChunkOf(IWorldMapPoolable poolable)
    {
        int side = builder!.gridTileSize * CellsPerTile;

        // By index: every object that comes or goes asks, and the list's interface would box an enumerator.
        var chunks = builder.ActiveChunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            WorldMap3DChunk chunk = chunks[i];
            if (poolable.GetX() >= chunk.GetGridX() * side && poolable.GetX() < (chunk.GetGridX() + 1) * side
                && poolable.GetY() >= chunk.GetGridY() * side && poolable.GetY() < (chunk.GetGridY() + 1) * side)
            {
                return chunk;
            }
        }

        return null;
    }

    // At the end of the frame of the changes: changes from here on start a refresh of their own.
    private void Reshape(List<WorldTerrainTile> terrainMeshes)
    {
        endOfFrameRefresh = null;
        try
        {
            UpdateTerrain(terrainMeshes);
        }
        catch (Exception e)
        {
            // A refresh that fails leaves the ground as the last one made it; the next change tries again.
            Zorvikar.Client.Framework.Logging.LogUtils.LogException(e);
        }
    }

    private void Fit(Refresh refresh, List<WorldTerrainTile> terrainMeshes)
    {
        // The ground was reshaped in one go, so fitting an object waits for nothing: each is set on it at once and the
        // next follows in the same frame.
        foreach (IWorldMapPoolable poolable in refresh.Callbacks)
        {
            ApplyTileData(poolable);
        }

        // The combined mesh has copied the tiles' ground; the next refresh reshapes them again.
        foreach (WorldTerrainTile tile in terrainMeshes)
        {
            if (EngineObject.IsAlive(tile))
            {
                tile.ForgetTerrainMesh();
            }
        }

        terrainMeshes.Clear();
        refresh.Callbacks.Clear();
        spareRefreshes.Push(refresh);
        runningRefreshes--;
    }

    /// <summary>
    /// One refresh as a routine: it waits for the end of its frame, reshapes the ground, waits
    /// <see cref="ApplyTileDataWaitSeconds"/>, then fits the objects that came. Refreshes come with every pan, so one
    /// that has ended, with its lists, serves a later one; two can overlap while the first waits to fit.
    /// </summary>
    private sealed class Refresh(WorldTerrainManager manager) : IEnumerator
    {
        private readonly List<WorldTerrainTile> terrainMeshes = [];
        private int step;

        /// <summary>The objects that came, to be fitted.</summary>
        public List<IWorldMapPoolable> Callbacks { get; } = [];

        public object? Current { get; private set; }

        public void Begin()
        {
            step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    Current = WaitForEndOfFrame.Instance;
                    return true;
                case 1:
                    manager.Reshape(terrainMeshes);
                    Current = ApplyTileDataWait;
                    return true;
                case 2:
                    Current = null;
                    manager.Fit(this, terrainMeshes);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => Begin();
    }

    private void UpdateTerrain(List<WorldTerrainTile> terrainMeshes)
    {
        GridBoundsResult bounds = GetBoundsFromPools();
        if (bounds.hasPoolObjects)
        {
            GenerateGridData(bounds);
            ApplyGridDataToWorldTiles(bounds, terrainMeshes);
        }
        else
        {
            ClearWorldTiles();
        }

        CombineMeshes();
    }
}

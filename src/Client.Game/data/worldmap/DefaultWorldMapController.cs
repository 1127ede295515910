using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The default world map: which tiles and grids the camera sees, which grids of realm data it asks for and
/// when, and what it places of them. Visibility is traced at most once a frame; grid contents are placed at
/// most once per <see cref="panningLoadDelay"/> while the camera moves.
/// </summary>
public abstract partial class DefaultWorldMapController : CoreWorldMapController
{
    /// <summary>The layer of the terrain tiles' colliders.</summary>
    public const int TerrainLayer = 13;

    /// <summary>The layers the world view's ray casts find the terrain tiles on.</summary>
    public int terrainLayerMask = 1 << TerrainLayer;

    /// <summary>The least time between two updates while the camera moves, and the delay of a triggered one.</summary>
    public float panningLoadDelay = 0.15f;

    /// <summary>The scene's terrain builder.</summary>
    public IWorldBuilder? builder;

    /// <summary>The world camera.</summary>
    public ICameraController? cameraController;

    private readonly WorldMapCulling worldMapCulling = new();
    private readonly WorldMapTransactionHandler transactionHandler = new();
    private WorldMapView? worldMapView;
    private float lastBoundUpdateTime = -1f;
    private float nextMapUpdateTime;
    private bool updateScheduled;
    private bool controllerEnabled;
    private bool ready;
    private bool enableWorldUpdates = true;
    private bool destroyed;

    private CoreWorldMapEventListener? worldMapEventListener;

    public WorldMapView View => worldMapView ??= new WorldMapView(this);

    /// <summary>The listener that follows the viewed realm; made on first use.</summary>
    public CoreWorldMapEventListener GetWorldMapEventListener() => worldMapEventListener ??= CreateWorldMapEventListener();

    protected virtual CoreWorldMapEventListener CreateWorldMapEventListener() => new WorldMapEventListener(this);

    /// <summary>Puts the shown cities away, once the controller has started.</summary>
    public void DeactivateCities()
    {
        if (!ready)
        {
            return;
        }

        foreach (var pool in GetWorldMapObjectPools())
        {
            if (pool.GetObjectPoolIdentifier()?.GetPoolType() == Model.Locations.RealmLocationType.City)
            {
                pool.DeactivateActiveObjects();
            }
        }
    }

    /// <summary>Hides every pooled object, locked ones too, once the controller has started.</summary>
    public void DeactivateAll()
    {
        if (ready)
        {
            GetWorldMapObjectPoolManager().Deactivate();
        }
    }

    /// <summary>The default world map draws no territory of its own.</summary>
    public virtual void TriggerTerritoryUpdate()
    {
    }

    /// <summary>The viewed realm's uid; -1 while no realm is viewed.</summary>
    public long GetCurrentRealmId() => GetViewingRealm();

    /// <summary>Puts every active pooled object away, once the controller has started.</summary>
    public void DeactivateActiveObjects()
    {
        if (!ready)
        {
            return;
        }

        foreach (var pool in GetWorldMapObjectPools())
        {
            pool.DeactivateAll();
        }
    }

    public WorldMapTransactionHandler GetTransactionHandler() => transactionHandler;

    public List<RealmVectorStruct> GetGridsVisible() => worldMapCulling.visibleGrids;

    public List<RealmVectorStruct> GetEdgeGrids() => worldMapCulling.edgeGrids;

    public bool IsWorldUpdatesEnabled() => enableWorldUpdates;

    public void EnableWorldUpdates() => enableWorldUpdates = true;

    public void DisableWorldUpdates() => enableWorldUpdates = false;

    public virtual bool IsSecurablesSupported() => false;

    public virtual bool IsCapturablesSupported() => true;

    public override IWorldBuilder? GetWorldBuilder() => builder;

    public override long GetViewingRealm() => View.GetViewingRealm();

    public override string? GetViewingRealmSubtype() => View.GetViewingRealmSubtype();

    public override bool IsActive() => !destroyed && SceneObject.ActiveInHierarchy && ready && controllerEnabled;

    public override bool IsWithinCameraTileBounds(int x, int y) => worldMapCulling.visibleTiles.Contains(new RealmVectorStruct(x, y));

    /// <summary>The realm's grids per side; 11 while no realm document is known.</summary>
    protected virtual int GetRealmGridsPerSide() => View.GetViewingRealmMold() is { } realm ? realm.size / SharedRealmDefines.GridSize : 11;

    public override Documents.Realms.RealmMold? GetViewingRealmMold() => View.GetViewingRealmMold();

    public override WorldMap? GetActiveWorldMap() => View.GetActiveWorldMap();

    protected override void Start() => ready = true;

    private static float FrameTime() => (float)(EngineLoop.Current?.Time.ScaledTime ?? 0d);

    /// <summary>Fills the visible tiles from the camera's ground footprint, widened by the view's padding.</summary>
    protected virtual void UpdateVisibleTiles(WorldMapCulling culling) =>
        SharedWorldMapUtils.UpdateVisibleTiles(culling, cameraController, View.GetPadding());

    /// <summary>Traces the visible tiles and sorts their grids into those inside the realm and those at its edge.</summary>
    public void UpdateCameraBounds(bool force)
    {
        float now = FrameTime();
        if (!force && now == lastBoundUpdateTime && worldMapCulling.visibleGrids.Count > 0)
        {
            return;
        }

        lastBoundUpdateTime = now;
        View.RefreshRealmData();
        UpdateVisibleTiles(worldMapCulling);
        var grids = worldMapCulling.visibleGrids;
        var edges = worldMapCulling.edgeGrids;
        grids.Clear();
        edges.Clear();
        int perSide = GetRealmGridsPerSide();
        int size = SharedRealmDefines.GridSize;

        // The tiles come row by row, so most lie in the grid of the tile before: that grid is in the list already,
        // and the lists are searched only for a tile of another grid (none at first: no tile inside lies in grid -1).
        var previous = RealmVectorStruct.Invalid;
        foreach (var cell in worldMapCulling.visibleTiles)
        {
            int gx = cell.x / size;
            int gy = cell.y / size;
            if (gx == previous.x && gy == previous.y && cell.x >= 0 && cell.y >= 0)
            {
                continue;
            }

            if (cell.x < 0 || cell.y < 0 || gx >= perSide || gy >= perSide)
            {
                // Division truncates toward zero, so a cell left of or below the realm lies one grid further out.
                var edge = new RealmVectorStruct(cell.x < 0 ? gx - 1 : gx, cell.y < 0 ? gy - 1 : gy);
                if (!edges.Contains(edge))
                {
                    edges.Add(edge);
                }
            }
            else
            {
                if (!grids.Contains(new RealmVectorStruct(gx, gy)))
                {
                    grids.Add(new RealmVectorStruct(gx, gy));
                }

                previous = new RealmVectorStruct(gx, gy);
            }
        }
    }

    /// <summary>Builds the chunks of the visible and edge grids; a builder that builds at once builds the whole realm on the first call.</summary>
    public void ChunkUpdate(bool init)
    {
        if (builder == null)
        {
            return;
        }

        if (builder.DelayChunkBuilding())
        {
            builder.BuildChunks(worldMapCulling.visibleGrids, worldMapCulling.edgeGrids);
            return;
        }

        if (!init)
        {
            return;
        }

        int perSide = GetRealmGridsPerSide();
        var all = new List<RealmVectorStruct>(perSide * perSide);
        for (int x = 0; x < perSide; x++)
        {
            for (int y = 0; y < perSide; y++)
            {
                all.Add(new RealmVectorStruct(x, y));
            }
        }

        builder.BuildChunks(all, worldMapCulling.edgeGrids);
    }

    protected override void OnDestroy()
    {
        destroyed = true;
        controllerEnabled = false;
        Unsubscribe();
        worldMapEventListener?.OnDisableWorld();
        base.OnDestroy();
    }
}

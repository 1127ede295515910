using System.Numerics;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.Territory;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The world view's builder: the shared chunk building over placeholder tile models, every tile and object under
/// one "Terrain" node, and the territory borders over the visible grids.
/// </summary>
public sealed partial class ZorvikWorldMapBuilder : DefaultWorldMapBuilder
{
    /// <summary>Chunks kept at least, so that the first pans reuse tiles instead of making them.</summary>
    public const int MinimumChunks = 4;

    /// <summary>Cells by which the corners of the camera's view are pushed out when the visible cells are worked out.</summary>
    public int visibilityPadding = 2;

    private WorldMapResources? resources;
    private SceneObject? mapEdgeRoot;
    private readonly HashSet<RealmVectorStruct> pendingEdges = [];
    private readonly List<RealmVectorStruct> edgeGrids = [];

    /// <summary>
    /// A terrain tile: a mesh, its renderer, its collider on the terrain's layer and the tile component; the builder
    /// gives it its model. Its floor's collider and its territory overlay are made the first time a model with a floor,
    /// or territory on its cells, asks for them: most tiles show neither. Tile models are made at ten units a cell and
    /// a cell is one unit of the world, so the tile stands at a tenth of its model.
    /// </summary>
    public static readonly Blueprint TerrainTile = Blueprint.Create("Terrain Tile", root =>
    {
        root.Transform.LocalScale = Vector3.One / WorldTerrainTile.TileSize;
        root.Layer = DefaultWorldMapController.TerrainLayer;
        root.AddComponent<Zorvikar.Engine.Rendering.MeshFilter>();
        root.AddComponent<Zorvikar.Engine.Rendering.MeshRenderer>();
        root.AddComponent<Zorvikar.Engine.Physics.MeshCollider>();
        root.AddComponent<WorldTerrainTile>();
    }, startsActive: true);

    private WorldTerritoryBuilder? territoryBuilder;
    private TileDetailPools? detailPools;

    /// <summary>The queue and pools the tiles' details come through; destroyed with the builder.</summary>
    public TileDetailPools DetailPools => detailPools ??= new TileDetailPools(actionBlockSize);

    /// <summary>The territory borders; made with the builder.</summary>
    public WorldTerritoryBuilder Territory => territoryBuilder ??= new WorldTerritoryBuilder(this);

    public override ITerritoryBuilder? GetTerritoryBuilder() => Territory;

    public override int GetVisibilityPadding(string? realmSubtype) => visibilityPadding;

    public override void OnEnableWorld()
    {
        base.OnEnableWorld();
        Territory.OnEnableWorld();
    }

    public override void OnDisableWorld()
    {
        base.OnDisableWorld();
        Territory.OnDisableWorld();
    }

    public override void BuildChunks(List<RealmVectorStruct> grids, List<RealmVectorStruct> edgeGrids)
    {
        // A grid whose chunk goes is drawn again when it comes back: its tiles will be others by then. By index: this
        // runs every frame of a pan, and the list's interface would box an enumerator.
        var active = ActiveChunks;
        for (int i = 0; i < active.Count; i++)
        {
            var chunk = active[i];
            var grid = new RealmVectorStruct(chunk.GetGridX(), chunk.GetGridY());
            if (!grids.Contains(grid))
            {
                Territory.DeactivateChunk(grid);
            }
        }

        this.edgeGrids.Clear();
        this.edgeGrids.AddRange(edgeGrids);
        base.BuildChunks(grids, edgeGrids);
        while (ChunkCount < MinimumChunks)
        {
            CreateEmptyChunk(0, 0);
        }
    }

    /// <summary>A put-away chunk of the grid's tiles, made at once without models; they are placed when it is first used.</summary>
    public WorldMap3DChunk CreateEmptyChunk(int gridX, int gridY)
    {
        var chunk = NewChunk(gridX, gridY);
        var tiles = chunk.GetTiles();
        for (int i = 0; i < tiles.Count; i++)
        {
            tiles[i].Transform.Position = GetTileWorldPosition((gridTileSize * gridX) + (i % gridTileSize), (gridTileSize * gridY) + (i / gridTileSize));
        }

        chunk.SetActive(false, true);
        AddInactiveChunk(chunk);
        return chunk;
    }

    protected override void Awake()
    {
        blueprint ??= TerrainTile;
        if (groupTransform == null)
        {
            groupTransform = new SceneObject("Terrain");
            groupTransform.Transform.SetParent(Transform, false);
        }

        resources = new WorldMapResources(groupTransform, tileSize);

        // The biome objects of the world's locations hand their arrived models to the world's shared batch queue.
        if (GlobalActionBatchQueue.Instance == null)
        {
            new SceneObject("Global Action Batches").AddComponent<GlobalActionBatchQueue>();
        }
    }

    // Where tile models come from: the placeholder art, unless a test puts in its place one that holds models back.
    internal IWorldMapResourceManager? tileResources;

    protected override IWorldMapResourceManager? GetWorldMapResourceManager() => tileResources ?? resources;

    /// <summary>The chunks in use look through the world camera for tiles whose details come or go.</summary>
    protected override void Update()
    {
        // By index: the list's interface would box an enumerator every frame.
        var chunks = ActiveChunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            if (chunks[i] is WorldMap3DChunkZorvik { } zorvik && zorvik.IsActive())
            {
                zorvik.OnActiveUpdate();
            }
        }
    }

    protected override void LateUpdate() => detailPools?.OnLateUpdate();

    protected override void OnDestroy()
    {
        // Chunks put away without their tiles still hold the work of their last use.
        foreach (var chunk in AllChunks)
        {
            (chunk as WorldMap3DChunkZorvik)?.CleanupActions();
        }

        detailPools?.Destroy();
        territoryBuilder?.Cleanup();
    }

    protected override SceneObject? CreateMapEdge()
    {
        var edge = new SceneObject("Map Edge");
        edge.Transform.SetParent(groupTransform?.Transform, false);
        mapEdgeRoot = edge;
        return edge;
    }

    protected override bool IsMapEdgeDynamic() => true;

    /// <summary>The sea over a grid beyond the border, placed when the frame action queue comes to it.</summary>
    protected override void CreateMapEdge(RealmVectorStruct grid, Action<SceneObject> onCreated, Action? onFailed)
    {
        if (resources == null)
        {
            onFailed?.Invoke();
            return;
        }

        // The view asks for its edge on every move: one piece is on its way per grid, and a grid that has left the
        // view by the time its turn comes gets none.
        if (!pendingEdges.Add(grid))
        {
            return;
        }

        float gridWorld = tileSize * gridTileSize;
        var tile = resources.MapEdgeTile(gridWorld);
        void Place()
        {
            pendingEdges.Remove(grid);
            if (!EngineObject.IsAlive(this) || !edgeGrids.Contains(grid) || GetMapEdge(grid) != null)
            {
                return;
            }

            var edge = tile.Instantiate(mapEdgeRoot != null && EngineObject.IsAlive(mapEdgeRoot) ? mapEdgeRoot : groupTransform);
            edge.Transform.Position = GetBuilderPosition() + new Vector3((gridWorld * 0.5f) + (gridWorld * grid.x), worldSpawnY, (gridWorld * 0.5f) + (gridWorld * grid.y));
            onCreated(edge);
        }

        if (FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(new SimpleFrameAction(Place, 1));
        }
        else
        {
            Place();
        }
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Plane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// A chunk whose tiles are given their models by frame actions. Its version moves each time it is taken into use, so
/// that a tile model or a block of work meant for the use it left changes nothing. While it is in use it watches
/// which of its tiles the camera sees, and has their details made as they come into view and put away as they leave.
/// </summary>
public sealed class WorldMap3DChunkZorvik : WorldMap3DChunk
{
    private readonly List<IFrameAction> frameActions;

    // What the stages of each model of this use share, given back when the chunk cleans up; and what the builder
    // learnt of each model, kept while the model stays the same.
    private readonly List<TileActionPerBlueprintInfo> blueprintInfos = [];
    private readonly Dictionary<int, TileBlueprintDetails> detailsByTileId = [];
    private readonly Dictionary<int, TileData> tileDataCollection;
    private readonly Queue<List<TileInstanceData>> cachedTilesLists;
    private readonly ZorvikWorldMapBuilder? builder;
    private readonly Bounds[] tileBounds;
    private readonly bool[] isTileDetailVisible;

    // Whether the tile's box was recorded in this use of the chunk: until then its box is where it stood before,
    // and a tile judged seen there would have details made over those it still carries.
    private readonly bool[] hasTileBounds;

    // The tiles' renderers, culled together by the box round them: a camera skips a chunk out of view without
    // looking at each of its tiles.
    private const float BoxRoom = 0.01f;

    private readonly RendererGroup tileRenderers = new();
    private bool tileRenderersBoxed;

    // The view and the tile count of the last look that judged every tile, while no tile's box or seen state has
    // changed since: a look through the same view would judge each tile as it stands and change nothing, and every
    // chunk in use looked at each of its tiles every frame, a still camera too.
    private readonly Plane[] lookedThrough = new Plane[6];
    private int lookedTiles = -1;
    private int lookedAtChange;
    private int tileChanges;

    private int remainingBlueprintLoadCounter;
    private int remainingBlueprintMeshActionCounter;
    private bool isLoadingMeshes;
    private int version;

    public WorldMap3DChunkZorvik(
        List<WorldMap3DTile> tiles,
        int gridX,
        int gridY,
        Dictionary<int, TileData> tileDataCollection,
        Queue<List<TileInstanceData>> cachedTilesLists,
        List<IFrameAction> frameActions,
        float tilePositionY,
        ZorvikWorldMapBuilder? builder)
        : base(tiles, gridX, gridY)
    {
        this.tileDataCollection = tileDataCollection;
        this.cachedTilesLists = cachedTilesLists;
        this.frameActions = frameActions;
        TilePositionY = tilePositionY;
        this.builder = builder;
        tileBounds = new Bounds[tiles.Count];
        isTileDetailVisible = new bool[tiles.Count];
        hasTileBounds = new bool[tiles.Count];
    }

    /// <summary>Height at which the chunk's tiles stand.</summary>
    public float TilePositionY { get; }

    /// <summary>Raised by one each time the chunk is taken into use.</summary>
    public int Version => version;

    /// <summary>Tile models asked for this use and not yet arrived.</summary>
    public int PendingBlueprints => remainingBlueprintLoadCounter;

    /// <summary>Mesh blocks queued for this use whose colliders have not yet been switched on.</summary>
    public int PendingMeshActions => remainingBlueprintMeshActionCounter;

    /// <summary>Every block action queued for this use and not yet cleaned up, run or not.</summary>
    public IReadOnlyList<IFrameAction> FrameActions => frameActions;

    /// <summary>The instances of each tile model in this use, by tile id.</summary>
    public IReadOnlyDictionary<int, TileData> TileDataCollection => tileDataCollection;

    // The same for the builder, whose walk over it at every filling boxes no enumerator.
    internal Dictionary<int, TileData> TileDataById => tileDataCollection;

    /// <summary>Every tile model asked for has arrived and every block of tiles has taken it.</summary>
    public bool HasMeshesLoaded => !isLoadingMeshes && remainingBlueprintLoadCounter <= 0 && remainingBlueprintMeshActionCounter <= 0;

    /// <summary>
    /// The chunk's tile renderers, culled together first. Its box holds every tile as it stands: a filling widens it
    /// round each tile its blocks place (the tiles not yet moved still stand where they were) and fits it to the tiles
    /// once the filling is done.
    /// </summary>
    public RendererGroup TileRenderers => tileRenderers;

    /// <summary>Raised when no tile model and no mesh block is outstanding; its listeners go when the chunk is taken into use again or put away.</summary>
    public event Action<WorldMap3DChunkZorvik>? BlueprintMeshesLoaded;

    /// <summary>The tile at that index of the chunk, if it has one there that was not destroyed.</summary>
    public WorldMap3DTile? GetTileAt(int index)
    {
        var tiles = GetTiles();
        return index >= 0 && index < tiles.Count && tiles[index] is { IsDestroyed: false } tile ? tile : null;
    }

    internal void AddFrameAction(IFrameAction action) => frameActions.Add(action);

    /// <summary>Files what a model's stages share in this use, to be given back when the chunk cleans up.</summary>
    internal void AddBlueprintInfo(TileActionPerBlueprintInfo info) => blueprintInfos.Add(info);

    /// <summary>What the builder learnt of the model last time, while it still holds; else what it learns now.</summary>
    internal TileBlueprintDetails DetailsFor(ZorvikWorldMapBuilder filling, int tileId, TileBlueprint model, bool custom, bool empty)
    {
        if (detailsByTileId.TryGetValue(tileId, out var known) && ReferenceEquals(known.builder, filling) && known.Describes(model, custom, empty))
        {
            return known;
        }

        var details = new TileBlueprintDetails(filling, this, custom, empty, model);
        detailsByTileId[tileId] = details;
        return details;
    }

    /// <summary>The builder starts filling the chunk and asks for that many tile models, all counted before the first can arrive.</summary>
    internal void BeginLoading(int blueprints)
    {
        isLoadingMeshes = true;
        remainingBlueprintLoadCounter += blueprints;
        CheckBlueprintMeshesLoaded();
    }

    /// <summary>A block of tiles was queued for a model that has arrived.</summary>
    internal void AddBlueprintMeshAction() => remainingBlueprintMeshActionCounter++;

    /// <summary>
    /// Files a tile under its model's tile id, most wanted first. A model's first tile takes an instance list from the
    /// builder's pool, which its chunks share and give back, so panning makes none once every chunk was filled once.
    /// </summary>
    internal void AddInstance(int tileId, TileInstanceData instance)
    {
        ref TileData data = ref CollectionsMarshal.GetValueRefOrAddDefault(tileDataCollection, tileId, out bool exists);
        if (exists)
        {
            data.Add(instance);
            return;
        }

        var list = cachedTilesLists.TryDequeue(out var recycled) ? recycled : new List<TileInstanceData>(16);
        list.Add(instance);
        data = new TileData(tileId, instance.priority, list);
    }

    /// <summary>A tile model asked for this use arrived; the builder queues its blocks first, so the chunk does not count as loaded before they run.</summary>
    public void DeductBlueprint()
    {
        remainingBlueprintLoadCounter--;
        CheckBlueprintMeshesLoaded();
    }

    /// <summary>A block of tiles has taken its model and switched its colliders on.</summary>
    public void DeductBlueprintMeshAction()
    {
        remainingBlueprintMeshActionCounter--;
        CheckBlueprintMeshesLoaded();
    }

    /// <summary>Raises the event once a filling has nothing outstanding; once only, so a late count cannot announce it again.</summary>
    public void CheckBlueprintMeshesLoaded()
    {
        if (!isLoadingMeshes || remainingBlueprintLoadCounter > 0 || remainingBlueprintMeshActionCounter > 0)
        {
            return;
        }

        isLoadingMeshes = false;
        FitTileRenderers();
        BlueprintMeshesLoaded?.Invoke(this);
    }

    /// <summary>Takes the tile's renderer into the chunk's group and widens the group's box round it as it stands.</summary>
    public void HoldTileRenderer(WorldMap3DTile tile)
    {
        if (tile.Renderer is not { } renderer)
        {
            return;
        }

        renderer.Group = tileRenderers;
        Widen(renderer.Bounds);
    }

    /// <summary>Fits the group's box round every tile of the chunk as it stands.</summary>
    public void FitTileRenderers()
    {
        tileRenderersBoxed = false;
        tileRenderers.Bounds = default;
        foreach (var tile in GetTiles())
        {
            if (tile is { IsDestroyed: false })
            {
                HoldTileRenderer(tile);
            }
        }
    }

    // Each tile's box goes in with a little room round it: a box kept by centre and half-size rounds its corners, and
    // one a hair inside a tile's corner could cull the tile at the edge of the view.
    private void Widen(Bounds bounds)
    {
        bounds = bounds with { Extents = bounds.Extents + new Vector3(BoxRoom) };
        tileRenderers.Bounds = tileRenderersBoxed ? tileRenderers.Bounds.Encapsulate(bounds) : bounds;
        tileRenderersBoxed = true;
    }

    /// <summary>
    /// Taken into use, perhaps for another grid: what was queued for the last use is cancelled, its listeners let go
    /// and its tile data recycled. The tiles stay as they were until the builder's blocks move them, and none counts
    /// as seen until it has been given its model again.
    /// </summary>
    public override void Activate()
    {
        SetShowingTiles(true);
        version++;
        BlueprintMeshesLoaded = null;
        CleanupActions();
        RecycleTileData();
        Array.Clear(isTileDetailVisible);
        Array.Clear(hasTileBounds);
        tileChanges++;
    }

    /// <summary>Put away: the tiles are hidden, what was queued is cancelled, the listeners go and the placed objects are destroyed.</summary>
    public override void Deactivate()
    {
        SetShowingTiles(false);
        foreach (var tile in GetTiles())
        {
            if (tile is { IsDestroyed: false })
            {
                tile.Hide();
            }
        }

        BlueprintMeshesLoaded = null;
        CleanupActions();
        RecycleTileData();
        ClearWorldObjects();
    }

    /// <summary>
    /// Cancels every block of tile work still waiting and forgets what was outstanding; the blocks that have run go
    /// back to the builder's spares.
    /// </summary>
    public void CleanupActions()
    {
        foreach (var action in frameActions)
        {
            if (action is WorldTileBlockAction { HasRun: false } waiting)
            {
                waiting.BlueprintInfo.IsHeld = true;
            }

            action.Cancel();
            builder?.BlockActions.Recycle(action);
        }

        frameActions.Clear();
        foreach (var info in blueprintInfos)
        {
            builder?.BlockActions.Recycle(info);
        }

        blueprintInfos.Clear();
        isLoadingMeshes = false;
        remainingBlueprintLoadCounter = 0;
        remainingBlueprintMeshActionCounter = 0;
    }

    // The instance lists go back to the builder's pool empty: a block still holding one runs over nothing.
    private void RecycleTileData()
    {
        foreach (var data in tileDataCollection.Values)
        {
            data.tiles.Clear();
            cachedTilesLists.Enqueue(data.tiles);
        }

        tileDataCollection.Clear();
    }

    /// <summary>Whether the tile at the index counted as seen when the chunk last looked.</summary>
    public bool IsTileDetailVisible(int index) => isTileDetailVisible[index];

    /// <summary>
    /// Records where the tile's model stands, once it has taken one. The tile has dropped the details of what it
    /// showed before, so it counts as unseen again: if the camera sees it, its new kind's details come next frame.
    /// </summary>
    public void SetTileRendererBounds(WorldMap3DTile tile, int index)
    {
        if (index < 0 || index >= tileBounds.Length)
        {
            return;
        }

        tileBounds[index] = tile.Renderer?.Bounds ?? default;
        hasTileBounds[index] = true;
        isTileDetailVisible[index] = false;
        tileChanges++;
    }

    /// <summary>The frame's look through the world camera, with the builder's sizes; nothing without a world camera.</summary>
    public void OnActiveUpdate()
    {
        if (builder == null || CameraManager.Instance is not { worldCamera: not null } cameras)
        {
            return;
        }

        OnActiveUpdate(cameras.worldCameraPlanes, cameras.worldCameraPosition, builder.tileSize * builder.gridTileSize * 4f);
    }

    /// <summary>
    /// One look through a view: a tile with details that came into view has them queued, nearest first; one that
    /// left the view has them queued for release. <paramref name="priorityConstant"/> is the distance over which
    /// priorities fall off.
    /// </summary>
    public void OnActiveUpdate(ReadOnlySpan<Plane> frustum, Vector3 camera, float priorityConstant)
    {
        var tiles = GetTiles();
        if (lookedTiles == tiles.Count && lookedAtChange == tileChanges && frustum.SequenceEqual(lookedThrough))
        {
            return;
        }

        int changesBefore = tileChanges;
        bool judgedAll = frustum.Length == lookedThrough.Length;
        for (int index = 0; index < tiles.Count && index < tileBounds.Length; index++)
        {
            if (tiles[index] is not WorldTerrainTile tile)
            {
                judgedAll = false;
                continue;
            }

            bool visible = hasTileBounds[index] && GeometryUtility.TestPlanesAabb(frustum, tileBounds[index]);
            if (visible == isTileDetailVisible[index])
            {
                continue;
            }

            isTileDetailVisible[index] = visible;
            if (tile.detailLow is null && tile.detailHigh is null)
            {
                continue;
            }

            if (visible)
            {
                Vector3 at = tile.Transform.Position;
                tile.QueueSpawn(WorldUtils.CalculateTilePriority(at.X, at.Z, camera, priorityConstant));
            }
            else
            {
                tile.PendingSpawn?.Cancel();
                tile.QueueDespawn();
            }
        }

        // Kept only when what the look queued changed no tile's box or seen state meanwhile.
        if (judgedAll && changesBefore == tileChanges)
        {
            frustum.CopyTo(lookedThrough);
            lookedTiles = tiles.Count;
            lookedAtChange = tileChanges;
        }
        else
        {
            lookedTiles = -1;
        }
    }
}

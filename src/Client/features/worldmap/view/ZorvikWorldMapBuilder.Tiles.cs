using System.Numerics;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.View;

// A chunk's tiles get their models in blocks of one tile id through the frame action queue, those under the camera
// first, so that a new grid fills in from the middle of the view out and no frame makes a whole grid. Each block then
// switches its colliders on and hands its tiles their details, each stage at a lower priority than the one before.
public sealed partial class ZorvikWorldMapBuilder
{
    /// <summary>Tiles a mesh block gives their model.</summary>
    public int actionBlockSize = 25;

    /// <summary>Added to every tile's distance priority, so tile work goes before the queue's background work.</summary>
    public int actionPriorityBase = 100;

    // The instance lists of every chunk's tile data, given back when a chunk is taken into use again or put away.
    private readonly Queue<List<TileInstanceData>> cachedTilesLists = new();

    /// <summary>The spare tile block stages, given back by the chunks as they clean up.</summary>
    public TileBlockActionPool BlockActions { get; } = new();

    /// <summary>The batched queue of the tiles' detail spawns and despawns.</summary>
    public ActionBatchQueue DetailSpawnQueue => DetailPools.DetailSpawnQueue;

    public override WorldMap3DChunk CreateActiveChunk(int gridX, int gridY)
    {
        var chunk = NewChunk(gridX, gridY);
        AddActiveChunk(chunk);
        FillChunk(chunk, 2f, spawn: true);
        return chunk;
    }

    /// <summary>Refills a chunk taken for another grid; its activation has already cancelled the work of its last use.</summary>
    public override void UpdateChunk(WorldMap3DChunk chunk)
    {
        if (chunk is not WorldMap3DChunkZorvik zorvik)
        {
            base.UpdateChunk(chunk);
            return;
        }

        chunk.ClearWorldObjects();

        // A reused chunk is already on screen somewhere: its tiles are wanted sooner than those of a chunk being made.
        FillChunk(zorvik, 4f, spawn: false);
    }

    /// <summary>
    /// Gives the chunk's tile at the instance's index its place and model, making the tile if the chunk has none
    /// there. Its collider stays off until the block's colliders stage.
    /// </summary>
    public WorldMap3DTile? SpawnWorldTile(Map worldMap, WorldMapTileSet tileSet, WorldMap3DChunkZorvik chunk, int tileId, TileInstanceData instance, TileBlueprint tileBlueprint, TileBlueprintDetails blueprintDetails)
    {
        if (chunk.GetTileAt(instance.index) is not { } tile)
        {
            var tiles = chunk.GetTiles();
            if (instance.index > tiles.Count || blueprint?.Instantiate(groupTransform).GetComponent<WorldMap3DTile>() is not { } made)
            {
                return null;
            }

            made.FindComponents();
            if (instance.index == tiles.Count)
            {
                tiles.Add(made);
            }
            else
            {
                tiles[instance.index] = made;
            }

            tile = made;
        }

        UpdateWorldTile(worldMap, tileSet, tile, chunk, tileId, instance, tileBlueprint, blueprintDetails);
        return tile;
    }

    /// <summary>Moves an existing tile to the instance's place and turn and gives it the model, or none for a tile id without one.</summary>
    public void UpdateWorldTile(Map worldMap, WorldMapTileSet tileSet, WorldMap3DTile tile, WorldMap3DChunkZorvik chunk, int tileId, TileInstanceData instance, TileBlueprint tileBlueprint, TileBlueprintDetails blueprintDetails)
    {
        tile.Transform.Position = new Vector3(instance.posX, chunk.TilePositionY, instance.posZ);
        tile.Transform.Rotation = GetTileRotation(worldMap, tileBlueprint, instance.xTile, instance.yTile);
        if (tile is WorldTerrainTile terrainTile)
        {
            terrainTile.detailPools = DetailPools;
        }

        if (blueprintDetails.IsWithoutModel)
        {
            tile.SetEmptyTile();
        }
        else
        {
            tile.SetTile(tileBlueprint);
        }

        // A chunk put away hid its tiles; this one is back in place. Taps find it once its colliders stage has run.
        tile.Show();
        if (tile.MeshCollider is { } collider)
        {
            collider.Enabled = false;
        }

        chunk.HoldTileRenderer(tile);
    }

    /// <summary>The tile's box is recorded in its chunk, so that its model's details come when the camera sees it; nothing for a tile id without a model.</summary>
    public void SetTileDetails(WorldMap3DChunkZorvik chunk, WorldMap3DTile tile, TileBlueprintDetails blueprintDetails, int tileIndex)
    {
        if (blueprintDetails.IsWithoutModel)
        {
            return;
        }

        chunk.SetTileRendererBounds(tile, tileIndex);
    }

    // A chunk of the grid's tiles, one from the template per tile position, all without a model yet.
    private WorldMap3DChunkZorvik NewChunk(int gridX, int gridY)
    {
        var tiles = new List<WorldMap3DTile>(gridTileSize * gridTileSize);
        for (int i = 0; i < gridTileSize * gridTileSize; i++)
        {
            if (blueprint?.Instantiate(groupTransform).GetComponent<WorldMap3DTile>() is { } tile)
            {
                tile.FindComponents();
                tile.SetEmptyTile();
                tiles.Add(tile);
            }
        }

        return new WorldMap3DChunkZorvik(tiles, gridX, gridY, new Dictionary<int, TileData>(50), cachedTilesLists, [], GetBuilderPosition().Y + worldSpawnY, this);
    }

    // Every tile position of the chunk's grid, filed by tile id; one model request per id, then its tiles in blocks.
    private void FillChunk(WorldMap3DChunkZorvik chunk, float sizeFactor, bool spawn)
    {
        var map = CoreWorldMapController.Instance?.GetActiveWorldMap();
        var tileSet = map == null ? null : GetWorldMapResourceManager()?.GetTileSet(map);
        if (map == null || tileSet == null)
        {
            return;
        }

        // The tiles stand where they were until their blocks move them: the chunk's culling box holds them there too.
        chunk.FitTileRenderers();
        var tiles = chunk.GetTiles();
        Vector3 reference = WorldUtils.GetWorldCamera()?.Transform.Position ?? GetBuilderPosition();
        float size = sizeFactor * tileSize * gridTileSize;
        bool custom = false;
        for (int x = 0; x < gridTileSize; x++)
        {
            for (int y = 0; y < gridTileSize; y++)
            {
                int index = x + (gridTileSize * y);
                if (index >= tiles.Count)
                {
                    continue;
                }

                int tileX = (gridTileSize * chunk.GetGridX()) + x;
                int tileY = (gridTileSize * chunk.GetGridY()) + y;
                var tile = tiles[index];
                tile.SetTerrainPosition(new RealmVectorStruct(tileX, tileY));
                SetTilePosition(tile, new RealmVectorStruct((map.tileSize * tileX) + (map.tileSize / 2), (map.tileSize * tileY) + (map.tileSize / 2)));
                if (tileX < 0 || tileY < 0 || tileX >= map.tileWidth || tileY >= map.tileHeight)
                {
                    PlaceEmpty(chunk, tile, tileX, tileY);
                    continue;
                }

                int tileId = map.GetTileId(tileX, tileY);
                if (tileSet.IsCustomTile(tileId) || tileSet.IsEmptyTile(tileId))
                {
                    custom |= tileSet.IsCustomTile(tileId);
                    PlaceEmpty(chunk, tile, tileX, tileY);
                    continue;
                }

                Vector3 at = GetTileWorldPosition(tileX, tileY);
                int priority = actionPriorityBase + WorldUtils.CalculateTilePriority(at.X, at.Z, reference, size);
                chunk.AddInstance(tileId, new TileInstanceData(at.X, at.Z, index, tileX, tileY, priority));
            }
        }

        chunk.BeginLoading(chunk.TileDataCollection.Count);
        foreach (var (tileId, data) in chunk.TileDataById)
        {
            RequestBlueprint(chunk, map, tileSet, tileId, data, spawn);
        }

        if (custom && GetWorldMapResourceManager() is { } resources)
        {
            SpawnCustomObjects(map, resources, chunk, SingleTileSize);
        }
    }

    // Tiles without a model of their own are placed at once: there is nothing to wait for.
    private void PlaceEmpty(WorldMap3DChunkZorvik chunk, WorldMap3DTile tile, int tileX, int tileY)
    {
        tile.Transform.Position = GetTileWorldPosition(tileX, tileY);
        tile.SetEmptyTile();
        tile.Show();
        chunk.HoldTileRenderer(tile);
    }

    private void RequestBlueprint(WorldMap3DChunkZorvik chunk, Map map, WorldMapTileSet tileSet, int tileId, TileData data, bool spawn)
    {
        // A model that has arrived before is handed over at once, in this use: without the closure the wait needs.
        if (TryGetCachedTileBlueprint(tileId, out var cached))
        {
            QueueBlocks(chunk, map, tileSet, tileId, data.tiles, cached, spawn);
            chunk.DeductBlueprint();
            return;
        }

        AwaitBlueprint(chunk, map, tileSet, tileId, data, spawn);
    }

    // Apart from RequestBlueprint: the closure over its arguments would be made on entry, for the cached path too.
    private void AwaitBlueprint(WorldMap3DChunkZorvik chunk, Map map, WorldMapTileSet tileSet, int tileId, TileData data, bool spawn)
    {
        int version = chunk.Version;
        GetTileBlueprint(map, tileSet, tileId, model =>
        {
            // A model asked for a use the chunk has left counts for nothing: the chunk forgot it when it was taken,
            // and counting it would announce the new use's meshes before they are in place.
            if (chunk.Version != version)
            {
                return;
            }

            QueueBlocks(chunk, map, tileSet, tileId, data.tiles, model, spawn);
            chunk.DeductBlueprint();
        }, data.priority);
    }

    private void QueueBlocks(WorldMap3DChunkZorvik chunk, Map map, WorldMapTileSet tileSet, int tileId, List<TileInstanceData> instances, TileBlueprint model, bool spawn)
    {
        var details = chunk.DetailsFor(this, tileId, model, tileSet.IsCustomTile(tileId), tileSet.IsEmptyTile(tileId));
        var info = BlockActions.Info(this, map, tileSet, chunk, instances, model, details, tileId);
        chunk.AddBlueprintInfo(info);
        float queuedTime = (float)Time.ScaledTime;
        int block = Math.Max(1, actionBlockSize);
        for (int start = 0; start < instances.Count; start += block)
        {
            int end = Math.Min(start + block, instances.Count);
            int priority = instances[start].priority;
            WorldTileBlockAction action = spawn
                ? BlockActions.Spawn(info, start, end, priority, queuedTime)
                : BlockActions.Update(info, start, end, priority, queuedTime);
            chunk.AddFrameAction(action);
            chunk.AddBlueprintMeshAction();
            if (FrameActionQueue.Instance is { } queue)
            {
                queue.AddAction(action);
            }
            else
            {
                action.Execute();
            }
        }
    }
}

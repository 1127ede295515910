using System.Numerics;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;

namespace Zorvikar.Client.Features.WorldMap.View;

// A chunk's tiles get their models in blocks of one tile id through the frame action queue, those under the camera
// first, so that a new grid fills in from the middle of the view out and no frame makes a whole grid.
public sealed partial class ZorvikWorldMapBuilder
{
    /// <summary>Tiles a frame action gives their model.</summary>
    public int actionBlockSize = 25;

    /// <summary>Added to every tile's distance priority, so tile work goes before the queue's background work.</summary>
    public int actionPriorityBase = 100;

    public override WorldMap3DChunk CreateActiveChunk(int gridX, int gridY)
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

        var chunk = new WorldMap3DChunkZorvik(tiles, gridX, gridY);
        AddActiveChunk(chunk);
        FillChunk(chunk, 2f);
        return chunk;
    }

    public override void UpdateChunk(WorldMap3DChunk chunk)
    {
        if (chunk is not WorldMap3DChunkZorvik zorvik)
        {
            base.UpdateChunk(chunk);
            return;
        }

        zorvik.Reuse();
        chunk.ClearWorldObjects();

        // A reused chunk is already on screen somewhere: its tiles are wanted sooner than those of a chunk being made.
        FillChunk(zorvik, 4f);
    }

    /// <summary>Places the tiles of the block and gives them the model.</summary>
    internal void PlaceTiles(WorldMap3DChunkZorvik chunk, Map map, TileBlueprint model, IReadOnlyList<TileInstanceData> block)
    {
        var tiles = chunk.GetTiles();
        foreach (var instance in block)
        {
            if (instance.index < tiles.Count)
            {
                var tile = tiles[instance.index];
                tile.Transform.Position = GetTileWorldPosition(instance.xTile, instance.yTile);
                tile.Transform.Rotation = GetTileRotation(map, model, instance.xTile, instance.yTile);
                if (tile is WorldTerrainTile terrainTile)
                {
                    terrainTile.detailPools = DetailPools;
                }

                tile.SetTile(model);
                chunk.SetTileRendererBounds(tile, instance.index);
            }
        }
    }

    // Every tile position of the chunk's grid, grouped by tile id; one model request per id, then its tiles in blocks.
    private void FillChunk(WorldMap3DChunkZorvik chunk, float sizeFactor)
    {
        var map = CoreWorldMapController.Instance?.GetActiveWorldMap();
        var tileSet = map == null ? null : GetWorldMapResourceManager()?.GetTileSet(map);
        if (map == null || tileSet == null)
        {
            return;
        }

        var tiles = chunk.GetTiles();
        Vector3 reference = WorldUtils.GetWorldCamera()?.Transform.Position ?? GetBuilderPosition();
        float size = sizeFactor * tileSize * gridTileSize;
        var groups = new Dictionary<int, List<TileInstanceData>>(50);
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
                    PlaceEmpty(tile, tileX, tileY);
                    continue;
                }

                int tileId = map.GetTileId(tileX, tileY);
                if (tileSet.IsCustomTile(tileId) || tileSet.IsEmptyTile(tileId))
                {
                    custom |= tileSet.IsCustomTile(tileId);
                    PlaceEmpty(tile, tileX, tileY);
                    continue;
                }

                Vector3 at = GetTileWorldPosition(tileX, tileY);
                int priority = actionPriorityBase + WorldUtils.CalculateTilePriority(at.X, at.Z, reference, size);
                if (!groups.TryGetValue(tileId, out var group))
                {
                    groups[tileId] = group = [];
                }

                // Nearest first; of two equally near, the later goes before.
                int slot = group.FindIndex(other => other.priority <= priority);
                group.Insert(slot < 0 ? group.Count : slot, new TileInstanceData(index, tileX, tileY, priority));
            }
        }

        chunk.BeginLoading(groups.Count);
        foreach (var (tileId, group) in groups)
        {
            RequestGroup(chunk, map, tileSet, tileId, group);
        }

        if (custom && GetWorldMapResourceManager() is { } resources)
        {
            SpawnCustomObjects(map, resources, chunk, SingleTileSize);
        }
    }

    private void PlaceEmpty(WorldMap3DTile tile, int tileX, int tileY)
    {
        tile.Transform.Position = GetTileWorldPosition(tileX, tileY);
        tile.SetEmptyTile();
    }

    private void RequestGroup(WorldMap3DChunkZorvik chunk, Map map, WorldMapTileSet tileSet, int tileId, List<TileInstanceData> group)
    {
        int version = chunk.Version;
        GetTileBlueprint(map, tileSet, tileId, model =>
        {
            // A model asked for the grid the chunk has left counts for nothing: the chunk forgot it when it was taken.
            if (chunk.Version != version)
            {
                return;
            }

            QueueBlocks(chunk, version, map, model, group);
            chunk.DeductBlueprint();
        }, group[0].priority);
    }

    private void QueueBlocks(WorldMap3DChunkZorvik chunk, int version, Map map, TileBlueprint model, List<TileInstanceData> group)
    {
        if (FrameActionQueue.Instance is not { } queue)
        {
            PlaceTiles(chunk, map, model, group);
            return;
        }

        int block = Math.Max(1, actionBlockSize);
        for (int start = 0; start < group.Count; start += block)
        {
            var action = new TileBlockAction(this, chunk, version, map, model, [.. group.Skip(start).Take(block)]);
            chunk.AddFrameAction(action);
            chunk.AddBlueprintMeshAction();
            queue.AddAction(action);
        }
    }
}

using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

// One chunk per shown grid; chunks leaving the view are kept and the most recently put away is reused first.
public abstract partial class DefaultWorldMapBuilder
{
    private readonly List<WorldMap3DChunk> activeChunks = [];
    private readonly List<WorldMap3DChunk> inactiveChunks = [];

    public WorldMap3DChunk? GetActiveChunk(RealmVectorStruct grid)
    {
        foreach (var chunk in activeChunks)
        {
            if (chunk.GetGridX() == grid.x && chunk.GetGridY() == grid.y)
            {
                return chunk;
            }
        }

        return null;
    }

    public IReadOnlyList<WorldMap3DChunk> ActiveChunks => activeChunks;

    /// <summary>Chunks kept, shown or put away.</summary>
    public int ChunkCount => activeChunks.Count + inactiveChunks.Count;

    /// <summary>Every chunk kept, shown ones first.</summary>
    protected IEnumerable<WorldMap3DChunk> AllChunks => activeChunks.Concat(inactiveChunks);

    /// <summary>Keeps a chunk made ahead of need among those put away, to be reused first.</summary>
    protected void AddInactiveChunk(WorldMap3DChunk chunk) => inactiveChunks.Add(chunk);

    /// <summary>Shows a chunk a builder of its own made for a grid.</summary>
    protected void AddActiveChunk(WorldMap3DChunk chunk) => activeChunks.Add(chunk);

    public override void BuildChunks(List<RealmVectorStruct> grids, List<RealmVectorStruct> edgeGrids)
    {
        InitGlobalObjects();
        for (int i = activeChunks.Count - 1; i >= 0; i--)
        {
            var chunk = activeChunks[i];
            if (!grids.Contains(new RealmVectorStruct(chunk.GetGridX(), chunk.GetGridY())))
            {
                chunk.SetActive(false, false);
                activeChunks.RemoveAt(i);
                inactiveChunks.Add(chunk);
            }
        }

        foreach (var grid in grids)
        {
            if (GetActiveChunk(grid) != null)
            {
                continue;
            }

            if (inactiveChunks.Count > 0)
            {
                var reused = inactiveChunks[^1];
                inactiveChunks.RemoveAt(inactiveChunks.Count - 1);
                reused.SetActive(true, !reused.IsActive());
                reused.UpdateChunk(grid.x, grid.y);
                activeChunks.Add(reused);
                UpdateChunk(reused);
            }
            else
            {
                CreateActiveChunk(grid.x, grid.y);
            }
        }

        foreach (var chunk in inactiveChunks)
        {
            if (chunk.IsShowingTiles())
            {
                chunk.Deactivate();
            }
        }

        if (IsMapEdgeDynamic())
        {
            BuildMapEdge(edgeGrids);
        }
    }

    /// <summary>Refills a reused chunk with the tiles and objects of its new grid.</summary>
    public virtual void UpdateChunk(WorldMap3DChunk chunk)
    {
        bool custom = false;
        if (gridTileSize >= 1 && ViewedMap() is { } map && GetWorldMapResourceManager()?.GetTileSet(map) is { } tileSet)
        {
            var tiles = chunk.GetTiles();
            for (int j = 0; j < gridTileSize; j++)
            {
                for (int i = 0; i < gridTileSize; i++)
                {
                    int index = i + (j * gridTileSize);
                    if (index < tiles.Count)
                    {
                        custom |= FillTile(map, tileSet, tiles[index], (gridTileSize * chunk.GetGridX()) + i, (gridTileSize * chunk.GetGridY()) + j);
                    }
                }
            }
        }

        chunk.ClearWorldObjects();
        if (custom && ViewedMap() is { } viewed && GetWorldMapResourceManager() is { } resources)
        {
            SpawnCustomObjects(viewed, resources, chunk, singleTileSize);
        }
    }

    /// <summary>Builds a new chunk for the grid, one tile from the template per tile position.</summary>
    public virtual WorldMap3DChunk CreateActiveChunk(int gridX, int gridY)
    {
        var tiles = new List<WorldMap3DTile>(Math.Max(gridTileSize, 0) * Math.Max(gridTileSize, 0));
        bool custom = false;
        var map = ViewedMap();
        var tileSet = map == null ? null : GetWorldMapResourceManager()?.GetTileSet(map);
        for (int j = 0; j < gridTileSize; j++)
        {
            for (int i = 0; i < gridTileSize; i++)
            {
                if (blueprint?.Instantiate(groupTransform).GetComponent<WorldMap3DTile>() is not { } tile)
                {
                    continue;
                }

                tile.FindComponents();
                tiles.Add(tile);
                if (map != null && tileSet != null)
                {
                    custom |= FillTile(map, tileSet, tile, (gridTileSize * gridX) + i, (gridTileSize * gridY) + j);
                }
            }
        }

        var chunk = new WorldMap3DChunk(tiles, gridX, gridY);
        activeChunks.Add(chunk);
        if (custom && map != null && GetWorldMapResourceManager() is { } resources)
        {
            SpawnCustomObjects(map, resources, chunk, singleTileSize);
        }

        return chunk;
    }

    // Gives the tile the model of its tile id; whether the id stands for custom objects. Tile positions
    // past the map's edge show nothing: the map has no id there to read.
    private bool FillTile(WorldMap map, WorldMapTileSet tileSet, WorldMap3DTile tile, int tileX, int tileY)
    {
        // The tile's cell is the one at its middle's far corner: what stands around it is read from there.
        tile.SetTerrainPosition(new RealmVectorStruct(tileX, tileY));
        SetTilePosition(tile, new RealmVectorStruct((map.tileSize * tileX) + (map.tileSize / 2), (map.tileSize * tileY) + (map.tileSize / 2)));
        if (tileX < 0 || tileY < 0 || tileX >= map.tileWidth || tileY >= map.tileHeight)
        {
            tile.SetEmptyTile();
            return false;
        }

        int tileId = map.GetTileId(tileX, tileY);
        bool custom = tileSet.IsCustomTile(tileId);
        bool empty = tileSet.IsEmptyTile(tileId);
        if (TryGetCachedTileBlueprint(tileId, out var cached))
        {
            // A model already at hand is placed at once: a reused chunk refills without making a callback per tile.
            PlaceTile(map, tile, cached, tileX, tileY, custom || empty);
        }
        else
        {
            PlaceTileWhenReady(map, tileSet, tile, tileId, tileX, tileY, custom || empty);
        }

        if (custom || empty)
        {
            tile.SetEmptyTile();
        }

        return custom;
    }

    private void PlaceTileWhenReady(WorldMap map, WorldMapTileSet tileSet, WorldMap3DTile tile, int tileId, int tileX, int tileY, bool noModel) =>
        GetTileBlueprint(map, tileSet, tileId, prepared =>
        {
            if (EngineObject.IsAlive(tile.SceneObject))
            {
                PlaceTile(map, tile, prepared, tileX, tileY, noModel);
            }
        }, 1);

    private void PlaceTile(WorldMap map, WorldMap3DTile tile, TileBlueprint prepared, int tileX, int tileY, bool noModel)
    {
        tile.Transform.Position = GetTileWorldPosition(tileX, tileY);
        tile.Transform.Rotation = GetTileRotation(map, prepared, tileX, tileY);
        if (!noModel)
        {
            tile.SetTile(prepared);
        }
    }

    /// <summary>Stores the cell on the tile.</summary>
    public void SetTilePosition(WorldMap3DTile tile, RealmVectorStruct cell) => tile.SetPosition(cell);

    /// <summary>Puts every shown chunk away with its objects; <paramref name="toggleTiles"/> hides its tiles too.</summary>
    public void DeactivateChunks(bool toggleTiles)
    {
        foreach (var chunk in activeChunks)
        {
            chunk.ClearWorldObjects();
            chunk.SetActive(false, toggleTiles);
            inactiveChunks.Add(chunk);
        }

        activeChunks.Clear();
    }
}

using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

// The occupancy grid: the cells the pooled objects cover, and the tiles it is handed to.
public sealed partial class WorldTerrainManager
{
    /// <summary>Cells a terrain tile covers along each side.</summary>
    public const int CellsPerTile = 2;

    /// <summary>How far outside the grid's bounds a tile still takes the grid: its 4 × 4 reaches a cell past its own.</summary>
    public const int BoundsBuffer = 2;

    /// <summary>The inclusive cell bounds of what stands on the map, and whether anything does.</summary>
    public struct GridBoundsResult(int minX, int minY, int maxX, int maxY)
    {
        public int minX = minX;
        public int minY = minY;
        public int maxX = maxX;
        public int maxY = maxY;
        public bool hasPoolObjects;
        public bool hasGlobalObjects;
    }

    public static bool PointInBounds(int minX, int minY, int maxX, int maxY, RealmVectorStruct point, int buffer) =>
        minX - buffer <= point.x && point.x <= maxX + buffer && minY - buffer <= point.y && point.y <= maxY + buffer;

    private GridBoundsResult GetBoundsFromPools()
    {
        var bounds = new GridBoundsResult(int.MaxValue, int.MaxValue, -1, -1);
        if (controller == null)
        {
            return bounds;
        }

        foreach (WorldMapObjectPool pool in controller.GetWorldMapObjectPools())
        {
            int r = GetObjectRadius(pool);
            foreach (IWorldMapPoolable poolable in pool.GetActiveObjects())
            {
                bounds.hasPoolObjects = true;
                bounds.minX = Math.Min(bounds.minX, poolable.GetX() - r);
                bounds.minY = Math.Min(bounds.minY, poolable.GetY() - r);
                bounds.maxX = Math.Max(bounds.maxX, poolable.GetX() + r);
                bounds.maxY = Math.Max(bounds.maxY, poolable.GetY() + r);
            }
        }

        return bounds;
    }

    // Blocking is read from the realm on view at every refresh: another realm has its own, and a map taken once
    // would be the home realm's (or none while it loads).
    private void GenerateGridData(GridBoundsResult bounds)
    {
        // The grid is read only while the refresh hands it to the tiles: the next refresh fills the same one.
        (int sizeX, int sizeY) = (bounds.maxX - bounds.minX + 1, bounds.maxY - bounds.minY + 1);
        if (terrainGrid == null)
        {
            terrainGrid = new WorldTerrainGrid(bounds.minX, bounds.minY, sizeX, sizeY);
        }
        else
        {
            terrainGrid.Reset(bounds.minX, bounds.minY, sizeX, sizeY);
        }

        Data.WorldMap.WorldMap? map = controller!.GetActiveWorldMap();
        foreach (WorldMapObjectPool pool in controller.GetWorldMapObjectPools())
        {
            int r = GetObjectRadius(pool);
            foreach (IWorldMapPoolable poolable in pool.GetActiveObjects())
            {
                int x = poolable.GetX();
                int y = poolable.GetY();
                if (map?.GetTileBlocking(x, y) is TileBlocking.LocationOnly or TileBlocking.Unbuildable)
                {
                    continue;
                }

                for (int cx = x - r; cx <= x + r; cx++)
                {
                    for (int cy = y - r; cy <= y + r; cy++)
                    {
                        terrainGrid.SetData(cx - bounds.minX, cy - bounds.minY, (byte)WorldTerrainTile.WorldMapTileType.Structure);
                    }
                }
            }
        }
    }

    private void ApplyGridDataToWorldTiles(GridBoundsResult bounds, List<WorldTerrainTile> terrainMeshes)
    {
        foreach (WorldTerrainTile tile in ActiveTiles())
        {
            if (!PointInBounds(bounds.minX, bounds.minY, bounds.maxX, bounds.maxY, tile.GetTilePos(), BoundsBuffer))
            {
                ClearChunkTile(tile);
                continue;
            }

            tile.SetGridData(terrainGrid!);
            if (tile.IsModified())
            {
                if (tile.GetMesh() is not { } mesh)
                {
                    Zorvikar.Client.Framework.Logging.LogUtils.LogError(string.Format("Missing mesh [tile={0}, instance={1}, frame={2}]", tile.SceneObject.Name, tile.InstanceId, Engine.Time.FrameCount));
                    continue;
                }

                AddCombineMeshes(tile, mesh);
                terrainMeshes.Add(tile);
            }
            else if (tile.Renderer is { Enabled: false } renderer)
            {
                renderer.Enabled = true;
            }
        }
    }

    private void ClearWorldTiles()
    {
        foreach (WorldTerrainTile tile in ActiveTiles())
        {
            ClearChunkTile(tile);
        }
    }

    private static void ClearChunkTile(WorldTerrainTile tile)
    {
        tile.ClearGridData();
        if (tile.Renderer is { Enabled: false } renderer)
        {
            renderer.Enabled = true;
        }
    }

    // The live terrain tiles of the active chunks, in a list kept for every refresh: a refresh comes with every pan.
    private List<WorldTerrainTile> ActiveTiles()
    {
        activeTiles.Clear();
        if (builder == null)
        {
            return activeTiles;
        }

        var chunks = builder.ActiveChunks;
        for (int c = 0; c < chunks.Count; c++)
        {
            foreach (WorldMap3DTile tile in chunks[c].GetTiles())
            {
                if (tile is WorldTerrainTile terrain && EngineObject.IsAlive(terrain))
                {
                    activeTiles.Add(terrain);
                }
            }
        }

        return activeTiles;
    }

    private readonly List<WorldTerrainTile> activeTiles = [];
}

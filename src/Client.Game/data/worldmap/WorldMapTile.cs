namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A tile type of a realm map and, when the map has terrain types, the terrain id of each cell inside it.</summary>
public sealed class WorldMapTile
{
    public WorldMapTile(int id, int[,]? terrain)
    {
        this.id = id;
        this.terrain = terrain;
    }

    public readonly int id;

    /// <summary>Indexed [x, y] inside the tile; none when the map has no terrain types.</summary>
    public readonly int[,]? terrain;

    /// <summary>The terrain id at (x, y) inside the tile; -1 without a grid or outside it.</summary>
    public int GetTerrain(int x, int y)
    {
        if (terrain == null || x < 0 || y < 0 || x >= terrain.GetLength(0) || y >= terrain.GetLength(1))
        {
            return -1;
        }

        return terrain[x, y];
    }
}

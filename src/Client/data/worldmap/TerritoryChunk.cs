namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The territory of one grid: a tile per cell, the cell at (x, y) inside the grid at index x + y × size.</summary>
public class TerritoryChunk
{
    public TerritoryChunk(int gridX, int gridY, int size, TerritoryTile?[] territory)
    {
        ArgumentNullException.ThrowIfNull(territory);
        this.gridX = gridX;
        this.gridY = gridY;
        this.size = size;
        relativeTileX = gridX * size;
        relativeTileY = gridY * size;
        this.territory = territory;
    }

    public readonly int gridX;

    public readonly int gridY;

    public readonly int relativeTileX;

    public readonly int relativeTileY;

    public readonly int size;

    /// <summary>One tile per cell; a tile the server's answer did not reach is unset.</summary>
    public readonly TerritoryTile?[] territory;

    /// <summary>The tile of the cell at (x, y) inside the grid; none when unset or outside it.</summary>
    public TerritoryTile? GetTile(int x, int y) => x >= 0 && x < size && y >= 0 && y < size ? territory[x + (y * size)] : null;
}

using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The territory of one grid: a tile per position, the tile at (x, y) counted from the grid's first tile at
/// index x + y × size. A position or index outside the grid never reads or writes outside the array.
/// </summary>
public class TerritoryChunk
{
    public TerritoryChunk(int gridX, int gridY, TerritoryTile?[] territory)
        : this(gridX, gridY, SharedRealmDefines.GridSize, territory)
    {
    }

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

    /// <summary>One tile per position; a position the server's answer did not reach is unset.</summary>
    public readonly TerritoryTile?[] territory;

    public int GetTerritoryIndex(int x, int y) => x + (y * size);

    /// <summary>The tile at (x, y) counted from the grid's first tile; none when unset or outside the grid.</summary>
    public TerritoryTile? GetTerritory(int x, int y)
    {
        if (!Inside(x, y))
        {
            return null;
        }

        int index = GetTerritoryIndex(x, y);
        return index < territory.Length ? territory[index] : null;
    }


    /// <summary>Puts a tile at (x, y) counted from the grid's first tile; a position outside the grid writes nothing.</summary>
    public void SetTerritory(int x, int y, TerritoryTile? tile)
    {
        if (!Inside(x, y))
        {
            return;
        }

        int index = GetTerritoryIndex(x, y);
        if (index >= territory.Length)
        {
            FrameworkLogger.Error("Set Invalid index [index=" + index + ", x=" + x + ", y" + y + "]");
            return;
        }

        territory[index] = tile;
    }

    public TerritoryTile? GetTerritoryByIndex(int index)
    {
        if (index < 0 || index >= territory.Length)
        {
            FrameworkLogger.Error("Get Invalid index [index=" + index + "]");
            return null;
        }

        return territory[index];
    }

    /// <summary>The alliance of the tile at that index; 0 for an unset tile or an index outside the array.</summary>
    public long GetAllianceUid(int index) => GetTerritoryByIndex(index)?.GetAllianceUid() ?? 0;

    /// <summary>
    /// Locks or unlocks the tile at that realm tile; outside this grid nothing. A shared tile is swapped for
    /// a copy of its own first, so the shared empty tile never changes.
    /// </summary>
    public void SetLocked(int tileX, int tileY, bool locked)
    {
        int x = tileX - relativeTileX;
        int y = tileY - relativeTileY;
        if (!Inside(x, y))
        {
            return;
        }

        int index = GetTerritoryIndex(x, y);
        if (index >= territory.Length)
        {
            FrameworkLogger.Error("Index out of bounds: " + index);
            return;
        }

        if (territory[index] is not { } tile)
        {
            return;
        }

        if (tile is not TerritoryTileInstance instance)
        {
            instance = tile.ToInstance();
            territory[index] = instance;
        }

        instance.SetLocked(locked);
    }

    private bool Inside(int x, int y) => x >= 0 && x < size && y >= 0 && y < size;
}

using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// Which tiles the cities of the realm lock, and which tiles territory can be supplied to. The server sends
// owners and supply; the locks are worked out here from the cities the cache knows.
public partial class RealmCache
{
    /// <summary>
    /// Whether a tile can be supplied from its neighbours (left, right, top, bottom; tiles without territory
    /// skipped): a player in an alliance needs a supplying tile of that alliance, a player without one a
    /// neutral tile. Nobody can supply without a current player.
    /// </summary>
    public bool CanSupply(int x, int y)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        var allianceUid = player.GetAllianceUid();
        foreach (var step in CrossVectors)
        {
            if (GetTerritoryFromTile(x + step.x, y + step.y) is not { } tile)
            {
                continue;
            }

            if (allianceUid > 0 ? tile.HasSupply() && tile.IsFriendlyTerritory(allianceUid) : tile.IsNeutral())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether nothing may be placed on the tile, judged over the three by three tiles around it.</summary>
    public bool IsLocked(int x, int y, long allianceUid) => IsLocked(x, y, 3, 3, allianceUid);

    /// <summary>
    /// Whether nothing may be placed on the tile: any city stands on it, or an unshielded home city or a
    /// strategic outpost stands elsewhere in the area around it. A tile the map blocks is not locked, it is
    /// blocked (without a map nothing is blocked, as when the locks are set); the alliance does not matter.
    /// </summary>
    public bool IsLocked(int x, int y, int width, int height, long allianceUid)
    {
        if (GetWorldMap()?.IsBlocked(x, y) == true)
        {
            return false;
        }

        int left = x - (width / 2);
        int bottom = y - (height / 2);
        for (var cellX = left; cellX < left + width; cellX++)
        {
            for (var cellY = bottom; cellY < bottom + height; cellY++)
            {
                if (GetGridDataFromTile(cellX, cellY)?.GetRealmCityAt(cellX, cellY)?.city is not { } city)
                {
                    continue;
                }

                if ((cellX == x && cellY == y) || (city.IsHome() && !city.HasShield()) || GetOutpostStructure(city)?.IsStrategicOutpost() == true)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Sets the locks a newly stored grid brings: around its own cities and the current player's, and around
    /// the cities of stored neighbouring grids that stand right next to its edge. Locks are only ever set here.
    /// </summary>
    private void LockGridData(RealmGridData gridData)
    {
        foreach (var player in gridData.players ?? [])
        {
            foreach (var city in player.GetCities())
            {
                LockCity(city);
            }
        }

        if (Player.GetCurrentPlayer() is { } current && current.GetRealmUid() == RealmUid)
        {
            foreach (var city in current.GetCities())
            {
                LockCity(city);
            }
        }

        int size = SharedRealmDefines.GridSize;
        int left = gridData.GridX * size;
        int bottom = gridData.GridY * size;
        foreach (var step in SurroundingVectors)
        {
            if (GetGridData(gridData.GridX + step.x, gridData.GridY + step.y)?.players is not { } neighbours)
            {
                continue;
            }

            foreach (var player in neighbours)
            {
                foreach (var city in player.GetCities())
                {
                    bool atEdge = city.X == left - 1 || city.X == left + size || city.Y == bottom - 1 || city.Y == bottom + size;
                    if (atEdge && !city.HasShield() && GetOutpostStructure(city)?.IsStrategicOutpost() != false)
                    {
                        LockAround(city.X, city.Y);
                    }
                }
            }
        }
    }

    // A city locks its own tile; unless shielded or a harvest outpost, the eight around it as well.
    private void LockCity(City city)
    {
        LockTile(city.X, city.Y);
        if (!city.HasShield() && GetOutpostStructure(city)?.IsHarvestOutpost() != true)
        {
            LockAround(city.X, city.Y);
        }
    }

    private void LockAround(int x, int y)
    {
        WorldMap? map = GetWorldMap();
        foreach (var step in SurroundingVectors)
        {
            if (map == null || !map.IsBlocked(x + step.x, y + step.y))
            {
                LockTile(x + step.x, y + step.y);
            }
        }
    }

    // The lock goes on the tile of the stored grid that holds it; a tile of a grid not stored stays as it is.
    private void LockTile(int x, int y)
    {
        if (GetGridDataFromTile(x, y) is not { } grid)
        {
            return;
        }

        grid.territory?.SetLocked(x, y, true);
    }

    // The outpost structure of an outpost city; none for any other city.
    private static Structure? GetOutpostStructure(City city)
    {
        if (!city.IsOutpost())
        {
            return null;
        }

        foreach (var structure in city.GetStructures())
        {
            if (structure.IsOutpost())
            {
                return structure;
            }
        }

        return null;
    }
}

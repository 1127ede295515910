using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.WorldMap;

// Changes to single tiles of the stored territory between two answers of the server: a tile's lock worked
// out again from the cities around it, an alliance stamped on it, or a tile the server pushed.
public partial class RealmCache
{
    /// <summary>
    /// Works the territory of the nine tiles around a tile out again, x by x and upward within each x. With
    /// <paramref name="onlyStampCenter"/> only the centre takes the alliance and the eight around it only have
    /// their locks refreshed; without it all nine take the alliance.
    /// </summary>
    public void UpdateSurroundingTerritory(int tileX, int tileY, long allianceUid, bool onlyStampCenter)
    {
        for (int x = tileX - 1; x <= tileX + 1; x++)
        {
            for (int y = tileY - 1; y <= tileY + 1; y++)
            {
                bool centre = x == tileX && y == tileY;
                UpdateTerritory(x, y, centre || !onlyStampCenter ? allianceUid : -1);
            }
        }
    }

    /// <summary>
    /// Works a stored tile's lock out again from the cities around it and, for an alliance uid of 0 or more,
    /// gives the tile to that alliance with supply; a tile that was locked and still is becomes nobody's and
    /// supplies nothing instead. Below 0 only the lock changes. The change is announced; a tile that is not
    /// stored changes nothing.
    /// </summary>
    public void UpdateTerritory(int x, int y, long allianceUid)
    {
        if (GetGridDataFromTile(x, y) is not { } data || data.GetTerritoryAt(x, y) is not { } tile)
        {
            return;
        }

        if (tile.IsImmutable() || tile is not TerritoryTileInstance instance)
        {
            instance = tile.ToInstance();
            data.UpdateTerritoryTile(x, y, instance);
        }

        bool wasLocked = instance.IsLocked();
        bool locked = IsLocked(x, y, 3, 3, allianceUid);
        instance.SetLocked(locked);
        if (allianceUid >= 0)
        {
            bool stillLocked = wasLocked && locked;
            instance.SetAllianceUid(stillLocked ? 0 : allianceUid);
            instance.SetSupply(!stillLocked);
        }

        MessageQueue.InvokeGeneric(ref TerritoryUpdateEvent, this, new TerritoryEventArgs(data, instance, new RealmVectorStruct(x, y)));
    }

    /// <summary>
    /// Puts a tile into the territory of its stored grid (when the grid has territory) and announces it; a
    /// tile whose grid is not stored changes nothing.
    /// </summary>
    public void UpdateTerritoryTile(int tileX, int tileY, TerritoryTile? tile)
    {
        if (GetGridDataFromTile(tileX, tileY) is not { } data)
        {
            return;
        }

        data.UpdateTerritoryTile(tileX, tileY, tile);
        MessageQueue.InvokeGeneric(ref TerritoryUpdateEvent, this, new TerritoryEventArgs(data, tile, new RealmVectorStruct(tileX, tileY)));
    }
}

using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.WorldMap;

// Unlocking one tile, as when a location that held territory in check is removed.
public partial class RealmCache
{
    /// <summary>Unlocks the tile of a stored grid and announces the one tile's change; false when the tile was not locked.</summary>
    public bool UnlockTerritory(int tileX, int tileY)
    {
        if (GetGridDataFromTile(tileX, tileY) is not { } grid || grid.GetTerritoryAt(tileX, tileY)?.IsLocked() != true)
        {
            return false;
        }

        grid.territory!.SetLocked(tileX, tileY, false);
        MessageQueue.InvokeGeneric(ref TerritoryUpdateEvent, this, new TerritoryEventArgs(grid, grid.GetTerritoryAt(tileX, tileY), new RealmVectorStruct(tileX, tileY)));
        return true;
    }
}

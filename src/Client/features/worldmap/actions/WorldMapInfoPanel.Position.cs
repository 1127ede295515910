/*
 * Asks the server for the grid of one cell and passes a grid that arrives to ShowOccupiedTileInfo,
 * provided selectionStamp has not changed since the request.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Actions;

// A cell whose grid the camera has not loaded yet is asked of the server on its own.
public sealed partial class WorldMapInfoPanel
{
    /// <summary>
    /// ShowCityInfo falls back on this after the owner lookup, when the cache still has no grid for
    /// the cell.
    /// </summary>
    private RealmGridData? positionGrid;

    private void FetchPosition(RealmCache? realmCache)
    {
        positionGrid = null;
        var task = new RealmRetrievePositionTask(realmCache?.Realm, realmUid, x, y);
        int stamp = selectionStamp;
        task.GridResponseEvent += (sender, _) => OnPosition(stamp, realmCache, sender as RealmGridData);
        if (task.Execute())
        {
            ShowSpinner();
        }
    }

    private void OnPosition(int stamp, RealmCache? realmCache, RealmGridData? grid)
    {
        if (IsDestroyed || stamp != selectionStamp)
        {
            return;
        }

        HideSpinner();
        if (grid != null)
        {
            positionGrid = grid;
            ShowOccupiedTileInfo(realmCache, grid);
        }
    }
}

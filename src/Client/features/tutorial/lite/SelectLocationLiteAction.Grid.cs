/*
 * Resolves the grid holding the target cell once the view has arrived, then ends the action in one
 * of two ways: Show hands the grid to the subclass and completes, or Cancel gives up. A cache hit
 * shows at once; otherwise the realm-wide update event, the action's own request and the timeout
 * run side by side, and the handlers check IsInProgress so that late answers are ignored. Cleanup
 * in the other half of the class detaches whatever is still subscribed.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

// Arrival: the target cell's grid is taken from the cache, from a fetch already under way, or from a request of
// its own; the target shows once it is there.
public abstract partial class SelectLocationLiteAction
{
    public const string FoundGridAnyway = "Found grid anyway";

    /// <summary>
    /// Fixed on arrival, so that later cache and queue lookups concern the same realm even if the
    /// viewed one changes.
    /// </summary>
    private long arrivalRealm;

    protected override void OnArrival()
    {
        if (RealmController.Get() is not { } realms)
        {
            Cancel();
            return;
        }

        arrivalRealm = CoreWorldMapController.Instance?.GetViewingRealm() ?? realmUid;
        RealmCache cache = realms.GetRealmCache(arrivalRealm, true);
        if (cache.GetGridDataFromTile(x, y) is { } cached)
        {
            Show(cached);
            return;
        }

        RealmVectorStruct grid = RealmController.GetGrid(x, y);
        listenedGrids = realms;
        // Subscribed before the queue check because, when the grid is already being fetched, this
        // event is the only answer awaited; the timeout bounds that wait too.
        realms.RealmGridUpdateEvent += OnRealmGridUpdate;
        StartTimeout();
        if (IsFetching(realms, grid))
        {
            return;
        }

        DropSectorRequest();
        sectorRequest = realms.RequestGridSingle(arrivalRealm, x, y, true);
        sectorRequest.OnCancel += OnGridCancel;
        sectorRequest.OnGridResponse += OnGridResponse;
    }

    private void Show(RealmGridData gridData)
    {
        OnShowWindow(gridData);
        Complete();
    }

    private void OnGridResponse(object? sender, EventArgs args)
    {
        if (!IsInProgress)
        {
            return;
        }

        if (sender is not RealmGridData data)
        {
            Cancel();
            return;
        }

        // A request for several grids answers each: only the target's is the one awaited.
        RealmVectorStruct grid = RealmController.GetGrid(x, y);
        if (data.x == grid.x && data.y == grid.y)
        {
            Show(data);
        }
    }

    private void OnGridCancel(object? sender, EventArgs args)
    {
        if (sender is RealmSectorRequest request)
        {
            request.OnCancel -= OnGridCancel;
            request.OnGridResponse -= OnGridResponse;
        }

        if (IsInProgress)
        {
            Cancel();
        }
    }

    /// <summary>
    /// Matches by grid coordinates. With target grid (3, 4), an update for (3, 5) keeps the action
    /// waiting while (3, 4) is queued or its own request is undisposed; with neither pending, the
    /// cache decides between showing and cancelling.
    /// </summary>
    private void OnRealmGridUpdate(object? sender, RealmGridArgs args)
    {
        if (!IsInProgress || RealmController.Get() is not { } realms)
        {
            return;
        }

        RealmVectorStruct grid = RealmController.GetGrid(x, y);
        RealmGridData? found;
        if (args.gridData.x == grid.x && args.gridData.y == grid.y)
        {
            found = args.gridData;
        }
        else if (IsFetching(realms, grid) || sectorRequest is { IsDisposed: false })
        {
            return;
        }
        else
        {
            found = realms.GetRealmCache(arrivalRealm, true).GetGridData(grid.x, grid.y);
            if (found == null)
            {
                Cancel();
                return;
            }

            LogUtils.LogWarning(FoundGridAnyway);
        }

        // Detached before showing, so that an update raised while the target is being shown cannot
        // show it again.
        StopListeningForGrids();
        Show(found);
    }

    private bool IsFetching(RealmController realms, RealmVectorStruct grid) =>
        realms.GetRealmRequestQueue() is RealmRequestQueue queue && queue.IsRequestingGrid(arrivalRealm, grid.x, grid.y);

    /// <summary>
    /// Unsubscribes from the stored controller, the one actually subscribed to; repeated calls do
    /// nothing.
    /// </summary>
    private void StopListeningForGrids()
    {
        if (listenedGrids != null)
        {
            listenedGrids.RealmGridUpdateEvent -= OnRealmGridUpdate;
            listenedGrids = null;
        }
    }

    /// <summary>
    /// Only detaches and forgets the request; it does not cancel it.
    /// </summary>
    private void DropSectorRequest()
    {
        if (sectorRequest != null)
        {
            sectorRequest.OnCancel -= OnGridCancel;
            sectorRequest.OnGridResponse -= OnGridResponse;
            sectorRequest = null;
        }
    }
}

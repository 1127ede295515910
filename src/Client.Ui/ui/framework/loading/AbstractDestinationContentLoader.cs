using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>
/// Makes sure a march window has what its destination needs before it opens: the realm's world map, the target
/// realm's record, and what stands on the destination cell. It never holds the window back for good: a
/// failure is logged and the window opens with whatever target the march has.
/// </summary>
public abstract partial class AbstractDestinationContentLoader : IContentLoader
{
    public const string TaskNotExecutedError = "Unable to execute task, validation must have failed";
    public const string GridResponseError = "Unable to read grid response, attempting to proceed to panel";

    private readonly ContentWindow? contentWindow;
    private readonly StagingMarch? stagingMarch;
    private readonly long targetRealmUidToLoad;
    private WorldMapCache? awaitedWorldMap;
    private readonly ContentLoadedEvent? uiLoadedEvent;
    private readonly EventHandler worldMapInitHandler;
    private readonly EventHandler realmUpdateHandler;
    private LoadCompleteEvent? completeEvent;
    private RealmRetrievePositionTask? positionTask;

    protected AbstractDestinationContentLoader(ContentWindow? contentWindow, StagingMarch? stagingMarch, long targetRealmUidToLoad, ContentLoadedEvent? uiLoadedEvent)
    {
        this.contentWindow = contentWindow;
        this.stagingMarch = stagingMarch;
        this.targetRealmUidToLoad = targetRealmUidToLoad;
        this.uiLoadedEvent = uiLoadedEvent;
        worldMapInitHandler = OnWorldMapInit;
        realmUpdateHandler = OnRealmUpdate;
    }

    protected StagingMarch? StagingMarch => stagingMarch;

    protected long TargetRealmUidToLoad => targetRealmUidToLoad;

    public bool RequiresLoading()
    {
        if (stagingMarch == null)
        {
            return false;
        }

        if (!HasWorldMap())
        {
            return true;
        }

        if (TargetRealmCache() is { } cache && IsRealmMissing(cache))
        {
            return true;
        }

        return !IsDestinationValid();
    }

    public void Load(LoadCompleteEvent? onComplete)
    {
        completeEvent = onComplete;
        if (HasWorldMap() || !StartWorldMapLoad(worldMapInitHandler))
        {
            LoadRealm();
        }
    }

    public abstract SceneObject? InstantiateLoadingPanel(IContentPanel panel);

    /// <summary>
    /// Drops the completion and the world-map wait. A realm update already asked for still arrives; it then
    /// only unsubscribes (<see cref="OnRealmUpdate"/>).
    /// </summary>
    public void ResetLoader()
    {
        StopWorldMapLoad(worldMapInitHandler);
        completeEvent = null;
        ForgetPositionTask();
    }

    private bool IsLoading => completeEvent != null;

    private RealmCache? TargetRealmCache() =>
        targetRealmUidToLoad > 0 && GetRealmController() is { } controller ? controller.GetRealmCache(targetRealmUidToLoad, false) : null;

    private void OnWorldMapInit(object? sender, EventArgs e)
    {
        StopWorldMapLoad(worldMapInitHandler);
        if (IsLoading)
        {
            LoadRealm();
        }
    }

    private void LoadRealm()
    {
        if (TargetRealmCache() is { } cache && IsRealmMissing(cache))
        {
            // Taken off first, so a second Load while the first update is still awaited waits once.
            UnsubscribeRealmUpdate(cache, realmUpdateHandler);
            if (SubscribeRealmUpdate(cache, realmUpdateHandler))
            {
                if (!IsRequestingRealm(cache))
                {
                    RequestRealm(cache);
                }

                return;
            }
        }

        LoadDestination();
    }

    private void OnRealmUpdate(object? sender, EventArgs e)
    {
        if (sender is RealmCache cache)
        {
            UnsubscribeRealmUpdate(cache, realmUpdateHandler);
        }

        // A reset loader has no one to tell: sending the position now would open nothing.
        if (IsLoading)
        {
            LoadDestination();
        }
    }

    private void LoadDestination()
    {
        if (IsDestinationValid())
        {
            Finish(raiseUiLoaded: false);
            return;
        }

        StagingMarch march = stagingMarch!;
        long realmUid = GetDestinationRealmUid();
        var task = new RealmRetrievePositionTask(GetRealmController()?.GetRealmCache(realmUid, false)?.Realm, realmUid, march.destination.x, march.destination.y);
        positionTask = task;
        task.GridResponseEvent += OnGridResponse;
        task.RequestFailedEvent += OnTaskFailed;
        if (!task.Execute())
        {
            Fail(TaskNotExecutedError);
        }
    }

    private void OnGridResponse(object? sender, EventArgs e)
    {
        if (!IsAwaitingPosition())
        {
            return;
        }

        if (sender is not RealmGridData grid)
        {
            Fail(GridResponseError);
            return;
        }

        Retarget(grid);
        Finish(raiseUiLoaded: true);
    }

    private void OnTaskFailed(object? sender, TaskEventArgs e)
    {
        if (IsAwaitingPosition() && ReferenceEquals(e.Task, positionTask))
        {
            Fail(GridResponseError);
        }
    }

    // A refused position answers both an empty grid and a failure; whichever comes first finishes the load,
    // so the window is told once.
    private bool IsAwaitingPosition() => positionTask != null && IsLoading;

    private void Retarget(RealmGridData grid)
    {
        StagingMarch march = stagingMarch!;
        int x = march.destination.x;
        int y = march.destination.y;
        if (CityAt(grid, x, y) is { } city)
        {
            march.target = city;
        }

        if (grid.GetLocationAt(x, y) is { } location)
        {
            march.target = location;
        }

        if (TerritoryNodeAt(grid, x, y) is { } node)
        {
            march.target = node;
        }
    }

    private void Fail(string message)
    {
        LogUtils.LogError(message);
        Finish(raiseUiLoaded: true);
    }

    private void Finish(bool raiseUiLoaded)
    {
        ForgetPositionTask();
        var complete = completeEvent;
        completeEvent = null;
        if (raiseUiLoaded)
        {
            uiLoadedEvent?.Invoke(contentWindow, stagingMarch);
        }

        complete?.Invoke();
    }

    private void ForgetPositionTask()
    {
        if (positionTask != null)
        {
            positionTask.GridResponseEvent -= OnGridResponse;
            positionTask.RequestFailedEvent -= OnTaskFailed;
            positionTask = null;
        }
    }
}

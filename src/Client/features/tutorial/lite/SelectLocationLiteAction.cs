using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A go-to of a world-map cell: in the realm on screen (realm 0 or less) or another, whose record it fetches first.
/// On arrival it finds the cell's grid (cached, being fetched, or asked for) and shows the cell.
/// </summary>
public abstract partial class SelectLocationLiteAction(long realmUid, int x, int y) : WorldLiteAction
{
    /// <summary>How long a realm record or a grid may stay unanswered before the action gives up.</summary>
    public const float AnswerTimeoutSeconds = 10f;

    private RealmCache? awaitedRealm;
    private RealmController? listenedGrids;
    private Routine? timeout;

    public long realmUid { get; } = realmUid;

    public int x { get; } = x;

    public int y { get; } = y;

    /// <summary>The grid request this action started; none before.</summary>
    protected RealmSectorRequest? sectorRequest { get; private set; }

    /// <summary>The target realm's record, when known.</summary>
    protected Realm? cachedRealm { get; private set; }

    /// <summary>Shows the target once its grid is there.</summary>
    protected abstract void OnShowWindow(RealmGridData gridData);

    protected override bool OnStart()
    {
        if (RealmController.Get() is not { } realms)
        {
            return false;
        }

        if (realmUid > 0)
        {
            RealmCache cache = realms.GetRealmCache(realmUid, false);
            if (cache.Realm == null)
            {
                awaitedRealm = cache;
                cache.RealmUpdateEvent += OnRealmUpdateEvent;
                if (!cache.IsRequestingRealm())
                {
                    cache.RequestRealm();
                }

                StartTimeout();
                return true;
            }

            cachedRealm = cache.Realm;
        }

        return StartInWorld();
    }

    /// <summary>A foreign realm the player knows is shown in the region view, with its record.</summary>
    protected override HudState GetDesiredHudState()
    {
        if (Player.GetCurrentPlayer() is not { } player || realmUid <= 0 || player.GetRealmUid() <= 0 || player.GetRealmUid() == realmUid)
        {
            return HudState.WorldMap;
        }

        if (HudStateManager.Instance?.GetStateContainer(HudState.RegionView) is RegionViewStateContainer region)
        {
            region.realm = cachedRealm;
        }

        return HudState.RegionView;
    }

    /// <summary>
    /// Behind open windows with deferred ones queued, the camera waits its turn in the queue; otherwise it moves once
    /// the windows are closed.
    /// </summary>
    protected override void Execute() => GoToSteps.AwaitActivity(this, MoveCamera);

    /// <summary>The locking move: the camera zooms to the cell and the action waits for it to stop.</summary>
    protected override void MoveCamera()
    {
        if (!SetCameraController())
        {
            return;
        }

        cameraController!.LockCamera(true);
        CoreWorldMapController.Instance?.ZoomToTile(x, y, true);
        AwaitCamera();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        StopListeningForGrids();
        if (awaitedRealm != null)
        {
            awaitedRealm.RealmUpdateEvent -= OnRealmUpdateEvent;
            awaitedRealm = null;
        }

        DropSectorRequest();
        cachedRealm = null;
        timeout = Cadencer.Stop(timeout);
    }

    private void OnRealmUpdateEvent(object? sender, EventArgs args)
    {
        RealmCache? cache = awaitedRealm;
        if (cache != null)
        {
            cache.RealmUpdateEvent -= OnRealmUpdateEvent;
            awaitedRealm = null;
        }

        timeout = Cadencer.Stop(timeout);
        if (!IsInProgress)
        {
            return;
        }

        // A second start refused (a tutorial began meanwhile) ends the action as a first one would.
        if (cache?.Realm == null || !OnStart())
        {
            if (IsInProgress)
            {
                Cancel();
            }
        }
    }

    private void StartTimeout()
    {
        timeout = Cadencer.Stop(timeout);
        timeout = Cadencer.Start(TimeOut());
    }

    private System.Collections.IEnumerator TimeOut()
    {
        yield return new WaitForSeconds(AnswerTimeoutSeconds);
        timeout = null;
        if (IsInProgress)
        {
            LogUtils.LogWarning("Go-to gave up waiting for the realm " + realmUid + " at " + x + "," + y);
            Cancel();
        }
    }
}

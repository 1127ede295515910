using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.WorldMap;

// Loading the visible grids, and the updates that the camera, the connection and the player's views trigger.
public abstract partial class DefaultWorldMapController
{
    private RealmController? realmController;
    private TcpConnectionStateHandler? connection;
    private CorePlayerEvents? playerEvents;
    private ICameraController? subscribedCamera;

    /// <summary>Traces the view and places the visible grids, asking for those missing or expired.</summary>
    public override void LoadMap(int x, int y)
    {
        UpdateCameraBounds(false);
        LoadMap();
    }

    public override void UpdateWorldFromCamera()
    {
        UpdateCameraBounds(false);
        DeactivateOutOfBounds();
        LoadMap();
    }

    public override void ForceWorldUpdate()
    {
        UpdateCameraBounds(true);
        ChunkUpdate(false);
        DeactivateOutOfBounds();
        LoadMap();
    }

    private void DeactivateOutOfBounds()
    {
        foreach (var pool in GetWorldMapObjectPools())
        {
            pool.DeactivateOutOfBounds(worldMapCulling.visibleTiles);
        }
    }

    // The grids are placed from the cache, expired or not; one request then fetches every visible grid when
    // any is missing or expired, so a view that is fully cached costs the server nothing.
    private void LoadMap()
    {
        var grids = worldMapCulling.visibleGrids;
        if (builder?.DelayChunkBuilding() == true)
        {
            builder.BuildChunks(grids, worldMapCulling.edgeGrids);
        }

        if (!View.IsViewingOtherRealm())
        {
            LoadPlayerCities();
        }

        MarchController?.UpdateCamera(grids);
        var realms = realmController ?? SharedPlayerUtils.GetRealmController();
        if (realms == null || GetViewingRealm() < 1)
        {
            return;
        }

        var cache = realms.GetRealmCache(GetViewingRealm(), true);
        int current = 0;
        foreach (var grid in grids)
        {
            if (cache.GetGridData(grid.x, grid.y) is { } data)
            {
                if (!data.IsExpired())
                {
                    current++;
                }

                LoadGrid(data);
            }
        }

        // The active request may already ask for every grid in view, as it does at most frames of a pan: the request
        // would be kept as it is, so the list is copied only for a new one.
        if (current != grids.Count && enableWorldUpdates
            && !(realms.GetRealmRequestQueue() is RealmRequestQueue queue && queue.IsRequestingGrids(GetViewingRealm(), grids)))
        {
            realms.RequestGrid([.. grids], GetViewingRealm(), false);
        }
    }

    /// <summary>Places the current player's marches, cities and private locations, unless another realm is shown.</summary>
    public void LoadPlayer()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player || player.GetHomeCity() == null || View.IsViewingOtherRealm())
        {
            return;
        }

        MarchController?.SpawnMarches(player);
        LoadPlayerCities();
        LoadPrivateLocations(player);
    }

    /// <summary>
    /// Updates the world after <see cref="panningLoadDelay"/>, each further trigger pushing the time back; at
    /// once, and true, when there is no delay and none is forced.
    /// </summary>
    public bool TriggerWorldUpdate(bool forceDelay)
    {
        if (!IsActive())
        {
            return false;
        }

        if (!forceDelay && panningLoadDelay <= 0f)
        {
            UpdateWorldFromCamera();
            return true;
        }

        nextMapUpdateTime = FrameTime() + panningLoadDelay;
        if (!updateScheduled)
        {
            StartRoutine(DelayedUpdate());
        }

        return false;
    }

    private IEnumerator DelayedUpdate()
    {
        if (updateScheduled)
        {
            FrameworkLogger.Warning("Cadence already running");
            yield break;
        }

        updateScheduled = true;
        while (FrameTime() <= nextMapUpdateTime)
        {
            yield return null;
        }

        updateScheduled = false;
        UpdateWorldFromCamera();
    }

    /// <summary>The camera moved: the view follows each frame, the grids at most once per delay.</summary>
    public void OnCameraMoved(bool tracked) => OnCameraZoomed();

    /// <summary>The camera zoomed: the view follows each frame, the grids at most once per delay.</summary>
    public void OnCameraZoomed()
    {
        if (!IsActive())
        {
            return;
        }

        UpdateCameraBounds(false);
        ChunkUpdate(false);
        if (FrameTime() > nextMapUpdateTime)
        {
            UpdateWorldFromCamera();
            nextMapUpdateTime = FrameTime() + panningLoadDelay;
        }
    }

    public void OnCameraStopped()
    {
        if (!TriggerWorldUpdate(false))
        {
            ChunkUpdate(false);
        }
    }

    /// <summary>Starts running the map: the subscriptions, the first trace and load, and the once-a-second tick.</summary>
    public void OnEnableWorld()
    {
        // A player still in the first-time tutorial works on private locations: the realm around them stays as cached.
        enableWorldUpdates = !(SharedPlayerUtils.GetCurrentPlayer() is Player player && player.HasValidPrivateLocations() && !IsFirstTimeTutorialComplete());
        if (controllerEnabled)
        {
            FrameworkLogger.Warning("Controller already enabled");
        }

        controllerEnabled = true;
        Unsubscribe();
        SubscribeCamera(cameraController);
        if (GameManager.GetGameSessionHelper() != null)
        {
            realmController = SharedPlayerUtils.GetRealmController();
            if (realmController != null)
            {
                realmController.RealmGridUpdateEvent += OnRealmUpdate;
                realmController.GetRealmRequestQueue().OnRequestingChanged += OnRequestingChanged;
            }

            playerEvents = SharedPlayerUtils.GetPlayerEvents() as CorePlayerEvents;
            if (playerEvents != null)
            {
                playerEvents.UIEvent += OnUIEvent;
            }
        }

        connection = GameClient.GetManager()?.GetNetworkHandler()?.GetConnectionStateHandler();
        if (connection != null)
        {
            connection.StateChangeEvent += OnTcpStateChange;
        }

        UpdateCameraBounds(false);
        ChunkUpdate(true);
        LoadPlayer();
        MarchController?.OnEnable();
        builder?.OnEnableWorld();
        CancelInvoke(nameof(WorldUpdate));
        InvokeRepeating(nameof(WorldUpdate), WorldUpdate, 1f, 1f);
        updateScheduled = false;
    }

    /// <summary>Whether the player is past the first-time tutorial: none of its tutorials runs, waits or may start now.</summary>
    protected virtual bool IsFirstTimeTutorialComplete() => Player.GetCurrentPlayer()?.Controller?.Tutorial?.IsFTUETutorialComplete(true) ?? true;

    public void ShowLoadingUI() => SetSwirlEnabled(true);

    public void HideLoadingUI() => SetSwirlEnabled(false);

    /// <summary>Stops running the map and puts every object away.</summary>
    public void OnDisableWorld()
    {
        controllerEnabled = false;
        Unsubscribe();
        worldMapEventListener?.OnDisableWorld();
        worldMapCulling.Clear();
        SetSwirlEnabled(false);
        MarchController?.OnDisable();
        builder?.OnDisableWorld();
        MarchController?.ClearMarches();
        transactionHandler.ClearTransactions();
        DeactivateAll();

        CancelInvoke();
        StopAllRoutines();
        updateScheduled = false;
    }

    /// <summary>Shows or hides the loading swirl while grids are being fetched.</summary>
    protected abstract void SetSwirlEnabled(bool enabled);

    private void Unsubscribe()
    {
        SubscribeCamera(null);
        if (playerEvents != null)
        {
            playerEvents.UIEvent -= OnUIEvent;
            playerEvents = null;
        }

        if (realmController != null)
        {
            realmController.RealmGridUpdateEvent -= OnRealmUpdate;
            realmController.GetRealmRequestQueue().OnRequestingChanged -= OnRequestingChanged;
        }

        if (connection != null)
        {
            connection.StateChangeEvent -= OnTcpStateChange;
            connection = null;
        }
    }

    private void OnRequestingChanged(bool requesting) => SetSwirlEnabled(requesting);

    // The visible part of the map changes with the heads-up display's size: its update waits for the layout to settle.
    private void OnUIEvent(object? sender, UIEventArgs args)
    {
        if (args.eventType == UIEventType.HUDResized)
        {
            TriggerWorldUpdate(true);
        }
    }

    private void SubscribeCamera(ICameraController? camera)
    {
        if (subscribedCamera != null)
        {
            subscribedCamera.CameraStopped -= OnCameraStopped;
            subscribedCamera.CameraMoved -= OnCameraMoved;
            subscribedCamera.CameraZoomed -= OnCameraZoomed;
            subscribedCamera.OnDragChanged -= OnDragChanged;
            subscribedCamera.ZoomCompleted -= OnZoomCompleted;
        }

        subscribedCamera = camera;
        if (camera != null)
        {
            camera.CameraStopped += OnCameraStopped;
            camera.CameraMoved += OnCameraMoved;
            camera.CameraZoomed += OnCameraZoomed;
            camera.OnDragChanged += OnDragChanged;
            camera.ZoomCompleted += OnZoomCompleted;
        }
    }

    private void OnDragChanged(bool dragging)
    {
        if (!dragging)
        {
            TriggerWorldUpdate(false);
        }
    }

    private void OnZoomCompleted() => TriggerWorldUpdate(false);

    private void WorldUpdate()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() != null)
        {
            MarchController?.UpdateMarches();
            GetWorldMapObjectPoolManager().PoolUpdate();
        }
    }

    /// <summary>A grid of the viewed realm arrived: pending removals are applied again, other players' marches resume, its contents are placed.</summary>
    public void OnRealmUpdate(object? sender, RealmGridArgs args)
    {
        if (destroyed || sender is not RealmCache cache || cache.RealmUid != GetViewingRealm())
        {
            return;
        }

        var data = args.gridData;
        transactionHandler.HandleGridDataReceived(data);
        long self = SharedPlayerUtils.GetCurrentPlayer()?.GetUniqueId() ?? -1;
        foreach (var player in data.players ?? [])
        {
            if (player.UniqueId == self)
            {
                continue;
            }

            foreach (var march in player.GetMarches().ToArray())
            {
                march.Resume();
            }
        }

        LoadGrid(data);
    }

    /// <summary>
    /// Back from the background, the viewed realm may have changed unseen: its grids are kept but count as expired,
    /// so the next update asks for them again.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || GameClient.IsDisposed() || GameManager.GetGameSessionHelper() == null || GetViewingRealm() < 1)
        {
            return;
        }

        SharedPlayerUtils.GetRealmController()?.GetRealmCache(GetViewingRealm(), false).Expire(false);
        if (IsActive())
        {
            TriggerWorldUpdate(false);
        }
    }

    /// <summary>Only a connection that is ready again reloads: the viewed realm starts afresh.</summary>
    public void OnTcpStateChange(object? sender, TcpConnectionStateEventArgs args)
    {
        if (args.State != TcpConnectionState.Ready || (realmController ?? SharedPlayerUtils.GetRealmController()) is not { } realms)
        {
            return;
        }

        RealmCache? cache = GetViewingRealm() > 0 ? realms.GetRealmCache(GetViewingRealm(), false) : null;
        cache?.Expire(true);
        (realms.GetRealmRequestQueue() as RealmRequestQueue)?.Clear();
        if (cache != null)
        {
            if (IsCapturablesSupported())
            {
                cache.GetCapturableController().Expire();
            }

            if (IsSecurablesSupported())
            {
                cache.GetSecurableController().Expire();
            }
        }

        MarchController?.ClearMarches();
        transactionHandler.ClearTransactions();
        LoadPlayer();
        TriggerWorldUpdate(false);
    }
}

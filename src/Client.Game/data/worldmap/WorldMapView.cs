using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Which realm the world map shows: its uid (-1 while none), its subtype ("generic" until one is known), its
/// document and how many grids around the visible ones are kept.
/// </summary>
public class WorldMapView
{
    public const string DefaultRealmSubtype = RealmMold.DefaultRealmMold;

    private readonly CoreWorldMapController controller;
    private long currentRealmId = -1;
    private string realmSubtype = DefaultRealmSubtype;
    private RealmMold? cachedRealmMold;
    private int padding = 1;
    private bool awaitingRecord;

    public WorldMapView(CoreWorldMapController controller)
    {
        this.controller = controller;
    }

    /// <summary>Raised with the previous and the new realm uid.</summary>
    public event Action<long, long>? OnViewChanged;

    public long GetViewingRealm() => currentRealmId;

    public string GetViewingRealmSubtype() => realmSubtype;

    /// <summary>The viewed realm's document; none while its subtype has none.</summary>
    public RealmMold? GetViewingRealmMold() => cachedRealmMold;

    public int GetPadding() => padding;

    /// <summary>The realm map asset of the viewed subtype; none while it is not loaded or without an instance manager.</summary>
    public WorldMap? GetActiveWorldMap() =>
        Core.GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager().GetWorldMapCache(realmSubtype).WorldMap;

    /// <summary>Whether the player looks at a realm other than their own.</summary>
    public bool IsViewingOtherRealm() => SharedPlayerUtils.GetCurrentPlayer() is { } player && player.GetRealmUid() != currentRealmId;

    /// <summary>Shows the current player's realm.</summary>
    public void SetToHomeRealmId()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is { } player)
        {
            SetCurrentRealmId(player.GetRealmUid());
            CacheRealmData();
        }
    }

    /// <summary>
    /// Switches the map to another realm: the shown one stops being watched and is put away, then the new one
    /// is watched, its rallies and landmarks asked for, and loaded. The same realm again still starts afresh.
    /// </summary>
    public void SetViewingRealm(long realmId)
    {
        var realms = SharedPlayerUtils.GetRealmController();
        var map = controller as DefaultWorldMapController;
        if (currentRealmId > 0)
        {
            map?.GetWorldMapEventListener()?.OnDisableWorld();
            if (realms != null)
            {
                realms.GetRealmCache(currentRealmId, false).Expire(true);
                (realms.GetRealmRequestQueue() as RealmRequestQueue)?.Clear();
            }

            controller.MarchController?.ClearMarches();
            map?.HideLoadingUI();
            map?.DeactivateActiveObjects();
            controller.GetContestingController()?.Reset();
            map?.GetTransactionHandler().ClearTransactions();
        }

        SetCurrentRealmId(realmId);
        if (SharedPlayerUtils.GetCurrentPlayer() is Model.Players.Player player && player.GetRealmUid() == realmId && player.HasAlliance())
        {
            SharedPlayerUtils.GetPlayerController()?.GetRallyCache()?.RequestRallies();
        }

        if (map != null && realms != null && realmId > 0)
        {
            var cache = realms.GetRealmCache(realmId, true);
            if (map.IsCapturablesSupported() && !cache.GetCapturableController().IsLoaded())
            {
                cache.GetCapturableController().RequestCapturables();
            }

            if (map.IsSecurablesSupported() && !cache.GetSecurableController().IsLoaded())
            {
                cache.GetSecurableController().RequestSecurables();
            }
        }

        controller.GetWorldBuilder()?.GetTerritoryBuilder()?.SetRealmUid(realmId);
        map?.GetWorldMapEventListener()?.OnEnableWorld();
        controller.GetWorldBuilder()?.RefreshWorldObjects();
        if (controller.IsActive())
        {
            map?.TriggerWorldUpdate(false);
        }
    }

    internal void SetCurrentRealmId(long realmUid)
    {
        long previous = currentRealmId;
        currentRealmId = realmUid;
        CacheRealmData();
        var realms = SharedPlayerUtils.GetRealmController();
        if (realmUid > 0 && realms != null)
        {
            realms.GetRealmCache(realmUid, true).Expire(true);
            (realms.GetRealmRequestQueue() as RealmRequestQueue)?.Clear();
        }

        try
        {
            OnViewChanged?.Invoke(previous, realmUid);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    // The viewed realm's subtype decides its document, its padding and its map: a new map means new chunks.
    internal void CacheRealmData()
    {
        string previous = realmSubtype;
        realmSubtype = SubtypeOf(currentRealmId, out awaitingRecord);
        cachedRealmMold = MoldManager.Get() is { } molds && molds.HasMold<RealmMold>(realmSubtype) ? molds.GetMold<RealmMold>(realmSubtype) : null;
        var builder = controller.GetWorldBuilder();
        padding = builder?.GetVisibilityPadding(realmSubtype) ?? padding;
        if (previous != realmSubtype)
        {
            builder?.OnWorldChanged();
        }

        // A realm whose record is still on its way stands in as the default subtype until it comes; its
        // document is not missing yet.
        if (cachedRealmMold == null && !awaitingRecord)
        {
            FrameworkLogger.Error("Unable to find realm mold!");
        }
    }

    /// <summary>
    /// Takes the viewed realm's subtype, document and padding from its record once the record has come, when the
    /// realm was switched to before it was known; the map built for the default subtype then gives way to its own.
    /// </summary>
    public void RefreshRealmData()
    {
        if (awaitingRecord && SharedPlayerUtils.GetRealmController()?.GetRealmCache(currentRealmId, false).Realm != null)
        {
            CacheRealmData();
        }
    }

    private static string SubtypeOf(long realmId, out bool awaiting)
    {
        awaiting = false;
        if (realmId > 0 && SharedPlayerUtils.GetRealmController() is { } realms)
        {
            var cache = realms.GetRealmCache(realmId, true);
            awaiting = cache.Realm == null;
            return cache.Realm?.Subtype ?? DefaultRealmSubtype;
        }

        return DefaultRealmSubtype;
    }
}

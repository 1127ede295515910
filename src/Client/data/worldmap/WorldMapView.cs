using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Which realm the world map shows: its uid (-1 while none), its subtype ("generic" until one is known)
/// and how many grids around the visible ones are kept.
/// </summary>
public class WorldMapView
{
    public const string DefaultRealmSubtype = "generic";

    private readonly CoreWorldMapController controller;
    private long currentRealmId = -1;
    private string realmSubtype = DefaultRealmSubtype;
    private int padding = 1;

    public WorldMapView(CoreWorldMapController controller)
    {
        this.controller = controller;
    }

    /// <summary>Raised with the previous and the new realm uid.</summary>
    public event Action<long, long>? OnViewChanged;

    public long GetViewingRealm() => currentRealmId;

    public string GetViewingRealmSubtype() => realmSubtype;

    public int GetPadding() => padding;

    /// <summary>Whether the player looks at a realm other than their own.</summary>
    public bool IsViewingOtherRealm() => SharedPlayerUtils.GetCurrentPlayer() is { } player && player.GetRealmUid() != currentRealmId;

    /// <summary>Shows the current player's realm.</summary>
    public void SetToHomeRealmId()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is { } player)
        {
            SetCurrentRealmId(player.GetRealmUid());
        }
    }

    /// <summary>
    /// Switches the map to another realm: the shown one stops being watched and is put away, then the new one
    /// is watched and loaded. The same realm again still starts afresh.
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
            map?.DeactivateActiveObjects();
            map?.GetTransactionHandler().ClearTransactions();
        }

        SetCurrentRealmId(realmId);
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
        var realms = SharedPlayerUtils.GetRealmController();
        if (realmUid > 0 && realms != null)
        {
            var cache = realms.GetRealmCache(realmUid, true);
            realmSubtype = cache.Realm?.Subtype ?? DefaultRealmSubtype;
            cache.Expire(true);
            (realms.GetRealmRequestQueue() as RealmRequestQueue)?.Clear();
        }

        padding = controller.GetWorldBuilder()?.GetVisibilityPadding(realmSubtype) ?? padding;
        try
        {
            OnViewChanged?.Invoke(previous, realmUid);
        }
        catch (Exception exception)
        {
            Framework.Logging.FrameworkLogger.Exception(exception);
        }
    }
}

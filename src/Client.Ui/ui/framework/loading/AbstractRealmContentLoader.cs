/*
 * Holds a window back until its realm's record is known, asking the realm cache for it when
 * needed. The cache is looked up once, at construction, and both RequiresLoading and Load test it
 * and its Realm. Load subscribes, requests the record and stores the callback; OnRealmUpdate then
 * unsubscribes and fires that callback once, while ResetLoader abandons the wait without firing
 * it. Subclasses can change where the update and the request come from through the protected
 * virtual hooks.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Waits until a realm's record is in its realm cache.</summary>
public abstract class AbstractRealmContentLoader : IContentLoader
{
    private readonly long realmUid;
    private readonly bool popupPanel;
    private readonly RealmCache? realmCache;
    private readonly EventHandler realmUpdateHandler;
    private LoadCompleteEvent? cachedCompleteEvent;

    protected AbstractRealmContentLoader(long realmUid, bool popupPanel)
    {
        this.realmUid = realmUid;
        this.popupPanel = popupPanel;
        // Stays null when there is no realm controller; a null cache means there is nothing to
        // wait for, so Load completes at once.
        realmCache = SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, false);
        realmUpdateHandler = OnRealmUpdate;
    }

    protected long RealmUid => realmUid;

    protected bool PopupPanel => popupPanel;

    public bool RequiresLoading() => realmCache != null && realmCache.Realm == null;

    public void Load(LoadCompleteEvent? onComplete)
    {
        if (realmCache == null || realmCache.Realm != null)
        {
            onComplete?.Invoke();
            return;
        }

        // A cache that cannot announce its realm would keep the window back for good.
        UnsubscribeRealmUpdate(realmCache, realmUpdateHandler);
        if (!SubscribeRealmUpdate(realmCache, realmUpdateHandler))
        {
            onComplete?.Invoke();
            return;
        }

        // A request already under way is shared, since its update reaches this subscription too.
        if (!IsRequestingRealm(realmCache))
        {
            RequestRealm(realmCache);
        }

        cachedCompleteEvent = onComplete;
    }

    public virtual SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        throw new NotImplementedException("A window that waits for a realm gives its own placeholder.");

    public void ResetLoader()
    {
        if (realmCache != null)
        {
            UnsubscribeRealmUpdate(realmCache, realmUpdateHandler);
        }

        cachedCompleteEvent = null;
    }

    /// <summary>Subscribes to the cache's realm update, its sender the cache; false when the cache announces none.</summary>
    protected virtual bool SubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate)
    {
        cache.RealmUpdateEvent += onUpdate;
        return true;
    }

    /// <summary>
    /// Load calls this before it subscribes, so an override must tolerate a handler that was never
    /// added.
    /// </summary>
    protected virtual void UnsubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate) => cache.RealmUpdateEvent -= onUpdate;

    protected virtual bool IsRequestingRealm(RealmCache cache) => cache.IsRequestingRealm();

    protected virtual void RequestRealm(RealmCache cache) => cache.RequestRealm();

    private void OnRealmUpdate(object? sender, EventArgs e)
    {
        if (sender is RealmCache cache)
        {
            UnsubscribeRealmUpdate(cache, realmUpdateHandler);
        }

        // Cleared before the call, so a callback that starts another Load does not lose the
        // callback that Load stores.
        var complete = cachedCompleteEvent;
        cachedCompleteEvent = null;
        complete?.Invoke();
    }
}

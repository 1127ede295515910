using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The realm caches of the session, one per realm uid, created on first use.</summary>
public class RealmController : IDisposable
{
    private readonly int maxGridsCached;
    private readonly Dictionary<long, RealmCache> caches = new();
    private bool disposed;

    public RealmController(int maxGridsCached)
    {
        this.maxGridsCached = maxGridsCached;
    }

    public int MaxGridsCached => maxGridsCached;

    public bool IsDisposed => disposed;

    /// <summary>The cache of the realm, created on first use; null with an error for a uid below 1.</summary>
    public RealmCache? GetRealmCache(long realmUid, bool autoRequestRealm)
    {
        if (realmUid < 1)
        {
            FrameworkLogger.Error("Invalid Realm Uid provided: " + realmUid);
            return null;
        }

        if (!caches.TryGetValue(realmUid, out RealmCache? cache))
        {
            cache = new RealmCache(realmUid, maxGridsCached);
            caches.Add(realmUid, cache);
        }

        return cache;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (RealmCache cache in caches.Values)
        {
            cache.Dispose();
        }

        caches.Clear();
    }
}

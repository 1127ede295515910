namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Containers of things fetched on demand, by identifier, kept for the game session.</summary>
public abstract class BaseSystemCache<T>
    where T : class
{
    protected readonly Dictionary<long, T> cache = new();

    /// <summary>The most containers the cache keeps; only the player and alliance caches enforce it.</summary>
    public int Limit { get; set; }

    public int Count => cache.Count;

    /// <summary>The identifier's container, created and stored when the cache has none.</summary>
    public virtual T GetContainer(long uid, int refreshTime)
    {
        if (!cache.TryGetValue(uid, out T? container))
        {
            container = CreateContainer(uid, refreshTime);
            cache[uid] = container;
        }

        return container;
    }

    public bool HasContainer(long uid) => cache.ContainsKey(uid);

    /// <summary>Forgets the identifier's container, so the next use fetches it again.</summary>
    public bool RemoveFromCache(long uid) => cache.Remove(uid);

    /// <summary>The same as <see cref="RemoveFromCache"/>, under the name the lookup tasks use.</summary>
    public bool Remove(long uid) => RemoveFromCache(uid);

    public void ClearCache() => cache.Clear();

    protected abstract T CreateContainer(long uid, int refreshTime);

    /// <summary>
    /// At the limit, drops the container handed out longest ago, except the one under <paramref name="keptUid"/>;
    /// the first of equal times goes.
    /// </summary>
    protected void EvictLeastRecentlyUsed(Func<T, long> lastAccess, long? keptUid)
    {
        if (cache.Count < Limit)
        {
            return;
        }

        long oldest = long.MaxValue;
        long? picked = null;
        foreach (KeyValuePair<long, T> entry in cache)
        {
            if (entry.Key == keptUid)
            {
                continue;
            }

            long access = lastAccess(entry.Value);
            if (access < oldest)
            {
                oldest = access;
                picked = entry.Key;
            }
        }

        if (picked is long uid)
        {
            cache.Remove(uid);
        }
    }
}

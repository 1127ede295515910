namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Objects of other players and alliances fetched on demand and kept for the session, by uid.</summary>
public abstract class SystemCache
{
    private readonly Dictionary<long, SystemCacheEntry> containers = new();

    public int Count => containers.Count;

    public bool Contains(long uid) => containers.ContainsKey(uid);

    public SystemCacheEntry? Get(long uid) => containers.GetValueOrDefault(uid);

    public void ClearCache() => containers.Clear();

    /// <summary>Forgets the uid's container, so the next use fetches it again.</summary>
    public bool Remove(long uid) => containers.Remove(uid);

    /// <summary>The container for the uid, created empty with the refresh time when there is none yet.</summary>
    public SystemCacheEntry GetContainer(long uid, int refreshSeconds)
    {
        if (!containers.TryGetValue(uid, out SystemCacheEntry? entry))
        {
            entry = new SystemCacheEntry(uid, refreshSeconds);
            containers.Add(uid, entry);
        }

        return entry;
    }

    /// <summary>The container for the uid, created on demand with the refresh time, holding the value.</summary>
    protected SystemCacheEntry Put(long uid, object value, int refreshSeconds)
    {
        if (!containers.TryGetValue(uid, out SystemCacheEntry? entry))
        {
            entry = new SystemCacheEntry(uid, refreshSeconds);
            containers.Add(uid, entry);
        }

        entry.Value = value;
        return entry;
    }
}

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The world-map caches per realm subtype.</summary>
public class WorldMapCacheManager
{
    private readonly HashSet<string> loading = new();
    private readonly Dictionary<string, WorldMapCache> caches = new(StringComparer.Ordinal);

    /// <summary>The cache of the realm subtype, made on first ask.</summary>
    public WorldMapCache GetWorldMapCache(string realmSubtype)
    {
        if (!caches.TryGetValue(realmSubtype, out WorldMapCache? cache))
        {
            cache = new WorldMapCache(this, realmSubtype);
            caches[realmSubtype] = cache;
        }

        return cache;
    }

    public bool IsLoading(string realmSubtype) => loading.Contains(realmSubtype);

    public void SetLoading(string realmSubtype) => loading.Add(realmSubtype);

    /// <summary>Marks every world-map cache as not loading; the restart calls it before a reload.</summary>
    public void Reset() => loading.Clear();
}

using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>One world map cache per realm subtype, kept for the process; asking never starts a load.</summary>
public class WorldMapCacheManager
{
    private readonly List<WorldMapCache> worldMapCaches = new(2);

    /// <summary>The cache of the realm subtype, made idle on first ask.</summary>
    public WorldMapCache GetWorldMapCache(string realmSubtype)
    {
        foreach (var cache in worldMapCaches)
        {
            if (string.Equals(cache.GetRealmSubtype(), realmSubtype, StringComparison.Ordinal))
            {
                return cache;
            }
        }

        var created = new WorldMapCache(realmSubtype);
        worldMapCaches.Add(created);
        return created;
    }

    public WorldMapCache GetDefaultWorldMapCache() => GetWorldMapCache(RealmMold.DefaultRealmMold);

    /// <summary>Whether the realm subtype's map is loading; false for a subtype nobody asked for.</summary>
    public bool IsLoading(string realmSubtype)
    {
        foreach (var cache in worldMapCaches)
        {
            if (string.Equals(cache.GetRealmSubtype(), realmSubtype, StringComparison.Ordinal))
            {
                return cache.IsLoading();
            }
        }

        return false;
    }

    /// <summary>Drops every cache's subscribers and keeps the caches with their maps; the restart calls it.</summary>
    public void Reset()
    {
        foreach (var cache in worldMapCaches)
        {
            cache.ClearInitEvent();
        }
    }
}

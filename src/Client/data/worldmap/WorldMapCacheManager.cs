namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The world-map caches per realm subtype.</summary>
public class WorldMapCacheManager
{
    private readonly HashSet<string> loading = new();

    public bool IsLoading(string realmSubtype) => loading.Contains(realmSubtype);

    public void SetLoading(string realmSubtype) => loading.Add(realmSubtype);

    /// <summary>Marks every world-map cache as not loading; the restart calls it before a reload.</summary>
    public void Reset() => loading.Clear();
}

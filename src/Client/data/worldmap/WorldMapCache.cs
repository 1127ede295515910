namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The world map of one realm subtype: its map asset, asked for once and kept for the session.</summary>
public class WorldMapCache
{
    private readonly WorldMapCacheManager manager;

    public WorldMapCache(WorldMapCacheManager manager, string realmSubtype)
    {
        this.manager = manager;
        RealmSubtype = realmSubtype;
    }

    public string RealmSubtype { get; }

    public bool IsLoading => manager.IsLoading(RealmSubtype);

    /// <summary>Starts loading the realm's map asset; a second call while it loads does nothing.</summary>
    public void LoadWorldMap()
    {
        if (!IsLoading)
        {
            manager.SetLoading(RealmSubtype);
        }
    }
}

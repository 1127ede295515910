using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Core;

/// <summary>
/// Owns the caches built from the documents and rebuilds all of them whenever the server documents are
/// reloaded: every cache is emptied before any is rebuilt, and they are rebuilt in registration order, so
/// a cache may rely on those registered before it.
/// </summary>
public abstract class CoreInstanceManager : IInstanceManager
{
    private readonly List<IDataCache> caches = new();
    private readonly WorldMapCacheManager worldMapCacheManager;
    private IMoldManager? moldManager;
    private readonly IMoldManager? clientMoldManager;

    protected CoreInstanceManager(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        this.moldManager = moldManager;
        this.clientMoldManager = clientMoldManager;
        if (moldManager != null)
        {
            moldManager.MoldsUpdatedEvent += OnMoldsReloaded;
        }

        StructureCache = AddCache(new StructureCache());
        LocationCache = AddCache(CreateLocationCache());
        ResearchCache = AddCache(new GameInstanceCache<JsonGameMold>());
        PlayerDataCache = AddCache(new PlayerDataCache());
        AllianceDataCache = AddCache(new AllianceDataCache());
        UnitCache = AddCache(new UnitCache());
        ObjectiveCache = AddCache(new ObjectiveCache());
        Shop = AddCache(new Shop());
        worldMapCacheManager = new WorldMapCacheManager();
    }

    /// <summary>The game manager's instance manager; fails without a game manager.</summary>
    public static CoreInstanceManager? Instance => GameManager.Instance.GetInstanceManager() as CoreInstanceManager;

    public StructureCache? StructureCache { get; set; }

    public LocationCache? LocationCache { get; set; }

    public UnitCache? UnitCache { get; set; }

    public ObjectiveCache? ObjectiveCache { get; set; }

    public GameInstanceCache<JsonGameMold>? ResearchCache { get; set; }

    public PlayerDataCache? PlayerDataCache { get; set; }

    public AllianceDataCache? AllianceDataCache { get; set; }

    public IShop? Shop { get; set; }

    /// <summary>Appends the cache and returns it; a null cache is not added.</summary>
    public T? AddCache<T>(T? cache)
        where T : class, IDataCache
    {
        if (cache != null)
        {
            caches.Add(cache);
        }

        return cache;
    }

    public IReadOnlyList<IDataCache> GetCaches() => caches;

    public void Clear()
    {
        foreach (IDataCache cache in caches)
        {
            cache.Clear();
        }
    }

    public void Init()
    {
        foreach (IDataCache cache in caches)
        {
            cache.Init(moldManager, clientMoldManager);
        }
    }

    public void Reset() => worldMapCacheManager.Reset();

    public WorldMapCacheManager GetWorldMapCacheManager() => worldMapCacheManager;

    /// <summary>Stops watching the server documents.</summary>
    public void Destroy()
    {
        if (moldManager != null)
        {
            moldManager.MoldsUpdatedEvent -= OnMoldsReloaded;
            moldManager = null;
        }
    }

    public bool IsDestroyed() => moldManager == null;

    protected abstract LocationCache CreateLocationCache();

    // Raised on the thread that parsed the server documents (the loading worker during loading).
    private void OnMoldsReloaded(object? sender, EventArgs e)
    {
        Clear();
        Init();
    }
}

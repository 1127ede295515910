using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Model.Caches;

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
        ResearchCache = AddCache(new GameInstanceCache<Research, ResearchMold>());
        PlayerDataCache = AddCache(new PlayerDataCache());
        AllianceDataCache = AddCache(new AllianceDataCache());
        UnitCache = AddCache(new UnitCache());
        ObjectiveCache = AddCache(new ObjectiveCache());
        Shop = AddCache(new Shop());
        worldMapCacheManager = new WorldMapCacheManager();
    }

    /// <summary>The running game manager's instance manager; none without a game manager.</summary>
    public static CoreInstanceManager? Instance => GameClient.GetManager()?.GetInstanceManager() as CoreInstanceManager;

    public StructureCache? StructureCache { get; set; }

    public LocationCache? LocationCache { get; set; }

    public UnitCache? UnitCache { get; set; }

    public ObjectiveCache? ObjectiveCache { get; set; }

    public GameInstanceCache<Research, ResearchMold>? ResearchCache { get; set; }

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

    public IReadOnlyList<AllianceCacheLevel>? GetAllianceCacheLevels() => AllianceDataCache?.GetAllianceCacheLevels();

    public IReadOnlyList<LazyInstance<CarrierLevel, CarrierLevelMold>>? GetCarrierLevels(string? carrierSubtype) =>
        PlayerDataCache?.GetCarrierLevels(carrierSubtype);

    public Purchase? GetPurchase(string? purchaseSubtype) => Shop?.GetPurchase(purchaseSubtype);

    public IReadOnlyList<LazyInstance<StructureLevel, StructureLevelMold>>? GetStructureLevels(string? structureSubtype) =>
        StructureCache?.GetStructureLevels(structureSubtype);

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

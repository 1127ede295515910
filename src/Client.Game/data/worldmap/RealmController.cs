using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The session's realm data: one cache per realm uid, created on first use and kept for the session, and
/// the one queue of grid requests. The updates of every cache are raised again as two controller-wide events.
/// </summary>
public class RealmController : IRealmController, IDisposable
{
    private readonly int maxGridsCached;
    private readonly Dictionary<long, RealmCache> realmCaches = new();
    private readonly RealmRequestQueue requestQueue = new();
    private bool disposed;

    public RealmController(int maxGridsCached)
        : this(maxGridsCached, TimeProvider.System)
    {
    }

    /// <param name="clock">The clock of the sector requests' start delay; tests pass a controllable one.</param>
    public RealmController(int maxGridsCached, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.maxGridsCached = maxGridsCached;
        Clock = clock;
    }

    /// <summary>Any realm cache stored a grid; the sender is the cache.</summary>
    public event EventHandler<RealmGridArgs>? RealmGridUpdateEvent;

    /// <summary>Any realm cache reported a territory change; the sender is the cache.</summary>
    public event EventHandler<TerritoryEventArgs>? TerritoryUpdateEvent;

    public int MaxGridsCached => maxGridsCached;

    public TimeProvider Clock { get; set; }

    public bool IsDisposed => disposed;

    /// <summary>The current game session's controller; none without a session.</summary>
    public static RealmController? Get() => SharedPlayerUtils.GetRealmController();

    /// <summary>
    /// The realm's cache, created on first use; a new one asks for its realm record when
    /// <paramref name="autoRequestRealm"/> is set. A uid below 1 is logged and still gets a cache.
    /// </summary>
    public RealmCache GetRealmCache(long realmUid, bool autoRequestRealm)
    {
        if (realmUid < 1)
        {
            FrameworkLogger.Error("Invalid Realm Uid provided: " + realmUid);
        }

        if (realmCaches.TryGetValue(realmUid, out RealmCache? cache))
        {
            return cache;
        }

        cache = new RealmCache(realmUid, maxGridsCached);
        realmCaches.Add(realmUid, cache);
        if (autoRequestRealm)
        {
            cache.RequestRealm();
        }

        cache.RealmDataUpdateEvent += (sender, args) => RealmGridUpdateEvent?.Invoke(sender, args);
        cache.TerritoryUpdateEvent += (sender, args) => TerritoryUpdateEvent?.Invoke(sender, args);
        return cache;
    }

    public AbstractRealmRequestQueue GetRealmRequestQueue() => requestQueue;

    /// <summary>Puts a pushed territory tile into the realm's cache (created, asking for its record, when new).</summary>
    public void UpdateTerritoryTile(long realmUid, int tileX, int tileY, TerritoryTile? tile) =>
        GetRealmCache(realmUid, true).UpdateTerritoryTile(tileX, tileY, tile);

    /// <summary>
    /// Queues a request for the grids, in place of the active one; unless forced, the active request is
    /// kept (its delay not restarted) when it already asks for every one of them in that realm. The new
    /// request is returned even when nothing needed fetching and it never became active.
    /// </summary>
    public RealmSectorRequest RequestGrid(List<RealmVectorStruct> grids, long realmUid, bool force)
    {
        if (!force && requestQueue.IsRequestingGrids(realmUid, grids))
        {
            return requestQueue.GetRequest()!;
        }

        var request = new RealmSectorRequest(this, realmUid, grids);
        requestQueue.SetRequest(request);
        return request;
    }

    public RealmSectorRequest RequestGridSingle(long realmUid, RealmVectorStruct gridVector, bool force)
    {
        if (!force && requestQueue.IsRequestingGrid(realmUid, gridVector.x, gridVector.y))
        {
            return requestQueue.GetRequest()!;
        }

        var request = new RealmSectorRequest(this, realmUid, [gridVector]);
        requestQueue.SetRequest(request);
        return request;
    }

    /// <summary>A request for the grid holding the tile.</summary>
    public RealmSectorRequest RequestGridSingle(long realmUid, int tileX, int tileY, bool force) =>
        RequestGridSingle(realmUid, GetGrid(tileX, tileY), force);

    /// <summary>Cancels the active request; the caches stay until the session goes.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        requestQueue.SetRequest(null);
        foreach (RealmCache cache in realmCaches.Values)
        {
            cache.Dispose();
        }

        realmCaches.Clear();
    }

    public static RealmVectorStruct GetGrid(int tileX, int tileY) => SharedRealmDefines.GetGrid(tileX, tileY);

    /// <summary>The configuration's grid size; the default without a configuration.</summary>
    public static int GetGridTileSize() => SharedRealmDefines.GetGridTileSize(Model.ModelSession.GetServerConfig());

    public static bool IsValidCoordinate(int max, int x, int y) => SharedRealmDefines.IsValidCoordinate(max, x, y);

    public static bool IsValidTile(string? realmSubtype, RealmVector vector) => SharedRealmDefines.IsValidTile(realmSubtype, vector);

    /// <summary>Whether the grid lies inside the realm's grid dimension (of its document, record or subtype).</summary>
    public static bool IsValidSector(RealmMold? realmMold, RealmVectorStruct grid) => SharedRealmDefines.IsValidSector(realmMold, grid);

    public static bool IsValidSector(RealmMold? realmMold, int x, int y) => SharedRealmDefines.IsValidSector(realmMold, x, y);

    public static bool IsValidSector(Realm? realm, RealmVectorStruct grid) => SharedRealmDefines.IsValidSector(realm, grid);

    public static bool IsValidSector(string? realmSubtype, RealmVectorStruct grid) => SharedRealmDefines.IsValidSector(realmSubtype, grid);

    public static bool IsValidSector(Realm? realm, int x, int y) => SharedRealmDefines.IsValidSector(realm, x, y);
}

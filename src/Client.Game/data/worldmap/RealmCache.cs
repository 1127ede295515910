using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// What the client knows of one realm: its record, at most <see cref="MaxGridsCached"/> grids of realm data
/// and the marches seen in them. Read and written on the main thread; its events arrive through the message
/// queue.
/// </summary>
public partial class RealmCache : IRealmCache, IDisposable
{
    private Realm? realm;
    private bool requestingRealm;
    private string? cachedRealmName;

    public RealmCache(long realmUid, int maxGridsCached)
    {
        RealmUid = realmUid;
        MaxGridsCached = maxGridsCached;
        gridCache = new List<RealmGridData>(Math.Max(maxGridsCached, 0));
    }

    /// <summary>The realm record was set.</summary>
    public event EventHandler? RealmUpdateEvent;

    /// <summary>A grid was stored.</summary>
    public event EventHandler<RealmGridArgs>? RealmDataUpdateEvent;

    /// <summary>A grid's territory arrived, or one tile's territory changed.</summary>
    public event EventHandler<TerritoryEventArgs>? TerritoryUpdateEvent;

    public long RealmUid { get; }

    public int MaxGridsCached { get; }

    /// <summary>The realm's record; none until it has arrived. Setting it is <see cref="SetRealm"/>.</summary>
    public Realm? Realm
    {
        get => realm;
        set => SetRealm(value);
    }

    public bool IsDisposed { get; private set; }

    public bool IsRequestingRealm() => requestingRealm;

    /// <summary>
    /// Asks the server for the realm's record; none when the request did not start. Whether its answer
    /// arrives, cannot be read or is refused, the request stops counting as outstanding.
    /// </summary>
    public RealmRetrieveTask? RequestRealm()
    {
        if (realm != null)
        {
            FrameworkLogger.Warning("Realm was already set, but requesting realm again.");
        }

        var task = new RealmRetrieveTask(RealmUid);
        task.RealmReceived += OnRealmReceived;
        task.RequestFailedEvent += (_, _) => requestingRealm = false;
        if (!task.Execute())
        {
            requestingRealm = false;
            return null;
        }

        requestingRealm = true;
        return task;
    }

    /// <summary>Stores the record and announces it; none logs an error and changes nothing.</summary>
    public void SetRealm(Realm? record)
    {
        if (record == null)
        {
            FrameworkLogger.Error("Realm was null when retrieving realm: " + RealmUid);
            return;
        }

        realm = record;
        MessageQueue.Invoke(RealmUpdateEvent, this);
    }

    /// <summary>The record's subtype; the default realm's without a record.</summary>
    public string GetRealmSubtype()
    {
        if (realm?.Subtype is { } subtype)
        {
            return subtype;
        }

        FrameworkLogger.Warning("Realm was not loaded, returning default worldmap");
        return Documents.Realms.RealmMold.DefaultRealmMold;
    }

    /// <summary>The record's name; without a record the name the uid gives, worked out once.</summary>
    public string? GetRealmName() => realm != null ? realm.Name : cachedRealmName ??= Realm.DetermineRealmName(RealmUid);

    public RealmMarchCache GetMarchCache() => marchCache;

    public void Dispose() => IsDisposed = true;

    private void OnRealmReceived(object? sender, EventArgs e)
    {
        requestingRealm = false;
        SetRealm(sender as Realm);
    }
}

using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The cached grids, marches and objects of one realm.</summary>
public partial class RealmCache : IDisposable
{
    public RealmCache(long realmUid, int maxGridsCached)
    {
        RealmUid = realmUid;
        MaxGridsCached = maxGridsCached;
    }

    public long RealmUid { get; }

    public int MaxGridsCached { get; }

    /// <summary>The realm's record; none until it has arrived.</summary>
    public Realm? Realm { get; set; }

    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;
}

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The cached grids, marches and objects of one realm.</summary>
public class RealmCache : IDisposable
{
    public RealmCache(long realmUid, int maxGridsCached)
    {
        RealmUid = realmUid;
        MaxGridsCached = maxGridsCached;
    }

    public long RealmUid { get; }

    public int MaxGridsCached { get; }

    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;
}

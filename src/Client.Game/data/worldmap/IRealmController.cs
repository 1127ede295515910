namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The owner of the session's realm caches and of its one queue of grid requests.</summary>
public interface IRealmController
{
    RealmCache GetRealmCache(long realmUid, bool autoRequestRealm);

    void Dispose();

    AbstractRealmRequestQueue GetRealmRequestQueue();
}

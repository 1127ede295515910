using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

/// <summary>
/// Gives a realm its map the way a finished load does: the map is published in the world map cache of the realm's
/// subtype (the default one without a record) that the calling client's instance manager holds, where the realm
/// cache reads it. A null map takes the published one away, as before the load finished.
/// </summary>
public static class LoadedMaps
{
    public static void Publish(RealmCache realm, Zorvikar.Client.Data.WorldMap.WorldMap? map)
    {
        ArgumentNullException.ThrowIfNull(realm);
        Cache(realm.Realm?.Subtype ?? RealmMold.DefaultRealmMold).WorldMap = map;
    }

    /// <summary>The world map cache of the realm subtype in the calling client's instance manager.</summary>
    public static WorldMapCache Cache(string realmSubtype) =>
        (GameClient.GetManager()?.GetInstanceManager()
            ?? throw new InvalidOperationException("A realm's map is read from the client's instance manager: the test's client needs one."))
        .GetWorldMapCacheManager().GetWorldMapCache(realmSubtype);
}

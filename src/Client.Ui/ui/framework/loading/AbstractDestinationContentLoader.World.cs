using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Framework.Loading;

// What the destination loader asks of the world-map model, in one place: the world map of the destination's
// realm subtype, the target realm's record and its updates, and whether the march's target suits its intent.
public abstract partial class AbstractDestinationContentLoader
{
    /// <summary>The realm in which the destination lies: the staging march's, else the realm to load, else the current player's.</summary>
    protected virtual long GetDestinationRealmUid() =>
        stagingMarch is { realmUid: > 0 } march ? march.realmUid
        : targetRealmUidToLoad > 0 ? targetRealmUidToLoad : Player.GetCurrentPlayer()?.GetRealmUid() ?? 0;

    /// <summary>The subtype of the march's target realm, or the default realm subtype without one.</summary>
    protected virtual string GetRealmSubtype() =>
        stagingMarch?.targetRealm?.Subtype is { Length: > 0 } subtype ? subtype : RealmMold.DefaultRealmMold;

    /// <summary>Whether the world map of the destination's realm subtype is at hand.</summary>
    protected virtual bool HasWorldMap() => WorldMapCache()?.WorldMap != null;

    /// <summary>Asks the world-map cache for the map; true when a load was started whose end calls <paramref name="onInit"/>.</summary>
    protected virtual bool StartWorldMapLoad(EventHandler onInit)
    {
        if (WorldMapCache() is not { } cache || !cache.LoadWorldMap())
        {
            return false;
        }

        awaitedWorldMap = cache;
        cache.WorldMapInit += onInit;
        return true;
    }

    protected virtual void StopWorldMapLoad(EventHandler onInit)
    {
        if (awaitedWorldMap != null)
        {
            awaitedWorldMap.WorldMapInit -= onInit;
            awaitedWorldMap = null;
        }
    }

    protected virtual bool IsRealmMissing(RealmCache cache) => cache.Realm == null;

    /// <summary>Subscribes to the cache's realm update, its sender the cache; false when the cache announces none.</summary>
    protected virtual bool SubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate)
    {
        cache.RealmUpdateEvent += onUpdate;
        return true;
    }

    protected virtual void UnsubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate) => cache.RealmUpdateEvent -= onUpdate;

    protected virtual bool IsRequestingRealm(RealmCache cache) => cache.IsRequestingRealm();

    protected virtual void RequestRealm(RealmCache cache) => cache.RequestRealm();

    /// <summary>Whether what the march targets is of the kind its intent needs.</summary>
    protected virtual bool IsDestinationValid() =>
        stagingMarch != null && SharedMarchValidationUtils.ValidateDestination(stagingMarch.target, stagingMarch.intent);

    private WorldMapCache? WorldMapCache() =>
        GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager().GetWorldMapCache(GetRealmSubtype());

    private static RealmController? GetRealmController() => SharedPlayerUtils.GetRealmController();

    // The grid places its locations on their cells; its cities and nodes come as lists of the players and nodes in it.
    private static City? CityAt(RealmGridData grid, int x, int y) =>
        grid.GetRealmCityAt(x, y)?.city
        ?? grid.players?.SelectMany(player => player.GetCities()).FirstOrDefault(city => city.GetX() == x && city.GetY() == y);

    private static TerritoryNode? TerritoryNodeAt(RealmGridData grid, int x, int y) =>
        grid.GetTerritoryNodeAt(x, y) ?? grid.territoryNodes?.FirstOrDefault(node => node.GetX() == x && node.GetY() == y);
}

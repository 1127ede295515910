using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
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
    /// <summary>The realm in which the destination lies: the realm to load, else the current player's.</summary>
    protected virtual long GetDestinationRealmUid() =>
        targetRealmUidToLoad > 0 ? targetRealmUidToLoad : Player.GetCurrentPlayer()?.GetRealmUid() ?? 0;

    /// <summary>The subtype of the destination's realm, or the default realm subtype while its record is unknown.</summary>
    protected virtual string GetRealmSubtype() =>
        GetRealmController()?.GetRealmCache(GetDestinationRealmUid(), false)?.Realm?.Subtype is { Length: > 0 } subtype ? subtype : RealmMold.DefaultRealmMold;

    /// <summary>Whether the destination realm's world map is at hand.</summary>
    protected virtual bool HasWorldMap() => GetRealmController()?.GetRealmCache(GetDestinationRealmUid(), false)?.GetWorldMap() != null;

    /// <summary>
    /// Asks the world-map cache for the map; true when a load was started whose end calls <paramref name="onInit"/>.
    /// The session's cache announces no map, so nothing is waited for.
    /// </summary>
    protected virtual bool StartWorldMapLoad(EventHandler onInit)
    {
        GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager().GetWorldMapCache(GetRealmSubtype()).LoadWorldMap();
        return false;
    }

    protected virtual void StopWorldMapLoad(EventHandler onInit)
    {
    }

    protected virtual bool IsRealmMissing(RealmCache cache) => cache.Realm == null;

    /// <summary>Subscribes to the cache's realm update, its sender the cache; false when the cache announces none.</summary>
    protected virtual bool SubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate) => false;

    protected virtual void UnsubscribeRealmUpdate(RealmCache cache, EventHandler onUpdate)
    {
    }

    protected virtual bool IsRequestingRealm(RealmCache cache) => false;

    protected virtual void RequestRealm(RealmCache cache)
    {
    }

    /// <summary>Whether what the march targets is of the kind its intent needs.</summary>
    protected virtual bool IsDestinationValid()
    {
        var target = stagingMarch?.target as IRealmLocation;
        return stagingMarch?.intent switch
        {
            MarchIntent.AttackScout or MarchIntent.AttackMarch or MarchIntent.Build or MarchIntent.Secure => true,
            MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture or MarchIntent.Assist
                or MarchIntent.Delivery or MarchIntent.Transfer or MarchIntent.JoinRally or MarchIntent.Rally => target is City,
            MarchIntent.AttackNpc or MarchIntent.Gather or MarchIntent.Hunt or MarchIntent.AttackNpcCapturable or MarchIntent.Collect => target is Location,
            MarchIntent.Contest => target is null or Location,
            MarchIntent.AttackTerritoryNode or MarchIntent.Reinforce => target is TerritoryNode,
            _ => false,
        };
    }

    private static RealmController? GetRealmController() => SharedPlayerUtils.GetRealmController();

    // The grid places its locations on their cells; its cities and nodes come as lists of the players and nodes in it.
    private static City? CityAt(RealmGridData grid, int x, int y) =>
        grid.GetRealmCityAt(x, y)?.city
        ?? grid.players?.SelectMany(player => player.GetCities()).FirstOrDefault(city => city.GetX() == x && city.GetY() == y);

    private static TerritoryNode? TerritoryNodeAt(RealmGridData grid, int x, int y) =>
        grid.GetTerritoryNodeAt(x, y) ?? grid.territoryNodes?.FirstOrDefault(node => node.GetX() == x && node.GetY() == y);
}

using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// What stands on a cell of a realm, read from the realm's cached grids: a city, a territory node or a
/// location. Every look-up answers none when nothing is found, also when the cell's grid is not cached.
/// </summary>
public static class SharedDestinationUtils
{
    /// <summary>What stands on the cell of the realm; the realm's cache is asked for when it is missing.</summary>
    public static IRealmLocation? GetDestination(long realmUid, int x, int y)
    {
        if (realmUid < 1)
        {
            FrameworkLogger.Error("Passed invalid realm uid");
        }

        return Core.GameManager.GetGameSessionHelper() == null ? null : GetDestination(RealmCache(realmUid), x, y);
    }

    /// <summary>The city on the cell, else the territory node, else the location.</summary>
    public static IRealmLocation? GetDestination(RealmCache? realmCache, int x, int y)
    {
        if (realmCache == null)
        {
            FrameworkLogger.Error("Passed invalid RealmCache");
            return null;
        }

        if (realmCache.GetGridDataFromTile(x, y) is not { } grid)
        {
            return null;
        }

        return (IRealmLocation?)grid.GetRealmCityAt(x, y)?.city ?? (IRealmLocation?)grid.GetTerritoryNodeAt(x, y) ?? grid.GetLocationAt(x, y);
    }

    public static Location? GetDestinationLocation(March march) => GetDestinationLocation(march.DestinationX, march.DestinationY);

    /// <summary>The location on the cell of the current player's realm; none without a current player.</summary>
    public static Location? GetDestinationLocation(int x, int y) =>
        SharedPlayerUtils.GetCurrentPlayer() is { } player ? GetDestinationLocation(player.GetRealmUid(), x, y) : null;

    public static Location? GetDestinationLocation(long realmUid, int x, int y) => GetDestinationLocation(SessionRealmCache(realmUid), x, y);

    public static Location? GetDestinationLocation(RealmCache? realmCache, int x, int y) => realmCache?.GetGridDataFromTile(x, y)?.GetLocationAt(x, y);

    public static TerritoryTile? GetDestinationTerritory(March march) => GetDestinationTerritory(march.DestinationX, march.DestinationY);

    public static TerritoryTile? GetDestinationTerritory(int x, int y) =>
        SharedPlayerUtils.GetCurrentPlayer() is { } player ? GetDestinationTerritory(player.GetRealmUid(), x, y) : null;

    public static TerritoryTile? GetDestinationTerritory(long realmUid, int x, int y) => GetDestinationTerritory(SessionRealmCache(realmUid), x, y);

    public static TerritoryTile? GetDestinationTerritory(RealmCache? realmCache, int x, int y) =>
        realmCache?.GetGridDataFromTile(x, y) == null ? null : realmCache.GetTerritoryFromTile(x, y);

    public static RealmCity? GetDestinationCity(March march) => GetDestinationCity(march.DestinationX, march.DestinationY);

    public static RealmCity? GetDestinationCity(int x, int y) =>
        SharedPlayerUtils.GetCurrentPlayer() is { } player ? GetDestinationCity(player.GetRealmUid(), x, y) : null;

    public static RealmCity? GetDestinationCity(long realmUid, int x, int y) => GetDestinationCity(SessionRealmCache(realmUid), x, y);

    public static RealmCity? GetDestinationCity(RealmCache? realmCache, int x, int y) => realmCache?.GetGridDataFromTile(x, y)?.GetRealmCityAt(x, y);

    private static RealmCache? RealmCache(long realmUid) =>
        (Core.GameManager.GetGameSessionHelper() as Data.Sessions.CoreGameSession)?.GetRealmController().GetRealmCache(realmUid, true);

    private static RealmCache? SessionRealmCache(long realmUid) => Core.GameManager.GetGameSessionHelper() == null ? null : RealmCache(realmUid);
}

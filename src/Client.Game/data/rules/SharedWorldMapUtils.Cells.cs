using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Rules;

// What stands on or acts on one cell of a realm, read from the realm's loaded grids and marches.
public static partial class SharedWorldMapUtils
{
    /// <summary>The session's cache of the realm, created on first use; none without a session or realm controller.</summary>
    public static RealmCache? GetRealmCache(long realmUid) => GetRealmController()?.GetRealmCache(realmUid, true);

    public static bool IsEmptyTile(long realmUid, int x, int y) => IsEmptyTile(GetRealmCache(realmUid), x, y);

    /// <summary>Empty only where the cell's grid is loaded and nothing stands on the cell or acts on it.</summary>
    public static bool IsEmptyTile(RealmCache? realmCache, int x, int y)
    {
        if (realmCache?.GetGridDataFromTile(x, y) is not { } grid)
        {
            return false;
        }

        return grid.GetRealmCityAt(x, y) == null && grid.GetLocationAt(x, y) == null && grid.GetTerritoryNodeAt(x, y) == null
            && !HasEnemyMarchInteracting(realmCache, x, y) && !HasPlayerMarchInteracting(realmCache.RealmUid, x, y);
    }

    public static bool HasEnemyMarchInteracting(long realmUid, int x, int y) => HasEnemyMarchInteracting(GetRealmCache(realmUid), x, y);

    /// <summary>A march interacting with the cell whose player is neither the current player nor one of its alliance.</summary>
    public static bool HasEnemyMarchInteracting(RealmCache? realmCache, int x, int y)
    {
        if (realmCache?.marchCache.GetMarchByDestination(x, y, MarchStage.Interacting) is not { } found)
        {
            return false;
        }

        var current = SharedPlayerUtils.GetCurrentPlayer() as Player;
        return current == null || !(found.player is Player sender ? current.IsFriendlyWith(sender) : found.player != null && current.IsFriendlyWith(found.player.GetUniqueId(), found.player.GetAllianceUid()));
    }

    public static bool HasPlayerMarchInteracting(long realmUid, int x, int y) =>
        SharedPlayerUtils.GetCurrentPlayer() is Player player && player.GetRealmUid() == realmUid
        && player.GetMarchByDestination(x, y, MarchStage.Interacting) != null;

    public static bool HasAnyMarchInteracting(long realmUid, int x, int y) =>
        GetRealmCache(realmUid)?.marchCache.GetMarchByDestination(x, y, MarchStage.Interacting) != null;

    public static bool CanSupply(long realmUid, int x, int y) => GetRealmCache(realmUid)?.CanSupply(x, y) == true;

    public static bool CanSupply(long realmUid, RealmVector position) => CanSupply(realmUid, position.x, position.y);

    public static bool IsLocked(long realmUid, int x, int y, long allianceUid) => GetRealmCache(realmUid)?.IsLocked(x, y, allianceUid) == true;

    public static bool IsLocked(long realmUid, RealmVector position, long allianceUid) => IsLocked(realmUid, position.x, position.y, allianceUid);

    public static TerritoryNode? GetTerritoryNodeAt(long realmUid, int x, int y) => GetTerritoryNodeAt(GetRealmCache(realmUid), x, y);

    /// <summary>The first node whose cell lies within a node's footprint around (x, y), scanned column by column.</summary>
    public static TerritoryNode? GetTerritoryNodeAt(RealmCache? realmCache, int x, int y)
    {
        if (realmCache == null || MoldManager.GetClient()?.GetBaseMold<TerritoryNodeClient>() is not { } footprint)
        {
            return null;
        }

        return Scan(realmCache, x, y, footprint.width, footprint.height, (grid, cellX, cellY) => grid.GetTerritoryNodeAt(cellX, cellY));
    }

    /// <summary>The first location of that category (exact subtype) within the area around (x, y).</summary>
    public static Location? GetLocationByCategoryAt(RealmCache? realmCache, string? categorySubtype, int x, int y, int width, int height)
    {
        if (realmCache == null || MoldManager.GetClient() == null)
        {
            return null;
        }

        return Scan(realmCache, x, y, width, height, (grid, cellX, cellY) =>
            grid.GetLocationAt(cellX, cellY) is { } location && string.Equals(location.GetCategory()?.GetDocumentSubtype(), categorySubtype, StringComparison.Ordinal) ? location : null);
    }

    private static T? Scan<T>(RealmCache realmCache, int x, int y, int width, int height, Func<RealmGridData, int, int, T?> find)
        where T : class
    {
        for (var cellX = x - (width / 2); cellX <= x + (width / 2); cellX++)
        {
            for (var cellY = y - (height / 2); cellY <= y + (height / 2); cellY++)
            {
                if (realmCache.GetGridDataFromTile(cellX, cellY) is { } grid && find(grid, cellX, cellY) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    // Quietly none without a session: these questions are asked by views that may outlive it.
    private static RealmController? GetRealmController() =>
        (Core.GameManager.GetGameSessionHelper() as Data.Sessions.CoreGameSession)?.GetRealmController();
}

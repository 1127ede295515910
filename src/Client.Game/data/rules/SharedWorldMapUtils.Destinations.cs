/*
 * Answers both placement questions with one shared walk that stops at the first obstacle and
 * returns its reason. The two public checks differ only in a flag, which sets the footprint's
 * reach and how strictly world blocking is read; the node check then translates the result into
 * its own enum. Everything is read from the realm's cache, so an answer holds only for the grids
 * and marches loaded at that moment.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Rules;

// Whether a city may be teleported to a cell, or a territory node built on one. Both look at the target's
// territory and blocking, then at every cell of the footprint, in columns from left to right.
public static partial class SharedWorldMapUtils
{
    /// <summary>
    /// Cells on each side of the target: 1 gives a 3 by 3 footprint, 2 gives 5 by 5.
    /// </summary>
    private const int TeleportReach = 1;
    private const int NodeReach = 2;

    public static bool IsInBound(int value, int max) => value >= 0 && value < max;

    public static TeleportValidation IsTeleportDestinationValid(Player player, int x, int y, long realmUid, bool validateWorldBlocking) =>
        ValidateDestination(player, x, y, realmUid, validateWorldBlocking, node: false);

    /// <summary>
    /// A TeleportValidation value without its own arm comes out as plain Blocked, so a new reason
    /// needs an arm here to stay distinguishable.
    /// </summary>
    public static BuildNodeValidation IsBuildNodeDestinationValid(Player player, int x, int y, long realmUid, bool validateWorldBlocking) =>
        ValidateDestination(player, x, y, realmUid, validateWorldBlocking, node: true) switch
        {
            TeleportValidation.Success => BuildNodeValidation.Success,
            TeleportValidation.FailSystem => BuildNodeValidation.FailSystem,
            TeleportValidation.EnemyTerritory => BuildNodeValidation.EnemyTerritory,
            TeleportValidation.NoGridData => BuildNodeValidation.NoGridData,
            TeleportValidation.BlockedOtherCity => BuildNodeValidation.BlockedCity,
            TeleportValidation.CurrentLocation => BuildNodeValidation.CurrentLocation,
            TeleportValidation.BlockedNpc => BuildNodeValidation.BlockedNpc,
            TeleportValidation.BlockedLocation => BuildNodeValidation.BlockedLocation,
            TeleportValidation.BlockedMarch => BuildNodeValidation.BlockedMarch,
            _ => BuildNodeValidation.Blocked,
        };

    private static TeleportValidation ValidateDestination(Player player, int x, int y, long realmUid, bool validateWorldBlocking, bool node)
    {
        if (GetRealmController()?.GetRealmCache(realmUid, true) is not { } cache)
        {
            return TeleportValidation.FailSystem;
        }

        // Neutral land, the player's own alliance's land and a tile without territory all pass.
        if (cache.GetTerritoryFromTile(x, y) is { } territory && !territory.IsNeutral() && territory.GetAllianceUid() != player.GetAllianceUid())
        {
            return TeleportValidation.EnemyTerritory;
        }

        if (cache.GetWorldMap() is not { } map)
        {
            return TeleportValidation.FailSystem;
        }

        // World blocking is tested on the target cell alone; the footprint cells around it are
        // checked only for what occupies them.
        if (validateWorldBlocking && IsBlockedTarget(map, x, y, node))
        {
            return TeleportValidation.Blocked;
        }

        var reach = node ? NodeReach : TeleportReach;
        for (var cellX = x - reach; cellX <= x + reach; cellX++)
        {
            for (var cellY = y - reach; cellY <= y + reach; cellY++)
            {
                // Cells beyond the map's edge are skipped, so a border does not itself refuse the
                // target: a teleport to (0, 0) checks only the four cells from (0, 0) to (1, 1).
                if (!IsInBound(cellX, map.width) || !IsInBound(cellY, map.height))
                {
                    continue;
                }

                // The first failing cell decides the reason, so an obstacle in a column further
                // left hides CurrentLocation at the centre.
                var result = CheckFootprintCell(player, cache, cellX, cellY, cellX == x && cellY == y);
                if (result != TeleportValidation.Success)
                {
                    return result;
                }
            }
        }

        return TeleportValidation.Success;
    }

    // A teleport may land where no territory can be held; a node needs a cell free of every kind of blocking.
    private static bool IsBlockedTarget(Data.WorldMap.WorldMap map, int x, int y, bool node)
    {
        if (node)
        {
            return map.IsBlocked(x, y);
        }

        var blocking = map.GetTileBlocking(x, y);
        return blocking != TileBlocking.Unblocked && blocking != TileBlocking.NoTerritory;
    }

    // The player's own city only stands in the way on the target cell itself, where it already is.
    private static TeleportValidation CheckFootprintCell(Player player, RealmCache cache, int x, int y, bool target)
    {
        // A cell whose grid is not loaded refuses the destination, since its occupants are
        // unknown.
        if (cache.GetGridDataFromTile(x, y) is not { } grid)
        {
            return TeleportValidation.NoGridData;
        }

        if (grid.GetRealmCityAt(x, y) is { } city)
        {
            var own = city.player != null && city.player.GetUniqueId() == player.GetUniqueId();
            // An outpost blocks even when it is the player's own.
            if (city.city.IsOutpost() || !own)
            {
                return TeleportValidation.BlockedOtherCity;
            }

            if (target)
            {
                return TeleportValidation.CurrentLocation;
            }
        }

        // Also reached for the player's own city off the target cell, so a location or march there
        // still counts.
        if (grid.GetLocationAt(x, y) is { } location)
        {
            return location.Neutralize || location.ZuvoravHealth > 0 ? TeleportValidation.BlockedNpc : TeleportValidation.BlockedLocation;
        }

        // Any march interacting with the cell blocks it, whoever sent it.
        return cache.marchCache.GetMarchByDestination(x, y, MarchStage.Interacting) != null ? TeleportValidation.BlockedMarch : TeleportValidation.Success;
    }
}

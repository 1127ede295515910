/*
 * Applies changed locations and territory nodes to the realm cache and the map. The two event
 * handlers first look up the held copy with FirstHeld, because its cell tells what must be
 * cleared, and then pass the old and new copies to UpdateLocation or UpdateTerritoryNode. Those
 * compare the cells to tell a change in place from a move or a first sighting.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

public partial class WorldMapEventListener
{
    private void OnLocationChange(RealmCache cache, NetworkRealmEvent realmEvent)
    {
        if (realmEvent.GetLocation() is not { } location)
        {
            return;
        }

        Location? previous = FirstHeld(cache, realmEvent.intersects, grid => grid.GetLocationById(location.UniqueId));
        UpdateLocation(cache, previous, location);
    }

    private void OnAllianceChange(RealmCache cache, NetworkRealmEvent realmEvent)
    {
        // Two intersecting grids count as a teleport; the flag only keeps UpdateTerritoryNode from
        // warning when no previous copy is held.
        bool teleported = realmEvent.intersects?.Length == 2;
        foreach (TerritoryNode node in realmEvent.GetTerritoryNodes() ?? [])
        {
            TerritoryNode? previous = FirstHeld(cache, realmEvent.intersects, grid => grid.GetTerritoryNodeById(node.UniqueId));
            UpdateTerritoryNode(cache, previous, node, teleported);
            controller.UpdateTerritoryNode(node, controller.GetCameraTile(), null, false);
        }
    }

    /// <summary>Applies a changed location: in place, moved from another cell, or newly seen.</summary>
    public void UpdateLocation(RealmCache cache, Location? previous, Location location)
    {
        // Both coordinates must match: a location going from (10, 4) to (10, 7) keeps its X but is
        // handled as a move below.
        if (previous != null && previous.X == location.X && previous.Y == location.Y)
        {
            cache.GetGridDataFromTile(location.X, location.Y)?.UpdateLocation(location);
            if (location.IsLandmark())
            {
                UpdateLandmark(location);
            }

            controller.UpdateLocation(location, controller.GetCameraTile(), false, false);
        }
        else if (previous != null)
        {
            // The old and new cells may lie in different grids, so each grid is looked up from its
            // own tile, and the old entry goes before the new one is added.
            cache.GetGridDataFromTile(previous.X, previous.Y)?.RemoveLocationById(previous.UniqueId);
            controller.RemoveLocation(previous);
            cache.GetGridDataFromTile(location.X, location.Y)?.AddLocation(location);
            controller.UpdateLocation(location, controller.GetCameraTile(), false, false);
        }
        else
        {
            cache.GetGridDataFromTile(location.X, location.Y)?.AddLocation(location);
            controller.UpdateLocation(location, controller.GetCameraTile(), true, false);
            if (location.IsLandmark())
            {
                UpdateLandmark(location);
            }
        }
    }

    /// <summary>Applies a changed territory node: in place, moved from another cell, or newly seen.</summary>
    public void UpdateTerritoryNode(RealmCache cache, TerritoryNode? previous, TerritoryNode? node, bool teleported)
    {
        if (node == null)
        {
            LogUtils.LogError("node was null in update");
            return;
        }

        if (previous != null && previous.X == node.X && previous.Y == node.Y)
        {
            cache.GetGridDataFromTile(node.X, node.Y)?.UpdateTerritoryNode(node);
            controller.UpdateTerritoryNode(node, controller.GetCameraTile(), null, false);
            return;
        }

        if (previous != null)
        {
            cache.GetGridDataFromTile(previous.X, previous.Y)?.RemoveTerritoryNodeById(previous.UniqueId);
            controller.RemoveTerritoryNode(previous);
            // Clears the territory around the old cell with -1 before the new cell is claimed
            // below, so where the two areas overlap the node's alliance is written last.
            cache.UpdateSurroundingTerritory(previous.X, previous.Y, -1, true);
        }
        else
        {
            if (!teleported)
            {
                LogUtils.LogWarning("node did not teleport but received a change event with no previous city");
            }

            // No held copy gives an old cell, so the removal is asked for with the new node itself
            // before it is added below.
            controller.RemoveTerritoryNode(node);
        }

        cache.GetGridDataFromTile(node.X, node.Y)?.AddTerritoryNode(node);
        cache.UpdateSurroundingTerritory(node.X, node.Y, node.GetAllianceUid(), true);
        controller.AddTerritoryNode(node);
    }

    /// <summary>
    /// Searches the event's grids in their order and returns the first match. Grids not in the
    /// cache are skipped, and null or empty intersects give null, which callers treat as newly
    /// seen.
    /// </summary>
    private static T? FirstHeld<T>(RealmCache cache, GridNodeMold[]? intersects, Func<RealmGridData, T?> find)
        where T : class
    {
        foreach (GridNodeMold node in intersects ?? [])
        {
            if (cache.GetGridData(node.x, node.y) is { } grid && find(grid) is { } held)
            {
                return held;
            }
        }

        return null;
    }
}

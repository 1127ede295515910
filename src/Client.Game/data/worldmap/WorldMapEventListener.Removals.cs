/*
 * Takes cities, locations, territory nodes and marches that a realm event reports as gone out of
 * the cached grids and off the shown map. OnRemoveEvent turns the event's grid nodes into the
 * grids the cache holds, then handles one kind of object, chosen by the first id that is set. What
 * a grid hands back from its remove call is what the controller then removes. QueueRemoval changes
 * no grid: it records the removal as a transaction with the controller's handler.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

public partial class WorldMapEventListener
{
    /// <summary>
    /// Remembers a pushed removal so that a grid answer older than it does not bring the object back; the only
    /// grid it crosses is named, several or none name any grid.
    /// </summary>
    private void QueueRemoval(NetworkRealmEvent realmEvent)
    {
        // True only for a non-null array of one, which is what makes the null-forgiving reads
        // below valid.
        bool oneGrid = realmEvent.intersects is { Length: 1 };
        int gridX = oneGrid ? realmEvent.intersects![0].x : WorldMapTransaction.AnyGrid;
        int gridY = oneGrid ? realmEvent.intersects![0].y : WorldMapTransaction.AnyGrid;
        WorldMapTransactionHandler handler = controller.GetTransactionHandler();
        // The first id that is set decides: cityUid 12 with locationUid 40 queues only DeleteCity
        // for 12.
        if (realmEvent.cityUid >= 1)
        {
            handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteCity, realmEvent.cityUid, gridX, gridY));
        }
        else if (realmEvent.locationUid >= 1)
        {
            handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteLocation, realmEvent.locationUid, gridX, gridY));
        }
        else if (realmEvent.marchId > 0 && realmEvent.playerUid > 0)
        {
            // A march is identified by player and march id together, so both must be set.
            handler.AddTransaction(new WorldMapTransaction(WorldMapTransactionType.DeleteMarch, realmEvent.playerUid, realmEvent.marchId, gridX, gridY));
        }
    }

    private void OnRemoveEvent(RealmCache cache, NetworkRealmEvent realmEvent)
    {
        GridNodeMold[]? intersects = realmEvent.intersects;
        // Nodes whose grid is not cached give null and are dropped by OfType; null intersects give
        // an empty list.
        List<RealmGridData> held = [.. (intersects ?? []).Select(node => cache.GetGridData(node.x, node.y)).OfType<RealmGridData>()];
        if (realmEvent.cityUid >= 1)
        {
            // The current player's own city is not removed by this event.
            if (Player.GetCurrentPlayer()?.GetCity(realmEvent.cityUid) != null)
            {
                return;
            }

            if (intersects == null)
            {
                LogUtils.LogError("Realm Intersects are null for city");
                return;
            }

            foreach (RealmGridData grid in held)
            {
                // A grid without the city returns null, so nothing is removed or announced for it.
                if (grid.RemoveCityById(realmEvent.cityUid) is { } city)
                {
                    controller.RemoveCity(city, false);
                    AnnounceRemoved(city.X, city.Y);
                }
            }
        }
        else if (realmEvent.locationUid >= 1 || realmEvent.territoryNodeUid >= 1)
        {
            if (intersects == null)
            {
                LogUtils.LogError("Realm Intersects are null for location");
                return;
            }

            foreach (RealmGridData grid in held)
            {
                // A location id takes precedence: if it is set but this grid lacks it, the node
                // branch is still skipped by its own test.
                if (realmEvent.locationUid >= 1 && grid.RemoveLocationById(realmEvent.locationUid) is { } location)
                {
                    controller.RemoveLocation(location);
                    AnnounceRemoved(location.X, location.Y);
                }
                else if (realmEvent.locationUid < 1 && grid.RemoveTerritoryNodeById(realmEvent.territoryNodeUid) is { } node)
                {
                    controller.RemoveTerritoryNode(node);
                }
            }
        }
        else if (realmEvent.marchId >= 1 && Player.GetCurrentPlayer()?.GetUniqueId() != realmEvent.playerUid)
        {
            // Null intersects do not stop this: with no grids held, the shown march and the march
            // cache are still cleared.
            RemoveMarch(cache, held, realmEvent.playerUid, realmEvent.marchId);
        }
    }

    private void RemoveMarch(RealmCache cache, List<RealmGridData> held, long playerUid, long marchId)
    {
        foreach (RealmGridData grid in held)
        {
            grid.RemoveMarchById(playerUid, marchId);
        }

        if (controller.MarchController is { } marches && marches.GetMarch(playerUid, marchId) is { } shown)
        {
            // Marches in these two stages despawn at once; in other stages HandleInteract is
            // called and nothing is despawned here.
            if (shown.March.Stage is MarchStage.Staging or MarchStage.Returning)
            {
                shown.HandleInteractDespawn();
                marches.DespawnMarch(shown, false);
            }
            else
            {
                shown.HandleInteract(true, false, true);
            }
        }

        // Runs whether or not the march was shown.
        if (cache.marchCache.Marches.FirstOrDefault(entry => entry.player?.GetUniqueId() == playerUid && entry.march.Id == marchId) is { } cached)
        {
            cache.marchCache.Remove(cached);
        }
    }

    private static void AnnounceRemoved(int x, int y) =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.RemovedRealmObject, x, y));
}

/*
 * Takes realm changes pushed over the network and keeps the realm cache and the shown map in step
 * with them. OnRealmEvent drops events that do not concern the viewed realm or a cached grid, then
 * dispatches by type. Changed cities and marches end in UpdateCity and UpdateMarch, which need the
 * state held before the change: the old cell to clear it, the old stage to notice an arrival. The
 * current player's own cities and marches are filtered out on the way there.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

public partial class WorldMapEventListener
{
    /// <summary>
    /// A pushed change of the viewed realm, while the world map or region view shows it, that touches a grid
    /// held in its cache (or names none) is applied.
    /// </summary>
    public void OnRealmEvent(object? sender, NetworkRealmEventArgs args)
    {
        NetworkRealmEvent realmEvent = args.RealmEvent;
        // The session pattern fails for a missing session as well as for a disposed one, so both
        // end here.
        if (!controller.IsViewingWorldMap() || realmEvent.realmUid != controller.GetViewingRealm()
            || Session() is not { IsDisposed: false } || GameClient.IsDisposed() || RealmController.Get() is not { } realms)
        {
            return;
        }

        // Queued before the grid check below, so a removal is queued even when it touches no
        // cached grid and goes no further.
        if (realmEvent.type == "remove")
        {
            QueueRemoval(realmEvent);
        }

        RealmCache cache = realms.GetRealmCache(realmEvent.realmUid, false);
        GridNodeMold[]? intersects = realmEvent.intersects;
        // One cached grid is enough: with grids (3, 5) and (4, 5) named and only (4, 5) held, the
        // event is applied. An event naming no grids counts as relevant.
        bool relevant = intersects == null || intersects.Length == 0 || intersects.Any(node => cache.GetGridData(node.x, node.y) != null);
        if (!relevant)
        {
            return;
        }

        switch (realmEvent.type)
        {
            case "new":
                OnNewEvent(cache, realmEvent);
                break;
            case "remove":
                OnRemoveEvent(cache, realmEvent);
                break;
            case "change":
                OnChangeEvent(cache, realmEvent);
                break;
            case "territory":
                OnTerritoryEvent(cache, realmEvent);
                break;
        }
    }

    private void OnChangeEvent(RealmCache cache, NetworkRealmEvent realmEvent)
    {
        switch (realmEvent.dataResult)
        {
            case RealmLoadResult.None:
                LogUtils.LogWarning("Nothing to update");
                break;
            case RealmLoadResult.City when realmEvent.GetPlayer() is { } player:
                OnCityChange(cache, realmEvent, player);
                break;
            case RealmLoadResult.Location:
                OnLocationChange(cache, realmEvent);
                break;
            case RealmLoadResult.Alliance:
                OnAllianceChange(cache, realmEvent);
                break;
            case RealmLoadResult.March when realmEvent.GetPlayer() is { } player && player.GetUniqueId() != Player.GetCurrentPlayer()?.GetUniqueId():
                // ChangedMarch gives null when the player carries no marches or the event has
                // none, and then nothing is updated.
                if (ChangedMarch(player, realmEvent.GetMarch()) is { } march)
                {
                    UpdateMarch(cache, player, march, true);
                }

                break;
        }
    }

    private void OnCityChange(RealmCache cache, NetworkRealmEvent realmEvent, Player player)
    {
        // A city the current player holds is not updated from a pushed change.
        if (Player.GetCurrentPlayer()?.GetCity(realmEvent.cityUid) != null)
        {
            return;
        }

        // A player without a realm has no new cell, so the city is only taken away. All cached
        // grids are searched rather than the event's, stopping at the first that held it.
        if (!player.HasRealm())
        {
            foreach (RealmGridData grid in cache.GetAll())
            {
                if (grid.RemoveCityById(realmEvent.cityUid) is { } removed)
                {
                    controller.RemoveCity(removed, false);
                    break;
                }
            }

            return;
        }

        City? previous = null;
        foreach (GridNodeMold node in realmEvent.intersects ?? [])
        {
            if (cache.GetGridData(node.x, node.y)?.GetCityById(realmEvent.cityUid) is { } held)
            {
                previous = held;
                break;
            }
        }

        // Two intersecting grids are read as a teleport, which only silences the warning in
        // UpdateCity when no previous copy was found.
        UpdateCity(cache, previous, player, realmEvent.GetCity(), realmEvent.intersects?.Length == 2);
    }

    /// <summary>Applies a changed city of another player: in place, moved from another cell, or newly seen.</summary>
    public void UpdateCity(RealmCache cache, City? previous, Player player, City? city, bool teleported)
    {
        if (city == null)
        {
            LogUtils.LogError("City was null in update");
            return;
        }

        if (previous != null && previous.X == city.X && previous.Y == city.Y)
        {
            UpdateCityInPlace(cache, previous, player, city);
            return;
        }

        if (previous != null)
        {
            // The old cell is emptied in cache, map and territory before the new one is filled
            // below, so where the territories overlap the new claim is written last.
            cache.GetGridDataFromTile(previous.X, previous.Y)?.RemoveCityById(previous.GetUniqueId());
            controller.RemoveCity(previous, true);
            cache.UpdateSurroundingTerritory(previous.X, previous.Y, -1, true);
            if (player.GetRealmUid() != controller.GetViewingRealm())
            {
                // The city left the viewed realm: nothing of it stays on this map but the landmark it held.
                if (!IsCurrentPlayer(player) && HoldsLandmark(city))
                {
                    UpdateLandmark(city);
                }

                return;
            }
        }
        else
        {
            if (!teleported)
            {
                LogUtils.LogWarning("City did not teleport but received a change event with no previous city");
            }

            // Without a held copy, the new city itself names the object to remove before
            // AddControllerCity shows it below.
            controller.RemoveCity(city, true);
        }

        cache.GetGridDataFromTile(city.X, city.Y)?.AddCity(player, city);
        cache.UpdateSurroundingTerritory(city.X, city.Y, player.HasAlliance() && player.CanCaptureTerritory() ? player.GetAllianceUid() : -1, true);
        AddControllerCity(city);
        if (!IsCurrentPlayer(player) && HoldsLandmark(city))
        {
            UpdateLandmark(city);
        }
    }

    private static bool IsCurrentPlayer(Player player) => player.GetUniqueId() == Player.GetCurrentPlayer()?.GetUniqueId();

    /// <summary>Brings the cached and the shown march of another player up to the pushed one.</summary>
    public void UpdateMarch(RealmCache cache, Player player, March march, bool spawn)
    {
        bool arrived = false;
        RealmMarch? cached = cache.marchCache.GetMarch(player, march);
        if (cached != null && !ReferenceEquals(cached.march, march))
        {
            // Arrives must run before Update, which overwrites the stage it compares. The cached
            // march is updated in place, so whatever refers to that object sees the new values.
            arrived = Arrives(cached.march, march);
            cached.march.Update(march);
        }
        else if (cached == null && spawn)
        {
            cache.marchCache.Add(new RealmMarch(march, player));
        }

        if (controller.MarchController?.GetMarch(player, march) is { } shown)
        {
            // The shown march may be the very object updated above. Comparing it again would set
            // its new stage against itself, and an arrival from Marching to Returning, already
            // found as true, would turn to false.
            if (!ReferenceEquals(shown.March, march) && !ReferenceEquals(shown.March, cached?.march))
            {
                arrived = Arrives(shown.March, march);
                shown.March.Update(march);
            }

            controller.MarchController.UpdateWorldMarch(shown);
            // The interaction follows UpdateWorldMarch, so it runs on a march that already has its
            // new data.
            if (arrived)
            {
                shown.HandleInteract(false, false, false);
            }
        }
        else if (spawn)
        {
            controller.MarchController?.SpawnMarch(player, march);
        }
    }

    /// <summary>
    /// An arrival is the step from Marching or Interacting to Returning, unless the march was
    /// recalled or failed: Marching to Returning gives true, Returning to Returning gives false.
    /// </summary>
    private static bool Arrives(March before, March after) =>
        after.Stage == MarchStage.Returning && !after.IsRecalled() && !after.IsFailed()
        && before.Stage is MarchStage.Marching or MarchStage.Interacting;

    private void OnTerritoryEvent(RealmCache cache, NetworkRealmEvent realmEvent)
    {
        foreach (GridNodeMold node in realmEvent.intersects ?? [])
        {
            // One cached grid among those named is enough to expire the realm's whole cache, not
            // just that grid.
            if (cache.GetGridData(node.x, node.y) != null)
            {
                cache.Expire(false);
            }
        }

        // Runs even when the loop expired nothing, as for an event that names no grids.
        controller.TriggerWorldUpdate(false);
    }
}

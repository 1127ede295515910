/*
 * Applies a pushed "new" realm event to the viewed realm. OnNewEvent picks a case by the kind of
 * data the event carries, writes the data to the realm cache and then shows it through the
 * controller; cities go on to AddNewCity and other players' marches to UpdateMarch. An event whose
 * data is missing is logged and changes nothing, except that a city uid without data expires the
 * cache.
 */
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

public partial class WorldMapEventListener
{
    private void OnNewEvent(RealmCache cache, NetworkRealmEvent realmEvent)
    {
        if (Player.GetCurrentPlayer() is not { } self)
        {
            return;
        }

        Player? player = realmEvent.GetPlayer();
        switch (realmEvent.dataResult)
        {
            // Stands before the other City and March cases, so those are reached only with a
            // player and may use player! without a check.
            case RealmLoadResult.City or RealmLoadResult.March when player == null:
                LogUtils.LogError("Missing player in realm event: " + realmEvent.dataResult);
                break;
            case RealmLoadResult.City:
                AddNewCity(cache, realmEvent, player!, self);
                break;
            case RealmLoadResult.Location when realmEvent.GetLocation() is { } location:
                // When no grid data is returned for the tile, only the cache step is skipped; the
                // controller is still told of the location.
                cache.GetGridDataFromTile(location.X, location.Y)?.AddLocation(location);
                controller.UpdateLocation(location, controller.GetCameraTile(), true, false);
                if (location.IsLandmark())
                {
                    UpdateLandmark(location);
                }

                break;
            case RealmLoadResult.Location:
                LogUtils.LogError("Missing location in realm event");
                break;
            case RealmLoadResult.March when realmEvent.GetMarch() is { } march:
                // The current player's own march is neither cached nor spawned here: only its two
                // stage times are copied onto the player's own copy, and nothing happens when the
                // player has no such march.
                if (player!.GetUniqueId() == self.GetUniqueId())
                {
                    if (self.GetMarch(march.Id) is { } own)
                    {
                        own.StageStartTime = march.StageStartTime;
                        own.StageCompleteTime = march.StageCompleteTime;
                    }
                }
                else
                {
                    UpdateMarch(cache, player, march, true);
                }

                break;
            case RealmLoadResult.March:
                LogUtils.LogWarning("Missing march in realm event");
                break;
            case RealmLoadResult.Alliance when realmEvent.GetTerritoryNodes() is { } nodes:
                foreach (var node in nodes)
                {
                    cache.GetGridDataFromTile(node.X, node.Y)?.AddTerritoryNode(node);
                    controller.AddTerritoryNode(node);
                }

                break;
            case RealmLoadResult.Alliance:
                LogUtils.LogError("Missing Territory Nodes in realm event: " + realmEvent.dataResult);
                break;
            // A city uid without its data cannot be placed, so the whole realm cache is expired
            // instead of adding one entry.
            case RealmLoadResult.None when realmEvent.cityUid > 0:
                LogUtils.LogWarning("New City with no data, reloading world map");
                cache.Expire(false);
                break;
            case RealmLoadResult.None:
                LogUtils.LogWarning("Nothing to update in realm event");
                break;
        }
    }

    private void AddNewCity(RealmCache cache, NetworkRealmEvent realmEvent, Player player, Player self)
    {
        if (realmEvent.GetCity() is not { } city)
        {
            LogUtils.LogError("Missing city in realm event: " + realmEvent.dataResult + " Cities: " + player.GetCities().Count
                + " city: " + realmEvent.cityUid + " march: " + realmEvent.marchId);
            return;
        }

        // The current player's own city is not written to the cache or added to the map here, but
        // the landmark step below runs for it too.
        if (player.GetUniqueId() != self.GetUniqueId())
        {
            cache.GetGridDataFromTile(city.X, city.Y)?.AddCity(player, city);
            // Territory goes to the alliance only when the owner may capture it: alliance 42
            // passes 42, while an owner without an alliance or without that right passes -1.
            cache.UpdateSurroundingTerritory(city.X, city.Y, player.HasAlliance() && player.CanCaptureTerritory() ? player.GetAllianceUid() : -1, true);
            AddControllerCity(city);
        }

        if (HoldsLandmark(city))
        {
            UpdateLandmark(city);
        }
    }
}

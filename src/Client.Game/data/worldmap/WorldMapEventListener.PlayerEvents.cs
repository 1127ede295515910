/*
 * Turns the player's own events into calls on the map controller. Small changes refresh, add or
 * remove single objects, and an event type without a matching case does nothing. Larger ones go
 * through ExpireWorldMap, which reloads the viewed realm, or through ReturnHome and
 * ChangeViewAfterRelocation, which move the view. The last two share ShowRealmFromHome for the
 * case where the realm to show is not the one being viewed.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// The player's own events that change what the map shows.
public partial class WorldMapEventListener
{
    public void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        switch (args.EventType)
        {
            case AllianceEventType.Join:
            case AllianceEventType.NameChanged:
            // A relocating player's map is rebuilt by the relocation itself.
            case AllianceEventType.Leave when args is not AllianceLeaveEventArgs { relocating: true }:
                // A Leave event with plain AllianceEventArgs comes here too, since the pattern
                // above turns away only a leave marked as relocating.
                ExpireWorldMap();
                break;
        }
    }

    public void OnCityEvent(object? sender, CityEventArgs args)
    {
        City city = args.city;
        switch (args.eventType)
        {
            case CityEventType.OutpostCreated when city.Owner is Player owner:
                // The last argument is the spawn flag, as in UpdateControllerCity: true for an
                // outpost that was just created, false in the cases below that refresh a city.
                controller.UpdateCity(owner, city, controller.GetCameraTile(), null, null, true);
                break;
            case CityEventType.OutpostUpgraded when city.Owner is Player owner:
                controller.UpdateCity(owner, city, controller.GetCameraTile(), null, null, false);
                break;
            // The current player is passed as the owner here, whatever the city's Owner holds;
            // without a current player the event is ignored.
            case CityEventType.DemolishStart when Player.GetCurrentPlayer() is { } self:
                controller.UpdateCity(self, city, controller.GetCameraTile(), null, null, false);
                break;
            case CityEventType.DemolishComplete:
                controller.RemoveCity(city, false);
                break;
            case CityEventType.DestroyedHome:
                // The previous cell comes from the event, not from the city's own position. A lost
                // home then moves the view, while a lost outpost below only has its object
                // removed.
                controller.DestroyedCity(args.previousX, args.previousY);
                ReturnHome();
                break;
            case CityEventType.DestroyedOutpost:
                controller.DestroyedCity(args.previousX, args.previousY);
                controller.RemoveCity(city, false);
                break;
            // The camera follows a teleport only while the world map is the HUD state; with
            // another state, or no manager, the case does not match.
            case CityEventType.CityTeleported when CurrentHudState.Manager?.GetState() == HudState.WorldMap:
                controller.ZoomToLocation(city);
                break;
            case CityEventType.CityRelocated:
                ChangeViewAfterRelocation(city);
                break;
        }
    }

    public void OnCityBuffEvent(object? sender, CityBuffEventArgs args)
    {
        // An owner that is not a Player is ignored. For the current player's city,
        // UpdateControllerCity swaps in the player's own copy before refreshing.
        if (args.city.Owner is Player owner)
        {
            UpdateControllerCity(owner, args.city, false);
        }
    }

    /// <summary>Silo changes reach the map as well; the silos' own objects follow them.</summary>
    public void OnSecurableEvent(object? sender, SecurableEventArgs args)
    {
    }

    public void OnWorldMapEvent(object? sender, WorldMapEventArgs args)
    {
        switch (args.eventType)
        {
            case WorldMapEventType.DestroyEnemyCity:
                controller.DestroyedCity(args.x, args.y);
                break;
            case WorldMapEventType.TriggerWorldUpdate:
                controller.TriggerWorldUpdate(false);
                break;
            case WorldMapEventType.TriggerTerritoryUpdate:
                controller.TriggerTerritoryUpdate();
                break;
            case WorldMapEventType.TriggerUpdate:
                controller.TriggerTerritoryUpdate();
                controller.TriggerWorldUpdate(false);
                break;
            case WorldMapEventType.RemoveLocation:
                controller.RemoveLocation(args.location);
                break;
            // The city guards here and below mean that an event without a city matches no case and
            // is dropped.
            case WorldMapEventType.MoveCity when args.city != null:
                controller.MoveCity(args.city, args.oldX, args.oldY, args.x, args.y);
                break;
            case WorldMapEventType.BeginTeleportCity when args.city != null:
                controller.BeginTeleportCity(args.city, args.oldX, args.oldY, args.x, args.y);
                break;
        }
    }

    public void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        if (args.EventType == TerritoryNodeEventType.NodeBuilt && args.Node != null)
        {
            controller.AddTerritoryNode(args.Node);
        }
    }

    /// <summary>A new name shows on every city of the player.</summary>
    public void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (args.EventType != ItemEventType.PlayerRename || Player.GetCurrentPlayer() is not { } self)
        {
            return;
        }

        foreach (City city in self.GetCities())
        {
            controller.UpdateCity(self, city, controller.GetCameraTile(), null, null, false);
        }
    }

    /// <summary>
    /// Reloads the viewed realm: its cache expires (kept until the answers come), and the world map, when it
    /// shows, puts its cities away and places the player's own and what is cached again.
    /// </summary>
    public void ExpireWorldMap()
    {
        if (RealmController.Get() is not { } realms)
        {
            return;
        }

        // The expiry happens in every HUD state; only the redraw below depends on the world map
        // being shown.
        realms.GetRealmCache(controller.GetViewingRealm(), false).Expire(false);
        if (CurrentHudState.Manager?.GetState() == HudState.WorldMap)
        {
            // The cities are put away before LoadPlayer places the player's own again; the other
            // way round, those would be put away as well.
            controller.DeactivateCities();
            controller.LoadPlayer();
            controller.TriggerWorldUpdate(false);
        }
    }

    /// <summary>After the home city was destroyed, the map goes back to where the player's new home stands.</summary>
    public void ReturnHome()
    {
        // Nothing moves when the map is not being viewed, or when there is no current player or
        // the player has no realm to return to.
        if (!controller.IsViewingWorldMap() || Player.GetCurrentPlayer() is not { } self || !self.HasRealm())
        {
            return;
        }

        // From the region view only the HUD state changes. Otherwise a home in the viewed realm
        // needs just a camera move, and a home in another realm needs the full switch.
        if (CurrentHudState.Manager!.GetState() == HudState.RegionView)
        {
            CurrentHudState.Manager.SetState(HudState.WorldMap, false);
        }
        else if (controller.GetViewingRealm() == self.GetRealmUid())
        {
            controller.ZoomToHome();
        }
        else
        {
            ShowRealmFromHome(self.GetRealmUid());
        }
    }

    /// <summary>
    /// After a relocation the map follows the city to its realm when it shows a realm of the same kind, and
    /// otherwise the heads-up display goes back to the world map.
    /// </summary>
    public void ChangeViewAfterRelocation(City city)
    {
        if (CurrentHudState.Manager is not { } hud || !controller.IsViewingWorldMap())
        {
            return;
        }

        // A city without an owner counts as realm 0, and the comparisons below run with that
        // value.
        long ownerRealm = city.Owner?.GetRealmUid() ?? 0;
        // Example: viewing realm 7 when the city lands in realm 9 of the same subtype switches to
        // 9 in place; with a different subtype, or from the region view, the code falls through to
        // SetState.
        if (hud.GetState() != HudState.RegionView && controller.GetViewingRealmSubtype() == SharedRealmUtils.GetRealmSubtype(ownerRealm))
        {
            if (controller.GetViewingRealm() == ownerRealm)
            {
                controller.ZoomToHome();
            }
            else
            {
                ShowRealmFromHome(ownerRealm);
            }

            return;
        }

        hud.SetState(HudState.WorldMap, false);
    }

    private void ShowRealmFromHome(long realmUid)
    {
        // The viewed realm is set first, so that the camera reset, the player load and the forced
        // update all run with the new realm as the one being viewed.
        controller.View.SetViewingRealm(realmUid);
        controller.ResetCameraToHome();
        controller.LoadPlayer();
        controller.ForceWorldUpdate();
    }
}

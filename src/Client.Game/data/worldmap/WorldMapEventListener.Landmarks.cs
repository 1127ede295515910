using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

// Landmarks following the pushed locations and cities that stand for them, and the map's own copy of the
// current player's cities.
public partial class WorldMapEventListener
{
    /// <summary>The landmark's object and the viewed realm's capturable of the location's subtype take the location.</summary>
    public void UpdateLandmark(Location location)
    {
        controller.GetLandmark(location.Subtype)?.UpdateLandmarkLocation(location);
        CapturableController.Get(controller.GetViewingRealm())?.UpdateCapturable(location.Subtype, new Capturable(location));
    }

    /// <summary>The landmark a city holds takes the city, and its capturable the city's owner; not while the city teleports.</summary>
    public void UpdateLandmark(City city)
    {
        if (city.Teleporting)
        {
            LogUtils.LogWarning("City is teleporting, ignoring landmark update");
            return;
        }

        controller.GetLandmark(city.Capturable)?.UpdateLandmarkCity(city);
        if (city.Owner is { } owner)
        {
            CapturableController.Get(controller.GetViewingRealm())?.UpdateCapturable(city.Capturable, new Capturable(owner));
        }
    }

    /// <summary>Whether the realm holds a capturable of the location's subtype.</summary>
    public static bool IsCapturableEvent(long realmUid, Location location) => CapturableController.Get(realmUid)?.GetCapturable(location.Subtype) != null;

    /// <summary>Shows a city that appeared; the current player's own is shown from the player's own copy.</summary>
    public void AddControllerCity(City city)
    {
        if (Player.GetCurrentPlayer() is not { } self)
        {
            return;
        }

        if (city.Owner?.GetUniqueId() == self.GetUniqueId())
        {
            if (self.GetCity(city.GetUniqueId()) is not { } own)
            {
                LogUtils.LogError("AddCity does not have this city, ignoring");
                return;
            }

            city = own;
        }

        controller.AddCity(city);
    }

    /// <summary>Refreshes a city's object; the current player's own is refreshed from the player's own copy.</summary>
    public void UpdateControllerCity(Player player, City city, bool spawn)
    {
        if (Player.GetCurrentPlayer() is not { } self)
        {
            return;
        }

        if (player.GetUniqueId() == self.GetUniqueId())
        {
            if (self.GetCity(city.GetUniqueId()) is not { } own)
            {
                LogUtils.LogError("UpdateCity does not have this city, ignoring");
                return;
            }

            (player, city) = (self, own);
        }

        controller.UpdateCity(player, city, controller.GetCameraTile(), null, null, spawn);
    }

    public void AddControllerTerritoryNode(TerritoryNode node) => controller.AddTerritoryNode(node);

    private static bool HoldsLandmark(City city) => !string.IsNullOrEmpty(city.Capturable);
}

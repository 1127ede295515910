/*
 * Turns a build report into an outpost on the client. HandleInteractBuild creates and registers
 * the city, fits its core structure, moves the carrier, units and hero over from the march, claims
 * ground through StampOutpostTerritory and then completes the march. Troops are copied to the city
 * before the march is emptied, and the march is emptied before it completes. An unknown core
 * subtype is logged, but the city is still founded without a core.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>A march founded an outpost: the new city, its core structure, and the march's troops stationed in it.</summary>
public partial class MarchNotificationProcessor
{
    private void HandleInteractBuild(Player player, InteractBuildMarchNotification notification)
    {
        if (player.GetMarch(notification.marchId) is not { } march)
        {
            LogUtils.LogError("March not found!");
            return;
        }

        if (City.Create(City.OutpostSubtype) is not { } city)
        {
            LogUtils.LogError("No city document for subtype: " + City.OutpostSubtype);
            return;
        }

        // The id comes from the report, and it is set with the position and tag before AddCity, so
        // the player's cities receive one that is already identified and placed.
        city.UniqueIdObject.SetUniqueId(notification.cityUid);
        city.X = notification.destinationX;
        city.Y = notification.destinationY;
        city.Tag = player.GetNextCityTag();
        player.AddCity(city);
        player.Inventory.TakeItem(SharedMarchDefines.MobileOutpostVehicleItem, 1, ActionType.BuildOutpost, ActionLocation.March, city, 0);

        // The result is null both when there is no mold manager and when the subtype is unknown.
        var core = (Structure?)MoldManager.Get()?.GetMold<StructureMold>(Structure.MoldType, notification.structureSubtype);
        if (core == null)
        {
            LogUtils.LogError("No structure document for subtype: " + notification.structureSubtype);
        }
        else
        {
            core.GetUidObject().SetUniqueId(notification.structureUid);
            city.AddStructure(core);
            player.AdjustCounter("built_" + notification.structureSubtype, 1);
            SharedUpgradeUtils.EndUpgrade(core, false);
        }

        // HasCarrier guards the index below, and only the first assigned carrier is recorded,
        // since the city has a single CarrierId.
        if (march.HasCarrier() && SharedMarchDefines.CarrierCityAssignment)
        {
            city.CarrierId = march.GetAllAssignedCarriers()[0].Id;
        }

        // This must come before the march's units are cleared further down, or the city would be
        // given an empty list.
        city.AddUnits(march.GetUnits());
        if (march.Hero is { } hero && core != null)
        {
            // The hero stays with the outpost it founded, not in the home city.
            core.AddHero(hero);
            SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Stationed));
        }

        StampOutpostTerritory(player, city, core);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeCityEvent(new CityEventArgs(city, CityEventType.OutpostCreated));
        // Without a core structure to hold it the hero goes home with the march.
        march.GetUnits().Clear();
        if (core != null)
        {
            march.Hero = null;
        }

        // Whatever now belongs to the outpost has been detached by this point, so completing the
        // march does not bring it home as well.
        march.Complete(true, false);
        WorldMarchInteractDespawn(player, march);
        // A location still cached on the outpost's cell is taken off the map, because the city now
        // stands there.
        if (GetLocationFromCache(city.X, city.Y) is { } location)
        {
            DespawnLocation(location);
        }
    }

    // A harvest outpost claims its own cell; any other claims the ground around it.
    private static void StampOutpostTerritory(Player player, City city, Structure? core)
    {
        if (GetRealmCache(player) is not { } cache)
        {
            return;
        }

        // Without an alliance, or without the right to capture, the ground is still stamped, but
        // with -1.
        long allianceUid = player.HasAlliance() && player.CanCaptureTerritory() ? player.GetAllianceUid() : -1;
        // A null core does not compare equal to true, so an outpost without a core claims its
        // surroundings.
        if (core?.IsHarvestOutpost() == true)
        {
            cache.UpdateTerritory(city.X, city.Y, allianceUid);
        }
        else
        {
            cache.UpdateSurroundingTerritory(city.X, city.Y, allianceUid, true);
        }
    }
}

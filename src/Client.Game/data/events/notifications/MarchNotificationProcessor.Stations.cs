/*
 * Moves units and heroes between marches and the places that hold them: allied cities, the
 * player's own cities, territory nodes and rallies. Arrival handlers find the march by the
 * report's id, pass on what it carries and end it, all but the assist through HandOverAndComplete,
 * which empties it first so that nothing comes back twice. Return handlers go the other way and
 * build a new march in the Returning stage. CreateHeroReturnMarch does the same for a hero a
 * captor let go, and takes the hero's record off the captive list.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>Troops that leave the player's hands for a while: stationed with allies, moved between cities,
/// sent to rallies and territory nodes, and heroes a captor let go.</summary>
public partial class MarchNotificationProcessor
{
    /// <summary>Tells the map that the march is gone; the model changes are the handler's.</summary>
    public virtual void WorldMarchInteractDespawn(Player player, March march)
    {
        // The world map has no march view yet; nothing to tell.
    }

    /// <summary>
    /// Does nothing while there are no player events to raise on; the units are optional, and some
    /// callers leave them out.
    /// </summary>
    private static void RaiseUnitEvent(UnitEventType type, List<Unit>? units = null) =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeUnitEvent(new StationedUnitEventArgs(type, units));

    /// <summary>Ends a march whose units and hero have gone elsewhere, so completing it gives nothing back.</summary>
    private void HandOverAndComplete(Player player, March march, bool interact)
    {
        // Callers must have passed on the units and the hero by now, because the march lets go of
        // both here.
        march.GetUnits().Clear();
        march.Hero = null;
        if (interact)
        {
            march.Interact();
        }

        march.Complete(true, false);
        WorldMarchInteractDespawn(player, march);
    }

    private static void HandleReceivedAssist(Player player, MarchNotification notification)
    {
        // Without a city at the cell the units are stationed nowhere, yet the arrival event below
        // is raised all the same.
        if (player.GetCity(notification.destinationX, notification.destinationY) is { } city)
        {
            city.StationAssistUnits(notification.units, notification.ownerName, notification.ownerIcon);
        }
        else
        {
            LogUtils.LogWarning("Received an assist at a location that does not have a city: " + notification.destinationX + ", " + notification.destinationY);
        }

        RaiseUnitEvent(UnitEventType.AssistArrived, notification.units);
    }

    private static void HandleAssistDeparted(Player player, MarchNotification notification)
    {
        // The units leave the first structure that is a unit station. With no city, no station or
        // no units in the report nothing is removed, but the departure is still announced.
        if (player.GetCity(notification.destinationX, notification.destinationY) is { } city
            && city.GetStructures().FirstOrDefault(structure => structure.IsUnitStation()) is { } station
            && notification.units != null)
        {
            station.RemoveUnits(notification.units);
        }

        RaiseUnitEvent(UnitEventType.AssistDeparted);
    }

    private void HandleInteractAssist(Player player, TargetMarchNotification notification)
    {
        // Recorded before the march is looked up, so the troops count as stationed with the ally
        // even when the march can't be found.
        player.AddStationedUnits(StationedUnits.Create(
            notification.destinationX, notification.destinationY, notification.targetOwnerUid, notification.targetOwnerName,
            notification.targetOwnerIcon, notification.units ?? []));
        if (player.GetMarch(notification.marchId) is not { } march)
        {
            LogUtils.LogError("Could not find interact assist for march");
            return;
        }

        // The stationed record now stands for these units, so they are cleared before Complete,
        // which could otherwise give them back as well.
        march.GetUnits().Clear();
        march.Interact();
        march.Complete(true, false);
        WorldMarchInteractDespawn(player, march);
        RaiseUnitEvent(UnitEventType.ArrivedAlly);
    }

    private static void HandleStationReturning(Player player, TargetMarchNotification notification)
    {
        // The record is found by owner and cell, the same values HandleInteractAssist created it
        // with.
        player.RemoveStationedUnits(notification.targetOwnerUid, notification.destinationX, notification.destinationY);
        var march = March.Create(player, notification.startX, notification.startY, notification.destinationX, notification.destinationY, MarchIntent.Assist);
        AddUnits(march, notification.units);
        // The units, stage and target details are all set before AddMarch, so the march is
        // complete when it joins the player's marches.
        march.Stage = MarchStage.Returning;
        march.DestinationName = notification.targetOwnerName;
        march.DestinationPlayerIcon = notification.targetOwnerIcon;
        player.AddMarch(march);
        RaiseUnitEvent(UnitEventType.DepartedAlly);
    }

    private void HandleInteractTransfer(Player player, MarchNotification notification)
    {
        if (player.GetMarch(notification.marchId) is not { } march)
        {
            LogUtils.LogError("March not found!");
            return;
        }

        var city = player.GetCity(notification.destinationX, notification.destinationY);
        // The city may have left the cell while the march was under way; the home city then takes
        // the units and the hero.
        if (city == null)
        {
            LogUtils.LogWarning("Destination city move, returning transfer to home city.");
            city = player.GetHome();
        }

        if (city != null)
        {
            // Has to happen before HandOverAndComplete, which clears the very list that is read
            // here.
            city.AddUnits(march.GetUnits());
            if (march.Hero is { } hero)
            {
                city.GetPrimaryHeroStructure()?.AddHero(hero);
                SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Stationed));
            }
        }

        HandOverAndComplete(player, march, false);
    }

    private void HandleInteractReinforce(Player player, InteractReinforceNotification notification)
    {
        if (player.GetMarch(notification.marchId) is not { } march)
        {
            LogUtils.LogError("March not found!");
            return;
        }

        // A city's reinforcement names no node.
        if (notification.ReinforcedTerritoryNode && player.HasAlliance())
        {
            if (player.RetrieveAlliance()?.GetTerritoryNode(notification.territoryNodeUid) != null)
            {
                LogUtils.LogWarning("Add/fire event for reinforcing territory node");
            }
            else
            {
                LogUtils.LogError("Territory node not found.");
            }
        }

        // Reached for a city's reinforcement as well as for a node's. Passing true makes the march
        // interact before it completes, which the transfer and join-rally handlers leave out.
        HandOverAndComplete(player, march, true);
    }

    private static void HandleReinforceReturning(Player player, MarchNotification notification)
    {
        if (player.Controller == null || !player.HasAlliance())
        {
            return;
        }

        player.RemoveReinforcedUnits(player.GetAllianceUid(), notification.destinationX, notification.destinationY);
        // Only the record removed above is special to reinforcements; the way home is shared with
        // rally troops, so this march gets the JoinRally intent too.
        HandleJoinRallyReturning(player, notification);
    }

    private static void HandleJoinRallyReturning(Player player, MarchNotification notification)
    {
        // The start city may be gone, and the home city then stands in. With neither, the march is
        // made from the report's coordinates alone.
        var start = player.GetCity(notification.startX, notification.startY) ?? player.GetHome();
        var march = start != null
            ? March.Create(start, player, notification.destinationX, notification.destinationY, MarchIntent.JoinRally)
            : March.Create(player, notification.startX, notification.startY, notification.destinationX, notification.destinationY, MarchIntent.JoinRally);
        AddUnits(march, notification.units);
        march.Stage = MarchStage.Returning;
        march.DestinationName = player.GetName();
        march.DestinationPlayerIcon = player.PlayerIcon;
        if (!march.IsInstant())
        {
            player.AddMarch(march);
            return;
        }

        // Already at home: the troops are back at once, with no march on the map.
        march.Id = player.NextMarchId();
        // The units are still in the march here, unlike in HandOverAndComplete, because completing
        // it is what brings them back.
        march.Complete(true, true);
    }

    private void HandleInteractJoinRally(Player player, TargetMarchNotification notification)
    {
        if (player.Controller is not { } controller)
        {
            return;
        }

        if (player.GetMarch(notification.marchId) is not { } march)
        {
            LogUtils.LogError("March does not exist");
            return;
        }

        // The rally belongs to the target's owner, so it is looked up by that uid and not by the
        // player's. The units join only when the alliance, the cache, the rally and its room are
        // all there.
        if (player.HasAlliance() && controller.GetRallyCache() is { } rallies
            && rallies.GetBriefingRally(notification.targetOwnerUid) is { } rally && rally.GetSituationRoom() is { } room)
        {
            // Units from a start cell where the player has no city are entered with -1 as their
            // city.
            long cityUid = player.GetCity(notification.startX, notification.startY)?.GetUniqueId() ?? -1;
            long sum = 0;
            foreach (var unit in march.GetUnits())
            {
                room.AddUnitGroup(player.GetUniqueId(), cityUid, unit);
                // The counter gets the whole contribution at once: units of 300 and 200 add 500.
                sum += unit.Quantity;
            }

            // Read back after the loop, so the player's own record of rallied units is made from
            // the group with the units just added.
            if (room.GetUnitGroup(player.GetUniqueId()) is { } group)
            {
                player.AddRalliedUnits(notification.targetOwnerUid, notification.destinationX, notification.destinationY, group);
            }

            player.AdjustCounter("rally_contribution", sum);
            SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.UnitsContributed, rally));
        }

        // Must follow the loop above, since it clears the units that the loop hands to the room.
        HandOverAndComplete(player, march, false);
    }

    /// <summary>A captor let the player's oldest captive hero go: the hero walks home from the captor's city.</summary>
    public static void CreateHeroReturnMarch(Player player, MarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        var captives = player.NetworkCapturedHeroes;
        // Checked before anything changes: with no captives, or a first record without a hero, the
        // list stays as it is and no march is made.
        if (captives is not { Count: > 0 } || captives[0].GetHero() is not { } hero)
        {
            LogUtils.LogError("Hero released, but unable to find hero in captured heroes list.");
            return;
        }

        // Kept aside because the captor's name and icon are still needed after the record has left
        // the list.
        CapturedHeroes record = captives[0];
        captives.RemoveAt(0);
        if (captives.Count == 0)
        {
            player.SetCapturedHeroes(null);
        }

        var march = March.Create(player, notification.startX, notification.startY, notification.destinationX, notification.destinationY, MarchIntent.Prisoner);
        march.Hero = hero;
        // A record without a name leaves both the name and the icon of the march as they were
        // created.
        if (record.PlayerName != null)
        {
            march.DestinationName = record.PlayerName;
            march.DestinationPlayerIcon = record.PlayerIcon;
        }

        march.Stage = MarchStage.Returning;
        player.AddMarch(march);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Released));
    }

    /// <summary>
    /// Release and return are handled alike, and each call takes the first captive off the list.
    /// Calling both for the same hero would send the next captive home too: with two captives, the
    /// list would end up empty.
    /// </summary>
    public static void HandleHeroReleased(Player player, MarchNotification notification) => CreateHeroReturnMarch(player, notification);

    public static void HandleHeroReturned(Player player, MarchNotification notification) => CreateHeroReturnMarch(player, notification);

    private static void AddUnits(March march, List<Unit>? units)
    {
        // A report without units is allowed and leaves the march empty.
        foreach (var unit in units ?? [])
        {
            march.GetUnits().Add(unit);
        }
    }
}

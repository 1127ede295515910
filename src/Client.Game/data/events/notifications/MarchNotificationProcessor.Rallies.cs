/*
 * Keeps the player's own rally in step with the server's reports. The rally structure of the home
 * city, the situation room, gathers the unit groups: HandleReceivedJoinRally adds another member's
 * units while the rally is in progress. HandleRallyStart then moves the groups, carriers and
 * target into a new Rally march and clears the room. Both need an alliance, a home city and that
 * structure, and change nothing when one is missing.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>The player's own rally: sent off by the server, and joined by other members' troops.</summary>
public partial class MarchNotificationProcessor
{
    private const string NotInAllianceError = "Rally started but the player is not in an alliance";
    private const string RallyTargetLocation = "location";

    private static void HandleRallyStart(Player player, MarchNotification notification)
    {
        if (!player.HasAlliance())
        {
            LogUtils.LogError(NotInAllianceError);
            return;
        }

        if (player.GetHome() is not { } home || SharedPlayerUtils.GetServiceNoErrors<ICityService>() is not { } cities)
        {
            return;
        }

        if (cities.GetRallyStructure(home) is not { } room)
        {
            LogUtils.LogError("Rally started but the player does not have a situation room");
            return;
        }

        // Checked before the march is created, so a start without troops adds no empty march and
        // leaves the room as it was.
        if (room.UnitGroups.Count == 0)
        {
            LogUtils.LogError("Rally started but the situation room does not have any unit groups");
            return;
        }

        var march = March.Create(home, player, notification.destinationX, notification.destinationY, MarchIntent.Rally);
        march.AllianceUid = player.GetAllianceUid();
        march.GetUnitGroups().AddRange(room.UnitGroups);
        foreach (var carrier in room.RallyAssignedCarriers ?? [])
        {
            // Cloned so that the march has carriers of its own, apart from those of the room that
            // is cleared below.
            march.GetAllAssignedCarriers().Add(carrier.Clone());
        }

        // A location target is stored by its subtype, any other target by name and player icon.
        if (room.RallyTargetType == RallyTargetLocation)
        {
            march.DestinationSubtype = room.RallyTargetName;
        }
        else
        {
            march.DestinationName = room.RallyTargetName;
            march.DestinationPlayerIcon = room.RallyTargetPlayerIcon;
        }

        player.AddMarch(march);
        // Has to come last: the groups, carriers and target above are all read from the room.
        room.ClearRally();
    }

    private static void HandleReceivedJoinRally(Player player, ReceivedJoinRallyNotification notification)
    {
        if (!player.HasAlliance())
        {
            LogUtils.LogError(NotInAllianceError);
            return;
        }

        if (player.GetHome() is not { } home || SharedPlayerUtils.GetServiceNoErrors<ICityService>() is not { } cities)
        {
            return;
        }

        if (cities.GetRallyStructure(home) is not { } room || !SharedRallyUtils.IsRallyInProgress(room))
        {
            LogUtils.LogError("Rally started but the situation room does not have a rally");
            return;
        }

        // Only other members' troops are entered from this report; one about the player's own is
        // passed over without an error.
        if (notification.ownerUid == player.GetUniqueId())
        {
            return;
        }

        // A member has one group per rally, so a repeated report is dropped here and cannot add
        // the same units twice.
        if (room.HasUnitGroupFor(notification.ownerUid))
        {
            LogUtils.LogError("Rally already has unit group for player with uid: " + notification.ownerUid);
            return;
        }

        room.AddUnitGroups(notification.ownerUid, notification.originUid, notification.units ?? []);
        // AddUnitGroups takes no name or icon, so they are set on the new group before the event
        // goes out.
        if (room.GetUnitGroup(notification.ownerUid) is { } group)
        {
            group.SetOwnerName(notification.ownerName);
            group.SetOwnerIcon(notification.ownerIcon);
        }

        // The rally is looked up by the player's own uid, as the player leads it. Without a rally
        // cache the units stay in the room, but no event is raised.
        if (player.Controller?.GetRallyCache() is { } rallies)
        {
            SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.UnitsContributed, rallies.GetBriefingRally(player.GetUniqueId())));
        }
    }
}

/*
 * Follows an alliance rally through three reports: opened, set off, and fought at its target.
 * HandleRally refreshes the member list and then fills a rally room and adds the rally to the
 * rally cache; HandleRallyStart finds it there while it is briefing and gives it a march;
 * HandleInteractRally finds it deployed and turns it back or completes it. The rally cache is the
 * state these steps share, so each later step depends on what an earlier one left there. When a
 * start or a survived fight finds no matching rally, the cache is told to request the rallies
 * instead of the report being applied.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Events.Notifications;

// Rallies opened, set off and fought at their target.
public partial class AllianceNotificationProcessor
{
    /// <summary>
    /// Matched against the room's RallyTargetType in MemberRallyMarch: with this type the target
    /// name is stored as a destination subtype, with another type as a destination name.
    /// </summary>
    private const string LocationTarget = "location";

    /// <summary>The rally is listed once a fresh member list is in, so that its owner is known.</summary>
    private static void HandleRally(Player player, RallyAllianceNotification notification)
    {
        if (player.NetworkAlliance is not { } alliance || RallyCache() == null
            || GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache() is not { } alliances)
        {
            return;
        }

        AllianceContainer container = alliances.GetContainer(alliance.GetUniqueId(), AllianceSystemCache.RefreshSeconds);
        // Declared as null first so that the lambda below can refer to itself and unsubscribe.
        // Without that, a later member refresh on the same container would add this rally to the
        // cache again.
        EventHandler<RetrievedEventArgs<List<Player>>>? created = null;
        created = (_, _) =>
        {
            container.MembersRetrieved -= created;
            OnAllianceMembersRetrievedCreateRally(notification, container);
        };
        // Subscribed before the refresh is forced, so that an answer raised during the call itself
        // is still heard.
        container.MembersRetrieved += created;
        container.ForceMemberRefresh();
    }

    private static void OnAllianceMembersRetrievedCreateRally(RallyAllianceNotification notification, AllianceContainer container)
    {
        // This runs when the members arrive, which may be later than the report, so the player,
        // the alliance and the cache are looked up again instead of being carried over from
        // HandleRally.
        if (Player.GetCurrentPlayer() is not { NetworkAlliance: not null } player || RallyCache() is not { } cache)
        {
            return;
        }

        Player? owner;
        Structure? room;
        if (notification.playerUid == player.GetUniqueId())
        {
            owner = player;
            if (SharedPlayerUtils.GetServiceNoErrors<ICityService>() is not { } cities || player.GetHomeCity() is not { } home)
            {
                return;
            }

            // The player's own rally uses the room found in the home city, so the target and
            // timing written below land on that structure.
            room = cities.GetRallyStructure(home);
        }
        else
        {
            // A member missing even from the refreshed list cannot own a listed rally, so the
            // report is dropped without an event or a request.
            owner = container.GetCachedPlayer(notification.playerUid);
            if (owner == null || SharedPlayerUtils.GetServiceNoErrors<IStructureService>() is not { } structures)
            {
                return;
            }

            room = (Structure?)MoldManager.Get()?.GetMold<StructureMold>(structures.GetRallyStructureSubtype());
            if (room != null)
            {
                // The room needs a city with an owner: HandleRallyStart skips a room without one,
                // and MemberRallyMarch takes the march's origin and alliance from it.
                room.City = owner.GetHomeCity() ?? StandInHome(owner, notification);
            }
        }

        if (room == null)
        {
            return;
        }

        room.RallyTargetType = notification.targetType;
        room.RallyTargetX = notification.targetX;
        room.RallyTargetY = notification.targetY;
        room.RallyTargetName = notification.targetName;
        room.RallyTargetPlayerIcon = notification.targetPlayerIcon;
        room.RallyCapacity = notification.capacity;
        room.RallyDuration = notification.seconds;
        // The start time is the moment the rally sets off, not when it was opened: sent at 1000
        // with 300 seconds to gather, it starts at 1300.
        room.RallyStartTime = notification.notification.GetSentTime() + notification.seconds;
        // A carrier id of zero or less means the rally has none, and the room's carrier is then
        // left as it is.
        if (notification.carrierId > 0)
        {
            room.SetRallyCarrier(new AssignedCarrier(notification.carrierId, notification.carrierSubtype, notification.carrierLevel));
        }

        cache.AddCreatedRally(new Rally(notification.playerName, owner.PlayerIcon, notification.realmUid, room, null));
    }

    // A member whose cities the client does not hold gathers the rally in a home city known only by the report.
    private static City StandInHome(Player owner, RallyAllianceNotification notification)
    {
        var city = City.Create(City.HomeSubtype) ?? new City(City.MoldType, City.HomeSubtype);
        city.Owner = owner;
        city.UniqueIdObject.SetUniqueId(notification.cityUid);
        city.X = notification.cityX;
        city.Y = notification.cityY;
        return city;
    }

    /// <summary>The briefing rally sets off: the player's own with its rally march, a member's with the march the others see.</summary>
    private static void HandleRallyStart(Player player, RallyStartAllianceNotification notification)
    {
        if (player.NetworkAlliance == null || RallyCache() is not { } cache)
        {
            return;
        }

        if (cache.HasRallies() && cache.GetBriefingRally(notification.playerUid) is { } rally)
        {
            // If the player's own rally march is not known yet, control falls through to the room
            // below and a march is built from the report as for a member.
            if (notification.playerUid == player.GetUniqueId() && player.GetRallyMarch() is { } own)
            {
                rally.Start(own);
                return;
            }

            if (rally.GetSituationRoom() is { City: { } city } room)
            {
                rally.Start(MemberRallyMarch(room, city, notification));
                return;
            }
        }

        // Reached when no briefing rally matches, or when the match has no room with a city to
        // build a march from.
        cache.RequestRallies();
    }

    /// <summary>
    /// Builds the march from what HandleRally stored in the room, since the start report is read
    /// here just for the march id and the target coordinates. The stage is set to marching at once
    /// because the briefing is over.
    /// </summary>
    private static March MemberRallyMarch(Structure room, City city, RallyStartAllianceNotification notification)
    {
        var owner = city.Owner as Player;
        var march = March.Create(city, owner, notification.targetX, notification.targetY, MarchIntent.Rally);
        march.Id = notification.marchId;
        march.Stage = MarchStage.Marching;
        // An owner that is not a Player leaves the march with alliance 0.
        march.AllianceUid = owner?.GetAllianceUid() ?? 0;
        // The spread hands over a new collection holding the room's groups, not the room's own
        // collection.
        march.AddUnitGroups([.. room.UnitGroups]);
        if (room.RallyTargetType == LocationTarget)
        {
            march.DestinationSubtype = room.RallyTargetName;
        }
        else
        {
            march.DestinationName = room.RallyTargetName;
            march.DestinationPlayerIcon = room.RallyTargetPlayerIcon;
        }

        return march;
    }

    /// <summary>
    /// A rally fought at its target: the player's share of the losses leaves the player's power, and the rally
    /// is over when it was wiped out, else it turns for home.
    /// </summary>
    private static void HandleInteractRally(Player player, AllianceMarchNotification notification)
    {
        long uid = player.GetUniqueId();
        // Power is taken here just for a player who joined or defended against someone else's
        // rally; for the rally's owner this block does nothing. The attacking side is checked
        // first, and a player on neither side loses nothing.
        if (notification.ownerUid != uid)
        {
            CombatResult result = notification.combatResult;
            MarchArmy? army = result.attacker.ContainsPlayer(uid) ? result.attacker : result.defender.ContainsPlayer(uid) ? result.defender : null;
            if (army != null)
            {
                player.SubtractPower(army.GetPowerLoss(uid, 0), PowerChangeSource.RallyCombat);
            }
        }

        // A draw or a defeat with annihilation leaves no army to bring home. This is settled
        // before the alliance and cache checks below, so completion does not depend on them here.
        if (notification.outcome is CombatOutcome.DrawAnnihilation or CombatOutcome.DefeatAnnihilation)
        {
            if (CompleteRally(notification.ownerUid) is { } completed)
            {
                SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Completed, completed));
            }

            return;
        }

        if (player.NetworkAlliance == null || RallyCache() is not { } cache)
        {
            return;
        }

        if (!cache.HasRallies() || cache.GetDeployedRally(notification.ownerUid) is not { } rally)
        {
            // The fight shows that a rally is under way which the cache does not hold as deployed,
            // so the list is requested and no combat event is raised.
            cache.RequestRallies();
            return;
        }

        // The way home is worked out afresh from here, whatever the report's march said.
        rally.GetMarch()?.Return();
        // Raised after the march has turned, so listeners that read the rally see it on its way
        // home.
        SharedPlayerUtils.GetPlayerEvents()?.InvokeRallyEvent(new RallyEventArgs(RallyEventType.InteractCombat, rally));
    }
}

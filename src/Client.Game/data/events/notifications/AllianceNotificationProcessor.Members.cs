/*
 * Applies membership notifications to the cached alliance: joins, leaves, kicks, renames, rank and
 * leader changes, and mutinies. The handlers change the cached players first and raise the
 * alliance event last, so listeners read the new state. A join is handed to AllianceJoinHandler,
 * while leaves and kicks go through WhenAllianceKnown, which can hold the event back until the
 * alliance record arrives. The others raise at once, and return without an event when the alliance
 * or a player they depend on is not held.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Events.Notifications;

public partial class AllianceNotificationProcessor
{
    private static void HandleJoinNotification(AllianceNotification notification, AllianceContainer? container)
    {
        if (container != null)
        {
            new AllianceJoinHandler(notification, container).Start();
        }
    }

    private static void HandleAllianceLeave(AllianceNotification notification, AllianceContainer? container)
    {
        AllianceNotificationUtils.RemoveAllianceMember(notification.playerUid, container);
        // The event carries only the uid, because the member has already been taken out of the
        // container.
        WhenAllianceKnown(container, alliance => new AlliancePlayerUidEventArgs(alliance, AllianceEventType.MemberLeave, notification.playerUid));
    }

    private static void HandleKickNotification(AllianceTargetNotification notification, AllianceContainer? container)
    {
        // Here the member who goes is targetUid, unlike a leave, where it is playerUid.
        AllianceNotificationUtils.RemoveAllianceMember(notification.targetUid, container);
        WhenAllianceKnown(container, alliance =>
            new AlliancePlayerSourceTargetUidEventArgs(alliance, AllianceEventType.MemberKicked, notification.targetUid, notification.playerUid));
    }

    /// <summary>Raises at once with the held alliance, else once when the record next arrives.</summary>
    private static void WhenAllianceKnown(AllianceContainer? container, Func<Alliance, AllianceEventArgs> create)
    {
        if (container == null)
        {
            return;
        }

        // The event args are built by the callback only once an alliance is found, since they need
        // the record itself.
        if (container.GetCachedAllianceWithoutLookup() is { } cached)
        {
            Raise(create(cached));
            return;
        }

        void OnRetrieved(object? sender, RetrievedEventArgs<Alliance> args)
        {
            // Taken off before anything else so that one notification raises at most one event,
            // however often the alliance is retrieved later. A null result is logged and the event
            // is dropped.
            container.AllianceRetrieved -= OnRetrieved;
            if (args.Value is { } alliance)
            {
                Raise(create(alliance));
            }
            else
            {
                LogUtils.LogError("Failed to find alliance");
            }
        }

        // Nothing is requested here; the event waits for the container's next AllianceRetrieved.
        container.AllianceRetrieved += OnRetrieved;
    }

    private static void HandlePlayerNameChange(Player player, AllianceNotification notification, AllianceContainer? container)
    {
        // Without a held member list there is no cached name to correct, so this is not an error.
        // A held list that lacks the player is logged.
        if (container is not { } held || !held.HasMembersCached())
        {
            return;
        }

        if (held.GetCachedPlayer(notification.playerUid) is not { } member)
        {
            LogUtils.LogError("Failed to find player to update for name change.");
            return;
        }

        member.Name = notification.playerName;
        Raise(new AllianceMemberEventArgs(player.NetworkAlliance, AllianceEventType.NameChanged, member));
    }

    private static void HandleRankChange(Player player, AllianceRankNotification notification, AllianceContainer? container)
    {
        // The player's own rank is set on the current player object, so it works without a member
        // list. Another member is changed only when found in the held list.
        Player? target = notification.targetUid == player.GetUniqueId()
            ? player
            : container is { } held && held.HasMembersCached() ? held.GetCachedPlayer(notification.targetUid) : null;
        if (target == null)
        {
            return;
        }

        target.AllianceRank = AllianceRank.GetRankBySubtype(notification.newRank);
        // The notification already names the resulting rank, so the source only picks the event
        // type. Anything other than Promote is reported as a demotion.
        AllianceEventType type = notification.source == NotificationSource.Promote ? AllianceEventType.MemberPromote : AllianceEventType.MemberDemote;
        Raise(new AllianceMemberEventArgs(player.NetworkAlliance, type, target));
    }

    /// <summary>The previous leader steps down one rank; it is looked up before the new leader's rank changes.</summary>
    private static void HandleLeaderChange(Player player, AllianceTargetNotification notification, AllianceContainer? container)
    {
        if (container is not { } held || !held.HasMembersCached() || held.GetCachedPlayer(notification.targetUid) is not { } target)
        {
            return;
        }

        AllianceRank? leaderRank = AllianceRank.GetLeaderRank();
        Player? previous = held.LookupMembers()?.Find(member => member.AllianceRank?.Subtype == leaderRank?.Subtype);
        target.AllianceRank = leaderRank;
        // The target may already hold the leader rank and be found as the previous leader; the
        // check keeps the new leader from being demoted straight away. When no previous leader is
        // found, the target is still promoted and the event still goes out.
        if (previous != null && previous != target)
        {
            previous.AllianceRank = AllianceRank.Demote(previous.AllianceRank);
        }
        else if (previous == null)
        {
            LogUtils.LogError("Failed to find previous leader, state may be inconsistent");
        }

        Raise(new AllianceMemberEventArgs(player.NetworkAlliance, AllianceEventType.MemberMakeLeader, target));
    }

    /// <summary>The leader a mutiny targets is stamped with the start; the views are told unless the player started it.</summary>
    private static void HandleMutinyStarted(Player player, AllianceStartMutinyNotification notification)
    {
        if (player.NetworkAlliance is not { } alliance)
        {
            return;
        }

        if (SharedAllianceUtils.GetAllianceContainer(alliance.GetUniqueId())?.GetCachedPlayer(notification.leaderUid) is { } leader)
        {
            // The stamp is the server time when this runs, not a time from the notification. If
            // the leader is not cached only the stamp is skipped; the event below does not depend
            // on it.
            leader.AllianceMutinyTime = TimerManager.GetServerTimeSeconds();
        }

        if (notification.playerUid != player.GetUniqueId())
        {
            // The member passed is the local player, not the targeted leader.
            Raise(new AllianceMemberEventArgs(alliance, AllianceEventType.MutinyStart, player));
        }
    }

    /// <summary>
    /// A mutineer took the lead: the old leader steps down one rank, and a realm leader's title held through the
    /// old leader's leadership, not a capture, passes to the new leader.
    /// </summary>
    private static void HandleMutinyClaimed(Player player, AllianceMutinyClaimNotification notification)
    {
        if (player.NetworkAlliance is not { } alliance
            || GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache() is not { } alliances)
        {
            return;
        }

        AllianceContainer container = alliances.GetContainer(alliance.GetUniqueId(), AllianceSystemCache.RefreshSeconds);
        // Both players must be cached, and the claimant must belong to the player's alliance,
        // before any rank is touched, so the two ranks change together or not at all.
        if (container.GetCachedPlayer(notification.playerUid) is not { } claimant
            || !claimant.HasAlliance() || claimant.GetAllianceUid() != player.GetAllianceUid()
            || container.GetCachedPlayer(notification.leaderUid) is not { } oldLeader)
        {
            return;
        }

        AllianceRank? leaderRank = AllianceRank.GetLeaderRank();
        claimant.AllianceRank = leaderRank;
        // The demotion counts from the leader rank and not from the old leader's cached rank, so
        // an outdated cached rank does not affect the result.
        oldLeader.AllianceRank = AllianceRank.Demote(leaderRank);
        // A missing home city also passes the Capturable test, as the null-conditional gives null.
        // With a non-null Capturable the title stays where it is.
        if (oldLeader.GetHomeCity()?.Capturable == null && oldLeader.Title != null && SharedTitleUtils.IsRealmLeader(oldLeader))
        {
            oldLeader.Title = null;
            // The old leader's title is already cleared here, whether or not the service is
            // available. The claimant receives it only if the service names a title subtype the
            // claimant does not hold yet.
            if (SharedPlayerUtils.GetServiceNoErrors<IAllianceService>() is { } service)
            {
                if (service.GetRealmLeaderTitleSubtype() is not { } title)
                {
                    LogUtils.LogError("Unable to find mothership leader title in the server config.");
                }
                else if (claimant.Title?.Subtype != title)
                {
                    SharedTitleUtils.GrantTitleByAlliance(claimant, title, claimant.GetAllianceUid());
                }
            }
        }

        // The ranks and title above are updated on the claimant's own client too; only the event
        // is left out there.
        if (notification.playerUid != player.GetUniqueId())
        {
            Raise(new AllianceMemberEventArgs(alliance, AllianceEventType.MutinyClaim, claimant));
        }
    }
}

/*
 * Removes a departed member or a settled invite from the data held for an alliance. Removing a
 * member touches three places in turn: the held member list, the alliance's member count and the
 * player cache. The methods work on what is already held and pass quietly over whatever is
 * missing.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>Takes members and invites out of what the client holds of an alliance when the server says they went.</summary>
public static class AllianceNotificationUtils
{
    public static void RemoveAllianceMember(long playerUid, long allianceUid) =>
        RemoveAllianceMember(playerUid, SharedAllianceUtils.GetAllianceContainer(allianceUid));

    public static void RemoveAllianceMember(long playerUid, AllianceContainer? container)
    {
        if (container != null)
        {
            // The list is asked for just when it is already held, so that a removal does not set
            // off a look-up.
            List<Player>? members = container.HasMembersCached() ? container.LookupMembers() : null;
            if (members != null)
            {
                // Takes out one entry, the last with this uid.
                int index = members.FindLastIndex(member => member.GetUniqueId() == playerUid);
                if (index >= 0)
                {
                    members.RemoveAt(index);
                }
            }

            if (container.GetCachedAllianceWithoutLookup() is { } alliance)
            {
                // A held list gives the exact count: 50 members less the one removed is 49, and it
                // stays right if the member was already gone. Without a list the old count is
                // lowered by one, so a repeated report would lower it again.
                alliance.NetworkMemberCount = members?.Count ?? alliance.NetworkMemberCount - 1;
            }
        }

        // Runs even without a container, since the player's cached copy is held apart from the
        // alliance.
        TryRemovePlayerFromCache(playerUid);
    }

    public static void RemoveInvites(Player player, long targetUid)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.NetworkAlliance is { } alliance)
        {
            // Removes the first invite for the target; with none, the list stays as it is.
            int index = alliance.GetInvites().FindIndex(invite => invite.TargetUniqueId == targetUid);
            if (index >= 0)
            {
                alliance.GetInvites().RemoveAt(index);
            }
        }
    }

    /// <summary>Drops the cached copy of a player, so that the next look-up fetches it fresh.</summary>
    public static void TryRemovePlayerFromCache(long playerUid)
    {
        var cache = GameClient.GetManager()?.GetPlayerSession()?.GetPlayerCache();
        if (cache != null && cache.HasContainer(playerUid))
        {
            cache.RemoveFromCache(playerUid);
        }
    }
}

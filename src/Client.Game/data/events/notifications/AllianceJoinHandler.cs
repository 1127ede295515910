/*
 * Carries one join from notification to event, with up to two waits on the way. Start drops the
 * player's invites and, if the member list is held, looks up the new member so that
 * OnMemberReceived can store it. TryDispatchMemberJoinedEvent then uses the alliance at hand or
 * subscribes for its arrival, and DispatchMemberJoinedEvent sets the member count before raising
 * MemberJoin.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Announces a new member once what the views need is there: the member's own data when the member list
/// is held, and the alliance record. It lives only through the callbacks it registers.
/// </summary>
public class AllianceJoinHandler
{
    private readonly AllianceNotification notification;
    private readonly AllianceContainer container;

    public AllianceJoinHandler(AllianceNotification notification, AllianceContainer container)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(container);
        this.notification = notification;
        this.container = container;
    }

    public void Start()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            AllianceNotificationUtils.RemoveInvites(player, notification.playerUid);
        }

        // With no member list held there is no entry to fill, so the lookup is skipped.
        if (!container.HasMembersCached())
        {
            TryDispatchMemberJoinedEvent();
            return;
        }

        var lookup = new PlayerLookupListTask(notification.playerUid);
        // Subscribed before Execute so that an answer delivered during the call is not missed. If
        // Execute returns false, the handler is taken off again and this join ends without an
        // event.
        lookup.PlayerReceived += OnMemberReceived;
        if (!lookup.Execute())
        {
            lookup.PlayerReceived -= OnMemberReceived;
        }
    }

    private void OnMemberReceived(object? sender, PlayerUpdateEventArgs args)
    {
        if (container.LookupMembers() is { } members)
        {
            // An entry with the same id is replaced, since a second one would list the member
            // twice and inflate the count taken from this list.
            int index = members.FindIndex(member => member.GetUniqueId() == args.Player.GetUniqueId());
            if (index >= 0)
            {
                members[index] = args.Player;
            }
            else
            {
                members.Add(args.Player);
            }
        }

        TryDispatchMemberJoinedEvent();
    }

    private void TryDispatchMemberJoinedEvent()
    {
        if (container.LookupAlliance() is { } alliance)
        {
            DispatchMemberJoinedEvent(alliance);
            return;
        }

        container.AllianceRetrieved += OnAllianceRetrieved;
    }

    private void OnAllianceRetrieved(object? sender, RetrievedEventArgs<Alliance> args)
    {
        // Unsubscribing first makes this a one-time callback, so later retrievals do not announce
        // the same join again.
        container.AllianceRetrieved -= OnAllianceRetrieved;
        if (args.Value is { } alliance)
        {
            DispatchMemberJoinedEvent(alliance);
        }
        else
        {
            LogUtils.LogError("Failed to find alliance");
        }
    }

    private void DispatchMemberJoinedEvent(Alliance alliance)
    {
        List<Player>? members = container.HasMembersCached() ? container.LookupMembers() : null;
        // A held list already includes the new member, so its size is the count. Otherwise the
        // stored count goes up by one, for example from 20 to 21.
        alliance.NetworkMemberCount = members?.Count ?? alliance.NetworkMemberCount + 1;
        SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(
            new AlliancePlayerUidEventArgs(alliance, AllianceEventType.MemberJoin, notification.playerUid));
    }
}

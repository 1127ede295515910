/*
 * Supplies the words for the player becoming leader, which the base class places in the row with
 * the alliance as its subject.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player was made an alliance's leader.</summary>
public sealed class SocialLeaderNotificationRow : SocialAllianceDetailRow<SocialNotification>
{
    public const string SocialLeaderTitle = "notification_social_leader_title";
    public const string SocialLeaderInfo = "notification_social_leader_info";
    public const string SocialLeaderInfoSimple = "notification_social_leader_info_simple";

    protected override (string Header, string Body, string? Simple) Texts(SocialNotification notification)
    {
        // The rank's name comes from a helper, as nothing is read from the notification for it;
        // both bodies share it.
        string? leader = LeaderRankName();
        return (Format(SocialLeaderTitle), Format(SocialLeaderInfo, leader, Raw(notification.allianceName),
            Editor(notification.playerName, Raw(notification.playerName))), Format(SocialLeaderInfoSimple, leader));
    }
}

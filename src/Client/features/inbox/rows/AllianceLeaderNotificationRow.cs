/*
 * Words the row for a change of alliance leader. The leader rank's own name, taken from the server
 * texts, is written into the title and both bodies, so the title needs Format where other rows
 * only translate theirs.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The alliance has a new leader; a change without a member's name was made by support.</summary>
public sealed class AllianceLeaderNotificationRow : AllianceNotificationRow<IPanelContext, AllianceTargetNotification>
{
    public const string AllianceLeaderTitle = "notification_leader_alliance_title";
    public const string AllianceLeaderInfo = "notification_leader_alliance_info";
    public const string AllianceLeaderInfoSimple = "notification_leader_alliance_info_simple";

    public override void PopulateNotification(AllianceTargetNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Null when there is no leader rank or its name has no server text.
        string? leader = LeaderRankName();
        string? target = DisplayName(notification.targetName);
        // The space follows the highlighted name outside Highlight and only in the full body.
        // Editor tests playerName first and turns a null from Member1 into empty text.
        Show(notificationRow, Record(notification, Format(AllianceLeaderTitle, leader),
            Format(AllianceLeaderInfo, Highlight(target) + " ", leader, Highlight(Editor(notification.playerName, Member1(notification)))),
            Format(AllianceLeaderInfoSimple, target, leader)), notification.playerIcon);
    }
}

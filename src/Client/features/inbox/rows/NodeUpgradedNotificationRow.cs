/*
 * Fills the row for an alliance place that a member upgraded. NodeText joins the member, the kind
 * of place and its position into the body, and the member's icon is shown.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member raised one of the alliance's places.</summary>
public sealed class NodeUpgradedNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNodeUpgradeNotification>
{
    public const string NodeUpgradedTitle = "notification_node_upgraded_title";
    public const string NodeUpgradedInfo = "notification_node_upgraded_info";

    public override void PopulateNotification(AllianceNodeUpgradeNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The subtype is read from nodeSubtype on this notification class. No level is passed, so
        // the text can say that the place was raised but not how far.
        Show(notificationRow, Record(notification, GetScriptTranslation(NodeUpgradedTitle), NodeText(NodeUpgradedInfo, notification, notification.nodeSubtype, notification.targetX, notification.targetY)), notification.playerIcon);
    }

    /// <summary>
    /// Format receives the member, subtype and coordinates in that order, each already highlighted,
    /// so the text under the key should not colour them again.
    /// </summary>
    private static string NodeText(string key, AllianceNotification notification, string? subtype, int x, int y) =>
        Format(key, Highlight(Member(notification)), Highlight(Raw(subtype)), Highlight(GetCoordinateString(x, y)));
}

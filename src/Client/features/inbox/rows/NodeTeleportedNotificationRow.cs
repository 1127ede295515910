/*
 * Fills the row for an alliance place that a member moved. The body names the member, the kind of
 * place and one position, and the member's icon is shown beside it.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member moved one of the alliance's places; the text gives the new place.</summary>
public sealed class NodeTeleportedNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNodeTeleportNotification>
{
    public const string NodeTeleportedTitle = "notification_node_teleported_title";
    public const string NodeTeleportedInfo = "notification_node_teleported_info";

    public override void PopulateNotification(AllianceNodeTeleportNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Only the target position is passed on, so the text has no argument for where the place
        // stood before.
        Show(notificationRow, Record(notification, GetScriptTranslation(NodeTeleportedTitle), NodeText(NodeTeleportedInfo, notification, notification.territoryNodeSubtype, notification.targetX, notification.targetY)), notification.playerIcon);
    }

    /// <summary>
    /// The subtype may be null and passes through Raw before it is highlighted. A text under the
    /// key that needs a further value must get it as a new last argument, to keep the existing ones
    /// in place.
    /// </summary>
    private static string NodeText(string key, AllianceNotification notification, string? subtype, int x, int y) =>
        Format(key, Highlight(Member(notification)), Highlight(Raw(subtype)), Highlight(GetCoordinateString(x, y)));
}

/*
 * Fills the row for the start of a demolition. It reports only the beginning, names the member who
 * gave rise to it, and is shown with that member's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member began taking down one of the alliance's places.</summary>
public sealed class NodeDemolishStartedNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNodeDemolishStartNotification>
{
    public const string NodeDemolishStartedTitle = "notification_node_demolish_started_title";
    public const string NodeDemolishStartedInfo = "notification_node_demolish_started_info";

    public override void PopulateNotification(AllianceNodeDemolishStartNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The coordinates are the place's target position; they go into the body through NodeText,
        // in the order x, y.
        Show(notificationRow, Record(notification, GetScriptTranslation(NodeDemolishStartedTitle), NodeText(NodeDemolishStartedInfo, notification, notification.territoryNodeSubtype, notification.targetX, notification.targetY)), notification.playerIcon);
    }

    /// <summary>
    /// Three arguments reach the text: member, subtype, coordinates. For x 12 and y 7 the last
    /// reads "[12,7]", so the text under the key needs no brackets of its own.
    /// </summary>
    private static string NodeText(string key, AllianceNotification notification, string? subtype, int x, int y) =>
        Format(key, Highlight(Member(notification)), Highlight(Raw(subtype)), Highlight(GetCoordinateString(x, y)));
}

/*
 * Fills the row for a place a member built for the alliance. NodeText words the body from the
 * member, the kind of place and its coordinates, and the row is shown with the member's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member built one of the alliance's places.</summary>
public sealed class NodeBuiltNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNodeBuiltNotification>
{
    public const string NodeBuiltTitle = "notification_node_built_alliance_title";
    public const string NodeBuiltInfo = "notification_node_built_alliance_info";

    public override void PopulateNotification(AllianceNodeBuiltNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Show(notificationRow, Record(notification, GetScriptTranslation(NodeBuiltTitle), NodeText(NodeBuiltInfo, notification, notification.territoryNodeSubtype, notification.targetX, notification.targetY)), notification.playerIcon);
    }

    /// <summary>
    /// The arguments go in as member, subtype, coordinates, and the text under the key depends on
    /// that order. Each is highlighted separately, so the words around them keep the body's own
    /// colour.
    /// </summary>
    private static string NodeText(string key, AllianceNotification notification, string? subtype, int x, int y) =>
        Format(key, Highlight(Member(notification)), Highlight(Raw(subtype)), Highlight(GetCoordinateString(x, y)));
}

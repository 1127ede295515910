/*
 * Fills the inbox row for a new outpost with a translated title, the member's icon and a body that
 * says who built what and where.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member set up an outpost.</summary>
public sealed class OutpostCreatedNotificationRow : AllianceNotificationRow<IPanelContext, OutpostCreatedAllianceNotification>
{
    public const string OutpostCreatedTitle = "notification_outpost_created_title";
    public const string OutpostCreatedInfo = "notification_outpost_created_info";

    public override void PopulateNotification(OutpostCreatedAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // NodeText takes whole coordinates, so the casts would drop any fraction of the
        // destination.
        Show(notificationRow, Record(notification, GetScriptTranslation(OutpostCreatedTitle), NodeText(OutpostCreatedInfo, notification, notification.structureSubtype, (int)notification.destinationX, (int)notification.destinationY)), notification.playerIcon);
    }

    /// <summary>
    /// The arguments go in the order member, subtype, coordinates, and the translated text's
    /// placeholders must follow it. Each is highlighted on its own, so the words between them keep
    /// the plain style.
    /// </summary>
    private static string NodeText(string key, AllianceNotification notification, string? subtype, int x, int y) =>
        Format(key, Highlight(Member(notification)), Highlight(Raw(subtype)), Highlight(GetCoordinateString(x, y)));
}

/*
 * Fills the row for a rally that has ended, with a fixed translated title, a body that names the
 * member who led it and that member's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member's rally came home.</summary>
public sealed class RallyCompleteNotificationRow : AllianceNotificationRow<IPanelContext, RallyCompleteAllianceNotification>
{
    public const string RallyCompleteTitle = "notification_rally_complete_title";
    /// <summary>
    /// Used as a body format with one argument, the highlighted name, so the translation may refer
    /// to no second one.
    /// </summary>
    public const string RallyCompleteMessage = "notification_rally_complete_info";

    public override void PopulateNotification(RallyCompleteAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        Show(notificationRow, Record(notification, GetScriptTranslation(RallyCompleteTitle), Format(RallyCompleteMessage, Highlight(Raw(notification.playerName)))), notification.playerIcon);
    }
}

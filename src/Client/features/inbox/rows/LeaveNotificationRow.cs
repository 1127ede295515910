/*
 * Fills the inbox row for a member who left the alliance: the title and a body with the member's
 * highlighted name go into a record, shown with that player's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member left the alliance.</summary>
public sealed class LeaveNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNotification>
{
    public const string LeaveTitle = "notification_leave_alliance_title";
    public const string LeaveInfo = "notification_leave_alliance_info";

    public override void PopulateNotification(AllianceNotification notification, NotificationRowObject notificationRow)
    {
        // A null notification throws here, so the row is left untouched rather than partly filled.
        ArgumentNullException.ThrowIfNull(notification);
        Show(notificationRow, Record(notification, GetScriptTranslation(LeaveTitle), Format(LeaveInfo, Highlight(Member(notification)))), notification.playerIcon);
    }
}

/*
 * Fills the inbox row for a new alliance member: the title and a body naming the member go into a
 * record, which is shown with that player's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A player joined the alliance.</summary>
public sealed class JoinNotificationRow : AllianceNotificationRow<IPanelContext, AllianceNotification>
{
    public const string JoinTitle = "notification_join_alliance_title";
    public const string JoinInfo = "notification_join_alliance_info";

    public override void PopulateNotification(AllianceNotification notification, NotificationRowObject notificationRow)
    {
        // Stops on a null notification before its fields are read for the text and the icon.
        ArgumentNullException.ThrowIfNull(notification);
        Show(notificationRow, Record(notification, GetScriptTranslation(JoinTitle), Format(JoinInfo, Member(notification))), notification.playerIcon);
    }
}

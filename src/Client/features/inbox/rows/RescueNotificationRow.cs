/*
 * Words the row for a freed hero in one sentence naming the rescuing member, the hero and the
 * hero's owner, and shows it with the member's icon.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A member freed another's captive hero; the row has no header.</summary>
public sealed class RescueNotificationRow : AllianceNotificationRow<IPanelContext, RescueAllianceNotification>
{
    public const string RescueInfo = "notification_rescue_info";

    public override void PopulateNotification(RescueAllianceNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // Null stands for the absent header, and no short body is passed. The notification must
        // carry a hero, since its name is read directly.
        Show(notificationRow, Record(notification, null,
            Format(RescueInfo, Member(notification), notification.hero.name, DisplayName(notification.ownerName, notification.ownerUid))), notification.playerIcon);
    }
}

using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The player's VIP level rose; the row has no texts of its own and names the notification's type and source.</summary>
public sealed class VipLevelupNotificationRow : ProgressNotificationRow<IPanelContext, VipLevelupProgressNotification>
{
    public override void PopulateNotification(VipLevelupProgressNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        NotificationData data = Record(notification, notification.NotificationType.ToString(), notification.source.ToString());
        data.notificationSubject = new NotificationSubject { subjectLevel = notification.level };
        notificationRow.Init(data);
    }
}

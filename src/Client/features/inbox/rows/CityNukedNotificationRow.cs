using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>A city destroyed outright; the row has no texts of its own and names the notification's type and source.</summary>
public sealed class CityNukedNotificationRow : MiscNotificationRow<IPanelContext, CityNukedMiscNotification>
{
    public override void PopulateNotification(CityNukedMiscNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        notificationRow.Init(Record(notification, notification.NotificationType.ToString(), notification.source.ToString()));
    }
}

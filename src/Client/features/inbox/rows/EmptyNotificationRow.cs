using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>The rows that show nothing of their notification: an empty header and body.</summary>
public abstract class EmptyNotificationRow<T> : MiscNotificationRow<IPanelContext, T>
    where T : BaseNotification
{
    public override void PopulateNotification(T notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notificationRow);
        notificationRow.Init(Record(notification, null, null));
    }
}

using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The base of the inbox's detail windows: each shows the record of the row selected in its tab.</summary>
public abstract class NotificationInformationWindowBase : ZorvikContentSubComponent
{
    protected NotificationRowObject? row;

    /// <summary>Shows the row's record; none empties the window.</summary>
    public virtual void SetNotification(NotificationRowObject? notificationRow)
    {
        row = notificationRow;
        Refresh(notificationRow?.GetNotificationData());
    }

    public NotificationRowObject? GetRow() => row;

    protected abstract void Refresh(NotificationsUtils.NotificationData? data);
}

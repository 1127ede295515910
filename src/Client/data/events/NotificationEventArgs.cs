using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>A notification arrived or was read, or a whole category was read.</summary>
public class NotificationEventArgs : EventArgs
{
    public NotificationEventArgs(Notification? notification, NotificationEventType eventType)
    {
        this.notification = notification;
        this.eventType = eventType;
    }

    /// <summary>None when a whole category was read.</summary>
    public readonly Notification? notification;

    public readonly NotificationEventType eventType;
}

/*
 * Narrows NotificationEventArgs to one notification; the factories fix the event kind and take the
 * category from the notification itself, so callers need not supply a matching one.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>One notification arrived or was read.</summary>
public class SingleNotificationEventArgs : NotificationEventArgs
{
    /// <summary>
    /// The category is passed on as given, without being compared with the notification's own.
    /// </summary>
    public SingleNotificationEventArgs(NotificationEventType eventType, Notification notification, NotificationCategory category)
        : base(eventType, notification, category)
    {
    }

    public static SingleNotificationEventArgs CreateAdded(Notification notification) => new(NotificationEventType.Added, notification, notification.GetCategory());

    public static SingleNotificationEventArgs CreateRead(Notification notification) => new(NotificationEventType.Read, notification, notification.GetCategory());
}

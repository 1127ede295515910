/*
 * Both public constructors end in the protected one, which sets all three fields, so a listener
 * can go by category whether or not the event names a single notification.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>A notification arrived or was read, or a whole category was read.</summary>
public class NotificationEventArgs : EventArgs
{
    /// <summary>
    /// The category is taken from the notification itself; a null notification gives the enum's
    /// zero value.
    /// </summary>
    public NotificationEventArgs(Notification? notification, NotificationEventType eventType)
        : this(eventType, notification, notification?.GetCategory() ?? default)
    {
    }

    public NotificationEventArgs(NotificationEventType eventType, NotificationCategory category)
        : this(eventType, null, category)
    {
    }

    protected NotificationEventArgs(NotificationEventType eventType, Notification? notification, NotificationCategory category)
    {
        this.notification = notification;
        this.eventType = eventType;
        this.category = category;
    }

    /// <summary>None when a whole category was read.</summary>
    public readonly Notification? notification;

    public readonly NotificationEventType eventType;

    public readonly NotificationCategory category;

    /// <summary>
    /// Leaves the notification null, so a listener handling CategoryRead has just the category to
    /// work with.
    /// </summary>
    public static NotificationEventArgs CreateNotificationCategoryRead(NotificationCategory category) => new(NotificationEventType.CategoryRead, category);
}

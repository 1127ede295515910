using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>Every notification of an inbox category was marked read.</summary>
public class NotificationCategoryReadEventArgs : NotificationEventArgs
{
    public NotificationCategoryReadEventArgs(NotificationCategory category)
        : base(null, NotificationEventType.CategoryRead)
    {
        Category = category;
    }

    public NotificationCategory Category { get; }
}

using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The inbox's notifications of one category. A category is read from the player's list when a screen first
/// asks for it; until then it holds nothing, and a notification that arrives meanwhile is not kept, since that
/// reading finds it in the player's list.
/// </summary>
public class PlayerNotificationCategoryCache
{
    private readonly NotificationCategory category;
    private List<Notification>? notifications;
    private bool initialised;

    public PlayerNotificationCategoryCache(NotificationCategory category)
    {
        this.category = category;
    }

    public NotificationCategory GetCategory() => category;

    public bool IsInitialised() => initialised;

    /// <summary>The category's notifications in the order of the player's list, then of arrival; none before the category is read.</summary>
    public IReadOnlyList<Notification>? GetNotifications() => notifications;

    public int GetUnreadCount() => notifications?.Count(notification => !notification.Read) ?? 0;

    /// <summary>Keeps a notification that arrived after the category was read; one of another category is refused with a warning.</summary>
    public void AddNotification(Notification notification, NotificationCategory notificationCategory)
    {
        if (notificationCategory != category)
        {
            FrameworkLogger.Warning("Attempted to add notification from a different category: " + notificationCategory + " in category: " + category);
            return;
        }

        if (initialised)
        {
            (notifications ??= []).Add(notification);
        }
    }

    /// <summary>Forgets the category, so that the next screen reads it anew.</summary>
    public void Clear()
    {
        notifications?.Clear();
        initialised = false;
    }
}

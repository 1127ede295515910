using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The inbox's notifications of the player, one cache per category. Attached with the player's controller, it
/// forgets the alliance's category when the player leaves or is put out of the alliance.
/// </summary>
public class PlayerNotificationCache
{
    private readonly Dictionary<NotificationCategory, PlayerNotificationCategoryCache> notificationCache = [];
    private CorePlayerEvents? attachedTo;
    private bool disposed;

    public PlayerNotificationCache()
    {
        foreach (var category in Enum.GetValues<NotificationCategory>())
        {
            notificationCache.Add(category, new PlayerNotificationCategoryCache(category));
        }
    }

    public PlayerNotificationCategoryCache GetNotificationCache(NotificationCategory category) => notificationCache[category];

    /// <summary>
    /// Listens to the session hub's alliance events; nothing without a hub. A pushed notification is handed in
    /// with its category by <see cref="AddNotification"/>, since the category is known only once the inbox has
    /// typed it.
    /// </summary>
    public void Attach()
    {
        CorePlayerEvents.HandlePlayerEvents(events =>
        {
            Unsubscribe();
            events.AllianceEvent += OnAllianceEvent;
            attachedTo = events;
        });
    }

    /// <summary>Stops listening and forgets every category; the cache takes no more events.</summary>
    public void Detach()
    {
        Unsubscribe();
        foreach (var cache in notificationCache.Values)
        {
            cache.Clear();
        }

        disposed = true;
    }

    /// <summary>Hands a notification that has just arrived to the cache of its category, which keeps it once read.</summary>
    public void AddNotification(Notification notification, NotificationCategory category) =>
        notificationCache[category].AddNotification(notification, category);

    private void Unsubscribe()
    {
        if (attachedTo != null)
        {
            attachedTo.AllianceEvent -= OnAllianceEvent;
            attachedTo = null;
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        if (!disposed && args.EventType is AllianceEventType.Leave or AllianceEventType.Kicked)
        {
            notificationCache[NotificationCategory.Alliance].Clear();
        }
    }
}

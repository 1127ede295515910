using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Sessions;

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
        INotificationParser? parser = GameClient.GetManager()?.GetPlayerSession()?.GetNotificationParser();
        foreach (var category in Enum.GetValues<NotificationCategory>())
        {
            notificationCache.Add(category, new PlayerNotificationCategoryCache(category, parser));
        }
    }

    public PlayerNotificationCategoryCache GetNotificationCache(NotificationCategory category) => notificationCache[category];

    /// <summary>Listens to the session hub's notification and alliance events; nothing without a hub.</summary>
    public void Attach()
    {
        CorePlayerEvents.HandlePlayerEvents(events =>
        {
            Unsubscribe();
            events.AllianceEvent += OnAllianceEvent;
            events.NotificationEvent += OnNotificationEvent;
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

    /// <summary>
    /// Hands an arrival to the cache of the category the push layer gave it. A category being read takes it
    /// too, queued, so that it is listed once, after the read ones, rather than lost between the copy the
    /// reading took and its end.
    /// </summary>
    public void AddNotification(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var cache = notificationCache[notification.GetCategory()];
        if (cache.IsInitialised() || cache.IsParsing())
        {
            cache.AddNotification(notification);
        }
    }

    private void Unsubscribe()
    {
        if (attachedTo != null)
        {
            attachedTo.AllianceEvent -= OnAllianceEvent;
            attachedTo.NotificationEvent -= OnNotificationEvent;
            attachedTo = null;
        }
    }

    private void OnNotificationEvent(object? sender, NotificationEventArgs args)
    {
        if (!disposed && args.eventType == NotificationEventType.Added && args.notification != null)
        {
            AddNotification(args.notification);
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

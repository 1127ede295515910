using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The inbox's typed notifications of one category. A category is read from the player's list when a screen
/// first asks for it, on a pool thread; until then it holds nothing, and a notification that arrives meanwhile
/// is not kept, since that reading finds it in the player's list. One that arrives while the reading runs is
/// queued and listed after the read ones.
/// </summary>
public class PlayerNotificationCategoryCache
{
    private readonly NotificationCategory category;
    private readonly INotificationParser? parser;
    private readonly Lock queueLock = new();
    private List<BaseNotification>? notifications;
    private List<BaseNotification>? notificationQueue;
    private volatile bool parsing;
    private volatile bool initialised;

    public PlayerNotificationCategoryCache(NotificationCategory category, INotificationParser? parser = null)
    {
        this.category = category;
        this.parser = parser;
    }

    /// <summary>Raised on the main thread, with this cache as sender, once a reading has published its list.</summary>
    public event EventHandler? NotificationParseEvent;

    public NotificationCategory GetCategory() => category;

    public bool IsInitialised() => initialised;

    public bool IsParsing() => parsing;

    /// <summary>The category's notifications in the order of the player's list, then of arrival; none before the category is read.</summary>
    public IReadOnlyList<BaseNotification>? GetBaseNotifications() => notifications;

    /// <summary>The raw records of <see cref="GetBaseNotifications"/>.</summary>
    public IReadOnlyList<Notification>? GetNotifications() => notifications?.ConvertAll(typed => typed.notification);

    public int GetUnreadCount() => notifications?.Count(typed => !typed.notification.Read) ?? 0;

    /// <summary>
    /// Starts reading the category from a copy of the player's list, taken here on the main thread so that
    /// the pool thread never walks a list the game appends to; false when a reading runs, the category was
    /// read, there is no parser, or the pool refuses the work.
    /// </summary>
    public bool ParseNotificationsAsync(IEnumerable<Notification> playerNotifications)
    {
        ArgumentNullException.ThrowIfNull(playerNotifications);
        if (parsing || initialised || parser == null)
        {
            return false;
        }

        List<Notification> copy = [.. playerNotifications];
        lock (queueLock)
        {
            notificationQueue = null;
            parsing = true;
        }

        if (!WorkItems.TryQueue(() => ParseNotifications(copy)))
        {
            parsing = false;
            return false;
        }

        return true;
    }

    public void ParseNotificationsSync(IEnumerable<Notification> playerNotifications)
    {
        ArgumentNullException.ThrowIfNull(playerNotifications);
        if (parser == null)
        {
            return;
        }

        lock (queueLock)
        {
            parsing = true;
        }

        ParseNotifications([.. playerNotifications]);
    }

    /// <summary>Keeps a notification that arrived after the category was read, or queues it while it is read.</summary>
    public void AddNotification(Notification notification) => AddNotification(notification, notification?.GetCategory() ?? category);

    /// <summary>As <see cref="AddNotification(Notification)"/>, with the category the caller found; one of another category is refused with a warning.</summary>
    public void AddNotification(Notification notification, NotificationCategory notificationCategory)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notificationCategory != category)
        {
            FrameworkLogger.Warning("Attempted to add notification from a different category: " + notificationCategory + " in category: " + category);
            return;
        }

        if (parser == null || (!parsing && !initialised))
        {
            return;
        }

        BaseNotification? typed = TryCreate(notification);
        if (typed == null)
        {
            return;
        }

        // The same lock as the end of a reading: an arrival is either queued before the merge or listed after it.
        lock (queueLock)
        {
            if (parsing)
            {
                (notificationQueue ??= []).Add(typed);
            }
            else
            {
                (notifications ??= []).Add(typed);
            }
        }
    }

    /// <summary>Forgets the category, so that the next screen reads it anew.</summary>
    public void Clear()
    {
        if (parsing)
        {
            FrameworkLogger.Warning("Clear called, but parsing is in progress on another thread");
        }

        lock (queueLock)
        {
            notifications?.Clear();
            initialised = false;
            notificationQueue?.Clear();
            notificationQueue = null;
        }
    }

    private void ParseNotifications(List<Notification> playerNotifications)
    {
        bool publish = false;
        try
        {
            List<BaseNotification> parsed = [];
            foreach (Notification notification in playerNotifications)
            {
                if (parser == null || parser.IsDisposed())
                {
                    return;
                }

                try
                {
                    notification.SetCategory(parser.GetCategory(notification));
                    if (notification.GetCategory() == category)
                    {
                        parsed.Add(parser.Create(notification));
                    }
                }
                catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidCastException)
                {
                    FrameworkLogger.Exception(exception);
                }
            }

            lock (queueLock)
            {
                if (notifications != null)
                {
                    FrameworkLogger.Warning("Notification list was modified!");
                }

                if (notificationQueue != null)
                {
                    parsed.AddRange(notificationQueue);
                }

                notifications = parsed;
                notificationQueue = null;
                initialised = true;
                parsing = false;
            }

            publish = true;
        }
        catch (Exception exception)
        {
            // Nothing may escape a pool thread; the category stays as it was and the next arrival still lands.
            FrameworkLogger.Exception(exception);
        }
        finally
        {
            lock (queueLock)
            {
                initialised = true;
                parsing = false;
            }

            if (publish)
            {
                // The listeners are read on the main thread when the message is handled, not here: a caller that
                // subscribes right after starting the reading may not have done so yet when the worker ends it.
                MessageQueue.InvokeAction(RaiseParsed);
            }
        }
    }

    private void RaiseParsed() => NotificationParseEvent?.Invoke(this, EventArgs.Empty);

    private BaseNotification? TryCreate(Notification notification)
    {
        try
        {
            return parser!.Create(notification);
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException or InvalidCastException)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }
}

using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Types the current player's notifications of the asked categories before a view reads them.</summary>
public static class NotificationTyping
{
    /// <summary>
    /// True, the callback already called, when every category is typed; false when typing was started, the
    /// callback then following on the main thread once the last of them is done.
    /// </summary>
    public static bool Load(Action? ready, NotificationCategory[] categories)
    {
        ArgumentNullException.ThrowIfNull(categories);
        Player? player = Player.GetCurrentPlayer();
        PlayerNotificationCache? caches = player == null ? null : SharedPlayerUtils.GetPlayerController()?.NotificationCache;
        if (player == null || caches == null || categories.All(category => caches.GetNotificationCache(category).IsInitialised()))
        {
            ready?.Invoke();
            return true;
        }

        _ = new Tracker(player, caches, categories, ready);
        return false;
    }

    /// <summary>Keeps the asked categories until each has been typed, then calls the ready callback once.</summary>
    private sealed class Tracker
    {
        private readonly List<NotificationCategory> categories;
        private readonly Action? readyEvent;

        public Tracker(Player player, PlayerNotificationCache caches, NotificationCategory[] asked, Action? ready)
        {
            categories = [.. asked.Distinct().Where(category => !caches.GetNotificationCache(category).IsInitialised())];
            readyEvent = ready;
            Parse(player, caches);
        }

        private void Parse(Player player, PlayerNotificationCache caches)
        {
            foreach (NotificationCategory category in categories.ToArray())
            {
                PlayerNotificationCategoryCache cache = caches.GetNotificationCache(category);
                if (cache.ParseNotificationsAsync(player.GetNotifications()) || cache.IsParsing())
                {
                    cache.NotificationParseEvent += OnParsed;
                }
                else
                {
                    // A cache that cannot start typing would never answer; it counts as done so the view is not left waiting.
                    FrameworkLogger.Warning("Notification category cannot be parsed: " + category);
                    categories.Remove(category);
                }
            }

            if (categories.Count == 0)
            {
                readyEvent?.Invoke();
            }
        }

        private void OnParsed(object? sender, EventArgs args)
        {
            if (sender is not PlayerNotificationCategoryCache cache)
            {
                return;
            }

            cache.NotificationParseEvent -= OnParsed;
            if (categories.Remove(cache.GetCategory()) && categories.Count == 0)
            {
                readyEvent?.Invoke();
            }
        }
    }
}

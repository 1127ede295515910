/*
 * Checks that PlayerNotificationCache keeps a separate cache for each NotificationCategory, and
 * that these caches refuse what does not belong in them yet or at all. The PlayerWorld is there
 * for its log, in which the warning about a wrong category is looked up.
 */
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

public sealed class PlayerNotificationCacheTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EveryCategoryHasItsOwnCacheThatKeepsNothingBeforeItIsRead()
    {
        var cache = new PlayerNotificationCache();

        foreach (var category in Enum.GetValues<NotificationCategory>())
        {
            var categoryCache = cache.GetNotificationCache(category);
            Assert.Equal(category, categoryCache.GetCategory());
            Assert.False(categoryCache.IsInitialised());
        }

        cache.AddNotification(new Notification(new NotificationMold()), NotificationCategory.Hostile);
        // The notification just added is dropped because the category has not been read yet. The
        // list is null then, not empty, while the unread count still answers 0.
        Assert.Null(cache.GetNotificationCache(NotificationCategory.Hostile).GetNotifications());
        Assert.Equal(0, cache.GetNotificationCache(NotificationCategory.Hostile).GetUnreadCount());
    }

    [Fact]
    public void ANotificationOfAnotherCategoryIsRefusedWithAWarning()
    {
        var cache = new PlayerNotificationCache();

        // Addresses the General cache directly, so that the category passed along can differ from
        // the cache's own.
        cache.GetNotificationCache(NotificationCategory.General).AddNotification(new Notification(new NotificationMold()), NotificationCategory.Alliance);

        Assert.Contains(world.Log.Warnings, message => message.Contains("Attempted to add notification from a different category: Alliance in category: General"));
    }
}

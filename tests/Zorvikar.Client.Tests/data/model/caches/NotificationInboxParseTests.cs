/*
 * Checks how a notification category cache types a player's raw notifications, on a worker or on
 * the calling thread, while new ones arrive. GatedParser can hold the worker inside its first
 * Create call until Release is set, which gives a test time to act in the middle of a reading. The
 * parse event goes through the message queue, so tests call Dispatch repeatedly until it is
 * raised. The last test goes through PlayerNotificationCache and the event hub instead of a single
 * category.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

public sealed class NotificationInboxParseTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly GatedParser parser = new();

    public void Dispose()
    {
        // Set first so that a worker still held by the gate, as after a failed assertion, goes on
        // at once and need not wait out its 30 seconds.
        parser.Release.Set();
        world.Dispose();
    }

    [Fact]
    public void AnArrivalDuringTheReadingIsListedOnceAfterTheReadOnes()
    {
        var cache = new PlayerNotificationCategoryCache(NotificationCategory.General, parser);
        Notification first = Social("1"), second = Social("2"), arrival = Social("3");
        int raised = 0;
        cache.NotificationParseEvent += (sender, _) => raised += sender == cache ? 1 : 0;
        parser.Gate = true;

        Assert.True(cache.ParseNotificationsAsync([first, second]));
        OtherThread.Wait(parser.Started, "the parse to start");
        // A start while a reading is under way is refused with false and leaves the running one
        // alone.
        Assert.False(cache.ParseNotificationsAsync([first, second]));
        Assert.True(cache.IsParsing());

        arrival.SetCategory(NotificationCategory.General);
        // The worker is held at the first notification here, so this arrival falls inside the
        // reading. It must end up after first and second, neither lost nor listed twice.
        cache.AddNotification(arrival);
        parser.Release.Set();
        OtherThread.Until(() => !cache.IsParsing(), "the parse to end");

        // The worker posts the parse event after it ends the parse, so the event may reach the queue a moment later.
        OtherThread.Until(
            () =>
            {
                world.Dispatch();
                return raised > 0;
            },
            "the parse event");
        world.Dispatch();
        Assert.Equal([first, second, arrival], cache.GetNotifications());
        Assert.Equal(1, raised);
        Assert.True(cache.IsInitialised());
    }

    [Fact]
    public void AListenerAddedWhileTheReadingEndsIsStillToldOnTheMainThread()
    {
        var cache = new PlayerNotificationCategoryCache(NotificationCategory.General, parser);
        int raised = 0;

        // The caller subscribes after the start returns; the worker may have ended by then.
        Assert.True(cache.ParseNotificationsAsync([Social("1")]));
        OtherThread.Until(() => cache.IsInitialised(), "the cache to be read");
        // Subscribed after the reading has ended; the event still arrives because it is raised
        // from a dispatched message, and the test has not dispatched yet.
        cache.NotificationParseEvent += (sender, _) => raised += sender == cache ? 1 : 0;

        OtherThread.Until(
            () =>
            {
                world.Dispatch();
                return raised > 0;
            },
            "the parse event");
        Assert.Equal(1, raised);
    }

    [Fact]
    public void AnArrivalBeforeTheCategoryIsReadIsLeftToTheReadingOfThePlayersList()
    {
        var cache = new PlayerNotificationCategoryCache(NotificationCategory.General, parser);
        Notification arrival = Social("3");
        arrival.SetCategory(NotificationCategory.General);

        // Before a first reading the cache takes nothing in and its list stays null. The arrival
        // comes in with the player's list, so keeping it here as well could list it twice.
        cache.AddNotification(arrival);
        Assert.Null(cache.GetBaseNotifications());

        cache.ParseNotificationsSync([arrival]);
        Assert.Equal([arrival], cache.GetNotifications());
    }

    [Fact]
    public void ANotificationThatCannotBeTypedIsLoggedAndLeftOut()
    {
        var cache = new PlayerNotificationCategoryCache(NotificationCategory.General, parser);
        Notification unknown = Raw("social", ("source", "no_such_source"));

        cache.ParseNotificationsSync([Social("1"), unknown]);

        // One bad entry does not end the reading: the good one is kept and the exception is
        // logged.
        Assert.Single(cache.GetBaseNotifications()!);
        Assert.NotEmpty(world.Log.Exceptions);
    }

    [Fact]
    public void LeavingTheAllianceEmptiesTheAllianceCategoryAndAnArrivalIsTakenInFromTheHub()
    {
        world.Login();
        var cache = new PlayerNotificationCache();
        cache.Attach();
        PlayerNotificationCategoryCache alliance = cache.GetNotificationCache(NotificationCategory.Alliance);
        Notification join = Raw("alliance", ("source", "join"));
        join.SetCategory(NotificationCategory.Alliance);
        // The category must be read first, since an arrival for an unread one is not taken in and
        // the count below would not reach 2.
        alliance.ParseNotificationsSync([join]);
        Assert.Single(alliance.GetBaseNotifications()!);

        Notification leave = Raw("alliance", ("source", "leave"));
        leave.SetCategory(NotificationCategory.Alliance);
        world.Events.InvokeNotificationEvent(new NotificationEventArgs(leave, NotificationEventType.Added));
        world.Dispatch();
        Assert.Equal(2, alliance.GetBaseNotifications()!.Count);

        world.Events.InvokeAllianceEvent(new AllianceEventArgs(null, AllianceEventType.Leave));
        world.Dispatch();
        // Leaving resets the category to unread, but its list is now empty and not null, unlike
        // that of a cache never read.
        Assert.False(alliance.IsInitialised());
        Assert.Empty(alliance.GetBaseNotifications()!);
    }

    private static Notification Social(string id)
    {
        Notification raw = Raw("social", ("source", "kick"), ("player_uid", id));
        raw.Id = long.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
        return raw;
    }

    /// <summary>The game's parser, which can hold the first typing of a reading until the test lets it go.</summary>
    private sealed class GatedParser : INotificationParser
    {
        private readonly ZorvikNotificationParser inner = new();

        public bool Gate { get; set; }

        public ManualResetEventSlim Started { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        public BaseNotification Create(Notification notification)
        {
            // Only the first call waits. For a reading of two, the first Create sets Started and
            // blocks; later calls find Started set and pass straight through, whichever thread
            // they come from.
            if (Gate && !Started.IsSet)
            {
                Started.Set();
                Release.Wait(TimeSpan.FromSeconds(30));
            }

            return inner.Create(notification);
        }

        public NotificationCategory GetCategory(Notification notification) => NotificationCategory.General;

        public bool IsDisposed() => false;

        public void Dispose() => inner.Dispose();
    }
}

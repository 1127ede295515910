using Zorvikar.Platform.Push;

namespace Zorvikar.Platform.Tests;

/// <summary>The recording scheduler: what is kept, under which id, until when, and what cancelling takes away.</summary>
public sealed class LocalNotificationsStandInTests
{
    private static readonly DateTimeOffset Now = new(2026, 12, 31, 13, 0, 0, TimeSpan.Zero);
    private readonly LocalNotificationsStandIn notifications = new(new RecordingLog(), new FixedClock(Now));

    [Fact]
    public void AScheduledNotificationIsKeptWithItsFireTimeOnTheClockUnderAFreshId()
    {
        int? first = notifications.Schedule(new LocalNotification("default", "Builder idle", "Come back", TimeSpan.FromHours(5), null));
        int? second = notifications.Schedule(new LocalNotification("default", "Rewards", "Open", TimeSpan.FromSeconds(30), """{"action":"open_premium_shop"}"""));

        // This alone would pass if one id were null; reading Value below is what fails then.
        Assert.NotEqual(first, second);
        // Whole entries are compared, in the order of scheduling: 13:00 plus five hours is 18:00,
        // and plus 30 seconds is 13:00:30.
        Assert.Equal(
            [
                new ScheduledLocalNotification(first!.Value, "default", "Builder idle", "Come back", Now.AddHours(5), null),
                new ScheduledLocalNotification(second!.Value, "default", "Rewards", "Open", Now.AddSeconds(30), """{"action":"open_premium_shop"}"""),
            ],
            notifications.Scheduled);
    }

    [Fact]
    public void CancellingTakesThatOneAwayAndCancellingAllTheRestAndIdsAreNotReused()
    {
        int a = notifications.Schedule(new LocalNotification("default", "a", "a", TimeSpan.FromMinutes(1), null))!.Value;
        int b = notifications.Schedule(new LocalNotification("default", "b", "b", TimeSpan.FromMinutes(1), null))!.Value;

        notifications.Cancel(a);
        Assert.Equal([b], notifications.Scheduled.Select(n => n.Id));
        notifications.CancelAll();
        Assert.Empty(notifications.Scheduled);
        // The list is empty here, yet the new id must still be above b. A count that restarted
        // could hand out an id a caller still holds, and cancelling by it would remove the wrong
        // notification.
        Assert.True(notifications.Schedule(new LocalNotification("default", "c", "c", TimeSpan.FromMinutes(1), null)) > b);
    }

    [Fact]
    public void TheLaunchDataIsWhatATestSetAndNoneOtherwise()
    {
        Assert.Null(notifications.GetLaunchData());

        notifications.SetLaunchData("""{"action":"open_premium_shop"}""");

        Assert.Equal("""{"action":"open_premium_shop"}""", notifications.GetLaunchData());
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}

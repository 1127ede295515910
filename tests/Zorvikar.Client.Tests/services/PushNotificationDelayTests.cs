/*
 * Pins the arithmetic behind each delay with tables of cases. Moments are Unix seconds, delays are
 * seconds from now, and null means that there is no delay to schedule. The methods take the
 * current time and state as arguments, so the tests need no engine, player or clock. Several cases
 * sit exactly on a limit, where a change from "at least" to "more than" would show.
 */
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Tests.Services;

/// <summary>The local notifications' delays from the state they read, on the server's clock.</summary>
public sealed class PushNotificationDelayTests
{
    // 31 December 2026, 00:00 UTC.
    private const long Midnight = 1_798_675_200;

    /// <summary>
    /// The warning comes 15 minutes before the end and must itself be at least 15 minutes off: 31
    /// minutes left gives 16, 30 gives 15, and 29 would give 14, so null.
    /// </summary>
    [Theory]
    [InlineData(29 * 60L, null)]
    [InlineData(31 * 60L, 16 * 60L)]
    [InlineData(30 * 60L, 15 * 60L)]
    public void AShieldWarnsAQuarterOfAnHourAheadOnlyWhenThatIsAQuarterOfAnHourAway(long left, long? expiring)
    {
        const long now = Midnight + 3600;

        Assert.Equal(expiring, PushNotificationUtils.ShieldExpiringDelay(now + left, now));
    }

    /// <summary>
    /// Results stay in the order noon, 18:00, 21:00. At 13:00 noon is past, so it is 24 + 12 - 13 =
    /// 23 hours away; at exactly 12:00 it counts as past too and gives 24.
    /// </summary>
    [Theory]
    [InlineData(13, new long[] { 23 * 3600, 5 * 3600, 8 * 3600 })]
    [InlineData(12, new long[] { 24 * 3600, 6 * 3600, 9 * 3600 })]
    [InlineData(0, new long[] { 12 * 3600, 18 * 3600, 21 * 3600 })]
    [InlineData(22, new long[] { 14 * 3600, 20 * 3600, 23 * 3600 })]
    public void TimezoneRewardsComeAtNoonSixAndNineTodayOrOncePassedTomorrow(int hour, long[] delays) =>
        Assert.Equal(delays, PushNotificationUtils.TimezoneRewardDelays(Midnight + (hour * 3600L)));

    /// <summary>
    /// The reset is 24 + 8 - hour hours away, so 02:00 gives 30 and not the 6 hours to the same
    /// morning. The base day is 31 December, so the next day also crosses into a new year.
    /// </summary>
    [Theory]
    [InlineData(2, 30)]
    [InlineData(0, 32)]
    [InlineData(9, 23)]
    public void TheDailyMissionsResetAtEightOfTheNextDay(int hour, long hoursAway) =>
        Assert.Equal(hoursAway * 3600, PushNotificationUtils.DailyMissionsDelay(Midnight + (hour * 3600L)));

    [Theory]
    [InlineData(2, new long[] { 3600, 10800 }, 5 * 3600L)]
    [InlineData(2, new long[] { 7200 }, 4 * 3600L)]
    [InlineData(2, new long[] { 3600, 10800, 600 }, null)]
    [InlineData(1, new long[] { 3600 }, null)]
    [InlineData(2, new long[0], null)]
    public void BuildersFallIdleFourHoursAfterTheUpgradeThatEndsFirst(int builders, long[] remaining, long? delay) =>
        Assert.Equal(delay, PushNotificationUtils.IdleEngineerDelay(builders, remaining));

    [Theory]
    [InlineData(new long[] { 7200 }, 4 * 3600L)]
    [InlineData(new long[] { 7200, 3600 }, 5 * 3600L)]
    [InlineData(new long[] { 0, 3600 }, 5 * 3600L)]
    [InlineData(new long[0], null)]
    public void ResearchersFallIdleFourHoursAfterTheSoonestResearch(long[] remaining, long? delay) =>
        Assert.Equal(delay, PushNotificationUtils.IdleResearcherDelay(remaining));

    /// <summary>
    /// 60 missing at 0.01 per second take 6000 seconds. A full store, or a rate of zero or below,
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(40, 100, 0.01, 6000L)]
    [InlineData(100, 100, 0.01, null)]
    [InlineData(40, 100, 0.0, null)]
    [InlineData(40, 100, -0.5, null)]
    public void StaminaOrFuelIsFullOnceTheMissingAmountIsMade(long amount, long limit, double perSecond, long? delay) =>
        Assert.Equal(delay, PushNotificationUtils.FullDelay(amount, limit, perSecond));

    /// <summary>
    /// Five days left minus three gives two. With exactly three left the delay would be 0, which
    /// counts as too late.
    /// </summary>
    [Theory]
    [InlineData(5, 2 * 86400L)]
    [InlineData(2, null)]
    [InlineData(3, null)]
    public void ABattlePassWarnsThreeDaysBeforeItEnds(int daysLeft, long? delay) =>
        Assert.Equal(delay, PushNotificationUtils.BattlePassEndingDelay(Midnight + (daysLeft * 86400L), Midnight));
}

/*
 * Pins down the exact texts TimeUtils makes from seconds, and the wait until the next resource
 * tick. Two pieces of shared state feed it: the timer manager, which gives the server time, and
 * the language context, which gives the unit suffixes. The constructor sets both before each test,
 * and Dispose takes the timer manager away again. Durations and countdowns are separate families
 * with different limits and padding, so a change to one must not be copied to the other.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The tick offset and the texts of durations, countdowns and ages.</summary>
public sealed class TimeUtilsTests : IDisposable
{
    private readonly FakeClock clock = new();
    private readonly TimerManager timers;

    public TimeUtilsTests()
    {
        // Set anew for each test, so the longer or foreign suffixes used by some tests do not
        // reach the next one in this class.
        UseSuffixes("D", "H", "M", "S");
        timers = new TimerManager(clock);
        TimerManager.SetTimerManager(timers);
    }

    public void Dispose()
    {
        TimerManager.SetTimerManager(null);
    }

    /// <summary>
    /// The offset is 60 less the seconds past the minute: 42 gives 18 and 59 gives 1. On the minute
    /// itself the answer is a full 60, not 0.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T10:15:42Z", 18)]
    [InlineData("2026-03-02T10:16:00Z", 60)]
    [InlineData("2026-03-02T10:16:59Z", 1)]
    public void TheTickFallsOnTheNextWholeServerMinute(string now, long offset)
    {
        timers.SetServerTime(DateTimeOffset.Parse(now, CultureInfo.InvariantCulture).ToUnixTimeSeconds());

        Assert.Equal(offset, TimeUtils.GetResourceTickOffset());
    }

    [Fact]
    public void WithoutAServerClockTheTickIsDueAtOnce()
    {
        TimerManager.SetTimerManager(null);

        Assert.Equal(0, TimeUtils.GetResourceTickOffset());
    }

    /// <summary>
    /// A unit starts to show once its length is exceeded, not when it is reached: 86400 is still
    /// 24H and 60 is still 60S. A second unit of zero is left out, so 7200 is 2H, and anything
    /// below the second unit is dropped, as the minute and second of 90061 are.
    /// </summary>
    [Theory]
    [InlineData(90061, "1D 1H")]
    [InlineData(86400, "24H")]
    [InlineData(3661, "1H 1M")]
    [InlineData(7200, "2H")]
    [InlineData(125, "2M 5S")]
    [InlineData(60, "60S")]
    public void ADurationShowsItsTwoLargestUnits(long seconds, string text)
    {
        Assert.Equal(text, TimeUtils.GetTimeDurationText(seconds));

        // Written into a buffer, the same characters.
        Span<char> buffer = stackalloc char[16];
        Assert.True(TimeUtils.TryWriteTimeDurationText(seconds, buffer, out int written));
        Assert.Equal(text, buffer[..written].ToString());
    }

    [Fact]
    public void ADurationTooLongForItsBufferIsStillWorded()
    {
        string minutes = new('m', 100), seconds = new('s', 100);
        UseSuffixes("D", "H", minutes, seconds);

        // The text needs 203 characters: two numbers, one space and two suffixes of 100. The
        // writing form reports failure at 64, and the string form must still return the whole
        // text.
        Assert.False(TimeUtils.TryWriteTimeDurationText(125, stackalloc char[64], out _));
        Assert.Equal("2" + minutes + " 5" + seconds, TimeUtils.GetTimeDurationText(125));
    }

    /// <summary>
    /// The same limits as for plain durations, so 3600 is still shown in minutes, but here the zero
    /// second unit is kept: 60 M and 0 S. From 60 seconds down there is a single unit.
    /// </summary>
    [Theory]
    [InlineData(3600, "<size=35> 60</size>M <size=35> 0</size>S")]
    [InlineData(61, "<size=35> 1</size>M <size=35> 1</size>S")]
    [InlineData(60, "<size=35> 60</size>S")]
    [InlineData(90000, "<size=35> 1</size>D <size=35> 1</size>H")]
    public void LargeNumbersAlwaysShowTheSecondUnit(long seconds, string text)
    {
        Assert.Equal(text, TimeUtils.GetTimeDurationTextLargeNumbers(seconds));
    }

    /// <summary>
    /// Unlike durations, a countdown moves up a unit when it is reached: 86400 is one day. Lower
    /// units have two digits, except that zero hours after a day are written 0H. The minutes form
    /// drops seconds from an hour upwards but keeps them below, as 59 shows.
    /// </summary>
    [Theory]
    [InlineData(93784, "1D 02H 03M", "1D 02H", "1D 02H 03M")]
    [InlineData(86400, "1D 0H 00M", "1D 0H", "1D 0H 00M")]
    [InlineData(3723, "1H 02M 03S", "1H 02M", "1H 02M")]
    [InlineData(45296, "12H 34M 56S", "12H 34M", "12H 34M")]
    [InlineData(59, "00M 59S", "00M 59S", "00M 59S")]
    public void CountdownsPadTheirUnits(long seconds, string remaining, string shortText, string minutes)
    {
        Assert.Equal(
            (remaining, shortText, minutes),
            (TimeUtils.GetTimeRemaining(seconds), TimeUtils.GetTimeRemainingShort(seconds), TimeUtils.GetTimeRemainingMinutes(seconds)));
    }

    // Within one count of the short countdown's unit the text stays; one second before that count it differs.
    [Theory]
    [InlineData(93784, 3600)]
    [InlineData(86400, 3600)]
    [InlineData(86399, 60)]
    [InlineData(3723, 60)]
    [InlineData(3600, 60)]
    [InlineData(3599, 1)]
    [InlineData(59, 1)]
    public void TheShortCountdownChangesOnlyAtItsUnit(long seconds, long unit)
    {
        Assert.Equal(unit, TimeUtils.GetTimeRemainingShortUnit(seconds));
        // Rounds down to the start of the unit. For 93784 that is 93600: up to 97199 the text
        // stays 1D 02H, and 93599 gives another. For 86400 and 3600 the second before also crosses
        // into the next smaller pair of units.
        long first = seconds - (seconds % unit);

        Assert.Equal(TimeUtils.GetTimeRemainingShort(first), TimeUtils.GetTimeRemainingShort(first + unit - 1));
        Assert.NotEqual(TimeUtils.GetTimeRemainingShort(first), TimeUtils.GetTimeRemainingShort(first - 1));
    }

    [Fact]
    public void CountdownsFollowALanguageChange()
    {
        // Asked once before the change on purpose: if suffixes were kept from the first call, the
        // second would still show the old ones.
        Assert.Equal("00M 59S", TimeUtils.GetTimeRemaining(59));

        UseSuffixes("T", "St", "Min", "Sek");

        Assert.Equal("00Min 59Sek", TimeUtils.GetTimeRemaining(59));
    }

    [Fact]
    public void TheAgeOfAPastTimeIsInMinutesAtTheLeast()
    {
        timers.SetServerTime(1_000_000);

        // Thirty seconds are rounded down to 0M and no seconds are shown. 7500 seconds are 2 hours
        // and 5 minutes, and an exact 3 days drops the zero hours.
        Assert.Equal("0M", TimeUtils.GetTimeSince(1_000_000 - 30));
        Assert.Equal("2H 5M", TimeUtils.GetTimeSince(1_000_000 - 7500));
        Assert.Equal("3D", TimeUtils.GetTimeSince(1_000_000 - (3 * 86400)));
    }

    // A record the server stamped a moment before this clock reached that second: just now, not a day less a minute ago.
    [Theory]
    [InlineData(1)]
    [InlineData(59)]
    public void ATimeJustAheadOfTheClockIsNoMinutesAgo(long ahead)
    {
        timers.SetServerTime(1_000_000);

        Assert.Equal("0M", TimeUtils.GetTimeSince(1_000_000 + ahead));
    }

    [Fact]
    public void TheTwentyFourHourTimeDropsTheDesignator()
    {
        // Built from local wall time with the local offset for that very date, so the test expects
        // 15:07 in whichever time zone it runs.
        var stamp = new DateTimeOffset(2026, 3, 2, 15, 7, 0, TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 3, 2, 15, 7, 0))).ToUnixTimeSeconds();

        // The space before the removed designator stays; the culture data may write it as a narrow one.
        var text = TimeUtils.Short24HourTimeDisplay(stamp, "en-US");
        Assert.Equal("15:07", text.TrimEnd(' ', '\u202F'));
        Assert.NotEqual(text, text.TrimEnd(' ', '\u202F'));
    }

    /// <summary>
    /// Replaces the client texts in the shared language context with a file holding these four keys
    /// and nothing else.
    /// </summary>
    private static void UseSuffixes(string days, string hours, string minutes, string seconds)
    {
        var texts = new LanguageFile();
        texts.Add("~script_days_short", days);
        texts.Add("~script_hours_short", hours);
        texts.Add("~script_minutes_short", minutes);
        texts.Add("~script_seconds_short", seconds);
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }
}

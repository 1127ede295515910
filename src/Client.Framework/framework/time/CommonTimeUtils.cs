namespace Zorvikar.Client.Framework.Time;

/// <summary>Unix seconds to calendar time and back, and the UTC midnights around the server's "now".</summary>
public static class CommonTimeUtils
{
    public const long DaySeconds = 86400;

    private const long UnixEpochTicks = 621_355_968_000_000_000;
    private const long TicksPerSecond = 10_000_000;

    public static DateTimeOffset FromUnixTimeSeconds(long seconds) =>
        new(seconds * TicksPerSecond + UnixEpochTicks, TimeSpan.Zero);

    /// <summary>A count of 100 ns ticks since 0001-01-01 as whole Unix seconds (the name says ticks; the answer is seconds).</summary>
    public static long ToUnixTimeTicks(long ticks) => (ticks - UnixEpochTicks) / TicksPerSecond;

    /// <summary>The next midnight.</summary>
    public static long GetMidnight() => GetMidnight(1);

    /// <summary>The last midnight, where yesterday ended.</summary>
    public static long GetMidnightYesterday() => GetMidnight(0);

    /// <summary>The midnight before the last one.</summary>
    public static long GetTwoMidnightsAgo() => GetMidnight(-1);

    /// <summary>
    /// A UTC midnight of server time, chosen by the sign of <paramref name="dayoffset"/> alone: above 0 the
    /// next one, 0 the last one, below 0 the one before. 0 when no timer manager is installed.
    /// </summary>
    public static long GetMidnight(int dayoffset)
    {
        TimerManager? manager = TimerManager.Instance();
        return manager is null ? 0 : MidnightAround(manager.GetTime(), dayoffset);
    }

    /// <summary>The midnight <paramref name="dayoffset"/> days from the one at or before <paramref name="serverSeconds"/>, in server seconds.</summary>
    public static long MidnightAround(long serverSeconds, int dayoffset)
    {
        long sinceDayStart = (long)FromUnixTimeSeconds(serverSeconds).TimeOfDay.TotalSeconds;
        long lastMidnight = serverSeconds - sinceDayStart;
        return dayoffset switch
        {
            > 0 => lastMidnight + DaySeconds,
            0 => lastMidnight,
            _ => lastMidnight - DaySeconds,
        };
    }
}

using System.Globalization;
using System.Text;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Time arithmetic and the texts that timers, lists, chat and notifications show for durations, countdowns,
/// ages and date stamps. Unit suffixes come from the client language file.
/// </summary>
public static partial class TimeUtils
{
    public const long SecondsInMinute = 60;
    public const long SecondsInHour = 3600;
    public const long SecondsInDay = 86400;

    public const string secondsShort = "seconds_short";
    public const string minutesShort = "minutes_short";
    public const string hoursShort = "hours_short";
    public const string daysShort = "days_short";
    public const string weeksShort = "weeks_short";

    // Room for a duration's text on the stack: two numbers and two unit names.
    private const int DurationTextLength = 64;

    /// <summary>Seconds to the next whole server minute, 1 to 60; 0 before the server clock exists.</summary>
    public static long GetResourceTickOffset()
    {
        if (TimerManager.Instance() == null)
        {
            return 0;
        }

        var now = TimerManager.GetServerTimeSeconds();
        return SecondsInMinute - (((now % SecondsInMinute) + SecondsInMinute) % SecondsInMinute);
    }

    /// <summary>The age of a past server time in its two largest units, the second left out when 0; minutes at the least.</summary>
    public static string GetTimeSince(long timeInThePast)
    {
        if (TimerManager.Instance() == null)
        {
            return "0" + Suffix(secondsShort);
        }

        // A time the server stamped a moment ahead of this clock is just now.
        var elapsed = Math.Max(0, TimerManager.GetServerTimeSeconds() - timeInThePast);
        var days = FloorDivide(elapsed, SecondsInDay);
        var rest = elapsed - (days * SecondsInDay);
        var hours = FloorDivide(rest, SecondsInHour);
        var minutes = FloorDivide(rest - (hours * SecondsInHour), SecondsInMinute);
        if (days >= 1)
        {
            return TwoParts(days, daysShort, hours, hoursShort);
        }

        return hours >= 1 ? TwoParts(hours, hoursShort, minutes, minutesShort) : Number(minutes) + Suffix(minutesShort);
    }

    /// <summary>A duration in its two largest units, lower units cut off; the boundaries are strict, so 86400 is 24 hours.</summary>
    public static string GetTimeDurationText(long seconds)
    {
        Span<char> buffer = stackalloc char[DurationTextLength];
        if (TryWriteTimeDurationText(seconds, buffer, out int written))
        {
            return new string(buffer[..written]);
        }

        // Only unit names far longer than any language's could need more room.
        for (int length = DurationTextLength * 4; ; length *= 4)
        {
            char[] larger = new char[length];
            if (TryWriteTimeDurationText(seconds, larger, out written))
            {
                return new string(larger, 0, written);
            }
        }
    }

    /// <summary>
    /// Writes the text <see cref="GetTimeDurationText"/> gives into <paramref name="destination"/>, making no string;
    /// false, with nothing usable written, when it does not fit.
    /// </summary>
    public static bool TryWriteTimeDurationText(long seconds, Span<char> destination, out int written)
    {
        if (seconds > SecondsInDay)
        {
            return TryWriteTwoParts(destination, seconds / SecondsInDay, daysShort, seconds % SecondsInDay / SecondsInHour, hoursShort, out written);
        }

        if (seconds > SecondsInHour)
        {
            return TryWriteTwoParts(destination, seconds / SecondsInHour, hoursShort, seconds % SecondsInHour / SecondsInMinute, minutesShort, out written);
        }

        if (seconds > SecondsInMinute)
        {
            return TryWriteTwoParts(destination, seconds / SecondsInMinute, minutesShort, seconds % SecondsInMinute, secondsShort, out written);
        }

        written = 0;
        return TryWritePart(destination, ref written, seconds, secondsShort);
    }

    /// <summary>
    /// The smallest unit <see cref="GetTimeDurationText"/> shows for the duration: hours past a day, minutes past an
    /// hour, else seconds. A countdown that ticks more often need write its text only when the count of that unit changes.
    /// </summary>
    public static long GetTimeDurationTextUnit(long seconds) => seconds > SecondsInDay ? SecondsInHour : seconds > SecondsInHour ? SecondsInMinute : 1;

    public static string GetTimeDurationTextLargeNumbers(long seconds) => GetTimeDurationTextLargeNumbers(seconds, 35);

    /// <summary>The same units with every number drawn at the text size, and the second unit always written.</summary>
    public static string GetTimeDurationTextLargeNumbers(long seconds, int textSize)
    {
        var text = new StringBuilder();
        if (seconds > SecondsInDay)
        {
            Large(text, textSize, seconds / SecondsInDay, daysShort).Append(' ');
            return Large(text, textSize, seconds % SecondsInDay / SecondsInHour, hoursShort).ToString();
        }

        if (seconds > SecondsInHour)
        {
            Large(text, textSize, seconds / SecondsInHour, hoursShort).Append(' ');
            return Large(text, textSize, seconds % SecondsInHour / SecondsInMinute, minutesShort).ToString();
        }

        if (seconds <= SecondsInMinute)
        {
            return Large(text, textSize, seconds, secondsShort).ToString();
        }

        Large(text, textSize, seconds / SecondsInMinute, minutesShort).Append(' ');
        return Large(text, textSize, seconds % SecondsInMinute, secondsShort).ToString();
    }

    private static StringBuilder Large(StringBuilder text, int size, long number, string suffixKey) =>
        text.Append("<size=").Append(size.ToString(CultureInfo.InvariantCulture)).Append("> ").Append(Number(number)).Append("</size>").Append(Suffix(suffixKey));

    private static bool TryWriteTwoParts(Span<char> destination, long first, string firstKey, long second, string secondKey, out int written)
    {
        written = 0;
        if (!TryWritePart(destination, ref written, first, firstKey))
        {
            return false;
        }

        if (second == 0)
        {
            return true;
        }

        if (written >= destination.Length)
        {
            return false;
        }

        destination[written++] = ' ';
        return TryWritePart(destination, ref written, second, secondKey);
    }

    // A number and its unit's suffix, each written straight into the buffer: nothing is boxed or made, however
    // seldom the countdown calls (an interpolated write boxes its numbers until the method is compiled fully).
    private static bool TryWritePart(Span<char> destination, ref int written, long number, string suffixKey)
    {
        if (!number.TryFormat(destination[written..], out int digits, default, CultureInfo.InvariantCulture))
        {
            return false;
        }

        written += digits;
        string suffix = Suffix(suffixKey);
        if (!suffix.AsSpan().TryCopyTo(destination[written..]))
        {
            return false;
        }

        written += suffix.Length;
        return true;
    }

    // Written straight into the text: a countdown rewrites it every second.
    private static string TwoParts(long first, string firstKey, long second, string secondKey) =>
        second == 0
            ? string.Create(CultureInfo.InvariantCulture, $"{first}{Suffix(firstKey)}")
            : string.Create(CultureInfo.InvariantCulture, $"{first}{Suffix(firstKey)} {second}{Suffix(secondKey)}");

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Suffix(string key) => LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;

    private static long FloorDivide(long value, long divisor) => (long)Math.Floor(value / (double)divisor);
}

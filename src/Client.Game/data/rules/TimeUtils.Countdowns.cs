using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Rules;

// Countdowns run once a second on every shown timer, so their suffixes are kept rather than looked up each
// time. They are kept with the language file they came from and read again once another file is loaded,
// so a language change reaches the countdowns without a restart.
public static partial class TimeUtils
{
    // The client texts the four below were read from; they are read again once another file is loaded.
    private static readonly ContextLocal<object?> cachedFrom = new();
    private static readonly ContextLocal<string> secondsCached = new(() => string.Empty);
    private static readonly ContextLocal<string> minutesCached = new(() => string.Empty);
    private static readonly ContextLocal<string> hoursCached = new(() => string.Empty);
    private static readonly ContextLocal<string> daysCached = new(() => string.Empty);

    /// <summary>Reads the four countdown suffixes, unless they are already read from the loaded client texts.</summary>
    public static void InitCache()
    {
        object file = (LanguageContext.HasInstance() ? LanguageContext.Instance.GetClientLanguage() : null) ?? NoFile;
        if (ReferenceEquals(cachedFrom.Value, file))
        {
            return;
        }

        // Filled without a lock: two threads filling it at once write the same texts.
        secondsCached.Value = Suffix(secondsShort);
        minutesCached.Value = Suffix(minutesShort);
        hoursCached.Value = Suffix(hoursShort);
        daysCached.Value = Suffix(daysShort);
        cachedFrom.Value = file;
    }

    /// <summary>
    /// The smallest unit <see cref="GetTimeRemaining"/> shows for the duration: minutes from a day up, else seconds. A
    /// countdown that ticks more often need write its text only when the count of that unit changes.
    /// </summary>
    public static long GetTimeRemainingUnit(long seconds) => seconds >= SecondsInDay ? SecondsInMinute : 1;

    /// <summary>
    /// The smallest unit <see cref="GetTimeRemainingShort"/> shows for the duration: hours from a day up, minutes from an
    /// hour up, else seconds; a countdown that ticks every second need write its text only when that count changes.
    /// </summary>
    public static long GetTimeRemainingShortUnit(long seconds) =>
        seconds >= SecondsInDay ? SecondsInHour : seconds >= SecondsInHour ? SecondsInMinute : 1;

    /// <summary>Days, hours and minutes from a day up; hours, minutes and seconds below, the hours unpadded under ten.</summary>
    public static string GetTimeRemaining(long seconds)
    {
        var (s, days, hours, minutes, rest, totalHours) = Split(seconds);
        if (days >= 1)
        {
            return days.ToString(CultureInfo.InvariantCulture) + s.Days + " " + DayHours(hours) + s.Hours + " " + Two(minutes) + s.Minutes;
        }

        if (totalHours > 9)
        {
            return Two(totalHours) + s.Hours + " " + Two(minutes) + s.Minutes + " " + Two(rest) + s.Seconds;
        }

        if (totalHours < 1)
        {
            return Two(minutes) + s.Minutes + " " + Two(rest) + s.Seconds;
        }

        return Plain(totalHours) + s.Hours + " " + Two(minutes) + s.Minutes + " " + Two(rest) + s.Seconds;
    }

    /// <summary>The two largest units of the countdown.</summary>
    public static string GetTimeRemainingShort(long seconds)
    {
        var (s, days, hours, minutes, rest, totalHours) = Split(seconds);
        if (days >= 1)
        {
            return Plain(days) + s.Days + " " + DayHours(hours) + s.Hours;
        }

        if (totalHours > 9)
        {
            return Two(totalHours) + s.Hours + " " + Two(minutes) + s.Minutes;
        }

        if (totalHours < 1)
        {
            return Two(minutes) + s.Minutes + " " + Two(rest) + s.Seconds;
        }

        return Plain(totalHours) + s.Hours + " " + Two(minutes) + s.Minutes;
    }

    /// <summary>The countdown to the minute, seconds shown only in the last hour.</summary>
    public static string GetTimeRemainingMinutes(long seconds)
    {
        var (s, days, hours, minutes, rest, totalHours) = Split(seconds);
        if (days >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}" + Escape(s.Days) + " {1}" + Escape(s.Hours) + " {2:00}" + Escape(s.Minutes), days, DayHours(hours), minutes);
        }

        if (totalHours > 9)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}" + Escape(s.Hours) + " {1:00}" + Escape(s.Minutes), totalHours, minutes);
        }

        if (totalHours < 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}" + Escape(s.Minutes) + " {1:00}" + Escape(s.Seconds), minutes, rest);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}" + Escape(s.Hours) + " {1:00}" + Escape(s.Minutes), totalHours, minutes);
    }

    private static (CountdownSuffixes Suffixes, long Days, long Hours, long Minutes, long Seconds, long TotalHours) Split(long seconds)
    {
        InitCache();
        var value = Math.Max(seconds, 0);
        var days = value / SecondsInDay;
        var hours = value % SecondsInDay / SecondsInHour;
        var minutes = value % SecondsInHour / SecondsInMinute;
        var rest = value % SecondsInMinute;
        return (new CountdownSuffixes(secondsCached.Value, minutesCached.Value, hoursCached.Value, daysCached.Value), days, hours, minutes, rest, (days * 24) + hours);
    }

    // Hours after a day are two digits, or a single 0.
    private static string DayHours(long hours) => hours == 0 ? "0" : Two(hours);

    private static string Two(long value) => value.ToString("00", CultureInfo.InvariantCulture);

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Escape(string suffix) => suffix.Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal);

    private readonly record struct CountdownSuffixes(string Seconds, string Minutes, string Hours, string Days);

    // Stands for "no client texts loaded", so that the suffixes read without them are kept too until a file arrives.
    private static readonly object NoFile = new();
}

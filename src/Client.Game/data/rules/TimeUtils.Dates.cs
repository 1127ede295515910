using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

// Date stamps, shown in the device's time zone in the player's language. The formats of each language are
// kept per thread, so stamps may be written on worker threads without a lock.
public static partial class TimeUtils
{
    [ThreadStatic]
    private static Dictionary<string, DateTimeFormatInfo>? DateTimeFormatInfoThreadLocal;

    /// <summary>The time for a stamp of the last day, else the date.</summary>
    public static string ShortDateTimeDisplay(long timestamp, string? languageCode)
    {
        var local = ToLocal(timestamp);
        var recent = TimerManager.GetServerTimeSeconds() - timestamp < SecondsInDay;
        if (string.IsNullOrEmpty(languageCode))
        {
            return local.ToString(recent ? "t" : "d", CultureInfo.CurrentCulture);
        }

        return local.ToString(recent ? "t" : "d", FormatOrDevice(languageCode));
    }

    /// <summary>The language's short time on the 24-hour clock.</summary>
    public static string Short24HourTimeDisplay(long timestamp, string? languageCode)
    {
        var local = ToLocal(timestamp);
        try
        {
            var format = string.IsNullOrEmpty(languageCode) ? CultureInfo.CurrentCulture.DateTimeFormat : GetFormat(languageCode);
            var pattern = format.ShortTimePattern.Replace('h', 'H').Replace("t", string.Empty, StringComparison.Ordinal);
            return local.ToString(pattern, format);
        }
        catch (Exception exception) when (exception is CultureNotFoundException or FormatException or ArgumentException)
        {
            FrameworkLogger.Error("Triggered culture exception: " + languageCode);
            FrameworkLogger.Exception(exception);
            return local.ToString("h:mm tt", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The time and the date of the stamp.</summary>
    public static string LongDateTimeDisplay(long timestamp, string? languageCode)
    {
        var local = ToLocal(timestamp);
        if (!string.IsNullOrEmpty(languageCode))
        {
            try
            {
                var format = GetFormat(languageCode);
                return local.ToString("t", format) + " " + local.ToString("d", format);
            }
            catch (Exception exception) when (exception is CultureNotFoundException or FormatException or ArgumentException)
            {
                // Falls back to the device's own formats below.
            }
        }

        return local.ToLongTimeString() + " " + local.ToLongDateString();
    }

    /// <summary>The server's time now, as the server's clock reads it (UTC).</summary>
    public static string GetCurrentServerShortTime(string? languageCode)
    {
        var now = DateTimeOffset.FromUnixTimeSeconds(TimerManager.GetServerTimeSeconds()).UtcDateTime;
        return string.IsNullOrEmpty(languageCode) ? now.ToString("t", CultureInfo.CurrentCulture) : now.ToString("t", FormatOrDevice(languageCode));
    }

    private static DateTime ToLocal(long timestamp) => DateTimeOffset.FromUnixTimeSeconds(timestamp).LocalDateTime;

    // A language code the device does not know falls back to the device's formats rather than failing the row.
    private static DateTimeFormatInfo FormatOrDevice(string languageCode)
    {
        try
        {
            return GetFormat(languageCode);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.CurrentCulture.DateTimeFormat;
        }
    }

    private static DateTimeFormatInfo GetFormat(string languageCode)
    {
        DateTimeFormatInfoThreadLocal ??= new Dictionary<string, DateTimeFormatInfo>(StringComparer.Ordinal);
        if (!DateTimeFormatInfoThreadLocal.TryGetValue(languageCode, out var format))
        {
            format = CultureInfo.GetCultureInfo(languageCode).DateTimeFormat;
            DateTimeFormatInfoThreadLocal[languageCode] = format;
        }

        return format;
    }
}

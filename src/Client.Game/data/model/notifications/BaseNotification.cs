using System.Globalization;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>
/// An inbox notification read into its class: the raw record, what produced it, and typed readers for its
/// key and value texts. Every value is read once, in the constructors.
/// </summary>
public abstract class BaseNotification
{
    public readonly Notification notification;
    public readonly NotificationSource source;

    protected BaseNotification(Notification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        this.notification = notification;
        source = NotificationSourceConverter.Get(notification.GetData("source"));

        // Alliance reports are marked read by the alliance log that shows them, not by the server's flag.
        NotificationDisplayRead = notification.Subtype != "alliance" && notification.Read;
    }

    /// <summary>A parse function for one value kind, given the key and its non-empty text.</summary>
    public delegate T ParseData<out T>(string key, string value);

    public bool NotificationDisplayRead { get; set; }

    public abstract NotificationType NotificationType { get; }

    public string? GetData(string key) => notification.GetData(key);

    /// <summary>The kind's default for an absent or empty value, without parsing; else the parse function's result.</summary>
    public T? TryGetData<T>(string key, ParseData<T> parseFunc)
    {
        string? value = GetData(key);
        return string.IsNullOrEmpty(value) ? default : parseFunc(key, value);
    }

    public string? ParseString(string key) => GetData(key);

    public bool ParseBoolean(string key) => TryGetData(key, static (_, v) => v == "1");

    public bool? ParseBooleanAllowNull(string key) => TryGetData<bool?>(key, static (_, v) => v == "1");

    public int ParseInt(string key) => TryGetData(key, ReadInt);

    public int? ParseIntAllowNull(string key) => TryGetData<int?>(key, static (k, v) => ReadInt(k, v));

    public long ParseLong(string key, bool warn = true) => TryGetData(key, (k, v) => ReadLong(k, v, warn));

    public long? ParseLongAllowNull(string key) => TryGetData<long?>(key, static (k, v) => ReadLong(k, v, true));

    public double ParseDouble(string key) => TryGetData(key, ReadDouble);

    public double? ParseDoubleAllowNull(string key) => TryGetData<double?>(key, static (k, v) => ReadDouble(k, v));

    /// <summary>A number the report must carry as an integer; anything else fails the report.</summary>
    protected static long ParseStrict(string? value) => long.Parse(value ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static int ReadInt(string key, string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result))
        {
            return result;
        }

        LogUtils.LogError("Unable to parse int key: " + key + " data: " + value);
        return 0;
    }

    private static long ReadLong(string key, string value, bool warn)
    {
        if (long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long result))
        {
            return result;
        }

        if (warn)
        {
            LogUtils.LogError("Unable to parse long key: " + key + " data: " + value);
        }

        return 0;
    }

    private static double ReadDouble(string key, string value)
    {
        if (double.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double result))
        {
            return result;
        }

        LogUtils.LogError("Unable to parse double key: " + key + " data: " + value);
        return 0;
    }
}

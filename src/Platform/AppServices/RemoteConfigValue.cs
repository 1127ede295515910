using System.Globalization;

namespace Zorvikar.Platform.AppServices;

/// <summary>
/// One remote-configuration value, kept as text the way the service delivers it, with the
/// readings the game asks for. A text that does not read as the kind asked gives false or 0.
/// </summary>
public readonly record struct RemoteConfigValue(string StringValue, RemoteConfigValueSource Source)
{
    public static readonly RemoteConfigValue Static = new(string.Empty, RemoteConfigValueSource.Static);

    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        _ => false,
    };

    public long LongValue =>
        long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A default of the game as the text the service keeps.</summary>
    public static string ToText(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        string text => text,
        double real => real.ToString("R", CultureInfo.InvariantCulture),
        float real => real.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}

/*
 * Adds short forms to the SharedJsonConfig getters, each passing GameSection with the caller's key
 * and default to the base overload. The values live in the base's section map, so a missing key
 * gives the default, while a value of the wrong kind throws InvalidCastException.
 */
namespace Zorvikar.Client.Core;

/// <summary>The session's server configuration; the short getters read the "game" section.</summary>
public class ServerConfig : SharedJsonConfig
{
    /// <summary>Not read by the client.</summary>
    public static readonly string SiteInfoSection = "site_info";

    public static readonly string GameSection = "game";

    /// <summary>Switches of client behaviour.</summary>
    public static readonly string ClientSection = "client";

    public bool ContainsKey(string key) => ContainsKey(GameSection, key);

    public int GetInteger(string key, int defaultValue) => GetInteger(GameSection, key, defaultValue);

    public long GetLong(string key, long defaultValue) => GetLong(GameSection, key, defaultValue);

    /// <summary>
    /// With two strings the second is the default, not a key: GetString("a", "b") reads "a" in the
    /// "game" section.
    /// </summary>
    public string? GetString(string key, string? defaultValue) => GetString(GameSection, key, defaultValue);

    public double GetDouble(string key, double defaultValue) => GetDouble(GameSection, key, defaultValue);

    public bool GetBoolean(string key, bool defaultValue) => GetBoolean(GameSection, key, defaultValue);

    public int[]? GetIntegerArray(string key, int[]? defaultValue) => GetIntegerArray(GameSection, key, defaultValue);

    public string?[]? GetStringArray(string key, string?[]? defaultValue) => GetStringArray(GameSection, key, defaultValue);
}

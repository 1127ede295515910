using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Booleans in the device's stored preferences, kept as 1 or 0.</summary>
public static class SharedPlayerPrefsUtils
{
    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>True only for a stored 1; the default stands in for a missing key.</summary>
    public static bool GetBool(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;
}

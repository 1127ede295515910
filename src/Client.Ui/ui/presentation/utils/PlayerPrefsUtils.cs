using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Stored booleans, as 1 and 0; callers pass full keys.</summary>
public static class PlayerPrefsUtils
{
    /// <summary>The prefix of the game's stored keys; not added here.</summary>
    public const string GameKeyPrefix = "Zorvikar.";

    public static void SetBool(string key, bool value) => SharedPlayerPrefsUtils.SetBool(key, value);

    /// <summary>True only when the stored value is exactly 1.</summary>
    public static bool GetBool(string key, bool defaultValue) => SharedPlayerPrefsUtils.GetBool(key, defaultValue);
}

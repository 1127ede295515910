/*
 * Forwards every call to the preference store of whichever engine is current at that moment, and
 * holds no state of its own.
 */
namespace Zorvikar.Engine.Runtime;

/// <summary>The stored preferences of the engine running in the calling context (see <see cref="PreferenceStore"/>).</summary>
public static class Preferences
{
    /// <summary>
    /// Resolved afresh on each access; a store cached in a static field would keep serving one
    /// engine after the context switched to another.
    /// </summary>
    private static PreferenceStore Current => EngineLoop.RequireCurrent().Preferences;

    public static bool HasKey(string key) => Current.HasKey(key);

    /// <summary>
    /// An omitted default is compiled into the caller, so changing it here reaches other assemblies
    /// only once they are rebuilt.
    /// </summary>
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    public static bool Save() => Current.Save();
}

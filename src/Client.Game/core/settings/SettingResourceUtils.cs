using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Settings;

/// <summary>
/// Reads, writes and subscribes through the registered asset that has the given setting's key, so that two assets
/// naming one key share one set of subscribers.
/// </summary>
public static partial class SettingResourceUtils
{
    private static readonly ContextLocal<GlobalSettingResourceManager?> manager = new();

    /// <summary>The global registry, or null before start-up made it.</summary>
    public static GlobalSettingResourceManager? GetManager() => manager.Value;

    /// <summary>Installs the registry made at start-up (null forgets it).</summary>
    public static void SetManager(GlobalSettingResourceManager? registry)
    {
        manager.Value = registry;
        SettingSaveScheduler.Cancel();
    }

    /// <summary>The registered asset of the key; null, logged, without one or without the registry.</summary>
    public static PlayerPrefsBoolSetting? GetBoolSetting(string? key) => manager.Value?.GetBoolSetting(key);

    public static PlayerPrefsFloatSetting? GetFloatSetting(string? key) => manager.Value?.GetFloatSetting(key);

    public static PlayerPrefsIntSetting? GetIntSetting(string? key) => manager.Value?.GetIntSetting(key);

    /// <summary>Applies <paramref name="value"/> only when nothing is stored yet; true when it did.</summary>
    public static bool TryApplyDefaultSetting(PlayerPrefsBoolSetting setting, bool value) => TryDefault(IsSaved(setting), () => Apply(setting, value));

    /// <summary>The float form takes its default as a whole number, as the settings that call it are authored.</summary>
    public static bool TryApplyDefaultSetting(PlayerPrefsFloatSetting setting, int value) => TryDefault(IsSaved(setting), () => Apply(setting, value));

    public static bool TryApplyDefaultSetting(PlayerPrefsIntSetting setting, int value) => TryDefault(IsSaved(setting), () => Apply(setting, value));

    public static bool GetValue(PlayerPrefsBoolSetting setting) => Registered(setting)?.GetValue() ?? setting.defaultValueMobile;

    public static float GetValue(PlayerPrefsFloatSetting setting) => Registered(setting)?.GetValue() ?? setting.defaultValueMobile;

    public static int GetValue(PlayerPrefsIntSetting setting) => Registered(setting)?.GetValue() ?? setting.defaultValueMobile;

    /// <summary>The stored value, or <paramref name="value"/> with the flag raised when nothing is stored; the flag is never lowered.</summary>
    public static bool GetValue(PlayerPrefsBoolSetting setting, bool value, ref bool hasSetDefault) => Fallback(IsSaved(setting), GetValue(setting), value, ref hasSetDefault);

    public static float GetValue(PlayerPrefsFloatSetting setting, float value, ref bool hasSetDefault) => Fallback(IsSaved(setting), GetValue(setting), value, ref hasSetDefault);

    public static int GetValue(PlayerPrefsIntSetting setting, int value, ref bool hasSetDefault) => Fallback(IsSaved(setting), GetValue(setting), value, ref hasSetDefault);

    public static bool IsSaved(PlayerPrefsBoolSetting setting) => (Registered(setting) ?? setting).IsSaved();

    public static bool IsSaved(PlayerPrefsFloatSetting setting) => (Registered(setting) ?? setting).IsSaved();

    public static bool IsSaved(PlayerPrefsIntSetting setting) => (Registered(setting) ?? setting).IsSaved();

    /// <summary>Applies through the registered asset (nothing without one); the write is saved to disk shortly after.</summary>
    public static void Apply(PlayerPrefsBoolSetting setting, bool value) => Write(Registered(setting), s => s.Apply(value));

    public static void Apply(PlayerPrefsFloatSetting setting, float value) => Write(Registered(setting), s => s.Apply(value));

    public static void Apply(PlayerPrefsIntSetting setting, int value) => Write(Registered(setting), s => s.Apply(value));

    /// <summary>Applies through the asset registered under the key (nothing, logged, without one); saved shortly after.</summary>
    public static void Apply(string key, bool value) => Write(manager.Value?.GetBoolSetting(key), s => s.Apply(value));

    public static void Apply(string key, float value) => Write(manager.Value?.GetFloatSetting(key), s => s.Apply(value));

    private static PlayerPrefsBoolSetting? Registered(PlayerPrefsBoolSetting setting) => manager.Value?.GetBoolSetting(setting.settingKey);

    private static PlayerPrefsFloatSetting? Registered(PlayerPrefsFloatSetting setting) => manager.Value?.GetFloatSetting(setting.settingKey);

    private static PlayerPrefsIntSetting? Registered(PlayerPrefsIntSetting setting) => manager.Value?.GetIntSetting(setting.settingKey);

    private static bool TryDefault(bool saved, Action apply)
    {
        if (saved)
        {
            return false;
        }

        apply();
        return true;
    }

    private static T Fallback<T>(bool saved, T stored, T value, ref bool hasSetDefault)
    {
        if (saved)
        {
            return stored;
        }

        hasSetDefault = true;
        return value;
    }

    private static void Write<T>(T? registered, Action<T> apply)
        where T : PlayerPrefsSetting
    {
        if (registered is null)
        {
            return;
        }

        try
        {
            apply(registered);
        }
        finally
        {
            // Saved even when a subscriber throws: the value is already in the store.
            SettingSaveScheduler.Schedule();
        }
    }
}

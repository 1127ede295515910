using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Core.Settings;

/// <summary>
/// The one registered setting asset per key, so every component and scene that names a setting shares its
/// subscribers; lookups by key, a key that is missing or not registered logged as an error.
/// </summary>
public sealed class GlobalSettingResourceManager
{
    private readonly Dictionary<string, PlayerPrefsBoolSetting> boolSettings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlayerPrefsFloatSetting> floatSettings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlayerPrefsIntSetting> intSettings = new(StringComparer.Ordinal);

    public GlobalSettingResourceManager(
        IEnumerable<PlayerPrefsBoolSetting> boolPrefSettings,
        IEnumerable<PlayerPrefsFloatSetting> floatPrefSettings,
        IEnumerable<PlayerPrefsIntSetting> intPrefSettings)
    {
        Register(boolSettings, boolPrefSettings);
        Register(floatSettings, floatPrefSettings);
        Register(intSettings, intPrefSettings);
    }

    public IReadOnlyCollection<PlayerPrefsBoolSetting> BoolPrefSettings => boolSettings.Values;

    public IReadOnlyCollection<PlayerPrefsFloatSetting> FloatPrefSettings => floatSettings.Values;

    public IReadOnlyCollection<PlayerPrefsIntSetting> IntPrefSettings => intSettings.Values;

    public PlayerPrefsBoolSetting? GetBoolSetting(string? key) => Find(boolSettings, key);

    public PlayerPrefsFloatSetting? GetFloatSetting(string? key) => Find(floatSettings, key);

    public PlayerPrefsIntSetting? GetIntSetting(string? key) => Find(intSettings, key);

    private static T? Find<T>(Dictionary<string, T> settings, string? key)
        where T : PlayerPrefsSetting
    {
        if (string.IsNullOrEmpty(key))
        {
            LogUtils.LogError("Missing key");
            return null;
        }

        if (settings.TryGetValue(key, out T? setting))
        {
            return setting;
        }

        LogUtils.LogError("Failed to find Setting[key=" + key + "]");
        return null;
    }

    private static void Register<T>(Dictionary<string, T> into, IEnumerable<T> settings)
        where T : PlayerPrefsSetting
    {
        // Of two assets with one key the first is the registered one, as a search of the list would find it.
        foreach (var setting in settings)
        {
            into.TryAdd(setting.settingKey, setting);
        }
    }
}

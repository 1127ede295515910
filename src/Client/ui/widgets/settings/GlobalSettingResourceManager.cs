/*
 * Indexes bool, float and int settings by key, in one dictionary per type. The constructor fills
 * all three through Register, and nothing is added afterwards, so the lookups and collections show
 * a fixed set.
 */
using Zorvikar.Client.Features.Graphics.Settings;

namespace Zorvikar.Client.Ui.Widgets.Settings;

/// <summary>
/// The one registered setting asset per key, so every component and scene that names a setting shares its
/// subscribers; lookups by key.
/// </summary>
public sealed class GlobalSettingResourceManager
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Music" and "music" would be two settings.
    /// </summary>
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

    /// <summary>
    /// An unknown key gives null, and so does a key registered only as a float or int setting.
    /// </summary>
    public PlayerPrefsBoolSetting? GetBoolSetting(string key) => boolSettings.GetValueOrDefault(key);

    public PlayerPrefsFloatSetting? GetFloatSetting(string key) => floatSettings.GetValueOrDefault(key);

    public PlayerPrefsIntSetting? GetIntSetting(string key) => intSettings.GetValueOrDefault(key);

    /// <summary>
    /// Keys must be unique within one dictionary; the other two are not consulted.
    /// </summary>
    private static void Register<T>(Dictionary<string, T> into, IEnumerable<T> settings)
        where T : PlayerPrefsSetting
    {
        foreach (var setting in settings)
        {
            // A repeated key stops construction with an exception instead of replacing the first
            // setting, which would split subscribers between two objects.
            if (!into.TryAdd(setting.settingKey, setting))
            {
                throw new ArgumentException($"Two settings share the key \"{setting.settingKey}\".", nameof(settings));
            }
        }
    }
}

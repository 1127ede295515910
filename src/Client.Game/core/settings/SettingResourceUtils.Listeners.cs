
/*
 * Attaches callbacks to the registered asset with the setting's key, the same one that Apply
 * writes through, so the caller's own asset object need not be the registered one. Without a
 * registry the calls do nothing, so it has to be installed first; subscriptions do not move to a
 * registry installed later.
 */
namespace Zorvikar.Client.Core.Settings;

public static partial class SettingResourceUtils
{
    /// <summary>Subscribes once: a callback added again replaces itself, so a component that subscribes on every enable runs once.</summary>
    public static void AddListener(PlayerPrefsBoolSetting setting, BoolSettingChanged callback)
    {
        if (Registered(setting) is { } registered)
        {
            // Removing a callback that is not subscribed does nothing, so the first call simply
            // adds it.
            registered.SettingChanged -= callback;
            registered.SettingChanged += callback;
        }
    }

    public static void AddListener(PlayerPrefsFloatSetting setting, FloatSettingChanged callback)
    {
        if (Registered(setting) is { } registered)
        {
            registered.SettingChanged -= callback;
            registered.SettingChanged += callback;
        }
    }

    public static void AddListener(PlayerPrefsIntSetting setting, IntSettingChanged callback)
    {
        if (Registered(setting) is { } registered)
        {
            registered.SettingChanged -= callback;
            registered.SettingChanged += callback;
        }
    }

    /// <summary>
    /// The callback must equal the added one, meaning the same method on the same target.
    /// </summary>
    public static void RemoveListener(PlayerPrefsBoolSetting setting, BoolSettingChanged callback)
    {
        if (Registered(setting) is { } registered)
        {
            registered.SettingChanged -= callback;
        }
    }

    public static void RemoveListener(PlayerPrefsFloatSetting setting, FloatSettingChanged callback)
    {
        if (Registered(setting) is { } registered)
        {
            registered.SettingChanged -= callback;
        }
    }

    public static void RemoveListener(PlayerPrefsIntSetting setting, IntSettingChanged callback)
    {
        // An unregistered key is logged by the lookup and nothing is removed.
        if (Registered(setting) is { } registered)
        {
            registered.SettingChanged -= callback;
        }
    }
}

using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Settings;

/// <summary>A stored on/off setting, kept as the integer 1 or 0; anything but 1 reads as off.</summary>
public class PlayerPrefsBoolSetting : PlayerPrefsSetting
{
    public readonly bool defaultValueMobile;
    public readonly bool defaultValuePC;

    public PlayerPrefsBoolSetting(string settingKey, bool defaultValueMobile, bool defaultValuePC)
        : base(settingKey)
    {
        this.defaultValueMobile = defaultValueMobile;
        this.defaultValuePC = defaultValuePC;
    }

    public event BoolSettingChanged? SettingChanged;

    /// <summary>The default in use: this client is the mobile build.</summary>
    public bool GetDefault() => defaultValueMobile;

    public virtual bool GetValue() => Read(FullKey, defaultValueMobile);

    /// <summary>Stores the value and tells every subscriber, also when it is unchanged; the store is not flushed.</summary>
    public virtual void Apply(bool isEnabled)
    {
        var key = FullKey;
        var previous = Read(key, defaultValueMobile);
        Preferences.SetInt(key, isEnabled ? 1 : 0);
        SettingChanged?.Invoke(this, previous);
    }

    protected void FireSettingChangedEvent(PlayerPrefsBoolSetting setting, bool prevState) => SettingChanged?.Invoke(setting, prevState);

    private static bool Read(string key, bool fallback) => Preferences.GetInt(key, fallback ? 1 : 0) == 1;
}

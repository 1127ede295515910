using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Settings;

/// <summary>A stored int setting.</summary>
public class PlayerPrefsIntSetting : PlayerPrefsSetting
{
    public readonly int defaultValueMobile;
    public readonly int defaultValuePC;

    public PlayerPrefsIntSetting(string settingKey, int defaultValueMobile, int defaultValuePC)
        : base(settingKey)
    {
        this.defaultValueMobile = defaultValueMobile;
        this.defaultValuePC = defaultValuePC;
    }

    public event IntSettingChanged? SettingChanged;

    /// <summary>The default in use: this client is the mobile build.</summary>
    public int GetDefault() => defaultValueMobile;

    public virtual int GetValue() => Preferences.GetInt(FullKey, defaultValueMobile);

    /// <summary>Stores the value and tells every subscriber, also when it is unchanged; the store is not flushed.</summary>
    public virtual void Apply(int newState)
    {
        var key = FullKey;
        var previous = Preferences.GetInt(key, defaultValueMobile);
        Preferences.SetInt(key, newState);
        SettingChanged?.Invoke(this, previous);
    }

    protected void FireSettingChangedEvent(PlayerPrefsIntSetting setting, int prevState) => SettingChanged?.Invoke(setting, prevState);
}

using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Settings;

/// <summary>A stored float setting.</summary>
public class PlayerPrefsFloatSetting : PlayerPrefsSetting
{
    public readonly float defaultValueMobile;
    public readonly float defaultValuePC;

    public PlayerPrefsFloatSetting(string settingKey, float defaultValueMobile, float defaultValuePC)
        : base(settingKey)
    {
        this.defaultValueMobile = defaultValueMobile;
        this.defaultValuePC = defaultValuePC;
    }

    public event FloatSettingChanged? SettingChanged;

    /// <summary>The default in use: this client is the mobile build.</summary>
    public float GetDefault() => defaultValueMobile;

    public virtual float GetValue() => Preferences.GetFloat(FullKey, defaultValueMobile);

    /// <summary>Stores the value and tells every subscriber, also when it is unchanged; the store is not flushed.</summary>
    public virtual void Apply(float newState)
    {
        var key = FullKey;
        var previous = Preferences.GetFloat(key, defaultValueMobile);
        Preferences.SetFloat(key, newState);
        SettingChanged?.Invoke(this, previous);
    }

    protected void FireSettingChangedEvent(PlayerPrefsFloatSetting setting, float prevState) => SettingChanged?.Invoke(setting, prevState);
}

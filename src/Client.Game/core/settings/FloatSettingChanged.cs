namespace Zorvikar.Client.Core.Settings;

/// <summary>Raised inside <see cref="PlayerPrefsFloatSetting.Apply"/>; the setting holds the new value.</summary>
public delegate void FloatSettingChanged(PlayerPrefsFloatSetting setting, float previousState);

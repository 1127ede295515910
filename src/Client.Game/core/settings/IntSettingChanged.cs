namespace Zorvikar.Client.Core.Settings;

/// <summary>Raised inside <see cref="PlayerPrefsIntSetting.Apply"/>; the setting holds the new value.</summary>
public delegate void IntSettingChanged(PlayerPrefsIntSetting setting, int previousState);

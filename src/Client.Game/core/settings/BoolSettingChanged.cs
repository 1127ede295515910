namespace Zorvikar.Client.Core.Settings;

/// <summary>Raised inside <see cref="PlayerPrefsBoolSetting.Apply"/>; the setting holds the new value.</summary>
public delegate void BoolSettingChanged(PlayerPrefsBoolSetting setting, bool previousState);

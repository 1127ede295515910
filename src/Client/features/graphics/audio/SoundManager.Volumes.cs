/*
 * Turns the stored volumes and switches into mixer parameters for the UI and world groups. The
 * setters store a level and write it to the mixer, the change handlers follow edits to the
 * settings, and AdvanceFader, called from Update, moves the extra world factor. Muting writes a
 * fixed level to the same parameter as the volume, so whichever is written last wins. The setters
 * do not look at the switches, which is why Awake and RemoveOverrideAudioSettings call the mute
 * toggles after them.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundManager
{
    /// <summary>
    /// State of the running fade. AdvanceFader divides by faderTime only while faderRunning is
    /// true, and FadeWorldVolume sets that only for a time above 0, so there is no division by
    /// zero.
    /// </summary>
    private float faderFrom;
    private float faderTo;
    private float faderTime;
    private float faderElapsed;
    private bool faderRunning;

    /// <summary>The world level: the override's while one is held, else the stored volume times the fader.</summary>
    public float WorldVolume
    {
        // A stored volume of 0.8 with the fader at 0.5 gives 0.4. An override's volume1 is
        // returned as it is, without the fader.
        get => soundFXOverrides?.volume1 ?? SettingResourceUtils.GetValue(worldSoundFXVolumeSetting) * worldSFXFader;
        set
        {
            // The value is stored without the fader, which goes to the mixer alone, so a fade
            // never changes the player's setting.
            SettingResourceUtils.Apply(worldSoundFXVolumeSetting, value);
            ApplyVolumeParam(worldSoundFXVolumeSetting.settingKey, value * worldSFXFader);
        }
    }

    /// <summary>The UI level: the override's while one is held, else the stored volume.</summary>
    public float UIVolume
    {
        get => soundFXOverrides?.volume2 ?? SettingResourceUtils.GetValue(uiSoundFXVolumeSetting);
        set
        {
            SettingResourceUtils.Apply(uiSoundFXVolumeSetting, value);
            ApplyVolumeParam(uiSoundFXVolumeSetting.settingKey, value);
        }
    }

    /// <summary>Sets a mixer parameter from a linear level.</summary>
    public void ApplyVolumeParam(string param, float value)
    {
        if (audioMixer is null)
        {
            LogUtils.LogWarning("Audio mixer missing");
            return;
        }

        audioMixer.SetFloat(param, SoundUtils.Linear01ToDB(value));
    }

    /// <summary>
    /// Muting touches only the mixer parameter. The stored volume stays as it was, and unmuting
    /// reads it back.
    /// </summary>
    public void OnMuteUIToggle(bool muted)
    {
        if (muted)
        {
            audioMixer?.SetFloat(uiSoundFXVolumeSetting.settingKey, SoundUtils.MutedDb);
        }
        else
        {
            ApplyVolumeParam(uiSoundFXVolumeSetting.settingKey, SettingResourceUtils.GetValue(uiSoundFXVolumeSetting));
        }
    }

    public void OnMuteWorldToggle(bool muted)
    {
        if (muted)
        {
            audioMixer?.SetFloat(worldSoundFXVolumeSetting.settingKey, SoundUtils.MutedDb);
        }
        else
        {
            ApplyVolumeParam(worldSoundFXVolumeSetting.settingKey, SettingResourceUtils.GetValue(worldSoundFXVolumeSetting));
        }
    }

    /// <summary>
    /// With enabled false both channels are muted, whatever their own switches say. The two levels
    /// are what WorldVolume and UIVolume return until the override is removed.
    /// </summary>
    public void SetOverrideAudioSettings(bool enabled, float worldVolume, float uiVolume)
    {
        soundFXOverrides = new OverrideAudioSettings(enabled, worldVolume, uiVolume);
        OnMuteUIToggle(!enabled);
        OnMuteWorldToggle(!enabled);
    }

    /// <summary>Back to the stored levels; a channel switched off in the settings stays muted.</summary>
    public void RemoveOverrideAudioSettings()
    {
        if (soundFXOverrides is null)
        {
            return;
        }

        // Cleared before the setters run, so that a change handler reading UIVolume or WorldVolume
        // already gets the stored level.
        soundFXOverrides = null;
        UIVolume = SettingResourceUtils.GetValue(uiSoundFXVolumeSetting);
        WorldVolume = SettingResourceUtils.GetValue(worldSoundFXVolumeSetting);
        OnMuteUIToggle(!SettingResourceUtils.GetValue(uiSoundFXEnabledSetting));
        OnMuteWorldToggle(!SettingResourceUtils.GetValue(worldSoundFXEnabledSetting));
    }

    /// <summary>Fades the world fader to <paramref name="volume"/> over <paramref name="time"/> seconds (sine in and out); 0 s sets it at once.</summary>
    public void FadeWorldVolume(float volume, float time)
    {
        // A new call replaces a running fade and starts from the fader's present value: a fade
        // caught at 0.4 goes on from 0.4 without a jump.
        faderRunning = false;
        if (time > 0f)
        {
            faderFrom = worldSFXFader;
            faderTo = volume;
            faderTime = time;
            faderElapsed = 0f;
            faderRunning = true;
            return;
        }

        worldSFXFader = volume;
        WriteFadedWorldLevel();
    }

    /// <summary>
    /// Anything below 1 counts as down, so a call in the middle of a fade at 0.3 heads for 1, and
    /// one at 1 heads for 0.
    /// </summary>
    public void ToggleWorldVolume() => FadeWorldVolume(worldSFXFader < 1f ? 1f : 0f, CameraSetWorldSFXFadeTime);

    private void AdvanceFader(float seconds)
    {
        if (!faderRunning)
        {
            return;
        }

        faderElapsed += seconds;
        var t = Math.Clamp(faderElapsed / faderTime, 0f, 1f);
        // Half a cosine wave: t of 0, 0.25, 0.5 and 1 gives about 0, 0.146, 0.5 and 1. A fade from
        // 1 to 0 over 5 s therefore stands near 0.854 after 1.25 s.
        var eased = 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
        worldSFXFader = faderFrom + (faderTo - faderFrom) * eased;
        // The clamp holds t at 1 once the time is used up, so that step writes the target and ends
        // the fade.
        faderRunning = t < 1f;
        WriteFadedWorldLevel();
    }

    // Switched-off world effects stay at -80 dB whatever the fader does.
    private void WriteFadedWorldLevel()
    {
        if (SettingResourceUtils.GetValue(worldSoundFXEnabledSetting))
        {
            ApplyVolumeParam(worldSoundFXVolumeSetting.settingKey, WorldVolume);
        }
    }

    private void OnUISoundFXEnabledChanged(PlayerPrefsBoolSetting setting, bool previousState) =>
        OnMuteUIToggle(!SettingResourceUtils.GetValue(uiSoundFXEnabledSetting));

    /// <summary>
    /// While the switch is off a new volume is stored but not sent to the mixer, which would undo
    /// the mute; switching on picks it up.
    /// </summary>
    private void OnUISoundFXVolumeChanged(PlayerPrefsFloatSetting setting, float previousState)
    {
        if (SettingResourceUtils.GetValue(uiSoundFXEnabledSetting))
        {
            ApplyVolumeParam(uiSoundFXVolumeSetting.settingKey, UIVolume);
        }
    }

    private void OnWorldSoundFXEnabledChanged(PlayerPrefsBoolSetting setting, bool previousState) =>
        OnMuteWorldToggle(!SettingResourceUtils.GetValue(worldSoundFXEnabledSetting));

    private void OnWorldSoundFXVolumeChanged(PlayerPrefsFloatSetting setting, float previousState)
    {
        if (SettingResourceUtils.GetValue(worldSoundFXEnabledSetting))
        {
            ApplyVolumeParam(worldSoundFXVolumeSetting.settingKey, WorldVolume);
        }
    }
}

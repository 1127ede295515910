using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>Audio helpers shared by the sound and music managers; levels are linear until the mixer turns them into decibels.</summary>
public static partial class SoundUtils
{
    /// <summary>The level written for silence and for a muted channel.</summary>
    public const float MutedDb = -80f;

    public static float Linear01ToDB(float rawValue) => rawValue == 0f ? MutedDb : 20f * MathF.Log10(rawValue);

    /// <summary>Maps <paramref name="s"/> from a1..a2 onto b1..b2, unclamped.</summary>
    public static float RemapRange(float s, float a1, float a2, float b1, float b2) => (s - a1) * (b2 - b1) / (a2 - a1) + b1;

    /// <summary>0 fully zoomed in, 1 from 85 % of the zoom range outwards.</summary>
    public static float GetSoundZoomLevel(ZorvikCameraController camController) => Math.Clamp(camController.actualZoomLevel / 0.85f, 0f, 1f);

    public static void ApplyAudioSourceSettings(AudioSource audioSource, AudioSource template)
    {
        audioSource.OutputAudioMixerGroup = template.OutputAudioMixerGroup;
        audioSource.PlayOnAwake = template.PlayOnAwake;
        audioSource.Loop = template.Loop;
        audioSource.Priority = template.Priority;
        audioSource.Volume = template.Volume;
        ApplyAudioSourceDistanceSettings(audioSource, template);
    }

    public static void ApplyAudioSourceDistanceSettings(AudioSource audioSource, AudioSource template) => audioSource.CopyDistancesFrom(template);

    /// <summary>The one way to mute (false) and restore (true) all game audio: music pauses, both effect channels go silent.</summary>
    public static void TempToggleGameAudio(bool enabled)
    {
        var music = MusicManager.Instance;
        if (music is null)
        {
            LogUtils.LogWarning("MusicManager is not available");
        }
        else if (enabled)
        {
            music.RemoveOverrideAudioSettings();
        }
        else
        {
            music.SetOverrideAudioSettings(false);
        }

        var sound = SoundManager.Instance;
        if (sound is null)
        {
            LogUtils.LogWarning("SoundManager is not available");
        }
        else if (enabled)
        {
            sound.RemoveOverrideAudioSettings();
        }
        else
        {
            sound.SetOverrideAudioSettings(false, 0f, 0f);
        }
    }
}

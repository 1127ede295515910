/*
 * Plays background ambience on a ring of channels, each with a day ground, a night ground and a
 * sky layer. SetAmbienceAudio moves to the next channel and fades between the two, while
 * OnNightToggled blends the ground layers. Both end in CrossfadeAmbience, which works out the
 * layer volumes from the channel level, the shared zoom level, the night blend and the sea volume.
 * CreateAmbienceChannels must have run first; until then there are no channels and the public
 * entry points do nothing, except CrossfadeAmbience, which needs a valid index.
 */
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundManager
{
    /// <summary>
    /// Read when CreateAmbienceChannels runs; a later change does not alter the channels already
    /// made.
    /// </summary>
    public int crossfadeChannels = 2;

    private readonly List<SoundUtils.AmbienceAudioSources> ambienceSources = [];
    private AudioSource? ambienceAudioSourceTemplate;
    private int ambienceAudioTrack;
    private int previousAmbienceAudioTrack;
    private float ambienceAudioTrackNightVolume;
    /// <summary>
    /// The running night blend, kept so that a new toggle can stop it before it writes further
    /// values.
    /// </summary>
    private Tween? ambienceNightTween;

    public IReadOnlyList<SoundUtils.AmbienceAudioSources> AmbienceSources => ambienceSources;

    public int AmbienceAudioTrack => ambienceAudioTrack;

    /// <summary>0 by day, 1 by night, between while the ground layers cross over.</summary>
    public float AmbienceNightVolume => ambienceAudioTrackNightVolume;

    /// <summary>Plays the ambience on the next channel, fading the previous one out (or switching at once).</summary>
    public void SetAmbienceAudio(SoundUtils.AmbienceData ambienceData, bool instant)
    {
        if (ambienceSources.Count == 0)
        {
            return;
        }

        // The old index must be saved before it advances. With two channels the current one goes
        // 0, 1, 0, and the one before it is the channel to fade out.
        previousAmbienceAudioTrack = ambienceAudioTrack;
        ambienceAudioTrack = (ambienceAudioTrack + 1) % ambienceSources.Count;
        var current = ambienceSources[ambienceAudioTrack];
        var previous = ambienceSources[previousAmbienceAudioTrack];
        current.SetData(ambienceData);
        // Without an active camera controller there is no zoom to follow, so the level falls back
        // to 0, where the ground layers are full and the sky is silent.
        if (CameraManager.Instance?.GetActiveController() is null)
        {
            soundZoomLevel = 0f;
        }

        if (instant)
        {
            previous.Stop();
            CrossfadeAmbience(previousAmbienceAudioTrack);
            // The level must be set before the crossfade, which returns without writing when a
            // non-static channel's level is 0.
            current.volume = 1f;
            CrossfadeAmbience(ambienceAudioTrack);
        }
        else
        {
            // The fades receive the channel index and CrossfadeAmbience, so the layers can be
            // worked out again from the changing channel level.
            previous.DoFadeOut(previousAmbienceAudioTrack, CrossfadeAmbience);
            current.DoFadeIn(ambienceAudioTrack, CrossfadeAmbience);
        }
    }

    /// <summary>Crosses the ground layers over to night or day, on the fading and the current channel alike.</summary>
    public void OnNightToggled(bool isNight, bool instant)
    {
        if (ambienceSources.Count == 0)
        {
            return;
        }

        var previous = ambienceSources[previousAmbienceAudioTrack];
        var current = ambienceSources[ambienceAudioTrack];
        previous.SetNight(isNight);
        current.SetNight(isNight);
        if (instant)
        {
            // Stopped first, or a blend still running would overwrite the value set on the next
            // line.
            ambienceNightTween?.Kill();
            ambienceAudioTrackNightVolume = isNight ? 1f : 0f;
            CrossfadeAmbience(previousAmbienceAudioTrack);
            CrossfadeAmbience(ambienceAudioTrack);
            previous.SetNightComplete(isNight);
            current.SetNightComplete(isNight);
            return;
        }

        ambienceNightTween?.Kill();
        // The blend starts from the present value, so a toggle back at 0.4 goes from 0.4 to 0
        // without a jump. Each step refreshes both channels, as the old one may still be fading
        // out.
        ambienceNightTween = Tweens.To(() => ambienceAudioTrackNightVolume, v =>
        {
            ambienceAudioTrackNightVolume = v;
            CrossfadeAmbience(previousAmbienceAudioTrack);
            CrossfadeAmbience(ambienceAudioTrack);
        }, isNight ? 1f : 0f, LightingDefines.LightingBlendTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            previous.SetNightComplete(isNight);
            current.SetNightComplete(isNight);
        });
    }

    /// <summary>The three layer volumes of a channel from its level, the zoom, the night blend and the sea nearby.</summary>
    public void CrossfadeAmbience(int i)
    {
        var channel = ambienceSources[i];
        var data = channel.data;
        // Static ambience plays its day layer alone, without regard to zoom, night or sea. It is
        // handled before the zero test, so a level of 0 is written too.
        if (data is { isStatic: true })
        {
            channel.groundDay.Volume = channel.volume * data.groundDayMaxVol;
            channel.groundNight.Volume = 0f;
            channel.sky.Volume = 0f;
            return;
        }

        if (data is null || channel.volume == 0f)
        {
            return;
        }

        var z = soundZoomLevel;
        var n = ambienceAudioTrackNightVolume;
        var s = GetNodeGroup(AudioSourceNodeKey.WorldSea1)?.GetVolume() ?? 0f;
        // Sea nearby lowers the ground layers towards groundOverSeaVolume. With s = 0.5 and a
        // setting of 0.2, f is 0.5 + 0.1 = 0.6; without a sea group s is 0 and f is 1.
        var f = (1f - s) + s * Math.Clamp(data.groundOverSeaVolume, 0f, 1f);
        // Night and zoom share out the level. With f = 0.6, n = 0.25, z = 0.5 and the other
        // factors at 1, day is 0.225, night 0.075 and sky 0.5; the sky ignores f and n.
        channel.groundDay.Volume = f * data.groundDayMaxVol * channel.volume * (1f - n) * (1f - z);
        channel.groundNight.Volume = f * data.groundNightMaxVol * channel.volume * n * (1f - z);
        channel.sky.Volume = data.skyMaxVol * channel.volume * z;
    }

    public void CrossfadeAllAmbience()
    {
        for (var i = 0; i < ambienceSources.Count; i++)
        {
            CrossfadeAmbience(i);
        }
    }

    /// <summary>
    /// This and the two setters below write a layer directly; the value lasts only until
    /// CrossfadeAmbience next writes that channel.
    /// </summary>
    public void SetCurrentAmbienceGroundDayVolume(float volume) => CurrentChannel()?.groundDay.Volume = volume;

    public void SetCurrentAmbienceGroundNightyVolume(float volume) => CurrentChannel()?.groundNight.Volume = volume;

    public void SetCurrentAmbienceSkyVolume(float volume) => CurrentChannel()?.sky.Volume = volume;

    private SoundUtils.AmbienceAudioSources? CurrentChannel() => ambienceSources.Count > 0 ? ambienceSources[ambienceAudioTrack] : null;

    private void CreateAmbienceChannels()
    {
        // The template is set to loop before the channels are built, since each of them is handed
        // it.
        ambienceAudioSourceTemplate = AddSource("AmbienceTemplate", "World");
        ambienceAudioSourceTemplate.Loop = true;
        for (var i = 0; i < crossfadeChannels; i++)
        {
            ambienceSources.Add(new SoundUtils.AmbienceAudioSources(Transform, ambienceAudioSourceTemplate, i));
        }
    }
}

/*
 * Blends the two looping engine sources by tweening their volume and pitch, and plays the
 * gunship's one-shot sounds through the sound service. Clip events and the attack and defeat
 * handlers start the blends, which all come down to FadeVolume and FadePitch. Full volume means
 * the level Awake read from each source, so Awake has to run before the first blend.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Figures;

public partial class Dropship
{
    /// <summary>
    /// Engine volumes as shares of their authored volumes, and a pitch scalar on the hover or flight pitch, at once or
    /// over <paramref name="time"/> seconds.
    /// </summary>
    public void SetEngineAudio(float idleVolScalar, float movingVolScalar, float pitchScalar, float time)
    {
        // Both sources are required; with either one missing, the other is left unchanged too.
        if (engineAudioIdle is not { } idle || engineAudioMoving is not { } moving)
        {
            return;
        }

        // The base pitch follows isMoving, so one scalar gives two results: 0.8 becomes 1.2 in
        // flight (1.5 * 0.8) and 0.8 in hover.
        var pitch = (isMoving ? PitchMoving : PitchIdle) * pitchScalar;
        var idleVolume = engineAudioIdleMaxVol * idleVolScalar;
        var movingVolume = engineAudioMovingMaxVol * movingVolScalar;
        if (time > 0f)
        {
            FadeVolume(idle, idleVolume, time);
            FadeVolume(moving, movingVolume, time);
            FadePitch(idle, pitch, time);
            FadePitch(moving, pitch, time);
        }
        else
        {
            idle.Volume = idleVolume;
            moving.Volume = movingVolume;
            idle.Pitch = pitch;
            moving.Pitch = pitch;
        }
    }

    public void AnimEventToIdle() => CrossfadeEngines(toFlight: false);

    public void AnimEventToMoving() => CrossfadeEngines(toFlight: true);

    public void AnimEventEngineSwitch()
    {
        // A source that is inactive or disabled skips the switch sound instead of being handed to
        // the service.
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { } sound && audioSource is not null && audioSource.IsActiveAndEnabled)
        {
            sound.PlayWorldSound(audioSource, engineSwitchSFX, EngineSwitchVolume);
        }
    }

    public void AnimEventEnginesOff()
    {
        ToggleParticles(false);
        // Only the hover source is needed here; it sinks to silence and to pitch 0.3 over four
        // seconds.
        if (engineAudioIdle is { } idle)
        {
            FadeVolume(idle, 0f, EngineOffTime);
            FadePitch(idle, PitchOff, EngineOffTime);
        }
    }

    /// <summary>Crossfades to the hover or the flight sound; running engine fades are left to run alongside.</summary>
    protected void CrossfadeEngines(bool toFlight)
    {
        if (engineAudioIdle is not { } idle || engineAudioMoving is not { } moving)
        {
            return;
        }

        FadeVolume(idle, toFlight ? 0f : engineAudioIdleMaxVol, CrossfadeTime);
        FadeVolume(moving, toFlight ? engineAudioMovingMaxVol : 0f, CrossfadeTime);
        // Both sources head for the same pitch, so the loop fading out bends together with the one
        // fading in.
        var pitch = toFlight ? PitchMoving : PitchIdle;
        FadePitch(idle, pitch, CrossfadeTime);
        FadePitch(moving, pitch, CrossfadeTime);
    }

    protected void PlayOnce(WorldSoundData? sounds, float volume)
    {
        // Stays silent when the sound set is null or yields no clip, or when the source or the
        // service is missing.
        if (sounds?.GetAudioClip() is { } clip && audioSource is not null && SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { } sound)
        {
            sound.PlayWorldSound(audioSource, clip, volume);
        }
    }

    /// <summary>
    /// The tween is linked to the scene object because its callbacks write to a source that must
    /// not outlive the gunship.
    /// </summary>
    protected Tween FadeVolume(AudioSource source, float volume, float time) =>
        Tweens.To(() => source.Volume, v => source.Volume = v, volume, time).SetEase(Ease.Linear).SetLink(SceneObject);

    protected Tween FadePitch(AudioSource source, float pitch, float time) =>
        Tweens.To(() => source.Pitch, v => source.Pitch = v, pitch, time).SetEase(Ease.Linear).SetLink(SceneObject);
}

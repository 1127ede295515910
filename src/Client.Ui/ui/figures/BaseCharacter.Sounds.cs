/*
 * Plays the figure's sounds and particles, and passes its clips' animation events on to the active
 * ability effect. A sound set's clip goes from PlaySoundsArray to PlaySoundClip, which checks the
 * mute and the volumes, picks a source and hands over to the sound service. Footsteps take a path
 * of their own, with their own source, clips and volume. The setters for pitch, volume and blend
 * write straight to the current source and keep nothing, so a source assigned later does not
 * receive them.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Ui.Figures;

// The figure's sounds and particles, and the animation events of its clips.
public partial class BaseCharacter
{
    public void SetAudioSource(AudioSource? source) => audioSource = source;

    public AudioSource? GetAudioSource() => audioSource;

    public void SetFootstepsAudioSource(AudioSource? source) => audioSourceFootsteps = source;

    public bool DoPlaySounds() => doPlaySounds;

    /// <summary>Switches the figure's sounds on or off, with the sources that exist.</summary>
    public void SetPlaySounds(bool value)
    {
        // The flag is needed besides the sources' active state: PlaySoundClip may play on a
        // target's source, which this switch does not touch.
        doPlaySounds = value;
        SetSourceActive(audioSource, value);
        SetSourceActive(audioSourceFootsteps, value);
    }

    public void SetPlaySounds(bool value, float volume, float pitch)
    {
        SetPlaySounds(value);
        // The check covers a null source as well as a destroyed one, which is why the
        // null-forgiving access below holds.
        if (EngineObject.IsAlive(audioSource))
        {
            audioSource!.Volume = volume;
            audioSource.Pitch = pitch;
        }
    }

    public void SetAudioPitch(float pitch)
    {
        if (EngineObject.IsAlive(audioSource))
        {
            audioSource!.Pitch = pitch;
        }
    }

    /// <summary>A figure shown in the interface sounds flat; one in the world sounds from where it stands.</summary>
    public void SetIsUICharacter(bool isUICharacter)
    {
        if (EngineObject.IsAlive(audioSource))
        {
            audioSource!.SpatialBlend = isUICharacter ? 0f : 1f;
        }
    }

    public void PlaySoundsArray(int index, float volume) => PlaySoundsArray(index, volume, null);

    /// <summary>The next clip of one of the figure's sound sets, on the target's source when it has one.</summary>
    public void PlaySoundsArray(int index, float volume, BaseCharacter? targetCharacter)
    {
        // An index outside the list or a set without clips is passed over silently: with two sets,
        // 0 and 1 play and 2 does nothing.
        if (index >= 0 && index < sounds.Count && sounds[index] is { audioClips.Count: > 0 } set)
        {
            PlaySoundClip(set.GetAudioClip(), volume, targetCharacter);
        }
    }

    public void PlaySoundClip(AudioClip? audioClip, float volume, BaseCharacter? targetCharacter)
    {
        // These are this figure's own mute and multiplier, and they decide even when the clip
        // would sound from the target.
        if (volume == 0f || !doPlaySounds || soundsVolumeMultiplier == 0f)
        {
            return;
        }

        // A target that is gone, or has no live source, falls back to this figure's source.
        var source = targetCharacter is not null && EngineObject.IsAlive(targetCharacter) && EngineObject.IsAlive(targetCharacter.audioSource)
            ? targetCharacter.audioSource
            : audioSource;
        if (EngineObject.IsAlive(source) && audioClip is not null && SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { } sound)
        {
            // The two volumes multiply: a multiplier of 0.5 and a volume of 0.8 play at 0.4.
            sound.PlayWorldSound(source, audioClip, soundsVolumeMultiplier * volume);
        }
    }

    public void PlayFootstepSound()
    {
        // The clip is drawn only after every check has passed, and soundsVolumeMultiplier has no
        // part in footsteps.
        if (!doPlaySounds || footstepSoundsVolume == 0f || !EngineObject.IsAlive(audioSourceFootsteps)
            || footstepSounds is not { audioClips.Count: > 0 } steps || SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is not { } sound)
        {
            return;
        }

        sound.PlayWorldSound(audioSourceFootsteps, steps.GetAudioClip(), footstepSoundsVolume);
    }

    public void AnimEventPlayDefeatFX()
    {
        if (defeatFX is null)
        {
            return;
        }

        foreach (var particles in defeatFXParticles)
        {
            particles.Play();
        }
    }

    public void AnimEventPlayParticles(int index)
    {
        if (index >= 0 && index < particleSystems.Count && particleSystems[index] is { } particles && EngineObject.IsAlive(particles))
        {
            particles.Play();
        }
    }

    /// <summary>The clip's sound event: its integer is the sound set, its float the volume.</summary>
    public void AnimEventPlaySound(AnimationEvent animEvent) => PlaySoundsArray(animEvent.IntParameter, animEvent.FloatParameter);

    public void AnimEventPlayFootstepSound()
    {
        PlayFootstepSound();
        // Raised even when the step made no sound, so listeners still hear of steps on a muted
        // figure.
        OnPlayFootstep?.Invoke();
    }

    /// <summary>
    /// Reaches whichever ability effect is active when the clip gets to the event; without one,
    /// nothing happens.
    /// </summary>
    public virtual void AnimEventAbilityHit() => activeAbilityFX?.Hit();

    public void AnimEventAbilityStop() => activeAbilityFX?.Stop();

    private static void SetSourceActive(AudioSource? source, bool active)
    {
        if (EngineObject.IsAlive(source))
        {
            source!.SceneObject.SetActive(active);
        }
    }
}

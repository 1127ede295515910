/*
 * Passes sound and music requests on to whichever SoundManager and MusicManager are alive when the
 * call comes. It keeps no reference and no state, so it can exist before the managers and outlast
 * them. Without a manager, requests to play or change something do nothing, while members that
 * return a value fall back to a plain source, MusicType.None or false.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>The session's service for the game's sounds, played by the sound and music managers that live.</summary>
public class SoundService : ISoundService
{
    // Without a live sound manager an action is silent.
    public void PlayActionPositive() => SoundManager.Instance?.PlayActionPositive();

    public void PlayActionNegative() => SoundManager.Instance?.PlayActionNegative();

    public void StopVoiceOver() => SoundManager.Instance?.StopVoiceOver();

    public void PlayButtonPrimary() => SoundManager.Instance?.PlayButtonPrimary();

    public void PlayButtonSecondary() => SoundManager.Instance?.PlayButtonSecondary();

    public void PlayButtonToggle() => SoundManager.Instance?.PlayButtonToggle();

    public void PlayButtonRadioToggle() => SoundManager.Instance?.PlayButtonRadioToggle();

    public void PlayWindowOpen() => SoundManager.Instance?.PlayWindowOpen();

    public void PlayWindowClose() => SoundManager.Instance?.PlayWindowClose();

    public void PlayActionClaimReward() => SoundManager.Instance?.PlayActionClaimReward();

    public void PlayActionSelection() => SoundManager.Instance?.PlayActionSelection();

    public void PlayActionLevelUp() => SoundManager.Instance?.PlayActionLevelUp();

    public void PlayStructurePickup() => SoundManager.Instance?.PlayEffectStructurePickup();

    public void PlayStructureDrop() => SoundManager.Instance?.PlayEffectStructureDrop();

    public void PlayStingerGenericLevelUp(bool immediate) => SoundManager.Instance?.PlayStingerGenericLevelUp(immediate);

    public void SetMusic(MusicType music) => MusicManager.Instance?.SetMusic(music);

    public void SetMusicOverride(MusicType music) => MusicManager.Instance?.SetMusicOverride(music);

    public void ClearMusicOverride()
    {
        // The pattern turns away both a missing manager and one that is already destroyed but
        // still referenced.
        if (MusicManager.Instance is { IsDestroyed: false } music)
        {
            music.ClearMusicOverride();
        }
    }

    /// <summary>
    /// A destroyed manager counts as none here too, so its last override is not reported.
    /// </summary>
    public MusicType MusicOverride => MusicManager.Instance is { IsDestroyed: false } music ? music.MusicOverrideType : MusicType.None;

    public void ToggleMusic(bool enabled, bool pause) => MusicManager.Instance?.ToggleMusic(enabled, pause);

    public void PlayWorldSound(AudioSource? source, AudioClip? clip, float volume) => SoundManager.Instance?.PlaySingleWorldSFX(source, clip, volume);

    /// <summary>
    /// A live manager is not enough: the ground template must exist too, and that is built during
    /// the manager's Awake.
    /// </summary>
    public bool PlaysWorldSounds => SoundManager.Instance is { worldGroundSFXSourceTemplate: not null };

    /// <summary>
    /// Callers get a source in either case, so they need no check of their own; without a manager
    /// it is one from Plain.
    /// </summary>
    public AudioSource CreateWorldGroundSource(string name, Transform under) =>
        SoundManager.Instance is { } sound ? sound.CreateWorldGroundSFXAudioSource(name, under) : Plain(name, under);

    public AudioSource CreateWorldGiantSource(string name, Transform under) =>
        SoundManager.Instance is { } sound ? sound.CreateWorldBrakkaSFXAudioSource(name, under) : Plain(name, under);

    public void ApplyWorldGroundDistances(AudioSource source)
    {
        // Without a manager or its template the source keeps the distances it has.
        if (SoundManager.Instance?.worldGroundSFXSourceTemplate is { } template)
        {
            source.CopyDistancesFrom(template);
        }
    }

    public void RouteToMixer(AudioSource source) => SoundManager.Instance?.InitAudioMixerGroup(source);

    /// <summary>
    /// A time of 0 or less sets the level at once, and a call during a fade replaces that fade.
    /// </summary>
    public void FadeWorldVolume(float volume, float seconds) => SoundManager.Instance?.FadeWorldVolume(volume, seconds);

    public void SetAmbienceGroundDayVolume(float volume) => SoundManager.Instance?.SetCurrentAmbienceGroundDayVolume(volume);

    /// <summary>
    /// The fallback when no sound manager lives: a bare source on a new child of the given
    /// transform, with no mixer group and no template distances set.
    /// </summary>
    private static AudioSource Plain(string name, Transform under) => new SceneObject(name, under.SceneObject).AddComponent<AudioSource>();
}

using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Data.Contracts.Graphics;

/// <summary>
/// The game's sounds as the features play them: the interface's clicks, actions and stingers, the world's positional
/// sources and its fader, and the views' music. The features hold no sound manager of their own; each member is silent
/// (or makes nothing) where nothing plays sounds.
/// </summary>
public interface ISoundService
{
    void PlayActionPositive();

    void PlayActionNegative();

    void StopVoiceOver()
    {
    }

    void PlayButtonPrimary()
    {
    }

    void PlayButtonSecondary()
    {
    }

    void PlayButtonToggle()
    {
    }

    void PlayButtonRadioToggle()
    {
    }

    void PlayWindowOpen()
    {
    }

    void PlayWindowClose()
    {
    }

    void PlayActionClaimReward()
    {
    }

    void PlayActionSelection()
    {
    }

    void PlayActionLevelUp()
    {
    }

    /// <summary>A structure lifted for moving; the pick-up clips take turns.</summary>
    void PlayStructurePickup()
    {
    }

    /// <summary>A structure set down; the drop clips take turns.</summary>
    void PlayStructureDrop()
    {
    }

    /// <summary>The generic level-up stinger, queued behind the stingers waiting unless <paramref name="immediate"/>.</summary>
    void PlayStingerGenericLevelUp(bool immediate)
    {
    }

    /// <summary>Makes <paramref name="music"/> the music of the view the player is in.</summary>
    void SetMusic(MusicType music)
    {
    }

    /// <summary>Plays <paramref name="music"/> over the view's music until the override is cleared.</summary>
    void SetMusicOverride(MusicType music)
    {
    }

    /// <summary>Hands the music back to the view's; a waiting override is dropped too.</summary>
    void ClearMusicOverride()
    {
    }

    /// <summary>The music playing over the view's, <see cref="MusicType.None"/> when there is none.</summary>
    MusicType MusicOverride => MusicType.None;

    /// <summary>Starts or stops the music; <paramref name="pause"/> keeps the place of a stopped track.</summary>
    void ToggleMusic(bool enabled, bool pause)
    {
    }

    /// <summary>One clip through a world object's own <paramref name="source"/>.</summary>
    void PlayWorldSound(AudioSource? source, AudioClip? clip, float volume)
    {
    }

    /// <summary>Whether the world's positional sources are shaped and fed into the world channel: a sound manager is up with its sources built.</summary>
    bool PlaysWorldSounds => false;

    /// <summary>A positional source for a ground object under <paramref name="under"/>; a plain one where nothing <see cref="PlaysWorldSounds"/>.</summary>
    AudioSource CreateWorldGroundSource(string name, Transform under) => new SceneObject(name, under.SceneObject).AddComponent<AudioSource>();

    /// <summary>A positional source for a giant creature, heard from farther away; a plain one where nothing <see cref="PlaysWorldSounds"/>.</summary>
    AudioSource CreateWorldGiantSource(string name, Transform under) => new SceneObject(name, under.SceneObject).AddComponent<AudioSource>();

    /// <summary>Gives <paramref name="source"/> the distances of a ground object's sources.</summary>
    void ApplyWorldGroundDistances(AudioSource source)
    {
    }

    /// <summary>Feeds <paramref name="source"/> into the game mixer's group named like its present output group.</summary>
    void RouteToMixer(AudioSource source)
    {
    }

    /// <summary>Fades the world's sounds to <paramref name="volume"/> (0 to 1) over <paramref name="seconds"/>.</summary>
    void FadeWorldVolume(float volume, float seconds)
    {
    }

    /// <summary>The level of the ground's day ambience of the scene's present channel.</summary>
    void SetAmbienceGroundDayVolume(float volume)
    {
    }
}

/*
 * Plays short one-shot sounds for the interface and the world. The interface methods pass a clip
 * key and a fixed volume to PlayUI, while world effects go through PlaySingleWorldSFX, on the
 * shared world source or one given by the caller. All of them end in OneShot, which skips a null
 * source or clip, so a sound whose clip has not loaded is simply not heard. Three small counters
 * let thunder, structure pick-up and structure drop alternate between clips.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Audio;

namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundManager
{
    /// <summary>
    /// The thunder counter names the clip to play next and changes after playing; the two below
    /// change before playing, which is why their sequences begin with the second clip.
    /// </summary>
    private int thunderSoundSequence;
    private int structurePickupSequence;
    private int structureDropSequence;

    public void PlayButtonPrimary() => PlayUI("buttonPrimary", 1f);

    public void PlayButtonSecondary() => PlayUI("buttonSecondary", 1.7f);

    public void PlayButtonClose() => PlayUI("buttonClose", 1f);

    public void PlayButtonToggle() => PlayUI("buttonToggle", 0.9f);

    public void PlayButtonRadioToggle() => PlayUI("buttonRadioToggle", 1f);

    public void PlayWindowOpen() => PlayUI("windowOpen", 0.2f);

    public void PlayWindowClose() => PlayUI("windowClose", 0.2f);

    public void PlayActionClaimReward() => PlayUI("actionClaimReward", 0.85f);

    public void PlayActionCollectResources() => PlayUI("actionCollectResources", 1.3f);

    public void PlayActionPositive() => PlayUI("actionPositive", 0.8f);

    public void PlayActionNegative() => PlayUI("actionNegative", 1.1f);

    public void PlayActionSelection() => PlayUI("actionSelection", 1f);

    public void PlayActionLevelUp() => PlayUI("actionLevelUp", 1f);

    public void PlaySingleUISFX(AudioClip? clip) => PlaySingleUISFX(clip, 1f);

    public void PlaySingleUISFX(AudioClip? clip, float vol) => OneShot(uiSFXSource, clip, vol);

    /// <summary>
    /// Several kinds share a sound: WindowPopup plays the opening one and WindowBack the closing
    /// one.
    /// </summary>
    public void PlayButtonSound(ButtonSound buttonSound)
    {
        switch (buttonSound)
        {
            case ButtonSound.Primary: PlayButtonPrimary(); break;
            case ButtonSound.Secondary: PlayButtonSecondary(); break;
            case ButtonSound.Close: PlayButtonClose(); break;
            case ButtonSound.Toggle: PlayButtonToggle(); break;
            case ButtonSound.WindowOpen: PlayWindowOpen(); break;
            case ButtonSound.WindowBack: PlayWindowClose(); break;
            case ButtonSound.WindowClose: PlayWindowClose(); break;
            case ButtonSound.WindowPopup: PlayWindowOpen(); break;
            // Goes to PlayUI directly to play at 1, where PlayActionClaimReward uses 0.85 for the
            // same clip.
            case ButtonSound.ClaimReward: PlayUI("actionClaimReward", 1f); break;
            // Listed so that deliberate silence does not reach the default, which logs a warning
            // and plays the primary click.
            case ButtonSound.None: break;
            default:
                LogUtils.LogWarning("Missing case for button sound: " + buttonSound);
                PlayUI("buttonPrimary", 1f);
                break;
        }
    }

    /// <summary>
    /// Clicks on the back and close buttons sound like a primary button, while the window's own
    /// back and close play the closing sound. Other values are silent, with no warning, unlike in
    /// PlayButtonSound.
    /// </summary>
    public void PlayWindowButtonSound(WindowButtonSound buttonSound)
    {
        switch (buttonSound)
        {
            case WindowButtonSound.WindowBackButtonClick:
            case WindowButtonSound.WindowCloseButtonClick:
                PlayButtonPrimary();
                break;
            case WindowButtonSound.WindowOpen:
            case WindowButtonSound.WindowPopup:
                PlayWindowOpen();
                break;
            case WindowButtonSound.WindowBack:
            case WindowButtonSound.WindowClose:
                PlayWindowClose();
                break;
        }
    }

    public void PlaySingleWorldSFX(AudioClip? clip, float vol) => OneShot(worldSFXSource, clip, vol);

    /// <summary>
    /// For a source the caller owns, such as one placed in the world; a null source plays nothing.
    /// </summary>
    public void PlaySingleWorldSFX(AudioSource? audioSource, AudioClip? clip, float vol) => OneShot(audioSource, clip, vol);

    /// <summary>Quieter the farther out the camera is zoomed.</summary>
    public void PlaySingleWorldGroundSFX(AudioSource? audioSource, AudioClip? clip, float vol, float zoomMultiplier) =>
        OneShot(audioSource, clip, vol * Math.Clamp(1f - soundZoomLevel * zoomMultiplier, 0f, 1f));

    public void PlayEffectThunder1(float vol) => PlaySingleWorldSFX(Clips.Get("sfxThunder1"), vol);

    public void PlayEffectThunder2(float vol) => PlaySingleWorldSFX(Clips.Get("sfxThunder2"), vol);

    public void PlayEffectThunderSequence() => PlayEffectThunderSequence(1f);

    /// <summary>Alternates the two thunder clips, the first one first.</summary>
    public void PlayEffectThunderSequence(float vol)
    {
        // The counter moves on even if the clip was not loaded, so the next call tries the other
        // one.
        if (thunderSoundSequence == 0)
        {
            PlayEffectThunder1(vol);
            thunderSoundSequence = 1;
        }
        else
        {
            PlayEffectThunder2(vol);
            thunderSoundSequence = 0;
        }
    }

    /// <summary>Alternates the pick-up clips, the second one first.</summary>
    public void PlayEffectStructurePickup()
    {
        // Flips between 1 and 0 before use. From the starting 0 the indices run 1, 0, 1; PickClip
        // wraps them, so with a single clip loaded index 1 becomes 0.
        structurePickupSequence = 1 - structurePickupSequence;
        PlaySingleWorldSFX(PickClip(StructurePickupClips, structurePickupSequence), StructureMovingVolume);
    }

    public void PlayEffectStructureDrop()
    {
        // Has its own counter, so picking up and dropping alternate independently of each other.
        structureDropSequence = 1 - structureDropSequence;
        PlaySingleWorldSFX(PickClip(StructureDropClips, structureDropSequence), StructureMovingVolume);
    }

    /// <summary>The pick-up clips, in order; those not loaded are left out.</summary>
    internal IReadOnlyList<AudioClip> StructurePickupClips => ClipArray("structurePickup");

    internal IReadOnlyList<AudioClip> StructureDropClips => ClipArray("structureDrop");

    // Chosen within the array: a one-clip array plays its clip each time, an empty one plays nothing.
    private static AudioClip? PickClip(IReadOnlyList<AudioClip> clips, int index) => clips.Count == 0 ? null : clips[index % clips.Count];

    /// <summary>
    /// Collects prefix1, prefix2 and so on, stopping at the first key without a clip: if only
    /// structureDrop2 is loaded, the list is empty. It is built anew on each call, so clips that
    /// finish loading later are picked up. The 2 is just the initial capacity, not a limit.
    /// </summary>
    private List<AudioClip> ClipArray(string prefix)
    {
        var clips = new List<AudioClip>(2);
        for (var i = 1; Clips.Get(prefix + i) is { } clip; i++)
        {
            clips.Add(clip);
        }

        return clips;
    }

    /// <summary>
    /// The clip is looked up at each play, so a key replaced or removed in Clips takes effect at
    /// once.
    /// </summary>
    private void PlayUI(string key, float volume) => OneShot(uiSFXSource, Clips.Get(key), volume);

    private static void OneShot(AudioSource? source, AudioClip? clip, float volume)
    {
        // The one place where nulls are caught; callers pass on clips and sources without checking
        // them.
        if (source is not null && clip is not null)
        {
            source.PlayOneShot(clip, volume);
        }
    }
}

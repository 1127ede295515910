using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>The session's service for the sounds of actions, buttons and windows, the voice-over stop and the views' music.</summary>
public class SoundService : ISoundService
{
    // Without a live sound manager an action is silent.
    public void PlayActionPositive() => SoundManager.Instance?.PlayActionPositive();

    public void PlayActionNegative() => SoundManager.Instance?.PlayActionNegative();

    public void StopVoiceOver() => SoundManager.Instance?.StopVoiceOver();

    public void PlayButtonPrimary() => SoundManager.Instance?.PlayButtonPrimary();

    public void PlayButtonSecondary() => SoundManager.Instance?.PlayButtonSecondary();

    public void PlayButtonToggle() => SoundManager.Instance?.PlayButtonToggle();

    public void PlayWindowOpen() => SoundManager.Instance?.PlayWindowOpen();

    public void PlayWindowClose() => SoundManager.Instance?.PlayWindowClose();

    public void SetMusic(MusicType music) => MusicManager.Instance?.SetMusic(music);
}

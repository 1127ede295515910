namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's sounds for actions, buttons and windows, the voice-over stop and the views' music; silent where nothing plays them.</summary>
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

    void PlayWindowOpen()
    {
    }

    void PlayWindowClose()
    {
    }

    /// <summary>Makes <paramref name="music"/> the music of the view the player is in.</summary>
    void SetMusic(MusicType music)
    {
    }
}

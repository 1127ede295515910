namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's sounds for actions, buttons and windows, and the voice-over stop; silent where nothing plays them.</summary>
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
}

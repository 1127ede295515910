namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about positive and negative action sounds, voice-over stop.</summary>
public interface ISoundService
{
    void PlayActionPositive();

    void PlayActionNegative();

    void StopVoiceOver()
    {
    }
}

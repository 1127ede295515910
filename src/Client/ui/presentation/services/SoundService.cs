using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for positive and negative action sounds, voice-over stop.</summary>
public class SoundService : ISoundService
{
    // The sound manager plays the action sounds once it exists; until then an action is silent.
    public void PlayActionPositive()
    {
    }

    public void PlayActionNegative()
    {
    }
}

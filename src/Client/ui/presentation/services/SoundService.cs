using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Audio;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for positive and negative action sounds, voice-over stop.</summary>
public class SoundService : ISoundService
{
    // Without a live sound manager an action is silent.
    public void PlayActionPositive() => SoundManager.Instance?.PlayActionPositive();

    public void PlayActionNegative() => SoundManager.Instance?.PlayActionNegative();

    public void StopVoiceOver() => SoundManager.Instance?.StopVoiceOver();
}

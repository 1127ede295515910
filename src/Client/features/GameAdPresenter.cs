using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features;

/// <summary>The game's side of a rewarded video: the music and sounds muted through it, and a box when none can be shown.</summary>
public sealed class GameAdPresenter : IAdPresenter
{
    public void SetGameAudio(bool enabled) => SoundUtils.TempToggleGameAudio(enabled);

    public void ShowVideoUnavailable(string title, string message) => NotificationWindow.Show(title, message);
}

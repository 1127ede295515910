namespace Zorvikar.Client.Data.Events;

/// <summary>Session-wide events that do not belong to the player.</summary>
public class GlobalEvents
{
    /// <summary>Raised when the intro video is to be played.</summary>
    public event EventHandler? IntroVideoEvent;

    public void RaiseIntroVideo(object? sender) => IntroVideoEvent?.Invoke(sender, EventArgs.Empty);

    /// <summary>Removes every listener.</summary>
    public void Clear() => IntroVideoEvent = null;
}

namespace Zorvikar.Client.Data.Events;

/// <summary>Session-wide events that do not belong to the player.</summary>
public class GlobalEvents
{
    /// <summary>Raised when the intro video plays, is skipped, ends or fails.</summary>
    public event EventHandler<IntroVideoEventArgs>? IntroVideoEvent;

    public void RaiseIntroVideo(object? sender, IntroVideoEventArgs e) => IntroVideoEvent?.Invoke(sender, e);

    /// <summary>Removes every listener.</summary>
    public void Clear() => IntroVideoEvent = null;
}

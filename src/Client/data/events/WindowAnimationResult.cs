namespace Zorvikar.Client.Data.Events;

/// <summary>Where a window's animation has got to, as its listeners read it.</summary>
public enum WindowAnimationResult
{
    Idle,
    Closing,
    Closed,
    Opening,
    Opened,
}

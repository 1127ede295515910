namespace Zorvikar.Client.Data.Events;

/// <summary>What a window's animation change amounts to.</summary>
public enum WindowAnimationResult
{
    Idle = 0,
    Closing = 1,
    Closed = 2,
    Opening = 3,
    Opened = 4,
}

namespace Zorvikar.Engine.Routines;

/// <summary>Suspends a routine until the end of the current frame, after layout and rendering.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance; the wait has no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

namespace Zorvikar.Engine.Routines;

/// <summary>Suspends a routine for a span of real time, unaffected by the time scale; reusable.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

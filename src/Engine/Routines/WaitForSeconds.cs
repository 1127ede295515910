namespace Zorvikar.Engine.Routines;

/// <summary>Suspends a routine for a span of scaled game time; one instance can be yielded again and again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

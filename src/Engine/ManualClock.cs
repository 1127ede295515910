namespace Zorvikar.Engine;

/// <summary>A clock that moves only when told to, so tests control every frame's time.</summary>
public sealed class ManualClock : IClock
{
    private double now;

    public double Now => Volatile.Read(ref now);

    /// <summary>Moves the clock forward by <paramref name="seconds"/> (negative values are refused).</summary>
    public void Advance(double seconds)
    {
        if (!(seconds >= 0))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock cannot go backwards.");
        }

        Volatile.Write(ref now, now + seconds);
    }
}

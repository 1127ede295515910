namespace Zorvikar.Engine;

/// <summary>A monotonic source of seconds that drives the engine's frame times.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary, fixed origin; never decreases.</summary>
    double Now { get; }
}

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// The outside facts lighting reads: the device's local date and time, the engine's fixed-step clock and the one
/// random generator of weather and lightning. Tests replace them to fix the hour and the draws.
/// </summary>
public static class LightingEnvironment
{
    private static readonly Func<DateTime> DefaultLocalNow = () => DateTime.Now;
    private static readonly Func<double> DefaultFixedClock = () => Engine.Time.FixedTime;

    public static Func<DateTime> LocalNow { get; set; } = DefaultLocalNow;

    public static Func<double> FixedClock { get; set; } = DefaultFixedClock;

    public static Random Random { get; set; } = new();

    /// <summary>A uniform draw in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    public static void Reset()
    {
        LocalNow = DefaultLocalNow;
        FixedClock = DefaultFixedClock;
        Random = new Random();
    }
}

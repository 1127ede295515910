using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// The outside facts lighting reads: the device's local date and time, the engine's fixed-step clock and the one
/// random generator of weather and lightning. Tests replace them to fix the hour and the draws.
/// </summary>
public static class LightingEnvironment
{
    private static readonly Func<DateTime> DefaultLocalNow = () => DateTime.Now;
    private static readonly Func<double> DefaultFixedClock = () => Engine.Time.FixedTime;

    private static readonly ContextLocal<Func<DateTime>> localNow = new(() => DefaultLocalNow, survivesReload: true);
    public static Func<DateTime> LocalNow { get => localNow.Value; set => localNow.Value = value; }

    private static readonly ContextLocal<Func<double>> fixedClock = new(() => DefaultFixedClock, survivesReload: true);
    public static Func<double> FixedClock { get => fixedClock.Value; set => fixedClock.Value = value; }

    private static readonly ContextLocal<Random> randomSlot = new(() => new(), survivesReload: true, perClient: true);
    public static Random Random { get => randomSlot.Value; set => randomSlot.Value = value; }

    /// <summary>A uniform draw in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);
}

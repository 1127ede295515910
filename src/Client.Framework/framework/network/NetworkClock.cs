namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The client clock of the network layer: whole milliseconds of the device's UTC time since 0001-01-01,
/// read from the clock the network handler was built with (a fake one in tests).
/// </summary>
public static class NetworkClock
{
    public static long Milliseconds(TimeProvider clock) => clock.GetUtcNow().UtcTicks / TimeSpan.TicksPerMillisecond;

    /// <summary>100-nanosecond ticks of the device's UTC time since 0001-01-01.</summary>
    public static long Ticks(TimeProvider clock) => clock.GetUtcNow().UtcTicks;
}

/*
 * Stamps a start time when built and an end time on Close, while one NetworkHistory, attached to a
 * handler in between, collects the frames.
 */
namespace Zorvikar.Client.Framework.Network;

/// <summary>The packet history of one game session.</summary>
public sealed class NetworkSession
{
    private readonly NetworkHistory networkHistory = new();
    private readonly TimeProvider clock;
    private readonly long sessionCreated;
    /// <summary>
    /// Zero means not closed, so GetDuration measures up to now; Detach alone leaves it zero, and a
    /// paused session keeps counting.
    /// </summary>
    private long sessionEnded;

    public NetworkSession()
        : this(TimeProvider.System)
    {
    }

    public NetworkSession(TimeProvider clock)
    {
        this.clock = clock;
        sessionCreated = NetworkClock.Ticks(clock);
    }

    public long SessionCreated => sessionCreated;

    public long SessionEnded => sessionEnded;

    public void Attach(NetworkHandler handler) => networkHistory.Attach(handler);

    public void Detach() => networkHistory.Detach();

    /// <summary>
    /// Calling it again detaches nothing more but moves the end, and so the duration, later.
    /// </summary>
    public void Close()
    {
        networkHistory.Detach();
        sessionEnded = NetworkClock.Ticks(clock);
    }

    /// <summary>100-nanosecond ticks from the start to the close, or to now while open.</summary>
    public long GetDuration() => (sessionEnded == 0 ? NetworkClock.Ticks(clock) : sessionEnded) - sessionCreated;

    public NetworkHistory GetNetworkHistory() => networkHistory;
}

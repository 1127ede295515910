/*
 * Listens to the state, command, lag and desync events of one NetworkHandler and turns them into
 * counters, times and a short window of round trips. Attach subscribes the reactions and Detach
 * removes them, so at most one handler is subscribed through this object. The getters and the
 * report read the same fields the reactions write, without a lock, so reader and writer belong on
 * one thread. Neither Attach nor Detach clears a count: the numbers run on across a change of
 * handler.
 */
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using TimerManager = Zorvikar.Client.Framework.Time.TimerManager;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Counts what goes wrong on the game connection (disconnects by reason, desynchronisations, retries,
/// time-outs, lag) and keeps the round trips of the last 20 answered commands. Its reactions run on the
/// main thread, where the events it listens to are dispatched.
/// </summary>
public sealed class NetworkStatistics
{
    public const int lastNetworkResponseLimit = 20;

    /// <summary>
    /// Oldest entry first; OnRequestAnswered keeps it at lastNetworkResponseLimit entries or fewer.
    /// </summary>
    private readonly Queue<NetworkResponseStat> lastNetworkResponseTimes = new();
    private readonly Dictionary<TcpDisconnectReason, int> disconnectReasons = [];
    private NetworkHandler? networkHandler;
    private int disconnects;
    private int desyncs;
    private int commandRetries;
    private int lagEvents;
    private int lagEventsBacklogged;
    private int lagEventsCommandLag;
    private int timeoutEvents;
    /// <summary>
    /// These times come from GetTime, so 0 means that nothing has happened yet or that no time was
    /// available when it did.
    /// </summary>
    private long lastDisconnectTime;
    private long lastRetryTime;
    private long lastEventTime;

    public void Attach(NetworkHandler handler)
    {
        // Leaving the earlier handler first keeps a second Attach, even with the same handler,
        // from subscribing twice and counting each event double.
        Detach();
        networkHandler = handler;
        handler.GetConnectionStateHandler().StateChangeEvent += OnStateChange;
        handler.GetCommandHandler().ReceiveRequestEvent += OnRequestAnswered;
        handler.GetCommandHandler().CommandTimeoutEvent += OnTimeout;
        handler.DesyncEvent += OnDesync;
        handler.GetCommandHandler().LagModule.CommandLagEvent += OnLag;
    }

    public void Detach()
    {
        NetworkHandler? handler = networkHandler;
        // Nothing is attached, so a repeated Detach does nothing.
        if (handler is null)
        {
            return;
        }

        handler.GetConnectionStateHandler().StateChangeEvent -= OnStateChange;
        handler.GetCommandHandler().ReceiveRequestEvent -= OnRequestAnswered;
        handler.GetCommandHandler().CommandTimeoutEvent -= OnTimeout;
        handler.DesyncEvent -= OnDesync;
        handler.GetCommandHandler().LagModule.CommandLagEvent -= OnLag;
        networkHandler = null;
    }

    /// <summary>Clears the counters and times; the lag breakdown, the reason map and the window stay.</summary>
    public void Reset()
    {
        disconnects = 0;
        desyncs = 0;
        commandRetries = 0;
        lagEvents = 0;
        timeoutEvents = 0;
        lastDisconnectTime = 0;
        lastRetryTime = 0;
        lastEventTime = 0;
    }

    public int GetDisconnects() => disconnects;

    public int GetDesyncs() => desyncs;

    public int GetCommandRetries() => commandRetries;

    public int GetLagEvents() => lagEvents;

    public int GetLagEventsBacklogged() => lagEventsBacklogged;

    public int GetLagEventsCommandLag() => lagEventsCommandLag;

    public int GetTimeouts() => timeoutEvents;

    public long GetLastDisconnectTime() => lastDisconnectTime;

    public long GetLastCommandRetryTime() => lastRetryTime;

    public long GetLastEventTime() => lastEventTime;

    /// <summary>
    /// Hands out the map itself, not a copy, so it changes with later disconnects. A reason that
    /// has not occurred has no entry.
    /// </summary>
    public IReadOnlyDictionary<TcpDisconnectReason, int> GetDisconnectCounts() => disconnectReasons;

    /// <summary>
    /// 0 can mean an empty window as well as a round trip of 0.
    /// </summary>
    public long GetLowestResponseTime() => GetFastestResponseRequest()?.ResponseTime ?? 0;

    public long GetHighestResponseTime() => GetSlowestResponseRequest()?.ResponseTime ?? 0;

    /// <summary>The mean of the window, truncated; 0 for an empty window.</summary>
    public long GetAverageResponseTime() =>
        lastNetworkResponseTimes.Count == 0 ? 0 : lastNetworkResponseTimes.Sum(stat => stat.ResponseTime) / lastNetworkResponseTimes.Count;

    /// <summary>Of several equally fast entries the earliest wins; none for an empty window.</summary>
    public NetworkResponseStat? GetFastestResponseRequest()
    {
        NetworkResponseStat? best = null;
        foreach (NetworkResponseStat stat in lastNetworkResponseTimes)
        {
            if (best is null || stat.ResponseTime < best.ResponseTime)
            {
                best = stat;
            }
        }

        return best;
    }

    /// <summary>
    /// The strict comparison keeps the earliest of several equally slow entries: for 40, 90, 90 the
    /// first 90 is returned. Null for an empty window.
    /// </summary>
    public NetworkResponseStat? GetSlowestResponseRequest()
    {
        NetworkResponseStat? worst = null;
        foreach (NetworkResponseStat stat in lastNetworkResponseTimes)
        {
            if (worst is null || stat.ResponseTime > worst.ResponseTime)
            {
                worst = stat;
            }
        }

        return worst;
    }

    /// <summary>
    /// The live queue, oldest first. An answer that arrives during an enumeration changes it and
    /// ends that enumeration with an exception, so copy it to keep it.
    /// </summary>
    public IReadOnlyCollection<NetworkResponseStat> GetResponseWindow() => lastNetworkResponseTimes;

    public string GetNetworkReport() =>
        "d/c: " + disconnects + " desync: " + desyncs + " retry: " + commandRetries + " lag: " + lagEvents + " timeout: " + timeoutEvents;

    /// <summary>
    /// Falls back to 0 while there is no timer manager or it has no time yet, so an early event is
    /// still counted.
    /// </summary>
    private static long GetTime() => TimerManager.Instance() is { } timers && timers.HasTime() ? timers.GetTime() : 0;

    internal void OnStateChange(object? source, TcpConnectionStateEventArgs e)
    {
        try
        {
            // The new state arrives boxed as the event's source, and that is what is tested; the
            // arguments supply the reason alone.
            if (source is not TcpConnectionState.Disconnected)
            {
                return;
            }

            if (e.Reason != TcpDisconnectReason.None)
            {
                // A reason seen for the first time starts from the default 0 and becomes 1. A
                // disconnect with reason None skips the map but still raises the total below.
                disconnectReasons[e.Reason] = disconnectReasons.GetValueOrDefault(e.Reason) + 1;
            }

            disconnects++;
            lastDisconnectTime = lastEventTime = GetTime();
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    internal void OnRequestAnswered(object? source, EventArgs e)
    {
        try
        {
            if (source is not NetCommandRequest request)
            {
                return;
            }

            // Room is made before the new entry goes in: with 20 entries the oldest leaves, and
            // the window is back at 20 after the Enqueue.
            if (lastNetworkResponseTimes.Count >= lastNetworkResponseLimit)
            {
                lastNetworkResponseTimes.Dequeue();
            }

            // The round trip is recorded before the error is looked at, so a request that ends in
            // a retry error counts in the window too.
            lastNetworkResponseTimes.Enqueue(new NetworkResponseStat(request.GetRoundTrip(), request.GetApiCommand()));
            if (ErrorUtils.IsRetryError(request.Error))
            {
                commandRetries++;
                lastRetryTime = lastEventTime = GetTime();
            }
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }

    internal void OnTimeout(object? source, EventArgs e) => timeoutEvents++;

    internal void OnDesync(object? source, DesyncEventArgs e)
    {
        desyncs++;
        lastEventTime = GetTime();
    }

    /// <summary>
    /// The end of a lag is not counted. Other types raise lagEvents, and two of them also raise
    /// their own counter: one SendCommandLag and one CommandQueueBackLogged give a total of 2 and 1
    /// in each part.
    /// </summary>
    internal void OnLag(object? source, CommandLagEventArgs e)
    {
        try
        {
            if (e.EventType == CommandLagEventType.LagResolved)
            {
                return;
            }

            lagEvents++;
            lastEventTime = GetTime();
            if (e.EventType == CommandLagEventType.SendCommandLag)
            {
                lagEventsCommandLag++;
            }
            else if (e.EventType == CommandLagEventType.CommandQueueBackLogged)
            {
                lagEventsBacklogged++;
            }
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
        }
    }
}

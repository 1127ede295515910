using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Time;

/// <summary>
/// The client's idea of the server's clock and the registry of running game timers. "Now" for the whole
/// client is <see cref="GetServerTimeSeconds"/>: the server time of the last sync advanced by a
/// monotonic stopwatch, sampled at every 0.5 s tick. One manager is installed at a time; the game
/// session installs its own and disposing the session removes it.
/// </summary>
public class TimerManager : IDisposable
{
    private static readonly ContextLocal<TimerManager?> instance = new();

    private readonly TimeProvider clock;
    private readonly List<ITimer> timers = [];

    // Timers removed while a tick's pass is checking its copy of the list; guarded by the list's lock.
    private HashSet<ITimer>? removedDuringPass;
    private readonly List<ITimer> passCopy = [];
    private bool checking;

    // The sync and the stopwatch change together and are read from every thread, so they live in one
    // immutable snapshot replaced as a whole.
    private volatile ClockState state = ClockState.Stopped(0, 0, TimeSpan.Zero);
    private long engineTick;
    private long nextMidnight;
    private volatile bool disposed;

    public TimerManager()
        : this(TimeProvider.System)
    {
    }

    /// <summary>A manager on the given clock; tests pass a controllable one.</summary>
    public TimerManager(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    public event EventHandler<TimerEventArgs>? TimerEvent;

    public event EventHandler? MidnightEvent;

    /// <summary>Called directly inside every tick, on the main thread.</summary>
    public event Action? TickDelegate;

    /// <summary>The installed manager, or none; never creates one.</summary>
    public static TimerManager? Instance() => instance.Value;

    /// <summary>Disposes the installed manager and installs the given one, which may be none.</summary>
    public static void SetTimerManager(TimerManager? manager)
    {
        TimerManager? previous = instance.Exchange(manager);
        if (previous is not null && !ReferenceEquals(previous, manager))
        {
            previous.Dispose(true);
        }
    }

    public static long GetServerTimeSeconds() => instance.Value?.GetTime() ?? 0;

    public static long GetServerTimeMilliSeconds() => instance.Value?.ServerTimeNowMilliseconds() ?? 0;

    /// <summary>The device's UTC clock in whole seconds since 0001-01-01; 0 while no manager is installed.</summary>
    public static long GetClientTimeSeconds()
    {
        TimerManager? manager = instance.Value;
        return manager is null ? 0 : manager.clock.GetUtcNow().UtcTicks / TimeSpan.TicksPerSecond;
    }

    /// <summary>The device's UTC clock in whole milliseconds since 0001-01-01, for intervals; answers with or without a manager.</summary>
    public static long GetClientTimeMilliseconds()
    {
        TimeProvider provider = instance.Value?.clock ?? TimeProvider.System;
        return provider.GetUtcNow().UtcTicks / TimeSpan.TicksPerMillisecond;
    }

    public static void AddTimer(ITimer timer) => instance.Value?.Add(timer);

    public static void RemoveTimer(ITimer timer) => instance.Value?.Remove(timer);

    /// <summary>Syncs the clock to the server's Unix seconds; a value below 1 is refused and changes nothing.</summary>
    public void SetServerTime(long unixTimeSeconds)
    {
        if (unixTimeSeconds < 1)
        {
            FrameworkLogger.Error("Server time was set to an invalid time, current time: " + state.LoginSeconds);
            return;
        }

        long milliseconds = unchecked(unixTimeSeconds * 1000);
        state = ClockState.Running(unixTimeSeconds, milliseconds, clock.GetTimestamp());
        if (milliseconds < 0)
        {
            FrameworkLogger.Error("Total milliseconds overflow: " + milliseconds);
        }

        Interlocked.Exchange(ref engineTick, ServerTimeNowSeconds());
        UpdateMidnightTime();
    }

    /// <summary>The 0.5 s tick: advances "now", checks the timers, runs the tick listeners, then the midnight check.</summary>
    public void OnTick()
    {
        if (disposed)
        {
            return;
        }

        UpdateTick();
        UpdateTimers();
        TickDelegate?.Invoke();
        UpdateMidnightTime();
    }

    public void Add(ITimer timer)
    {
        if (disposed)
        {
            return;
        }

        lock (timers)
        {
            timers.Add(timer);
        }

        FireEvent(timer, TimerEventType.TimerAdded);
    }

    /// <summary>Removes the first registration of the timer; the removal is announced whether or not it was registered.</summary>
    public void Remove(ITimer timer)
    {
        if (disposed)
        {
            return;
        }

        lock (timers)
        {
            timers.Remove(timer);
            if (checking)
            {
                removedDuringPass!.Add(timer);
            }
        }

        FireEvent(timer, TimerEventType.TimerRemoved);
    }

    public ITimer[] GetTimers()
    {
        lock (timers)
        {
            return timers.ToArray();
        }
    }

    public bool HasTime() => GetTime() >= 1 && state.LoginSeconds > 0;

    public long GetTime() => Interlocked.Read(ref engineTick);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposed)
        {
            return;
        }

        if (disposing)
        {
            lock (timers)
            {
                timers.Clear();
            }

            TimerEvent = null;
            MidnightEvent = null;
            ClockState current = state;
            state = ClockState.Stopped(current.LoginSeconds, current.LoginMilliseconds, current.Elapsed(clock));
        }

        disposed = true;
    }

    protected void UpdateTick()
    {
        if (state.LoginSeconds != 0)
        {
            Interlocked.Exchange(ref engineTick, ServerTimeNowSeconds());
        }
    }

    protected void UpdateTimers()
    {
        List<ITimer> running = passCopy;
        lock (timers)
        {
            if (timers.Count == 0)
            {
                return;
            }

            // The pass walks a copy: a timer that completes removes itself from the list, and its completion
            // may add or remove other timers. Walking the list itself would skip the timer sliding into a
            // removed one's place or fail on the change. The copy is kept from tick to tick.
            running.Clear();
            running.AddRange(timers);
            removedDuringPass ??= [];
            removedDuringPass.Clear();
            checking = true;
        }

        try
        {
            long now = ServerTimeNowSeconds();
            for (int i = 0; i < running.Count; i++)
            {
                ITimer timer = running[i];
                // A timer dropped by an earlier completion of this pass is no longer running and must not
                // complete; one added during the pass waits for the next tick.
                bool dropped;
                lock (timers)
                {
                    dropped = removedDuringPass.Contains(timer);
                }

                if (!dropped)
                {
                    timer.CheckComplete(now);
                }
            }
        }
        finally
        {
            lock (timers)
            {
                checking = false;
                removedDuringPass.Clear();
            }

            // Holds no timer past its pass.
            running.Clear();
        }

        lock (timers)
        {
            for (int i = timers.Count - 1; i >= 0; i--)
            {
                ITimer timer = timers[i];
                if (timer.IsCompleted())
                {
                    timers.RemoveAt(i);
                    FireEvent(timer, TimerEventType.TimerRemoved);
                }
            }
        }
    }

    internal void UpdateMidnightTime()
    {
        long tick = GetTime();
        if (tick == 0 || state.LoginSeconds == 0)
        {
            return;
        }

        long midnight = Interlocked.Read(ref nextMidnight);
        if (midnight == 0)
        {
            Interlocked.Exchange(ref nextMidnight, CommonTimeUtils.MidnightAround(tick, 1));
        }
        else if (midnight < tick)
        {
            // Once a tick at most: a pause across several midnights gives one event.
            Interlocked.Exchange(ref nextMidnight, CommonTimeUtils.MidnightAround(tick, 1));
            MessageQueue.Invoke(MidnightEvent);
        }
    }

    internal void FireEvent(ITimer timer, TimerEventType eventType) =>
        MessageQueue.InvokeGeneric(ref TimerEvent, timer, new TimerEventArgs(timer, eventType));

    internal long ServerTimeNowSeconds()
    {
        ClockState current = state;
        long elapsed = (long)current.Elapsed(clock).TotalSeconds;
        if (elapsed < 0)
        {
            FrameworkLogger.Error("Total seconds overflow: " + elapsed);
        }

        return elapsed + current.LoginSeconds;
    }

    internal long ServerTimeNowMilliseconds()
    {
        ClockState current = state;
        long elapsed = (long)current.Elapsed(clock).TotalMilliseconds;
        if (elapsed < 0)
        {
            FrameworkLogger.Error("Total milliseconds overflow: " + elapsed);
        }

        return elapsed + current.LoginMilliseconds;
    }

    /// <summary>The last sync and a stopwatch that started with it: running from a timestamp, or stopped at an elapsed time.</summary>
    private sealed record ClockState(long LoginSeconds, long LoginMilliseconds, long StartTimestamp, bool IsRunning, TimeSpan StoppedElapsed)
    {
        public static ClockState Running(long seconds, long milliseconds, long startTimestamp) =>
            new(seconds, milliseconds, startTimestamp, true, TimeSpan.Zero);

        public static ClockState Stopped(long seconds, long milliseconds, TimeSpan elapsed) =>
            new(seconds, milliseconds, 0, false, elapsed);

        public TimeSpan Elapsed(TimeProvider clock) => IsRunning ? clock.GetElapsedTime(StartTimestamp) : StoppedElapsed;
    }
}

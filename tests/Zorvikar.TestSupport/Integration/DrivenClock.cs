namespace Zorvikar.Integration.Tests;

/// <summary>
/// A clock that moves only when a test drives it, as the server's clock or the game's clock in a play-through shared
/// by the client and its bundled server: an advance fires each timer that falls due on the way at its own due time,
/// earliest first, so that what the server has scheduled happens in due order however far the clock jumps.
/// </summary>
public sealed class DrivenClock : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<DrivenTimer> timers = [];
    private DateTimeOffset now;

    /// <summary>A clock that starts at the real time now.</summary>
    public DrivenClock()
        : this(DateTimeOffset.UtcNow)
    {
    }

    public DrivenClock(DateTimeOffset start) => now = start;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return now;
        }
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new DrivenTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>
    /// From the engine's next frame on, moves the clock on at the start of each frame by the game time the frame
    /// covers, as the program's frames move its game's time: what the game times on this clock (a grid request's
    /// start wait, the session's timers) then comes after as many frames on any machine, however long the network
    /// takes. A test still moves the clock on further with <see cref="Advance"/>. Dispose the hook to stop.
    /// </summary>
    public Zorvikar.Engine.FrameHook FollowFrames(Zorvikar.Engine.EngineLoop engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        double start = engine.Time.UnscaledTime;
        long followed = 0;
        return engine.AddFrameHook(Zorvikar.Engine.FramePhase.Input, () =>
        {
            // Whole ticks of the engine's time since the start, so that rounding never adds up over a long run.
            long ticks = (long)Math.Round((engine.Time.UnscaledTime - start) * TimeSpan.TicksPerSecond);
            if (ticks > followed)
            {
                Advance(TimeSpan.FromTicks(ticks - followed));
                followed = ticks;
            }
        }, order: int.MinValue);
    }

    /// <summary>Moves the clock on by <paramref name="by"/>, firing what falls due on the way, in due order.</summary>
    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        DateTimeOffset target;
        lock (gate)
        {
            target = now + by;
        }

        while (NextDue(target) is { } timer)
        {
            timer.Fire();
        }

        lock (gate)
        {
            if (now < target)
            {
                now = target;
            }
        }
    }

    // The earliest timer due by the target, with the clock set to its due time and the timer re-armed or stopped.
    private DrivenTimer? NextDue(DateTimeOffset target)
    {
        lock (gate)
        {
            DrivenTimer? first = null;
            foreach (DrivenTimer timer in timers)
            {
                if (timer.Due is { } due && due <= target && (first is null || due < first.Due))
                {
                    first = timer;
                }
            }

            if (first is null)
            {
                return null;
            }

            if (first.Due > now)
            {
                now = first.Due.Value;
            }

            first.Due = first.Period > TimeSpan.Zero ? now + first.Period : null;
            return first;
        }
    }

    private sealed class DrivenTimer(DrivenClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset? Due { get; set; }

        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                Period = period == Timeout.InfiniteTimeSpan ? TimeSpan.Zero : period;
                Due = dueTime == Timeout.InfiniteTimeSpan ? null : clock.now + dueTime;
                if (!clock.timers.Contains(this))
                {
                    clock.timers.Add(this);
                }
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

/*
 * Stands in for the system clock so that tests of timed code need not wait. One lock guards the
 * current time, the list of timers and their due times. Creating or changing a timer only records
 * when it is due; Advance then moves the time and runs the due callbacks on the calling thread
 * before it returns.
 */
namespace Zorvikar.LocalServer.Tests;

/// <summary>A clock that moves only when the test advances it; timers due by then fire during the advance.</summary>
internal sealed class ManualTimeProvider : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<ManualTimer> timers = [];
    private DateTimeOffset now = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return now;
        }
    }

    /// <summary>
    /// Must match the unit of GetTimestamp, which returns ticks of 100 ns: advancing by one second
    /// adds 10,000,000 to the timestamp.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        // Change also puts the timer on the clock's list. A due time of zero does not fire here
        // but at the next Advance.
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan by)
    {
        List<ManualTimer> due;
        lock (gate)
        {
            now += by;
            // A timer with no due time is skipped, since comparing null with a time gives false.
            due = [.. timers.Where(t => t.Due <= now)];
            foreach (var timer in due)
            {
                // The next due time counts from the new time, so a one-second timer fires once,
                // not five times, when the clock advances by five seconds.
                timer.Due = timer.Period > TimeSpan.Zero ? now + timer.Period : null;
            }
        }
        // Callbacks run outside the lock and over a separate list, so they may create, change or
        // dispose timers without disturbing this loop.
        foreach (var timer in due)
        {
            timer.Fire();
        }
    }

    private sealed class ManualTimer(ManualTimeProvider clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset? Due { get; set; }

        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                // An infinite period is kept as zero, which Advance reads as a timer that fires
                // once.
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

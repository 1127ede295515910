/*
 * Replaces real time for code that takes a TimeProvider. CreateTimer registers a SteppedTimer
 * through Change, and Advance moves the time, picks the timers now due and runs their callbacks on
 * the caller's thread. The gate guards the time, the timer list and each timer's due time.
 */
namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>A server clock that starts at the real time and then moves only when the test moves it; timers due by then fire as it moves.</summary>
internal sealed class SteppedClock : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<SteppedTimer> timers = [];
    private DateTimeOffset now = DateTimeOffset.UtcNow;

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return now;
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan by)
    {
        List<SteppedTimer> due;
        lock (gate)
        {
            now += by;
            // A stopped timer has a null Due, which never compares as due. The copy lets callbacks
            // add or remove timers.
            due = [.. timers.Where(t => t.Due <= now)];
            foreach (var timer in due)
            {
                // The next due time counts from the new time, so a 3 s timer moved on by 10 s
                // fires once, not three times.
                timer.Due = timer.Period > TimeSpan.Zero ? now + timer.Period : null;
            }
        }

        // Fired outside the lock, so a callback does not hold up other threads that use the clock.
        foreach (var timer in due)
        {
            timer.Fire();
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset? Due { get; set; }

        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                // An infinite period is stored as zero, which Advance takes as firing once.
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

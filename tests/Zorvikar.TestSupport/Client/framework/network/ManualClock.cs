/*
 * Keeps simulated time and a list of timers behind one lock. CreateTimer lists a timer and arms it
 * through Change, which sets its due time from the current simulated time. Advance then steps from
 * one due time to the next, running callbacks outside the lock, and timers leave the list when
 * disposed.
 */
namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>
/// A clock that moves only when told. Timers made from it fire on the thread that calls
/// <see cref="Advance"/>, in the order they fall due, so a test runs the network's timers as plain steps.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private readonly object timersLock = new();
    private readonly List<ManualTimer> timers = [];
    private DateTimeOffset now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Matches the UtcTicks that GetTimestamp returns, so elapsed times computed from two
    /// timestamps equal the simulated time between them.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// A one-shot timer that has fired stays listed until disposed, but has no due time and is not
    /// counted.
    /// </summary>
    public int ActiveTimers
    {
        get
        {
            lock (timersLock)
            {
                return timers.Count(timer => timer.DueAt is not null);
            }
        }
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (timersLock)
        {
            return now;
        }
    }

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override System.Threading.ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        lock (timersLock)
        {
            timers.Add(timer);
        }

        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>
    /// With a timer due in 100 ms and a period of 100 ms, advancing 250 ms fires it at 100 and 200,
    /// and leaves it due at 300.
    /// </summary>
    public void Advance(TimeSpan span)
    {
        DateTimeOffset target;
        lock (timersLock)
        {
            target = now + span;
        }

        while (true)
        {
            ManualTimer? next;
            lock (timersLock)
            {
                // Searched afresh each round, so timers a callback adds or changes count too;
                // equal due times fire in creation order.
                next = timers.Where(timer => timer.DueAt is { } due && due <= target).OrderBy(timer => timer.DueAt).FirstOrDefault();
                if (next is null)
                {
                    now = target;
                    return;
                }

                now = next.DueAt!.Value;
                // Set before the callback runs, so a Change made inside it is not overwritten.
                next.DueAt = next.Period is { } period ? now + period : null;
            }

            next.Fire();
        }
    }

    public void AdvanceMilliseconds(int ms) => Advance(TimeSpan.FromMilliseconds(ms));

    private void Remove(ManualTimer timer)
    {
        lock (timersLock)
        {
            timers.Remove(timer);
        }
    }

    private sealed class ManualTimer(ManualClock clock, TimerCallback callback, object? state) : System.Threading.ITimer
    {
        public DateTimeOffset? DueAt { get; set; }

        public TimeSpan? Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timersLock)
            {
                DueAt = dueTime == Timeout.InfiniteTimeSpan ? null : clock.now + dueTime;
                // A zero period means one shot; kept as a period, it would stay due and Advance
                // would never return.
                Period = period == Timeout.InfiniteTimeSpan || period == TimeSpan.Zero ? null : period;
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose() => clock.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

namespace Zorvikar.Client.Tests.Framework;

/// <summary>A clock that moves only when the test says so: both the wall clock and the monotonic timestamps.</summary>
public sealed class FakeClock : TimeProvider
{
    private long timestampTicks;
    private DateTimeOffset utcNow;

    public FakeClock(DateTimeOffset utcNow)
    {
        this.utcNow = utcNow;
    }

    public FakeClock()
        : this(new DateTimeOffset(2024, 1, 1, 0, 0, 0, TimeSpan.Zero))
    {
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref timestampTicks);

    public override DateTimeOffset GetUtcNow() => utcNow;

    public void Advance(TimeSpan by)
    {
        Interlocked.Add(ref timestampTicks, by.Ticks);
        utcNow += by;
    }
}

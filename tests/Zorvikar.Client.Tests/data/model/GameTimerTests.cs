/*
 * Checks that a GameTimer registers itself, completes once when server time reaches its completion
 * time and then leaves the TimerManager. Time moves only through TickAfter, which advances a fake
 * clock, ticks the manager and drains the message queue. The manager and the message queue are
 * reached through statics, so the constructor installs a fresh manager and Dispose clears it.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Model;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which keeps others in it from swapping the
/// static manager midway.
/// </summary>
[Collection(FrameworkGlobalsCollection.Name)]
public sealed class GameTimerTests : IDisposable
{
    private const long ServerTime = 1_700_000_000;

    private readonly FakeClock clock = new();
    private readonly TimerManager manager;
    private readonly LogCapture log;

    public GameTimerTests()
    {
        // Drains messages left by earlier tests so that they are not delivered in the middle of
        // this one.
        MessageHandler.Instance().ProcessQueue();
        log = LogCapture.Start();
        manager = new TimerManager(clock);
        TimerManager.SetTimerManager(manager);
        manager.SetServerTime(ServerTime);
    }

    public void Dispose()
    {
        TimerManager.SetTimerManager(null);
        MessageHandler.Instance().ProcessQueue();
        log.Dispose();
    }

    [Fact]
    public void ATimerCompletesOnceAtItsTimeAndLeavesTheManager()
    {
        var timer = new GameTimer(ServerTime + 2, 60, true);
        var completions = new List<object?>();
        timer.TimerCompleted += (source, args) => completions.Add(source);
        // The constructor alone put the timer into the manager; no test adds one by hand.
        Assert.Equal(new ITimer[] { timer }, manager.GetTimers());

        TickAfter(TimeSpan.FromSeconds(1));
        Assert.False(timer.IsCompleted());

        TickAfter(TimeSpan.FromSeconds(1));
        // The second tick lands exactly on the completion time. This third one would add a second
        // entry if the timer could complete again.
        TickAfter(TimeSpan.FromSeconds(1));

        Assert.True(timer.IsCompleted());
        Assert.True(timer.IsAllianceHelpAllowed());
        Assert.Equal(new object?[] { timer }, completions);
        Assert.Empty(manager.GetTimers());
    }

    [Fact]
    public void TwoTimersDueTogetherBothCompleteInTheSameTick()
    {
        var first = new GameTimer(ServerTime + 1, 1, false);
        var second = new GameTimer(ServerTime + 1, 1, false);

        // Both timers leave the manager during one tick, so removing the first must not make the
        // loop skip the second.
        TickAfter(TimeSpan.FromSeconds(1));

        Assert.True(first.IsCompleted());
        Assert.True(second.IsCompleted());
        Assert.Empty(manager.GetTimers());
    }

    [Fact]
    public void AFailingCompletionStepIsLoggedAndTheTimerStillCompletes()
    {
        var timer = new FailingTimer(ServerTime);
        bool announced = false;
        timer.TimerCompleted += (source, args) => announced = true;

        // The completion time equals the current server time, so the timer is due without any
        // advance.
        TickAfter(TimeSpan.Zero);

        Assert.True(timer.IsCompleted());
        Assert.True(announced);
        Assert.IsType<InvalidOperationException>(Assert.Single(log.Exceptions));
    }

    private void TickAfter(TimeSpan time)
    {
        // The clock moves first so that the tick sees the new time, and the queue is drained last
        // so that messages posted by the tick arrive before the asserts.
        clock.Advance(time);
        manager.OnTick();
        MessageHandler.Instance().ProcessQueue();
    }

    private sealed class FailingTimer(long completion) : GameTimer(completion, 0, false)
    {
        protected override void OnComplete() => throw new InvalidOperationException("completion step failed");
    }
}

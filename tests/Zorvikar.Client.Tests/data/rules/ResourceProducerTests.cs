/*
 * Checks that a producer's tick only queues work, and that the generators and then the production
 * event run once the world dispatches its queue. Most tests add a Recording generator, which
 * appends its name to a shared list, then call Tick or advance a manual clock and read the list
 * after world.Dispatch(). The others cover repeated Start and Dispose calls.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>The minute clock: it only posts to the main-thread queue, and runs its generators there.</summary>
public sealed class ResourceProducerTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly ResourceProducer producer = new();

    public void Dispose()
    {
        // Some tests have already disposed the producer by now, so its Dispose must accept a
        // second call.
        producer.Dispose();
        world.Dispose();
    }

    [Fact]
    public void ATickOnTheTimerThreadRunsNothingThereAndEverythingInTheNextDispatch()
    {
        var ran = new List<string>();
        var mainThread = Environment.CurrentManagedThreadId;
        producer.AddGenerator(new Recording("first", ran));
        producer.AddGenerator(new Recording("second", ran));
        producer.ResourceProductionEvent += (_, _) => ran.Add("produced on " + (Environment.CurrentManagedThreadId == mainThread ? "main" : "timer"));

        var timerThread = new Thread(producer.Tick);
        timerThread.Start();
        // The join comes before the assertion: an empty list then shows that a finished tick ran
        // nothing itself, not that the tick was still to come.
        OtherThread.Join(timerThread, "the timer's tick");
        Assert.Empty(ran);

        world.Dispatch();
        Assert.Equal(["first", "second", "produced on main"], ran);
    }

    [Fact]
    public void TheTimerRunsOnTheProductionClockFromTheNextWholeServerMinute()
    {
        var clock = new ManualClock();
        // The clock and the timer manager are static, so both are saved here and put back in the
        // finally block; otherwise later tests would run on the manual clock.
        TimeProvider systemClock = ResourceProducer.Clock;
        TimerManager? timers = TimerManager.Instance();
        ResourceProducer.Clock = clock;
        TimerManager.SetTimerManager(new TimerManager(clock));
        try
        {
            var ran = new List<string>();
            producer.AddGenerator(new Recording("minute", ran));
            producer.Start();
            // The clock stands on a whole minute, so the first tick is a minute away.
            clock.Advance(TimeSpan.FromSeconds(59));
            world.Dispatch();
            Assert.Empty(ran);

            // 59 + 1 seconds completes the first minute, so this dispatch is the first to find a
            // queued tick.
            clock.Advance(TimeSpan.FromSeconds(1));
            world.Dispatch();
            Assert.Equal(["minute"], ran);
            clock.Advance(TimeSpan.FromMinutes(1));
            world.Dispatch();
            Assert.Equal(["minute", "minute"], ran);
        }
        finally
        {
            ResourceProducer.Clock = systemClock;
            TimerManager.SetTimerManager(timers);
        }
    }

    [Fact]
    public void AGeneratorIsAddedOnce()
    {
        var ran = new List<string>();
        var generator = new Recording("only", ran);
        producer.AddGenerator(generator);
        producer.AddGenerator(generator);

        producer.Tick();
        world.Dispatch();

        Assert.Equal(["only"], ran);
    }

    [Fact]
    public void StartingTwiceKeepsOneTimerAndDisposingTwiceIsHarmless()
    {
        producer.Start();
        producer.Start();
        Assert.True(producer.IsStarted);

        producer.Dispose();
        producer.Dispose();
        // Start after Dispose must neither throw nor revive the producer.
        producer.Start();

        Assert.True(producer.IsDisposed);
        Assert.False(producer.IsStarted);
    }

    [Fact]
    public void ADisposedProducerPostsNothing()
    {
        var ran = new List<string>();
        producer.AddGenerator(new Recording("gone", ran));
        producer.Dispose();

        // Tick is called directly, as a late timer callback would do.
        producer.Tick();
        world.Dispatch();

        Assert.Empty(ran);
    }

    private sealed class Recording(string name, List<string> ran) : IResourceGenerator
    {
        public void GenerateResources() => ran.Add(name);
    }
}

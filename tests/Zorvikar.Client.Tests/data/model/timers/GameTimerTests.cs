/*
 * Follows game timers from registration to completion, covering progress, boosts, moved deadlines,
 * cancelling and failing completion steps. A timer registers itself with the current static
 * TimerManager when built; OnTick completes those that are due and drops them, and the
 * TimerCompleted event goes out only when MessageHandler processes its queue. The constructor
 * therefore installs a manager on a fake clock before a test builds its timers, and Dispose takes
 * it away again. TickAfter runs clock, tick and dispatch in that order.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Model.Timers;

public sealed class GameTimerTests : IDisposable
{
    private const long ServerTime = 1_700_000_000;

    private readonly FakeClock clock = new();
    private readonly TimerManager manager;
    private readonly LogCapture log;

    public GameTimerTests()
    {
        // The message queue is shared by the whole process, so messages left from earlier work are
        // flushed before the log capture starts and cannot show up in this test.
        MessageHandler.Instance().ProcessQueue();
        log = LogCapture.Start();
        manager = new TimerManager(clock);
        // The manager must be in place before a test builds a timer, because a timer registers
        // with whichever manager is current at that moment.
        TimerManager.SetTimerManager(manager);
        manager.SetServerTime(ServerTime);
    }

    public void Dispose()
    {
        // Removes the static manager and drains the queue so that later tests inherit neither; the
        // log capture ends last and still covers that drain.
        TimerManager.SetTimerManager(null);
        MessageHandler.Instance().ProcessQueue();
        log.Dispose();
    }

    [Fact]
    public void ATimerCompletesOnceAtItsSecondAndLeavesTheManager()
    {
        var timer = new CountingTimer(ServerTime + 2, 60);
        var completions = new List<object?>();
        timer.TimerCompleted += (source, args) => completions.Add(source);
        // Nothing registered the timer explicitly: its constructor did.
        Assert.Equal(new ITimer[] { timer }, manager.GetTimers());

        TickAfter(TimeSpan.FromSeconds(1));
        Assert.False(timer.IsCompleted());
        Assert.Equal(1, timer.GetTimeRemaining());

        TickAfter(TimeSpan.FromSeconds(1));
        Assert.True(timer.IsCompleted());
        Assert.Equal(0, timer.GetTimeRemaining());

        // A further tick and an explicit Complete after the end must change nothing: the
        // completion step and the event have each run once, and the remaining time stays at 0
        // instead of going negative.
        TickAfter(TimeSpan.FromSeconds(1));
        timer.Complete();
        MessageHandler.Instance().ProcessQueue();

        Assert.Equal(0, timer.GetTimeRemaining());
        Assert.Equal(1, timer.Completions);
        Assert.Equal(new object?[] { timer }, completions);
        Assert.Empty(manager.GetTimers());
    }

    [Fact]
    public void ATimerAlreadyDueCompletesAtTheNextTickNotWhenBuilt()
    {
        var timer = new CountingTimer(ServerTime - 10, 60);

        // Even an end ten seconds in the past does not complete the timer in its constructor,
        // which leaves time to subscribe to TimerCompleted before the next tick.
        Assert.False(timer.IsCompleted());

        TickAfter(TimeSpan.Zero);
        Assert.True(timer.IsCompleted());
    }

    [Fact]
    public void TheCompletionIsAnnouncedAtTheNextDispatchNotInsideTheTick()
    {
        var timer = new CountingTimer(ServerTime + 1, 1);
        bool announced = false;
        timer.TimerCompleted += (source, args) => announced = true;

        // The steps of TickAfter are spelled out here without the dispatch, to look at the state
        // between the tick and the announcement.
        clock.Advance(TimeSpan.FromSeconds(1));
        manager.OnTick();
        Assert.True(timer.IsCompleted());
        Assert.False(announced);

        MessageHandler.Instance().ProcessQueue();
        Assert.True(announced);
    }

    [Fact]
    public void TwoTimersDueTogetherBothCompleteInTheSameTick()
    {
        var first = new CountingTimer(ServerTime + 1, 1);
        var second = new CountingTimer(ServerTime + 1, 1);

        // Completed timers leave the manager during the tick, so this guards against a removal
        // causing the next due timer to be skipped.
        TickAfter(TimeSpan.FromSeconds(1));

        Assert.True(first.IsCompleted());
        Assert.True(second.IsCompleted());
        Assert.Empty(manager.GetTimers());
    }

    [Theory]
    [InlineData(100, 100, 0, 0f)]
    [InlineData(100, 100, 25, 0.25f)]
    [InlineData(100, 100, 99, 0.99f)]
    [InlineData(100, 100, 100, 1f)]
    [InlineData(100, 40, 30, 0f)]
    [InlineData(100, 0, 99, 0f)]
    [InlineData(100, 0, 100, 1f)]
    public void ProgressFollowsTheServerClockOfTheLastTick(long endsIn, long duration, int elapsed, float expected)
    {
        var timer = new CountingTimer(ServerTime + endsIn, duration);

        clock.Advance(TimeSpan.FromSeconds(elapsed));
        manager.OnTick();

        // Progress is the elapsed share of the duration, held at 0 from below. With an end in 100
        // seconds, a duration of 40 and 30 elapsed, 70 seconds remain, more than the duration, so
        // the result is 0. A duration of 0 gives 0 until the end and then 1, without dividing by
        // zero.
        Assert.Equal(expected, timer.GetProgress(), 5);
    }

    [Fact]
    public void PreciseProgressMovesBetweenTicks()
    {
        var timer = new CountingTimer(ServerTime + 10, 10);

        // The clock moves without a tick, so GetProgress still sees the time of the last tick,
        // while GetProgressPrecise reads the clock: 2.5 of 10 seconds is 0.25.
        clock.Advance(TimeSpan.FromMilliseconds(2500));

        Assert.Equal(0f, timer.GetProgress());
        Assert.Equal(0.25f, timer.GetProgressPrecise(), 5);
    }

    [Fact]
    public void ABoostBringsTheEndForwardAndCompletesOnceThePastIsReached()
    {
        var timer = new CountingTimer(ServerTime + 100, 100);

        timer.Boost(40);
        Assert.Equal(ServerTime + 60, timer.GetCompletionTime());
        Assert.Equal(100, timer.GetDuration());
        // A boost moves the end but not the duration, so 60 of 100 seconds remain and progress
        // jumps to 0.4 with no time passed.
        Assert.Equal(0.4f, timer.GetProgress(), 5);
        Assert.False(timer.IsCompleted());

        // Brings the end to exactly the current server time, which completes the timer inside
        // Boost, without waiting for a tick.
        timer.Boost(60);
        Assert.True(timer.IsCompleted());
        Assert.Equal(1, timer.Completions);
    }

    [Fact]
    public void TimersThatRefuseBoostsLogAndKeepTheirEnd()
    {
        var generic = new GenericTimer(ServerTime + 100, 100);
        var drone = new DroneTimer(ServerTime + 100, 100, DroneTimerType.Cooldown);

        generic.Boost(50);
        drone.Boost(50);

        Assert.Equal(ServerTime + 100, generic.GetCompletionTime());
        Assert.Equal(ServerTime + 100, drone.GetCompletionTime());
        // A refused boost does not throw; it logs one error per call and leaves the end alone.
        Assert.Equal(new[] { "Boosting this timer is not allowed.", "Boosting this timer is not allowed." }, log.Errors);
    }

    [Fact]
    public void HelpIsRequestedOncePerTimer()
    {
        var timer = new CountingTimer(ServerTime + 100, 100, allowAllianceHelp: true);
        Assert.True(timer.IsAllianceHelpAllowed());

        timer.RequestAllianceHelp();
        // The second request has no further effect, and the timer no longer allows help after the
        // first.
        timer.RequestAllianceHelp();

        Assert.False(timer.IsAllianceHelpAllowed());
    }

    [Fact]
    public void AMovedDeadlineLaterPostponesAndOneInThePastCompletesAtOnce()
    {
        var timer = new CountingTimer(ServerTime + 10, 10);

        timer.Adjust(ServerTime + 50, 50);
        TickAfter(TimeSpan.FromSeconds(10));
        Assert.False(timer.IsCompleted());
        // The deadline is now 50 seconds from the start, so the original end at 10 passes without
        // completing and 40 seconds remain.
        Assert.Equal(40, timer.GetTimeRemaining());

        // This deadline lies 10 seconds in the past, and Adjust completes the timer directly,
        // unlike the constructor, which leaves that to the next tick.
        timer.Adjust(ServerTime, 50);
        Assert.True(timer.IsCompleted());
    }

    [Fact]
    public void ReducingTheDurationLeavesTheEnd()
    {
        var timer = new CountingTimer(ServerTime + 100, 200);

        timer.ReduceDuration(100);

        Assert.Equal(100, timer.GetDuration());
        Assert.Equal(ServerTime + 100, timer.GetCompletionTime());
        // The end is still 100 seconds away and the duration is now 100, so nothing counts as
        // elapsed.
        Assert.Equal(0f, timer.GetProgress());
    }

    [Fact]
    public void ACancelledGenericTimerNeverAnnouncesAndLeavesAtTheNextTick()
    {
        var timer = new GenericTimer(ServerTime + 100, 100);
        bool announced = false;
        timer.TimerCompleted += (source, args) => announced = true;

        timer.Cancel();
        // Complete after Cancel must not raise the event; the tick far past the end then only
        // removes the timer from the manager.
        timer.Complete();
        TickAfter(TimeSpan.FromSeconds(200));

        Assert.True(timer.IsCompleted());
        Assert.False(announced);
        Assert.Empty(manager.GetTimers());
    }

    [Fact]
    public void AFailingCompletionStepIsLoggedAndTheTimerStillCompletes()
    {
        // The exception is thrown from OnComplete. The timer must still be marked complete,
        // announced and removed, and the exception must reach the log once.
        var timer = new CountingTimer(ServerTime, 0) { Failure = new InvalidOperationException("completion step failed") };
        bool announced = false;
        timer.TimerCompleted += (source, args) => announced = true;

        TickAfter(TimeSpan.Zero);

        Assert.True(timer.IsCompleted());
        Assert.True(announced);
        Assert.Empty(manager.GetTimers());
        Assert.IsType<InvalidOperationException>(Assert.Single(log.Exceptions));
    }

    [Fact]
    public void WithoutATimerManagerATimerIsNotRegisteredAndNowReadsAsZero()
    {
        TimerManager.SetTimerManager(null);

        var timer = new CountingTimer(500, 100);

        Assert.Empty(manager.GetTimers());
        // With no manager the current time reads as 0, so an end of 500 leaves 500 seconds, and
        // boosting by 500 brings the end to 0 and completes the timer.
        Assert.Equal(500, timer.GetTimeRemaining());
        timer.Boost(500);
        Assert.True(timer.IsCompleted());
    }

    [Fact]
    public void RegisteringAgainPutsTheTimerBackWithTheManager()
    {
        var timer = new CountingTimer(ServerTime + 100, 100);
        var replacement = new TimerManager(clock);
        TimerManager.SetTimerManager(replacement);
        replacement.SetServerTime(ServerTime);

        // OnInit registers with the manager that is current now, not the one the timer was built
        // under.
        timer.OnInit();

        Assert.Equal(new ITimer[] { timer }, replacement.GetTimers());
    }

    [Fact]
    public void AMissionIsBoostedThroughItsTimer()
    {
        var mission = new Mission("mission", "scout_ruins") { CompleteTime = ServerTime + 600 };
        var timer = new MissionTimer(ServerTime + 600, 600, mission);
        mission.SetTimer(timer);
        Assert.True(mission.IsInProgress());
        Assert.False(timer.IsAllianceHelpAllowed());
        Assert.Equal(TimerType.Mission, timer.GetTimerType());

        // The mission passes the boost to its timer; taking off all 600 seconds completes it and
        // ends the mission's progress.
        mission.Boost(600);

        Assert.True(timer.IsCompleted());
        Assert.False(mission.IsInProgress());
    }

    [Theory]
    [InlineData("research", new[] { TimerType.Research })]
    [InlineData("structure", new[] { TimerType.Build, TimerType.Upgrade })]
    [InlineData("production_queue", new[] { TimerType.Healing })]
    [InlineData("Structure", null)]
    [InlineData("mission", null)]
    public void SpeedUpTargetsCoverTimerTypes(string subtype, TimerType[]? expected)
    {
        // The lookup is case-sensitive and returns null for an unknown subtype, so "Structure"
        // finds nothing although "structure" covers building and upgrading.
        Assert.Equal(expected, TimerTypeConverter.Get(subtype));
    }

    /// <summary>
    /// Dispatches after the tick because a completion is only queued during it; without the last
    /// call subscribers would not have been told yet.
    /// </summary>
    private void TickAfter(TimeSpan time)
    {
        clock.Advance(time);
        manager.OnTick();
        MessageHandler.Instance().ProcessQueue();
    }

    private sealed class CountingTimer(long completion, long duration, bool allowAllianceHelp = false)
        : GameTimer(completion, duration, allowAllianceHelp)
    {
        public int Completions { get; private set; }

        public Exception? Failure { get; init; }

        public override TimerType GetTimerType() => TimerType.Other;

        /// <summary>
        /// Counts before throwing, so a failed completion step is still recorded as having run.
        /// </summary>
        protected override void OnComplete()
        {
            Completions++;
            if (Failure != null)
            {
                throw Failure;
            }
        }
    }
}

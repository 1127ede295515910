/*
 * Checks the timer manager's clock, its midnight event and its registry of timers, all driven by a
 * fake clock that moves only when a test advances it. The manager under test is also installed as
 * the static one, because timers are added and removed through static methods. Timer and midnight
 * events are collected by handlers once the message queue is processed, so a test ticks first,
 * then processes the queue and then looks at the results.
 */
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Tests.Framework.Time;

public sealed class TimerManagerTests : IDisposable
{
    // 2023-11-14 22:13:20 UTC
    private const long ServerTime = 1_700_000_000;

    private readonly FakeClock clock = new();
    private readonly TimerManager manager;
    private readonly List<(ITimer Timer, TimerEventType Type)> timerEvents = [];
    private readonly LogCapture log;
    private int midnights;

    public TimerManagerTests()
    {
        // Empties the shared queue before the capture and the handlers exist, so that messages
        // from an earlier test are not counted here.
        MessageHandler.Instance().ProcessQueue();
        log = LogCapture.Start();
        manager = new TimerManager(clock);
        TimerManager.SetTimerManager(manager);
        manager.TimerEvent += (source, args) => timerEvents.Add((args.timer, args.eventType));
        manager.MidnightEvent += (source, args) => midnights++;
    }

    public void Dispose()
    {
        // Takes the manager out of the static slot, so that the next test does not start with this
        // one's clock and timers.
        TimerManager.SetTimerManager(null);
        MessageHandler.Instance().ProcessQueue();
        log.Dispose();
    }

    [Fact]
    public void WithoutAManagerEveryClockReadIsZeroAndTimersCannotRegister()
    {
        TimerManager.SetTimerManager(null);
        var timer = new FixedTimer();

        TimerManager.AddTimer(timer);

        Assert.Equal(0, TimerManager.GetServerTimeSeconds());
        Assert.Equal(0, TimerManager.GetServerTimeMilliSeconds());
        Assert.Equal(0, TimerManager.GetClientTimeSeconds());
        Assert.Equal(0, CommonTimeUtils.GetMidnight());
        // Client milliseconds do not depend on a manager, unlike the three reads above.
        Assert.True(TimerManager.GetClientTimeMilliseconds() > 0);
        Assert.Empty(manager.GetTimers());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AnInvalidServerTimeIsRefused(long value)
    {
        manager.SetServerTime(ServerTime);

        manager.SetServerTime(value);

        // A refused value leaves the earlier time in force, and the error names that time.
        Assert.Equal(new[] { "Server time was set to an invalid time, current time: " + ServerTime }, log.Errors);
        Assert.Equal(ServerTime, TimerManager.GetServerTimeSeconds());
    }

    [Fact]
    public void SecondsFollowTheTickWhileMillisecondsFollowTheStopwatch()
    {
        Assert.False(manager.HasTime());
        manager.SetServerTime(ServerTime);
        Assert.True(manager.HasTime());

        clock.Advance(TimeSpan.FromMilliseconds(1200));

        // Milliseconds move with the clock at once: 1,700,000,000,000 plus 1,200. The seconds
        // below stay put until OnTick, which then adds the one whole second that has passed.
        Assert.Equal(1_700_000_001_200, TimerManager.GetServerTimeMilliSeconds());
        Assert.Equal(ServerTime, TimerManager.GetServerTimeSeconds());

        manager.OnTick();
        Assert.Equal(ServerTime + 1, TimerManager.GetServerTimeSeconds());
    }

    [Fact]
    public void MidnightIsAnnouncedOnTheFirstTickPastTheMidnightSecond()
    {
        // One second before the next midnight. The first tick lands exactly on midnight and
        // announces nothing; the second is one second past it and announces; the third must not
        // announce again.
        long beforeMidnight = CommonTimeUtils.MidnightAround(ServerTime, 1) - 1;
        manager.SetServerTime(beforeMidnight);

        TickAfter(TimeSpan.FromSeconds(1));
        Assert.Equal(0, midnights);

        TickAfter(TimeSpan.FromSeconds(1));
        Assert.Equal(1, midnights);

        TickAfter(TimeSpan.FromSeconds(1));
        Assert.Equal(1, midnights);
    }

    [Fact]
    public void APauseAcrossSeveralMidnightsAnnouncesOne()
    {
        manager.SetServerTime(ServerTime);

        // From 22:13:20 on the 14th to the same hour on the 17th, the jump crosses three midnights
        // in a single tick. The tick after it shows that the missed ones are not announced later.
        TickAfter(TimeSpan.FromDays(3));
        TickAfter(TimeSpan.FromSeconds(1));

        Assert.Equal(1, midnights);
    }

    [Fact]
    public void TimersThatCompleteTogetherAreRemovedLastRegisteredFirst()
    {
        manager.SetServerTime(ServerTime);
        var first = new FixedTimer();
        var second = new FixedTimer();
        var running = new FixedTimer();
        TimerManager.AddTimer(first);
        TimerManager.AddTimer(second);
        TimerManager.AddTimer(running);
        // Delivers the events of the three registrations, so that they can be cleared and only
        // those of the tick remain.
        MessageHandler.Instance().ProcessQueue();
        timerEvents.Clear();

        first.Done = second.Done = true;
        TickAfter(TimeSpan.FromSeconds(1));

        Assert.Equal(new (ITimer, TimerEventType)[] { (second, TimerEventType.TimerRemoved), (first, TimerEventType.TimerRemoved) }, timerEvents);
        Assert.Equal(new ITimer[] { running }, manager.GetTimers());
        // The completed timers are checked in the same tick that removes them, with the same time
        // as the one that stays.
        Assert.All(new[] { first, second, running }, timer => Assert.Equal(ServerTime + 1, timer.LastChecked));
    }

    [Fact]
    public void ATimerThatRemovesItselfDuringTheTickDoesNotMakeTheNextOneWait()
    {
        manager.SetServerTime(ServerTime);
        // The callback needs the timer it belongs to, but a local cannot be used in its own
        // initializer, so it goes through a field that is set on the next line.
        var leaving = new ActingTimer(() => TimerManager.RemoveTimer(leavingTimer!));
        leavingTimer = leaving;
        var next = new FixedTimer();
        TimerManager.AddTimer(leaving);
        TimerManager.AddTimer(next);

        TickAfter(TimeSpan.FromSeconds(1));

        Assert.Equal(1, leaving.Checks);
        // Removing an entry in the middle of the tick must not make the loop skip the timer behind
        // it.
        Assert.Equal(ServerTime + 1, next.LastChecked);
        Assert.Equal(new ITimer[] { next }, manager.GetTimers());
    }

    [Fact]
    public void ATimerAddedDuringTheTickIsFirstCheckedAtTheNextTick()
    {
        manager.SetServerTime(ServerTime);
        var added = new FixedTimer();
        var adding = new ActingTimer(() => TimerManager.AddTimer(added));
        TimerManager.AddTimer(adding);

        TickAfter(TimeSpan.FromSeconds(1));
        // Zero means never checked. The timer is in the registry already, as the next assertion
        // shows, but the running tick passes it over.
        Assert.Equal(0, added.LastChecked);
        Assert.Equal(new ITimer[] { adding, added }, manager.GetTimers());

        TickAfter(TimeSpan.FromSeconds(1));
        Assert.Equal(ServerTime + 2, added.LastChecked);
    }

    [Fact]
    public void ATimerDroppedByAnEarlierOneInTheSameTickIsNotChecked()
    {
        manager.SetServerTime(ServerTime);
        var dropped = new FixedTimer();
        var dropping = new ActingTimer(() => TimerManager.RemoveTimer(dropped));
        TimerManager.AddTimer(dropping);
        TimerManager.AddTimer(dropped);

        TickAfter(TimeSpan.FromSeconds(1));

        // The registry has to be consulted during the tick: a timer removed by an earlier one must
        // not be checked, even though it was registered when the tick began.
        Assert.Equal(0, dropped.LastChecked);
        Assert.Equal(new ITimer[] { dropping }, manager.GetTimers());
    }

    [Fact]
    public void RemovingATimerThatWasNeverAddedStillAnnouncesIt()
    {
        var stranger = new FixedTimer();

        TimerManager.RemoveTimer(stranger);
        MessageHandler.Instance().ProcessQueue();

        Assert.Equal(new (ITimer, TimerEventType)[] { (stranger, TimerEventType.TimerRemoved) }, timerEvents);
    }

    [Fact]
    public void TickListenersRunInsideTheTick()
    {
        var order = new List<string>();
        manager.TickDelegate += () => order.Add("first");
        manager.TickDelegate += () => order.Add("second");

        // The queue is not processed here, so both listeners must have run, in the order they were
        // added, before OnTick returns.
        manager.OnTick();

        Assert.Equal(new[] { "first", "second" }, order);
    }

    [Fact]
    public void AReplacedManagerIsDisposedAndItsClockFrozen()
    {
        manager.SetServerTime(ServerTime);
        TimerManager.AddTimer(new FixedTimer());
        clock.Advance(TimeSpan.FromSeconds(5));

        TimerManager.SetTimerManager(new TimerManager(clock));
        clock.Advance(TimeSpan.FromSeconds(5));
        // Neither the tick nor the added timer may have an effect on a manager that has been
        // replaced.
        manager.OnTick();
        manager.Add(new FixedTimer());

        Assert.Empty(manager.GetTimers());
        // No tick came before the replacement, so the ticked time is still the one that was set.
        // The running time stopped at the replacement: it holds the first five seconds but not the
        // second five.
        Assert.Equal(ServerTime, manager.GetTime());
        Assert.Equal(ServerTime + 5, manager.ServerTimeNowSeconds());
        // The static reads now go to the new manager, which has not been given a server time.
        Assert.Equal(0, TimerManager.GetServerTimeSeconds());
    }

    /// <summary>
    /// Seen from 10:00 on the 14th, 0 gives the midnight that opened the day and -1 the one before
    /// it. An offset of 7 gives the same coming midnight as 1, so it does not count out seven days.
    /// </summary>
    [Theory]
    [InlineData(0, "2023-11-14T00:00:00Z")]
    [InlineData(1, "2023-11-15T00:00:00Z")]
    [InlineData(7, "2023-11-15T00:00:00Z")]
    [InlineData(-1, "2023-11-13T00:00:00Z")]
    public void MidnightsAroundTheServerTime(int dayoffset, string expected)
    {
        manager.SetServerTime(new DateTimeOffset(2023, 11, 14, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds());

        Assert.Equal(DateTimeOffset.Parse(expected).ToUnixTimeSeconds(), CommonTimeUtils.GetMidnight(dayoffset));
    }

    [Fact]
    public void UnixSecondsConvertBothWays()
    {
        DateTimeOffset time = CommonTimeUtils.FromUnixTimeSeconds(ServerTime);

        Assert.Equal(DateTimeOffset.FromUnixTimeSeconds(ServerTime), time);
        Assert.Equal(TimeSpan.Zero, time.Offset);
        // A second has 10,000,000 ticks, so 9,999,999 more stay within the same second and must be
        // cut off, not rounded up.
        Assert.Equal(ServerTime, CommonTimeUtils.ToUnixTimeTicks(time.UtcTicks + 9_999_999));
    }

    [Fact]
    public void ClientTimeCountsFromYearOne()
    {
        Assert.Equal(clock.GetUtcNow().UtcTicks / TimeSpan.TicksPerSecond, TimerManager.GetClientTimeSeconds());
        Assert.Equal(clock.GetUtcNow().UtcTicks / TimeSpan.TicksPerMillisecond, TimerManager.GetClientTimeMilliseconds());
    }

    /// <summary>
    /// The order matters: the tick reads the advanced clock, and the events it raises reach the
    /// handlers only when the queue is processed afterwards.
    /// </summary>
    private void TickAfter(TimeSpan time)
    {
        clock.Advance(time);
        manager.OnTick();
        MessageHandler.Instance().ProcessQueue();
    }

    private ITimer? leavingTimer;

    /// <summary>A timer whose check runs an action once, the way a completing game timer changes the registry.</summary>
    private sealed class ActingTimer(Action action) : ITimer
    {
        public int Checks { get; private set; }

        public void CheckComplete(long serverTimeSeconds)
        {
            // Counted before the action runs and limited to the first check, so that a second tick
            // does not add or remove the same timer again.
            if (Checks++ == 0)
            {
                action();
            }
        }

        public bool IsAllianceHelpAllowed() => false;

        /// <summary>
        /// Never complete, so the tick does not remove this timer by itself; only an action can.
        /// </summary>
        public bool IsCompleted() => false;
    }

    private sealed class FixedTimer : ITimer
    {
        public bool Done { get; set; }

        /// <summary>
        /// Stays zero until the first check, which lets a test tell a timer that was skipped from
        /// one that was checked.
        /// </summary>
        public long LastChecked { get; private set; }

        public void CheckComplete(long serverTimeSeconds) => LastChecked = serverTimeSeconds;

        public bool IsAllianceHelpAllowed() => false;

        public bool IsCompleted() => Done;
    }
}

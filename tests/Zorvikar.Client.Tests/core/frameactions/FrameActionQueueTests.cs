/*
 * Steps a FrameActionQueue by hand and checks its running order, its time budget per frame and its
 * lifetime. The constructor puts the queue in a fresh engine and gives it a FakeWorkTimer, so
 * budget time passes only when a Recorded action spends it. A test queues actions, steps the
 * engine and compares the names in the shared `ran` list, which the actions fill as they execute.
 * `Named` makes actions that cost no time, `Recorded` those that need a cost, a queued time or a
 * readable name.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Core.FrameActions;

public sealed class FrameActionQueueTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();
    private readonly TestEngine engine = TestEngine.Start();
    /// <summary>
    /// The queue and the Recorded actions must hold this same instance: time spent on another timer
    /// would not count against the budget.
    /// </summary>
    private readonly FakeWorkTimer timer = new();
    private readonly List<string> ran = new();
    private readonly FrameActionQueue queue;

    public FrameActionQueueTests()
    {
        queue = new SceneObject("FrameActionQueue").AddComponent<FrameActionQueue>();
        queue.WorkTimer = timer;
        engine.Step();
    }

    /// <summary>
    /// Undone in reverse order of creation, so the log capture still listens while the engine shuts
    /// down.
    /// </summary>
    public void Dispose()
    {
        engine.Dispose();
        log.Dispose();
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void TheTesterQueuesItsCountOfActionsEveryFrameAndEachLogs(int count, int queued)
    {
        var tester = new SceneObject("Tester").AddComponent<FrameActionQueueTester>();
        tester.queueCount = count;

        engine.Step();
        int waiting = queue.ActionCount;
        // The actions queued by the first step are still waiting here. With the tester off, the
        // second step runs just those; left on, it would queue more and the count would not return
        // to 0.
        tester.Enabled = false;
        engine.Step();

        Assert.Equal(queued, waiting);
        Assert.Equal(queued, log.Messages.Count(line => line == "Faking action"));
        Assert.Equal(0, queue.ActionCount);
    }

    [Fact]
    public void ActionsQueuedInOneFrameRunHighestPriorityFirst()
    {
        queue.AddAction(Named("one", 1));
        queue.AddAction(Named("five", 5));
        queue.AddAction(Named("three", 3));
        // AddAction only queues; nothing runs before the next step.
        Assert.Empty(ran);

        engine.Step();

        Assert.Equal(new[] { "five", "three", "one" }, ran);
        Assert.Equal(0, queue.ActionCount);
    }

    [Fact]
    public void WithinOnePriorityTheEarliestQueuedRunsFirst()
    {
        // The queued times are given by hand and differ from the order of the AddAction calls, so
        // only sorting by time yields early, middle, late.
        queue.AddAction(new Recorded(ran, "late", 2, queuedTime: 4f));
        queue.AddAction(new Recorded(ran, "early", 2, queuedTime: 1f));
        queue.AddAction(new Recorded(ran, "middle", 2, queuedTime: 2f));

        engine.Step();

        Assert.Equal(new[] { "early", "middle", "late" }, ran);
    }

    [Fact]
    public void ActionsOfEqualPriorityQueuedInDifferentFramesRunInQueuedOrder()
    {
        // The blocker's 50 ms use up the first frame, so "first" is still waiting when "second"
        // joins it a frame later at the same priority.
        queue.AddAction(new Recorded(ran, "blocker", 9, spend: 50, timer));
        queue.AddAction(Named("first", 1));
        engine.Step();
        queue.AddAction(Named("second", 1));

        engine.Step();

        Assert.Equal(new[] { "blocker", "first", "second" }, ran);
    }

    [Fact]
    public void TheSortedListIsAscendingByPriorityThenDescendingByQueuedTime()
    {
        queue.AddAction(new Recorded(ran, "a", 3, queuedTime: 1f));
        queue.AddAction(new Recorded(ran, "b", 1, queuedTime: 1f));
        queue.AddAction(new Recorded(ran, "c", 3, queuedTime: 2f));

        // The list reads backwards from the running order: "a", with the highest priority and the
        // earlier time, sits at index 2 and would run first. An index outside the list gives null.
        Assert.Equal(new[] { "b", "c", "a" }, Enumerable.Range(0, 3).Select(i => ((Recorded)queue.GetAction(i)!).Name));
        Assert.Null(queue.GetAction(-1));
        Assert.Null(queue.GetAction(3));
    }

    [Fact]
    public void ThreeActionsOfFourMillisecondsRunInAFrameAndTheRestOnTheNext()
    {
        for (int i = 0; i < 5; i++)
        {
            // Priorities 10 down to 6 keep the order a0 to a4. After two actions 8 ms are spent,
            // below the 10 ms budget, so a third starts; at 12 ms the frame ends. The next frame
            // counts from zero again, or a4 would not fit after a3.
            queue.AddAction(new Recorded(ran, "a" + i, 10 - i, spend: 4, timer));
        }

        engine.Step();
        Assert.Equal(new[] { "a0", "a1", "a2" }, ran);
        Assert.Equal(2, queue.ActionCount);

        engine.Step();
        Assert.Equal(new[] { "a0", "a1", "a2", "a3", "a4" }, ran);
    }

    [Fact]
    public void AnActionLongerThanTheBudgetStillRunsAndOneRunsEveryFrame()
    {
        // Each action alone exceeds the budget. The first one in a frame runs regardless, since
        // otherwise it would block the queue for good.
        queue.AddAction(new Recorded(ran, "long", 2, spend: 25, timer));
        queue.AddAction(new Recorded(ran, "next", 1, spend: 25, timer));

        engine.Step();
        Assert.Equal(new[] { "long" }, ran);

        engine.Step();
        Assert.Equal(new[] { "long", "next" }, ran);
    }

    [Fact]
    public void ACancelledActionIsDroppedUnrunAndCostsNothing()
    {
        // Had it run, its 100 ms at top priority would have used up the frame and left "kept" for
        // the next one.
        var cancelled = new Recorded(ran, "cancelled", 9, spend: 100, timer);
        queue.AddAction(cancelled);
        queue.AddAction(new Recorded(ran, "kept", 1, spend: 4, timer));
        cancelled.Cancel();

        engine.Step();

        Assert.Equal(new[] { "kept" }, ran);
        Assert.Equal(0, queue.ActionCount);
    }

    [Fact]
    public void AnActionAddedDuringTheWalkRunsNextFrameInItsPriorityPlace()
    {
        queue.AddAction(new SimpleFrameAction(() =>
        {
            ran.Add("outer");
            // Added while the queue is at work. Neither action spends time, so it is not the
            // budget that holds "added" back: despite priority 100 it waits for the next frame,
            // where it runs.
            queue.AddAction(Named("added", 100));
        }, 5));
        queue.AddAction(Named("low", 1));

        engine.Step();
        Assert.Equal(new[] { "outer", "low" }, ran);
        Assert.Equal(1, queue.ActionCount);

        engine.Step();
        Assert.Equal(new[] { "outer", "low", "added" }, ran);
    }

    [Fact]
    public void AFailingActionIsLoggedRemovedAndTheOthersStillRun()
    {
        // The exception must stay inside the queue: it goes to the log once, the action is not
        // retried, and the lower priority still gets its turn.
        queue.AddAction(new SimpleFrameAction(() => throw new InvalidOperationException("broken"), 5));
        queue.AddAction(Named("after", 1));

        engine.Step();

        Assert.Equal(new[] { "after" }, ran);
        Assert.Equal("broken", Assert.Single(log.Exceptions).Message);
        Assert.Equal(0, queue.ActionCount);
    }

    [Fact]
    public void TheQueueStartsAgainAfterRunningEmpty()
    {
        queue.AddAction(Named("first", 1));
        engine.Step();
        // This step finds the queue empty, so the later AddAction has to set an idle queue going
        // again.
        engine.Step();

        queue.AddAction(Named("second", 1));
        engine.Step();

        Assert.Equal(new[] { "first", "second" }, ran);
    }

    // The walk stops with the queue and starts from its first step again when the queue is back: the rest runs a
    // frame later, each action once, within the frame's budget.
    [Fact]
    public void AQueueDisabledInTheMiddleOfItsWorkGoesOnWithTheRestOnceEnabled()
    {
        for (int i = 0; i < 5; i++)
        {
            queue.AddAction(new Recorded(ran, "a" + i, 10 - i, spend: 4, timer));
        }

        engine.Step();
        queue.Enabled = false;
        engine.Step();
        Assert.Equal(new[] { "a0", "a1", "a2" }, ran);

        // Enabling runs nothing by itself, as the unchanged list shows. The remaining a3 and a4
        // cost 8 ms together, which one frame's budget holds.
        queue.Enabled = true;
        Assert.Equal(new[] { "a0", "a1", "a2" }, ran);
        engine.Step();
        engine.Step();

        Assert.Equal(new[] { "a0", "a1", "a2", "a3", "a4" }, ran);
        Assert.Equal(0, queue.ActionCount);
    }

    [Fact]
    public void ASecondQueueDestroysItsOwnNodeAndTheFirstStays()
    {
        var second = new SceneObject("Second").AddComponent<FrameActionQueue>();
        engine.Step();

        // The surplus queue takes its whole scene object with it, not just the component, so
        // nothing else should share that object.
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(queue, FrameActionQueue.Instance);
    }

    [Fact]
    public void TheQueueSurvivesASingleSceneLoad()
    {
        engine.Scenes.Register(1, "Next", _ => { });
        engine.Scenes.LoadScene(1);
        engine.Step();

        Assert.False(queue.IsDestroyed);
        Assert.Same(queue, FrameActionQueue.Instance);
    }

    /// <summary>
    /// Spends no fake time, so any number of these fit in one frame and only order and removal
    /// show.
    /// </summary>
    private SimpleFrameAction Named(string name, int priority) => new(() => ran.Add(name), priority);

    private sealed class Recorded : BaseFrameAction
    {
        private readonly List<string> ran;
        private readonly long spend;
        private readonly FakeWorkTimer? timer;

        /// <summary>
        /// A cost needs a timer as well; without one the action spends nothing, whatever `spend`
        /// says.
        /// </summary>
        public Recorded(List<string> ran, string name, int priority, long spend = 0, FakeWorkTimer? timer = null)
            : base(priority)
        {
            this.ran = ran;
            this.spend = spend;
            this.timer = timer;
            Name = name;
        }

        /// <summary>
        /// Chosen by naming `queuedTime`; such an action has no timer and costs nothing.
        /// </summary>
        public Recorded(List<string> ran, string name, int priority, float queuedTime)
            : base(priority, queuedTime)
        {
            this.ran = ran;
            Name = name;
        }

        public string Name { get; }

        public override void Execute()
        {
            ran.Add(Name);
            // Has to happen inside Execute, while the queue has the timer running: a stopped
            // FakeWorkTimer ignores what is spent.
            timer?.Spend(spend);
        }

        public override string GetName() => Name;
    }
}

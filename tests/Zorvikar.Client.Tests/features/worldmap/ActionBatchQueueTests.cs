/*
 * Checks how small frame actions are grouped into BatchAction objects and passed to the scene's
 * FrameActionQueue. A test adds actions to an ActionBatchQueue: a full batch leaves inside the add
 * that fills it, a partial one on OnLateUpdate, and stepping the engine then lets the frame queue
 * run them. Recorded actions write their names to the shared ran list, so a missing name shows an
 * action that was skipped. Tests that inspect queued batches create the FrameActionQueue first,
 * because without one a full batch runs at once.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>Small frame actions batched into one slot of the frame action queue: when batches go, what they take from their actions, and a failing action.</summary>
public sealed class ActionBatchQueueTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> ran = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void NineActionsInBatchesOfFourQueueTwoBatchesAtOnceAndTheLastOneAfterTheFrame()
    {
        FrameActionQueue queue = new SceneObject("Frame Actions").AddComponent<FrameActionQueue>();
        var batches = new ActionBatchQueue(4);

        for (int i = 0; i < 9; i++)
        {
            batches.AddAction(Named("a" + i, 1), true);
        }

        // The fourth and eighth adds each fill a batch, which leaves at once; the ninth action is
        // the one still waiting.
        Assert.Equal((2, 1), (queue.ActionCount, batches.WaitingCount));
        // Called by hand because this batch queue is a plain object, not a component the engine
        // steps.
        batches.OnLateUpdate();
        Assert.Equal((3, 0), (queue.ActionCount, batches.WaitingCount));
        // Sorting makes the check independent of which slot each batch took: 1 + 4 + 4 accounts
        // for all nine.
        Assert.Equal([1, 4, 4], Enumerable.Range(0, 3).Select(i => ((BatchAction)queue.GetAction(i)!).ActionCount).Order());
    }

    // A batch that has run hands its actions back and is used, with its list, for the batch after; one skipped
    // while cancelled is not, as the queue dropped it unrun.
    [Fact]
    public void ABatchThatHasRunHandsBackItsActionsAndCarriesTheNextBatchButACancelledOneIsNotTakenBack()
    {
        FrameActionQueue queue = new SceneObject("Frame Actions").AddComponent<FrameActionQueue>();
        var done = new List<IFrameAction>();
        var batches = new ActionBatchQueue(2) { ActionDone = done.Add };
        IFrameAction[] first = [Named("a", 1), Named("b", 1)];
        batches.AddAction(first[0], true);
        batches.AddAction(first[1], true);
        // Kept before stepping, since the queue lets go of the batch once it has run and the later
        // checks compare identity.
        var ranBatch = (BatchAction)queue.GetAction(0)!;
        engine.StepFrames(2);
        Assert.Equal(first, done);

        // Priority 5 instead of 1, so a reused batch that kept its old priority would fail the
        // check below.
        batches.AddAction(Named("c", 5), true);
        batches.AddAction(Named("d", 5), true);
        Assert.Same(ranBatch, queue.GetAction(0));
        Assert.Equal((2, 5, false), (ranBatch.ActionCount, ranBatch.Priority, ranBatch.IsCancelled));
        ranBatch.Cancel();
        engine.StepFrames(2);

        batches.AddAction(Named("e", 1), true);
        batches.AddAction(Named("f", 1), true);
        Assert.NotSame(ranBatch, queue.GetAction(0));
        engine.StepFrames(2);
        Assert.Equal(["a", "b", "e", "f"], ran);
        // Two from the first batch and two from the last; c and d were neither run nor handed
        // back.
        Assert.Equal(4, done.Count);
    }

    [Fact]
    public void TheSameActionWaitingIsRefusedWithTheCheckAndTakenWithout()
    {
        // A size of four keeps both entries waiting, so the counts are not disturbed by a batch
        // leaving.
        var batches = new ActionBatchQueue(4);
        var action = Named("a", 1);

        Assert.True(batches.AddAction(action, true));
        Assert.False(batches.AddAction(action, true));
        Assert.Equal(1, batches.WaitingCount);
        Assert.True(batches.AddAction(action, false));
        Assert.Equal(2, batches.WaitingCount);
    }

    [Fact]
    public void ABatchTakesThePriorityAndTimeOfTheFirstOfItsMostUrgentActions()
    {
        // b and c tie at priority 9 and b comes first, so the batch takes time 2, not a's 1 or c's
        // 3.
        var batch = new BatchAction([Named("a", 3, 1f), Named("b", 9, 2f), Named("c", 9, 3f)]);

        Assert.Equal((9, 2f, "BatchAction [3]"), (batch.Priority, batch.QueuedTime, batch.GetName()));
        // Valid indices are 0 to 2; one past the end and a negative index both give null instead
        // of throwing.
        Assert.Null(batch.GetAction(3));
        Assert.Null(batch.GetAction(-1));
    }

    [Fact]
    public void WithoutAFrameActionQueueAFullBatchRunsInsideTheAdd()
    {
        var batches = new ActionBatchQueue(2);

        batches.AddAction(Named("a", 1), true);
        Assert.Empty(ran);
        batches.AddAction(Named("b", 1), true);

        Assert.Equal(["a", "b"], ran);
    }

    [Fact]
    public void AThrowingActionIsLoggedAndTheBatchGoesOnWhileCancelledOnesAreSkipped()
    {
        var cancelled = Named("c", 1);
        cancelled.Cancel();
        // The last action stands behind both the throwing and the cancelled one, so its name in
        // ran proves the batch got past them.
        var batch = new BatchAction([Named("a", 1), new Throwing(), cancelled, Named("d", 1)]);

        batch.Execute();

        Assert.Equal(["a", "d"], ran);
        Assert.Contains(engine.Logs, entry => entry.Type == LogType.Error && entry.Message.Contains("Throwing", StringComparison.Ordinal));
    }

    [Fact]
    public void ACancelledBatchIsSkippedWholeThoughItsActionsAreNotCancelled()
    {
        FrameActionQueue queue = new SceneObject("Frame Actions").AddComponent<FrameActionQueue>();
        var action = Named("a", 1);
        var batch = new BatchAction([action]);
        queue.AddAction(batch);

        batch.Cancel();
        engine.StepFrames(2);

        // Cancelling stays on the batch and is not passed down, so the skip comes from the batch's
        // own flag.
        Assert.False(action.IsCancelled);
        Assert.Empty(ran);
    }

    [Fact]
    public void TheWorldsSharedQueueRunsWhatWasAddedAfterTheFramesUpdatesInBatchesOfFour()
    {
        new SceneObject("World Batches").AddComponent<GlobalActionBatchQueue>();
        Assert.Equal(4, GlobalActionBatchQueue.Instance!.batchSize);

        // One action is short of the batch size of four, so it is the end of the frame that sends
        // it, not a full batch.
        GlobalActionBatchQueue.Instance.AddAction(Named("a", 1));
        Assert.Empty(ran);
        engine.StepFrames(1);

        Assert.Equal(["a"], ran);
    }

    private Recorded Named(string name, int priority, float queuedTime = 0f) => new(name, priority, queuedTime, ran);

    /// <summary>
    /// A nested class cannot see the test's fields, so the test's own ran list is passed in and
    /// shared.
    /// </summary>
    private sealed class Recorded(string name, int priority, float queuedTime, List<string> ran) : BaseFrameAction(priority, queuedTime)
    {
        public override void Execute() => ran.Add(name);

        public override string GetName() => name;
    }

    private sealed class Throwing() : BaseFrameAction(1, 0f)
    {
        public override void Execute() => throw new InvalidOperationException("broken");

        public override string GetName() => nameof(Throwing);
    }
}

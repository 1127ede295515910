using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// Frame actions gathered into batches: a full batch goes to the frame action queue as one action, and whatever waits
/// goes at the end of the frame, so that many small spawns cost the queue one slot each batch instead of one each.
/// </summary>
public sealed class ActionBatchQueue
{
    private readonly int batchSize;
    private List<IFrameAction> waiting;

    public ActionBatchQueue(int batchSize)
    {
        this.batchSize = Math.Max(1, batchSize);
        waiting = new List<IFrameAction>(this.batchSize);
    }

    public int WaitingCount => waiting.Count;

    /// <summary>Adds the action, unless <paramref name="checkContains"/> finds an equal one waiting; a full batch is handed over at once.</summary>
    public bool AddAction(IFrameAction action, bool checkContains)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (checkContains && waiting.Contains(action))
        {
            return false;
        }

        waiting.Add(action);
        if (waiting.Count >= batchSize)
        {
            HandOver();
        }

        return true;
    }

    /// <summary>The end of the frame: what waits goes as one batch.</summary>
    public void OnLateUpdate()
    {
        if (waiting.Count > 0)
        {
            HandOver();
        }
    }

    private void HandOver()
    {
        var batch = new Batch(waiting);
        waiting = new List<IFrameAction>(batchSize);
        if (FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(batch);
        }
        else
        {
            batch.Execute();
        }
    }

    // One slot of the frame action queue for the actions of a batch, at the first one's priority and time.
    private sealed class Batch(List<IFrameAction> actions) : BaseFrameAction(actions[0].Priority, actions[0].QueuedTime)
    {
        public IReadOnlyList<IFrameAction> Actions => actions;

        public override void Execute()
        {
            foreach (var action in actions)
            {
                if (!action.IsCancelled)
                {
                    action.Execute();
                }
            }
        }

        public override void Cancel()
        {
            base.Cancel();
            foreach (var action in actions)
            {
                action.Cancel();
            }
        }

        public override string GetName() => "ActionBatch [" + actions.Count + "]";
    }
}

using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// Frame actions gathered into batches: a full batch goes to the frame action queue as one action, and whatever waits
/// goes at the end of the frame, so that many small spawns cost the queue one slot each batch instead of one each.
/// </summary>
public sealed class ActionBatchQueue
{
    private readonly int batchSize;
    private List<IFrameAction> waitingSet = new(5);

    // Batches that have run, with their emptied lists, for the next batches: the waiting list and a batch's swap.
    private readonly Stack<BatchAction> spareBatches = new();
    private readonly Stack<List<IFrameAction>> spareLists = new();

    public ActionBatchQueue(int batchSize)
    {
        this.batchSize = Math.Max(1, batchSize);
    }

    public int WaitingCount => waitingSet.Count;

    /// <summary>Given each action of a batch that has run, once the batch is done with it (a maker that reuses its actions takes them back).</summary>
    public Action<IFrameAction>? ActionDone { get; set; }

    /// <summary>Adds the action, unless <paramref name="checkContains"/> finds an equal one waiting (a location's spawn equals another of the same location); a full batch is handed over at once.</summary>
    public bool AddAction(IFrameAction action, bool checkContains)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (checkContains && waitingSet.Contains(action))
        {
            return false;
        }

        waitingSet.Add(action);
        if (waitingSet.Count >= batchSize)
        {
            EnqueueBatch();
        }

        return true;
    }

    /// <summary>The end of the frame: what waits goes as one batch, so nothing waits past the frame it was added in.</summary>
    public void OnLateUpdate()
    {
        if (waitingSet.Count > 0)
        {
            EnqueueBatch();
        }
    }

    /// <summary>A batch of this queue has run: its actions are handed to <see cref="ActionDone"/> and it is kept for a later batch.</summary>
    internal void TakeBack(BatchAction batch)
    {
        if (batch.GiveUpActions() is not { } actions)
        {
            return;
        }

        if (ActionDone is { } done)
        {
            foreach (IFrameAction action in actions)
            {
                done(action);
            }
        }

        actions.Clear();
        spareLists.Push(actions);
        spareBatches.Push(batch);
    }

    // The waiting list itself becomes the batch's, so nothing is copied; the next one starts smaller, as most frames
    // add few. Batches and lists that have run are used again.
    private void EnqueueBatch()
    {
        BatchAction batch;
        if (spareBatches.TryPop(out BatchAction? spare))
        {
            spare.Take(waitingSet);
            batch = spare;
        }
        else
        {
            batch = new BatchAction(waitingSet, this);
        }

        waitingSet = spareLists.TryPop(out List<IFrameAction>? list) ? list : new List<IFrameAction>(batchSize / 2);
        if (FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(batch);
        }
        else
        {
            batch.Execute();
        }
    }
}

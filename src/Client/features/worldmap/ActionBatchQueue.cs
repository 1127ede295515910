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

    public ActionBatchQueue(int batchSize)
    {
        this.batchSize = Math.Max(1, batchSize);
    }

    public int WaitingCount => waitingSet.Count;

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

    // The waiting list itself becomes the batch's, so nothing is copied; the next one starts smaller, as most frames add few.
    private void EnqueueBatch()
    {
        var batch = new BatchAction(waitingSet);
        waitingSet = new List<IFrameAction>(batchSize / 2);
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

namespace Zorvikar.Client.Data.Events.Systems;

/// <summary>Subscribes one handler to one event and holds events back while the owner is not ready.</summary>
public abstract class CoreGlobalEventWrapper
{
    public abstract void Set();

    public abstract void Unset();

    /// <summary>
    /// Replays the held events in arrival order. The queue is taken out first: events the owner refuses
    /// again form a new queue, and when the handler throws the events not yet delivered are kept.
    /// </summary>
    public abstract void HandleQueuedEvents();

    private protected static void Replay<TPair>(ref List<TPair>? queue, Action<TPair> handle)
    {
        List<TPair>? taken = queue;
        if (taken is null)
        {
            return;
        }

        queue = null;
        for (int i = 0; i < taken.Count; i++)
        {
            try
            {
                handle(taken[i]);
            }
            catch
            {
                // Refused again earlier in this replay, then the ones not reached: arrival order holds.
                List<TPair> kept = queue ?? [];
                kept.AddRange(taken.GetRange(i + 1, taken.Count - i - 1));
                queue = kept.Count > 0 ? kept : null;
                throw;
            }
        }
    }
}

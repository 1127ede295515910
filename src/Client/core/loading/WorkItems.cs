using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Loading;

/// <summary>Thread-pool work of the loading chain and the language loaders.</summary>
public static class WorkItems
{
    /// <summary>
    /// Queues the work to the thread pool; when the pool refuses it, the work runs at once on this thread,
    /// so a refused queue slows loading down instead of stalling it. True when it was queued.
    /// </summary>
    public static bool Queue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        bool queued;
        try
        {
            queued = ThreadPool.QueueUserWorkItem(static state => ((Action)state!)(), ClientState.Current.Bind(work));
        }
        catch (NotSupportedException)
        {
            queued = false;
        }

        if (!queued)
        {
            work();
        }

        return queued;
    }
}

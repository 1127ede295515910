using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Loading;

/// <summary>Thread-pool work of the loading chain and the language loaders.</summary>
public static class WorkItems
{
    private static int inFlight;

    /// <summary>Work queued here that has not yet ended; tests wait for none before they say nothing more happens.</summary>
    internal static int InFlight => Volatile.Read(ref inFlight);

    /// <summary>
    /// Queues the work to the thread pool; when the pool refuses it, the work runs at once on this thread,
    /// so a refused queue slows loading down instead of stalling it. True when it was queued.
    /// </summary>
    public static bool Queue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Interlocked.Increment(ref inFlight);
        bool queued;
        try
        {
            queued = ThreadPool.QueueUserWorkItem(static state => Run((Action)state!), ClientState.Current.Bind(work));
        }
        catch (NotSupportedException)
        {
            queued = false;
        }

        if (!queued)
        {
            Run(work);
        }

        return queued;
    }

    private static void Run(Action work)
    {
        try
        {
            work();
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }
}

using System.Runtime.CompilerServices;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Loading;

/// <summary>Thread-pool work of the loading chain and the language loaders.</summary>
public static class WorkItems
{
    private static readonly ContextLocal<StrongBox<int>> inFlight = new(static () => new StrongBox<int>());

    /// <summary>Work queued here that has not yet ended; tests wait for none before they say nothing more happens.</summary>
    internal static int InFlight => Volatile.Read(ref inFlight.Value.Value);

    /// <summary>
    /// Queues the work to the thread pool; when the pool refuses it, the work runs at once on this thread,
    /// so a refused queue slows loading down instead of stalling it. True when it was queued.
    /// </summary>
    public static bool Queue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);

        // The count of the client that queued the work, taken now: the pool thread ends it in that client.
        StrongBox<int> count = inFlight.Value;
        Interlocked.Increment(ref count.Value);
        bool queued;
        try
        {
            queued = ThreadPool.QueueUserWorkItem(static state => Run(state.Work, state.Count), (Work: ClientState.Current.Bind(work), Count: count), preferLocal: false);
        }
        catch (NotSupportedException)
        {
            queued = false;
        }

        if (!queued)
        {
            Run(work, count);
        }

        return queued;
    }

    private static void Run(Action work, StrongBox<int> count)
    {
        try
        {
            work();
        }
        finally
        {
            Interlocked.Decrement(ref count.Value);
        }
    }
}

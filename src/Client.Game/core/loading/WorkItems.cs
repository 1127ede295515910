using System.Runtime.CompilerServices;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Loading;

/// <summary>
/// The client's thread-pool work: loading, languages, files and answers read off the main thread. Each item is counted
/// until it ends, so that what waits on the client (a test's frames) can tell work on its way from none.
/// </summary>
public static class WorkItems
{
    private static readonly ContextLocal<StrongBox<int>> inFlight = new(static () => new StrongBox<int>());

    /// <summary>
    /// Work queued here that has not yet ended; tests, and a screenshot that waits for the game's late work, wait for
    /// none before they say nothing more happens.
    /// </summary>
    public static int InFlight => Volatile.Read(ref inFlight.Value.Value);

    /// <summary>
    /// Queues the work to the thread pool; when the pool refuses it, the work runs at once on this thread,
    /// so a refused queue slows loading down instead of stalling it. True when it was queued.
    /// </summary>
    public static bool Queue(Action work)
    {
        bool queued;
        try
        {
            queued = TryQueue(work);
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

    /// <summary>
    /// Queues the work to the thread pool, bound to this client; false, with nothing run, when the pool refuses it
    /// (the caller does without it), and the pool's exception when it throws one.
    /// </summary>
    public static bool TryQueue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);

        // The count of the client that queued the work, taken now: the pool thread ends it in that client.
        StrongBox<int> count = inFlight.Value;
        Interlocked.Increment(ref count.Value);
        bool queued = false;
        try
        {
#pragma warning disable RS0030 // The client's one way onto the pool: the work is counted here.
            queued = ThreadPool.QueueUserWorkItem(static state => Run(state.Work, state.Count), (Work: ClientState.Current.Bind(work), Count: count), preferLocal: false);
#pragma warning restore RS0030
            return queued;
        }
        finally
        {
            if (!queued)
            {
                Interlocked.Decrement(ref count.Value);
            }
        }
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

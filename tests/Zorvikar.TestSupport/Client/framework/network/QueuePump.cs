using System.Diagnostics;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>Runs the main-thread queue the way the loader does once a frame, until a condition holds.</summary>
public static class QueuePump
{
    public static void Once() => MessageHandler.Instance().ProcessQueue();

    /// <summary>
    /// How long <see cref="Until"/> waits on the machine's clock. What it waits for is done on the network's and the
    /// pool's threads, which a loaded machine may take long to schedule, so the net is generous; it never decides an
    /// outcome, only ends a stalled test with what it waited for, well before the test processes' hang limit.
    /// </summary>
    public static readonly TimeSpan Net = OtherThread.Net;

    /// <summary>Runs the queue until the condition holds; fails with what it waited for once <paramref name="within"/> (the <see cref="Net"/>) has passed.</summary>
    /// <param name="condition">Read on the test's thread after each run of the queue.</param>
    /// <param name="what">What is awaited, in the words of the test.</param>
    /// <param name="within">The net on the machine's clock; the <see cref="Net"/> when not given.</param>
    public static void Until(Func<bool> condition, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        var waited = Stopwatch.StartNew();
        while (true)
        {
            Once();
            if (condition())
            {
                return;
            }

            if (waited.Elapsed >= most)
            {
                throw new TimeoutException("Waited " + most.TotalSeconds + " s for " + what + ", which never came");
            }

            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs the queue until a marker posted now has run: the queue keeps its order, so whatever was posted before it,
    /// and raised from there, has been seen. For "nothing more happens" checks, without a wait on the wall clock.
    /// </summary>
    public static void Drain()
    {
        bool reached = false;
        MessageQueue.InvokeAction(() => reached = true);
        Until(() => reached, "the queue's marker");
    }

    /// <summary>
    /// Waits for the worker thread to end, then runs what it posted: whatever it does on its way out has then been
    /// seen, so "nothing more happened" is a fact, not a guess of how long a loaded machine takes.
    /// </summary>
    public static void AfterEnd(Thread? worker)
    {
        if (worker is not null)
        {
            OtherThread.Join(worker, "the worker " + worker.Name + " to end");
        }

        Once();
    }

    /// <summary>
    /// Runs the queue until the client's work on the pool has ended, then drains behind a marker: what
    /// that work posted has then been seen, so "nothing more happens" holds however slowly the machine runs it.
    /// </summary>
    public static void AfterPoolWork()
    {
        Until(() => WorkItems.InFlight == 0, "the pool work to end");
        Drain();
    }
}

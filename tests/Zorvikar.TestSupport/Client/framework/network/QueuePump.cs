using System.Diagnostics;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>Runs the main-thread queue the way the loader does once a frame, until a condition holds.</summary>
public static class QueuePump
{
    // Generous: a condition that holds returns at once, and a loaded machine (CI, parallel test runs)
    // can take seconds to schedule the reader and writer threads.
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromMinutes(2);

    public static void Once() => MessageHandler.Instance().ProcessQueue();

    public static void Until(Func<bool> condition, string what, TimeSpan? timeout = null)
    {
        var watch = Stopwatch.StartNew();
        TimeSpan limit = timeout ?? DefaultTimeout;
        while (true)
        {
            Once();
            if (condition())
            {
                return;
            }

            if (watch.Elapsed > limit)
            {
                throw new TimeoutException("Timed out waiting for " + what);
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
        if (worker != null && !worker.Join(DefaultTimeout))
        {
            throw new TimeoutException("Timed out waiting for " + worker.Name + " to end");
        }

        Once();
    }

    /// <summary>
    /// Runs the queue until the loading and language work on the pool has ended, then drains behind a marker: what
    /// that work posted has then been seen, so "nothing more happens" holds however slowly the machine runs it.
    /// </summary>
    public static void AfterPoolWork()
    {
        Until(() => WorkItems.InFlight == 0, "the pool work to end");
        Drain();
    }
}

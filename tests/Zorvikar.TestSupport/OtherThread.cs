using System.Diagnostics;

namespace Zorvikar;

/// <summary>
/// Waits for what another thread (a worker, a socket's reader, the pool) brings, with a net on the machine's clock.
/// The net never decides an outcome, only ends a stalled test with what it waited for: long, so that a loaded
/// machine only makes the wait slower, and short beside the test processes' hang limit. A wait on what the game's
/// own frames or driven clock bring is bounded by those instead.
/// </summary>
public static class OtherThread
{
    /// <summary>How long a wait lasts on the machine's clock before the test fails with what it waited for.</summary>
    public static readonly TimeSpan Net = TimeSpan.FromSeconds(60);

    /// <summary>Spins until the condition holds; fails with what it waited for once <paramref name="within"/> (the <see cref="Net"/>) has passed.</summary>
    /// <param name="condition">Read again and again on the waiting thread; it may do a frame's work before it answers.</param>
    /// <param name="what">What is awaited, in the words of the test.</param>
    /// <param name="within">The net on the machine's clock; the <see cref="Net"/> when not given.</param>
    public static void Until(Func<bool> condition, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        var waited = Stopwatch.StartNew();
        var spin = default(SpinWait);
        while (!condition())
        {
            if (waited.Elapsed >= most)
            {
                throw NeverCame(what, most);
            }

            spin.SpinOnce();
        }
    }

    /// <summary>
    /// Awaits <paramref name="between"/> (a short delay when not given) until the condition holds, without holding the
    /// thread; fails with what it waited for once <paramref name="within"/> (the <see cref="Net"/>) has passed.
    /// </summary>
    public static async Task UntilAsync(Func<bool> condition, string what, Func<Task>? between = null, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed >= most)
            {
                throw NeverCame(what, most);
            }

            await (between?.Invoke() ?? Task.Delay(10));
        }
    }

    // Each wait below fails with what it waited for once within (the Net when not given) has passed on the machine's clock.

    /// <summary>Waits for the thread to end.</summary>
    public static void Join(Thread thread, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        if (!thread.Join(most))
        {
            throw NeverCame(what, most);
        }
    }

    /// <summary>Waits for the event to be set.</summary>
    public static void Wait(ManualResetEventSlim signal, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        if (!signal.Wait(most))
        {
            throw NeverCame(what, most);
        }
    }

    /// <summary>Waits for the semaphore to be released once, and takes that release.</summary>
    public static void Wait(SemaphoreSlim semaphore, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        if (!semaphore.Wait(most))
        {
            throw NeverCame(what, most);
        }
    }

    /// <summary>Waits for the task to end; a fault of the task is thrown as the task's own wait throws it.</summary>
    public static void Wait(Task task, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        if (!task.Wait(most))
        {
            throw NeverCame(what, most);
        }
    }

    /// <summary>Waits for the handle to be signalled.</summary>
    public static void Wait(WaitHandle handle, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        if (!handle.WaitOne(most))
        {
            throw NeverCame(what, most);
        }
    }

    /// <summary>Waits for the process to end.</summary>
    public static void Wait(Process process, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        if (!process.WaitForExit(most))
        {
            throw NeverCame(what, most);
        }
    }

    private static TimeoutException NeverCame(string what, TimeSpan most) =>
        new("Waited " + most.TotalSeconds + " s for " + what + ", which never came");
}

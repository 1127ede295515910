/*
 * Checks that the waiting helpers of the tests give up with a TimeoutException that names what
 * they waited for. Pumps lists the waits as delegates taking a limit, and one theory runs each of
 * them with 50 ms. The join and the process need something that really blocks, so two helpers
 * start it and end it again.
 */
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>A wait for what never comes ends the test on its own, saying what it waited for.</summary>
public sealed class MainThreadTests
{
    /// <summary>
    /// No entry can succeed: conditions are false, events and semaphores are never signalled, and
    /// the task never completes. A new helper belongs here with the same awaited text, which the
    /// theory looks for.
    /// </summary>
    public static TheoryData<string, Action<TimeSpan>> Pumps => new()
    {
        { "the main thread's pump", within => MainThread.PumpUntil(() => false, "an answer that never comes", within) },
        { "the queue's pump", within => QueuePump.Until(() => false, "an answer that never comes", within) },
        { "a spin", within => OtherThread.Until(() => false, "an answer that never comes", within) },
        { "a spin that yields", within => OtherThread.UntilAsync(() => false, "an answer that never comes", within: within).GetAwaiter().GetResult() },
        { "a join", JoinOneThatWaits },
        { "an event", within => OtherThread.Wait(new ManualResetEventSlim(), "an answer that never comes", within) },
        { "a semaphore", within => OtherThread.Wait(new SemaphoreSlim(0), "an answer that never comes", within) },
        { "a task", within => OtherThread.Wait(new TaskCompletionSource().Task, "an answer that never comes", within) },
        { "a handle", within => OtherThread.Wait(new ManualResetEvent(false), "an answer that never comes", within) },
        { "a process", WaitForOneThatWaits },
    };

    [Theory]
    [MemberData(nameof(Pumps))]
    public void AWaitThatNeverEndsFailsWithWhatItWaitedFor(string pump, Action<TimeSpan> waitFor)
    {
        var failure = Assert.Throws<TimeoutException>(() => waitFor(TimeSpan.FromMilliseconds(50)));

        // The pump's name is put in the failure text, since the delegate alone would not tell
        // which wait went wrong.
        Assert.True(failure.Message.Contains("an answer that never comes", StringComparison.Ordinal), pump + ": " + failure.Message);
    }

    // A process of this machine's that waits until it is ended.
    private static void WaitForOneThatWaits(TimeSpan within)
    {
        // Sixty seconds far outlast the 50 ms limit. Disposing a Process only lets go of its
        // handle, so the kill below is what ends the sleeper.
        using var sleeper = System.Diagnostics.Process.Start("sleep", "60");
        try
        {
            OtherThread.Wait(sleeper, "an answer that never comes", within);
        }
        finally
        {
            sleeper.Kill();
        }
    }

    // The thread waits on a gate that is opened only once the join has given up on it.
    private static void JoinOneThatWaits(TimeSpan within)
    {
        var gate = new ManualResetEventSlim();
        // As a background thread it cannot keep the test process alive if it is still blocked when
        // the tests end.
        var blocked = new Thread(() => OtherThread.Wait(gate, "the gate")) { IsBackground = true };
        blocked.Start();
        try
        {
            OtherThread.Join(blocked, "an answer that never comes", within);
        }
        finally
        {
            gate.Set();
        }
    }
}

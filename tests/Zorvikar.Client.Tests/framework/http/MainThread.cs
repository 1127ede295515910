using System.Diagnostics;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>Plays the loader's part: pumps the message queue, frame after frame, on the test's thread.</summary>
internal static class MainThread
{
    /// <summary>
    /// How long a pump waits for what a loopback server's socket and the pool's threads bring. Only a net for a stalled
    /// test, never what decides an outcome (the time-outs run on clocks the tests move): long, so that a loaded machine
    /// only makes the wait slower, and short beside the test processes' hang limit, so that a stall fails on its own.
    /// </summary>
    public static readonly TimeSpan Net = OtherThread.Net;

    /// <summary>Pumps until the condition holds; fails, with what it waited for, once <paramref name="within"/> (the <see cref="Net"/>) has passed without it.</summary>
    public static void PumpUntil(Func<bool> condition, string what, TimeSpan? within = null)
    {
        TimeSpan most = within ?? Net;
        var waited = Stopwatch.StartNew();
        while (true)
        {
            MessageHandler.Instance().ProcessQueue();
            if (condition())
            {
                return;
            }

            if (waited.Elapsed >= most)
            {
                throw new TimeoutException("Waited " + most.TotalSeconds + " s for " + what + ", which never came");
            }

            Thread.Sleep(2);
        }
    }
}

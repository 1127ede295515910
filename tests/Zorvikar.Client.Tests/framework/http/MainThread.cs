using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>Plays the loader's part: pumps the message queue, frame after frame, on the test's thread.</summary>
internal static class MainThread
{
    /// <summary>Pumps until the condition holds; the limit only catches a hang, however loaded the machine.</summary>
    public static void PumpUntil(Func<bool> condition)
    {
        int limitMilliseconds = (int)Network.QueuePump.DefaultTimeout.TotalMilliseconds;
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            MessageHandler.Instance().ProcessQueue();
            if (condition())
            {
                return;
            }

            Assert.True(limit.ElapsedMilliseconds < limitMilliseconds, "Timed out waiting on the main thread");
            Thread.Sleep(2);
        }
    }
}

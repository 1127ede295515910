using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>Plays the loader's part: pumps the message queue, frame after frame, on the test's thread.</summary>
internal static class MainThread
{
    /// <summary>Pumps until the condition holds, however loaded the machine; a hang is the test runner's to end.</summary>
    public static void PumpUntil(Func<bool> condition)
    {
        while (true)
        {
            MessageHandler.Instance().ProcessQueue();
            if (condition())
            {
                return;
            }

            Thread.Sleep(2);
        }
    }
}

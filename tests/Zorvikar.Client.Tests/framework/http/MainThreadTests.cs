using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>A wait for what never comes ends the test on its own, saying what it waited for.</summary>
public sealed class MainThreadTests
{
    public static TheoryData<string, Action<TimeSpan>> Pumps => new()
    {
        { "the main thread's pump", within => MainThread.PumpUntil(() => false, "an answer that never comes", within) },
        { "the queue's pump", within => QueuePump.Until(() => false, "an answer that never comes", within) },
    };

    [Theory]
    [MemberData(nameof(Pumps))]
    public void AWaitThatNeverEndsFailsWithWhatItWaitedFor(string pump, Action<TimeSpan> waitFor)
    {
        var failure = Assert.Throws<TimeoutException>(() => waitFor(TimeSpan.FromMilliseconds(50)));

        Assert.True(failure.Message.Contains("an answer that never comes", StringComparison.Ordinal), pump + ": " + failure.Message);
    }
}

using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class NetCommandProcessQueueTests
{
    // Requests in flight are found by their id and by their command's path; a command already in flight gets no
    // second request, and once its request is gone it may be sent again.
    [Fact]
    public void RequestsInFlightAreFoundByIdAndPathAndACommandInFlightGetsNoSecondRequest()
    {
        using var log = LogCapture.Start();
        var queue = new NetCommandProcessQueue(new ManualClock());
        var march = new NetCommand(CommandInterface.City + "march");
        var collect = new NetCommand(CommandInterface.City + "collect");
        NetCommandRequest first = queue.CreateRequest(march, -1)!;
        NetCommandRequest second = queue.CreateRequest(collect, -1)!;

        Assert.Equal((first, second, null), (queue.GetByRequestId(1), queue.GetByRequestId(2), queue.GetByRequestId(3)));
        Assert.Equal((true, true, false), (queue.ContainsCommand("/city/march"), queue.ContainsCommand("/city/collect"), queue.ContainsCommand("/city/upgrade")));
        Assert.Null(queue.CreateRequest(march, -1));
        Assert.Contains("Command is already sending, ignoring command.", log.Errors);

        Assert.True(queue.Remove(first));
        Assert.False(queue.ContainsCommand("/city/march"));
        Assert.Equal(3, queue.CreateRequest(march, -1)!.RequestId);
    }
}

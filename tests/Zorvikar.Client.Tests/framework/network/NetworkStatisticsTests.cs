/*
 * Tests the counters and the response-time window of NetworkStatistics by calling its event
 * handlers directly with hand-made arguments, so no connection is involved. Disconnects, retries,
 * lags, time-outs and desynchronisations each raise a counter, which the report line sums up.
 * Round trips come from requests built by Answered, whose times are exact because they rest on a
 * manual clock.
 */
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class NetworkStatisticsTests : IDisposable
{
    /// <summary>
    /// No test here advances this clock, so a request's round trip comes only from the received
    /// time that Answered sets.
    /// </summary>
    private readonly ManualClock clock = new();
    private readonly NetworkStatistics statistics = new();

    public void Dispose() => QueuePump.Once();

    [Fact]
    public void DisconnectsAreCountedByReasonAndANoneReasonIsNotKept()
    {
        statistics.OnStateChange(TcpConnectionState.Disconnected, new TcpConnectionStateEventArgs(TcpConnectionState.Disconnected, TcpDisconnectReason.TimeOut));
        statistics.OnStateChange(TcpConnectionState.Disconnected, new TcpConnectionStateEventArgs(TcpConnectionState.Disconnected, TcpDisconnectReason.None));
        statistics.OnStateChange(TcpConnectionState.Connected, new TcpConnectionStateEventArgs(TcpConnectionState.Connected, TcpDisconnectReason.None));

        // Both disconnects count towards the total, but the one with reason None is missing from
        // the breakdown, so the counts by reason can add up to less than the total. The Connected
        // event changes neither.
        Assert.Equal(2, statistics.GetDisconnects());
        Assert.Equal(new Dictionary<TcpDisconnectReason, int> { [TcpDisconnectReason.TimeOut] = 1 }, statistics.GetDisconnectCounts());
    }

    [Fact]
    public void TheWindowKeepsTheLastTwentyRoundTrips()
    {
        // Round trips run from 10 to 210. The twenty-first pushes out the first, /city/c1 with 10,
        // which leaves 20 from /city/c2 as the lowest.
        for (int i = 1; i <= 21; i++)
        {
            statistics.OnRequestAnswered(Answered("/city/c" + i, i * 10), EventArgs.Empty);
        }

        Assert.Equal(20, statistics.GetResponseWindow().Count);
        Assert.Equal(20, statistics.GetLowestResponseTime());
        Assert.Equal("/city/c2", statistics.GetFastestResponseRequest()!.ResponseCommand);
        Assert.Equal(210, statistics.GetHighestResponseTime());
    }

    [Fact]
    public void OfEquallyFastEntriesTheEarliestWinsAndTheAverageIsTruncated()
    {
        statistics.OnRequestAnswered(Answered("/a", 100), EventArgs.Empty);
        statistics.OnRequestAnswered(Answered("/b", 50), EventArgs.Empty);
        statistics.OnRequestAnswered(Answered("/c", 50), EventArgs.Empty);

        Assert.Equal("/b", statistics.GetFastestResponseRequest()!.ResponseCommand);
        // (100 + 50 + 50) / 3 is 66.67, and the fraction is cut off rather than rounded up to 67.
        Assert.Equal(66, statistics.GetAverageResponseTime());
    }

    [Fact]
    public void AnEmptyWindowGivesZeroesAndNoEntries()
    {
        Assert.Equal(0, statistics.GetLowestResponseTime());
        Assert.Equal(0, statistics.GetAverageResponseTime());
        Assert.Null(statistics.GetSlowestResponseRequest());
    }

    [Fact]
    public void AnAnsweredRetryCountsAsARetry()
    {
        NetCommandRequest request = Answered("/a", 10);
        // An error already on the request when its answer comes is what marks it as a retry.
        request.Error = Error.NetworkError;

        statistics.OnRequestAnswered(request, EventArgs.Empty);

        Assert.Equal(1, statistics.GetCommandRetries());
    }

    [Fact]
    public void LagIsCountedByKindAndResetLeavesTheBreakdown()
    {
        statistics.OnLag(null, new CommandLagEventArgs(CommandLagEventType.LagResolved));
        // The end of a lag is reported through the same event but must not count as a lag.
        Assert.Equal(0, statistics.GetLagEvents());

        statistics.OnLag(null, new CommandLagEventArgs(CommandLagEventType.SendCommandLag));
        statistics.OnLag(null, new CommandLagEventArgs(CommandLagEventType.CommandQueueBackLogged));
        statistics.OnTimeout(null, EventArgs.Empty);
        statistics.OnDesync(null, new DesyncEventArgs(Error.Sync, false, 0, null, null));
        // Only the two lag events count here; the time-out and the desynchronisation have counters
        // of their own.
        Assert.Equal(2, statistics.GetLagEvents());
        Assert.Equal(1, statistics.GetLagEventsCommandLag());
        Assert.Equal("d/c: 0 desync: 1 retry: 0 lag: 2 timeout: 1", statistics.GetNetworkReport());

        // Reset clears the totals but not the counts by kind. Afterwards the total is 0 while each
        // kind still shows 1, so the kinds need not add up to the total.
        statistics.Reset();

        Assert.Equal(0, statistics.GetLagEvents());
        Assert.Equal(1, statistics.GetLagEventsBacklogged());
        Assert.Equal(1, statistics.GetLagEventsCommandLag());
        Assert.Equal("d/c: 0 desync: 0 retry: 0 lag: 0 timeout: 0", statistics.GetNetworkReport());
    }

    private NetCommandRequest Answered(string path, long roundTrip)
    {
        var request = new NetCommandRequest(1, -1, new NetCommand(path), clock);
        // Has to come before the received time is set, because that time is worked out from the
        // sent time: with a round trip of 50 the answer arrives at sent time + 50.
        request.PacketSent();
        request.SetReceivedTime(request.GetSentTime() + roundTrip);
        return request;
    }
}

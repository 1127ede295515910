/*
 * Runs commands through the client's network stack against a local server and checks how replies,
 * errors, time-outs and pushed events come back. Each test starts with the rig already at Ready,
 * scripts the server's answer to a path, queues a command and pumps the client's queue until its
 * CommandOutcome fills. A script has to be in place before its command is queued, because the
 * rig's server lets unscripted commands succeed. Time stands on two manual clocks: the rig's for
 * the client's timers, and scriptClock for replies the server holds back.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Integration.Tests.Network;

public sealed class CommandTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();
    /// <summary>
    /// Kept apart from rig.Clock, so hours can pass for a delayed reply without any client time-out
    /// running.
    /// </summary>
    private readonly ManualClock scriptClock = new();
    private readonly ClientRig rig;

    public CommandTests()
    {
        rig = new ClientRig(scriptClock);
        rig.Connect();
    }

    public void Dispose()
    {
        rig.Dispose();
        log.Dispose();
    }

    [Fact]
    public void ACommandAndItsReplyAreMatchedByRequestId()
    {
        rig.Server.Script("/player/load", ScriptedReply.Success(new JsonObject { ["uid"] = 77 }));

        CommandOutcome outcome = rig.Queue(new NetCommand(CommandInterface.Player + "load"));
        rig.WaitFor(() => outcome.Received.Count == 1, "the answer");

        NetCommandRequest request = outcome.Received[0];
        // Request ids count commands only: the login made in the constructor has taken none, so
        // the first command gets 1.
        Assert.Equal(1, request.RequestId);
        // The same value is read by the client's path helper and from the whole reply, where the
        // scripted object sits under data.result.
        Assert.Equal(77, JsonPath.ResultPath.Get(request.JsonData).Get("uid").GetInt());
        Assert.Equal(77, request.ReplyElement!.Value.GetProperty("data").GetProperty("result").GetProperty("uid").GetInt32());
        CommandCall call = Assert.Single(rig.Server.Calls);
        Assert.Equal("call 1 /player/load", call.Line);
    }

    [Fact]
    public void RepliesArrivingOutOfOrderReachTheirOwnCommands()
    {
        // Both commands must be in flight together; with room for one, the fast one would wait
        // behind the slow one's held reply.
        rig.Commands.GetRequestQueue().SetMaxRequests(2);
        rig.Server.Script("/city/slow", ScriptedReply.Success(new JsonObject { ["which"] = "slow" }).After(TimeSpan.FromHours(1)));
        rig.Server.Script("/city/fast", ScriptedReply.Success(new JsonObject { ["which"] = "fast" }));

        CommandOutcome slow = rig.Queue(new NetCommand("/city/slow", "x=1"));
        CommandOutcome fast = rig.Queue(new NetCommand("/city/fast"));
        rig.WaitFor(() => fast.Received.Count == 1, "the fast answer");
        Assert.Empty(slow.Received);
        // The delay starts when the server reads the call, so the clock is moved on until the answer comes.
        rig.WaitFor(() => { scriptClock.Advance(TimeSpan.FromHours(1)); return slow.Received.Count == 1; }, "the slow answer");

        Assert.Equal("slow", JsonPath.ResultPath.Get(slow.Received[0].JsonData).Get("which").GetString(false));
        Assert.Equal("fast", JsonPath.ResultPath.Get(fast.Received[0].JsonData).Get("which").GetString(false));
        // The server read the slow call first, so the answers really did come back in the opposite
        // order.
        Assert.Equal(["call 1 /city/slow?x=1", "call 2 /city/fast"], rig.Server.Calls.Select(c => c.Line));
    }

    [Fact]
    public void ARetryErrorIsRetriedAfterAPauseOfOneSecondWithANewRequestId()
    {
        // The script serves one call, so the repeated command meets the server's default success.
        rig.Server.Script("/city/upgrade", ScriptedReply.Error((int)Error.RetryRequest));

        CommandOutcome outcome = rig.Queue(new NetCommand("/city/upgrade"));
        rig.WaitFor(() => outcome.Failed.Count == 1 && rig.Commands.IsDelayingCommands, "the retry error and its pause");
        Assert.Equal(Error.RetryRequest, outcome.Failed[0]);

        // The pause's timer runs on the client's clock, within the advance: still pausing, nothing was sent again.
        rig.Clock.AdvanceMilliseconds(999);
        Assert.True(rig.Commands.IsDelayingCommands);
        // The counter still at 1 shows that no second request has been made during the pause.
        Assert.Equal(1, rig.Commands.GetRequestQueue().RequestIdCounter);

        rig.Clock.AdvanceMilliseconds(1);
        rig.WaitFor(() => outcome.Received.Count == 1, "the retried answer");
        // The retry is a new request with id 2, unlike the re-send after a time-out, which keeps
        // its id.
        Assert.Equal([1, 2], rig.Server.Calls.Select(c => c.RequestId));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ARequestWithoutAReplyIsSentOnceMoreAndThenDesynchronises()
    {
        rig.Commands.SetCommandResponseTimeout(2000);
        // The re-send must go unanswered as well; with a script for one call, it would succeed and
        // nothing would desynchronise.
        rig.Server.Script("/city/silent", ScriptedReply.NoReply, times: 2);
        int timeouts = 0;
        rig.Commands.CommandTimeoutEvent += (source, e) => timeouts++;

        rig.Queue(new NetCommand("/city/silent"));
        // The clock moves only once the request is marked as sent, so the 2000 ms run out on a
        // request that is waiting for its reply.
        rig.WaitFor(() => rig.Commands.GetRequestQueue().GetByRequestId(1)?.IsSent == true, "the first write");
        rig.Clock.AdvanceMilliseconds(2000);
        rig.WaitFor(() => rig.Server.Calls.Count == 2, "the re-send");
        Assert.Equal([1, 1], rig.Server.Calls.Select(c => c.RequestId));
        // The server having read the call does not show that the client has marked it sent again,
        // so this is awaited before the next advance.
        rig.WaitFor(() => timeouts == 1 && rig.Commands.GetRequestQueue().GetByRequestId(1)?.IsSent == true, "the second write");
        Assert.Empty(rig.Desyncs);

        // The second time-out, after 4000 ms in all, ends in a desynchronisation instead of a
        // third send.
        rig.Clock.AdvanceMilliseconds(2000);
        rig.WaitFor(() => rig.Desyncs.Count == 1, "the desynchronisation");

        Assert.Equal(Error.ClientConnectionTimeout, rig.Desyncs[0].Error);
        Assert.Equal("/city/silent", rig.Desyncs[0].Command);
        rig.WaitForState(TcpConnectionState.Disconnected);
        Assert.Equal(TcpDisconnectReason.ConnectionDisabled, rig.States[^1].Reason);
    }

    [Fact]
    public void AClientSafeErrorFailsOnlyThatCommand()
    {
        rig.Server.Script("/city/build", ScriptedReply.Error(10009, "not enough wood"));

        CommandOutcome failed = rig.Queue(new NetCommand("/city/build"));
        CommandOutcome next = rig.Queue(new NetCommand("/city/next"));
        // This answer proves that the queue moved on past the error, and marks the point where the
        // first command's outcome can be checked.
        rig.WaitFor(() => next.Received.Count == 1, "the next command's answer");

        Assert.Equal([(Error)10009], failed.Failed);
        Assert.Equal(TcpConnectionState.Ready, rig.State);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void APushedEventPassesWithoutAFailureLine()
    {
        int events = 0;
        // The filter also passes JSON packets that are not events, so the handler counts by the
        // type field.
        rig.Network.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Json)!.PacketReceived += (s, e) =>
        {
            if (((JsonEventArgs)e).Json.GetPropertyString("type") == "event")
            {
                events++;
            }
        };

        // Completion here means that the server has sent the event; its arrival at the client is
        // awaited separately.
        rig.Await(rig.Server.PushEventAsync("resource_update", new JsonObject { ["gold"] = 5 }));
        rig.WaitFor(() => events == 1, "the pushed event");

        Assert.DoesNotContain(log.Errors, line => line.StartsWith("Failure happened without error code", StringComparison.Ordinal));
        Assert.Empty(rig.Desyncs);
    }
}

/*
 * Takes the client's connection through its states, from device authentication to Ready, and
 * through the ways it breaks and recovers. The tests read the history in rig.States and script the
 * server's greeting, login reply or command answer to cause a break. Time-outs and reconnects run
 * on rig.Clock, so a test first waits until both sides have reached the right point, then advances
 * the clock, then waits for the resulting state. Recovery differs by cause: a drop or a time-out
 * is retried after a delay, while a desynchronisation stays down until the next start.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Network;

public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// Both time-outs are read before a test body can shorten them, and Dispose puts them back.
    /// </summary>
    private readonly int savedGreetingTimeout = ClientSettings.TcpGreetingTimeoutMs;
    private readonly int savedLoginTimeout = ClientSettings.TcpLoginReplyTimeoutMs;
    private readonly LogCapture log = LogCapture.Start();
    private readonly ClientRig rig = new();

    public void Dispose()
    {
        // The rig goes first, so its connection is shut down before the time-outs change back, and
        // the log capture outlasts it.
        rig.Dispose();
        ClientSettings.TcpGreetingTimeoutMs = savedGreetingTimeout;
        ClientSettings.TcpLoginReplyTimeoutMs = savedLoginTimeout;
        log.Dispose();
    }

    [Fact]
    public void TheClientAuthenticatesConnectsLogsInAndBecomesReady()
    {
        rig.Connect();

        // The list is compared whole, so a repeated, missing or misplaced state change fails the
        // test.
        Assert.Equal(
            [TcpConnectionState.Authenticating, TcpConnectionState.Connecting, TcpConnectionState.Connected, TcpConnectionState.LoginRequest, TcpConnectionState.Ready],
            rig.States.Select(s => s.State));
        DeviceAuthRecord auth = Assert.Single(rig.Server.DeviceAuths);
        Assert.True(auth.Accepted);
        LoginAttempt login = Assert.Single(rig.Server.Logins);
        Assert.True(login.Accepted);
        Assert.True(login.IsNew);
        Assert.True(rig.Commands.IsEnabled());
        Assert.Equal("127.0.0.1", rig.Connection.ServerAddress);
        // The server was started on port 0, which lets the system pick a free one, and the rig
        // gives the client only the HTTP address, so the client must learn the game port while
        // connecting.
        Assert.Equal(rig.Server.GamePort, rig.Connection.ServerPort);
        Assert.Empty(rig.Server.Violations);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ThePingOfTheServerIsAnsweredWithPong()
    {
        rig.Connect();
        // Taken before the ping, so that only lines received from here on can count as its answer.
        int from = rig.Server.ReceivedLineCount;

        rig.Await(rig.Server.SendPingAsync());

        ReceivedLine pong = rig.Await(rig.Server.WaitForLineAsync(line => line.Text == "pong", from));
        Assert.Equal(rig.Server.Connections[^1].Id, pong.ConnectionId);
    }

    [Fact]
    public void AConnectionDroppedByTheServerIsMadeAgainAndKeepsTheCommandHistory()
    {
        rig.Connect();
        CommandOutcome first = rig.Queue(new NetCommand("/city/first"));
        rig.WaitFor(() => first.Received.Count == 1, "the first answer");
        // The script serves one call: the first sending of this command drops the connection, and
        // the repeat on the new one succeeds.
        rig.Server.Script("/city/second", ScriptedReply.DropConnection);
        CommandOutcome second = rig.Queue(new NetCommand("/city/second"));

        rig.WaitForState(TcpConnectionState.Disconnected);
        Assert.Equal(TcpDisconnectReason.Error, rig.States[^1].Reason);
        // The reconnect is pending on the client's clock and does not start until the next line
        // moves it.
        Assert.True(rig.Connection.IsRetryPending);
        rig.Clock.AdvanceMilliseconds(TcpConnectionStateHandler.connectionRetryDelay);
        rig.WaitForState(TcpConnectionState.Ready);
        rig.WaitFor(() => second.Received.Count == 1, "the second answer on the new connection");

        Assert.Equal(2, rig.Server.DeviceAuths.Count);
        // The second login is not a new one, so the session goes on and the request ids keep
        // counting.
        Assert.Equal([true, false], rig.Server.Logins.Select(l => l.IsNew));
        // The answered first command is not sent again. The second, lost with id 2, goes out again
        // under the new id 3.
        Assert.Equal([1, 2, 3], rig.Server.Calls.Select(c => c.RequestId));
        Assert.Equal(["/city/first", "/city/second", "/city/second"], rig.Server.Calls.Select(c => c.Path));
        // The drop is hidden from the command's owner, who sees only the later answer.
        Assert.Empty(second.Failed);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ADesynchronisationDisablesTheConnectionUntilTheNextStart()
    {
        rig.Connect();
        rig.Queue(new NetCommand("/city/before"));
        rig.Server.Script("/city/broken", ScriptedReply.Error((int)Error.FatalSyncError, "no such city"));
        CommandOutcome broken = rig.Queue(new NetCommand("/city/broken"));

        rig.WaitFor(() => rig.Desyncs.Count > 0, "the desynchronisation");
        rig.WaitForState(TcpConnectionState.Disconnected);
        Assert.Equal(Error.FatalSyncError, rig.Desyncs[0].Error);
        Assert.Equal("/city/broken", rig.Desyncs[0].Command);
        Assert.Equal(TcpDisconnectReason.ConnectionDisabled, rig.States[^1].Reason);
        // The command is turned down at once rather than kept for the next connection.
        Assert.False(rig.Commands.QueueCommand(new NetCommand("/city/refused")));

        // A reconnect would start within the advance, on the client's clock, with its device authentication.
        rig.Clock.AdvanceMilliseconds(5000);
        rig.Pump();
        Assert.Equal(TcpConnectionState.Disconnected, rig.State);
        // Still the one authentication of the first connect, so no reconnect was tried during the
        // 5000 ms.
        Assert.Single(rig.Server.DeviceAuths);

        rig.Connect();
        CommandOutcome after = rig.Queue(new NetCommand("/city/after"));
        rig.WaitFor(() => after.Received.Count == 1, "the first answer after the restart");
        // Unlike a reconnect after a drop, a start after a desynchronisation logs in as new, and
        // so the next command's id is 1 again.
        Assert.Equal([true, true], rig.Server.Logins.Select(l => l.IsNew));
        Assert.Equal(1, rig.Server.Calls[^1].RequestId);
    }

    [Fact]
    public void AGreetingThatNeverComesEndsTheConnectionAndTheClientTriesAgain()
    {
        // Set before the connection starts, so the wait for the greeting uses it.
        ClientSettings.TcpGreetingTimeoutMs = 3000;
        rig.Server.Script(LocalGameServer.GreetingKey, ScriptedReply.NoReply);
        rig.Connection.StartConnect();
        rig.WaitForState(TcpConnectionState.Connected);
        // The client is connected before the server has greeted: a time-out before that would leave the
        // script for the second connection.
        rig.WaitFor(() => !rig.Server.HasScript(LocalGameServer.GreetingKey), "the server to take the silent greeting");

        // The greeting's time-out runs on the client's clock, within the advance.
        rig.Clock.AdvanceMilliseconds(2999);
        // Runs whatever the advance posted to the main thread; without it, a time-out that came
        // too early could go unseen by the checks below.
        rig.Pump();
        Assert.Equal(TcpConnectionState.Connected, rig.State);
        Assert.DoesNotContain(log.Warnings, line => line.StartsWith("No greeting", StringComparison.Ordinal));
        // The 3000th millisecond: 2999 were not enough, and this one ends the wait.
        rig.Clock.AdvanceMilliseconds(1);
        rig.WaitForState(TcpConnectionState.Disconnected);
        Assert.Equal(TcpDisconnectReason.TimeOut, rig.States[^1].Reason);
        Assert.Contains(log.Warnings, line => line.StartsWith("No greeting from the server within 3000 ms", StringComparison.Ordinal));

        // The silent greeting was used up by the first connection, so the second is greeted as
        // usual and reaches Ready.
        rig.Clock.AdvanceMilliseconds(TcpConnectionStateHandler.connectionRetryDelay);
        rig.WaitForState(TcpConnectionState.Ready);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ALoginReplyThatNeverComesEndsTheConnectionAndTheClientTriesAgain()
    {
        ClientSettings.TcpLoginReplyTimeoutMs = 3000;
        rig.Server.Script(LocalGameServer.LoginKey, ScriptedReply.NoReply);
        rig.Connection.StartConnect();
        rig.WaitForState(TcpConnectionState.LoginRequest);
        // LoginRequest begins as the line is queued: a time-out before the server has read it would drop the
        // connection with the line unread and leave the silent reply for the second login.
        rig.WaitFor(() => !rig.Server.HasScript(LocalGameServer.LoginKey), "the server to take the silent login reply");

        rig.Clock.AdvanceMilliseconds(3000);
        rig.WaitForState(TcpConnectionState.Disconnected);
        Assert.Equal(TcpDisconnectReason.TimeOut, rig.States[^1].Reason);

        rig.Clock.AdvanceMilliseconds(TcpConnectionStateHandler.connectionRetryDelay);
        rig.WaitForState(TcpConnectionState.Ready);
        // The retry starts over from device authentication instead of only repeating the login.
        Assert.Equal(2, rig.Server.DeviceAuths.Count);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ARetryRequestAnsweringTheLoginSendsTheSameLoginAgain()
    {
        rig.Server.Script(LocalGameServer.LoginKey, ScriptedReply.Error((int)Error.RetryRequest));

        // Connect returns only at Ready, so the refused login and its repeat are both over by
        // then, without the test moving the clock.
        rig.Connect();

        Assert.Equal(2, rig.Server.Logins.Count);
        Assert.False(rig.Server.Logins[0].Accepted);
        Assert.True(rig.Server.Logins[1].Accepted);
        string[] loginLines = [.. rig.Server.ReceivedLines.Where(l => l.Text.StartsWith("login ", StringComparison.Ordinal)).Select(l => l.Text)];
        Assert.Equal(2, loginLines.Length);
        // The repeated line is the same text, and the single device authentication below shows
        // that it went out without a fresh start.
        Assert.Equal(loginLines[0], loginLines[1]);
        Assert.Single(rig.Server.DeviceAuths);
    }

    [Fact]
    public void AnEventPushedBeforeTheGreetingIsIgnoredAndTheClientKeepsWaiting()
    {
        // The event takes the greeting's place, so no version reaches the client until the test
        // sends one by hand.
        rig.Server.Script(LocalGameServer.GreetingKey, ScriptedReply.Raw(new System.Text.Json.Nodes.JsonObject { ["type"] = "event", ["time"] = 1, ["data"] = new System.Text.Json.Nodes.JsonObject() }));
        rig.Connection.StartConnect();
        rig.WaitFor(() => log.Warnings.Contains("Received event response as version response, ignoring..."), "the ignored event");
        Assert.Equal(TcpConnectionState.Connected, rig.State);

        // An object with a version is enough of a greeting for the client to go on to its login.
        rig.Await(rig.Server.OpenConnections[0].SendJsonAsync(new System.Text.Json.Nodes.JsonObject { ["version"] = "late" }));

        rig.WaitForState(TcpConnectionState.Ready);
        Assert.Empty(rig.Desyncs);
    }
}

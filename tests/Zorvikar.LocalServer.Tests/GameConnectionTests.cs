/*
 * Exercises the line protocol spoken on a game connection once frames are read: login, calls,
 * pings, state reports, watches, subscriptions, pause and quit. A test usually gets a logged-in
 * client from DeviceAuthClient.LogInAsync, sends lines and reads the replies in order, then checks
 * the server's own records. Tests about the login itself connect by hand and must take the
 * greeting before anything else. Lines that get no reply are followed by a wait on the server's
 * state, because sending returns before the server has acted.
 */
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests;

public sealed class GameConnectionTests : IAsyncLifetime
{
    private readonly List<string> log = [];
    private readonly LocalGameServer server;

    public GameConnectionTests()
    {
        // The server may log from its own threads while a test reads the list, so both sides take
        // the same lock. UnhandledCommandsSucceed lets calls such as /event/echo be answered
        // without a handler of their own.
        server = new LocalGameServer(new LocalGameServerOptions { UnhandledCommandsSucceed = true, Log = line => { lock (log) { log.Add(line); } } });
    }

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => server.StopAsync();

    [Fact]
    public async Task ACallIsAnsweredWithAPlainSuccessUnderItsRequestId()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /event/echo");
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal(1, (int?)reply["data"]!["request_id"]);
        Assert.Equal("call 1 /event/echo", (string?)reply["data"]!["last_command"]);
        Assert.Equal("{}", reply["data"]!["result"]!.ToJsonString());
        Assert.IsType<long>((long?)reply["time"]);
        Assert.Empty(server.Violations);
    }

    [Fact]
    public async Task AFrameLongerThanTheReadBufferIsReadWholeBetweenShortOnes()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);
        // Incompressible, so the frame itself is far longer than one read of the server.
        string filler = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(40_000));
        // One write carries all three frames, so the long one begins in a read it shares with its
        // neighbour. The filler is 80,000 hex digits of four random bits each, which gzip cannot
        // bring much below 40,000 bytes.
        byte[] burst =
        [
            .. RawGameClient.Frame("call 1 /event/echo"),
            .. RawGameClient.Frame("call 2 /event/echo?note=" + filler),
            .. RawGameClient.Frame("call 3 /event/echo"),
        ];

        await client.SendBytesAsync(burst);

        Assert.Equal(1, (int?)(await client.ReceiveJsonAsync())["data"]!["request_id"]);
        Assert.Equal(2, (int?)(await client.ReceiveJsonAsync())["data"]!["request_id"]);
        Assert.Equal(3, (int?)(await client.ReceiveJsonAsync())["data"]!["request_id"]);
        // Calls are recorded in the order received, so index 1 is the long one; comparing the
        // whole filler shows that no piece was lost or repeated.
        Assert.Equal(filler, server.Calls[1].Form.Get("note"));
        Assert.Empty(server.Violations);
    }

    [Fact]
    public async Task ACallLineIsReadWithItsGroupAndParameters()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        // The optional second number is the group, here 7, and the escaped brackets decode to the
        // repeated key "levels[]".
        await client.SendAsync("call 1 7 /city/upgrade?structure_uid=5&levels%5B%5D=3&levels%5B%5D=4");
        await client.ReceiveJsonAsync();

        var call = Assert.Single(server.Calls);
        Assert.Equal((1, 7, "/city/upgrade"), (call.RequestId, call.GroupId, call.Path));
        Assert.Equal("5", call.Form.Get("structure_uid"));
        Assert.Equal(["3", "4"], call.Form.GetAll("levels[]"));
        Assert.Empty(server.Violations);
    }

    /// <summary>
    /// In turn: a request id that is no number, one below 1, a path without its slash, an unknown
    /// path, and a known path in the wrong case. UnhandledCommandsSucceed rescues none of them.
    /// </summary>
    [Theory]
    [InlineData("call x /city/upgrade")]
    [InlineData("call 0 /city/upgrade")]
    [InlineData("call 1 city/upgrade")]
    [InlineData("call 1 /nowhere/upgrade")]
    [InlineData("call 1 /city/Upgrade")]
    public async Task AMalformedCallLineIsAnInvalidRequest(string line)
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync(line);
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.InvalidRequest, (int?)reply["error"]);
        Assert.NotEmpty(server.Violations);
    }

    [Fact]
    public async Task TheLoginCodeWorksOnce()
    {
        string code = await DeviceAuthClient.AuthenticateAsync(server);
        await using var first = await RawGameClient.ConnectAsync(server.GamePort);
        await using var second = await RawGameClient.ConnectAsync(server.GamePort);
        await first.ReceiveJsonAsync();
        await second.ReceiveJsonAsync();

        // The reply is awaited before the second login is sent; otherwise either connection might
        // use up the code first. The code is plain hex, so it can stand in the line without
        // escaping.
        await first.SendAsync($"login login_code={code}&new=1");
        var accepted = await first.ReceiveJsonAsync();
        await second.SendAsync($"login login_code={code}&new=1");
        var refused = await second.ReceiveJsonAsync();

        Assert.Equal("success", (string?)accepted["type"]);
        Assert.Equal(ErrorCodes.ReLoginRequired, (int?)refused["error"]);
        // Refused logins are recorded as well, in the order they were tried.
        Assert.Equal([true, false], server.Logins.Select(l => l.Accepted));
    }

    [Fact]
    public async Task TheLoginCodeNeverReachesTheRecordsOrTheLog()
    {
        string code = await DeviceAuthClient.AuthenticateAsync(server);
        await using var client = await RawGameClient.ConnectAsync(server.GamePort);
        await client.ReceiveJsonAsync();

        await client.SendAsync($"login login_code={code}&new=1");
        await client.ReceiveJsonAsync();

        // The recorded line keeps its shape, with only the code's value replaced by asterisks.
        Assert.Contains(server.ReceivedLines, l => l.Text == "login login_code=***&new=1");
        lock (log)
        {
            Assert.DoesNotContain(log, line => line.Contains(code));
        }
    }

    [Fact]
    public async Task ContinuingAHistoryTheServerNeverHadLosesTheCallHistory()
    {
        await using var stale = await RawGameClient.ConnectAsync(server.GamePort);
        await stale.ReceiveJsonAsync();
        string code = await DeviceAuthClient.AuthenticateAsync(server);

        // "new=0" asks to go on with an earlier history. The code is fresh and valid, so the
        // refusal comes from the missing history alone.
        await stale.SendAsync($"login login_code={code}&new=0");
        var reply = await stale.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.CallHistoryLost, (int?)reply["error"]);
    }

    [Fact]
    public async Task AReconnectThatKeepsTheHistoryGoesOnWithItsRequestIds()
    {
        // The inner block closes the first connection before the second is made, so the history
        // has to outlive the connection it began on.
        await using (var client = await DeviceAuthClient.LogInAsync(server))
        {
            await client.SendAsync("call 1 /event/echo");
            await client.ReceiveJsonAsync();
        }

        // LogInAsync itself asserts success, so reaching the next line shows that "new=0" was
        // accepted this time.
        await using var again = await DeviceAuthClient.LogInAsync(server, isNew: "0");
        await again.SendAsync("call 2 /event/echo");
        var reply = await again.ReceiveJsonAsync();

        Assert.Equal(2, (int?)reply["data"]!["request_id"]);
        Assert.Empty(server.Violations);
    }

    [Fact]
    public async Task ACallBeforeLoginIsRefused()
    {
        await using var client = await RawGameClient.ConnectAsync(server.GamePort);
        await client.ReceiveJsonAsync();

        await client.SendAsync("call 1 /event/echo");
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.ReLoginRequired, (int?)reply["error"]);
        // Even a refused call is answered under its own request id, which lets the client match
        // the error to the call.
        Assert.Equal(1, (int?)reply["data"]!["request_id"]);
        Assert.Contains(server.Violations, v => v.Reason.Contains("before a successful login"));
    }

    [Fact]
    public async Task PingIsAnsweredBothWays()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await server.SendPingAsync();
        Assert.Equal("ping", await client.ReceiveAsync());
        // The mark is taken before the pong is sent, so the wait considers only lines received
        // from here on and cannot miss it.
        int mark = server.ReceivedLineCount;
        await client.SendAsync("pong");
        await server.WaitForLineAsync(l => l.Text == "pong", mark);

        await client.SendAsync("ping");
        Assert.Equal("pong", await client.ReceiveAsync());
    }

    [Fact]
    public async Task TheStateRequestIsAnsweredWithAReport()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await server.RequestStateAsync();
        Assert.Equal("state", await client.ReceiveAsync());
        await client.SendAsync("state {\"connection_state\":\"Ready\"}");
        // A state report gets no reply to read, so the test waits for the record to appear.
        await server.WaitUntilAsync(() => server.StateReports.Count == 1);

        Assert.Equal("Ready", (string?)JsonNode.Parse(server.StateReports[0].Json)!["connection_state"]);
        Assert.Empty(server.Violations);
    }

    [Fact]
    public async Task WatchesAndSubscriptionsAreKeptPerConnection()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);
        var connection = await server.WaitForLoginAsync();

        // Watches go {5}, {5, 9}, {5, 9}, {9}: watching 5 twice counts once, so a single unwatch
        // removes it. Subscriptions go {12}, {12, 4}, {4}, and leaving channel 77, which was never
        // joined, changes nothing and is no violation.
        foreach (string line in new[] { "watch 5", "watch 9 30", "watch 5", "unwatch 5", "subscribe 12", "subscribe 4", "unsubscribe 12", "unsubscribe 77" })
        {
            await client.SendAsync(line);
        }
        // Lines of one connection are handled in order, so the arrival of the last means the
        // earlier ones have taken effect.
        await server.WaitForLineAsync(l => l.Text == "unsubscribe 77");

        Assert.Equal([9L], connection.WatchedRealms);
        Assert.Equal([4L], connection.SubscribedChannels);
        Assert.Empty(server.Violations);
    }

    /// <summary>
    /// Ids and the optional second number of a watch must be positive, "unwatch" needs its id, and
    /// a state report must hold complete JSON.
    /// </summary>
    [Theory]
    [InlineData("watch 0")]
    [InlineData("watch five")]
    [InlineData("watch 5 0")]
    [InlineData("subscribe -1")]
    [InlineData("unwatch")]
    [InlineData("hello")]
    [InlineData("state {")]
    public async Task ALineOutsideTheProtocolIsReported(string line)
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync(line);

        // The login before it leaves no violation, so a count of exactly 1 belongs to this line.
        await server.WaitUntilAsync(() => server.Violations.Count == 1);
    }

    [Fact]
    public async Task PauseUnpauseAndQuitAreFollowed()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);
        var connection = await server.WaitForLoginAsync();

        await client.SendAsync("pause");
        // Waiting here keeps the two states apart: if "unpause" were sent at once, the pause could
        // be over before the test saw it.
        await server.WaitUntilAsync(() => connection.IsPaused);
        await client.SendAsync("unpause");
        await server.WaitUntilAsync(() => !connection.IsPaused);
        await client.SendAsync("quit");

        Assert.True(await client.IsClosedByServerAsync());
        // The server-side connection object stays readable after the close, and tells a deliberate
        // quit from a lost connection.
        Assert.True(connection.HasQuit);
        Assert.Equal("the client quit", connection.CloseReason);
    }
}

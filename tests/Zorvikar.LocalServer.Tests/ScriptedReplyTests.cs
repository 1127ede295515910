/*
 * Exercises the server's means of steering a conversation: scripted replies, mapped rules, pushed
 * events, dropped connections and deadlines. A test usually scripts a reply under a command path
 * or under the greeting or login key, then sends numbered calls and reads the answers in the order
 * they arrive. Scripts are used up as they are matched, after which the server's ordinary handling
 * returns. Time passes only when a test advances a clock, so timed behaviour needs no real waiting
 * on the game clock.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Tests;

public sealed class ScriptedReplyTests : IAsyncLifetime
{
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public ScriptedReplyTests()
    {
        // With UnhandledCommandsSucceed a command that has neither a script nor a rule is answered
        // with success. Tests here rely on that to see that a script has been used up.
        server = new LocalGameServer(new LocalGameServerOptions { TimeProvider = clock, UnhandledCommandsSucceed = true });
    }

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => server.StopAsync();

    [Fact]
    public async Task AScriptedErrorAnswersOneCallWithItsCodeAndData()
    {
        // Scripted for one call only, so the second call to the same path falls through to the
        // default success. The scripted data is merged with the request id, which is why both
        // appear under data in the error.
        server.Script("/city/upgrade", ScriptedReply.Error(10098, "suspended", new JsonObject { ["seconds_remaining"] = 3600 }));
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /city/upgrade");
        var error = await client.ReceiveJsonAsync();
        await client.SendAsync("call 2 /city/upgrade");
        var next = await client.ReceiveJsonAsync();

        Assert.Equal("error", (string?)error["type"]);
        Assert.Equal(10098, (int?)error["error"]);
        Assert.Equal(1, (int?)error["data"]!["request_id"]);
        Assert.Equal(3600, (int?)error["data"]!["seconds_remaining"]);
        Assert.Equal("suspended", (string?)error["debug"]!["message"]);
        Assert.Equal("success", (string?)next["type"]);
    }

    [Fact]
    public async Task ARetryErrorScriptedTwiceIsFollowedBySuccessUnderNewIds()
    {
        server.Script("/city/upgrade", ScriptedReply.Error(ErrorCodes.RetryRequest), times: 2);
        await using var client = await DeviceAuthClient.LogInAsync(server);

        var answers = new List<JsonObject>();
        // Each attempt takes a new id. Sending id 1 again would be treated as a repeat of the
        // first request and would not use up the second scripted error.
        for (int id = 1; id <= 3; id++)
        {
            await client.SendAsync($"call {id} /city/upgrade");
            answers.Add(await client.ReceiveJsonAsync());
        }

        Assert.Equal(["error", "error", "success"], answers.Select(a => (string?)a["type"]));
        Assert.Equal([1, 2, 3], answers.Select(a => (int?)a["data"]!["request_id"]));
    }

    [Fact]
    public async Task ADelayedReplyIsOvertakenAndArrivesWhenTheClockGetsThere()
    {
        server.Script("/city/upgrade", ScriptedReply.Success(new JsonObject { ["level"] = 2 }).After(TimeSpan.FromSeconds(30)));
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /city/upgrade");
        await client.SendAsync("call 2 /event/echo");
        // Reading the echo's answer before the clock moves shows that the delayed reply does not
        // hold up later commands, and that the server has got past the first one before the 30
        // seconds elapse.
        var first = await client.ReceiveJsonAsync();
        clock.Advance(TimeSpan.FromSeconds(30));
        var second = await client.ReceiveJsonAsync();

        Assert.Equal(2, (int?)first["data"]!["request_id"]);
        Assert.Equal(1, (int?)second["data"]!["request_id"]);
        Assert.Equal(2, (int?)second["data"]!["result"]!["level"]);
    }

    [Fact]
    public async Task ARequestSentAgainAfterItsAnswerGetsTheSameAnswerMarkedRepeated()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /event/echo");
        var original = await client.ReceiveJsonAsync();
        await client.SendAsync("call 1 /event/echo");
        var repeated = await client.ReceiveJsonAsync();

        Assert.True((bool?)repeated["repeated"]);
        // With the mark taken off, the rest must be the same text as the first answer. Sending a
        // request again is normal client behaviour, so it must not be recorded as a violation
        // either.
        repeated.Remove("repeated");
        Assert.Equal(original.ToJsonString(), repeated.ToJsonString());
        Assert.Empty(server.Violations);
    }

    [Fact]
    public async Task AnUnansweredRequestSentAgainStaysUnanswered()
    {
        // The script covers one call, and an unhandled command succeeds by default. If the second
        // sending of id 1 were taken as a new call, it would be answered with success and that
        // reply would be read first. Getting id 2 first shows it was recognised as the same
        // request.
        server.Script("/city/upgrade", ScriptedReply.NoReply);
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /city/upgrade");
        await client.SendAsync("call 1 /city/upgrade");
        await client.SendAsync("call 2 /event/echo");
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal(2, (int?)reply["data"]!["request_id"]);
        Assert.Empty(server.Violations);
    }

    [Fact]
    public async Task ARequestIdBelowThoseUsedIsRefused()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);
        await client.SendAsync("call 5 /event/echo");
        await client.ReceiveJsonAsync();

        // Id 3 was never used, but it lies below 5, so it is neither a new request nor a repeat.
        // It is answered with an error and also recorded as a violation.
        await client.SendAsync("call 3 /event/echo");
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.InvalidRequest, (int?)reply["error"]);
        Assert.Contains(server.Violations, v => v.Reason.Contains("request id 3"));
    }

    [Fact]
    public async Task AnErrorWithoutRequestIdNamesTheLastCommand()
    {
        server.Script("/city/upgrade", ScriptedReply.ErrorWithoutRequestId(ErrorCodes.NetworkError));
        await using var client = await DeviceAuthClient.LogInAsync(server);

        // The script matches on the path alone, so the query does not prevent it. The error then
        // quotes the whole line, query included, which is the client's only way to tell which
        // command failed when there is no request id.
        await client.SendAsync("call 1 /city/upgrade?x=1");
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.NetworkError, (int?)reply["error"]);
        Assert.Null(reply["data"]!["request_id"]);
        Assert.Equal("call 1 /city/upgrade?x=1", (string?)reply["data"]!["last_command"]);
    }

    [Fact]
    public async Task ARuleAnswersEveryCallOfItsPath()
    {
        // Unlike a script, a mapped rule computes its reply from the call, here by returning the
        // request id as uid. A rule that throws must still produce an answer, as the second
        // mapping shows: the client gets an internal server error instead of waiting for a reply.
        server.Commands.Map("/player/load", call => ScriptedReply.Success(new JsonObject { ["uid"] = call.RequestId }));
        server.Commands.Map("/player/broken", _ => throw new InvalidOperationException("broken rule"));
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /player/load");
        var loaded = await client.ReceiveJsonAsync();
        await client.SendAsync("call 2 /player/broken");
        var broken = await client.ReceiveJsonAsync();

        Assert.Equal(1, (int?)loaded["data"]!["result"]!["uid"]);
        Assert.Equal(ErrorCodes.InternalServerError, (int?)broken["error"]);
    }

    [Fact]
    public async Task AScriptedDropClosesTheConnectionInsteadOfAnswering()
    {
        server.Script("/city/upgrade", ScriptedReply.DropConnection);
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /city/upgrade");

        // Waiting for the close first lets the server finish with the connection before its reason
        // is read. The closed connection stays in Connections, whereas OpenConnections lists those
        // still open.
        Assert.True(await client.IsClosedByServerAsync());
        Assert.Equal("a scripted drop", Assert.Single(server.Connections).CloseReason);
    }

    [Fact]
    public async Task DroppingConnectionsClosesEveryOpenOne()
    {
        await using var first = await DeviceAuthClient.LogInAsync(server);
        await using var second = await DeviceAuthClient.LogInAsync(server);

        server.DropConnections();

        Assert.True(await first.IsClosedByServerAsync());
        Assert.True(await second.IsClosedByServerAsync());
        Assert.Empty(server.OpenConnections);
    }

    [Fact]
    public async Task APushedEventArrivesAsABatch()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        // The return value counts the clients reached, here the one logged in. The event is
        // wrapped in a batch, so type, key, acknowledge and timestamp are read from the item
        // inside data.events and not from the outer message.
        int reached = await server.PushEventAsync("player_notification", new JsonObject { ["id"] = 44 }, key: "n-44", acknowledge: true);
        var push = await client.ReceiveJsonAsync();

        Assert.Equal(1, reached);
        Assert.Equal("event", (string?)push["type"]);
        var item = Assert.Single(push["data"]!["events"]!.AsArray())!;
        Assert.Equal("player_notification", (string?)item["type"]);
        Assert.Equal("n-44", (string?)item["key"]);
        Assert.True((bool?)item["acknowledge"]);
        Assert.Equal(clock.GetUtcNow().ToUnixTimeSeconds(), (long?)item["timestamp"]);
        Assert.Equal(44, (int?)item["data"]!["id"]);
    }

    [Fact]
    public async Task TheGreetingCanBeWithheldOrReplaced()
    {
        // Two scripts under the same key are used in the order they were added: the first
        // connection gets no greeting and the second gets the raw object.
        server.Script(LocalGameServer.GreetingKey, ScriptedReply.NoReply);
        server.Script(LocalGameServer.GreetingKey, ScriptedReply.Raw(new JsonObject { ["type"] = "event" }));

        await using var silent = await RawGameClient.ConnectAsync(server.GamePort);
        // Absence is shown without waiting: a greeting would have been sent first and would be
        // read here in place of the pong.
        await silent.SendAsync("ping");
        Assert.Equal("pong", await silent.ReceiveAsync());

        await using var odd = await RawGameClient.ConnectAsync(server.GamePort);
        Assert.Equal("{\"type\":\"event\"}", await odd.ReceiveAsync());
    }

    [Fact]
    public async Task ARetryAnswerToTheLoginLeavesTheCodeGoodForTheNextLogin()
    {
        server.Script(LocalGameServer.LoginKey, ScriptedReply.Error(ErrorCodes.RetryRequest));
        string code = await DeviceAuthClient.AuthenticateAsync(server);
        await using var client = await RawGameClient.ConnectAsync(server.GamePort);
        // Takes the greeting off the connection so that the next message read is the answer to the
        // login.
        await client.ReceiveJsonAsync();

        await client.SendAsync($"login login_code={code}&new=1");
        var retry = await client.ReceiveJsonAsync();
        // The same login code is sent again on the same connection. It is accepted only because
        // the scripted retry error did not use it up.
        await client.SendAsync($"login login_code={code}&new=1");
        var accepted = await client.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.RetryRequest, (int?)retry["error"]);
        Assert.Equal("success", (string?)accepted["type"]);
    }

    [Fact]
    public async Task AConnectionWithoutALoginIsClosedAtTheDeadline()
    {
        await using var client = await RawGameClient.ConnectAsync(server.GamePort);
        // The greeting shows that the server has taken up the connection before the clock jumps. A
        // deadline set only after the jump would not fall due, and the test would wait for a close
        // that never comes.
        await client.ReceiveJsonAsync();

        clock.Advance(server.Options.LoginTimeout);

        Assert.True(await client.IsClosedByServerAsync());
    }

    [Fact]
    public async Task AClientThatStopsReadingIsClosedAtTheWriteDeadline()
    {
        // Write deadlines run on a clock of their own. Only this one is advanced here, so the
        // close cannot come from anything timed by the game clock.
        var socketClock = new ManualTimeProvider();
        var blocked = new LocalGameServer(new LocalGameServerOptions { TimeProvider = clock, WriteDeadlineClock = socketClock });
        blocked.Start();
        try
        {
            await using var client = await DeviceAuthClient.LogInAsync(blocked, receiveBufferSize: 4096);
            // Not awaited yet, because the client never reads: its small receive buffer fills, the
            // write stalls, and only the deadline can end it.
            Task<int> push = blocked.PushTextAsync(TooLargeToSendAtOnce());
            await OtherThread.UntilAsync(
                () => push.IsCompleted,
                "the write deadline to end the push",
                () =>
                {
                    // Advanced again on each round, since a deadline that starts after one advance
                    // needs a later one to expire. The short real delay gives the push time to
                    // finish in between.
                    socketClock.Advance(TimeSpan.FromSeconds(10));
                    return Task.WhenAny(push, Task.Delay(20));
                });

            // Zero clients reached: a write cut off by the deadline does not count as delivered,
            // and the connection is closed with the write failure as its reason.
            Assert.Equal(0, await push);
            Assert.Equal("a write to the client failed", Assert.Single(blocked.Connections).CloseReason);
        }
        finally
        {
            // The fixture's DisposeAsync stops only its own server, so this second one has to be
            // stopped here, even when an assertion fails.
            await blocked.StopAsync();
        }
    }

    [Fact]
    public async Task MovingTheGameClockOnDoesNotCutOffAWriteUnderWay()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server, receiveBufferSize: 4096);
        string text = TooLargeToSendAtOnce();
        Task<int> push = server.PushTextAsync(text);
        LocalServerConnection connection = Assert.Single(server.Connections);
        // The clock may move only once the write has begun. Advancing earlier would prove nothing
        // about a write under way.
        await OtherThread.UntilAsync(() => connection.IsWriting, "the write to start");

        // A deadline on the game clock would fire inside Advance and cut the write short, so reading the whole
        // text afterwards is what shows it went on; no pause is needed for a fault to show.
        clock.Advance(TimeSpan.FromMinutes(10));
        string received = await client.ReceiveAsync();

        // Awaited only after the client has read the text, because the push cannot complete while
        // the data is unread. Awaiting it earlier would hang the test.
        Assert.Equal(1, await push);
        // The 12 << 20 = 12,582,912 random bytes become 16,777,216 base64 characters, so a write
        // cut short would show up as a smaller length.
        Assert.Equal(text.Length, received.Length);
        Assert.True(Assert.Single(server.Connections).IsOpen);
    }

    // Incompressible, and far more than the server's send buffer holds, so the write cannot finish unread.
    private static string TooLargeToSendAtOnce() =>
        Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(12 << 20));
}

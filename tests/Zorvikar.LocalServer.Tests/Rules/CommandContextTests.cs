/*
 * Checks how the server runs a command rule: typed parameters reach it through its context, bad
 * ones become an invalid request, and an exception becomes an internal error with the changes
 * undone. The constructor maps two rules before InitializeAsync starts the server: one echoes its
 * parameters, the other changes the player and then throws. The tests send raw call lines and
 * compare the reply with what the server recorded in Answers, Violations, UnhandledCalls and the
 * log. The last tests cover commands without a rule, a script placed above a rule, and the fields
 * of a player load.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class CommandContextTests : IAsyncLifetime
{
    private const string Move = "/city/move";

    /// <summary>
    /// Guarded by locking the list itself, since the server may write a line while a test reads;
    /// any new use has to take the same lock.
    /// </summary>
    private readonly List<string> log = [];
    private readonly LocalGameServer server;

    public CommandContextTests()
    {
        server = CheckedServer.New(new LocalGameServerOptions { Log = line => { lock (log) { log.Add(line); } } });
        // The rule returns what it read, so a test can compare values and types in the reply. Only
        // layer has a fallback: left out it gives 0, but a malformed value such as top is still
        // refused.
        server.Commands.Map(Move, new CommandRule(context => ScriptedReply.Success(new JsonObject
        {
            ["structure_uid"] = context.Long("structure_uid"),
            ["x"] = context.Int("x"),
            ["rotated"] = context.Bool("rotated"),
            ["layer"] = context.Int("layer", fallback: 0),
            ["uids"] = new JsonArray([.. context.Longs("uids[]").Select(uid => (JsonNode)uid)]),
            ["player"] = context.Player.Uid,
        })));
        server.Commands.Map("/city/broken", new CommandRule(context =>
        {
            // The currency is taken before the throw, so that there is a change for the server to
            // undo.
            context.Player.TryTakeCurrency("currency1", 100);
            throw new InvalidOperationException("the rule broke halfway");
        }));
    }

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ARuleReadsItsTypedParameters()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        // %5B%5D is the escaped form of [], and the repeated key is gathered into one list in the
        // order sent, here 4 then 9. Leaving layer out tests its fallback.
        await client.SendAsync($"call 1 {Move}?structure_uid=6002&x=-3&rotated=1&uids%5B%5D=4&uids%5B%5D=9");
        var result = (await client.ReceiveJsonAsync())["data"]!["result"]!;

        // The whole JSON text is compared, so the order of the members in the rule above matters
        // too.
        Assert.Equal("{\"structure_uid\":6002,\"x\":-3,\"rotated\":true,\"layer\":0,\"uids\":[4,9],\"player\":1001}", result.ToJsonString());
        Assert.Equal(AnsweredBy.Rule, Assert.Single(server.Answers).By);
        Assert.Empty(server.Violations);
    }

    [Theory]
    [InlineData("x=1&rotated=0", "\"structure_uid\" is missing")]
    [InlineData("structure_uid=six&x=1&rotated=0", "\"structure_uid\" is not a whole number")]
    [InlineData("structure_uid=6002&x=1&rotated=yes", "\"rotated\" is not 0 or 1")]
    [InlineData("structure_uid=6002&x=1&rotated=0&layer=top", "\"layer\" is not a whole number")]
    [InlineData("structure_uid=6002&x=1&rotated=0&uids%5B%5D=a", "\"uids[]\" is not whole numbers")]
    public async Task AMissingOrMalformedParameterIsAnInvalidRequestNamingIt(string parameters, string named)
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync($"call 1 {Move}?{parameters}");
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.InvalidRequest, (int?)reply["error"]);
        // The violation must name both the command and the parameter at fault, and a single bad
        // parameter must record just one violation.
        var violation = Assert.Single(server.Violations);
        Assert.Contains(Move, violation.Reason);
        Assert.Contains(named, violation.Reason);
    }

    [Fact]
    public async Task ARuleThatThrowsIsAnInternalErrorLoggedItsChangesUndoneAndTheServerGoesOn()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /city/broken");
        var broken = await client.ReceiveJsonAsync();
        // The second call goes over the same connection, which shows that the exception ended
        // neither the session nor the server.
        await client.SendAsync("call 2 /player/load?fields%5B%5D=currencies");
        var after = await client.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.InternalServerError, (int?)broken["error"]);
        lock (log)
        {
            Assert.Contains(log, line => line.Contains("/city/broken") && line.Contains("the rule broke halfway"));
        }
        // The balance must read 500 again; had the change been kept, the 100 taken by the broken
        // rule would be missing.
        Assert.Equal(500L, (long?)after["data"]!["result"]!["currencies"]![0]!["quantity"]);
        // A rule that throws is the server's failure, so it must not be recorded as a violation by
        // the client.
        Assert.Empty(server.Violations);
    }

    [Fact]
    public async Task ACommandWithoutARuleIsAnInvalidRequestRecordedAsUnhandled()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /city/levitate?structure_uid=6002");
        var reply = await client.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.InvalidRequest, (int?)reply["error"]);
        // The recorded path leaves out the query string.
        Assert.Equal("/city/levitate", Assert.Single(server.UnhandledCalls).Path);
        Assert.Equal((AnsweredBy.Unhandled, ErrorCodes.InvalidRequest), (Assert.Single(server.Answers).By, server.Answers[0].ErrorCode));
    }

    [Fact]
    public async Task AScriptAboveARuleWins()
    {
        // The script answers one call only. The second call falls through to the rule, which
        // refuses it because it has no parameters, so the two codes tell who answered.
        server.Script(Move, ScriptedReply.Error(10098, "suspended"));
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync($"call 1 {Move}");
        var scripted = await client.ReceiveJsonAsync();
        await client.SendAsync($"call 2 {Move}");
        var ruled = await client.ReceiveJsonAsync();

        Assert.Equal(10098, (int?)scripted["error"]);
        Assert.Equal(ErrorCodes.InvalidRequest, (int?)ruled["error"]);
        Assert.Equal([AnsweredBy.Script, AnsweredBy.Rule], server.Answers.Select(a => a.By));
    }

    [Fact]
    public async Task PlayerLoadAnswersOnlyTheFieldsAsked()
    {
        await using var client = await DeviceAuthClient.LogInAsync(server);

        await client.SendAsync("call 1 /player/load?fields%5B%5D=uid&fields%5B%5D=name&fields%5B%5D=no_such_field");
        var result = (await client.ReceiveJsonAsync())["data"]!["result"]!;

        // The unknown field is left out of the result, neither answered with null nor refused.
        Assert.Equal("{\"uid\":1001,\"name\":\"Tester\"}", result.ToJsonString());
    }
}

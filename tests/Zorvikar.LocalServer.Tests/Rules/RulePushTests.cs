/*
 * Tests how events raised inside a command rule reach players: as pushes after the reply, or as
 * reply events carried in the reply's own data. InitializeAsync maps a shared "/player/poke" rule,
 * ties device-2 to player 1002 and starts the server; some tests map a further rule of their own
 * before logging in. Calls go through raw connections, so each test numbers its calls and reads
 * messages in the order they arrive. The last test covers the limit on which players a rule may
 * touch.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class RulePushTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        // The rule pushes to its own player before and after the push to the target, so the tests
        // can check that the caller's events keep their order although another player's event was
        // raised between them.
        server.Commands.Map("/player/poke", new CommandRule(context =>
        {
            long target = context.Long("target");
            context.Push("player_poke_sent", new JsonObject { ["order"] = 1 });
            // The third argument names the player who receives the push; without it the push goes
            // to the player who called.
            context.Push("player_poked", new JsonObject { ["by"] = context.Player.Uid }, target);
            context.Push("player_poke_sent", new JsonObject { ["order"] = 2 });
            context.OtherPlayer(target).AddCurrency("currency1", 1);
            return ScriptedReply.Success(new JsonObject { ["poked"] = target });
        })
        {
            // Declares which other players the rule works on. OtherPlayer depends on it: the
            // "/player/sneak" rule below leaves it out and fails.
            Players = context => [context.Long("target")],
        });
        server.World.BindDevice("device-2", 1002);
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ARulesPushesReachItsPlayerAfterTheReplyInOrderAndTheOtherPlayerItNames()
    {
        await using var first = await DeviceAuthClient.LogInAsync(server);
        await using var second = await DeviceAuthClient.LogInAsync(server, device: "device-2");

        await first.SendAsync("call 1 /player/poke?target=1002");
        var reply = await first.ReceiveJsonAsync();
        // The caller's two pushes come as one event message after the reply, so a single receive
        // is enough to see both.
        var own = await first.ReceiveJsonAsync();
        var other = await second.ReceiveJsonAsync();

        Assert.Equal(1002, (int?)reply["data"]!["result"]!["poked"]);
        Assert.Equal("event", (string?)own["type"]);
        Assert.Equal([1, 2], own["data"]!["events"]!.AsArray().Select(e => (int?)e!["data"]!["order"]));
        var poked = Assert.Single(other["data"]!["events"]!.AsArray())!;
        Assert.Equal(("player_poked", 1001), ((string?)poked["type"], (int?)poked["data"]!["by"]));
        // The target starts with 500, so 501 shows that the poke was applied once.
        Assert.Equal(501L, server.World.FindPlayer(1002)!.Read(_ => server.World.FindPlayer(1002)!.CurrencyQuantity("currency1")));
    }

    // The batch follows the reply on the connection that called, once, and reaches the player's other connection too.
    [Fact]
    public async Task ThePlayersBatchReachesEachOfItsConnectionsOnce()
    {
        // A second device for player 1001 gives one player two connections.
        server.World.BindDevice("device-3", 1001);
        // Nobody logs in as player 1002 in this test, so the poke's target is made here.
        server.World.FindOrMakePlayer(1002);
        await using var first = await DeviceAuthClient.LogInAsync(server);
        await using var again = await DeviceAuthClient.LogInAsync(server, device: "device-3");

        await first.SendAsync("call 1 /player/poke?target=1002");
        // Two calls are sent before anything is read. If the caller got its batch twice, a second
        // event would come among the four messages and break the alternation of success and event.
        await first.SendAsync("call 2 /player/poke?target=1002");
        var called = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            called.Add((string?)(await first.ReceiveJsonAsync())["type"]);
        }
        var elsewhere = await again.ReceiveJsonAsync();

        Assert.Equal(["success", "event", "success", "event"], called);
        Assert.Equal([1, 2], elsewhere["data"]!["events"]!.AsArray().Select(e => (int?)e!["data"]!["order"]));
    }

    [Fact]
    public async Task ASuccessCarriesTheRulesReplyEventsInItsDataAndKeepsThoseAskingForAnAcknowledgement()
    {
        server.Commands.Map("/player/wave", new CommandRule(context =>
        {
            context.AddReplyEvent("player_waved", new JsonObject { ["order"] = 1 }, acknowledge: true);
            context.AddReplyEvent("player_waved", new JsonObject { ["order"] = 2 });
            // The first object's fields are placed directly in the reply's data, and the second
            // becomes its "result".
            return ScriptedReply.SuccessWithData(new JsonObject { ["waves"] = 2 }, new JsonObject { ["ok"] = true });
        }));
        await using var first = await DeviceAuthClient.LogInAsync(server);

        await first.SendAsync("call 1 /player/wave");
        var reply = await first.ReceiveJsonAsync();

        Assert.Equal(("success", 2, true), ((string?)reply["type"], (int?)reply["data"]!["waves"], (bool?)reply["data"]!["result"]!["ok"]));
        var events = reply["data"]!["events"]!.AsArray();
        Assert.Equal([1, 2], events.Select(e => (int?)e!["data"]!["order"]));
        // Just the first event asked for an acknowledgement, so its key alone is still pending for
        // the player; the second is delivered and not kept.
        Assert.Equal([(string)events[0]!["key"]!], server.PendingEventKeys(1001));
    }

    [Fact]
    public async Task ARefusalCarriesNoEventsAndTheRulesReplyEventsArePushedAfterIt()
    {
        // Refusal.Guard turns the thrown Refusal into an error reply with code 10051. Both events
        // are raised before the throw, which shows that a refusal does not discard what the rule
        // has already queued.
        server.Commands.Map("/player/wave", new CommandRule(Refusal.Guard(context =>
        {
            context.AddReplyEvent("player_waved", new JsonObject { ["order"] = 1 });
            context.Push("player_poke_sent", new JsonObject { ["order"] = 2 });
            throw new Refusal("No waving");
        })));
        await using var first = await DeviceAuthClient.LogInAsync(server);

        await first.SendAsync("call 1 /player/wave");
        var reply = await first.ReceiveJsonAsync();
        var pushed = await first.ReceiveJsonAsync();

        Assert.Equal((10051, false), ((int?)reply["error"], reply["data"]!.AsObject().ContainsKey("events")));
        Assert.Equal("event", (string?)pushed["type"]);
        // The reply event and the push end up in one batch, in the order in which the rule raised
        // them.
        Assert.Equal([1, 2], pushed["data"]!["events"]!.AsArray().Select(e => (int?)e!["data"]!["order"]));
    }

    [Fact]
    public async Task ARuleThatTouchesAPlayerOutsideItsScopeFailsWithoutChangingIt()
    {
        server.Commands.Map("/player/sneak", new CommandRule(context =>
        {
            // The rule declares no Players, so reaching for player 1002 fails here and the caller
            // gets an internal server error.
            context.OtherPlayer(1002).AddCurrency("currency1", 1);
            return ScriptedReply.Success();
        }));
        // Player 1002 is connected before the call, so the failure comes from the rule's scope and
        // not from an absent player.
        await using var second = await DeviceAuthClient.LogInAsync(server, device: "device-2");
        await using var first = await DeviceAuthClient.LogInAsync(server);

        await first.SendAsync("call 1 /player/sneak");
        var reply = await first.ReceiveJsonAsync();

        Assert.Equal(ErrorCodes.InternalServerError, (int?)reply["error"]);
        var other = server.World.FindPlayer(1002)!;
        // The balance is still the starting 500; 501 would mean that the addition had gone
        // through.
        Assert.Equal(500L, other.Read(_ => other.CurrencyQuantity("currency1")));
    }
}

using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class RuleLockTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task TwentyCallsFromTwoConnectionsOfOnePlayerTakeExactlyWhatItHolds()
    {
        server.Commands.Map("/player/take", new CommandRule(context =>
        {
            long held = context.Player.CurrencyQuantity("currency1");
            // A yield between the read and the write would lose updates if two rules of one player overlapped.
            Thread.Yield();
            return held >= 1 && context.Player.TryTakeCurrency("currency1", 1) ? ScriptedReply.Success() : ScriptedReply.Error(10001, "none left");
        }));
        await using var first = await DeviceAuthClient.LogInAsync(server);
        await using var second = await DeviceAuthClient.LogInAsync(server);
        var player = server.World.FindPlayer(1001)!;
        server.World.Update(player, state => state["currencies"]![0]!["quantity"] = 5);

        await Task.WhenAll(SendTenAsync(first), SendTenAsync(second));
        var replies = (await Task.WhenAll(ReceiveTenAsync(first), ReceiveTenAsync(second))).SelectMany(r => r).ToList();

        Assert.Equal(5, replies.Count(r => (string?)r["type"] == "success"));
        Assert.Equal(15, replies.Count(r => (int?)r["error"] == 10001));
        Assert.Equal(0L, player.Read(_ => player.CurrencyQuantity("currency1")));
    }

    [Fact]
    public async Task TwoPlayersRulesRunInParallel()
    {
        using var released = new ManualResetEventSlim();
        // The first player's rule waits inside its lock until the second player's rule has run: one lock
        // for all players would keep the second waiting behind the first until the first gave up.
        server.Commands.Map("/player/hold", new CommandRule(_ =>
            released.Wait(TimeSpan.FromSeconds(20)) ? ScriptedReply.Success() : ScriptedReply.Error(ErrorCodes.RetryRequest, "never released")));
        server.Commands.Map("/player/release", new CommandRule(_ =>
        {
            released.Set();
            return ScriptedReply.Success();
        }));
        server.World.BindDevice("device-2", 1002);
        await using var first = await DeviceAuthClient.LogInAsync(server);
        await using var second = await DeviceAuthClient.LogInAsync(server, device: "device-2");

        await first.SendAsync("call 1 /player/hold");
        await server.WaitUntilAsync(() => server.Calls.Count == 1);
        await second.SendAsync("call 1 /player/release");
        var release = await second.ReceiveJsonAsync();
        var hold = await first.ReceiveJsonAsync();

        Assert.Equal("success", (string?)release["type"]);
        Assert.Equal("success", (string?)hold["type"]);
        // The hold succeeding is the proof: it was released from inside its lock. Both answers are recorded
        // as their rules return, which happens at nearly one moment, in either order.
        Assert.Equal(["/player/hold", "/player/release"], server.Answers.Select(a => a.Call.Path).Order());
    }

    private static async Task SendTenAsync(RawGameClient client)
    {
        for (int id = 1; id <= 10; id++)
        {
            await client.SendAsync($"call {id} /player/take");
        }
    }

    private static async Task<List<JsonObject>> ReceiveTenAsync(RawGameClient client)
    {
        var replies = new List<JsonObject>();
        for (int i = 0; i < 10; i++)
        {
            replies.Add(await client.ReceiveJsonAsync());
        }
        return replies;
    }
}

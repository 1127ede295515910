using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The data set's first player's level-2 farm (6002, 200 a minute, 210 with the agriculture research and 230 once the
/// player's buff of currency3 runs, from the player's making on) as the rules show and change it.
/// </summary>
public sealed class ProductionRulesTests : IAsyncLifetime
{
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public ProductionRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Fact]
    public async Task ALoadShowsWhatTheFarmMadeSinceItsLastCollectionAndStoresNothing()
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => Farm(state)["collected_ts"] = server.UnixNow - 300);
        string stored = Player.Copy().ToJsonString();

        JsonObject reply = await client.SendAsync("/player/load?fields%5B%5D=cities");

        // The player is made now, on a whole minute, so the buff counts only in the last of the five minutes.
        Assert.Equal(1200 + (4 * 210) + 230, (long)Farm(reply["data"]!["result"]!)["currencies"]![0]!["quantity"]!);
        Assert.Equal(stored, Player.Copy().ToJsonString());
    }

    [Fact]
    public async Task AStorageTakenAwayCapsOnlyTheMinutesAfterIt()
    {
        // Two hours fill the farm to the player's storage, 22,000 with the warehouse and 12,000 without it.
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => Farm(state)["collected_ts"] = server.UnixNow - 7200);

        Assert.Equal("success", (string?)(await client.SendAsync("/structure/demolish?structure_uid=6003"))["type"]);
        clock.Advance(TimeSpan.FromMinutes(5));
        JsonObject reply = await client.SendAsync("/player/load?fields%5B%5D=cities");

        Assert.Equal(22000, (long)Farm(reply["data"]!["result"]!)["currencies"]![0]!["quantity"]!);
    }

    private static JsonObject Farm(JsonNode state) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6002);
}

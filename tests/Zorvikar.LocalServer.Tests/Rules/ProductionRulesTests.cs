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

        JsonNode cities = await LoadedCitiesAsync(client);

        // The player is made now, on a whole minute, so the buff counts only in the last of the five minutes.
        Assert.Equal(1200 + (4 * 210) + 230, (long)Farm(cities)["currencies"]![0]!["quantity"]!);
        Assert.Equal(stored, Player.Copy().ToJsonString());
    }

    // The running gathering challenge counts each minute's food as the client counts it while it produces.
    [Fact]
    public async Task ALoadAnswersThePointsTheFarmsMinutesEarnedAndACollectionStoresThemOnce()
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => Farm(state)["collected_ts"] = server.UnixNow - 300);
        string stored = Player.Copy().ToJsonString();
        const long made = (4 * 210) + 230;

        JsonObject reply = await client.SendAsync("/player/load?fields%5B%5D=challenge_contrib");
        while ((string?)reply["type"] == "event")
        {
            reply = await client.ReceiveAsync();
        }

        Assert.Equal(made, RunningPoints(reply["data"]!["result"]!));
        Assert.Equal(stored, Player.Copy().ToJsonString());

        Assert.Null(RuleCall.Error(await client.SendAsync("/structure/collect?structure_uid=6002")));
        Assert.Equal(made + 1200 + made, RunningPoints(Player.Copy()));
    }

    private static long RunningPoints(JsonNode state) =>
        (long)state["challenge_contrib"]!.AsArray().Single(c => (long)c!["challenge"]! == 4502)!["points"]!;

    [Fact]
    public async Task AStorageTakenAwayCapsOnlyTheMinutesAfterIt()
    {
        // Two hours fill the farm to the player's storage, 22,000 with the warehouse and 12,000 without it.
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => Farm(state)["collected_ts"] = server.UnixNow - 7200);

        Assert.Equal("success", (string?)(await client.SendAsync("/structure/demolish?structure_uid=6003"))["type"]);
        clock.Advance(TimeSpan.FromMinutes(5));

        Assert.Equal(22000, (long)Farm(await LoadedCitiesAsync(client))["currencies"]![0]!["quantity"]!);
    }

    [Fact]
    public async Task AnUpgradeThatEndsRaisesOnlyTheMinutesAfterIt()
    {
        // The buff runs from now: 230 a minute at level 2, 350 + 52 at level 3 from the upgrade's end on.
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            Farm(state)["collected_ts"] = server.UnixNow;
            Farm(state)["upgrade_ts"] = server.UnixNow + 150;
        });

        clock.Advance(TimeSpan.FromMinutes(5));
        JsonObject farm = Farm(await LoadedCitiesAsync(client));
        Assert.Equal(3, (int)farm["level"]!);
        Assert.Equal(1200 + (2 * 230) + (3 * 402), (long)farm["currencies"]![0]!["quantity"]!);
    }

    // What the clock made meanwhile (a level gained) is pushed ahead of the answer.
    private static async Task<JsonNode> LoadedCitiesAsync(RuleCall client)
    {
        JsonObject reply = await client.SendAsync("/player/load?fields%5B%5D=cities");
        while ((string?)reply["type"] == "event")
        {
            reply = await client.ReceiveAsync();
        }

        return reply["data"]!["result"]!;
    }

    private static JsonObject Farm(JsonNode state) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6002);
}

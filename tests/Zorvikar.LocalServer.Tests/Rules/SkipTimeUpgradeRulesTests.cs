/*
 * Runs a server on a changed copy of the data set and checks what an instant upgrade with
 * skip_time takes from a player. Setup adds the packs to the copy before the server is built from
 * its folder, and teardown stops the server before the folder goes. Each test logs in, sets the
 * held quantities straight in the world's state, sends a call and reads the player again. Covered
 * are the amounts taken, the level and its timer, and a refusal.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Instant upgrades that skip their time, on a data set that sells packs of 1000 of the warehouse's and the
/// masonry's resources for 10 premium: the premium pays for the missing resources alone, the rest of the
/// costs is taken.
/// </summary>
public sealed class SkipTimeUpgradeRulesTests : IAsyncLifetime
{
    private const string Upgrade = "/structure/instant_upgrade?structure_uid=6003&current_level=1&skip_time=1";
    private const string Research = "/research/instant_upgrade?research_subtype=masonry&current_level=0&skip_time=1";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees quantities that
    /// another one left behind.
    /// </summary>
    private readonly ManualTimeProvider clock = new();
    private DataSetCopy data = null!;
    private LocalGameServer server = null!;

    private PlayerState Player => server.World.FindPlayer(1001)!;

    public Task InitializeAsync()
    {
        data = DataSetCopy.Make(documents =>
        {
            foreach (string currency in new[] { "currency4", "currency5" })
            {
                documents["item"]!["_subtypes"]![currency + "_1k"] = new JsonObject
                {
                    ["name"] = "~item_" + currency + "_1k",
                    ["category"] = new JsonObject { ["subtype"] = "category_currencyitem" },
                    ["purchasable"] = true,
                    ["item_costs"] = new JsonArray(new JsonObject
                    {
                        ["costs"] = new JsonArray(new JsonObject { ["subtype"] = "currency", ["target_subtype"] = "currency1", ["quantity"] = 10 }),
                    }),
                };
            }
        });
        server = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, TimeProvider = clock });
        server.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The copy is disposed even when stopping the server throws, so a failed stop leaves no
        // folder behind.
        try
        {
            await CheckedServer.StopAsync(server);
        }
        finally
        {
            data.Dispose();
        }
    }

    // The warehouse's next level costs 600 of currency5 and the masonry's first 300 of currency4. The cheapest
    // pack lends a tenth of itself, 100 for 1, so 400 missing cost 4 and 1 missing costs 1.
    [Theory]
    [InlineData(Upgrade, "currency5", 6000, 5400, 500)]
    [InlineData(Upgrade, "currency5", 600, 0, 500)]
    [InlineData(Upgrade, "currency5", 200, 0, 496)]
    [InlineData(Upgrade, "currency5", 599, 0, 499)]
    [InlineData(Upgrade, "currency5", 0, 0, 494)]
    [InlineData(Research, "currency4", 8000, 7700, 500)]
    [InlineData(Research, "currency4", 100, 0, 498)]
    public async Task ThePremiumPaysForWhatIsMissingAndTheHeldCostsAreTaken(string call, string currency, long held, long left, long premiumLeft)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Only the tested currency is set, so the premium starts at the seeded 500: with 200 held,
        // 400 are missing, 4 premium is taken and 496 stays.
        server.World.Update(Player, state => state["currencies"]!.AsArray().First(c => (string?)c!["subtype"] == currency)!["quantity"] = held);

        JsonObject reply = await client.SendAsync(call);

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal((left, premiumLeft), (Player.CurrencyQuantity(currency), Player.CurrencyQuantity("currency1")));
    }

    [Fact]
    public async Task TheTimeStillRuns()
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendAsync(Upgrade);

        // Skipping the time does not finish the upgrade: the level is still 1 and its end lies
        // ahead of the server's clock.
        JsonObject warehouse = Structure(6003);
        Assert.Equal(1, (int)warehouse["level"]!);
        Assert.True((long)warehouse["upgrade_ts"]! > server.UnixNow);
    }

    [Theory]
    [InlineData(Upgrade)]
    [InlineData(Research)]
    public async Task TooLittlePremiumForTheMissingPartIsRefusedAndTakesNothing(string call)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            // The entries are picked by position, so the seed's order matters: 2 premium must fall
            // short of both prices, 4 for the 400 missing of currency5 and 3 for the 300 missing
            // of currency4.
            state["currencies"]![0]!["quantity"] = 2;
            state["currencies"]![2]!["quantity"] = 0;
            state["currencies"]![3]!["quantity"] = 200;
        });

        await client.SendRefusedAsync(call, 10051, Player);
    }

    private JsonObject Structure(long uid) =>
        Player.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().First(s => (long)s["uid"]! == uid);
}

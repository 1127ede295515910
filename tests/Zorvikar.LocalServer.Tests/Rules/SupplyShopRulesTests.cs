/*
 * Buys from the supply shop through a logged-in client and checks what was paid, what was
 * received, what the shop counts as bought and how one shop follows another. The shop on show is
 * read by a player load, while holdings are read from a copy of the player's state. Each test has
 * its own server on a clock that stands still until it is advanced, so the shop changes only where
 * a test moves time to the reset.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The supply shop of the data set's player: "titanium_shop_1", paid in titanium (250 held), its two shields already
/// bought, its day over in five hours; and the shop paid in shards.
/// </summary>
public sealed class SupplyShopRulesTests : IAsyncLifetime
{
    /// <summary>
    /// Ends at an open value: callers append the bundle's name first and then the other parameters.
    /// </summary>
    private const string Buy = "/player/buy?itemcosts_id=0&supply_shop_bundle_subtype=";

    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public SupplyShopRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    private PlayerState Player => server.World.FindPlayer(1001)!;

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task ABuyPaysTheShopsPriceAndCountsWhatWasBought()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Read before buying, since the player may hold some already and only the difference
        // counts.
        long speedUps = Held("speedup_1h");

        await BuyAsync(client, "titanium_shop_1", "speedup_1h", 2);
        await BuyAsync(client, "titanium_shop_1", "speedup_1h", 1);

        // Three pieces at 20 each leave 250 - 60 = 190.
        Assert.Equal(250 - (3 * 20), Player.CurrencyQuantity("currency13"));
        Assert.Equal(speedUps + 3, Held("speedup_1h"));
        JsonObject shop = (await LoadShopAsync(client))!;
        // The two buys, of 2 and of 1, must add up to 3 and not leave only the last quantity.
        Assert.Equal(3, Bought(shop, "speedup_1h"));
        // The shields bought earlier keep their count when something else is bought.
        Assert.Equal(2, Bought(shop, "shield_8h"));
    }

    /// <summary>
    /// The six speed-ups would cost 6 * 20 = 120 of the 250 held, so that row is not refused for
    /// lack of titanium. The last row sends a target that differs from the item.
    /// </summary>
    [Theory]
    [InlineData("titanium_shop_1", "shield_8h", "shield_8h", 1)]
    [InlineData("titanium_shop_1", "speedup_1h", "speedup_1h", 6)]
    [InlineData("titanium_shop_1", "helmet_2", "helmet_2", 1)]
    [InlineData("titanium_shop_2", "speedup_15m", "speedup_15m", 1)]
    [InlineData("titanium_shop_1", "speedup_15m", "speedup_15m", 1)]
    [InlineData("titanium_shop_1", "speedup_1h", "shield_8h", 1)]
    public async Task ABuyThatIsSoldOutUnpayableNotSoldOrNotCurrentIsRefusedAndChangesNothing(string bundle, string item, string target, int quantity)
    {
        await using var client = await RuleCall.LogInAsync(server);
        await LoadShopAsync(client);

        await client.SendRefusedAsync(Buy + bundle + "&item_subtype=" + item + "&supply_shop_target_subtype=" + target + "&quantity=" + quantity, 10051, Player);
    }

    [Fact]
    public async Task AShopPaidInAnItemTakesThatItem()
    {
        // Nobody has logged in yet, so the player is fetched with FindOrMakePlayer, not through
        // the Player property. A generation time of now starts the shop's day afresh, so it is
        // still current when the buy arrives.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state[SupplyShopRules.BundleKey] = new JsonObject
        {
            ["type"] = "supply_shop_bundle", ["subtype"] = "supply_shop_bundle", ["bundle"] = "shard_shop_1",
            ["generation_ts"] = clock.GetUtcNow().ToUnixTimeSeconds(), ["bought_quantity"] = new JsonArray(),
        });
        await using var client = await RuleCall.LogInAsync(server);
        long shards = Held("shard_tobrin");

        await BuyAsync(client, "shard_shop_1", "chest_small", 2);

        // Two chests take 6 shards, 3 for each.
        Assert.Equal(shards - 6, Held("shard_tobrin"));
    }

    [Fact]
    public async Task AfterItsDayTheNextShopOfTheGroupStandsInItsPlaceWithNothingBoughtAndTheNextResetADayOn()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long reset = (long)(await LoadShopAsync(client))!["_next_reset"]!;

        // Moves the clock exactly onto the reset, so the old shop must already be gone in that
        // second.
        clock.Advance(TimeSpan.FromSeconds(reset - clock.GetUtcNow().ToUnixTimeSeconds()));
        JsonObject shop = (await LoadShopAsync(client))!;

        Assert.Equal(("titanium_shop_2", reset + SupplyShopRules.ResetSeconds), ((string?)shop["subtype"], (long)shop["_next_reset"]!));
        Assert.Empty(Player.Copy()[SupplyShopRules.BundleKey]!["bought_quantity"]!.AsArray());
        // The same item could be bought from this shop before the reset. It is refused now because
        // the shop is no longer the current one.
        await client.SendRefusedAsync(Buy + "titanium_shop_1&item_subtype=speedup_1h&supply_shop_target_subtype=speedup_1h&quantity=1", 10051, Player);
    }

    private static async Task BuyAsync(RuleCall client, string bundle, string item, int quantity)
    {
        JsonObject reply = await client.SendAsync(Buy + bundle + "&item_subtype=" + item + "&supply_shop_target_subtype=" + item + "&quantity=" + quantity);
        Assert.Equal("success", (string?)reply["type"]);
    }

    // The shop as the client's reload reads it, and the bundle's bought quantities beside it.
    private static async Task<JsonObject?> LoadShopAsync(RuleCall client)
    {
        JsonObject reply = await client.SendAsync("/player/load?fields[]=_supply_shop&fields[]=_supply_shop_bundle");
        JsonNode result = reply["data"]!["result"]!;
        JsonObject shop = result[SupplyShopRules.ShopKey]!.AsObject();
        // A JsonNode can have only one parent, so the list must be cloned before it is attached to
        // the shop. The "bought" key is added here for the tests.
        shop["bought"] = result[SupplyShopRules.BundleKey]!["bought_quantity"]!.DeepClone();
        return shop;
    }

    /// <summary>
    /// Adds up the matching records, so it does not matter whether repeated buys share one. An item
    /// never bought gives 0.
    /// </summary>
    private static long Bought(JsonObject shop, string item) =>
        shop["bought"]!.AsArray().OfType<JsonObject>().Where(r => (string?)r["target_subtype"] == item).Sum(r => (long)r["quantity"]!);

    /// <summary>
    /// Sums over the records of the item, and gives 0 when the player holds none.
    /// </summary>
    private long Held(string item) => Player.Copy()["items"]!.AsArray().OfType<JsonObject>().Where(i => (string?)i["subtype"] == item).Sum(i => (long)i["quantity"]!);
}

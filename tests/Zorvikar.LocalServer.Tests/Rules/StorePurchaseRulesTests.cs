using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>"/player/purchase" takes only the store's signed receipts of this buyer and purchase; "/player/purchase_for_costs" sells a sale for its costs.</summary>
public sealed class StorePurchaseRulesTests : IAsyncLifetime
{
    private readonly StoreReceiptFactory receipts = new();
    private readonly LocalGameServer server;

    // The key the store gives the server in place of the receipts' own, once a test changes it.
    private string? storeKey;

    public StorePurchaseRulesTests()
    {
        server = CheckedServer.New(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, StorePublicKey = () => storeKey ?? receipts.PublicKey });
    }

    private PlayerState Player => server.World.FindPlayer(1001)!;

    public Task InitializeAsync()
    {
        server.Start();
        server.World.FindOrMakePlayer(1001);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await CheckedServer.StopAsync(server);
        receipts.Dispose();
    }

    [Fact]
    public async Task ASignedReceiptIsGrantedOnceWithItsSalesMultiplierAndSentAgainIsAnsweredWithoutASecondGrant()
    {
        WithoutSales();
        AddSale(new JsonObject { ["type"] = "sale", ["subtype"] = "double_gems", ["target_purchase"] = "gem_pack_small", ["sku_overwrite"] = "gem_pack_sale", ["premium_multiply"] = 2.0 });
        await using var client = await RuleCall.LogInAsync(server);
        long gems = Player.CurrencyQuantity("currency1");
        string receipt = receipts.Sign(receipts.Data("gem_pack_sale", "gem_pack_small", 1001));

        Assert.Equal("success", (string?)(await SkipEvents(client, StoreReceiptFactory.Call("gem_pack_small", receipt)))["type"]);
        JsonObject again = await SkipEvents(client, StoreReceiptFactory.Call("gem_pack_small", receipt));

        // The grant waits in the purchase's one inbox record until the buyer collects it, and is collected once.
        Assert.Equal("success", (string?)again["type"]);
        Assert.Equal(gems, Player.CurrencyQuantity("currency1"));
        JsonObject filed = PurchaseRecords(Player).Single();
        Assert.Equal(200L, (long)filed["reward"]!["currencies"]![0]!["quantity"]!);
        Assert.Equal("success", (string?)(await SkipEvents(client, "/player/collect_notification?notification_id=" + filed["id"]))["type"]);
        await client.SendRefusedAsync("/player/collect_notification?notification_id=" + filed["id"], 10051, Player);
        Assert.Equal(gems + 200, Player.CurrencyQuantity("currency1"));
        JsonObject sale = Player.Copy()["sales"]!.AsArray().OfType<JsonObject>().Single();
        Assert.Equal((true, 1L), ((bool)sale["purchased"]!, (long)sale["purchase_count"]!));
        Assert.DoesNotContain(receipt, Player.Copy().ToJsonString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("builder_bundle", "builders", null)]
    [InlineData("research_bundle", "researchers", "war_chest")]
    public async Task APacksPermanentBuffAndCacheAreTheBuyersOnceItsInboxRecordIsCollected(string pack, string buff, string? cache)
    {
        await using var client = await RuleCall.LogInAsync(server);
        int cachesBefore = Player.Copy()["caches"]?.AsArray().Count ?? 0;

        Assert.Equal("success", (string?)(await SkipEvents(client, StoreReceiptFactory.Call(pack, receipts.Sign(receipts.Data(pack, pack, 1001)))))["type"]);
        JsonObject filed = PurchaseRecords(Player).Single();
        Assert.Equal("success", (string?)(await SkipEvents(client, "/player/collect_notification?notification_id=" + filed["id"]))["type"]);

        JsonObject granted = Player.Copy()["buffs"]!.AsArray().OfType<JsonObject>().Last(b => (string?)b["subtype"] == buff);
        Assert.Equal((true, 0L), ((bool)granted["permanent"]!, (long)granted["expire_ts"]!));
        JsonObject[] caches = [.. Player.Copy()["caches"]?.AsArray().OfType<JsonObject>() ?? []];
        Assert.Equal(cache == null ? cachesBefore : cachesBefore + 1, caches.Length);
        if (cache != null)
        {
            Assert.Equal(cache, (string?)caches[^1]["subtype"]);
        }
    }

    // The server checks each receipt with the key the store gives it now, not one it checked with before.
    [Fact]
    public async Task OnceTheStoresKeyChangesAReceiptSignedWithTheOldOneIsRefused()
    {
        using var replacement = System.Security.Cryptography.ECDsa.Create(System.Security.Cryptography.ECCurve.NamedCurves.nistP256);
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Equal("success", (string?)(await SkipEvents(client, StoreReceiptFactory.Call("gem_pack_small", receipts.Sign(receipts.Data("gem_pack_small", "gem_pack_small", 1001)))))["type"]);
        Assert.Equal("event", (string?)(await client.ReceiveAsync())["type"]);

        storeKey = Convert.ToBase64String(replacement.ExportSubjectPublicKeyInfo());

        await client.SendRefusedAsync(StoreReceiptFactory.Call("gem_pack_small", receipts.Sign(receipts.Data("gem_pack_small", "gem_pack_small", 1001))), 10052, Player);
        Assert.Equal("success", (string?)(await SkipEvents(client, StoreReceiptFactory.Call("gem_pack_small", receipts.Sign(receipts.Data("gem_pack_small", "gem_pack_small", 1001), replacement))))["type"]);
        Assert.Equal(2, PurchaseRecords(Player).Count());
    }

    public static TheoryData<string, int> Refusals => new()
    {
        { "forged signature", 10052 },
        { "not yet paid", 10052 },
        { "another game", 10052 },
        { "another buyer", 10052 },
        { "a cheaper product", 10052 },
        { "the old stand-in receipt", 10052 },
        { "empty receipt", 10016 },
        { "parameters out of order", 10003 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AReceiptTheStoreDidNotSignForThisBuyerAndPurchaseIsRefusedAndGrantsNothing(string @case, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);
        JsonObject data = receipts.Data("gem_pack_small", "gem_pack_small", 1001);
        string call = @case switch
        {
            "forged signature" => StoreReceiptFactory.Call("gem_pack_small", Forged(data)),
            "not yet paid" => StoreReceiptFactory.Call("gem_pack_small", receipts.Sign(With(data, "purchaseState", 1))),
            "another game" => StoreReceiptFactory.Call("gem_pack_small", receipts.Sign(With(data, "packageName", "com.other.game"))),
            "another buyer" => StoreReceiptFactory.Call("gem_pack_small", receipts.Sign(With(data, "obfuscatedAccountId", StoreReceiptFactory.AccountOf(1002)))),
            "a cheaper product" => StoreReceiptFactory.Call("gem_pack_small", receipts.Sign(With(data, "productId", "supply_crate"))),
            "the old stand-in receipt" => StoreReceiptFactory.Call("gem_pack_small", "standin-receipt:gem_pack_small"),
            "empty receipt" => StoreReceiptFactory.Call("gem_pack_small", string.Empty),
            _ => "/player/purchase?receipt=" + Uri.EscapeDataString(receipts.Sign(data)) + "&purchase_subtype=gem_pack_small&receipt_type=google_play&deferred=0",
        };

        await client.SendRefusedAsync(call, code, Player);
    }

    public static TheoryData<string, string, int> SaleRefusals => new()
    {
        { "its sale's own product, bought out", "gem_pack_sale", 10024 },
        { "the purchase's product, its only sale bought out", "gem_pack_small", 10024 },
        { "its sale's own product, expired", "gem_pack_sale", 10023 },
        { "an unlock-only purchase without a sale", "titanium_pack", 10022 },
    };

    [Theory]
    [MemberData(nameof(SaleRefusals))]
    public async Task ASignedReceiptForASaleTheServersCopyNoLongerOffersIsRefusedAndGrantsNothing(string @case, string product, int code)
    {
        WithoutSales();
        string purchase = product == "titanium_pack" ? "titanium_pack" : "gem_pack_small";
        if (product != "titanium_pack")
        {
            var sale = new JsonObject { ["type"] = "sale", ["subtype"] = "gems_once", ["target_purchase"] = "gem_pack_small", ["purchase_limit"] = 1 };
            if (product == "gem_pack_sale")
            {
                sale["sku_overwrite"] = "gem_pack_sale";
            }

            if (@case.EndsWith("expired", StringComparison.Ordinal))
            {
                sale["expire_ts"] = server.UnixNow - (2 * 86400);
            }
            else
            {
                (sale["purchased"], sale["purchase_count"]) = (true, 1);
            }

            AddSale(sale);
        }

        await using var client = await RuleCall.LogInAsync(server);
        string receipt = receipts.Sign(receipts.Data(product, purchase, 1001));

        await client.SendRefusedAsync(StoreReceiptFactory.Call(purchase, receipt), code, Player);
        Assert.Empty(PurchaseRecords(Player));
    }

    [Fact]
    public async Task ASaleForCostsTakesItsCostsAndGrantsAndABoughtOrMissingOneIsRefused()
    {
        WithoutSales();
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendRefusedAsync("/player/purchase_for_costs?purchase_subtype=supply_crate", 10022, Player);
        AddSale(new JsonObject
        {
            ["type"] = "sale", ["subtype"] = "crate_sale", ["target_purchase"] = "supply_crate",
            ["costs"] = new JsonArray(new JsonObject { ["type"] = "cost", ["subtype"] = "currency", ["target_subtype"] = "currency1", ["quantity"] = 50 }),
        });
        long gems = Player.CurrencyQuantity("currency1");
        long metal = Player.CurrencyQuantity("currency3");

        Assert.Equal("success", (string?)(await client.SendAsync("/player/purchase_for_costs?purchase_subtype=supply_crate"))["type"]);

        Assert.Equal((gems - 50, metal + 500), (Player.CurrencyQuantity("currency1"), Player.CurrencyQuantity("currency3")));
        await client.SendRefusedAsync("/player/purchase_for_costs?purchase_subtype=supply_crate", 10024, Player);
    }

    [Fact]
    public async Task TheDataSetsCostSaleIsSoldOnceForItsCosts()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long gems = Player.CurrencyQuantity("currency1");

        Assert.Equal("success", (string?)(await client.SendAsync("/player/purchase_for_costs?purchase_subtype=supply_crate"))["type"]);

        Assert.Equal(gems - 50, Player.CurrencyQuantity("currency1"));
        await client.SendRefusedAsync("/player/purchase_for_costs?purchase_subtype=supply_crate", 10024, Player);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AGrantedPurchaseFilesOneInboxRecordThatCarriesTheRewardOnlyWhenPurchasesAreGrantedThroughIt(bool throughInbox)
    {
        using DataSetCopy? data = throughInbox ? null : DataSetCopy.Make(_ => { }, config => config["game"]!["purchase_notifications"] = false);
        LocalGameServer target = server;
        if (data != null)
        {
            target = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, StorePublicKey = () => receipts.PublicKey });
            target.Start();
        }

        try
        {
            PlayerState buyer = target.World.FindOrMakePlayer(1001)!;
            long gems = buyer.CurrencyQuantity("currency1");
            await using var client = await RuleCall.LogInAsync(target);
            string receipt = receipts.Sign(receipts.Data("gem_pack_small", "gem_pack_small", 1001));

            JsonObject reply = await client.SendAsync(StoreReceiptFactory.Call("gem_pack_small", receipt));
            List<JsonNode> pushed = await client.PushesAfterAsync(reply);
            await SkipEvents(client, StoreReceiptFactory.Call("gem_pack_small", receipt));

            JsonObject filed = PurchaseRecords(buyer).Single();
            Assert.Equal(("misc", throughInbox), ((string?)filed["subtype"], filed.ContainsKey("reward")));
            Assert.Equal(["source=purchase", "purchase_subtype=gem_pack_small"], filed["data"]!.AsArray().Select(d => $"{d!["key"]}={d["value"]}"));
            JsonNode notice = Assert.Single(pushed, e => (string?)e["type"] == "player_notification");
            Assert.True(JsonNode.DeepEquals(filed, notice["data"]!["notification"]));
            // Only a purchase granted at once is announced as granted.
            Assert.Equal(throughInbox ? 0 : 1, pushed.Count(e => (string?)e["type"] == "player_purchase"));
            Assert.Equal(throughInbox ? gems : gems + 100, buyer.CurrencyQuantity("currency1"));
        }
        finally
        {
            if (data != null)
            {
                await CheckedServer.StopAsync(target);
            }
        }
    }

    private static IEnumerable<JsonObject> PurchaseRecords(PlayerState player) =>
        player.Copy()["notifications"]!.AsArray().OfType<JsonObject>().Where(n => n["reward_source"]?.ToString() == "17");

    [Fact]
    public async Task ARefreshOffersEveryOpenSaleOnceAndNoneThatIsBoughtOutOrExpired()
    {
        WithoutSales();
        AddSale(new JsonObject { ["type"] = "sale", ["subtype"] = "open_sale", ["target_purchase"] = "gem_pack_small" });
        AddSale(new JsonObject { ["type"] = "sale", ["subtype"] = "sold_sale", ["target_purchase"] = "supply_crate", ["purchased"] = true });
        AddSale(new JsonObject { ["type"] = "sale", ["subtype"] = "old_sale", ["target_purchase"] = "supply_crate", ["expire_ts"] = 1 });
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/update_sales?required_event=daily_offer");
        List<JsonNode> pushed = await client.PushesAfterAsync(reply);

        Assert.Equal(["open_sale"], pushed.Where(e => (string?)e["type"] == "player_sale").Select(e => (string?)e["data"]!["sale_received"]!["subtype"]));
        await client.SendRefusedAsync("/player/update_sales?target=1002", 10003, Player);
    }

    // Joining the running pass offers its two premium offers, lasting as long as the pass, unless the premium track is held.
    [Theory]
    [InlineData(false, new[] { "season_one_premium", "season_one_fast_track" })]
    [InlineData(true, new string[0])]
    public async Task JoiningThePassOffersItsPremiumOffersOnceWhileItsPremiumTrackIsNotHeld(bool premiumHeld, string[] offered)
    {
        WithoutSales();
        server.World.Update(Player, state => state["battle_pass_contrib"] = new JsonArray(new JsonObject
        {
            ["subtype"] = "battle_pass_contrib", ["battle_pass"] = 7001L, ["points"] = 0L, ["premium"] = premiumHeld,
            ["claimed_tier"] = 0L, ["claimed_premium_tier"] = 0L, ["end_ts"] = 2082585600L,
        }));
        await using var client = await RuleCall.LogInAsync(server);

        List<JsonNode> pushed = await client.PushesAfterAsync(await client.SendAsync("/player/join_active_battle_passes"));
        List<JsonNode> again = await client.PushesAfterAsync(await client.SendAsync("/player/join_active_battle_passes"));

        Assert.Equal(offered, pushed.Where(e => (string?)e["type"] == "player_sale").Select(e => (string?)e["data"]!["sale_received"]!["subtype"]));
        Assert.DoesNotContain(again, e => (string?)e["type"] == "player_sale");
        JsonObject[] held = [.. Player.Copy()["sales"]!.AsArray().OfType<JsonObject>()];
        Assert.Equal(offered, held.Select(sale => (string?)sale["subtype"]));
        long passEnd = (long)Player.Copy()["_battle_passes"]!["active"]![0]!["end_ts"]!;
        Assert.All(held, sale => Assert.Equal(passEnd, (long)sale["expire_ts"]!));
        Assert.Equal(offered.Length == 0 ? [] : ["battle_pass_premium", "battle_pass_fast_track"], held.Select(sale => (string?)sale["target_purchase"]));
    }

    private static async Task<JsonObject> SkipEvents(RuleCall client, string call)
    {
        JsonObject reply = await client.SendAsync(call);
        while ((string?)reply["type"] == "event")
        {
            reply = await client.ReceiveAsync();
        }

        return reply;
    }

    private static JsonObject With(JsonObject data, string key, JsonNode value)
    {
        var copy = (JsonObject)data.DeepClone();
        copy[key] = value;
        return copy;
    }

    private string Forged(JsonObject data)
    {
        using var other = System.Security.Cryptography.ECDsa.Create(System.Security.Cryptography.ECCurve.NamedCurves.nistP256);
        return receipts.Sign(data, other);
    }

    // The seeded player holds the data set's sales; these cases start from none.
    private void WithoutSales() => server.World.Update(Player, state => state["sales"] = new JsonArray());

    private void AddSale(JsonObject sale) =>
        server.World.Update(Player, state =>
        {
            if (state["sales"] is not JsonArray sales)
            {
                state["sales"] = sales = [];
            }

            sales.Add(sale);
        });
}

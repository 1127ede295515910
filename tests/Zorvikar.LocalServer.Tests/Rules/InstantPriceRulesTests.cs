using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// What paying at once costs, on a data set that sells a quarter-hour speed-up for 30 beside the hour's 100
/// and packs of 1000 of food and wood for 10: the bands of the time, an upgrade bought outright, and troops.
/// </summary>
public sealed class InstantPriceRulesTests : IAsyncLifetime
{
    private readonly ManualTimeProvider clock = new();
    private DataSetCopy data = null!;
    private LocalGameServer server = null!;

    private PlayerState Player => server.World.FindPlayer(1001)!;

    public Task InitializeAsync()
    {
        data = DataSetCopy.Make(documents =>
        {
            JsonNode items = documents["item"]!["_subtypes"]!;
            items["speedup_15m"]!["item_costs"] = Price(30);
            foreach (string currency in new[] { "currency3", "currency5" })
            {
                items[currency + "_1k"] = new JsonObject
                {
                    ["name"] = "~item_" + currency + "_1k",
                    ["category"] = new JsonObject { ["subtype"] = "category_currencyitem" },
                    ["purchasable"] = true,
                    ["item_costs"] = Price(10),
                };
            }
        });
        server = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, TimeProvider = clock });
        server.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        try
        {
            await CheckedServer.StopAsync(server);
        }
        finally
        {
            data.Dispose();
        }
    }

    // Four quarter-hours cost more than the hour, so past 2700 s the hour is the cheaper buy: 3000 s left
    // take one hour (100), not four quarters (120).
    [Theory]
    [InlineData(3000, 400)]
    [InlineData(2700, 410)]
    [InlineData(900, 470)]
    public async Task FinishingARunningUpgradeBuysTheCheaperBandsOfTime(long left, long premiumLeft)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Without a ladder nothing comes off the time, so the whole of it is priced.
        server.World.Update(Player, state =>
        {
            state.Remove("vip_levels");
            StructureIn(state, 6003)["upgrade_ts"] = server.UnixNow + left;
        });

        await client.SendAsync("/structure/instant_upgrade?structure_uid=6003&current_level=1");

        Assert.Equal(premiumLeft, Player.CurrencyQuantity("currency1"));
        Assert.Equal(2, (int)StructureIn(Player.Copy(), 6003)["level"]!);
    }

    // A VIP ladder in the player's snapshot takes its allowance off the time left, as the client's speed-up window
    // prices it: the base of 300 s, and while VIP runs the 600 s of the level 1000 points reach. Without a ladder the
    // whole time is paid.
    [Theory]
    [InlineData("structure", 2400, true, true, 440)] // 1500 s: two quarter-hours
    [InlineData("structure", 2400, true, false, 410)] // 2400 s: three quarter-hours
    [InlineData("structure", 1200, false, true, 470)] // 900 s: one quarter-hour
    [InlineData("research", 2400, true, true, 440)]
    [InlineData("research", 2400, true, false, 410)]
    public async Task FinishingARunningUpgradePaysOnlyTheTimePastTheVipAllowance(string kind, long left, bool vip, bool ladder, long premiumLeft)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            state["vip_complete_base"] = 300;
            state["vip_points"] = 1000;
            state["vip_expire_ts"] = vip ? server.UnixNow + 3600 : 0;
            if (ladder)
            {
                state["vip_levels"] = new JsonArray(VipLevel(0, 300), VipLevel(1000, 600));
            }
            else
            {
                state.Remove("vip_levels");
            }

            Running(state, kind)["upgrade_ts"] = server.UnixNow + left;
        });

        JsonObject reply = await client.SendAsync(kind == "structure"
            ? "/structure/instant_upgrade?structure_uid=6003&current_level=1"
            : "/research/instant_upgrade?research_subtype=drill&current_level=0");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal(premiumLeft, Player.CurrencyQuantity("currency1"));
        Assert.Equal((kind == "structure" ? 2 : 1, "0"), ((int)Running(Player.Copy(), kind)["level"]!, Running(Player.Copy(), kind)["upgrade_ts"]!.ToJsonString()));
    }

    // The warehouse's next level takes 240 s (a quarter-hour, 30) and 600 wood. Bought outright, the time past
    // the instant-finish allowance and the missing wood are paid (400 lacking cost 4), and the held wood is
    // taken. With VIP levels in the player's snapshot, its base of 300 s, or a running VIP's first level of
    // 300 s, covers the whole time; without any, as the client prices it, nothing comes off.
    [Theory]
    [InlineData(200, 0, false, true, 466)]
    [InlineData(6000, 0, false, true, 470)]
    [InlineData(200, 300, false, true, 496)]
    [InlineData(200, 0, true, true, 496)]
    [InlineData(200, 300, true, false, 466)]
    public async Task AnUpgradeBoughtOutrightPaysItsTimePastTheAllowanceAndTheMissingResourcesAndTakesTheHeldOnes(long wood, long allowance, bool vip, bool levels, long premiumLeft)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            Currency(state, "currency5")["quantity"] = wood;
            state["vip_complete_base"] = allowance;
            state["vip_expire_ts"] = vip ? server.UnixNow + 3600 : 0;
            if (levels)
            {
                state["vip_levels"] = new JsonArray(VipLevel(0, 300), VipLevel(1000, 600));
            }
            else
            {
                state.Remove("vip_levels");
            }
        });

        JsonObject reply = await client.SendAsync("/structure/instant_upgrade?structure_uid=6003&current_level=1");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal((premiumLeft, Math.Max(wood - 600, 0)), (Player.CurrencyQuantity("currency1"), Player.CurrencyQuantity("currency5")));
        JsonObject warehouse = StructureIn(Player.Copy(), 6003);
        Assert.Equal((2, "0"), ((int)warehouse["level"]!, warehouse["upgrade_ts"]!.ToJsonString()));
    }

    // One gem short: the warehouse's next level bought outright (30 for the time, 4 for the missing wood), and a
    // farm built at once (30 for its time, its wood held).
    [Theory]
    [InlineData("/structure/instant_upgrade?structure_uid=6003&current_level=1", 33)]
    [InlineData("/city/instant_build?city_uid=5001&structure_subtype=farm&position=4", 29)]
    public async Task AnUpgradeOrBuildAtOnceWithTooLittlePremiumIsRefusedAndTakesNothing(string call, long gems)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            Currency(state, "currency1")["quantity"] = gems;
            Currency(state, "currency5")["quantity"] = 200;
            state["vip_complete_base"] = 0;
        });

        await client.SendRefusedAsync(call, 10051, Player);
    }

    // A farm's first level takes 30 s and 100 wood. Built at once, it is priced as an upgrade bought outright:
    // the time past the allowance (a quarter-hour, 30) and the missing wood (100 lacking cost 1), the held wood
    // taken. With VIP levels the base of 300 s covers the 30 s; a base of 10 s leaves 20 s to pay.
    [Theory]
    [InlineData(200, 300, true, 500, 100)]
    [InlineData(0, 300, true, 499, 0)]
    [InlineData(200, 300, false, 470, 100)]
    [InlineData(200, 10, true, 470, 100)]
    public async Task AStructureBuiltAtOncePaysItsTimePastTheAllowanceAndTheMissingResourcesAndTakesTheHeldOnes(long wood, long allowance, bool levels, long premiumLeft, long woodLeft)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            Currency(state, "currency5")["quantity"] = wood;
            state["vip_complete_base"] = allowance;
            state["vip_expire_ts"] = 0;
            if (levels)
            {
                state["vip_levels"] = new JsonArray(VipLevel(0, 0), VipLevel(1000, 600));
            }
            else
            {
                state.Remove("vip_levels");
            }
        });

        JsonObject reply = await client.SendAsync("/city/instant_build?city_uid=5001&structure_subtype=farm&position=4");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal((premiumLeft, woodLeft), (Player.CurrencyQuantity("currency1"), Player.CurrencyQuantity("currency5")));
        JsonObject farm = StructureIn(Player.Copy(), (long)reply["data"]!["uid"]!);
        Assert.Equal((1, "0"), ((int)farm["level"]!, farm["upgrade_ts"]!.ToJsonString()));
    }

    // Ten foot soldiers take 200 food and 300 s; with 100 food held, the missing 100 cost 1 at the packs'
    // tenth. Skipping the time pays for the food alone; at once adds the time, a quarter-hour (30).
    [Theory]
    [InlineData("&skip_time=1", 499)]
    [InlineData("", 469)]
    public async Task TroopsPaidAtOncePayForTheMissingCostsAndTheTimeUnlessItIsSkipped(string skip, long premiumLeft)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => Currency(state, "currency3")["quantity"] = 100);

        JsonObject reply = await client.SendAsync("/structure/instant_produce_multi?structure_uid=6004&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=10" + skip);

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal((premiumLeft, 0L), (Player.CurrencyQuantity("currency1"), Player.CurrencyQuantity("currency3")));
    }

    // A command line may give one unit twice: ten and ten foot soldiers take 200 food each. The 200 held cover
    // only the first; the second's 200 are missing and cost 2 at the packs' tenth, on top of any time.
    [Theory]
    [InlineData("&skip_time=1", 498)]
    [InlineData("", 468)]
    public async Task TwoCostsOfOneCurrencyAreCoveredByTheHoldingOnlyOnce(string skip, long premiumLeft)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => Currency(state, "currency3")["quantity"] = 200);

        JsonObject reply = await client.SendAsync("/structure/instant_produce_multi?structure_uid=6004"
            + "&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=10&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=10" + skip);

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal((premiumLeft, 0L), (Player.CurrencyQuantity("currency1"), Player.CurrencyQuantity("currency3")));
    }

    // Trained on the clock, the same two lines need 400 food together; 300 held is refused, not 20 troops for 300.
    [Fact]
    public async Task TwoCostsOfOneCurrencyTrainedOnTheClockNeedTheirSumHeld()
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => Currency(state, "currency3")["quantity"] = 300);

        await client.SendRefusedAsync("/structure/produce_multi?structure_uid=6004"
            + "&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=10&unit_subtypes%5B%5D=infantry_t1&unit_quantities%5B%5D=10", Refusal.Sync, Player);
    }

    private static JsonArray Price(long premium) => new(new JsonObject
    {
        ["costs"] = new JsonArray(new JsonObject { ["subtype"] = "currency", ["target_subtype"] = "currency1", ["quantity"] = premium }),
    });

    private static JsonObject Currency(JsonNode state, string subtype) =>
        state["currencies"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["subtype"] == subtype);

    private static JsonObject StructureIn(JsonNode state, long uid) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().First(s => (long)s["uid"]! == uid);

    private static JsonObject Running(JsonNode state, string kind) => kind == "structure"
        ? StructureIn(state, 6003)
        : state["research"]!.AsArray().OfType<JsonObject>().First(r => (string?)r["subtype"] == "drill");

    private static JsonObject VipLevel(long points, long seconds) => new() { ["points_required"] = points, ["instant_finish_seconds"] = seconds };
}

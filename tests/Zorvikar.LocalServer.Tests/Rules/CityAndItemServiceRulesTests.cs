/*
 * Checks that service commands which break a rule are refused with the expected code, and that a
 * skin put on moves from the inventory to the city. xUnit builds a new instance for each test
 * case, so each one starts its own server in InitializeAsync, stops it in DisposeAsync and leaves
 * no change to the next. A test logs a client in, edits player 1001 through World.Update where the
 * case needs it, sends one command and judges the reply and the server's copy. The two-cost test
 * runs a second server, because it needs a data set of its own.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The collection, purchase, equipment, city item, drone and player service rules refusing what breaks them.</summary>
public sealed class CityAndItemServiceRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// The lookup runs again on each use, and the ! relies on the started server knowing player
    /// 1001.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Theory]
    [InlineData("/structure/collect?structure_uid=6001", 10051)]
    [InlineData("/player/buy?item_subtype=helmet_1&quantity=1&itemcosts_id=0", 10051)]
    [InlineData("/player/buy?item_subtype=helmet_2&quantity=1&itemcosts_id=3", 10051)]
    [InlineData("/player/buy?item_subtype=helmet_2&quantity=100&itemcosts_id=0", 10051)]
    [InlineData("/player/buy?item_subtype=speedup_1h&quantity=1&itemcosts_id=0&supply_shop_target_subtype=speedup_1h&supply_shop_bundle_subtype=titanium_shop_2", 10051)]
    [InlineData("/hero/equip?hero_uid=7001&item_subtype=helmet_1&level=0", 10051)]
    [InlineData("/hero/equip_multi?hero_uid=7001&item_subtypes[]=helmet_2&levels[]=0", 10051)]
    [InlineData("/hero/equip_multi?hero_uid=7001&item_subtypes[]=helmet_1", 10003)]
    [InlineData("/hero/unequip?hero_uid=7001&index=4", 10051)]
    [InlineData("/player/upgrade_item?item_subtype=helmet_1&level=0", 10051)]
    [InlineData("/city/upgrade_item?city_uid=5001&index=0", 10051)]
    [InlineData("/city/equip?city_uid=5001&item_subtype=skin_desert&level=0", 10051)]
    [InlineData("/city/demolish?city_uid=5001", 10051)]
    [InlineData("/city/instant_finish?city_uid=5001&productionqueue_subtype=none", 10051)]
    [InlineData("/city/activate_location_grant?city_uid=5001&target_uid=999&title_subtype=duke", 10030)]
    [InlineData("/structure/drone_start?structure_uid=6003&drone_mission_subtype=scout_8h", 10051)]
    [InlineData("/structure/vip_complete?structure_uid=6001", 10051)]
    [InlineData("/player/join_mailing_list?email_address=nope", 10051)]
    [InlineData("/player/mark_notifications_read?notification_category=9", 10003)]
    public async Task ACallThatBreaksItsRuleIsRefusedWithItsCodeAndChangesNothing(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(call, code, Player);
    }

    [Fact]
    public async Task ASkinPutOnTakesTheCitysSlotAndLeavesTheInventory()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The city gets one empty city_skin slot and the inventory one skin at level 0, to match
        // level=0 in the command. Without this step the same command is refused with 10051, as the
        // theory's /city/equip row shows.
        server.World.Update(Player, state =>
        {
            state["cities"]![0]!["slots"] = new JsonArray(new JsonObject { ["subtype"] = "city_skin" });
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "skin_desert", ["quantity"] = 1, ["level"] = 0 });
        });

        JsonObject reply = await client.SendAsync("/city/equip?city_uid=5001&item_subtype=skin_desert&level=0");

        Assert.Equal("success", (string?)reply["type"]);
        JsonObject city = Player.Copy()["cities"]![0]!.AsObject();
        Assert.Equal("skin_desert", (string?)Assert.Single(city["equipped"]!.AsArray())!["subtype"]);
        // Either outcome passes for the skin that was used: its entry removed, or kept with a
        // quantity written as exactly 0.
        Assert.DoesNotContain(Player.Copy()["items"]!.AsArray(), item => (string?)item!["subtype"] == "skin_desert" && item["quantity"]!.ToJsonString() != "0");
    }
    // An item priced at two lines of one currency needs both held together: 400 held pays for neither half twice.
    [Fact]
    public async Task AnItemPricedAtTwoCostsOfOneCurrencyNeedsTheirSumHeld()
    {
        // The price is changed in a copy of the data set, which the second server reads through
        // DataDirectory. The using declaration disposes it at the end of the method, after the
        // finally block has stopped that server.
        using var data = DataSetCopy.Make(documents => documents["item"]!["_subtypes"]!["shield_1h"]!["item_costs"] = new JsonArray(new JsonObject
        {
            ["costs"] = new JsonArray(
                new JsonObject { ["subtype"] = "currency", ["target_subtype"] = "currency8", ["quantity"] = 300 },
                new JsonObject { ["subtype"] = "currency", ["target_subtype"] = "currency8", ["quantity"] = 300 }),
        }));
        var own = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder });
        own.Start();
        try
        {
            await using var client = await RuleCall.LogInAsync(own);
            PlayerState player = own.World.FindPlayer(1001)!;
            // The price adds up to 300 + 300 = 600, so 400 passes a check of either line alone and
            // fails only a check of the sum. First throws if the player has no currency8 entry, so
            // a missing seed cannot pass as a refusal.
            own.World.Update(player, state => state["currencies"]!.AsArray().OfType<JsonObject>().First(c => (string?)c["subtype"] == "currency8")["quantity"] = 400);

            await client.SendRefusedAsync("/player/buy?item_subtype=shield_1h&quantity=1&itemcosts_id=0", 10051, player);
        }
        finally
        {
            await CheckedServer.StopAsync(own);
        }
    }
}

/*
 * Sends carrier commands as player 1001 and checks both the reply and the state the server then
 * holds. The tests cover buying, overflow, destroying, levels, ranks, experience items and
 * guarding a city. xUnit makes a new instance of the class for each case, so each has its own
 * server and may change the player freely. Where a rule needs a special state, the test logs in,
 * writes that state through World.Update and only then sends the command. Expected amounts are
 * absolute numbers and so depend on the data set's starting player.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The carrier rules against the data set's player, who holds two carriers and room for five.</summary>
public sealed class CarrierRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    /// <summary>
    /// Asks the server's state again at each use, so a roster read before a command must not be
    /// used to judge what the command did.
    /// </summary>
    private JsonArray Roster => Player.Copy()["march_carriers"]!.AsArray();

    /// <summary>
    /// The codes fall into two groups: 10003 for a parameter that is missing, unreadable or, when
    /// buying, a quantity of 0, and 10051 for a readable command that a rule turns down.
    /// </summary>
    [Theory]
    [InlineData("/player/buy_carrier?carrier_subtype=pellan_emberwing&level=1&quantity=11", 10051)]
    [InlineData("/player/buy_carrier?carrier_subtype=pellan_emberwing&level=0", 10051)]
    [InlineData("/player/buy_carrier?carrier_subtype=griffin&level=1", 10051)]
    [InlineData("/player/buy_carrier?carrier_subtype=pellan_emberwing&level=1&quantity=0", 10003)]
    [InlineData("/carrier/upgrade?carrier_id=9&carrier_subtype=pellan_emberwing", 10051)]
    [InlineData("/carrier/rank_up?carrier_id=2", 10003)]
    [InlineData("/carrier/revive?carrier_id=1", 10051)]
    [InlineData("/carrier/destroy", 10003)]
    [InlineData("/player/destroy_overflow_carrier", 10051)]
    [InlineData("/player/claim_overflow_carrier?carrier_id=0", 10051)]
    [InlineData("/player/remove_city_carrier?city_uid=5001", 10051)]
    [InlineData("/carrier/item?carrier_id=1&carrier_subtype=pellan_frostmane&item_subtype=carrier_change", 10051)]
    public async Task ABadCarrierCommandIsRefusedWithItsCodeAndChangesNothing(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        // Only the rank_up row contains this text; it is sent with the id x, which is no number
        // and so answers 10003. The other rows go out as written.
        await client.SendRefusedAsync(call.Replace("rank_up?carrier_id=2", "rank_up?carrier_id=x", StringComparison.Ordinal), code, Player);
    }

    [Fact]
    public async Task BuyingSeveralTakesTheCostsThatOftenAndTheOnesPastTheLimitWaitInTheOverflowSlot()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/buy_carrier?carrier_subtype=pellan_emberwing&level=1&quantity=4");

        Assert.Equal("success", (string?)reply["type"]);
        // All four are paid for, the one sent to the overflow slot included; paying only for those
        // that fit the roster would leave more than 300.
        Assert.Equal(300, Player.CurrencyQuantity("currency1"));
        Assert.Equal([1, 2, 3, 4, 5], Roster.Select(c => (long)c!["id"]!));
        Assert.Equal("pellan_emberwing", (string?)Player.Copy()["carrier_overflow"]!["subtype"]);

        Assert.Equal("success", (string?)(await client.SendAsync("/carrier/destroy?carrier_id=1"))["type"]);
        // Destroying carrier 1 frees a place, and the waiting carrier moves into it by itself
        // under id 6, which empties the slot.
        Assert.Equal([2, 3, 4, 5, 6], Roster.Select(c => (long)c!["id"]!));
        Assert.Null(Player.Copy()["carrier_overflow"]);
        // The destroyed carrier gives something back: this is 100 above the 10000 that the level
        // and rank test ends with.
        Assert.Equal(10100, Player.CurrencyQuantity("currency3"));
    }

    [Fact]
    public async Task ALevelNeedsItsRankAndItsCostsAndTheRankItsOwn()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/carrier/upgrade?carrier_id=1&carrier_subtype=pellan_emberwing"))["type"]);
        // The refusal comes from the rank and not from the costs: the same command succeeds after
        // the rank_up, with no currency14 added in between.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/carrier/upgrade?carrier_id=1&carrier_subtype=pellan_emberwing")));
        Assert.Equal("success", (string?)(await client.SendAsync("/carrier/rank_up?carrier_id=1"))["type"]);
        Assert.Equal("success", (string?)(await client.SendAsync("/carrier/upgrade?carrier_id=1&carrier_subtype=pellan_emberwing"))["type"]);

        JsonNode carrier = Roster[0]!;
        // Two levels were gained from level 1 and one rank from rank 0; the refused upgrade added
        // nothing.
        Assert.Equal((3, 1), ((int)carrier["level"]!, (int)carrier["rank"]!));
        // The levels are paid in the pellans' experience, the rank in its own currency.
        Assert.Equal(2000 - 300 - 900, Player.CurrencyQuantity("currency14"));
        // Levels and rank leave currency3 alone, and the one rank costs 200 of currency4.
        Assert.Equal((10000L, 8000L - 200), (Player.CurrencyQuantity("currency3"), Player.CurrencyQuantity("currency4")));
    }

    [Theory]
    [InlineData("/carrier/upgrade?carrier_id=1&carrier_subtype=pellan_emberwing")]
    [InlineData("/carrier/rank_up?carrier_id=1")]
    public async Task AKnockedOutCarrierIsNeitherLevelledNorRanked(string call)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // A return_ts ten minutes ahead is what makes the carrier knocked out. Without it both
        // commands succeed as the first ones sent, as the neighbouring tests show, so nothing else
        // can cause the refusal.
        server.World.Update(Player, state => state["march_carriers"]!.AsArray().OfType<JsonObject>().Single(c => (long)c["id"]! == 1)["return_ts"] = server.UnixNow + 600);

        await client.SendRefusedAsync(call, 10051, Player);
    }

    [Fact]
    public async Task ACarrierAtItsLastRankHasNoRankToGoTo()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/carrier/rank_up?carrier_id=1"))["type"]);
        await client.SendRefusedAsync("/carrier/rank_up?carrier_id=1", 10051, Player);
        // The first rank_up took the carrier from 0 to 1; the refused one must leave it there.
        Assert.Equal(1, (int)Roster.OfType<JsonObject>().Single(c => (long)c["id"]! == 1)["rank"]!);
    }

    // Tobrin's fourth level asks for the device item; its other levels ask for nothing but experience.
    [Theory]
    [InlineData(1, "success")]
    [InlineData(0, "error")]
    public async Task ALevelAskingForAnItemIsHadWithTheItemHeldAndRefusedWithout(int devices, string answer)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            // The id is written as a long because the checks cast it to long, and a number node
            // made in memory may not convert to another number type. Level and rank are read as
            // int.
            state["march_carriers"]!.AsArray().Add(new JsonObject { ["subtype"] = "pellan_tobrin", ["id"] = 5L, ["level"] = 3, ["rank"] = 1, ["xp"] = 0 });
            // Both cases get the same ample experience, so the item alone decides the answer.
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency14")["quantity"] = 3000;
            // With 0 devices the inventory gets no entry at all, not an entry with quantity 0.
            if (devices > 0)
            {
                state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "item_selka_device", ["quantity"] = devices, ["level"] = 0 });
            }
        });

        JsonObject reply = await client.SendAsync("/carrier/upgrade?carrier_id=5&carrier_subtype=pellan_tobrin");

        Assert.Equal(answer, (string?)reply["type"]);
        Assert.Equal(devices > 0 ? 4 : 3, (int)Roster.OfType<JsonObject>().Single(c => (long)c["id"]! == 5)["level"]!);
    }

    [Fact]
    public async Task ExperienceItemsGiveTheirNumberEachToTheCarrierAndLeaveTheInventory()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/carrier/item?carrier_id=3&carrier_subtype=pellan_halvern&item_subtype=carrier_xp_pellan_100&quantity=2"))["type"]);

        // Two items of 100 each on a carrier that had no experience yet.
        Assert.Equal(200L, (long)Roster.OfType<JsonObject>().Single(c => (long)c["id"]! == 3)["xp"]!);
        // Three were held and two used, so one stays.
        Assert.Equal(1L, (long)Player.Copy()["items"]!.AsArray().OfType<JsonObject>().Single(i => (string?)i["subtype"] == "carrier_xp_pellan_100")["quantity"]!);
    }

    /// <summary>
    /// One reason for each row: four items asked for where three are held, an item of another race,
    /// a quantity of 0, and a carrier at its last level. Here a quantity of 0 answers 10051, unlike
    /// the 10003 it gets when buying.
    /// </summary>
    [Theory]
    [InlineData("carrier_id=3&carrier_subtype=pellan_halvern&item_subtype=carrier_xp_pellan_100&quantity=4")]
    [InlineData("carrier_id=3&carrier_subtype=pellan_halvern&item_subtype=carrier_xp_zuvorav_100&quantity=1")]
    [InlineData("carrier_id=3&carrier_subtype=pellan_halvern&item_subtype=carrier_xp_pellan_100&quantity=0")]
    [InlineData("carrier_id=1&carrier_subtype=pellan_emberwing&item_subtype=carrier_xp_pellan_100&quantity=1")]
    public async Task ExperienceBeyondTheItemsHeldOfAnotherRaceOrForTheLastLevelIsRefused(string parameters)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Ember sprite stands at its last level.
        server.World.Update(Player, state => state["march_carriers"]!.AsArray().OfType<JsonObject>().Single(c => (long)c["id"]! == 1)["level"] = 3);

        await client.SendRefusedAsync("/carrier/item?" + parameters, 10051, Player);
    }

    [Fact]
    public async Task ACarrierGuardsOneCityAtATime()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync("/player/set_city_carrier?carrier_id=2&city_uid=5001"))["type"]);
        // Even the same city is refused while the carrier stands guard there, and the city keeps
        // its carrier 2.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/set_city_carrier?carrier_id=2&city_uid=5001")));
        Assert.Equal(2L, (long)Player.Copy()["cities"]![0]!["carrier_id"]!);
        Assert.Equal("success", (string?)(await client.SendAsync("/player/remove_city_carrier?city_uid=5001"))["type"]);
        // A city without a guard holds the carrier id 0, not a missing field.
        Assert.Equal(0, (int)Player.Copy()["cities"]![0]!["carrier_id"]!);
    }
}

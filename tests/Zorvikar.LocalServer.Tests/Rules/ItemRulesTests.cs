/*
 * Runs item calls such as "/player/item", "/city/item" and "/hero/item" against a real local game
 * server and checks both the reply and the player state left behind. xUnit builds a new instance
 * for each test case, so each case gets its own server and its own stopped clock, started in
 * InitializeAsync and stopped in DisposeAsync. A test logs a client in, shapes player 1001's state
 * through World.Update where the data set lacks what it needs, sends the call, then reads the
 * outcome from a fresh Player.Copy(). Refusals go through SendRefusedAsync with the expected code.
 * The amounts asserted rest on the stock the data set gives the player.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class ItemRulesTests : IAsyncLifetime
{
    // A stopped clock: the times the rules write are checked against the same second the rule ran in.
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    /// <summary>
    /// The clock field is initialised before this body runs, so the server is built on the same
    /// clock the tests compare against through server.UnixNow.
    /// </summary>
    public ItemRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// Looked up on each use and only valid once the server has started; the null-forgiving mark
    /// means a data set without player 1001 fails the test at its first use.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    /// <summary>
    /// Code 10003 answers a call whose parameters cannot be read: no item at all, or a
    /// structure_uid that decodes to the literal "{uid}". Code 10051 answers a readable call that
    /// the state does not allow. The quantities sit one above the stock: 13 packs where 12 are
    /// held, 3 shields where 2 are. The speed-ups name targets with nothing running, an unknown
    /// queue, or an item used on no target.
    /// </summary>
    [Theory]
    [InlineData("/player/item", 10003)]
    [InlineData("/player/item?item_subtype=currency3_10k&quantity=13", 10051)]
    [InlineData("/player/item?item_subtype=crown_1", 10051)]
    [InlineData("/player/item?item_subtype=helmet_1", 10051)]
    [InlineData("/city/item?city_uid=5001&item_subtype=shield_8h&quantity=3", 10051)]
    [InlineData("/city/item?city_uid=77&item_subtype=shield_8h&quantity=1", 10051)]
    [InlineData("/city/item?city_uid=5001&item_subtype=speedup_15m&quantity=1", 10051)]
    [InlineData("/structure/item?item_subtype=speedup_15m&structure_uid=6001&quantity=1", 10051)]
    [InlineData("/city/item?productionqueue_subtype=unit1&city_uid=5001&item_subtype=speedup_15m&quantity=1", 10051)]
    [InlineData("/city/item?productionqueue_subtype=barracks&city_uid=5001&item_subtype=speedup_15m&quantity=1", 10051)]
    [InlineData("/structure/item?item_subtype=speedup_15m&structure_uid=%7Buid%7D&quantity=1", 10003)]
    [InlineData("/research/item?item_subtype=speedup_15m&research_subtype=agriculture&quantity=1", 10051)]
    [InlineData("/hero/item?hero_uid=7001&item_subtype=speedup_15m&quantity=1", 10051)]
    [InlineData("/hero/item?hero_uid=9&item_subtype=speedup_15m&quantity=1", 10051)]
    public async Task ABadItemUseIsRefusedWithItsCodeAndChangesNothing(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(call, code, Player);
    }

    [Fact]
    public async Task FourQuarterHourSpeedUpsTakeAnHourOffARunningUpgrade()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The finish lies 7200 s ahead, so four items of 900 s take 3600 s off and the upgrade is
        // still running afterwards; the end time can then be compared exactly.
        long finish = server.UnixNow + 7200;
        server.World.Update(Player, state => state["cities"]![0]!["structures"]![0]!["upgrade_ts"] = finish);

        JsonObject reply = await client.SendAsync("/structure/item?item_subtype=speedup_15m&structure_uid=6001&quantity=4");

        Assert.Equal("success", (string?)reply["type"]);
        JsonNode headquarters = Player.Copy()["cities"]![0]!["structures"]![0]!;
        Assert.Equal(finish - 3600, (long)headquarters["upgrade_ts"]!);
        // The data set gives 8 of these, and the 4 used are gone.
        Assert.Equal(4, ItemQuantity("speedup_15m"));
    }

    [Fact]
    public async Task ASpeedUpTakesItsTimeOffARunningProductionQueue()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long finish = server.UnixNow + 7200;
        // The queue has to be given a finish time first: the same call on the idle queue is one of
        // the refused cases above.
        server.World.Update(Player, state => state["cities"]![0]!["production_queues"]![0]!["finish_ts"] = finish);

        await client.SendAsync("/city/item?productionqueue_subtype=unit1&city_uid=5001&item_subtype=speedup_15m&quantity=2");

        // Two items of 15 minutes are 2 × 900 = 1800 s.
        Assert.Equal(finish - 1800, (long)Player.Copy()["cities"]![0]!["production_queues"]![0]!["finish_ts"]!);
    }

    [Fact]
    public async Task ACurrencyPackAddsItsAmountTimesTheQuantity()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/item?item_subtype=currency3_10k&quantity=3");

        // A pack is credited straight to the balance, so the list of rewards in the reply stays
        // empty, unlike a chest's.
        Assert.Empty(reply["data"]!["rewards"]!.AsArray());
        // 3 × 10000 on top of the 10000 the player starts with; the stock falls from 12 packs to
        // 9.
        Assert.Equal(40000, Player.CurrencyQuantity("currency3"));
        Assert.Equal(9, ItemQuantity("currency3_10k"));
    }

    // The client counts a pack's currency as gathered for the running gathering challenge; the server counts the same.
    [Fact]
    public async Task ACurrencyPackEarnsItsAmountInTheRunningGatheringChallenge()
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/item?item_subtype=currency3_10k&quantity=3")));

        // Single also fails when the contribution is missing or entered twice, so the 3 × 10000
        // points must stand in one entry for challenge 4502.
        Assert.Equal(30000, (long)Player.Copy()["challenge_contrib"]!.AsArray().Single(c => (long)c!["challenge"]! == 4502)!["points"]!);
    }

    [Fact]
    public async Task AChestDrawsItsContentsOncePerItemAndAnswersThemAsRewards()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/player/item?item_subtype=chest_small&quantity=2");

        JsonArray rewards = reply["data"]!["rewards"]!.AsArray();
        // One reward entry per chest, not one entry with the sum: two chests answer two entries of
        // 500, and the balance checked below already includes them.
        Assert.Equal(2, rewards.Count);
        Assert.All(rewards, reward => Assert.Equal(500, (int)reward!["reward"]!["currencies"]![0]!["quantity"]!));
        Assert.Equal(9000, Player.CurrencyQuantity("currency4"));
    }

    [Fact]
    public async Task AShieldRunsFromNowForEachItem()
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendAsync("/city/item?city_uid=5001&item_subtype=shield_8h&quantity=2");

        // Two shields of 8 hours end 57600 s from now. Exact equality holds only because the clock
        // is stopped between the call and this line.
        Assert.Equal(server.UnixNow + (2 * 8 * 3600), (long)Player.Copy()["cities"]![0]!["shield_until_ts"]!);
        Assert.Equal(0, ItemQuantity("shield_8h"));
    }

    /// <summary>
    /// The names break one rule each: 2 letters are too few, 17 too many, then a double space and a
    /// third word. Only the forbidden word has a code of its own, 10018.
    /// </summary>
    [Theory]
    [InlineData("player_name=ab", 10051)]
    [InlineData("player_name=abcdefghijklmnopq", 10051)]
    [InlineData("player_name=a%20%20b", 10051)]
    [InlineData("player_name=one%20two%20three", 10051)]
    [InlineData("player_name=Big%20rudeword", 10018)]
    public async Task ARenameToANameOutsideTheRuleIsRefusedAndKeepsTheItem(string name, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The item is held, so the refusal must come from the name; a missing item would answer
        // 10051 as well and hide the difference.
        GiveItem("player_rename");

        await client.SendRefusedAsync("/player/item?item_subtype=player_rename&" + name, code, Player);
    }

    /// <summary>
    /// The values lie just outside the range on both sides: 11 is accepted as the last portrait in
    /// a later test, so 12 is the first one too high.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public async Task APortraitTheServerDoesNotOfferIsRefused(int icon)
    {
        await using var client = await RuleCall.LogInAsync(server);
        GiveItem("player_icon");

        await client.SendRefusedAsync("/player/item?item_subtype=player_icon&player_icon=" + icon, 10051, Player);
    }

    [Fact]
    public async Task ARenameOrPortraitWithoutTheItemIsRefused()
    {
        // No item is given here, while the name and the portrait are both valid, so only the
        // missing item can cause the refusals.
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync("/player/item?item_subtype=player_rename&player_name=New%20Name", 10051, Player);
        await client.SendRefusedAsync("/player/item?item_subtype=player_icon&player_icon=3", 10051, Player);
    }

    [Fact]
    public async Task ARenameAndTheLastPortraitAreApplied()
    {
        await using var client = await RuleCall.LogInAsync(server);
        GiveItem("player_rename");
        GiveItem("player_icon");

        // Neither call sends a quantity; each uses up the one item given above. The "%20" must
        // arrive in the stored name as a space.
        await client.SendAsync("/player/item?item_subtype=player_rename&player_name=New%20Name");
        await client.SendAsync("/player/item?item_subtype=player_icon&player_icon=11");

        JsonNode state = Player.Copy();
        Assert.Equal(("New Name", 11), ((string?)state["name"], (int)state["player_icon"]!));
        Assert.Equal((0, 0), (ItemQuantity("player_rename"), ItemQuantity("player_icon")));
    }

    /// <summary>
    /// Appends a new entry without looking for an existing one. Give only a subtype the player does
    /// not hold yet, and only once, since ItemQuantity throws when two entries share a subtype.
    /// </summary>
    private void GiveItem(string subtype) =>
        server.World.Update(Player, state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = subtype, ["quantity"] = 1, ["level"] = 0 }));

    // The hero's levels start at 0, 100, 300 and 700 experience; of the data set's VIP ladder entries 2 and 3 have rewards.
    [Theory]
    [InlineData(150, 1, 350L, 50L, 0L)]
    [InlineData(150, 3, 750L, 100L, 1L)]
    [InlineData(310, 1, 510L, 0L, 0L)]
    public async Task ExperienceRaisingTheHeroGrantsTheRewardOfTheVipEntryAtItsNewLevelOnly(long startXp, int items, long xp, long premiumGained, long speedUpsGained)
    {
        // 150 + 200 = 350 passes 300 and earns 50. 150 + 600 = 750 passes both 300 and 700 but
        // earns the last entry's 100 and one speed-up, not 150 in all. 310 + 200 = 510 passes no
        // threshold and earns nothing.
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "hero_xp_200", ["quantity"] = 3 });
            state["vip_levels"] = VipTiers();
            ServerHero(state)["xp"] = startXp;
        });
        // Both stocks are read after the set-up and before the call, so the assertion measures
        // only what the experience brought.
        long premium = Currency("currency1");
        long speedUps = ItemQuantity("speedup_15m");

        JsonObject reply = await client.SendAsync("/hero/item?hero_uid=7001&item_subtype=hero_xp_200&quantity=" + items);

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal((xp, premium + premiumGained, speedUps + speedUpsGained), ((long)ServerHero(Player.Copy())["xp"]!, Currency("currency1"), ItemQuantity("speedup_15m")));
    }

    // The player's own hero at home, or held by player 1002: the reset finds it where the client shows it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheSkillResetClearsTheHerosCoreSkillsAtHomeOrHeldCaptive(bool captive)
    {
        await using var client = await RuleCall.LogInAsync(server);
        GiveItem("hero_skill_reset");
        server.World.Update(Player, state =>
        {
            JsonNode hero = ServerHero(state);
            // The hero is given a skill first, so that an empty list afterwards proves the reset
            // did something.
            hero["skills"] = JsonNode.Parse("""[{"subtype": "infantry_production_1", "level": 1}]""");
            // A JsonNode can have only one parent, so the hero is removed from its structure's
            // array before the captive entry takes it in; adding it while it still had a parent
            // would throw.
            if (captive)
            {
                ((JsonArray)hero.Parent!).Remove(hero);
                state["_heroes"] = new JsonArray(new JsonObject
                {
                    ["subtype"] = "captured_heroes", ["x"] = 40, ["y"] = 60, ["player"] = 1002, ["heroes"] = new JsonArray(hero),
                });
            }
        });

        JsonObject reply = await client.SendAsync("/hero/item?hero_uid=7001&item_subtype=hero_skill_reset&quantity=1");

        Assert.Equal("success", (string?)reply["type"]);
        JsonNode state = Player.Copy();
        // As a captive the hero no longer stands in any structure, where ServerHero would look for
        // it, so it is read from the "_heroes" entry instead.
        JsonNode hero = captive ? state["_heroes"]![0]!["heroes"]![0]! : ServerHero(state);
        Assert.Empty(hero["skills"]!.AsArray());
        Assert.Equal(0, ItemQuantity("hero_skill_reset"));
    }

    // An enemy hero of player 1002 held in the player's own prison, beside the player's own hero, wearing a helmet: neither
    // an item used on it nor its gear is the player's.
    [Theory]
    [InlineData("/hero/item?hero_uid=7050&item_subtype=hero_xp_200&quantity=1", "hero_xp_200")]
    [InlineData("/hero/item?hero_uid=7050&item_subtype=hero_rename&quantity=1&hero_name=Captive", "hero_rename")]
    [InlineData("/hero/unequip?hero_uid=7050&index=0", null)]
    [InlineData("/hero/unequip_all?hero_uid=7050", null)]
    [InlineData("/hero/equip?hero_uid=7050&item_subtype=helmet_1&level=0", "helmet_1")]
    public async Task AnEnemyHeroHeldInThePlayersPrisonIsNotTheirs(string call, string? item)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The item is put in stock so that the refusal cannot be blamed on a missing one. The
        // unequip calls need none and pass null.
        if (item != null)
        {
            GiveItem(item);
        }

        // The prisoner is added behind the player's own hero in the same array, so ServerHero
        // still finds the own hero at index 0. The "owner" of 1002 is what sets the two apart.
        server.World.Update(Player, state => ((JsonArray)ServerHero(state).Parent!).Add(new JsonObject
        {
            ["subtype"] = "general", ["uid"] = 7050, ["owner"] = 1002, ["name"] = "Prisoner", ["icon"] = 2, ["xp"] = 0,
            ["equipped"] = new JsonArray(new JsonObject { ["subtype"] = "helmet_1", ["quantity"] = 1, ["level"] = 0 }),
        }));

        await client.SendRefusedAsync(call, 10051, Player);
    }

    // The data set's VIP ladder with rewards ("vip_tier_" documents), as a player's snapshot carries it.
    private static JsonArray VipTiers()
    {
        JsonObject documents = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "molds.json")))!["vip_level"]!["_subtypes"]!.AsObject();
        // Each document's key becomes the "subtype" field in front of its own fields. The values
        // are cloned because they still belong to the parsed document and a node cannot have two
        // parents.
        return [.. documents.Where(pair => pair.Key.StartsWith("vip_tier_", StringComparison.Ordinal))
            .Select(pair => (JsonNode)new JsonObject([new("subtype", pair.Key), .. pair.Value!.AsObject().Select(field => new KeyValuePair<string, JsonNode?>(field.Key, field.Value!.DeepClone()))]))];
    }

    /// <summary>
    /// Expects exactly one structure in the first city with a hero in it, and returns that
    /// structure's first hero; none or several would throw. The node returned belongs to the state
    /// passed in, so changes inside World.Update reach the player.
    /// </summary>
    private static JsonNode ServerHero(JsonNode state) =>
        state["cities"]![0]!["structures"]!.AsArray().Single(s => s!["heroes"] is JsonArray { Count: > 0 })!["heroes"]![0]!;

    private long Currency(string subtype) =>
        (long)Player.Copy()["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == subtype)["quantity"]!;

    /// <summary>
    /// Needs exactly one entry for the subtype. A check for 0 therefore also states that a used-up
    /// item keeps its entry with quantity 0 instead of being removed.
    /// </summary>
    private long ItemQuantity(string subtype) =>
        (long)Player.Copy()["items"]!.AsArray().Single(item => (string?)item!["subtype"] == subtype)!["quantity"]!;
}

/*
 * Tests the reward claims a player can make: daily and periodic rewards, objectives, news, codes,
 * purchases and spins. Each test case runs on a freshly started server, so a claim used up in one
 * case is still open in the next. A test logs in through RuleCall, where needed prepares player
 * 1001 with World.Update, sends the claim, and then checks the reply's error code and the player's
 * state in the world. Whole copies compared as JSON text show whether a refused claim changed
 * anything.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class RewardRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    // Each claim is taken as often as its rule allows, then refused, and the refusal changes nothing.
    [Theory]
    [InlineData("/player/collect_daily", 2)]
    [InlineData("/player/collect_daily_bonus", 1)]
    [InlineData("/player/collect_period", 1)]
    [InlineData("/player/levelup_objective?objective_subtype=research_agriculture", 1)]
    [InlineData("/player/claim_news_reward?news_reward_uid=9101", 1)]
    [InlineData("/player/claim_timezone_reward?timezone_reward_subtype=evening", 1)]
    [InlineData("/player/claim_territory_season_reward?realm_uid=1", 1)]
    [InlineData("/player/reward_code?reward_code=welcome", 1)]
    [InlineData("/player/spin", 1)]
    public async Task AClaimIsGrantedAsOftenAsItsRuleAllowsThenRefusedWithoutAChange(string call, int allowed)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The whole copy is kept as text, so a change to any field of it shows up in the
        // comparisons below, not just a change to the reward itself.
        string before = Copy().ToJsonString();

        for (int i = 0; i < allowed; i++)
        {
            Assert.Null(RuleCall.Error(await client.SendAsync(call)));
        }

        // Taken after the last allowed claim, this is both the proof that the claims changed
        // something and the baseline for the refusal. For collect_daily that is after two
        // successes, so the third call is the one refused.
        string granted = Copy().ToJsonString();
        Assert.NotEqual(before, granted);
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync(call)));
        Assert.Equal(granted, Copy().ToJsonString());
    }

    [Fact]
    public async Task APeriodicRewardAnswersItsIndexAndTheNextTimeAndGrantsThatReward()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject data = (JsonObject)(await client.SendAsync("/player/collect_period"))["data"]!;

        Assert.Equal(0, (int)data["result"]!);
        // Taking the period's length off the next time gives the moment of the claim. It may lie
        // up to two seconds before the clock reading made here, since time can pass between the
        // call and the check.
        Assert.InRange((long)data["next_period_ts"]! - RewardRules.PeriodSeconds, server.UnixNow - 2, server.UnixNow);
        Assert.Equal(0, (int)data["next_period_type"]!);
        // This is the balance after the grant, not the amount granted.
        Assert.Equal(10300, server.World.FindPlayer(1001)!.CurrencyQuantity("currency3"));
        Assert.Equal((long)data["next_period_ts"]!, (long)Copy()["next_period_ts"]!);
    }

    [Fact]
    public async Task TheDailyRewardGrantsTheNextOfTheCycleThenTheSameAgainAsTheDouble()
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendAsync("/player/collect_daily");
        // Taken between the two claims, so that each claim's effect can be told apart.
        JsonObject first = Copy();
        await client.SendAsync("/player/collect_daily");

        // Two claims before, so the cycle's third reward: two quarter-hour speed-ups, each time.
        Assert.Equal(10, Quantity(first, "speedup_15m"));
        // The count goes from 10 to 12, so the second claim pays the same two again instead of
        // moving on to the cycle's next reward.
        Assert.Equal(12, Quantity(Copy(), "speedup_15m"));
        Assert.Equal(100, (long)first["vip_points"]!);
        Assert.True((bool)Copy()["last_daily_double"]!);
    }

    [Fact]
    public async Task APurchasesRewardIsCollectedFromItsNotificationOnce()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long id = await server.PushPurchaseAsync(1001, "gem_pack", new JsonObject { ["currencies"] = new JsonArray(new JsonObject { ["subtype"] = "currency1", ["quantity"] = 300 }) });
        // The push has to be read before the next call is sent, because RuleCall.SendAsync returns
        // whatever message comes next and would take the push for its reply.
        JsonObject pushed = await client.ReceiveAsync();
        Assert.Contains("\"source\"", pushed.ToJsonString());

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/collect_notification?notification_id=" + id)));
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/collect_notification?notification_id=" + id)));

        // The 300 of the pack is in this balance once; had the second collection paid as well, it
        // would be 1100.
        Assert.Equal(800, server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
        // The notification itself stays in the inbox after collection, with no reward left on it.
        // Single also fails the test if the id is missing or appears twice.
        Assert.Null(Copy()["notifications"]!.AsArray().OfType<JsonObject>().Single(n => (long)n["id"]! == id)["reward"]);
    }

    [Fact]
    public async Task ANewsRewardOfNewsStartedBeforeTheAccountIsRefusedWithoutAChange()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Moves the news to one second before the account's creation, the nearest start that must
        // be refused. The same reward is granted in the first theory, where the start is left as
        // it was.
        server.World.Update(server.World.FindPlayer(1001)!, state =>
        {
            JsonObject news = state["_news"]!.AsArray().OfType<JsonObject>().Single(n => (long?)n["news_reward"] == 9101);
            news["start_ts"] = (long)state["created_ts"]! - 1;
        });
        // Taken after the update above, so that the test's own edit does not count as a change
        // made by the claim.
        string before = Copy().ToJsonString();

        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/claim_news_reward?news_reward_uid=9101")));

        Assert.Equal(before, Copy().ToJsonString());
    }

    /// <summary>
    /// In these rows 10030 answers a code or news reward that is not found, 10051 a claim whose
    /// conditions the player does not meet, and 10003 a call without its objective_subtype.
    /// </summary>
    [Theory]
    [InlineData("/player/reward_code?reward_code=NOPE", 10030)]
    [InlineData("/player/claim_news_reward?news_reward_uid=1", 10030)]
    [InlineData("/player/claim_territory_season_reward?realm_uid=2", 10051)]
    [InlineData("/player/levelup_objective?objective_subtype=build_farm", 10051)]
    [InlineData("/player/levelup_objective?objective_subtype=chapter_1", 10051)]
    [InlineData("/player/high_spin", 10051)]
    [InlineData("/player/levelup_objective", 10003)]
    public async Task AClaimTheCopyDoesNotAllowIsRefusedWithItsCode(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(code, RuleCall.Error(await client.SendAsync(call)));
    }

    // A structure objective's level without a reward of its own pays a quarter of the currency costs of the
    // structure's level at the objective's new level, as the client pays it: a first farm's 100 wood give 25, a
    // first warehouse's 200 give 50, a first headquarters (no costs) nothing; a level with its reward pays that alone.
    [Theory]
    [InlineData("build_farm", "currency5", 25)]
    [InlineData("build_warehouse", "currency5", 50)]
    [InlineData("build_headquarters", "currency5", 0)]
    [InlineData("research_agriculture", "currency3", 250)]
    public async Task AnObjectiveLevelWithoutARewardPaysItsShareOfTheCostsOfWhatItAsksFor(string objective, string currency, long paid)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(server.World.FindPlayer(1001)!, state =>
        {
            // Raises two structures of the first city before the claim. On the untouched copy
            // build_farm is refused with 10051, as the theory above shows.
            JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
            structures.OfType<JsonObject>().Single(s => (long)s["uid"]! == 6002)["level"] = 3;
            structures.OfType<JsonObject>().Single(s => (long)s["uid"]! == 6003)["level"] = 2;
        });
        long before = server.World.FindPlayer(1001)!.CurrencyQuantity(currency);

        // The claim has to succeed in the build_headquarters row too, where it pays 0: an
        // objective with nothing to pay is still completed.
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/levelup_objective?objective_subtype=" + objective)));

        Assert.Equal(before + paid, server.World.FindPlayer(1001)!.CurrencyQuantity(currency));
    }

    // The hero level-up objective asks for four level-ups on the player's counter.
    [Theory]
    [InlineData(3, 10051)]
    [InlineData(4, null)]
    public async Task AnObjectivesCounterRequirementIsCheckedAgainstThePlayersCounter(long levelUps, int? code)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // When the state holds no counters array, a new one is assigned first. The assignment
        // yields that same array, so the entry is added to the player's state and not to a
        // detached list.
        server.World.Update(server.World.FindPlayer(1001)!, state =>
            (state["counters"] as JsonArray ?? (JsonArray)(state["counters"] = new JsonArray())).Add(new JsonObject { ["subtype"] = "hero_levelups", ["quantity"] = levelUps }));

        // A null code stands for success, since RuleCall.Error gives null for a reply without an
        // error field.
        Assert.Equal(code, RuleCall.Error(await client.SendAsync("/player/levelup_objective?objective_subtype=level_hero")));
    }

    // Joining an alliance pays out only to a member of one.
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, 10051)]
    public async Task TheAllianceJoinObjectiveIsPaidOnlyToAMember(bool member, int? code)
    {
        await using var client = await RuleCall.LogInAsync(server);
        if (member)
        {
            // The other row leaves the player as the data set has it, so it relies on player 1001
            // starting outside any alliance.
            server.World.Update(server.World.FindPlayer(1001)!, state => state["alliance"] = 501);
        }

        Assert.Equal(code, RuleCall.Error(await client.SendAsync("/player/levelup_objective?objective_subtype=objective_alliance_join")));
    }

    [Fact]
    public async Task ASpinAfterTheFreeOneOfTheDayNeedsItsChips()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject data = (JsonObject)(await client.SendAsync("/player/spin"))["data"]!;
        // The chips are added after the first spin has been answered, so that spin cannot have
        // been paid for with them.
        server.World.Update(server.World.FindPlayer(1001)!, state => state["currencies"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency2", ["quantity"] = 6000 }));
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/spin")));

        // The spin may land on either reward, so the test accepts both subtypes and a quantity of
        // 1 or 2.
        Assert.Contains((string?)data["subtype"], new[] { "spin_food", "spin_speedup" });
        Assert.InRange((int)data["quantity"]!, 1, 2);
        // Of the 6000 chips added, 1000 remain: the second spin cost 5000.
        Assert.Equal(1000, server.World.FindPlayer(1001)!.CurrencyQuantity("currency2"));
    }

    /// <summary>
    /// Throws unless the player holds exactly one entry for the item, so a missing or doubled entry
    /// fails the test instead of reading as zero.
    /// </summary>
    private static long Quantity(JsonObject player, string item) =>
        (long)player["items"]!.AsArray().OfType<JsonObject>().Single(i => (string?)i["subtype"] == item)["quantity"]!;

    /// <summary>
    /// A snapshot of the player at the moment of the call. The daily reward test depends on this,
    /// as it reads its first copy after the second claim has been made.
    /// </summary>
    private JsonObject Copy() => server.World.FindPlayer(1001)!.Copy();
}

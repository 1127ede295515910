/*
 * Drives a local game server through logged-in client commands and checks each reply's error code
 * against what player 1001 then holds in the server's world. xunit makes a new instance of the
 * class for each test case, so a case starts with its own server and clock; InitializeAsync starts
 * the server and DisposeAsync stops it. Time comes from a manual clock that the tests advance by
 * hand, which makes mission ends and pass ends exact to the second. Where a command would not give
 * the needed state, a test writes it straight into the world with Update, then sends the command
 * under test.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The mission, battle pass, tutorial and daily trial rules against the data set's player.</summary>
public sealed class MissionAndPassRulesTests : IAsyncLifetime
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the clock exists when the
    /// server's options take it. Both must share this one instance, or advancing it would not move
    /// the server's time.
    /// </summary>
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public MissionAndPassRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// Looked up anew at each use, and null until the world has the player. Tests therefore read it
    /// after the login; those that prepare state before the login go through FindOrMakePlayer
    /// instead.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    // After the set-up call, the call is taken as often as its rule allows, then refused with the code, and the refusal changes nothing.
    [Theory]
    [InlineData("", "/mission/start?mission_id=0", 1, 10051)]
    [InlineData("", "/mission/instant?mission_id=2", 1, 10051)]
    [InlineData("", "/mission/dismiss?mission_id=2", 1, 10051)]
    [InlineData("/mission/start?mission_id=0", "/mission/item?item_subtype=speedup_15m&mission_id=0", 1, 10051)]
    [InlineData("", "/mission/collect?mission_id=0", 0, 10051)]
    [InlineData("", "/mission/dismiss?mission_id=0", 0, 10051)]
    [InlineData("", "/mission/start?mission_id=3", 0, 10051)]
    [InlineData("", "/mission/start?mission_id=0&carrier_ids[]=5", 0, 10051)]
    [InlineData("", "/battlepass/buy_tier?battle_pass_uid=7001", 8, 10051)]
    [InlineData("", "/battlepass/buy_tier_multiple?battle_pass_uid=7001&quantity=2", 4, 10051)]
    [InlineData("", "/battlepass/buy_tier?battle_pass_uid=9", 0, 10051)]
    [InlineData("/player/join_active_battle_passes", "/battlepass/collect_tier?battle_pass_uid=7001", 1, 10051)]
    [InlineData("/battlepass/buy_tier_multiple?battle_pass_uid=7001&quantity=4", "/battlepass/collect_tier_multiple?battle_pass_uid=7001&quantity=2", 2, 10051)]
    [InlineData("/player/join_active_battle_passes", "/battlepass/collect_tier_premium?battle_pass_uid=7001", 0, 10051)]
    // The first tier needs no points: a player who has not joined claims it once, and gains progress by it.
    [InlineData("", "/battlepass/collect_tier?battle_pass_uid=7001", 1, 10051)]
    [InlineData("", "/battlepass/collect_tier_premium?battle_pass_uid=7001", 0, 10051)]
    [InlineData("", "/player/stepup_tutorial?tutorial_subtype=first_steps", 3, 10051)]
    [InlineData("", "/player/stepup_tutorial?tutorial_subtype=unknown", 0, 10051)]
    [InlineData("", "/player/claim_daily_trial?trial_subtype=gather_food&double=1", 1, 10051)]
    [InlineData("", "/player/claim_daily_trial?trial_subtype=gather_food&double=2", 0, 10003)]
    public async Task ACallIsTakenAsOftenAsItsRuleAllowsThenRefusedWithoutAChange(string setUp, string call, int allowed, int refusal)
    {
        await using var client = await RuleCall.LogInAsync(server);
        if (setUp.Length > 0)
        {
            // A set-up that is refused fails the test here, so a later refusal cannot come from a
            // set-up that never took hold.
            JsonObject reply = await client.SendAsync(setUp);
            Assert.Null(RuleCall.Error(reply));
            await client.PushesAfterAsync(reply);
        }

        // Taken after the set-up, so the comparison below measures the repeated calls alone and
        // not what the set-up changed.
        string before = Player.Copy().ToJsonString();
        for (int i = 0; i < allowed; i++)
        {
            Assert.Null(RuleCall.Error(await client.SendAsync(call)));
        }

        // With allowed at 0 the loop does not run and the two texts must be equal; otherwise they
        // must differ. For first_steps, three calls pass and change the player, and the fourth
        // gets 10051.
        string taken = Player.Copy().ToJsonString();
        Assert.Equal(allowed > 0, before != taken);
        Assert.Equal(refusal, RuleCall.Error(await client.SendAsync(call)));
        // The whole player is compared as text, so a refusal that had already taken a price or
        // moved a counter would show here.
        Assert.Equal(taken, Player.Copy().ToJsonString());
    }

    // The training category's instant-finish stat lets its started mission finish at once; the solo category has none.
    [Theory]
    [InlineData(1, "supply_drill", null)]
    [InlineData(0, "scout_ridge", 10051)]
    public async Task AStartedMissionFinishesAtOnceOnlyWhereItsCategoryHasTheInstantFinishStat(int index, string subtype, int? refusal)
    {
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Null(RuleCall.Error(await client.SendAsync("/mission/start?mission_id=" + index)));
        // Read after the start, so that the difference below comes from the instant finish alone.
        long food = Player.CurrencyQuantity("currency4");

        // RuleCall.Error gives null for a call that was taken, so a null refusal in the row stands
        // for success.
        Assert.Equal(refusal, RuleCall.Error(await client.SendAsync("/mission/instant?mission_id=" + index)));

        bool finished = refusal == null;
        // A finished mission leaves the player's list and pays 400 of currency4; a refused one
        // stays listed and pays nothing.
        Assert.Equal(!finished, Player.Copy()["missions"]!.AsArray().Any(m => (string?)m!["subtype"] == subtype));
        Assert.Equal(food + (finished ? 400 : 0), Player.CurrencyQuantity("currency4"));
    }

    [Fact]
    public async Task AStartedMissionIsCollectedOnlyOnceItsTimeHasComeOnTheServersClock()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long food = Player.CurrencyQuantity("currency3");
        Assert.Null(RuleCall.Error(await client.SendAsync("/mission/start?mission_id=0")));
        // The mission_id is the position in the player's list, so mission 0 is the first entry,
        // and its end is set 900 seconds after the start.
        Assert.Equal(server.UnixNow + 900, (long)Player.Copy()["missions"]![0]!["complete_ts"]!);

        // One second short of the end is refused and the end itself is taken: 899 fails, 899 + 1 =
        // 900 passes. The refused try must leave the mission in place for the second one.
        clock.Advance(TimeSpan.FromSeconds(899));
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/mission/collect?mission_id=0")));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(RuleCall.Error(await client.SendAsync("/mission/collect?mission_id=0")));

        JsonObject state = Player.Copy();
        Assert.Equal(food + 500, Player.CurrencyQuantity("currency3"));
        // The collected mission is removed and the rest move up, so a mission_id held from before
        // a collection points at another entry afterwards.
        Assert.Equal(["supply_drill", "signal_video"], state["missions"]!.AsArray().Select(m => (string?)m!["subtype"]));
        Assert.Equal(1, Counter(state, "missions_category1_collected"));
        Assert.Equal(1, Counter(state, "missions_common_collected"));
    }

    [Fact]
    public async Task BuyingTiersRaisesThePointsToTheLastTierBoughtForTheNextTiersPriceThatManyTimes()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long premium = Player.CurrencyQuantity("currency1");

        Assert.Null(RuleCall.Error(await client.SendAsync("/battlepass/buy_tier?battle_pass_uid=7001")));
        Assert.Null(RuleCall.Error(await client.SendAsync("/battlepass/buy_tier_multiple?battle_pass_uid=7001&quantity=3")));

        // Single also checks that the second purchase adds to the record of the first instead of
        // making another one for the same pass.
        JsonObject contrib = Player.Copy()["battle_pass_contrib"]!.AsArray().OfType<JsonObject>().Single();
        Assert.Equal((7001L, 700L), ((long)contrib["battle_pass"]!, (long)contrib["points"]!));
        // The multiple purchase charges the price of the next tier for each of its tiers: the
        // first call costs 20, the second 3 × 30 = 90, so 110 in all.
        Assert.Equal(premium - 20 - (3 * 30), Player.CurrencyQuantity("currency1"));
    }

    // The client counts a pass running up to its end and not at it; a load lists it where the client reads it so.
    [Theory]
    [InlineData(-1, "active")]
    [InlineData(0, "past")]
    [InlineData(3600, "past")]
    public async Task ALoadListsAPassWhoseEndHasComeAmongThePastOnes(int secondsSinceEnd, string list)
    {
        // The end is set 60 seconds ahead and the clock then moves 60 + secondsSinceEnd: -1 gives
        // 59 seconds, the last second in which the pass runs, and 0 lands on the end itself. The
        // player is made here because nobody has logged in yet.
        long end = server.UnixNow + 60;
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["_battle_passes"]!["active"]![0]!["end_ts"] = end);
        clock.Advance(TimeSpan.FromSeconds(60 + secondsSinceEnd));
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject loaded = (await client.SendAsync("/player/load"))["data"]!["result"]!.AsObject();

        // Both the answer and the stored player are checked, so the move to the past list must be
        // kept and not just shown in the reply.
        foreach (JsonNode? passes in new[] { loaded["_battle_passes"], Player.Copy()["_battle_passes"] })
        {
            Assert.Equal([7001L], passes![list]!.AsArray().Select(pass => (long)pass!["uid"]!));
            // The count of past passes keeps a running pass from being listed in both places.
            Assert.Equal(list == "active" ? 0 : 1, passes["past"]!.AsArray().Count);
        }
    }

    [Theory]
    [InlineData(false, "currency3", 300)]
    [InlineData(true, "currency1", 15)]
    public async Task ClaimingGrantsTheRewardsOfTheTrackAndCountsTheTiers(bool premium, string currency, long granted)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The purchase must come first: the next step writes premium into the contribution record
        // at index 0. One bought tier is enough to claim two, as the first tier needs no points.
        Assert.Null(RuleCall.Error(await client.SendAsync("/battlepass/buy_tier?battle_pass_uid=7001")));
        server.World.Update(Player, state => state["battle_pass_contrib"]![0]!["premium"] = premium);
        // Read after the purchase, which is paid in currency1, the same currency the premium row
        // counts.
        long held = Player.CurrencyQuantity(currency);

        Assert.Null(RuleCall.Error(await client.SendAsync("/battlepass/collect_tier_multiple" + (premium ? "_premium" : string.Empty) + "?battle_pass_uid=7001&quantity=2")));

        JsonObject state = Player.Copy();
        Assert.Equal(held + granted, Player.CurrencyQuantity(currency));
        Assert.Equal(2, (long)state["battle_pass_contrib"]![0]![premium ? "claimed_premium_tier" : "claimed_tier"]!);
        // Tiers of either track add to the same counter, while the claimed tier is kept in a
        // separate field for each track.
        Assert.Equal(2, Counter(state, "battle_pass_tiers_collected"));
    }

    [Fact]
    public async Task CompletingATutorialGrantsEveryStepLeftAndStaysAtItsLastStep()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long food = Player.CurrencyQuantity("currency3");
        // One step is taken by itself first, so the completion has to grant the remaining steps
        // without paying this one again.
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/stepup_tutorial?tutorial_subtype=first_steps")));

        Assert.Null(RuleCall.Error(await client.SendAsync("/player/complete_tutorial?tutorial_subtype=first_steps")));
        // Completing a finished tutorial is taken without an error but grants nothing more; a
        // second grant would break the totals below. Stepping up a finished one is refused
        // instead.
        Assert.Null(RuleCall.Error(await client.SendAsync("/player/complete_tutorial?tutorial_subtype=first_steps")));

        Assert.Equal(3, (long)((JsonArray)Player.Copy()["tutorials"]!).Single(record => (string?)record!["subtype"] == "first_steps")!["step"]!);
        Assert.Equal(food + 100, Player.CurrencyQuantity("currency3"));
        Assert.Equal(100, Player.CurrencyQuantity("currency5") - 6000);
    }

    [Fact]
    public async Task ABattleMissionsDailyLimitIsBoughtBackForTwentyFortyThenSeventyFive()
    {
        // Won today: only the wins of the server's day count to the limit.
        long today = clock.GetUtcNow().ToUnixTimeSeconds();
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["battle_chapters"] = JsonNode.Parse($$"""[{"subtype": "chapter_1", "missions": [{"subtype": "m1", "daily_completed": 2, "last_completed_ts": {{today}}}]}]"""));
        await using var client = await RuleCall.LogInAsync(server);
        long premium = Player.CurrencyQuantity("currency1");

        // The price rises with the resets already made and then stays at its last value: 20, 40,
        // 75 and 75 again for the fourth, 210 in all.
        for (int i = 0; i < 4; i++)
        {
            // Each reset clears the count, so the mission plays up to the data set's limit of 3 again first.
            server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["battle_chapters"]![0]!["missions"]![0]!["daily_completed"] = 3);
            Assert.Null(RuleCall.Error(await client.SendAsync("/player/reset_battle_mission?battle_chapter_subtype=chapter_1&mission_index=0")));
        }

        // The fourth reset left the count at 0 and nothing raised it since, so the limit is not
        // reached and there is nothing to buy back.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/reset_battle_mission?battle_chapter_subtype=chapter_1&mission_index=0")));

        // The player's chapter record holds one mission, at index 0, so index 1 has no wins to
        // reset.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/reset_battle_mission?battle_chapter_subtype=chapter_1&mission_index=1")));
        JsonNode mission = Player.Copy()["battle_chapters"]![0]!["missions"]![0]!;
        // The two refused calls must neither add to daily_resets nor take currency1, so both
        // figures stand at four resets.
        Assert.Equal((0L, 4L), ((long)mission["daily_completed"]!, (long)mission["daily_resets"]!));
        Assert.Equal(premium - 20 - 40 - 75 - 75, Player.CurrencyQuantity("currency1"));
    }

    /// <summary>
    /// A counter the player does not have yet reads as 0, so a test can expect 1 after the first
    /// count. The counters array itself must be there.
    /// </summary>
    private static long Counter(JsonObject state, string subtype) =>
        (long?)state["counters"]!.AsArray().OfType<JsonObject>().FirstOrDefault(c => (string?)c["subtype"] == subtype)?["quantity"] ?? 0;
}

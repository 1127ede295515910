/*
 * Sends march calls to a real local game server and follows the marches through their stages:
 * setting out, arriving, staying, turning home, being boosted or recalled, and the reports pushed
 * on the way. Each test case has its own server on a stopped clock, so a stage ends only when a
 * test advances the time, usually through EndStageAsync, which lets the server settle and returns
 * the pushed events. Tests that change the data set or need a clock of their own build a second
 * server and stop it in a finally block. State is set up through World.Update and checked on
 * copies of the player, while Pairs and Number turn reports and JSON numbers into comparable
 * values.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class MarchRulesTests : IAsyncLifetime
{
    /// <summary>
    /// Sends 50 of the 200 infantry in city 5001, so a test can send this more than once. Tests
    /// append further parameters to it, which works because it ends in a complete one.
    /// </summary>
    private const string Gather = "/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50";

    // The server's clock stands still unless a test moves it, so a stage a test ends waits for the test's next call.
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    /// <summary>
    /// Built on the clock field, so that advancing it moves server.UnixNow and with it the stages
    /// that come due.
    /// </summary>
    public MarchRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// A live player, not a snapshot: tests call Copy() again after each step to see the new state.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    /// <summary>
    /// Each call has one thing wrong: a city that is not the player's, 201 units where 200 stand, a
    /// unit type not held, a quantity of 0, no units for a gather, an unknown carrier, more
    /// currency than is held, and the recall of a march that does not exist.
    /// </summary>
    [Theory]
    [InlineData("/city/march?city_uid=77&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50")]
    [InlineData("/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=201")]
    [InlineData("/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t9&unit_quantities[]=1")]
    [InlineData("/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=0")]
    [InlineData("/city/march?city_uid=5001&x=110&y=126&intent=8")]
    [InlineData("/city/march?city_uid=5001&x=110&y=126&intent=8&carrier_ids[]=42&unit_subtypes[]=infantry_t1&unit_quantities[]=5")]
    [InlineData("/city/march?city_uid=5001&x=110&y=126&intent=8&currency_subtypes[]=currency3&currency_quantities[]=999999999&unit_subtypes[]=infantry_t1&unit_quantities[]=5")]
    [InlineData("/march/recall?march_id=9")]
    public async Task ABadMarchIsRefusedAsADesynchronisationAndChangesNothing(string call)
    {
        await using var client = await RuleCall.LogInAsync(server);

        await client.SendRefusedAsync(call, 10051, Player);
    }

    // The data set's carriers 1 (ember sprite) and 3 (halvern) are pellans, 2 (frost warden) a zuvorav; a march brings
    // two carriers with four active bonuses between them.
    [Theory]
    [InlineData("&carrier_ids[]=3&carrier_ids[]=2", false, 0)]
    [InlineData("&carrier_ids[]=2&carrier_ids[]=3", false, MarchRules.CarrierRequired)]
    [InlineData("&carrier_ids[]=3&carrier_ids[]=3", false, MarchRules.CarrierUnavailable)]
    [InlineData("&carrier_ids[]=3", true, MarchRules.CarrierDead)]
    [InlineData("&carrier_ids[]=3&carrier_ids[]=2&carrier_ids[]=1", false, Refusal.Sync)]
    [InlineData("&carrier_ids[]=3&active_stats[]=0.a&active_stats[]=0.b&active_stats[]=0.c&active_stats[]=0.d", false, 0)]
    [InlineData("&carrier_ids[]=3&active_stats[]=0.a&active_stats[]=0.b&active_stats[]=0.c&active_stats[]=0.d&active_stats[]=0.e", false, Refusal.Sync)]
    public async Task CarriersAreChosenAliveOnceEachWithAPellanInTheLead(string carriers, bool leadDead, int error)
    {
        // Carrier 3 may lead with 2 behind it, but the reverse order lacks a pellan in front. The
        // same carrier twice is unavailable the second time, a third carrier is one too many, and
        // so is a fifth active bonus where four pass. An error of 0 stands for an accepted march.
        await using var client = await RuleCall.LogInAsync(server);
        if (leadDead)
        {
            // A carrier counts as dead while its return_ts lies ahead. The clock does not move, so
            // 600 s are enough to keep it dead for the whole test.
            server.World.Update(Player, state => state["march_carriers"]!.AsArray().OfType<JsonObject>().Single(c => (long)c["id"]! == 3)["return_ts"] = server.UnixNow + 600);
        }

        if (error == 0)
        {
            Assert.Equal("success", (string?)(await client.SendAsync(Gather + carriers))["type"]);
            return;
        }

        await client.SendRefusedAsync(Gather + carriers, error, Player);
    }

    [Theory]
    // The second player's home stands at (140, 160), a food location at (110, 126).
    [InlineData("x=140&y=160", 0, false, MarchChecks.PvpDisabled)]
    [InlineData("x=140&y=160", 601, false, 0)]
    [InlineData("x=110&y=126", 0, false, 0)]
    [InlineData("x=110&y=126", 0, true, MarchChecks.SecurityLimit)]
    public async Task NoPlayerIsAttackedWhileAttacksArePausedAndOneScoutIsOutAtATime(string cell, int laterSeconds, bool scoutOut, int error)
    {
        // Hides the field on purpose: this server runs on a changed data set and needs its own
        // clock. The end of the pause is taken from the same clock, so it lies exactly 600 s
        // ahead.
        var clock = new ManualTimeProvider();
        long pausedUntil = clock.GetUtcNow().ToUnixTimeSeconds() + 600;
        // Declared before the try block, so the copied folder is disposed only after the finally
        // block has stopped the server that was pointed at it.
        using var data = DataSetCopy.Make(_ => { }, config => config["pvp_disabled"] = pausedUntil);
        var own = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, TimeProvider = clock });
        // InitializeAsync and DisposeAsync handle only the shared server, so this one is started
        // and stopped by the test itself.
        own.Start();
        try
        {
            await using var client = await RuleCall.LogInAsync(own);
            PlayerState player = own.World.FindPlayer(1001)!;
            if (scoutOut)
            {
                // This first scout goes to the food location, which the pause does not cover, so
                // it gets out and blocks the second one.
                Assert.Equal("success", (string?)(await client.SendAsync("/city/march?city_uid=5001&x=110&y=126&intent=0"))["type"]);
            }

            // 601 s is one second past the pause, and the same scout to the same city is then let
            // through. The other cases advance by 0 and stay inside it.
            clock.Advance(TimeSpan.FromSeconds(laterSeconds));
            string scout = "/city/march?city_uid=5001&intent=0&" + cell;
            if (error == 0)
            {
                JsonObject sent = await client.SendAsync(scout);
                // Puts the whole reply in the failure message, so that a refusal shows its code.
                Assert.True((string?)sent["type"] == "success", sent.ToJsonString());
                return;
            }

            await client.SendRefusedAsync(scout, error, player);
        }
        finally
        {
            await CheckedServer.StopAsync(own);
        }
    }

    [Fact]
    public async Task AScoutSetsOutWithNothingAboard()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // A scout needs neither units nor carriers, while a gather without units is refused in the
        // first theory.
        JsonObject reply = await client.SendAsync("/city/march?city_uid=5001&x=180&y=200&intent=0");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal(0L, Number(Player.Copy()["marches"]![0]!["intent"]));
    }

    [Fact]
    public async Task MarchesAreNumberedAfterTheLastAndTakeTheirUnits()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject first = await client.SendAsync(Gather);
        JsonObject second = await client.SendAsync(Gather);

        // The ids count up from 1 for the player, and last_march_id keeps the last one given. Two
        // marches of 50 leave 100 of the 200 infantry at home.
        Assert.Equal((1, 2), (Number(first["data"]!["march_id"]), Number(second["data"]!["march_id"])));
        Assert.Equal(100, Number(Player.Copy()["cities"]![0]!["units"]![0]!["quantity"]));
        Assert.Equal(2, Number(Player.Copy()["last_march_id"]));
    }

    [Fact]
    public async Task TheStepsOfEarlierMarchesThatTookBeforeACallAreCarriedByItsReply()
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync(Gather);
        // Makes the first march's stage due without moving the clock. The step is then taken by
        // the next call and not by the clock, which is the case this test is about.
        server.World.Update(Player, state => state["marches"]![0]!["stage_complete_ts"] = server.UnixNow);

        JsonObject second = await client.SendAsync(Gather);

        // Exactly one event may come with the reply: the arrival of march 1, although the reply
        // itself answers for march 2.
        var carried = Assert.Single(second["data"]!["events"]!.AsArray())!;
        var pairs = carried["data"]!["notification"]!["data"]!.AsArray().ToDictionary(p => (string)p!["key"]!, p => (string?)p!["value"]);
        Assert.Equal(("player_notification", "interacting", "1"), ((string?)carried["type"], pairs["source"], pairs["id"]));
        Assert.Equal(2, Number(second["data"]!["march_id"]));
        // Being carried by the reply does not settle the event: its key is still pending for the
        // player, under the same key the reply showed.
        Assert.Equal([(string)carried["key"]!], server.PendingEventKeys(1001));
    }

    [Fact]
    public async Task EachMarchReportIsAnUnreadRecordWithAnIdOfItsOwn()
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync(Gather);
        await client.SendAsync(Gather);

        // Both marches left in the same second for the same place, so advancing to the end of the
        // first one ends the second as well, and two reports arrive together.
        var records = (await EndStageAsync(client)).Select(pushed => pushed["notification"]!).ToList();
        Assert.Equal(2, records.Count);
        Assert.All(records, record => Assert.False((bool)record["read"]!));
        Assert.NotEqual(Number(records[0]["id"]), Number(records[1]["id"]));
        Assert.All(records, record => Assert.True(Number(record["id"]) > 0));
    }

    [Fact]
    public async Task AHeroAlreadyMarchingIsNotAtHome()
    {
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Equal("success", (string?)(await client.SendAsync(Gather + "&hero_uid=7001"))["type"]);

        // The first march left 150 infantry at home, so the units suffice and the hero already on
        // its way must be the reason for the refusal.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync(Gather + "&hero_uid=7001")));
    }

    // A march on its way is recalled for nothing only where this copy holds it free; without a recall item held the paid recall is refused.
    [Theory]
    [InlineData(1, true, "/march/recall?march_id=1", true)]
    [InlineData(1, false, "/march/recall?march_id=1", false)]
    [InlineData(1, false, "/march/stop?march_id=1", false)]
    [InlineData(2, false, "/march/stop?march_id=1", true)]
    [InlineData(2, true, "/march/recall?march_id=1", false)]
    [InlineData(3, true, "/march/recall?march_id=1", false)]
    [InlineData(1, false, "/march/item?march_id=1&item_subtype=march_recall", false)]
    public async Task EachVerbTurnsBackOnlyAMarchInItsStage(int stage, bool free, string call, bool accepted)
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync(Gather);
        // A march sent normally does not hold a free recall; the test has to set the flag for the
        // cases that need it.
        Assert.False((bool)Player.Copy()["marches"]![0]!["free_recall"]!);
        server.World.Update(Player, state =>
        {
            state["marches"]![0]!["stage"] = stage;
            // Keeps the end of the stage 600 s away, so the server does not move the march on by
            // itself between the set-up and the call.
            state["marches"]![0]!["stage_complete_ts"] = server.UnixNow + 600;
            state["marches"]![0]!["free_recall"] = free;
        });

        JsonObject reply = await client.SendAsync(call);

        Assert.Equal(accepted ? "success" : "error", (string?)reply["type"]);
        // An accepted call puts the march in stage 3, on its way home. A refused one must leave
        // the stage as it was, which for stage 3 itself is the same number, so the reply's type is
        // checked too.
        Assert.Equal(accepted ? 3 : stage, Number(Player.Copy()["marches"]![0]!["stage"]));
    }

    // A gather called home from an iron mine of 400 an hour brings what it gathered in the time it stayed, reported as a gather is, at the recall.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(420, 46)]
    [InlineData(600, 66)]
    public async Task AGatherCalledHomeEarlyBringsWhatItGatheredAndReportsIt(int stayed, long brought)
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync(Gather);
        // Brings the march to the mine. The balance and the number of reports are read only after
        // this, so that the arrival's own report is not counted.
        await EndStageAsync(client);
        long metal = Player.CurrencyQuantity("currency4");
        int reports = Player.Copy()["notifications"]!.AsArray().Count;
        // At 400 an hour, 420 s give 46.67 and 600 s give 66.67, both rounded down. A stay of 0 s
        // gathers nothing.
        clock.Advance(TimeSpan.FromSeconds(stayed));

        Assert.Null(RuleCall.Error(await client.SendAsync("/march/stop?march_id=1")));

        JsonObject march = Player.Copy()["marches"]![0]!.AsObject();
        // A march that carries nothing may have no "currencies" array at all, which counts as 0.
        long carried = march["currencies"] is JsonArray load ? load.OfType<JsonObject>().Where(c => (string?)c["subtype"] == "currency4").Sum(c => Number(c["quantity"])) : 0;
        Assert.Equal((3L, brought), (Number(march["stage"]), carried));
        // Skips the reports held before the recall and keeps only gather reports, each with its
        // pairs and the time it was sent.
        List<(Dictionary<string, string> Pairs, long SentAt)> gathers = [.. Player.Copy()["notifications"]!.AsArray().Skip(reports).OfType<JsonObject>()
            .Select(report => (Pairs: report["data"]!.AsArray().ToDictionary(p => (string)p!["key"]!, p => (string)p!["value"]!), SentAt: Number(report["sent_ts"])))
            .Where(report => report.Pairs.GetValueOrDefault("source") == "interact_gather")];
        // With nothing gathered there must be no gather report. Otherwise there is exactly one,
        // with the amount as text and the recall's own second as its time.
        Assert.Equal(brought > 0 ? [(brought.ToString(CultureInfo.InvariantCulture), server.UnixNow)] : [],
            gathers.Select(report => (report.Pairs["currency_currency4"], report.SentAt)));

        // The load is on the march until this stage ends; after it the balance has grown by
        // exactly the amount gathered.
        await EndStageAsync(client);
        Assert.Equal(metal + brought, Player.CurrencyQuantity("currency4"));
    }

    // The profile's records: what a gather brings home counts for its resource and for all resources, once.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(420, 46)]
    public async Task AGatherCountsWhatItBringsHomeForItsResourceAndInAll(int stayed, long brought)
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync(Gather);
        await EndStageAsync(client);
        // Both counters are read on arrival, before anything is gathered, so the test holds
        // whatever the data set starts them with.
        long metal = Counter("currency4_gathered");
        long all = Counter("currency_gathered");
        clock.Advance(TimeSpan.FromSeconds(stayed));

        Assert.Null(RuleCall.Error(await client.SendAsync("/march/stop?march_id=1")));
        await EndStageAsync(client);

        // The same 46 is added to the resource's own counter and to the overall one; a gather
        // counted both at the recall and at home would show 92.
        Assert.Equal((metal + brought, all + brought), (Counter("currency4_gathered"), Counter("currency_gathered")));
    }

    [Fact]
    public async Task ABoostHalvesWhatIsLeftOfTheWayAndACapacityItemRaisesTheLoadWithoutTurningBack()
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync(Gather);
        long now = server.UnixNow;
        server.World.Update(Player, state =>
        {
            // With 600 s left, a 50% boost leaves 300 s, well over the minimum march time, so the
            // limit tested further down does not interfere.
            state["marches"]![0]!["stage_complete_ts"] = now + 600;
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "march_50_percent_boost", ["quantity"] = 1 });
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "march_25_percent_capacity", ["quantity"] = 1 });
        });

        JsonObject boosted = await client.SendAsync("/march/item?item_subtype=march_50_percent_boost&march_id=1");
        JsonObject loaded = await client.SendAsync("/march/item?item_subtype=march_25_percent_capacity&march_id=1");

        long complete = Number(boosted["data"]!["march"]!["stage_complete_ts"]);
        Assert.InRange(complete, now + 299, now + 301);
        Assert.Equal("success", (string?)loaded["type"]);
        JsonNode march = Player.Copy()["marches"]![0]!;
        // The march is still in stage 1 after both items, and the 25% item shows as a factor of
        // 1.25, not as 0.25.
        Assert.Equal((1L, 1.25), (Number(march["stage"]), (double)march["capacity_modifier"]!));
        // Halving the 300 s left would still keep 150 s, above the minimum of 60, so this second
        // boost is refused because the only one held has been used.
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/march/item?item_subtype=march_50_percent_boost&march_id=1")));
    }

    // The data set's player may march 1000 units: the stat's own value, which no structure of its raises; a running
    // buff of 200 raises it to 1200 and the 50% capacity item it holds to 1500. The city holds 2000 so that only the
    // capacity stands in the way.
    [Theory]
    [InlineData(1000, "", false, true)]
    [InlineData(1001, "", false, false)]
    [InlineData(1200, "", true, true)]
    [InlineData(1201, "", true, false)]
    [InlineData(1500, "march_50_percent_capacity", false, true)]
    [InlineData(1501, "march_50_percent_capacity", false, false)]
    public async Task AMarchTakesNoMoreUnitsThanThePlayersMarchCapacity(long units, string item, bool buffed, bool accepted)
    {
        // Each limit is tried at its last allowed value and one above: 1000 plain, 1000 + 200 =
        // 1200 with the buff, and 1000 × 1.5 = 1500 with the item.
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            state["cities"]![0]!["units"]!.AsArray().OfType<JsonObject>().Single(u => (string?)u["subtype"] == "infantry_t1")["quantity"] = 2000;
            if (buffed)
            {
                // A flat bonus: the 200 sits in "value" while "modifier" stays 0. It expires 600 s
                // ahead, so it is running when the march is sent.
                state["buffs"]!.AsArray().Add(new JsonObject
                {
                    ["subtype"] = MarchRules.UnitCapacityStat, ["value"] = 200, ["modifier"] = 0, ["duration"] = 3600, ["expire_ts"] = server.UnixNow + 600,
                });
            }
        });
        // The item parameter is left out altogether when no item is used, since a named item that
        // cannot be used is refused on its own account.
        string march = "/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=" + units
            + (item.Length > 0 ? "&item_subtype=" + item : "");

        if (!accepted)
        {
            await client.SendRefusedAsync(march, Refusal.Sync, Player);
            return;
        }

        JsonObject reply = await client.SendAsync(march);

        Assert.True((string?)reply["type"] == "success", reply.ToJsonString());
        Assert.Equal(2000 - units, Number(Player.Copy()["cities"]![0]!["units"]![0]!["quantity"]));
    }

    // A carrier adds to the capacity only where the march makes it one of its active bonuses: the halvern (carrier 3)
    // is given 100 on its level here, on top of the player's 1000.
    [Theory]
    [InlineData(1100, "&active_stats[]=0.march_unit_capacity", true)]
    [InlineData(1101, "&active_stats[]=0.march_unit_capacity", false)]
    [InlineData(1001, "", false)]
    public async Task ACarrierRaisesTheMarchCapacityWithItsActiveBonus(long units, string activeStats, bool accepted)
    {
        // Changes a copy of the data set, not the shared one, so the raised level exists only for
        // the server started below on that folder.
        using var data = DataSetCopy.Make(documents => documents["carrier"]!["_subtypes"]!["pellan_halvern"]!["levels"]![1]!["stats"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = MarchRules.UnitCapacityStat, ["value"] = 100, ["modifier"] = 0 }));
        var own = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, TimeProvider = new ManualTimeProvider() });
        own.Start();
        try
        {
            await using var client = await RuleCall.LogInAsync(own);
            PlayerState player = own.World.FindPlayer(1001)!;
            // Ten times the usual infantry, so that 1100 or 1101 units are held and only the
            // capacity can refuse them.
            own.World.Update(player, state => state["cities"]![0]!["units"]![0]!["quantity"] = 2000);
            // 1000 + 100 = 1100 passes with the bonus active and 1101 does not. Without the active
            // bonus even 1001 is refused, although the same carrier marches along.
            string march = "/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&carrier_ids[]=3&unit_quantities[]=" + units + activeStats;

            if (!accepted)
            {
                await client.SendRefusedAsync(march, Refusal.Sync, player);
                return;
            }

            JsonObject reply = await client.SendAsync(march);
            Assert.True((string?)reply["type"] == "success", reply.ToJsonString());
        }
        finally
        {
            await CheckedServer.StopAsync(own);
        }
    }

    // A carrier's speed bonus counts only where the march makes it active: the halvern (carrier 3) is given a march
    // speed of 1 on its level here, which doubles the infantry's pace of 5 (6.25 in the first realm) both ways over
    // the 11.66 cells to the gather, 125 s down to 63 s. Its other bonus active changes nothing.
    [Theory]
    [InlineData("&active_stats[]=0.march_speed_modifier", 63)]
    [InlineData("&active_stats[]=0.march_load_modifier", 125)]
    [InlineData("", 125)]
    public async Task ACarriersActiveSpeedBonusShortensTheWayOutAndHome(string activeStats, long seconds)
    {
        // A "value" of 1 adds the whole pace once more. The 11.66 cells take 124.4 s at 5 × 1.25 ×
        // 0.9 a minute and 62.2 s at twice that, which round up to 125 and 63.
        using var data = DataSetCopy.Make(documents => documents["carrier"]!["_subtypes"]!["pellan_halvern"]!["levels"]![1]!["stats"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "march_speed_modifier", ["value"] = 1, ["modifier"] = 0 }));
        var clock = new ManualTimeProvider();
        var own = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, TimeProvider = clock });
        own.Start();
        try
        {
            await using var client = await RuleCall.LogInAsync(own);
            PlayerState player = own.World.FindPlayer(1001)!;
            JsonObject reply = await client.SendAsync(Gather + "&carrier_ids[]=3" + activeStats);
            Assert.True((string?)reply["type"] == "success", reply.ToJsonString());
            JsonNode sent = player.Copy()["marches"]![0]!;
            // Taken before the clock moves, because the same two fields are overwritten with each
            // later stage.
            long outward = Number(sent["stage_complete_ts"]) - Number(sent["stage_start_ts"]);

            // Out, then the gather's stay, until the march turns home.
            while (Number(player.Copy()["marches"]![0]!["stage"]) != 3)
            {
                // Jumps exactly to the end of the current stage, then waits for the server to act
                // on it before the loop reads the stage again. The clock does not run by itself,
                // so without the jump the loop would not end.
                clock.Advance(TimeSpan.FromSeconds(Number(player.Copy()["marches"]![0]!["stage_complete_ts"]) - own.UnixNow));
                await own.SettleAsync();
            }

            JsonNode back = player.Copy()["marches"]![0]!;
            // The way home has to take as long as the way out, which shows that the bonus stays
            // with the march after it turns.
            Assert.Equal((seconds, seconds), (outward, Number(back["stage_complete_ts"]) - Number(back["stage_start_ts"])));
        }
        finally
        {
            await CheckedServer.StopAsync(own);
        }
    }

    // The second player's hall (at 140, 160) gathers a rally of 100: the third player's group holds 30 and its join
    // march brings 20 more, which leaves room for 50. A hall that gathers no rally bounds nothing.
    [Theory]
    [InlineData(50, true, true)]
    [InlineData(51, true, false)]
    [InlineData(51, false, true)]
    public async Task AJoinMarchTakesNoMoreUnitsThanTheRallyHasRoomFor(long units, bool gathering, bool accepted)
    {
        // 100 − 30 in the group − 20 on their way leaves 50, so 50 units pass and 51 do not. When
        // the hall gathers no rally the same 51 are accepted.
        await using var client = await RuleCall.LogInAsync(server);
        long now = server.UnixNow;
        // The third player's troops already standing in the hall, as one group of the kind the
        // hall lists.
        JsonObject Group(long quantity) => new() { ["subtype"] = "unit_group", ["owner"] = 1003, ["city_origin_uid"] = 5003, ["units"] = Infantry(quantity) };
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            // Structure 6107 is the second player's hall. A rally_start_ts of 0 marks it as not
            // gathering, while its capacity and group stay the same, so that only the start time
            // differs between the cases.
            JsonObject hall = state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6107);
            (hall["rally_start_ts"], hall["rally_capacity"], hall["unit_groups"]) = (gathering ? now + 300 : 0, 100, new JsonArray(Group(30)));
        });
        // Written straight into the state instead of sent by a client: a join (intent 14) still
        // under way to the hall's cell. Its 20 units are not in the hall yet but already take up
        // room.
        server.World.Update(server.World.FindOrMakePlayer(1003)!, state => state["marches"] = new JsonArray(new JsonObject
        {
            ["subtype"] = "march", ["id"] = 1, ["intent"] = 14, ["stage"] = MarchRules.Marching, ["city_uid"] = 5003, ["start_x"] = 180, ["start_y"] = 200,
            ["destination_x"] = 140, ["destination_y"] = 160, ["stage_start_ts"] = now, ["stage_complete_ts"] = now + 600, ["units"] = Infantry(20),
        }));
        string join = "/city/march?city_uid=5001&x=140&y=160&intent=14&unit_subtypes[]=infantry_t1&unit_quantities[]=" + units;

        if (!accepted)
        {
            await client.SendRefusedAsync(join, Refusal.Sync, Player);
            return;
        }

        JsonObject reply = await client.SendAsync(join);

        Assert.True((string?)reply["type"] == "success", reply.ToJsonString());
        // Of 200 infantry, 150 or 149 remain at home, so the whole number asked for has left and
        // none were cut to fit.
        Assert.Equal(200 - units, Number(Player.Copy()["cities"]![0]!["units"]![0]!["quantity"]));
    }

    /// <summary>
    /// Builds a new array on each call, as a JsonNode can belong to only one parent and the tests
    /// place several of them.
    /// </summary>
    private static JsonArray Infantry(long quantity) => [new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = quantity }];

    // The data set's player holds one 50% capacity item and no 25% one; an item that is not a capacity item is refused too.
    [Theory]
    [InlineData("march_50_percent_capacity", 1.5)]
    [InlineData("march_25_percent_capacity", 0.0)]
    [InlineData("march_50_percent_boost", 0.0)]
    public async Task AMarchSentWithACapacityItemTakesItAndCarriesItsModifierOrIsRefusedWhenItIsNotHeld(string item, double modifier)
    {
        await using var client = await RuleCall.LogInAsync(server);

        // A modifier of 0 marks the refused cases; an accepted item has a factor above 1.
        if (modifier == 0)
        {
            await client.SendRefusedAsync(Gather + "&item_subtype=" + item, 10051, Player);
            return;
        }

        Assert.Equal("success", (string?)(await client.SendAsync(Gather + "&item_subtype=" + item))["type"]);
        JsonObject state = Player.Copy();
        Assert.Equal(modifier, (double)state["marches"]![0]!["capacity_modifier"]!);
        // The item is taken when the march is sent, and its entry stays in the list with quantity
        // 0.
        Assert.Equal(0, Number(state["items"]!.AsArray().Single(i => (string?)i!["subtype"] == item)!["quantity"]));
    }

    // The data set's minimum march time is 60 s: of 100 s left a 25% boost keeps 75, a 50% one would keep 50; on the
    // way out and home alike, for a gathering march (intent 8) and for the player's own rally (intent 15).
    [Theory]
    [InlineData("march_25_percent_boost", MarchRules.Marching, 8, 75)]
    [InlineData("march_50_percent_boost", MarchRules.Marching, 8, 0)]
    [InlineData("march_25_percent_boost", MarchRules.Returning, 8, 75)]
    [InlineData("march_50_percent_boost", MarchRules.Returning, 8, 0)]
    [InlineData("rally_25_percent_boost", MarchRules.Marching, RallyMarches.RallyIntent, 75)]
    [InlineData("rally_50_percent_boost", MarchRules.Marching, RallyMarches.RallyIntent, 0)]
    [InlineData("rally_25_percent_boost", MarchRules.Returning, RallyMarches.RallyIntent, 75)]
    [InlineData("rally_50_percent_boost", MarchRules.Returning, RallyMarches.RallyIntent, 0)]
    public async Task ASpeedBoostIsRefusedWhenItWouldLeaveLessThanTheMinimumMarchTime(string item, int stage, int intent, long kept)
    {
        // A clock of the test's own, so that no second passes between setting the stage's end and the boost.
        var own = CheckedServer.New(new LocalGameServerOptions { TimeProvider = new ManualTimeProvider() });
        own.Start();
        try
        {
            // A kept time of 0 stands for a refusal: of 100 s, 75 remain with the 25% boost, which
            // is at least 60, but only 50 with the 50% boost.
            await BoostWithAHundredSecondsLeft(own, item, stage, intent, kept);
        }
        finally
        {
            await CheckedServer.StopAsync(own);
        }
    }

    /// <summary>
    /// Gives 0 when the player has no counters yet or none of this subtype, so it can be read
    /// before the first gather.
    /// </summary>
    private long Counter(string subtype) =>
        Player.Copy()["counters"] is JsonArray counters ? counters.OfType<JsonObject>().Where(c => (string?)c["subtype"] == subtype).Sum(c => Number(c["quantity"])) : 0;

    private static async Task BoostWithAHundredSecondsLeft(LocalGameServer server, string item, int stage, int intent, long kept)
    {
        await using var client = await RuleCall.LogInAsync(server);
        PlayerState player = server.World.FindPlayer(1001)!;
        await client.SendAsync(Gather);
        long now = server.UnixNow;
        // An ordinary gather is sent first and then rewritten to the stage and intent under test,
        // which spares the test a real rally or a real way home. The 100 s are counted from the
        // stopped clock.
        server.World.Update(player, state =>
        {
            state["marches"]![0]!["stage"] = stage;
            state["marches"]![0]!["intent"] = intent;
            state["marches"]![0]!["stage_complete_ts"] = now + 100;
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = item, ["quantity"] = 1 });
        });

        string call = "/march/item?item_subtype=" + item + "&march_id=1";
        if (kept == 0)
        {
            await client.SendRefusedAsync(call, 10051, player);
            return;
        }

        JsonObject boosted = await client.SendAsync(call);

        JsonNode march = player.Copy()["marches"]![0]!;
        // The reply must show the same end as the stored march, or the client would time the march
        // differently from the server.
        Assert.Equal(Number(march["stage_complete_ts"]), Number(boosted["data"]!["march"]!["stage_complete_ts"]));
        Assert.Equal(kept, Number(march["stage_complete_ts"]) - now);
        // A boost shortens the stage but does not change it: a march going home keeps going home.
        Assert.Equal(stage, Number(march["stage"]));
        // Accepts both ways of using up the item, an entry removed or an entry left at 0.
        Assert.DoesNotContain(player.Copy()["items"]!.AsArray(), i => (string?)i!["subtype"] == item && Number(i["quantity"]) > 0);
    }

    /// <summary>
    /// Against the garrison of 40, a force of 100 wins, loses 28 and brings 72 back. Forces of 30
    /// and 40 lose every unit, so an equal number is not enough here.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 28, 72)]
    [InlineData(30, 2, 30, 0)]
    [InlineData(40, 2, 40, 0)]
    public async Task AMarchAtACreaturesLocationFightsItsGarrisonAndLosesItsDeadInTheCopy(long sent, int outcome, long dead, long left)
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync("/city/march?city_uid=5001&x=104&y=126&intent=5&unit_subtypes[]=infantry_t1&unit_quantities[]=" + sent);
        // Read after the march has left and before the fight, so that the difference checked below
        // comes from the dead alone.
        long power = Number(Player.Copy()["power"]);

        List<JsonObject> pushed = await EndStageAsync(client);

        var report = Pairs(pushed[^1]);
        // The arrival is pushed first and the fight's report second, which is why the tests here
        // take the report as the last push.
        Assert.Equal(["interacting", "interact_attack_npc"], pushed.Select(p => Pairs(p)["source"]));
        Assert.Equal(("raider_camp", outcome.ToString(CultureInfo.InvariantCulture)), (report["subtype"], report["outcome"]));
        Assert.Equal((sent.ToString(CultureInfo.InvariantCulture), dead.ToString(CultureInfo.InvariantCulture)), (report["attacker_unit_infantry_t1_1001"], report["dead_attacker_unit_infantry_t1_1001"]));
        Assert.Equal("40", report["defender_unit_infantry_t1"]);
        // Each dead infantry costs 2 power, so 28 dead lower it by 56.
        Assert.Equal(power - (dead * 2), Number(Player.Copy()["power"]));
        JsonArray marches = Player.Copy()["marches"]!.AsArray();
        // With survivors the march goes on with the reduced units and the whole garrison is
        // reported dead. Without any the march is removed, as nobody is left to walk home.
        if (left > 0)
        {
            Assert.Equal(left, Number(marches[0]!["units"]![0]!["quantity"]));
            Assert.Equal("40", report["dead_defender_unit_infantry_t1"]);
        }
        else
        {
            Assert.Empty(marches);
        }
    }

    [Fact]
    public async Task AnAttackWhereNoCreatureStandsFails()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // One cell beside the camp at (104, 126) used in the test above, so the march is accepted
        // but finds nothing to fight on arrival.
        await client.SendAsync("/city/march?city_uid=5001&x=105&y=126&intent=5&unit_subtypes[]=infantry_t1&unit_quantities[]=10");

        List<JsonObject> pushed = await EndStageAsync(client);

        Assert.Equal("interact_failed", Pairs(pushed[^1])["source"]);
        // A failed attack costs no units: all 10 are still with the march.
        Assert.Equal(10, Number(Player.Copy()["marches"]![0]!["units"]![0]!["quantity"]));
    }

    // A rescue that reaches its location reports it by name and brings its reward's troops home, as the client
    // grants them on the report; one where no location stands fails.
    [Theory]
    [InlineData(180, 70, "interact_collect", 20)]
    [InlineData(181, 70, "interact_failed", 0)]
    public async Task ARescueAtItsLocationIsCollectedWithItsRewardElseItFails(int x, int y, string source, long troops)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Counted before the march, which takes a carrier and no infantry, so the later difference
        // can only be the reward.
        long before = HomeInfantry();
        await client.SendAsync("/city/march?city_uid=5001&x=" + x + "&y=" + y + "&intent=19&carrier_ids%5B%5D=3");

        List<JsonObject> pushed = await EndStageAsync(client);

        Assert.Equal(["interacting", source], pushed.Select(p => Pairs(p)["source"]));
        Assert.Equal(troops > 0 ? "rescue_outpost" : null, Pairs(pushed[^1]).GetValueOrDefault("subtype"));
        // The 20 troops are home already while the march is only starting back, as the stage
        // checked next shows; they do not travel with it.
        Assert.Equal(before + troops, HomeInfantry());
        Assert.Equal(3, Number(Player.Copy()["marches"]![0]!["stage"]));
    }

    // The home's infantry, in the city and in its shelter.
    private long HomeInfantry()
    {
        JsonNode home = Player.Copy()["cities"]![0]!;
        // Looks at the city itself and at each of its structures; a holder without a "units" array
        // adds nothing. Reward troops are found wherever in the home they were put.
        return new[] { home }.Concat(home["structures"]!.AsArray()!).SelectMany(holder => holder!["units"]?.AsArray() ?? [])
            .Where(unit => (string?)unit!["subtype"] == "infantry_t1").Sum(unit => Number(unit!["quantity"]));
    }

    // A data set that halves the march speed slows the way home as much as the way out: the scout comes back in the
    // time it took to get there, not in the default speed's half of it.
    [Fact]
    public async Task TheWayHomeIsTimedByTheServedMarchSpeedAsTheWayOutIs()
    {
        var clock = new ManualTimeProvider();
        // Half of the 0.9 that marches use by default. A way home timed with the default would
        // take half as long as the way out and fail the comparison below.
        using var data = DataSetCopy.Make(_ => { }, config => config["game"]!["march_speed"] = 0.45);
        var own = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, TimeProvider = clock });
        own.Start();
        try
        {
            await using var client = await RuleCall.LogInAsync(own);
            PlayerState player = own.World.FindPlayer(1001)!;
            Assert.Equal("success", (string?)(await client.SendAsync("/city/march?city_uid=5001&x=140&y=160&intent=0"))["type"]);
            JsonNode sent = player.Copy()["marches"]![0]!;
            // The duration is measured and not written as a number, since the point is only that
            // both ways take the same time.
            long outward = Number(sent["stage_complete_ts"]) - Number(sent["stage_start_ts"]);

            clock.Advance(TimeSpan.FromSeconds(outward));
            await own.SettleAsync();

            JsonNode back = player.Copy()["marches"]![0]!;
            Assert.Equal((3L, outward), (Number(back["stage"]), Number(back["stage_complete_ts"]) - Number(back["stage_start_ts"])));
        }
        finally
        {
            await CheckedServer.StopAsync(own);
        }
    }

    // The scout reaches the second player's home: its report names the city's owner and kind, then it turns home.
    [Fact]
    public async Task AScoutAtAnotherPlayersCityReportsItsOwnerAndTurnsHome()
    {
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Equal("success", (string?)(await client.SendAsync("/city/march?city_uid=5001&x=140&y=160&intent=0"))["type"]);

        List<JsonObject> pushed = await EndStageAsync(client);

        Dictionary<string, string> report = Pairs(pushed[^1]);
        Assert.Equal(["interacting", "interact_scout"], pushed.Select(p => Pairs(p)["source"]));
        // Taken from the fixture and not fixed, so the test does not depend on the units and
        // buildings the second player has.
        string power = PowerFixture.PowerOf(server, 1002).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(("0", "1002", "Second", power, "home"), (report["march_intent"], report["target_owner_uid"], report["target_owner_name"], report["target_power"], report["city_subtype"]));
        Assert.Equal(3, Number(Player.Copy()["marches"]![0]!["stage"]));
    }

    [Theory]
    [InlineData("&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=10")]
    [InlineData("&intent=5&unit_subtypes[]=infantry_t1&unit_quantities[]=10")]
    public async Task AnAttackOnAnotherPlayersCityWarnsThatPlayerAndAMarchElsewhereWarnsNobody(string elsewhere)
    {
        // The device is bound to player 1002 before the log-in, so that the second client enters
        // as that player and not as 1001.
        server.World.BindDevice("device-2", 1002);
        await using var attacker = await RuleCall.LogInAsync(server);
        await using var attacked = await RuleCall.LogInAsync(server, "device-2");

        // Sent before the raid and so numbered 1. Had it warned the second player, its push would
        // be the first one received and the id checked below would not be "2".
        Assert.Equal("success", (string?)(await attacker.SendAsync("/city/march?city_uid=5001&x=110&y=126" + elsewhere))["type"]);
        JsonObject raid = await attacker.SendAsync("/city/march?city_uid=5001&x=140&y=160&intent=2&unit_subtypes[]=infantry_t1&unit_quantities[]=50");

        // The first push the attacked player hears is the raid's warning: the march elsewhere told it nothing.
        JsonObject warned = await attacked.ReceiveAsync();
        JsonObject pushed = Assert.Single(warned["data"]!["events"]!.AsArray())!["data"]!.AsObject();
        Dictionary<string, string> pairs = Pairs(pushed);
        Assert.Equal((MarchRules.IncomingMarchSource, "2", "1001", "Tester", "1002"), (pairs["source"], pairs["id"], pairs["owner_uid"], pairs["owner_name"], pairs["target_player_uid"]));
        Assert.Equal(("2", "100", "120", "140", "160"), (pairs["intent"], pairs["start_x"], pairs["start_y"], pairs["destination_x"], pairs["destination_y"]));
        // Finds the raid by the id its reply gave, because the march sent elsewhere is in the same
        // list.
        JsonObject march = Player.Copy()["marches"]!.AsArray().OfType<JsonObject>().Single(m => Number(m["id"]) == Number(raid["data"]!["march_id"]));
        // With the clock standing still, the time to arrival at the moment of the warning is the
        // full length of the march's first stage.
        Assert.Equal(Number(march["stage_complete_ts"]) - Number(march["stage_start_ts"]), long.Parse(pairs["seconds_to_arrival"], CultureInfo.InvariantCulture));
    }

    // The warning the attacked player hears is a message of its inbox: the same record, unread, there after a restart.
    [Fact]
    public async Task AnAttackOnAnotherPlayersCityFilesItsWarningInThatPlayersInbox()
    {
        server.World.BindDevice("device-2", 1002);
        await using var attacker = await RuleCall.LogInAsync(server);
        await using var attacked = await RuleCall.LogInAsync(server, "device-2");
        // The ids already in the inbox are noted before the attack, so the one record with a new
        // id must be the warning.
        HashSet<long> held = [.. Inbox(1002).Select(note => Number(note["id"]))];

        Assert.Equal("success", (string?)(await attacker.SendAsync("/city/march?city_uid=5001&x=140&y=160&intent=2&unit_subtypes[]=infantry_t1&unit_quantities[]=50"))["type"]);

        JsonObject pushed = Assert.Single((await attacked.ReceiveAsync())["data"]!["events"]!.AsArray())!["data"]!["notification"]!.AsObject();
        JsonObject filed = Assert.Single(Inbox(1002), note => !held.Contains(Number(note["id"])));
        // Compares the whole record, id and read flag included, so the pushed and the filed
        // warning cannot drift apart in any field.
        Assert.True(JsonNode.DeepEquals(pushed, filed), filed.ToJsonString());
        // Pairs expects a record wrapped in a push, so the filed one is wrapped for it; the clone
        // is needed because the record still belongs to the player's copy.
        Assert.Equal(("march", false, MarchRules.IncomingMarchSource), ((string?)filed["subtype"], (bool)filed["read"]!, Pairs(new JsonObject { ["notification"] = filed.DeepClone() })["source"]));
    }

    /// <summary>
    /// Gives an empty list when the player has no inbox yet, so it can be called before the first
    /// message arrives.
    /// </summary>
    private List<JsonObject> Inbox(long uid) => [.. (server.World.FindPlayer(uid)!.Copy()["notifications"] as JsonArray ?? []).OfType<JsonObject>()];

    // Moves the server's clock to the end of the first march's stage and reads what the clock pushed for it.
    private async Task<List<JsonObject>> EndStageAsync(RuleCall client)
    {
        // Needs at least one march and looks only at the first; another march is ended along with
        // it only if its stage is due by the same second.
        clock.Advance(TimeSpan.FromSeconds(Number(Player.Copy()["marches"]![0]!["stage_complete_ts"]) - server.UnixNow));
        // Waits for the server to act on the new time before the pushes are read, so that the
        // reports are there to be found.
        await server.SettleAsync();
        return [.. (await client.PushesAfterAsync(new JsonObject())).Select(pushed => pushed["data"]!.AsObject())];
    }

    /// <summary>
    /// Flattens a report's list of key and value entries. A key that occurs twice or a value that
    /// is not text would throw, so the reports are held to unique keys and text values, numbers
    /// included.
    /// </summary>
    private static Dictionary<string, string> Pairs(JsonObject pushed) =>
        pushed["notification"]!["data"]!.AsArray().ToDictionary(p => (string)p!["key"]!, p => (string)p!["value"]!);

    /// <summary>
    /// Reads the number through its JSON text, so it does not matter whether the node was made from
    /// an int or a long, where a direct cast can throw. A fraction or a missing node fails.
    /// </summary>
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}

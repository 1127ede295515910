/*
 * Plays mission battles against a running server by sending the log a client would report, and
 * checks the reply together with the player's stars, counters, currencies and troops. Most tests
 * log in through LogInAsync, which replaces the player's chapters with the two missions of
 * Chapters, then adjust that state with World.Update before sending. Report builds the battle's
 * JSON and LogBattle wraps it into the command for mission 0; mission 1 is reached by the
 * autocomplete and reset commands. The last tests cover the way home from an invasion, which uses
 * no battle log.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class BattleRulesTests : IAsyncLifetime
{
    // One wave of one enemy (actor 11); the player brings carriers 1, 2 and 3.
    private const string Chapters = """
        [{"subtype": "chapter_1", "missions": [
          {"subtype": "m1", "stars": 0, "last_completed_ts": -1, "maximum_carriers": 3, "costs": [{"subtype": "currency3", "quantity": 100}],
           "waves": [{"carriers": [{"subtype": "enemy_minigun_raider"}]}], "rewards": [{"subtype": "battle_reward_1", "quantity": 2}]},
          {"subtype": "m2", "stars": 3, "last_completed_ts": 1767000000, "maximum_carriers": 3, "waves": [{"carriers": [{"subtype": "enemy_minigun_raider"}]}]}]}]
        """;

    // The player's own carriers 1 to 3 as the data set gives them, at level 1.
    private const string Carriers = """[{"carrier_id":1,"subtype":"pellan_emberwing","level":1,"actor_id":1},{"carrier_id":2,"subtype":"pellan_frostmane","level":1,"actor_id":2},{"carrier_id":3,"subtype":"pellan_halvern","level":1,"actor_id":3}]""";

    /// <summary>
    /// xUnit makes a new instance for each test case, so wins, daily counts and balances do not
    /// carry over from one case to the next.
    /// </summary>
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// Looked up anew at each use. The tests read it only after logging in, as a missing player
    /// would fail on the null.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Fact]
    public async Task TwoStarsWithOneDeadCarrierAreRewardedAndRecorded()
    {
        await using var client = await LogInAsync();
        // Balances are compared with the amount held before the battle, so the test does not
        // depend on what the data set gives a new player.
        long currency = Player.CurrencyQuantity("currency3");

        // Actor 11 is the only enemy, so its death wins the battle; the death of carrier 3 brings
        // the three stars down to two.
        JsonObject reply = await client.SendAsync(LogBattle(Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}")));

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal("battle_reward_1", (string?)reply["data"]!["result"]!["subtype"]);
        Assert.Equal(2, Number(reply["data"]!["result"]!["quantity"]));
        JsonNode mission = Player.Copy()["battle_chapters"]![0]!["missions"]![0]!;
        Assert.Equal((2, 1), (Number(mission["stars"]), Number(mission["total_completed"])));
        // Only the cost of 100 moves this balance, so battle_reward_1 must not pay out in
        // currency3.
        Assert.Equal(currency - 100, Player.CurrencyQuantity("currency3"));
    }

    // The profile's records read these two counters: every win counts, a star only the first time the mission earns it.
    [Fact]
    public async Task EveryWinCountsAsACompletedMissionAndOnlyStarsAboveTheMissionsBestCount()
    {
        await using var client = await LogInAsync();
        string twoStars = LogBattle(Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}"));
        var counted = new List<(long Missions, long Stars)>();

        // Three wins of mission 0 with 2, 2 and 3 stars, then one of mission 1, which already has
        // its three. The star counter goes 2, 2, 3, 3: the third win adds just the one star above
        // the best.
        foreach (string win in (string[])[twoStars, twoStars, LogBattle(Report(3, "{\"id\":11,\"health\":0}")), "/player/autocomplete_battle?battle_chapter_subtype=chapter_1&mission_index=1"])
        {
            Assert.Equal("success", (string?)(await client.SendAsync(win))["type"]);
            counted.Add((Counter("battle_chapter_missions_complete"), Counter("battle_chapter_unique_stars")));
        }

        Assert.Equal([(1L, 2L), (2L, 2L), (3L, 3L), (4L, 3L)], counted);
        // Mission 0 has been won three times today, so this fourth win is over its daily limit; a
        // refused win must leave both counters alone.
        await client.SendRefusedAsync(twoStars, 10051, Player);
        Assert.Equal((4L, 3L), (Counter("battle_chapter_missions_complete"), Counter("battle_chapter_unique_stars")));
    }

    [Fact]
    public async Task ARewardTheDataSetDefinesIsGrantedInItsCurrenciesTimesTheQuantity()
    {
        await using var client = await LogInAsync();
        // Only the reward is swapped; the mission's cost of 100 currency3 stays and is part of the
        // sum checked below.
        server.World.Update(Player, state => state["battle_chapters"]![0]!["missions"]![0]!["rewards"] = JsonNode.Parse("[{\"subtype\": \"mission_reward_1\", \"quantity\": 3}]"));
        long currency = Player.CurrencyQuantity("currency3");

        JsonObject reply = await client.SendAsync(LogBattle(Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}")));

        Assert.Equal(("mission_reward_1", 3L), ((string?)reply["data"]!["result"]!["subtype"], Number(reply["data"]!["result"]!["quantity"])));
        // One mission_reward_1 is worth 50 currency3, so three give 150; less the cost of 100 the
        // player ends 50 up.
        Assert.Equal(currency - 100 + (3 * 50), Player.CurrencyQuantity("currency3"));
    }

    [Theory]
    [InlineData(100, "success")]
    [InlineData(999999999, "error")]
    public async Task AMissionCostInTheDocumentsShapeIsTakenFromItsCurrency(long quantity, string type)
    {
        await using var client = await LogInAsync();
        // Here the cost's subtype is "currency" and the currency stands in target_subtype, while
        // Chapters names the currency in subtype itself; both forms must be charged.
        server.World.Update(Player, state => state["battle_chapters"]![0]!["missions"]![0]!["costs"] = JsonNode.Parse(
            "[{\"subtype\": \"currency\", \"target_subtype\": \"currency3\", \"quantity\": " + quantity + "}]"));
        long currency = Player.CurrencyQuantity("currency3");

        JsonObject reply = await client.SendAsync(LogBattle(Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}")));

        Assert.Equal(type, (string?)reply["type"]);
        // The cost of 999999999 is more than the player holds: the battle is refused and nothing
        // is taken, not even a part.
        Assert.Equal(type == "success" ? currency - quantity : currency, Player.CurrencyQuantity("currency3"));
    }

    /// <summary>
    /// Each row claims three stars that its deaths do not bear out: the first loses carrier 3, the
    /// second never kills enemy 11, and the third names actor 12, who is not in the battle.
    /// </summary>
    [Theory]
    [InlineData(3, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}")]
    [InlineData(3, "{\"id\":3,\"health\":0},{\"id\":3,\"health\":0}")]
    [InlineData(3, "{\"id\":12,\"health\":0}")]
    public async Task AForgedReportIsRefusedAsContentAndChangesNothing(int stars, string deaths)
    {
        await using var client = await LogInAsync();

        await client.SendRefusedAsync(LogBattle(Report(stars, deaths)), 10005, Player);
    }

    /// <summary>
    /// Each row takes a report that would be accepted, or one close to it, and spoils it by
    /// replacing text. Replace returns the string unchanged when it finds no match, so a change to
    /// the wording of Report or Carriers must be carried over here, or a row would no longer hold
    /// its forgery.
    /// </summary>
    public static TheoryData<string, string> Forgeries => new()
    {
        { "a carrier not owned", Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}").Replace("\"carrier_id\":3,", "\"carrier_id\":4,", StringComparison.Ordinal) },
        { "a carrier of another level", Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}").Replace("\"pellan_halvern\",\"level\":1", "\"pellan_halvern\",\"level\":2", StringComparison.Ordinal) },
        { "a foreign enemy", Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}").Replace("\"enemy_minigun_raider\"", "\"pellan_frostmane\"", StringComparison.Ordinal) },
        { "an id used twice", Report(2, "{\"id\":1,\"health\":0},{\"id\":3,\"health\":0}").Replace("\"actor_id\":11", "\"actor_id\":1", StringComparison.Ordinal) },
        { "a dead actor's turn", Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}", "{\"actor\":3,\"changed\":{}}") },
        { "an ability not of the level", Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}").Replace("{\"actor\":1,", "{\"actor\":1,\"ability\":\"meteor\",\"targets\":[11],", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task AReportThatDoesNotMatchTheServersCopyIsRefusedAsContent(string forgery, string report)
    {
        await using var client = await LogInAsync();

        await client.SendRefusedAsync(LogBattle(report), 10005, Player);
        // The label is there to name the row in the test results; this line merely makes use of
        // the parameter.
        Assert.NotNull(forgery);
    }

    [Theory]
    [InlineData(60, "success")]
    [InlineData(61, "error")]
    public async Task NoActorIsReportedAboveItsBattleHealth(int health, string type)
    {
        // Fixes the enemy's battle health at 60 in a copy of the data set, so that 60 and 61 lie
        // on either side of the limit.
        using var data = DataSetCopy.Make(documents => documents["carrier"]!["_subtypes"]!["enemy_minigun_raider"]!["levels"]![0]!["attributes"] =
            JsonNode.Parse("[{\"subtype\": \"battle_health\", \"value\": 60}]"));
        // The class's server was made without this data directory, so the test runs one of its own
        // and must stop it itself.
        var own = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder });
        own.Start();
        try
        {
            await using var client = await RuleCall.LogInAsync(own);
            // Done by hand because LogInAsync works on the class's server, not on this one.
            own.World.Update(own.World.FindPlayer(1001)!, state => state["battle_chapters"] = JsonNode.Parse(Chapters));
            // Enemy 11 is first reported at the health under test and then dead, so the rest is a
            // proper two-star win and only that first number can cause a refusal.
            string turns = "{\"id\":11,\"health\":" + health + "},{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}";

            JsonObject reply = await client.SendAsync(LogBattle(Report(2, turns)));

            Assert.Equal(type, (string?)reply["type"]);
            Assert.Equal(type == "success" ? 0 : 10005, type == "success" ? 0 : RuleCall.Error(reply));
        }
        finally
        {
            await CheckedServer.StopAsync(own);
        }
    }

    [Fact]
    public async Task TheFourthWinOfTheServerDayIsADesynchronisationAndTheNextDayCountsAfresh()
    {
        await using var client = await LogInAsync();
        string win = LogBattle(Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}"));
        // Without a cost, a refusal can only come from the day's limit and not from a balance that
        // ran out.
        server.World.Update(Player, state => state["battle_chapters"]![0]!["missions"]![0]!["costs"] = new JsonArray());
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("success", (string?)(await client.SendAsync(win))["type"]);
        }

        await client.SendRefusedAsync(win, 10051, Player);
        // Moves the last win back by 86400 seconds, a full day, so it falls on an earlier server
        // day whatever the time is now.
        server.World.Update(Player, state => state["battle_chapters"]![0]!["missions"]![0]!["last_completed_ts"] = server.UnixNow - 86400);

        Assert.Equal("success", (string?)(await client.SendAsync(win))["type"]);
        // The count starts again at 1; had the old day's three been kept, it would be 4.
        Assert.Equal(1, Number(Player.Copy()["battle_chapters"]![0]!["missions"]![0]!["daily_completed"]));
    }

    [Fact]
    public async Task TheFirstWinAlsoGrantsTheFirstTimeRewardAndALaterOneDoesNot()
    {
        await using var client = await LogInAsync();
        // Chapters gives mission 0 no first-time reward and a last_completed_ts of -1, so the
        // reward is added here to a mission not yet won.
        server.World.Update(Player, state => state["battle_chapters"]![0]!["missions"]![0]!["first_time_reward"] = JsonNode.Parse("{\"currencies\": [{\"subtype\": \"currency4\", \"quantity\": 7}]}"));
        long currency = Player.CurrencyQuantity("currency4");
        string win = LogBattle(Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}"));

        await client.SendAsync(win);
        await client.SendAsync(win);

        // Both wins are within the day's limit, yet the balance rises by 7 and not by 14.
        Assert.Equal(currency + 7, Player.CurrencyQuantity("currency4"));
    }

    // Movable troops go to the home's shelter (6019), a defence (no speed) and any troop of a home without one to the city.
    [Theory]
    [InlineData("infantry_t1", true, 6019L, 40L + 12)]
    [InlineData("spike_wall_t1", true, 5001L, 12L)]
    [InlineData("infantry_t1", false, 5001L, 200L + 12)]
    public async Task TroopsOfAFirstWinJoinTheShelterOrTheHomeCityAndAddTheirPower(string unit, bool shelter, long holder, long held)
    {
        await using var client = await LogInAsync();
        server.World.Update(Player, state =>
        {
            state["battle_chapters"]![0]!["missions"]![0]!["first_time_reward"] = JsonNode.Parse("{\"units\": [{\"subtype\": \"" + unit + "\", \"quantity\": 12}]}");
            if (!shelter)
            {
                // Removing the bunker leaves the home without a shelter, the case in which even
                // movable troops stay in the city.
                JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
                structures.Remove(structures.First(s => (string?)s!["subtype"] == "bunker"));
            }
        });
        // Read after the state was changed, so that the difference measured below is the battle's
        // alone.
        long power = Number(Player.Copy()["power"]);

        JsonObject reply = await client.SendAsync(LogBattle(Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}")));

        Assert.Equal("success", (string?)reply["type"]);
        // The shelter starts with 40 infantry and the city with 200, giving 52 or 212; the city
        // holds no spike walls before, so there the reward's 12 are the whole stack.
        Assert.Equal((held, 1001L), HeldTroops(holder, unit));
        // One infantry_t1 adds 2 power and one spike_wall_t1 adds 1, so the twelve troops add 24
        // or 12.
        long each = unit == "infantry_t1" ? 2 : 1;
        Assert.Equal(power + (each * 12), Number(Player.Copy()["power"]));
    }

    [Fact]
    public async Task TheDataSetsTroopRewardIsGrantedTimesTheQuantity()
    {
        await using var client = await LogInAsync();
        server.World.Update(Player, state => state["battle_chapters"]![0]!["missions"]![0]!["rewards"] = JsonNode.Parse("[{\"subtype\": \"mission_reward_troops\", \"quantity\": 3}]"));

        JsonObject reply = await client.SendAsync(LogBattle(Report(2, "{\"id\":11,\"health\":0},{\"id\":3,\"health\":0}")));

        Assert.Equal(("mission_reward_troops", 3L), ((string?)reply["data"]!["result"]!["subtype"], Number(reply["data"]!["result"]!["quantity"])));
        // One mission_reward_troops is 5 infantry, so three add 15 to the 40 already in the
        // shelter.
        Assert.Equal((40L + (3 * 5), 1001L), HeldTroops(6019, "infantry_t1"));
    }

    // The second mission was won to its limit of 3 and bought back once on a day long past: that day's count leaves
    // nothing to buy back today, and once won to the limit today, its first reset of the day costs 20, not 40.
    [Fact]
    public async Task AMissionsLimitAndResetsOfADayPastDoNotCountToday()
    {
        const string reset = "/player/reset_battle_mission?battle_chapter_subtype=chapter_1&mission_index=1";
        await using var client = await LogInAsync();
        server.World.Update(Player, state => (state["battle_chapters"]![0]!["missions"]![1]!["daily_completed"], state["battle_chapters"]![0]!["missions"]![1]!["daily_resets"]) = (3, 1));
        // Taken before the refused reset, so the single drop of 20 at the end also shows that the
        // refusal cost nothing.
        long premium = Player.CurrencyQuantity("currency1");

        Assert.Equal("error", (string?)(await client.SendAsync(reset))["type"]);
        for (int win = 0; win < 3; win++)
        {
            Assert.Equal("success", (string?)(await client.SendAsync("/player/autocomplete_battle?battle_chapter_subtype=chapter_1&mission_index=1"))["type"]);
        }

        Assert.Equal("success", (string?)(await client.SendAsync(reset))["type"]);
        Assert.Equal(premium - 20, Player.CurrencyQuantity("currency1"));
    }

    /// <summary>
    /// In Chapters mission 1 stands at three stars and mission 0 at none.
    /// </summary>
    [Theory]
    [InlineData(1, "success")]
    [InlineData(0, "error")]
    public async Task OnlyAThreeStarMissionCompletesWithoutABattle(int mission, string type)
    {
        await using var client = await LogInAsync();

        JsonObject reply = await client.SendAsync("/player/autocomplete_battle?battle_chapter_subtype=chapter_1&mission_index=" + mission);

        Assert.Equal(type, (string?)reply["type"]);
    }

    /// <summary>
    /// The rows are the defined enemy at its defined level, the same enemy one level too high, and
    /// an enemy the mission does not have; only the first can be won.
    /// </summary>
    [Theory]
    [InlineData("enemy_sweeper_drone", 0, "success")]
    [InlineData("enemy_sweeper_drone", 1, "error")]
    [InlineData("enemy_minigun_raider", 0, "error")]
    public async Task TheDataSetsRecordOfAMissionIsCheckedAgainstTheMissionsDefinition(string enemy, int level, string type)
    {
        // The snapshot's record holds the progress alone; the wave, the cost and the first-time reward are the definition's.
        await using var client = await RuleCall.LogInAsync(server);
        long stamina = Player.CurrencyQuantity("currency11");
        long premium = Player.CurrencyQuantity("currency1");
        // Report writes a level 0 raider, so the enemy is exchanged in its text; in the third row
        // the replacement changes nothing and the raider itself is the wrong enemy.
        string report = Report(3, "{\"id\":11,\"health\":0}").Replace("{\"subtype\":\"enemy_minigun_raider\",\"level\":0,", "{\"subtype\":\"" + enemy + "\",\"level\":" + level + ",", StringComparison.Ordinal);

        JsonObject reply = await client.SendAsync(LogBattle(report));

        Assert.Equal(type, (string?)reply["type"]);
        bool won = type == "success";
        // A win costs 5 currency11 and brings 10 currency1 as the first-time reward; a refused
        // report moves neither balance.
        Assert.Equal((won ? stamina - 5 : stamina, won ? premium + 10 : premium), (Player.CurrencyQuantity("currency11"), Player.CurrencyQuantity("currency1")));
        Assert.Equal(won ? 0 : 10005, won ? 0 : RuleCall.Error(reply));
    }

    [Fact]
    public async Task AbandoningAnInvasionWithoutOneIsADesynchronisation()
    {
        await using var client = await LogInAsync();

        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/abandon_invasion")));
    }

    [Fact]
    public async Task AnInvaderGoesHomeToTheHomeRealmAtItsCitysCell()
    {
        await using var client = await LogInAsync();
        server.BeginInvasion(1001, 2);
        // The city's cell is taken before the command, so the reply is held against where the city
        // stood during the invasion.
        JsonNode city = Player.Copy()["cities"]![0]!;

        JsonObject reply = await client.SendAsync("/player/abandon_invasion");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal((1, Number(city["x"]), Number(city["y"])), (Number(reply["data"]!["realm_uid"]), Number(reply["data"]!["x"]), Number(reply["data"]!["y"])));
        Assert.Equal(1, Number(Player.Copy()["realm"]));
    }

    [Fact]
    public async Task AnInvaderWithUnitsInARallyCannotGoHome()
    {
        await using var client = await LogInAsync();
        server.BeginInvasion(1001, 2);
        // One entry in _rallied_units is enough to hold the invader back, and the realm must then
        // still be 2.
        server.World.Update(Player, state => state["_rallied_units"] = JsonNode.Parse("[{\"type\": \"rallied_units\", \"player\": 1002}]"));

        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/player/abandon_invasion")));
        Assert.Equal(2, Number(Player.Copy()["realm"]));
    }

    /// <summary>
    /// Logs in first, since the player must exist before its chapters can be replaced. The
    /// replacement gives known stars, costs and limits whatever the data set defines; a test of the
    /// data set's own missions calls RuleCall.LogInAsync directly.
    /// </summary>
    private async Task<RuleCall> LogInAsync()
    {
        RuleCall client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state => state["battle_chapters"] = JsonNode.Parse(Chapters));
        return client;
    }

    /// <summary>
    /// Finds the stack in the home city itself if the holder is the city's uid, otherwise in the
    /// structure of that uid. First throws when the structure or stack is missing, so troops that
    /// went elsewhere fail the test here.
    /// </summary>
    private (long Quantity, long Owner) HeldTroops(long holder, string unit)
    {
        JsonNode home = Player.Copy()["cities"]![0]!;
        JsonNode owner = holder == Number(home["uid"]) ? home : home["structures"]!.AsArray().First(s => Number(s!["uid"]) == holder)!;
        JsonNode stack = owner["units"]!.AsArray().First(u => (string?)u!["subtype"] == unit)!;
        return (Number(stack["quantity"]), Number(stack["owner"]));
    }

    /// <summary>
    /// A counter not yet in the player's state, or a state with no counters at all, reads as 0.
    /// </summary>
    private long Counter(string subtype) =>
        Player.Copy()["counters"]?.AsArray().FirstOrDefault(counter => (string?)counter!["subtype"] == subtype) is { } counter ? Number(counter["quantity"]) : 0;

    /// <summary>
    /// Builds a battle of one turn, in which actor 1 causes all the deaths given as raw JSON
    /// entries. A laterTurn is added as a second turn and total_turns becomes 2 with it, so the
    /// count stays right and only the turn's content is judged.
    /// </summary>
    private static string Report(int stars, string deaths, string? laterTurn = null) =>
        "{\"stars\":" + stars + ",\"total_turns\":" + (laterTurn == null ? 1 : 2) + ",\"player_carriers\":" + Carriers
        + ",\"waves\":[{\"enemies\":[{\"subtype\":\"enemy_minigun_raider\",\"level\":0,\"actor_id\":11}]}],\"turns\":[{\"actor\":1,\"changed\":{\"actors\":[" + deaths + "]}}"
        + (laterTurn == null ? string.Empty : "," + laterTurn) + "]}";

    /// <summary>
    /// The report is JSON with quotes, braces and commas, so it is escaped to travel as a single
    /// query parameter.
    /// </summary>
    private static string LogBattle(string report) =>
        "/player/log_battle?battle_chapter_subtype=chapter_1&mission_index=0&battle_log=" + Uri.EscapeDataString(report);

    /// <summary>
    /// Reads the number from its JSON text, so nodes set in code and nodes parsed from a string are
    /// treated alike; a null node throws.
    /// </summary>
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}

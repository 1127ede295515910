/*
 * Sends city and structure commands to a running local server through a logged-in client and
 * checks the replies and the player's stored state. A test prepares that state with World.Update,
 * acts through RuleCall and reads the result back from Player.Copy, so its edits to a copy never
 * reach the server. xUnit makes a new instance for each test case, so each one has its own server
 * and clock, started before the test body and stopped after it. Timers end only when a test moves
 * the clock or writes a past time, and the player load sent afterwards shows what the server made
 * of them.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class StructureRulesTests : IAsyncLifetime
{
    // A stopped clock: the times the rules write are checked against the same second the rule ran in.
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    /// <summary>
    /// Field initializers run before the constructor body, so the server gets the very clock that
    /// the tests later advance.
    /// </summary>
    public StructureRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// The escaped form of fields[]=cities. Some tests send it only to give the server a command on
    /// which to settle timers that have run out.
    /// </summary>
    private const string PlayerLoad = "/player/load?fields%5B%5D=cities";

    /// <summary>
    /// Looked up again at each use. The null-forgiving mark checks nothing, so a missing player
    /// 1001 fails at the first member used.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    /// <summary>
    /// Code 10003 goes with calls whose parameters are missing or unreadable: no city_uid, no y, or
    /// a structure_uid that decodes to the text {uid}. Code 10051 goes with complete calls that the
    /// rules turn down, such as current_level=1 for structure 6002, which stands at level 2.
    /// </summary>
    [Theory]
    [InlineData("/city/build?structure_subtype=farm&x=10&y=10", 10003)]
    [InlineData("/city/build?city_uid=999&structure_subtype=farm&x=10&y=10", 10051)]
    [InlineData("/city/build?city_uid=5001&structure_subtype=castle&x=10&y=10", 10051)]
    [InlineData("/city/build?city_uid=5001&structure_subtype=farm&x=2&y=3", 10051)]
    [InlineData("/city/build?city_uid=5001&structure_subtype=barracks&x=10&y=10", 10051)]
    [InlineData("/structure/upgrade?structure_uid=%7Buid%7D", 10003)]
    [InlineData("/structure/upgrade?structure_uid=9999", 10051)]
    [InlineData("/structure/upgrade?structure_uid=6002&current_level=1", 10051)]
    [InlineData("/structure/upgrade?structure_uid=6001&current_level=3", 10051)]
    [InlineData("/structure/instant_upgrade?structure_uid=6001&current_level=3", 10051)]
    [InlineData("/structure/move?structure_uid=6003&x=2&y=2", 10051)]
    [InlineData("/structure/move?structure_uid=6003&x=8", 10003)]
    [InlineData("/structure/move?structure_uid=6004&x=31&y=-3", 10051)]
    [InlineData("/structure/move?structure_uid=6004&x=10&y=-3", 10051)]
    [InlineData("/structure/move?structure_uid=6007&x=0&y=-8", 10051)]
    [InlineData("/city/move_vanity?city_uid=5001&vanity_structure_subtype=path&demolish_x%5B%5D=-6&demolish_y%5B%5D=-6&build_x%5B%5D=-32&build_y%5B%5D=-6", 10051)]
    [InlineData("/city/move_vanity?city_uid=5001&vanity_structure_subtype=path&demolish_x%5B%5D=-6&demolish_y%5B%5D=-6&build_x%5B%5D=0&build_y%5B%5D=0", 10051)]
    [InlineData("/structure/demolish?structure_uid=6001", 10051)]
    public async Task ABadCommandIsRefusedWithItsCodeAndChangesNothing(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The headquarters' next level costs more than the player holds, and so does its price in premium;
        // the barracks' allowance is used up.
        server.World.Update(Player, state =>
        {
            // The balances are picked by position in the list, so reordering the data set's
            // currencies would change which ones are lowered here.
            state["currencies"]![0]!["quantity"] = 50;
            state["currencies"]![2]!["quantity"] = 100;
        });

        await client.SendRefusedAsync(call, code, Player);
    }

    [Fact]
    public async Task AStructureMovesToFreeCellsAndAPathPieceToAFreeTile()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject moved = await client.SendAsync("/structure/move?structure_uid=6004&x=5&y=-3");
        // The two lists describe one piece: the tile at -6,-6 is given up and the one at -6,-7 is
        // laid.
        JsonObject path = await client.SendAsync(
            "/city/move_vanity?city_uid=5001&vanity_structure_subtype=path&demolish_x%5B%5D=-6&demolish_y%5B%5D=-6&build_x%5B%5D=-6&build_y%5B%5D=-7");

        Assert.Equal(("success", "success"), ((string?)moved["type"], (string?)path["type"]));
        Assert.Equal((5, -3), ((int)Structure(6004)["x"]!, (int)Structure(6004)["y"]!));
        // The tiles are kept as one string of x:y pairs, and the comparison is exact, so it also
        // fixes their order: the new tile comes last.
        Assert.Equal("-5:-6,-4:-6,-6:-7", (string?)Player.Copy()["cities"]![0]!["vanity_structures"]![0]!["coordinates"]);
    }

    [Fact]
    public async Task ABuildTakesItsCostsStartsItsTimerAndAnswersTheNewUid()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/city/build?city_uid=5001&structure_subtype=farm&x=8&y=6");

        Assert.Equal("success", (string?)reply["type"]);
        long uid = (long)reply["data"]!["uid"]!;
        // The new uid is pinned as a number, so a data set that leads the server to hand out
        // another uid needs this value changed too.
        Assert.Equal(6020, uid);
        Assert.Empty(reply["data"]!["heroes"]!.AsArray());
        JsonObject farm = Structure(uid);
        // A structure still being built stands at level 0 and holds the end of its work in
        // upgrade_ts.
        Assert.Equal(0, (int)farm["level"]!);
        Assert.Equal(server.UnixNow + 30, (long)farm["upgrade_ts"]!);
        // The farm's 100 is taken when the build starts, not when it ends: 6000 - 100 = 5900.
        Assert.Equal(5900, Player.CurrencyQuantity("currency5"));

        // The one builder is busy now.
        JsonObject second = await client.SendAsync("/city/build?city_uid=5001&structure_subtype=farm&x=8&y=3");
        Assert.Equal(10051, RuleCall.Error(second));
    }

    [Fact]
    public async Task AnInstantUpgradeTakesTheServersOwnPriceAndGainsTheLevelAtOnce()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // With this left as it was, the player's allowance would come off the upgrade time and the
        // 240 seconds would not be priced in full.
        server.World.Update(Player, state => state["vip_complete_base"] = 0);

        JsonObject reply = await client.SendAsync("/structure/instant_upgrade?structure_uid=6003&premium_cost=1&current_level=1");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal(2, (int)Structure(6003)["level"]!);
        // Its 240 seconds, with no instant-finish allowance, are priced at one hour's speed-up; the price the
        // client sent is not the server's. The wood it costs is held, so it is taken.
        Assert.Equal((400, 5400), (Player.CurrencyQuantity("currency1"), Player.CurrencyQuantity("currency5")));
    }

    // The debris' next level takes it away: cleared at once, its food is taken, it leaves the city and its
    // demolition reward of 150 wood is given. The abandoned factory is claimed at level 1 for its 300 stone.
    // Both take half an hour, less the player's instant-finish allowance priced at one hour's speed-up (100).
    [Theory]
    [InlineData(5998L, 1, false, "currency3", 9800L, 8150L)]
    [InlineData(5999L, 0, true, "currency5", 5700L, 8000L)]
    public async Task DebrisClearedAtOnceLeavesTheCityWithItsRewardAndAnAbandonedStructureIsClaimed(long uid, int level, bool stays, string cost, long costLeft, long wood)
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/structure/instant_upgrade?structure_uid=" + uid + "&current_level=" + level);

        Assert.Equal("success", (string?)reply["type"]);
        // SingleOrDefault lets a structure that has gone come back as null, where the Structure
        // helper would throw.
        JsonObject? left = Player.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().SingleOrDefault(s => (long)s["uid"]! == uid);
        // For 5999 the expected level is 0 + 1 = 1. For 5998 it is null, which matches only when
        // no structure with that uid was found.
        Assert.Equal(stays ? level + 1 : null, (int?)left?["level"]);
        // Both cases start from 8000 of currency4, so 8150 shows the debris' reward and 8000 shows
        // that claiming the factory gives none.
        Assert.Equal((400, costLeft, wood), (Player.CurrencyQuantity("currency1"), Player.CurrencyQuantity(cost), Player.CurrencyQuantity("currency4")));
    }

    // Cleared on its timer, the debris stands at level 1 for its half hour; once the server's clock passes it, the
    // next command finds it gone and its 150 wood given, once.
    [Fact]
    public async Task DebrisClearedOnItsTimerLeavesTheCityWhenItsTimeIsUp()
    {
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync("/structure/upgrade?structure_uid=5998&current_level=1");
        // The cost is gone as soon as the timer starts, while the reward waits for its end.
        Assert.Equal((server.UnixNow + 1800, 9800L), ((long)Structure(5998)["upgrade_ts"]!, Player.CurrencyQuantity("currency3")));

        // One second short of the 1800, so this load must neither remove the debris nor pay for
        // it.
        clock.Advance(TimeSpan.FromSeconds(1799));
        await client.SendAsync(PlayerLoad);
        Assert.Equal((1, 8000L), ((int)Structure(5998)["level"]!, Player.CurrencyQuantity("currency4")));

        // Now exactly 1800 seconds have passed: a timer counts as finished in the very second it
        // names, not only after it.
        clock.Advance(TimeSpan.FromSeconds(1));
        JsonObject reply = await client.SendAsync(PlayerLoad);
        // A second load over the same finished timer would show a reward given twice as 8300
        // instead of 8150.
        await client.SendAsync(PlayerLoad);

        // The reply must already lack the debris, so the timer has to be settled before the reply
        // is put together.
        Assert.DoesNotContain(reply["data"]!["result"]!["cities"]![0]!["structures"]!.AsArray(), s => (long)s!["uid"]! == 5998);
        Assert.DoesNotContain(Player.Copy()["cities"]![0]!["structures"]!.AsArray(), s => (long)s!["uid"]! == 5998);
        Assert.Equal(8150L, Player.CurrencyQuantity("currency4"));
    }

    [Fact]
    public async Task DebrisWhoseRequirementIsUnmetIsRefusedAndStays()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The headquarters drops from level 3 to 2, which is below what clearing the debris asks
        // for. The static overload is used because the edit must land in the live state, not in a
        // copy.
        server.World.Update(Player, state => Structure(state, 6001)["level"] = 2);

        await client.SendRefusedAsync("/structure/instant_upgrade?structure_uid=5998&current_level=1", 10051, Player);
    }

    [Fact]
    public async Task AStructureBuiltAtOnceInASlotUpgradesOnItsTimer()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // This build names a slot by position instead of x and y. The structure made that way must
        // then be open to the ordinary upgrade command.
        JsonObject build = await client.SendAsync("/city/instant_build?city_uid=5001&structure_subtype=farm&position=4&premium_cost=100");
        long uid = (long)build["data"]!["uid"]!;

        // Built at once, the farm is already at level 1 and holds no builder, so a timed upgrade
        // can start straight away.
        JsonObject reply = await client.SendAsync("/structure/upgrade?structure_uid=" + uid + "&current_level=1");

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal(server.UnixNow + 120, (long)Structure(uid)["upgrade_ts"]!);
    }

    [Fact]
    public async Task ADemolitionAnswersWhatIsLeftOfTheDay()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject reply = await client.SendAsync("/structure/demolish?structure_uid=6003");

        Assert.Equal(9, (int)reply["data"]!["remaining"]!);
        // The day resets at the next UTC midnight. Integer division drops the part of the day gone
        // by: 100000 / 86400 = 1, and (1 + 1) * 86400 = 172800.
        Assert.Equal((server.UnixNow / 86400 + 1) * 86400, (long)reply["data"]!["reset_ts"]!);
        Assert.DoesNotContain(Player.Copy()["cities"]![0]!["structures"]!.AsArray(), s => (long)s!["uid"]! == 6003);
    }

    [Fact]
    public async Task ALoadCompletesTheUpgradesThatAreDue()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Puts the end of an upgrade one second into the past, as if it had run out with nobody
        // connected.
        server.World.Update(Player, state => state["cities"]![0]!["structures"]![1]!["upgrade_ts"] = server.UnixNow - 1);

        JsonObject reply = await client.SendAsync("/player/load?fields%5B%5D=cities");

        JsonNode farm = reply["data"]!["result"]!["cities"]![0]!["structures"]![1]!;
        // An upgrade_ts of 0 means that no upgrade is running, so the load must clear the timer as
        // well as raise the level from 2 to 3.
        Assert.Equal((3, 0L), ((int)farm["level"]!, (long)farm["upgrade_ts"]!));
    }

    // Other players read the headquarters' level from the player's "core_level", and a challenge joined later
    // takes its bracket from it; it follows the headquarters however its level is reached.
    [Theory]
    [InlineData("/structure/upgrade?structure_uid=6001&current_level=3", 1200)]
    [InlineData("/structure/instant_upgrade?structure_uid=6001&current_level=3", 0)]
    public async Task TheCoreLevelFollowsTheHeadquartersWhenItsUpgradeFinishes(string call, int seconds)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal("success", (string?)(await client.SendAsync(call))["type"]);
        // The timed upgrade needs its full 1200 seconds. The instant one passes 0, as its level is
        // reached without waiting.
        clock.Advance(TimeSpan.FromSeconds(seconds));
        await client.SendAsync(PlayerLoad);

        Assert.Equal((4, 4L), ((int)Structure(6001)["level"]!, (long)Player.Copy()["core_level"]!));
    }

    /// <summary>
    /// Takes a fresh copy on each call, so a result fetched before a command does not show what the
    /// command changed.
    /// </summary>
    private JsonObject Structure(long uid) => Structure(Player.Copy(), uid);

    /// <summary>
    /// Looks in the first city only. Single throws when the uid is missing or held twice, which
    /// fails the test at that point.
    /// </summary>
    private static JsonObject Structure(JsonNode state, long uid) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid);
}

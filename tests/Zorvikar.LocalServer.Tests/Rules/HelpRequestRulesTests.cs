/*
 * Checks when a running timer, or an item, may be asked help for, and what an accepted request
 * writes to the alliance and to the asking player. Each test begins with LogInInAllianceAsync,
 * which makes alliance 77, puts the player in it and starts the timers; the test may then alter
 * that state before it sends its command. Results are read from the reply and from fresh copies of
 * both states. The clock stands still unless a test advances it, so times can be compared to the
 * second.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class HelpRequestRulesTests : IAsyncLifetime
{
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public HelpRequestRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    private PlayerState Player => server.World.FindPlayer(1001)!;

    /// <summary>
    /// Exists only once LogInInAllianceAsync has added it; an earlier use would fail on null.
    /// </summary>
    private AllianceState Alliance => server.World.FindAlliance(77)!;

    /// <summary>
    /// One case for each kind of timer. A production queue's request carries -1 as its level.
    /// </summary>
    [Theory]
    [InlineData("/structure/request_help?structure_uid=6002", "structure", "farm", 2)]
    [InlineData("/research/request_help?research_subtype=agriculture", "research", "agriculture", 1)]
    [InlineData("/city/request_help?city_uid=5001&productionqueue_subtype=unit1", "production_queue", "unit1", -1)]
    public async Task ARunningTimerAsksOnceAndTheAllianceKeepsTheRequest(string call, string subtype, string target, long level)
    {
        await using var client = await LogInInAllianceAsync();

        JsonObject reply = await client.SendAsync(call);

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Equal(1, (long)reply["data"]!["help_request_id"]!);
        JsonObject request = Assert.Single(Alliance.Copy()["help_requests"]!.AsArray())!.AsObject();
        Assert.Equal((subtype, 1001L, target, level, "Tester"), ((string)request["subtype"]!, (long)request["player"]!, (string)request["target_subtype"]!, (long)request["level"]!, (string)request["_player_name"]!));

        // The same timer again: refused, and the alliance still holds one request.
        string before = Alliance.Copy().ToJsonString();
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync(call)));
        // Comparing the whole alliance as text also catches a change outside the list of requests.
        Assert.Equal(before, Alliance.Copy().ToJsonString());
    }

    [Fact]
    public async Task TheOwnersRecordTakesTheRequestIdAndAStructureWhoseRecordWasClearedIsStillNotAskedTwice()
    {
        await using var client = await LogInInAllianceAsync();
        await client.SendAsync("/structure/request_help?structure_uid=6002");
        Assert.Equal(1, (long)Structure(6002)["help_request_id"]!);

        // Clears the id on the structure, so only the alliance's own list can still show that this
        // timer has asked.
        server.World.Update(Player, state => Structure(state, 6002).Remove("help_request_id"));

        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/structure/request_help?structure_uid=6002")));
        // A second structure is a request of its own.
        JsonObject other = await client.SendAsync("/structure/request_help?structure_uid=6003");
        Assert.Equal(2, (long)other["data"]!["help_request_id"]!);
    }

    [Fact]
    public async Task TheNextRunOfATimerAsksAgainOnceTheRunItAskedForHasEnded()
    {
        await using var client = await LogInInAllianceAsync();
        await client.SendAsync("/research/request_help?research_subtype=agriculture");

        // The timers were set 600 seconds ahead, so 601 is one second past their end.
        clock.Advance(TimeSpan.FromSeconds(601));
        await server.SettleAsync();
        // The ended run's request has left the alliance on the clock, and the asker has heard so.
        Assert.Contains(await client.PushesAfterAsync(new JsonObject()), e => (string?)e["type"] == "alliance_help_remove");
        // Starts a second run of the same research, counted from the advanced clock.
        long later = server.UnixNow + 900;
        server.World.Update(Player, state => state["research"]![0]!["upgrade_ts"] = later);
        JsonObject reply = await client.SendAsync("/research/request_help?research_subtype=agriculture");

        // The id goes on to 2 although the first request has left the list, so the old id is not
        // given out again.
        Assert.Equal(2, (long)reply["data"]!["help_request_id"]!);
        JsonObject request = Assert.Single(Alliance.Copy()["help_requests"]!.AsArray())!.AsObject();
        Assert.Equal(2, (long)request["id"]!);
    }

    /// <summary>
    /// A command that is well formed but that the state does not allow gets 10051. A missing
    /// argument, or one that is no number such as the escaped {uid}, gets 10003.
    /// </summary>
    [Theory]
    [InlineData("/structure/request_help?structure_uid=6004", 10051)] // no timer runs
    [InlineData("/structure/request_help?structure_uid=6005", 10051)] // its record takes no help
    [InlineData("/structure/request_help?structure_uid=9999", 10051)]
    [InlineData("/structure/request_help?structure_uid=%7Buid%7D", 10003)]
    [InlineData("/research/request_help?research_subtype=mining", 10051)]
    [InlineData("/research/request_help", 10003)]
    [InlineData("/city/request_help?city_uid=5001&productionqueue_subtype=hospital", 10005)] // its document takes no help
    [InlineData("/city/request_help?city_uid=5001&productionqueue_subtype=navy", 10051)]
    [InlineData("/city/request_help?city_uid=999&productionqueue_subtype=unit1", 10051)]
    public async Task ATimerThatCannotAskIsRefusedWithItsCodeAndChangesNothing(string call, int code)
    {
        await using var client = await LogInInAllianceAsync();
        // Both copies are taken after the setup, so its own writes do not count as changes.
        string player = Player.Copy().ToJsonString();
        string alliance = Alliance.Copy().ToJsonString();

        JsonObject reply = await client.SendAsync(call);

        Assert.Equal(code, RuleCall.Error(reply));
        Assert.Equal(player, Player.Copy().ToJsonString());
        Assert.Equal(alliance, Alliance.Copy().ToJsonString());
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(88L)] // an alliance the server does not know
    public async Task APlayerOutsideAnAllianceIsRefused(long allianceUid)
    {
        await using var client = await LogInInAllianceAsync();
        // Overrides the alliance after the setup: the farm's timer still runs, which leaves the
        // membership as the reason for the refusal.
        server.World.Update(Player, state => state["alliance"] = allianceUid);

        JsonObject reply = await client.SendAsync("/structure/request_help?structure_uid=6002");

        Assert.Equal(10051, RuleCall.Error(reply));
        // The alliance was made without this list, and a refused request must not even create an
        // empty one.
        Assert.Null(Alliance.Copy()["help_requests"]);
        Assert.False(Structure(6002).ContainsKey("help_request_id"));
    }

    // Only the configured categories, and once a day on the server's own copy of the last request.
    [Theory]
    [InlineData("speedup_1h", 0L, null)]
    [InlineData("speedup_1h", 86_399L, 10051)]
    [InlineData("speedup_1h", 86_400L, 10051)]
    [InlineData("speedup_1h", 86_401L, null)]
    [InlineData("hero_energy_50", 0L, 10051)]
    public async Task AnItemIsAskedForOnlyOfARequestableCategoryAndOnceADay(string item, long secondsSinceLast, int? error)
    {
        await using var client = await LogInInAllianceAsync();
        // Zero stands for never having asked, not for an age of zero seconds. Other values count
        // back from now: at 86,400 seconds the item is still refused, at 86,401 it is granted, so
        // more than a full day must pass.
        long last = secondsSinceLast == 0 ? 0 : server.UnixNow - secondsSinceLast;
        server.World.Update(Player, state => state["item_help_timestamp"] = last);

        JsonObject reply = await client.SendAsync("/player/request_help?item_subtype=" + item);

        // An expected null means success, for which Error gives null.
        Assert.Equal(error, RuleCall.Error(reply));
        // An accepted request stamps the current second; a refused one leaves the old time, so it
        // does not lengthen the wait.
        Assert.Equal(error == null ? server.UnixNow : last, (long)Player.Copy()["item_help_timestamp"]!);
        // After a refusal the list may not exist at all, which counts as no requests.
        Assert.Equal(error == null ? 1 : 0, Alliance.Copy()["help_requests"]?.AsArray().Count ?? 0);
    }

    /// <summary>The player in alliance 77, with timers running on two structures, a research and both queues.</summary>
    private async Task<RuleCall> LogInInAllianceAsync()
    {
        // The login comes first because Player only looks the player up and needs it to exist. The
        // caller owns the returned client and disposes it.
        RuleCall client = await RuleCall.LogInAsync(server);
        server.World.AddAlliance(new JsonObject { ["uid"] = 77, ["name"] = "Allies" });
        long later = server.UnixNow + 600;
        server.World.Update(Player, state =>
        {
            state["alliance"] = 77;
            Structure(state, 6002)["upgrade_ts"] = later;
            Structure(state, 6003)["upgrade_ts"] = later;
            Structure(state, 6005)["upgrade_ts"] = later;
            // This structure has a running timer like the others, so its refusal can come only
            // from this flag. Structure 6004 is given no timer, for the opposite case.
            Structure(state, 6005)["help_request_allowed"] = false;
            state["research"]![0]!["upgrade_ts"] = later;
            // The hospital's queue runs too, so its refusal with 10005 is not for want of a timer.
            foreach (JsonNode? queue in state["cities"]![0]!["production_queues"]!.AsArray())
            {
                queue!["finish_ts"] = later;
            }
        });
        return client;
    }

    /// <summary>
    /// For reading in checks; the overload below takes the state handed to Update, where a test
    /// writes to it.
    /// </summary>
    private JsonObject Structure(long uid) => Structure(Player.Copy(), uid);

    private static JsonObject Structure(JsonObject state, long uid) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == uid);
}

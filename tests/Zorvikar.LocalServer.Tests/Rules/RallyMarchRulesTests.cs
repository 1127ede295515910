/*
 * Plays rallies from the arrival of a join march to the return of the troops, on a manual clock
 * that moves only when a test advances it. Seed puts the same opening position into any server: a
 * join march of five troops that is due now, and a hall whose gathering ends in 300 seconds. A
 * test then advances the clock or sends a command, settles the server and reads the players' state
 * through HallJson, Leader and Joiner. Advancing comes before SettleAsync, which brings the world
 * up to the new time. Tests that need other game settings build and stop a second server of their
 * own.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// A rally on the server clock: the first player's join march reaches the leader's (1002) city and becomes a group of
/// its hall's rally, "/structure/rally_go" sends the hall's groups off as the leader's rally march, and when that march
/// is home the first player's troops are back in its own city.
/// </summary>
public sealed class RallyMarchRulesTests : IAsyncLifetime
{
    private const long Hall = 6107;

    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    // The join march is due from the start: only the test's settling of the clock lets it arrive.
    public RallyMarchRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        Seed(server);
        return Task.CompletedTask;
    }

    // The first player's join march is due now at the leader's hall, whose rally gathers for five minutes.
    private static void Seed(LocalGameServer server)
    {
        // The server is started here, not in the constructor, so a test can seed a second server
        // by this one call.
        server.Start();
        // Lets a client that logs in as "device-2" act as the leader, which the rally commands
        // need.
        server.World.BindDevice("device-2", 1002);
        server.World.AddAlliance(new JsonObject { ["uid"] = 77 });
        long now = server.UnixNow;
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["alliance"] = 77;
            // Five of 200 troops are on the road, so 195 means they are still away and 200 means
            // all of them are back.
            state["cities"]![0]!["units"]![0]!["quantity"] = 195;
            state["marches"] = new JsonArray(new JsonObject
            {
                ["subtype"] = "march", ["id"] = 3, ["intent"] = 14, ["stage"] = 1, ["city_uid"] = 5001, ["start_x"] = 100, ["start_y"] = 120,
                ["destination_x"] = 140, ["destination_y"] = 160, ["stage_start_ts"] = now - 60, ["stage_complete_ts"] = now,
                ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 5 }),
            });
        });
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            state["alliance"] = 77;
            // The leader's own alliance hall, from the data set, gathers the rally.
            JsonObject hall = state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == Hall);
            (hall["rally_start_ts"], hall["rally_duration"], hall["rally_target_x"], hall["rally_target_y"]) = (now + 300, 300, 150, 170);
        });
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// Looked up at each use. Checks call Copy() on it anew, since a copy taken before a command or
    /// a settling says nothing of what came after.
    /// </summary>
    private PlayerState Joiner => server.World.FindOrMakePlayer(1001)!;

    private PlayerState Leader => server.World.FindOrMakePlayer(1002)!;

    [Fact]
    public async Task AJoinedRallySetsOutWithTheMembersTroopsAndBringsThemHome()
    {
        // The clock hasn't moved, but the join march is due at this very second, so settling alone
        // brings it into the hall.
        await server.SettleAsync();

        JsonObject group = Assert.Single(HallJson()["unit_groups"]!.AsArray())!.AsObject();
        Assert.Equal((1001L, 5L), (L(group["owner"]), L(group["units"]![0]!["quantity"])));
        // The march is gone once its troops are a group of the hall; were it kept, the five would
        // be counted twice.
        Assert.Empty(Joiner.Copy()["marches"]!.AsArray());

        await using var leader = await RuleCall.LogInAsync(server, "device-2");
        JsonObject reply = await leader.SendAsync("/structure/rally_go?structure_uid=" + Hall);

        Assert.Equal("success", (string?)reply["type"]);
        JsonObject march = Assert.Single(Leader.Copy()["marches"]!.AsArray())!.AsObject();
        // The destination is the target seeded on the hall, 150 and 170, and the intent is 15
        // where a join march has 14.
        Assert.Equal((15L, 150L, 170L), (L(march["intent"]), L(march["destination_x"]), L(march["destination_y"])));
        Assert.Null(HallJson()["rally_start_ts"]);
        // The rally's start told to the members stays in the alliance's log, which a later load reads.
        Assert.Contains(server.World.FindAlliance(77)!.Copy()["notifications"]!.AsArray(),
            record => record!["data"]!.AsArray().Any(pair => (string?)pair!["key"] == "source" && (string?)pair["value"] == "rally_start"));

        // No command comes: the rally goes, fights and comes home on the server's clock.
        int calls = server.Calls.Count;
        // Each round jumps straight to the end of the march's current stage. The limit of three
        // rounds makes a rally that never gets home fail at the assertion below instead of looping
        // for ever.
        for (int stage = 0; stage < 3 && Leader.Copy()["marches"]!.AsArray().Count > 0; stage++)
        {
            clock.Advance(TimeSpan.FromSeconds(L(Leader.Copy()["marches"]![0]!["stage_complete_ts"]) - server.UnixNow));
            await server.SettleAsync();
        }

        // The count of calls is unchanged, so no command helped the rally along.
        Assert.Equal(calls, server.Calls.Count);

        Assert.Empty(Leader.Copy()["marches"]!.AsArray());
        // 195 at home plus the 5 that marched: the joiner gets its own troops back, and this fight
        // costs none of them.
        Assert.Equal(200L, (long)Joiner.Copy()["cities"]![0]!["units"]![0]!["quantity"]!);
    }

    [Fact]
    public async Task AJoinedRallyMarchesOutWhenItsGatheringEndsAndComesHomeWithNoCommand()
    {
        await server.SettleAsync();
        // Despite its name in this test, the value is the hall's "rally_start_ts": the moment
        // gathering ends and the rally sets out, 300 seconds after the seeding.
        long end = L(HallJson()["rally_start_ts"]);
        int calls = server.Calls.Count;

        clock.Advance(TimeSpan.FromSeconds(end - server.UnixNow));
        await server.SettleAsync();

        JsonObject march = Assert.Single(Leader.Copy()["marches"]!.AsArray())!.AsObject();
        // The march starts at the planned second and carries the joiner's group with its owner,
        // which is how the troops find their way back to player 1001 later.
        Assert.Equal((15L, end, 1001L), (L(march["intent"]), L(march["stage_start_ts"]), L(march["unit_groups"]![0]!["owner"])));
        Assert.Null(HallJson()["rally_start_ts"]);
        // The groups moved from the hall to the march; left in both places, they would exist
        // twice.
        Assert.Null(HallJson()["unit_groups"]);
        for (int stage = 0; stage < 3 && Leader.Copy()["marches"]!.AsArray().Count > 0; stage++)
        {
            clock.Advance(TimeSpan.FromSeconds(L(Leader.Copy()["marches"]![0]!["stage_complete_ts"]) - server.UnixNow));
            await server.SettleAsync();
        }

        Assert.Empty(Leader.Copy()["marches"]!.AsArray());
        Assert.Equal(200L, (long)Joiner.Copy()["cities"]![0]!["units"]![0]!["quantity"]!);
        Assert.Equal(calls, server.Calls.Count);
    }

    // The leader adds troops to a rally of its own hall as any member does: by a join march to its own city.
    [Fact]
    public async Task TheLeadersOwnJoinMarchBecomesAGroupOfItsOwnRally()
    {
        // InitializeAsync has seeded the server but nothing is settled yet, so the joiner's march
        // and this one fall due together.
        long now = server.UnixNow;
        server.World.Update(Leader, state =>
        {
            state["cities"]![0]!["units"]![0]!["quantity"] = 150;
            // Starts and ends at the same cell, since the leader's hall stands in its own city
            // 5002.
            state["marches"] = new JsonArray(new JsonObject
            {
                ["subtype"] = "march", ["id"] = 4, ["intent"] = 14, ["stage"] = 1, ["city_uid"] = 5002, ["start_x"] = 140, ["start_y"] = 160,
                ["destination_x"] = 140, ["destination_y"] = 160, ["stage_start_ts"] = now - 60, ["stage_complete_ts"] = now,
                ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 50 }),
            });
        });

        await server.SettleAsync();

        // Picked by owner, because the hall also holds the group of player 1001 by now.
        JsonObject own = HallJson()["unit_groups"]!.AsArray().OfType<JsonObject>().Single(group => L(group["owner"]) == 1002);
        Assert.Equal(50L, L(own["units"]![0]!["quantity"]));
        Assert.Empty(Leader.Copy()["marches"]!.AsArray());
        // The 50 stay in the hall's group and are not put back into the city, which keeps its 150.
        Assert.Equal(150L, L(Leader.Copy()["cities"]![0]!["units"]![0]!["quantity"]));
    }

    [Fact]
    public async Task ARallyNobodyJoinedIsCalledOffWhenItsGatheringEnds()
    {
        // Takes the join march away before anything is settled, so the hall reaches the end of its
        // gathering without a group.
        server.World.Update(Joiner, state => state["marches"] = new JsonArray());

        // Exactly the gathering time set in Seed, which makes the rally due at this second.
        clock.Advance(TimeSpan.FromSeconds(300));
        await server.SettleAsync();

        // A leader who has never marched may have no "marches" at all, and that counts as empty
        // here.
        Assert.Empty(Leader.Copy()["marches"]?.AsArray() ?? []);
        Assert.Null(HallJson()["rally_start_ts"]);
    }

    [Fact]
    public async Task ARallyTooFewJoinedIsCalledOffWhenItsGatheringEndsAndTheJoinedTroopsGoHome()
    {
        using DataSetCopy data = DataSetCopy.Make(_ => { }, config => config["game"]!["minimum_rally_members"] = 2);
        // The minimum of members comes from the data folder given when a server is made, so the
        // shared server can't be used. This one gets a clock of its own as well.
        var own = new ManualTimeProvider();
        LocalGameServer small = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, TimeProvider = own });
        try
        {
            Seed(small);
            await small.SettleAsync();
            // The five are still away after the join march was settled, so the 200 at the end can
            // only come from calling the rally off.
            Assert.Equal(195L, L(small.World.FindPlayer(1001)!.Copy()["cities"]![0]!["units"]![0]!["quantity"]));

            // One group has joined and two members are needed, so the end of the gathering calls
            // the rally off instead of sending it out.
            own.Advance(TimeSpan.FromSeconds(300));
            await small.SettleAsync();

            PlayerState leader = small.World.FindPlayer(1002)!;
            Assert.Empty(leader.Copy()["marches"]?.AsArray() ?? []);
            JsonObject hall = leader.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => L(s["uid"]) == Hall);
            Assert.Null(hall["unit_groups"]);
            Assert.Equal(200L, L(small.World.FindPlayer(1001)!.Copy()["cities"]![0]!["units"]![0]!["quantity"]));
        }
        finally
        {
            // DisposeAsync stops only the server in the field. Stopping this one in the finally
            // block also puts it before the removal of the data copy, which is disposed when the
            // method ends.
            await CheckedServer.StopAsync(small);
        }
    }

    // A join march that finds no rally gathering turns home, timed by the data set's march speed (here half the
    // default) as every other stage of it is.
    [Fact]
    public async Task AJoinMarchThatFindsNoRallyGoesHomeAtTheServedMarchSpeed()
    {
        using DataSetCopy data = DataSetCopy.Make(_ => { }, config => config["game"]!["march_speed"] = 0.45);
        var own = new ManualTimeProvider();
        LocalGameServer slow = CheckedServer.New(new LocalGameServerOptions { DataDirectory = data.Folder, TimeProvider = own });
        try
        {
            Seed(slow);
            // A zero start time means no rally is gathering, so the march arrives at a hall that
            // can't take it. It must be set before the settling below.
            slow.World.Update(slow.World.FindPlayer(1002)!, state =>
                state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => L(s["uid"]) == Hall)["rally_start_ts"] = 0);
            PlayerState joiner = slow.World.FindPlayer(1001)!;
            long realm = L(joiner.Copy()["realm"]);
            // Taken before settling, yet still the second at which the march turns, because the
            // clock doesn't move in between.
            long now = slow.UnixNow;

            await slow.SettleAsync();

            JsonObject march = joiner.Copy()["marches"]![0]!.AsObject();
            // The expected duration comes from the rules' own calculation, once with the served
            // config and once with none, which falls back to the default speed.
            long served = MarchChecks.StageSeconds(slow.World.Definitions, slow.World.Config, march, realm, MarchChecks.OwnerStat(slow.World.Definitions, joiner.Copy(), now), homeward: true);
            long byDefault = MarchChecks.StageSeconds(slow.World.Definitions, null, march, realm, MarchChecks.OwnerStat(slow.World.Definitions, joiner.Copy(), now), homeward: true);
            // Without this check the next one would prove nothing: if both speeds gave the same
            // seconds, a march timed by the default would pass too.
            Assert.NotEqual(byDefault, served);
            // Stage 3 is the way home. It begins at the moment of arrival and lasts the served
            // number of seconds.
            Assert.Equal((3L, now, now + served), (L(march["stage"]), L(march["stage_start_ts"]), L(march["stage_complete_ts"])));
        }
        finally
        {
            await CheckedServer.StopAsync(slow);
        }
    }

    [Fact]
    public async Task ARallyCalledOffSendsTheJoinedTroopsHome()
    {
        await server.SettleAsync();
        Assert.Single(HallJson()["unit_groups"]!.AsArray());
        await using var leader = await RuleCall.LogInAsync(server, "device-2");

        JsonObject reply = await leader.SendAsync("/structure/rally_cancel?structure_uid=" + Hall);

        Assert.Equal("success", (string?)reply["type"]);
        Assert.Null(HallJson()["unit_groups"]);
        // Read straight after the reply, with no clock advance: calling off puts the five back
        // into the city at once, without a march home.
        Assert.Equal(200L, (long)Joiner.Copy()["cities"]![0]!["units"]![0]!["quantity"]!);
    }

    [Fact]
    public async Task ARallyNobodyJoinedIsNotSentOff()
    {
        await using var leader = await RuleCall.LogInAsync(server, "device-2");

        // Nothing has been settled, so the join march hasn't arrived and the hall has no group to
        // send.
        await leader.SendRefusedAsync("/structure/rally_go?structure_uid=" + Hall, 10051, Leader);
    }

    // A pushed record is read as an inbox record is: with its own id and whether it was read.
    [Fact]
    public void ARallysAllianceRecordIsARecordOfItsOwnUnread()
    {
        // Both records get the same second, leader and numbers and differ only in their kind, so
        // an id made from the time alone would repeat.
        JsonObject start = RallyMarches.AllianceRecord(server.UnixNow, 1002, "Second", "rally_start", 4, 96, 126);
        JsonObject complete = RallyMarches.AllianceRecord(server.UnixNow, 1002, "Second", "rally_complete", 4, 96, 126);

        Assert.NotEqual(L(start["id"]), L(complete["id"]));
        Assert.Equal((false, false), ((bool)start["read"]!, (bool)complete["read"]!));
    }

    /// <summary>
    /// Reads numbers through their JSON text, so nodes set from an int in this test and nodes
    /// loaded from text give the same long. Throws on null.
    /// </summary>
    private static long L(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The leader's hall as it stands now. Single throws if the leader's first city has no
    /// structure with that uid, so a changed data set fails here first.
    /// </summary>
    private JsonObject HallJson() =>
        Leader.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => L(s["uid"]) == Hall);
}

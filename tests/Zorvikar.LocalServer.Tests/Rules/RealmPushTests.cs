/*
 * Plays city moves, marches, gathers and alliance node calls through one client connection and
 * reads, on separate watching connections, the packets the server pushes for them. xUnit builds a
 * new instance for each test, so every test has its own clock, server and world. A test logs its
 * clients in, turns some into watchers, edits the world where it needs a known start, makes its
 * calls, then drains each watcher with a ping. The ping makes silence testable: an empty list
 * before the pong means nothing was sent.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>What the rules change on the world map reaches the connections watching that realm as "realm" packets, and no other.</summary>
public sealed class RealmPushTests : IAsyncLifetime
{
    // The server's clock moves only when a test moves it to a stage's end.
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    /// <summary>
    /// The server gets the same clock object the tests advance, so moving it also moves
    /// server.UnixNow, from which the waits are worked out.
    /// </summary>
    public RealmPushTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        // The devices are bound before any test logs in with them, so a login as device-2 acts as
        // player 1002 and one as device-3 as player 1003. A login without a device acts as player
        // 1001.
        server.Start();
        server.World.BindDevice("device-2", 1002);
        server.World.BindDevice("device-3", 1003);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// Looked up afresh at each use. The lookup is taken as non-null, so a test logs the mover in
    /// before it touches this property.
    /// </summary>
    private PlayerState Mover => server.World.FindPlayer(1001)!;

    /// <summary>
    /// A grid is 50 cells wide, so the teleport from (20, 30) to (160, 170) leaves grid (0, 0) for
    /// grid (3, 3) and names two grids in one change. The relocation crosses realms, so each realm
    /// hears its own half with one grid: a remove in realm 1 and a new in realm 2.
    /// </summary>
    public static TheoryData<string, string, string[]> CityMoves => new()
    {
        // call, item held, the packets a watcher of realm 1 and one of realm 2 get, as "realm:type:grids"
        { "/city/place?city_uid=5001", "", ["1:new:1"] },
        { "/city/item?city_uid=5001&item_subtype=city_teleport&x=160&y=170", "city_teleport", ["1:change:2"] },
        { "/city/item?city_uid=5001&item_subtype=city_relocate&x=40&y=40&realm_uid=2", "city_relocate", ["1:remove:1", "2:new:1"] },
    };

    [Theory]
    [MemberData(nameof(CityMoves))]
    public async Task ACityMoveReachesTheWatchersOfEachRealmItTouches(string call, string item, string[] expected)
    {
        await using var mover = await DeviceAuthClient.LogInAsync(server);
        await using var first = await WatcherAsync("device-2", 1);
        await using var second = await WatcherAsync("device-3", 2);
        // The watchers are already listening, yet the expected lists hold nothing for this direct
        // edit, just what the call itself causes. A city that is to be placed must have no realm
        // yet; the other two calls need a known starting cell and the item they spend.
        server.World.Update(Mover, state =>
        {
            if (item.Length == 0)
            {
                state.Remove("realm");
            }
            else
            {
                state["realm"] = 1;
                state["cities"]![0]!["x"] = 20;
                state["cities"]![0]!["y"] = 30;
                state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = item, ["quantity"] = 1 });
            }
        });

        Assert.Equal("success", (string?)(await CallAsync(mover, 1, call))["type"]);

        var seen = new List<string>();
        // Realm 1's watcher is drained completely before realm 2's, so the order in the list is by
        // realm and says nothing about which realm's packet left first.
        foreach (var (watcher, realm) in new[] { (first, 1L), (second, 2L) })
        {
            foreach (JsonObject packet in await UntilPongAsync(watcher))
            {
                Assert.Equal("realm", (string?)packet["type"]);
                JsonObject change = packet["data"]!.AsObject();
                Assert.Equal(realm, (long)change["realm_uid"]!);
                Assert.Equal(5001L, (long)change["city_uid"]!);
                Assert.Equal(1001L, (long)change["player_uid"]!);
                seen.Add($"{realm}:{change["type"]}:{change["intersects"]!.AsArray().Count}");

                // The packet's data is itself JSON text inside a JSON string, so it has to be
                // parsed a second time before its cities can be read.
                JsonObject data = JsonNode.Parse((string)change["data"]!)!.AsObject();
                JsonNode city = data["cities"]!.AsArray().Single()!;
                // The stored city is read after the call, so each packet must carry the position
                // after the move. This holds for the remove too: realm 1 is told of the city at
                // (40, 40), its new cell in realm 2.
                JsonNode stored = Mover.Copy()["cities"]![0]!;
                Assert.Equal("player", (string?)data["type"]);
                Assert.Equal((stored["x"]!.ToJsonString(), stored["y"]!.ToJsonString()), (city["x"]!.ToJsonString(), city["y"]!.ToJsonString()));
            }
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public async Task ATeleportNamesTheGridItLeftThenTheGridItReached()
    {
        await using var mover = await DeviceAuthClient.LogInAsync(server);
        await using var watcher = await WatcherAsync("device-2", 1);
        server.World.Update(Mover, state =>
        {
            state["realm"] = 1;
            state["cities"]![0]!["x"] = 20;
            state["cities"]![0]!["y"] = 130;
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_teleport", ["quantity"] = 1 });
        });

        await CallAsync(mover, 1, "/city/item?city_uid=5001&item_subtype=city_teleport&x=160&y=70");

        JsonObject change = (await UntilPongAsync(watcher)).Single()["data"]!.AsObject();
        // The order matters as much as the content: (20, 130) divided by 50 gives grid (0, 2), the
        // one left, and (160, 70) gives grid (3, 1), the one reached.
        Assert.Equal("[{\"x\":0,\"y\":2},{\"x\":3,\"y\":1}]", change["intersects"]!.ToJsonString());
    }

    [Fact]
    public async Task ARefusedMoveAndAnUnwatchedRealmSendNothing()
    {
        await using var mover = await DeviceAuthClient.LogInAsync(server);
        await using var watcher = await WatcherAsync("device-2", 1);
        server.World.Update(Mover, state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_teleport", ["quantity"] = 1 }));
        // The ping after the unwatch is answered once the unwatch has been handled, so the watcher
        // has stopped before the first call is made.
        await watcher.SendAsync("unwatch 1");
        Assert.Empty(await UntilPongAsync(watcher));

        // The cell is off the realm: refused. Then a teleport that works, after the watcher stopped watching.
        Assert.Equal(10051, RuleCall.Error(await CallAsync(mover, 1, "/city/item?city_uid=5001&item_subtype=city_teleport&x=0&y=70")));
        // The success has to be asserted, since a second refusal would also leave the watcher
        // without packets and the test would pass for the wrong reason.
        Assert.Equal("success", (string?)(await CallAsync(mover, 2, "/city/item?city_uid=5001&item_subtype=city_teleport&x=160&y=70"))["type"]);

        Assert.Empty(await UntilPongAsync(watcher));
    }

    // The call's reply, past any pushes sent before it; once the caller's ping is answered, everything the call made has been sent.
    private static async Task<JsonObject> CallAsync(RawGameClient caller, int id, string call)
    {
        // The number sent with the call is not compared with the reply. The first success or error
        // is taken as the answer, which works because a caller has one call open at a time.
        // Packets skipped here or read up to the pong are dropped, so what a call pushes must be
        // checked on another connection.
        await caller.SendAsync("call " + id + " " + call);
        JsonObject reply = await caller.ReceiveJsonAsync();
        while ((string?)reply["type"] is not ("success" or "error"))
        {
            reply = await caller.ReceiveJsonAsync();
        }

        await UntilPongAsync(caller);
        return reply;
    }

    [Fact]
    public async Task AMarchIsNewWhenSentChangesAtEachStepAndIsRemovedWhenHome()
    {
        await using var mover = await DeviceAuthClient.LogInAsync(server);
        await using var watcher = await WatcherAsync("device-2", (long)Mover.Copy()["realm"]!);

        await CallAsync(mover, 1, "/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50");
        var seen = new List<string>();
        seen.AddRange((await UntilPongAsync(watcher)).Select(Describe));
        for (int step = 0; step < 3; step++)
        {
            // Advances by exactly what is left of the current stage: with an end at 1120 and a
            // clock at 1000, by 120 seconds. The end is read again at every step because each
            // stage sets its own. SettleAsync is awaited before the watcher's ping, so that the
            // step's packets come ahead of the pong.
            clock.Advance(TimeSpan.FromSeconds((long)Mover.Copy()["marches"]![0]!["stage_complete_ts"]! - server.UnixNow));
            await server.SettleAsync();

            // The gather's take from the mine comes as the mine's own change, which the location tests follow.
            seen.AddRange((await UntilPongAsync(watcher)).Where(p => p["data"]!["march_id"] != null).Select(Describe));
        }

        // Marching, at the destination gathering, on the way home, then home.
        Assert.Equal(["new:1", "change:2", "change:3", "remove:3"], seen);
        // The remove packet still describes the march in its last stage, so the player's own list
        // is checked as well to show that the march is gone.
        Assert.Empty(Mover.Copy()["marches"]!.AsArray());
    }

    [Fact]
    public async Task ANodeBuiltIsNewAndItsTerritoryIsLoadedAgainInTheGridsItReaches()
    {
        await using var joiner = await DeviceAuthClient.LogInAsync(server);
        await using var builder = await DeviceAuthClient.LogInAsync(server, device: "device-2");
        await using var watcher = await WatcherAsync("device-3", 1);
        Assert.Equal("success", (string?)(await CallAsync(joiner, 1, "/alliance/join?alliance_uid=501"))["type"]);
        // Nobody watching hears of the join. Reading up to the pong here also ensures that the
        // next list holds the build's packets alone.
        Assert.Empty(await UntilPongAsync(watcher));

        Assert.Equal("success", (string?)(await CallAsync(builder, 1, "/alliance/build_node?territory_node_subtype=alliance_outpost&x=48&y=80"))["type"]);

        var packets = (await UntilPongAsync(watcher)).Select(p => p["data"]!.AsObject()).ToList();
        Assert.Equal(["new", "territory"], packets.Select(p => (string?)p["type"]));
        JsonObject built = packets[0];
        JsonNode node = JsonNode.Parse((string)built["data"]!)!["nodes"]!.AsArray().Single()!;
        // The alliance's key is spelled allianceUid while the node's is territory_node_uid, so a
        // rename to one style would break this check.
        Assert.Equal((501L, (long)node["uid"]!), ((long)built["allianceUid"]!, (long)built["territory_node_uid"]!));
        Assert.Equal("[{\"x\":0,\"y\":1}]", built["intersects"]!.ToJsonString());
        // The node stands at (48, 80) in grid (0, 1), but its territory runs past x = 50 into grid
        // (1, 1). The new packet therefore names one grid and the territory packet two.
        Assert.Equal("[{\"x\":0,\"y\":1},{\"x\":1,\"y\":1}]", packets[1]["intersects"]!.ToJsonString());
    }

    [Fact]
    public async Task AMovedNodeNamesTheGridItLeftThenTheGridItReachedAndAPulledDownNodeIsRemoved()
    {
        await using var joiner = await DeviceAuthClient.LogInAsync(server);
        await using var builder = await DeviceAuthClient.LogInAsync(server, device: "device-2");
        await using var watcher = await WatcherAsync("device-3", 1);
        await CallAsync(joiner, 1, "/alliance/join?alliance_uid=501");
        await CallAsync(builder, 1, "/alliance/build_node?territory_node_subtype=alliance_outpost&x=48&y=80");
        // The build's packets come as new, then territory, so the node's uid is taken from the
        // first. The read also empties the connection before the next call.
        long uid = (long)(await UntilPongAsync(watcher))[0]["data"]!["territory_node_uid"]!;

        Assert.Equal("success", (string?)(await CallAsync(builder, 2, $"/alliance/teleport_node?territory_node_uid={uid}&x=160&y=70"))["type"]);
        // Read before the node is pulled down, so that the packets of the two calls stay in
        // separate lists.
        var moved = (await UntilPongAsync(watcher)).Select(p => p["data"]!.AsObject()).ToList();
        Assert.Equal("success", (string?)(await CallAsync(builder, 3, $"/alliance/demolish_node?territory_node_uid={uid}"))["type"]);
        var pulled = (await UntilPongAsync(watcher)).Select(p => p["data"]!.AsObject()).ToList();

        // After the move the territory packet covers the two grids the old territory touched and
        // the one the new territory lies in. Around (160, 70) it stays within grid (3, 1), so
        // pulling the node down names that grid alone.
        Assert.Equal(
            ["change [{\"x\":0,\"y\":1},{\"x\":3,\"y\":1}]", "territory [{\"x\":0,\"y\":1},{\"x\":1,\"y\":1},{\"x\":3,\"y\":1}]",
             "remove [{\"x\":3,\"y\":1}]", "territory [{\"x\":3,\"y\":1}]"],
            moved.Concat(pulled).Select(p => $"{p["type"]} {p["intersects"]!.ToJsonString()}"));
        JsonNode node = JsonNode.Parse((string)moved[0]["data"]!)!["nodes"]!.AsArray().Single()!;
        Assert.Equal((uid, 160L, 70L), ((long)node["uid"]!, (long)node["x"]!, (long)node["y"]!));
        Assert.Equal(uid, (long)pulled[0]["territory_node_uid"]!);
    }

    [Fact]
    public async Task ARefusedNodeMoveSendsNothing()
    {
        await using var joiner = await DeviceAuthClient.LogInAsync(server);
        await using var builder = await DeviceAuthClient.LogInAsync(server, device: "device-2");
        await using var watcher = await WatcherAsync("device-3", 1);
        await CallAsync(joiner, 1, "/alliance/join?alliance_uid=501");
        await CallAsync(builder, 1, "/alliance/build_node?territory_node_subtype=alliance_outpost&x=48&y=80");
        long uid = (long)(await UntilPongAsync(watcher))[0]["data"]!["territory_node_uid"]!;

        // No such node; a move into water; a build into water.
        Assert.Equal(10051, RuleCall.Error(await CallAsync(builder, 2, "/alliance/teleport_node?territory_node_uid=424242&x=160&y=70")));
        Assert.Equal(10051, RuleCall.Error(await CallAsync(builder, 3, "/alliance/demolish_node?territory_node_uid=424242")));
        Assert.Equal(10051, RuleCall.Error(await CallAsync(builder, 4, $"/alliance/teleport_node?territory_node_uid={uid}&x=86&y=134")));
        Assert.Equal(10051, RuleCall.Error(await CallAsync(builder, 5, "/alliance/build_node?territory_node_subtype=alliance_outpost&x=86&y=134")));

        // One read covers all four refusals, since the watcher was last drained after the
        // successful build.
        Assert.Empty(await UntilPongAsync(watcher));
    }

    [Fact]
    public async Task AGatherTakesFromTheMinesStockAndTheGatherThatEmptiesItRemovesItFromTheRealm()
    {
        await using var mover = await DeviceAuthClient.LogInAsync(server);
        await using var watcher = await WatcherAsync("device-2", 1);
        var seen = new List<string>();
        var brought = new List<string>();
        for (int gather = 1; gather <= 2; gather++)
        {
            await CallAsync(mover, gather, "/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50");
            // Throws away the packet for the march setting out, so the steps below start from an
            // empty connection.
            await UntilPongAsync(watcher);
            // Two steps take the march to the mine and through the gathering. It is then on its
            // way home with its load, which is what the report reads.
            for (int step = 0; step < 2; step++)
            {
                clock.Advance(TimeSpan.FromSeconds((long)Mover.Copy()["marches"]![0]!["stage_complete_ts"]! - server.UnixNow));
                await server.SettleAsync();
                foreach (JsonObject packet in await UntilPongAsync(watcher))
                {
                    JsonObject change = packet["data"]!.AsObject();
                    // The march's own packets arrive on the same connection and have no
                    // location_uid, so they are passed over here.
                    if (change["location_uid"] != null)
                    {
                        JsonNode location = JsonNode.Parse((string)change["data"]!)!;
                        seen.Add($"{change["type"]} {change["location_uid"]} {location["currencies"]![0]!["quantity"]} {change["intersects"]!.ToJsonString()}");
                    }
                }
            }

            brought.Add(ReportOf(Mover.Copy()["marches"]![0]!.AsObject()));
            // Drops the march instead of waiting for its return, so that index 0 is the new march
            // in the next round.
            server.World.Update(Mover, state => state["marches"]!.AsArray().Clear());
        }

        // The stock goes 600 - 500 = 100, then 100 - 100 = 0. The mine at (110, 126) lies in grid
        // (2, 2), and the remove still carries its record with the empty stock.
        Assert.Equal(["change 7101 100 [{\"x\":2,\"y\":2}]", "remove 7101 0 [{\"x\":2,\"y\":2}]"], seen);
        // Fifty riflemen carry 500 of the 600: the second gather takes what is left.
        Assert.Equal(["currency4 500", "currency4 100"], brought);

        // Nothing is left to gather there: the march is refused as one without its destination, and nobody hears of it.
        Assert.Equal(10103, RuleCall.Error(await CallAsync(mover, 3, "/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50")));
        Assert.Empty(await UntilPongAsync(watcher));
        JsonObject grid = await CallAsync(mover, 9, "/realm/grid?realm_uid=1&grid_x=2&grid_y=2");
        // The grid is asked for as well, to show that mine 7101 is gone from what a client loads
        // and that its neighbours stay.
        Assert.Equal([ScriptedRealm.SiloUid, 7102L], grid["data"]!["contains"]!["location"]!.AsArray().Select(l => (long)l!["uid"]!));
    }

    [Fact]
    public async Task AGridListsTheMineWithItsStockAsItStands()
    {
        await using var mover = await DeviceAuthClient.LogInAsync(server);

        JsonObject grid = await CallAsync(mover, 1, "/realm/grid?realm_uid=1&grid_x=2&grid_y=2");

        JsonObject mine = grid["data"]!["contains"]!["location"]!.AsArray().OfType<JsonObject>().Single(l => (string?)l["subtype"] == "iron_mine");
        Assert.Equal("{\"subtype\":\"currency4\",\"quantity\":600}", mine["currencies"]![0]!.ToJsonString());
        Assert.Equal((7101L, 110L, 126L, 1L), ((long)mine["uid"]!, (long)mine["x"]!, (long)mine["y"]!, (long)mine["realm"]!));
    }

    // What the march carries home: "subtype quantity" of its load, or "none".
    private static string ReportOf(JsonObject march) =>
        march["currencies"] is JsonArray { Count: > 0 } load ? $"{load[0]!["subtype"]} {load[0]!["quantity"]}" : "none";

    // "type:stage" of a march's realm packet, after the parts every march packet shares.
    private static string Describe(JsonObject packet)
    {
        // These checks run for each packet passed in, so a packet of another kind fails the test
        // instead of turning into an odd string. March id 1 is the first march of the test's own
        // server.
        Assert.Equal("realm", (string?)packet["type"]);
        JsonObject change = packet["data"]!.AsObject();
        Assert.Equal((1L, 1001L), ((long)change["march_id"]!, (long)change["player_uid"]!));
        Assert.NotEmpty(change["intersects"]!.AsArray());
        JsonNode march = JsonNode.Parse((string)change["data"]!)!["marches"]!.AsArray().Single()!;
        return $"{change["type"]}:{march["stage"]}";
    }

    /// <summary>
    /// Returns once the ping sent after the watch is answered, so the watch is in force before the
    /// test changes anything. The caller owns the connection and disposes it.
    /// </summary>
    private async Task<RawGameClient> WatcherAsync(string device, long realm)
    {
        RawGameClient client = await DeviceAuthClient.LogInAsync(server, device: device);
        await client.SendAsync("watch " + realm);
        Assert.Empty(await UntilPongAsync(client));
        return client;
    }

    // Everything the connection was sent before the answer to a ping sent now: the server answers lines in
    // order, and a rule's packets have all left before the server reads the caller's next line.
    private static async Task<List<JsonObject>> UntilPongAsync(RawGameClient client)
    {
        // The pong is plain text, not JSON, and is compared before parsing. Anything else must be
        // a JSON object or the parse throws. The packets keep the order in which they arrived.
        await client.SendAsync("ping");
        var received = new List<JsonObject>();
        for (string text = await client.ReceiveAsync(); text != "pong"; text = await client.ReceiveAsync())
        {
            received.Add(JsonNode.Parse(text)!.AsObject());
        }

        return received;
    }
}

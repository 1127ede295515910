/*
 * Asks a running server for grids, positions, realm records, location lists and scans as a client
 * would, and compares the answers with the scripted realm and the data set. Each test has a server
 * of its own, started before it and stopped after it, so edits to players and alliances do not
 * leak into other tests. A test that needs more than the data set gives edits the world directly
 * and then sends its requests. Grids are 50 by 50 cells, so a cell's grid is its position divided
 * by 50, and most expected values follow from that.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The realm's grids, positions, records, lists and searches from the scripted realm, and the silo launch.</summary>
public sealed class RealmRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    [Fact]
    public async Task TheScriptedGridHoldsThePlayerTheSiloTheNodeAndATokenPerCell()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject data = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=2&grid_y=2"))["data"]!.AsObject();
        JsonObject other = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=2&grid_y=3"))["data"]!.AsObject();

        Assert.Equal([1001L], data["contains"]!["player"]!.AsArray().Select(p => (long)p!["uid"]!));
        Assert.Equal(ScriptedRealm.SiloUid, (long)data["contains"]!["location"]![0]!["uid"]!);
        Assert.Equal(8001L, (long)data["contains"]!["alliances"]![0]!["nodes"]![0]!["uid"]!);
        // The control string has one token per cell, 50 × 50 = 2500, laid out row by row with x
        // running fastest. Grid (2, 2) starts at cell (100, 100), so cell (108, 110) is token 8 +
        // 10 * 50 = 508. A cell nobody holds is an empty token between two commas.
        string[] tokens = ((string)data["control"]!).Split(',');
        Assert.Equal(2500, tokens.Length);
        Assert.Equal("9100", tokens[(ScriptedRealm.NodeX - 100) + ((ScriptedRealm.NodeY - 100) * 50)]);
        Assert.Contains("9100.1", tokens);
        // The grid below holds its own player and none of the first grid's locations, so the
        // contents are filtered by grid and not served for the whole realm.
        Assert.Equal([1002L], other["contains"]!["player"]!.AsArray().Select(p => (long)p!["uid"]!));
        Assert.Empty(other["contains"]!["location"]!.AsArray());
    }

    [Fact]
    public async Task AnotherPlayersMarchIsServedInEachGridItsWayCrossesAndTheAskersOwnNever()
    {
        // The second player's march from its home (140, 160) to (104, 126) crosses its home's grid and the first home's.
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state => state["marches"]!.AsArray().Add(March(7, 140, 160, 104, 126)));
        // The asker's own march lies wholly within grid (2, 2), so it would show up in the home
        // grid's answer if it were served there. Players are made if missing, because this runs
        // before the client logs in.
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["marches"]!.AsArray().Add(March(8, 100, 120, 110, 126)));
        await using var client = await RuleCall.LogInAsync(server);

        JsonArray home = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=2&grid_y=2"))["data"]!["contains"]!["player"]!.AsArray();
        JsonArray start = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=2&grid_y=3"))["data"]!["contains"]!["player"]!.AsArray();
        JsonArray away = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=3&grid_y=3"))["data"]!["contains"]!["player"]!.AsArray();

        Assert.Equal([1001L, 1002L], home.Select(p => (long)p!["uid"]!));
        Assert.Null(home[0]!["marches"]);
        // Player 1002's city stands in grid (2, 3), so its entry here exists for the march alone
        // and its city list is empty, not absent.
        Assert.Empty(home[1]!["cities"]!.AsArray());
        Assert.Equal([7L], home[1]!["marches"]!.AsArray().Select(m => (long)m!["id"]!));
        // In the grid of its home the player has one entry that carries both city and march, not
        // one for each.
        Assert.Equal(("home", 7L), ((string)start.Single()!["cities"]![0]!["subtype"]!, (long)start.Single()!["marches"]![0]!["id"]!));
        // The march runs from x = 140 down to 104, so it never comes to x = 150, where grid (3, 3)
        // begins.
        Assert.Empty(away);
    }

    /// <summary>
    /// Builds a march that is already at its destination and has an hour left in that stage, so it
    /// does not move on while a test runs. The caller picks the id, and the answers are matched on
    /// it.
    /// </summary>
    private JsonObject March(long id, int startX, int startY, int x, int y) => new()
    {
        ["subtype"] = "march", ["id"] = id, ["intent"] = 8, ["stage"] = MarchRules.Interacting, ["start_x"] = startX, ["start_y"] = startY,
        ["destination_x"] = x, ["destination_y"] = y, ["stage_start_ts"] = server.UnixNow, ["stage_complete_ts"] = server.UnixNow + 3600,
    };

    // The home grid's scripted shapes: a block with an unsupplied far row, two strips, a lone cell; nobody around them.
    [Theory]
    [InlineData(108, 110, "502")]
    [InlineData(108, 112, "502.1")]
    [InlineData(113, 109, "502")]
    [InlineData(106, 115, "503")]
    [InlineData(112, 116, "503")]
    [InlineData(111, 110, "")]
    [InlineData(112, 115, "")]
    public async Task TheHomeGridHoldsTheScriptedTerritoryShapes(int x, int y, string token)
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject data = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=2&grid_y=2"))["data"]!.AsObject();

        // Shifts the cell by the grid's first cell (100, 100) before taking the index: (108, 112)
        // becomes 8 + 12 * 50 = 608.
        Assert.Equal(token, ((string)data["control"]!).Split(',')[(x - 100) + ((y - 100) * 50)]);
    }

    [Fact]
    public async Task TheSecondRealmAnswersItsRecordAndItsOwnPlayersWithoutTheFirstRealmsLandmarks()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject record = (await client.SendAsync("/realm/load?realm_uid=2"))["data"]!["result"]!.AsObject();
        JsonObject home = (await client.SendAsync("/realm/grid?realm_uid=2&grid_x=1&grid_y=1"))["data"]!.AsObject();
        JsonObject scripted = (await client.SendAsync("/realm/grid?realm_uid=2&grid_x=2&grid_y=2"))["data"]!.AsObject();
        // Cell (60, 60) lies in grid (1, 1), so this must find the same player as the grid request
        // above.
        JsonObject position = (await client.SendAsync("/realm/position?realm_uid=2&x=60&y=60"))["data"]!.AsObject();
        JsonObject first = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=1&grid_y=1"))["data"]!.AsObject();
        JsonObject securable = await client.SendAsync("/realm/securable?realm_uid=2");
        JsonObject capturable = await client.SendAsync("/realm/capturable?realm_uid=2");

        Assert.Equal((2L, "generic", "~realm_second"), ((long)record["uid"]!, (string?)record["subtype"], (string?)record["name"]));
        Assert.Equal([1004L], home["contains"]!["player"]!.AsArray().Select(p => (long)p!["uid"]!));
        Assert.Equal([1004L], position["contains"]!["player"]!.AsArray().Select(p => (long)p!["uid"]!));
        // The same grid coordinates in realm 1 must not show player 1004, which proves that the
        // realm is part of the lookup.
        Assert.DoesNotContain(1004L, first["contains"]!["player"]!.AsArray().Select(p => (long)p!["uid"]!));
        Assert.Empty(scripted["contains"]!["location"]!.AsArray());
        Assert.Empty(scripted["contains"]!["alliances"]!.AsArray());
        Assert.All(((string)scripted["control"]!).Split(','), token => Assert.Empty(token));
        // Both lists are empty but sit under different keys: securable answers under result,
        // capturable under locations.
        Assert.Empty(securable["data"]!["result"]!.AsArray());
        Assert.Empty(capturable["data"]!["locations"]!.AsArray());
    }

    [Fact]
    public async Task AGridsCityCarriesItsShieldTime()
    {
        await using var client = await RuleCall.LogInAsync(server);
        long shield = server.UnixNow + 3600;
        // Nobody logs in as player 1002 in this test, so the player is made if missing before its
        // city gets the shield.
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state => state["cities"]![0]!["shield_until_ts"] = shield);

        JsonObject data = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=2&grid_y=3"))["data"]!.AsObject();

        JsonNode city = data["contains"]!["player"]![0]!["cities"]![0]!;
        Assert.Equal((1002L, shield), ((long)data["contains"]!["player"]![0]!["uid"]!, (long)city["shield_until_ts"]!));
    }

    [Fact]
    public async Task APositionAnswersTheGridOfTheCellWithItsAlliancesUnderTheSingularKey()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // Cell (110, 105) lies in grid (2, 2), the grid of player 1001's home. Here the alliances
        // come under alliance, while a grid request names them alliances.
        JsonObject contains = (await client.SendAsync("/realm/position?realm_uid=1&x=110&y=105"))["data"]!["contains"]!.AsObject();

        Assert.Equal([1001L], contains["player"]!.AsArray().Select(p => (long)p!["uid"]!));
        Assert.Single(contains["alliance"]!.AsArray());
        Assert.False(contains.ContainsKey("alliances"));
    }

    [Fact]
    public async Task AGridsControlAndAlliancesComeFromTheAlliancesNodesTheNearerNodeHoldingASharedCell()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The data set's alliance keeps its headquarters at (40, 40); a second node of its own and one of
        // another alliance of the realm are set up beside it.
        server.World.Update(server.World.FindAlliance(501)!, alliance => alliance["nodes"]!.AsArray().Add(new JsonObject
        {
            ["type"] = "territory_node", ["subtype"] = "alliance_outpost", ["uid"] = 9102, ["x"] = 48, ["y"] = 2, ["level"] = 0,
        }));
        // The rival headquarters stands six cells from (40, 40) on both axes, so the two
        // territories overlap and the cells between them have to be shared out. It has no members,
        // which does not keep it from holding ground.
        server.World.AddAlliance(new JsonObject
        {
            ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 777, ["name"] = "Rivals", ["tag"] = "RIV", ["realm"] = 1, ["members"] = new JsonArray(),
            ["nodes"] = new JsonArray(new JsonObject { ["type"] = "territory_node", ["subtype"] = "alliance_hq", ["uid"] = 9701, ["x"] = 46, ["y"] = 46 }),
        });

        JsonObject data = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=0&grid_y=0"))["data"]!.AsObject();
        JsonObject right = (await client.SendAsync("/realm/grid?realm_uid=1&grid_x=1&grid_y=0"))["data"]!.AsObject();

        string[] tokens = ((string)data["control"]!).Split(',');
        // Grid (0, 0) begins at cell (0, 0), so no offset is taken off here.
        string Token(int x, int y) => tokens[x + (y * 50)];
        Assert.Equal(2500, tokens.Length);
        // Around (40, 40), a cell three away on both axes is held, one four away gets the .1 form,
        // and one five away is empty.
        Assert.Equal(("501", "501", "501.1", ""), (Token(40, 40), Token(43, 37), Token(44, 40), Token(40, 45)));
        // (43, 43) is as near to both headquarters: the alliance met first, by uid, holds it.
        Assert.Equal(("501", "501", "777", "777", "777.1"), (Token(42, 42), Token(43, 43), Token(44, 44), Token(46, 46), Token(49, 42)));
        // The outpost at (48, 2) reaches four cells as well: (44, 6) is four away on both axes and
        // gets the .1 form, while (0, 0) is out of reach.
        Assert.Equal(("501", "501.1", ""), (Token(49, 2), Token(44, 6), Token(0, 0)));
        string[] edge = ((string)right["control"]!).Split(',');
        // Grid (1, 0) begins at x = 50, so these are cells (50, 2), (52, 2) and (53, 0): two, four
        // and five cells from the outpost. Its territory thus runs over the border between grids.
        Assert.Equal(("501", "501.1", ""), (edge[0 + (2 * 50)], edge[2 + (2 * 50)], edge[3]));
        Assert.Equal([(501L, new[] { 9101L, 9102L }), (777L, new[] { 9701L })],
            data["contains"]!["alliances"]!.AsArray().Select(a => ((long)a!["uid"]!, a["nodes"]!.AsArray().Select(n => (long)n!["uid"]!).ToArray())));
        // The alliance's member list is left out of what a grid shows of it.
        Assert.Null(data["contains"]!["alliances"]![0]!["members"]);
        // The control string has alliance 501's tokens in this grid, yet no alliance is listed,
        // because the list goes by where a node stands and the outpost stands at x = 48.
        Assert.Empty(right["contains"]!["alliances"]!.AsArray());
    }

    [Fact]
    public async Task ALoadOfFieldsAnswersTheRecordsFieldsAskedAndNoOthers()
    {
        await using var client = await RuleCall.LogInAsync(server);

        // Size is asked for twice on purpose: a repeated field must neither fail the request nor
        // appear twice.
        JsonObject data = (await client.SendAsync("/realm/load?realm_uid=1&fields[]=size&fields[]=name&fields[]=size"))["data"]!["result"]!.AsObject();

        // A whole record does have a subtype, as the record test shows, so its absence here means
        // the fields were filtered.
        Assert.False(data.ContainsKey("subtype"));
        Assert.Equal((500, "~realm_standard"), ((int)data["size"]!, (string)data["name"]!));
    }

    [Fact]
    public async Task TheRecordListsAndSearchesComeFromTheRealm()
    {
        await using var client = await RuleCall.LogInAsync(server);

        JsonObject record = await client.SendAsync("/realm/load?realm_uid=1");
        JsonObject realms = await client.SendAsync("/player/realms");
        // Pages count from zero: page 1 is the second page, and past the end the answer is an
        // empty list, not an error.
        JsonObject later = await client.SendAsync("/player/realms?page=1");
        JsonObject found = await client.SendAsync("/realm/find_locations?realm_uid=1&location_subtypes[]=missile_silo&location_subtypes[]=lair&quantity=2");
        JsonObject securable = await client.SendAsync("/realm/securable?realm_uid=1");

        Assert.Equal(("generic", 500), ((string)record["data"]!["result"]!["subtype"]!, (int)record["data"]!["result"]!["size"]!));
        Assert.Equal([1L, 2L, 9L], realms["data"]!["realms"]!.AsArray().Select(r => (long)r!["uid"]!));
        Assert.Empty(later["data"]!["realms"]!.AsArray());
        // Two locations were allowed and one matches, so the quantity is an upper limit and a
        // shorter answer is no error.
        Assert.Equal([ScriptedRealm.SiloUid], found["data"]!["result"]!.AsArray().Select(l => (long)l!["uid"]!));
        Assert.Equal([ScriptedRealm.SiloUid, ScriptedRealm.CapitalUid], securable["data"]!["result"]!.AsArray().Select(l => (long)l!["uid"]!));
    }

    [Fact]
    public async Task AScanSeesTheLocationsAroundHomeAndAFindTheWholeRealmAtTheQuantityAsked()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The data set's home holds no scanning structure; one placed far from the other structures.
        server.World.Update(server.World.FindPlayer(1001)!, state => state["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = RealmRules.ScanningStructure, ["uid"] = 6099, ["level"] = 1, ["x"] = 8, ["y"] = 8 }));

        // The same two subtypes go to both calls, so the difference lies in the reach: the scan
        // misses location 7104 at (410, 420), far from home, and the search finds it.
        JsonObject scanned = await client.SendAsync("/player/scan?location_subtypes[]=iron_mine&location_subtypes[]=iron_mine_deep");
        JsonObject found = await client.SendAsync("/realm/find_locations?realm_uid=1&location_subtypes[]=iron_mine&location_subtypes[]=iron_mine_deep&quantity=1");
        JsonObject none = await client.SendAsync("/realm/find_locations?realm_uid=1&location_subtypes[]=iron_mine_deep&quantity=0");

        Assert.Equal([7101L], scanned["data"]!["result"]!.AsArray().Select(l => (long)l!["uid"]!));
        // A quantity of 1 with two subtypes answers two locations, so the quantity does not cap
        // the list as a whole. A quantity of 0 is accepted and answers none.
        Assert.Equal([7101L, 7104L], found["data"]!["result"]!.AsArray().Select(l => (long)l!["uid"]!));
        Assert.Equal((410, 420), ((int)found["data"]!["result"]![1]!["x"]!, (int)found["data"]!["result"]![1]!["y"]!));
        Assert.Empty(none["data"]!["result"]!.AsArray());
    }

    /// <summary>
    /// With 500 cells a side and 50 to a grid, the last grid is 9 and the last cell 499, so grid 10
    /// and x = 500 are the first values out of range. The codes differ: a bad grid gives 10003, a
    /// bad cell 10051 and an unknown realm 10030. A search without subtypes is refused too. The
    /// player here has neither the scanning structure nor a rank that may launch.
    /// </summary>
    [Theory]
    [InlineData("/realm/grid?realm_uid=1&grid_x=10&grid_y=0", 10003)]
    [InlineData("/realm/grid?realm_uid=1&grid_x=0&grid_y=-1", 10003)]
    [InlineData("/realm/grid?realm_uid=3&grid_x=0&grid_y=0", 10030)]
    [InlineData("/realm/position?realm_uid=1&x=500&y=0", 10051)]
    [InlineData("/realm/find_locations?realm_uid=1&quantity=2", 10003)]
    [InlineData("/player/scan?location_subtypes[]=missile_silo", 10051)]
    [InlineData("/alliance/activate_location?location_uid=7001&x=1&y=2", 10051)]
    public async Task ARequestOutsideTheRealmOrItsRulesIsRefused(string call, int code)
    {
        await using var client = await RuleCall.LogInAsync(server);

        Assert.Equal(code, RuleCall.Error(await client.SendAsync(call)));
    }

    [Fact]
    public async Task ASiloLaunchNeedsTheRanksPermissionAndWaitsForItsCooldown()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Gives the player an alliance and a rank without permissions, so the first refusal comes
        // with membership already in place. The permission is added after that refusal, and the
        // same call then goes through.
        server.World.Update(server.World.FindPlayer(1001)!, state =>
        {
            state["alliance"] = ScriptedRealm.AllianceUid;
            state["alliance_rank"] = new JsonObject { ["subtype"] = "rank_member", ["permissions"] = new JsonArray() };
        });
        Assert.Equal(10051, RuleCall.Error(await client.SendAsync("/alliance/activate_location?location_uid=7001&x=1&y=2")));
        server.World.Update(server.World.FindPlayer(1001)!, state =>
            state["alliance_rank"]!["permissions"]!.AsArray().Add(new JsonObject { ["subtype"] = "activate_location" }));

        JsonObject first = await client.SendAsync("/alliance/activate_location?location_uid=7001&x=1&y=2");
        // Sent straight after the success with the same arguments, so the cooldown is what has
        // changed between the two.
        JsonObject second = await client.SendAsync("/alliance/activate_location?location_uid=7001&x=1&y=2");

        Assert.Null(RuleCall.Error(first));
        Assert.Equal(10051, RuleCall.Error(second));
        // Read from the realm's own state in the server's world, so it checks what the launch
        // stored and not just what was replied.
        Assert.Equal(2L, (long)ScriptedRealm.Of(server.World).Silo()["activates"]!);
    }
}

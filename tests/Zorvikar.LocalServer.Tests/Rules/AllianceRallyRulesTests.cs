/*
 * Covers calling, listing and calling off alliance rallies, through the commands a client sends.
 * Most tests log player 1001 in and then edit its state in the world: an alliance, a rank,
 * currency, and an alliance hall with uid 6201 that the rally command names. After the command
 * they look at the reply and at the hall, read afresh through Hall, because a gathering rally
 * lives in the hall's fields that begin with "rally_". Such a field still there after a cancel or
 * a refusal means the rally was not fully undone. The listing test also uses players 1002 and
 * 1003, to show who is included.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class AllianceRallyRulesTests : IAsyncLifetime
{
    private readonly LocalGameServer server = CheckedServer.New();

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    /// <summary>
    /// Looked up anew at each use; the player has to be in the world already, so the tests log in
    /// before they use it.
    /// </summary>
    private PlayerState Player => server.World.FindPlayer(1001)!;

    [Fact]
    public async Task TheMembersOfTheCallersAllianceComeWithTheirAllianceHallsAndRallyMarchesOnly()
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The alliance must be known to the server, since the listing is refused for one that is
        // not.
        server.World.AddAlliance(new JsonObject { ["uid"] = 77 });
        long start = server.UnixNow + 300;
        server.World.Update(Player, state =>
        {
            state["alliance"] = 77;
            // Two marches that differ in intent: 14 belongs to a rally and must be listed, 8 does
            // not and must be left out.
            state["marches"] = new JsonArray(March(1, 14), March(2, 8));
        });
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            state["alliance"] = 77;
            // The organiser's own alliance hall, from the data set, gathers the rally.
            JsonObject hall = state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6107);
            (hall["rally_start_ts"], hall["rally_capacity"]) = (start, 500);
        });
        // A player of another alliance, who must be missing from the results.
        server.World.Update(server.World.FindOrMakePlayer(1003)!, state => state["alliance"] = 88);

        JsonObject reply = await client.SendAsync("/alliance/rallies");

        JsonArray players = reply["data"]!["results"]!["players"]!.AsArray();
        Assert.Equal([1001L, 1002L], players.Select(p => (long)p!["uid"]!));
        JsonObject organiser = players[1]!.AsObject();
        Assert.Equal(("Second", 77L, "home"), ((string)organiser["name"]!, (long)organiser["alliance"]!, (string)organiser["cities"]![0]!["subtype"]!));
        // The city holds more structures than its hall; a single entry shows the others were left
        // out.
        JsonObject hall = Assert.Single(organiser["cities"]![0]!["structures"]!.AsArray())!.AsObject();
        Assert.Equal(("alliance_hall", start), ((string)hall["subtype"]!, (long)hall["rally_start_ts"]!));
        // Player 1001 has a city with structures but no alliance hall, so its list is present and
        // empty.
        Assert.Empty(players[0]!["cities"]![0]!["structures"]!.AsArray());
        Assert.Equal([1L], players[0]!["marches"]!.AsArray().Select(m => (long)m!["id"]!));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(88L)] // an alliance the server does not know
    public async Task APlayerOutsideAnAllianceIsRefused(long allianceUid)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Set after the login, so the refusal comes from the listing command and not from the
        // login.
        server.World.Update(Player, state => state["alliance"] = allianceUid);

        JsonObject reply = await client.SendAsync("/alliance/rallies");

        Assert.Equal(10051, RuleCall.Error(reply));
    }

    [Theory]
    [InlineData("seconds=301")] // not one of the server's gathering times
    [InlineData("seconds=300&carrier_ids%5B%5D=99")] // no such carrier
    [InlineData("seconds=300&carrier_ids%5B%5D=1&carrier_ids%5B%5D=1")] // one carrier twice
    public async Task ARallyWithAGatheringTimeOrCarriersThePlayerCannotBringIsRefusedAndCostsNothing(string parameters)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // Gives the player all that a rally needs, the same setup with which the next test
        // succeeds, so the gathering time or the carriers must be the cause of the refusal.
        server.World.Update(Player, state =>
        {
            state["alliance"] = 77;
            state["alliance_rank"] = Rank("officer");
            state["currencies"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency8", ["quantity"] = 5000 });
            state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
        });
        // Taken after the setup, so that what the test itself gives the player does not count as a
        // change.
        long before = Player.CurrencyQuantity("currency3");

        JsonObject reply = await client.SendAsync("/structure/rally?structure_uid=6201&x=40&y=41&" + parameters);

        // No particular code is asked for, because the cases fail for different reasons.
        Assert.NotEqual("success", (string?)reply["type"]);
        Assert.Null(Hall()["rally_start_ts"]);
        Assert.Equal(before, Player.CurrencyQuantity("currency3"));
    }

    [Fact]
    public async Task ARallysCarriersAreKeptOnTheHallWhereTheClientReadsThemUntilItIsCalledOff()
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            state["alliance"] = 77;
            state["alliance_rank"] = Rank("officer");
            state["currencies"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency8", ["quantity"] = 5000 });
            state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
        });

        JsonObject opened = await client.SendAsync("/structure/rally?structure_uid=6201&x=40&y=41&seconds=300&carrier_ids%5B%5D=1&carrier_ids%5B%5D=3");

        Assert.Equal("success", (string?)opened["type"]);
        JsonObject hall = Hall();
        // The ids must come back in the order sent, 1 and then 3.
        Assert.Equal([1L, 3L], hall["rally_assigned_carriers"]!.AsArray().Select(c => (long)c!["id"]!));
        Assert.All(hall["rally_assigned_carriers"]!.AsArray(), c => Assert.Equal("assigned_carrier", (string?)c!["subtype"]));

        Assert.Equal("success", (string?)(await client.SendAsync("/structure/rally_cancel?structure_uid=6201"))["type"]);
        // Checks by prefix and not by name, so a rally field added to the hall later has to be
        // cleared by a cancel too.
        Assert.DoesNotContain(Hall(), member => member.Key.StartsWith("rally_", StringComparison.Ordinal));
    }

    // A client that loads the hall while the rally gathers names the lair as the one that called it did.
    [Theory]
    [InlineData(96, 126, "location", "skarn_lair")]
    [InlineData(40, 41, null, null)]
    public async Task ARallyOnALocationKeepsItsTargetOnTheHallUntilItIsCalledOff(int x, int y, string? type, string? name)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            state["alliance"] = 77;
            state["alliance_rank"] = Rank("officer");
            state["currencies"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency8", ["quantity"] = 5000 });
            state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
        });

        Assert.Equal("success", (string?)(await client.SendAsync($"/structure/rally?structure_uid=6201&x={x}&y={y}&seconds=300"))["type"]);

        Assert.Equal((type, name), ((string?)Hall()["rally_target_type"], (string?)Hall()["rally_target_name"]));
        Assert.Equal("success", (string?)(await client.SendAsync("/structure/rally_cancel?structure_uid=6201"))["type"]);
        Assert.DoesNotContain(Hall(), member => member.Key.StartsWith("rally_", StringComparison.Ordinal));
    }

    /// <summary>
    /// A gathering time of 0 is refused, and with the setup otherwise the same, it shows that the
    /// line is written for rallies that open.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(0, false)]
    public async Task ARallyCalledIsToldInTheAlliancesChannelAndARefusedOneIsNot(int seconds, bool told)
    {
        await using var client = await RuleCall.LogInAsync(server);
        // The alliance needs its own channel id here, as the announcement is looked up under 9601.
        server.World.AddAlliance(new JsonObject { ["uid"] = 77, ["channel"] = 9601 });
        server.World.Update(Player, state =>
        {
            state["alliance"] = 77;
            state["alliance_rank"] = Rank("officer");
            state["currencies"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency8", ["quantity"] = 5000 });
            state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
        });

        JsonObject reply = await client.SendAsync("/structure/rally?structure_uid=6201&x=40&y=41&seconds=" + seconds);

        Assert.Equal(told ? "success" : "error", (string?)reply["type"]);
        JsonObject[] lines = [.. Zorvikar.LocalServer.Rules.ChannelHistory.Of(server.World).After(9601, 0, 10)];
        // A refused rally must leave the channel empty; there is no line to parse after that.
        if (!told)
        {
            Assert.Empty(lines);
            return;
        }

        // A line's content is itself JSON kept as text, so it is parsed a second time before its
        // fields can be compared.
        JsonObject body = JsonNode.Parse((string)Assert.Single(lines)["content"]!)!.AsObject();
        Assert.Equal(("rally", 1001L, "Tester", 40L, 41L), ((string?)body["source"], (long)body["player_uid"]!, (string?)body["player_name"], (long)body["target_x"]!, (long)body["target_y"]!));
    }

    // The rank's permissions are read from the rank definitions, where a member holds no "rally": a member's copy that
    // claims it does not open one, and a player without a rank opens none either.
    [Theory]
    [InlineData("officer", true)]
    [InlineData("leader", true)]
    [InlineData("member", false)]
    [InlineData("", false)]
    public async Task OnlyARankWhoseDefinitionHoldsTheRallyPermissionOpensARally(string rank, bool opens)
    {
        await using var client = await RuleCall.LogInAsync(server);
        server.World.Update(Player, state =>
        {
            state["alliance"] = 77;
            // With an empty rank, no rank record is written, which is the case of a player in the
            // alliance without a rank.
            if (rank.Length > 0)
            {
                state["alliance_rank"] = Rank(rank);
            }

            state["currencies"]!.AsArray().Add(new JsonObject { ["subtype"] = "currency8", ["quantity"] = 5000 });
            state["cities"]![0]!["structures"]!.AsArray().Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = 6201, ["level"] = 1, ["x"] = -4, ["y"] = 0 });
        });
        // Both outcomes use the same command, so the rank is the one thing that differs between
        // them.
        const string Open = "/structure/rally?structure_uid=6201&x=40&y=41&seconds=300";

        if (opens)
        {
            Assert.Equal("success", (string?)(await client.SendAsync(Open))["type"]);
            Assert.NotNull(Hall()["rally_start_ts"]);
        }
        else
        {
            // The code 10051 marks a missing permission, not a malformed command, which would give
            // 10003.
            await client.SendRefusedAsync(Open, 10051, Player);
        }
    }

    // A rank record as a member's copy carries it, claiming the rally permission whatever the definitions grant.
    private static JsonObject Rank(string subtype) => new()
    {
        ["type"] = "alliance_rank", ["subtype"] = subtype,
        ["permissions"] = new JsonArray(new JsonObject { ["subtype"] = "leave" }, new JsonObject { ["subtype"] = "rally" }),
    };

    /// <summary>
    /// Finds the hall by the text of its uid, which suits nodes made from an int or a long. Throws
    /// if the hall is missing or there are two, so a test cannot go on with the wrong structure.
    /// </summary>
    private JsonObject Hall() => Player.Copy()["cities"]![0]!["structures"]!.AsArray().Single(s => s!["uid"]!.ToJsonString() == "6201")!.AsObject();

    /// <summary>
    /// Carries no stage or times, as the listing test looks at nothing but the intent and the id.
    /// </summary>
    private static JsonObject March(long id, int intent) => new()
    {
        ["type"] = "march", ["subtype"] = "march", ["id"] = id, ["intent"] = intent, ["destination_x"] = 40, ["destination_y"] = 60,
    };
}

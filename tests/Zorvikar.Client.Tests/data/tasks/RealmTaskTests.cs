/*
 * Exercises realm requests from validation through command parameters to the events their replies
 * raise. RealmGridReader is tested directly on territory tokens and whole replies, both as JSON
 * trees and as parsed elements; the tasks are sent through a TaskWire and answered or refused by
 * hand. Grid replies are read on a pool thread, so those tests dispatch repeatedly until an answer
 * shows up. The helpers at the end turn grids and tiles into comparable values, build a silo and a
 * player allowed to launch it, and record what field requesters are told.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The realm requests: grid bounds and territory tokens, the grid and position readers, the lists and the silo launch.</summary>
public sealed class RealmTaskTests : IDisposable
{
    private readonly PlayerWorld world = new("""{"counter": {"quantity": 0, "_subtypes": {"visited_realm": {}}}}""");
    private readonly TaskWire wire;

    public RealmTaskTests()
    {
        wire = new TaskWire(world);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A token is an alliance uid, optionally followed by a point and a suffix. Supply is lost when
    /// the suffix starts with 1, so "42.1x" has none while "42.x" has it. A uid of zero or below
    /// with a suffix gives the empty tile, but "0" and "-5" alone keep their supply.
    /// </summary>
    [Theory]
    [InlineData("", 0L, false, false)]
    [InlineData("42", 42L, true, true)]
    [InlineData("42.1", 42L, false, true)]
    [InlineData("42.0", 42L, true, true)]
    [InlineData("0.1", 0L, false, false)]
    [InlineData("0", 0L, true, false)]
    [InlineData("43", 43L, true, false)]
    [InlineData("-5", -5L, true, false)]
    [InlineData("-5.0", 0L, false, false)]
    [InlineData("42.x", 42L, true, true)]
    [InlineData("42.1x", 42L, false, true)]
    [InlineData("+42", 42L, true, true)]
    [InlineData("042", 42L, true, true)]
    [InlineData("-0", 0L, true, false)]
    [InlineData("1234567890123456789", 1234567890123456789L, true, false)]
    public void ATerritoryTokenGivesItsAllianceSupplyAndFriendliness(string token, long alliance, bool supply, bool friendly)
    {
        TerritoryTile tile = RealmGridReader.ReadToken(token, playerAllianceUid: 42);
        // The same token is read again between two others, at index 1, to show that splitting a
        // control string does not change its meaning.
        TerritoryTile inControl = RealmGridReader.ReadTerritory("7," + token + ",7", playerAllianceUid: 42)[1]!;

        Assert.Equal((alliance, supply, friendly, false), Fields(tile));
        Assert.Equal(Fields(tile), Fields(inControl));
        // These tokens give the one shared empty tile, not merely a tile with equal values. The
        // token "0" cannot be among them, because its tile has supply.
        if (token is "" or "0.1" or "-5.0")
        {
            Assert.Same(TerritoryTile.Empty, tile);
            Assert.Same(TerritoryTile.Empty, inControl);
        }
    }

    [Fact]
    public void TilesReadAlikeShareOneUnchangeableTileAndAChangeTouchesOnlyItsOwnPosition()
    {
        // Twenty alliances, each with and without supply, each met twice: more than a grid usually holds.
        string[] tokens = [.. Enumerable.Range(1, 20).SelectMany(a => new[] { a.ToString(), a + ".1" })];
        // The 40 tokens are written twice, so positions i and i + 40 carry the same token. The
        // player's alliance is 3.
        var chunk = new TerritoryChunk(0, 0, RealmGridReader.ReadTerritory(string.Join(',', tokens.Concat(tokens)), playerAllianceUid: 3));

        for (int i = 0; i < tokens.Length; i++)
        {
            TerritoryTile tile = chunk.territory[i]!;
            Assert.Same(tile, chunk.territory[i + tokens.Length]);
            Assert.True(tile.IsImmutable());
            // Even positions have the plain token and supply, odd ones the ".1" form. Position 5,
            // for example, is "3.1": alliance 5 / 2 + 1 = 3, without supply, and friendly.
            Assert.Equal(((i / 2) + 1L, i % 2 == 0, i / 2 == 2, false), Fields(tile));
        }

        Assert.NotSame(chunk.territory[0], chunk.territory[1]);
        // Locks x = 40 in the first row, the second occurrence of token "1". The tile there was
        // shared with position 0 until now.
        chunk.SetLocked(tokens.Length, 0, true);

        Assert.Equal((1L, true, false, true), Fields(chunk.territory[tokens.Length]!));
        // Position 0 is still unlocked, so locking gave position 40 a tile of its own instead of
        // changing the shared one.
        Assert.Equal((1L, true, false, false), Fields(chunk.territory[0]!));
    }

    /// <summary>
    /// A point needs something after it: "42." fails although "42.x" reads. Signs count only in
    /// front, and a blank inside the number is not skipped.
    /// </summary>
    [Theory]
    [InlineData("42.")]
    [InlineData("x")]
    [InlineData("4x.1")]
    [InlineData("-")]
    [InlineData("5-")]
    [InlineData("4 2")]
    public void ATokenThatDoesNotReadFailsThePars(string token)
    {
        // The leading "1" reads well, so the exception has to come from the token after it.
        Assert.ThrowsAny<FormatException>(() => RealmGridReader.ReadTerritory("1," + token, 0));
    }

    [Fact]
    public void AControlStringFillsItsTilesInOrderAndMoreTokensThanTilesFail()
    {
        TerritoryTile?[] tiles = RealmGridReader.ReadTerritory("5,,6.1,", 0);

        // The closing comma starts a fourth, empty token. Empty tokens still take up a position,
        // which keeps the later tiles in place.
        Assert.Equal([(5L, true, false, false), (0L, false, false, false), (6L, false, false, false), (0L, false, false, false)], tiles[..4].Select(t => Fields(t!)));
        Assert.Same(TerritoryTile.Empty, tiles[1]);
        // Positions beyond the last token stay null, which is different from the empty tile.
        Assert.Null(tiles[4]);
        // A grid is 50 by 50 tiles, so 2501 tokens are one more than its 2500 places.
        Assert.Throws<FormatException>(() => RealmGridReader.ReadTerritory(string.Join(',', Enumerable.Repeat("1", 2501)), 0));
    }

    /// <summary>
    /// The rows mix repeated, long, signed, zero-padded and empty tokens, since a tile reused for a
    /// similar token would show there. One row writes its digits as JSON escapes, which have to be
    /// resolved before the tokens are read.
    /// </summary>
    [Theory]
    [InlineData(",42,42.1,43.0,0.1,,")]
    [InlineData("1234567,1234567,12345678,12345678,42.1,1234567.1,1234567.1,42")]
    [InlineData("+42,042,+42,042,-5,-5.0,-0,42.x,42.1x,42.x,42.1x,0000042,0000042")]
    [InlineData("42,42,43,42,43.1,43.1,,,42")]
    [InlineData("\\u0034\\u0032,4\\u0032.1,42")]
    [InlineData("7")]
    [InlineData("")]
    public void AControlStringOfAParsedReplyGivesEachTokensOwnTile(string written)
    {
        JsonElement control = JsonElement.Parse("\"" + written + "\"");
        string text = control.GetString()!;
        // Reading each token on its own gives the reference. An empty text still splits into one
        // token, so its first tile is expected to be the empty one.
        var expected = text.Split(',').Select(token => Fields(RealmGridReader.ReadToken(token, playerAllianceUid: 42))).ToList();

        // The parsed element and the plain text go through different overloads and must both match
        // the reference.
        foreach (TerritoryTile?[] tiles in new[] { RealmGridReader.ReadTerritory(control, 42), RealmGridReader.ReadTerritory(text, 42) })
        {
            Assert.Equal(expected, tiles[..expected.Count].Select(tile => Fields(tile!)));
            Assert.All(tiles[expected.Count..], Assert.Null);
        }
    }

    /// <summary>
    /// Grid coordinates run from 0 to 10 on both axes, so 11 is the first one outside.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(11, 0, false)]
    [InlineData(0, 11, false)]
    [InlineData(-1, 0, false)]
    public void WithoutARealmRecordAGridMustLieInElevenGridsASide(int x, int y, bool valid)
    {
        world.Login();

        Assert.Equal(valid, new RealmRetrieveGridTask(null, 3021, x, y).Validate());
        // Realm uid 0 is invalid even at a position that lies inside the bounds.
        Assert.False(new RealmRetrieveGridTask(null, 0, 0, 0).Validate());
    }

    /// <summary>
    /// Eleven grids of 50 cells make 550, so 549 is the last valid coordinate.
    /// </summary>
    [Theory]
    [InlineData(549, 0, true)]
    [InlineData(550, 0, false)]
    [InlineData(0, 549, true)]
    public void WithoutARealmRecordAPositionMustLieInFiveHundredAndFiftyCellsASide(int x, int y, bool valid)
    {
        world.Login();

        Assert.Equal(valid, new RealmRetrievePositionTask(null, 3021, x, y).Validate());
    }

    [Fact]
    public void TheGridLeavesOutTheCurrentPlayerAndThePositionKeepsIt()
    {
        // "alliances" and "alliance" carry different nodes, and the two ways of reading each use
        // only one of them: the grid takes nodes 1 and 2, the position takes node 3.
        const string reply = """
            {"data": {"contains": {
              "player": [{"uid": 7001, "name": "Me"}, {"uid": 7002, "name": "Other"}],
              "location": [{"subtype": "missile_silo", "uid": 40, "x": 3, "y": 4}],
              "alliances": [{"subtype": "alliance", "uid": 42, "nodes": [{"uid": 1, "x": 5, "y": 5}, {"uid": 2, "x": 6, "y": 5}]}],
              "alliance": [{"subtype": "alliance", "uid": 42, "nodes": [{"uid": 3, "x": 5, "y": 5}]}]},
             "control": "42,42.1"}}
            """;
        world.Login();
        var reader = new RealmGridReader(3021, 1, 2, 99, playerUid: 7001, playerRealmUid: 3021, playerAllianceUid: 42);

        RealmGridData grid = reader.ReadGrid(JsonNode.Parse(reply));
        RealmGridData position = reader.ReadPosition(JsonNode.Parse(reply));

        Assert.Equal(["Other"], grid.players!.Select(p => p.Name));
        Assert.Equal(["Me", "Other"], position.players!.Select(p => p.Name));
        // The grid's first cell is its coordinate times 50, so grid (1, 2) starts at (50, 100).
        Assert.Equal((3021L, 50, 100, 99L), (grid.realmUid, grid.relativeTileX, grid.relativeTileY, grid.requestTime));
        // The record names no realm; the location gets the reader's.
        Assert.Equal(3021L, Assert.Single(grid.Locations).Realm);
        Assert.NotNull(grid.GetLocationAt(3, 4));
        Assert.Equal([1L, 2L], grid.territoryNodes!.Select(n => n.UniqueId));
        // A node is linked to the alliance whose record it was listed in.
        Assert.All(grid.territoryNodes!, n => Assert.Equal(42L, n.GetAlliance()!.GetUniqueId()));
        Assert.Equal([3L], position.territoryNodes!.Select(n => n.UniqueId));
        Assert.Equal((42L, true, true, false), Fields(grid.territory!.GetTerritory(0, 0)!));
        // Reading a position leaves the control string alone, although this reply has one.
        Assert.Null(position.territory);
    }

    [Fact]
    public void APlayerOfAnotherRealmSeesNoFriendlyTile()
    {
        // The alliance uid matches the tiles, but the player's realm 9 is not the realm being
        // read, and that alone makes the tiles not friendly.
        var reader = new RealmGridReader(3021, 0, 0, 0, playerUid: 7001, playerRealmUid: 9, playerAllianceUid: 42);

        RealmGridData grid = reader.ReadGrid(JsonNode.Parse("""{"data": {"contains": {}, "control": "42,42.0"}}"""));

        Assert.All(grid.territory!.territory[..2], tile => Assert.False(tile!.IsFriendlyTerritory()));
        // Kinds missing from the reply leave their lists null instead of empty.
        Assert.Null(grid.territoryNodes);
        Assert.Null(grid.players);
    }

    /// <summary>
    /// Besides a full reply, these hold empty, wrongly typed and missing parts. Each has to be read
    /// without an exception from both forms.
    /// </summary>
    public static TheoryData<string> ReadableReplies => new()
    {
        """
        {"data": {"contains": {
          "player": [{"uid": 7001, "name": "Me"}, {"uid": 7002, "name": "Other", "cities": [{"subtype": "home", "uid": 9, "x": 60, "y": 110}]}],
          "location": [{"subtype": "missile_silo", "uid": 40, "x": 3, "y": 4}, {"subtype": "lair_1", "uid": 41, "x": 52, "y": 101, "level": 3}],
          "alliances": [{"subtype": "alliance", "uid": 42, "nodes": [{"uid": 1, "x": 5, "y": 5}, {"uid": 2, "x": 6, "y": 5}]}],
          "alliance": [{"subtype": "alliance", "uid": 43, "nodes": [{"uid": 3, "x": 5, "y": 5}]}]},
         "control": ",42,42.1,43.0,0.1"}}
        """,
        """{"data": {"contains": {}, "control": ""}}""",
        """{"data": {"contains": {"player": {}, "location": 5, "alliances": null}}}""",
        """{"data": {"contains": [1, 2], "control": 7}}""",
        """{"data": {}}""",
    };

    [Theory]
    [MemberData(nameof(ReadableReplies))]
    public void AReplyReadsTheSameFromItsParsedValueAsFromItsTree(string reply)
    {
        world.Login();
        var reader = new RealmGridReader(3021, 1, 2, 99, playerUid: 7001, playerRealmUid: 3021, playerAllianceUid: 42);

        // The summary writes "none" for a null list and nothing for an empty one, so the two
        // cannot be confused. Of the territory it compares the first six tiles, which covers the
        // five tokens used and one unread place.
        Assert.Equal(Summary(reader.ReadGrid(JsonNode.Parse(reply))), Summary(reader.ReadGrid(JsonElement.Parse(reply))));
        Assert.Equal(Summary(reader.ReadPosition(JsonNode.Parse(reply))), Summary(reader.ReadPosition(JsonElement.Parse(reply))));
    }

    /// <summary>
    /// Failing replies have no data object, have a root that is no object, or hold a control token
    /// that does not read. The last row shows that a bad token fails without "contains" too.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "success"}""")]
    [InlineData("""{"data": 4}""")]
    [InlineData("""[1]""")]
    [InlineData("""{"data": {"contains": {}, "control": "1,x"}}""")]
    [InlineData("""{"data": {"control": "1.,2"}}""")]
    public void AParsedGridReplyThatDoesNotReadThrows(string reply)
    {
        var reader = new RealmGridReader(3021, 0, 0, 0, playerUid: 7001, playerRealmUid: 3021, playerAllianceUid: 42);

        Assert.ThrowsAny<Exception>(() => reader.ReadGrid(JsonElement.Parse(reply)));
    }

    [Fact]
    public void AGridTaskReadsTheReplysParsedValueBeforeItsTree()
    {
        world.Login();
        var task = new RealmRetrieveGridTask(null, 3021, 1, 1);
        RealmGridData? grid = null;
        // A throw here keeps a null sender, the sign of a failed reading, from passing as a grid
        // that has yet to arrive.
        task.GridResponseEvent += (sender, _) => grid = sender as RealmGridData ?? throw new InvalidOperationException("no grid");

        var command = wire.Send(task);
        // The parsed value and the tree hold different names and alliances, 5 and 6, so the result
        // shows which one was read.
        command.OnResponse(new Zorvikar.Client.Framework.Commands.NetCommandRequest(1, -1, command)
        {
            ReplyElement = JsonElement.Parse("""{"data": {"contains": {"player": [{"uid": 7002, "name": "Parsed"}]}, "control": "5"}}"""),
            JsonData = JsonNode.Parse("""{"data": {"contains": {"player": [{"uid": 7002, "name": "Tree"}]}, "control": "6"}}"""),
        });
        DispatchUntil(() => grid != null, "the grid");

        Assert.Equal(["Parsed"], grid!.players!.Select(p => p.Name));
        Assert.Equal(5L, grid.territory!.GetTerritory(0, 0)!.GetAllianceUid());
    }

    /// <summary>
    /// The null row stands for a refusal by the server; the others are answers that fail while
    /// being read.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"data": {"contains": {}, "control": "1,x"}}""")]
    [InlineData("""{"type": "success"}""")]
    public void ARefusalOrAGridReplyThatDoesNotReadAnswersTheGridQueueEmpty(string? reply)
    {
        world.Login();
        var task = new RealmRetrieveGridTask(null, 3021, 1, 1);
        var senders = new List<object?>();
        int territories = 0;
        // The sender carries the result: a grid on success, null on failure. A listener waiting
        // for its grid is therefore told in both cases.
        task.GridResponseEvent += (sender, _) => senders.Add(sender);
        task.TerritoryResponseEvent += (_, _) => territories++;

        var command = wire.Send(task);
        if (reply == null)
        {
            wire.Refuse(command);
        }
        else
        {
            command.OnResponse(new Zorvikar.Client.Framework.Commands.NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse(reply) });
            // The reading ends on another thread, so a single dispatch could come too early.
            DispatchUntil(() => senders.Count > 0, "a sender");
        }

        // Exactly one answer, and it is null; a second one would leave the queue answered twice.
        Assert.Equal([null], senders);
        Assert.Equal(0, territories);
    }

    [Fact]
    public void AGridReplyRaisesTheGridThenItsTerritoryAndCountsTheFirstVisitOnce()
    {
        Player player = world.Login();
        var heard = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            // Each round uses a new task for the same realm, so the second one is a repeated
            // visit.
            var task = new RealmRetrieveGridTask(null, 3021, 1, 1);
            task.GridResponseEvent += (sender, _) => heard.Add(sender is RealmGridData ? "grid" : "none");
            task.TerritoryResponseEvent += (sender, _) => heard.Add(sender is TerritoryChunk ? "territory" : "none");
            var command = wire.Send(task);
            command.OnResponse(new Zorvikar.Client.Framework.Commands.NetCommandRequest(1, -1, command)
            {
                JsonData = JsonNode.Parse("""{"data": {"contains": {"player": []}, "control": "1"}}"""),
            });
            // Each round adds two entries, so the wait ends at 2 and then at 4, before the next
            // request is sent.
            DispatchUntil(() => heard.Count == 2 * (i + 1), "both answers of the round");
            Assert.Equal(("/realm/grid", "realm_uid=3021&grid_x=1&grid_y=1"), (command.Command, command.Params));
        }

        Assert.Equal(["grid", "territory", "grid", "territory"], heard);
        // Two grids of the same realm were read, yet the visit counts only once.
        Assert.Equal(1, player.GetCounterQuantity(SharedCounterDefines.VisitRealmCounterKey));
    }

    /// <summary>
    /// Page -1 sends no parameter at all, but the answer still reports -1 as its page.
    /// </summary>
    [Theory]
    [InlineData(2, "page=2")]
    [InlineData(-1, "")]
    public void TheRealmListArrivesInUidOrderWithItsPage(int page, string parameters)
    {
        world.Login();
        var task = new RealmListTask(page);
        RealmListEventArgs? answer = null;
        task.OnRealmsReceived += (_, e) => answer = e;

        var command = wire.Send(task);
        // The realms are sent as 7, 3, 5, so the ascending result can only come from sorting.
        wire.Answer(command, """{"data": {"realms": [{"subtype": "realm", "uid": 7}, {"subtype": "realm", "uid": 3}, {"subtype": "realm", "uid": 5}]}}""");

        Assert.Equal(("/player/realms", parameters), (command.Command, command.Params ?? ""));
        Assert.Equal([3L, 5L, 7L], answer!.realms.Select(r => r.UniqueId));
        Assert.Equal(page, answer.pageNum);
    }

    [Fact]
    public void CapturablesAreTheLocationsThenThePlayersAndTitlesNeedTheirResults()
    {
        world.Login();
        var capturables = new RealmRetrieveCapturableTask(3021);
        var titles = new RealmRetrieveTitlesTask(3021);
        List<Capturable>? received = null;
        int titleAnswers = 0;
        // The list arrives as the event's sender, not in its arguments.
        capturables.OnCapturablesReceived += (sender, _) => received = (List<Capturable>?)sender;
        titles.TitlesReceivedEvent += (_, _) => titleAnswers++;

        // The wire answers with one location and one player, so the first entry of the result
        // shows that locations come first.
        wire.Answer(wire.Send(capturables), """{"data": {"locations": [{"subtype": "wonder_a", "uid": 1}], "players": [{"subtype": "player", "uid": 5}]}}""");
        wire.Answer(wire.Send(titles), """{"data": {}}""");

        Assert.Equal(["wonder_a"], received!.Where(c => c.Location != null).Select(c => c.Subtype));
        Assert.Equal([5L], received!.Where(c => c.Player != null).Select(c => c.Player!.GetUniqueId()));
        Assert.Equal("wonder_a", received![0].Subtype);
        Assert.Equal(0, titleAnswers);
        // A titles reply without results ends in this message instead of an event.
        Assert.Contains("Request data invalid: Titles", world.Log.Messages);
    }

    [Fact]
    public void ASearchSendsItsSubtypesInOrderWarnsOfALargeQuantityAndAnswersWithoutAList()
    {
        world.Login();
        // Twelve exceeds the location limit. That only leads to a warning; the quantity is sent
        // unchanged.
        var task = new FindLocationTask(3021, ["lair", "silo"], 12);
        var answers = new List<object?>();
        task.OnLocationsReceived += (sender, _) => answers.Add(sender);

        var command = wire.Send(task);
        // The result is an object where a list is expected, so the listener is called once with
        // null.
        wire.Answer(command, """{"data": {"result": {}}}""");

        Assert.Equal("realm_uid=3021&location_subtypes%5B%5D=lair&location_subtypes%5B%5D=silo&quantity=12", command.Params);
        Assert.Equal([null], answers);
        Assert.Contains("Quantity is larger than location limit", world.Log.Warnings);
        // A search without any subtype is invalid.
        Assert.False(new FindLocationTask(3021, [], 1).Validate());
        Assert.False(new LocationScanTask(new[] { "lair" }).Validate());
    }

    [Fact]
    public void AFieldsRequestSendsEachNameOnceInTheOrderFirstMet()
    {
        // The second requester repeats the first one's names in the other order and so adds
        // nothing to the command.
        var command = wire.Send(new RealmLoadFieldsTask(3021, [new FieldRequester("A", "B"), new FieldRequester("B", "A")]));

        Assert.Equal(("/realm/load", "realm_uid=3021&fields%5B%5D=A&fields%5B%5D=B"), (command.Command, command.Params));
    }

    [Fact]
    public void EveryFieldRequesterReadsTheRepliesResultInListOrder()
    {
        var answers = new List<string>();
        FieldRequester[] requesters = [new("A") { Answers = answers, Name = "first" }, new("B") { Answers = answers, Name = "second" }];

        // Both requesters get the whole result, not just their own field: the first asked for A
        // and is handed B as well.
        wire.Answer(wire.Send(new RealmLoadFieldsTask(3021, requesters)), """{"data": {"result": {"A": 1, "B": 2}}}""");

        Assert.Equal(["first received 3021 {\"A\":1,\"B\":2}", "second received 3021 {\"A\":1,\"B\":2}"], answers);
    }

    /// <summary>
    /// The result is outside its place, of the wrong type, or missing with all the data; null
    /// stands for a refusal. All four end in the same failure call.
    /// </summary>
    [Theory]
    [InlineData("""{"data": {"A": 1}}""")]
    [InlineData("""{"data": {"result": [1]}}""")]
    [InlineData("""{}""")]
    [InlineData(null)]
    public void AFieldsReplyWithoutItsResultOrARefusalTellsEveryRequesterItFailed(string? reply)
    {
        var answers = new List<string>();
        // Both requesters write to one list, so the order in which they are called is compared
        // too.
        FieldRequester[] requesters = [new("A") { Answers = answers, Name = "first" }, new("B") { Answers = answers, Name = "second" }];
        var command = wire.Send(new RealmLoadFieldsTask(3021, requesters));

        if (reply == null)
        {
            wire.Refuse(command);
        }
        else
        {
            wire.Answer(command, reply);
        }

        Assert.Equal(["first failed", "second failed"], answers);
    }

    /// <summary>
    /// No launch left fails, while -1 passes as a count without a limit. With a cooldown of 3600,
    /// 100 seconds are too few and exactly 3600 are enough; a last launch at 0 lies far enough
    /// back.
    /// </summary>
    public static TheoryData<int, long, bool> LaunchCases => new()
    {
        { 0, 0, false },
        { 2, 0, true },
        { -1, 0, true },
        { 2, PlayerWorld.ServerTime - 100, false },
        { 2, PlayerWorld.ServerTime - 3600, true },
    };

    [Theory]
    [MemberData(nameof(LaunchCases))]
    public void ASiloLaunchesWithALaunchLeftOnceItsCooldownPassed(int activates, long lastActivated, bool valid)
    {
        // The permission has to be in place, or every case would be invalid whatever the silo's
        // state.
        LaunchingPlayer();
        Location silo = Silo(activates, lastActivated);

        Assert.Equal(valid, new LaunchNukeTask(silo, 1, 2).Validate());
    }

    [Fact]
    public void ALaunchIsCountedAtOnceGivenBackOnARefusalAndAnnouncedOnSuccess()
    {
        LaunchingPlayer();
        var launches = new List<SecurableEventArgs>();
        world.Events.SecurableEvent += (_, e) => launches.Add(e);
        Location silo = Silo(2, 0);

        var refused = wire.Send(new LaunchNukeTask(silo, 1, 2));
        // Sending alone takes the count from 2 to 1 and starts the cooldown at the server's time.
        Assert.Equal((1, PlayerWorld.ServerTime), (silo.Activates, silo.LastActivateTime));
        wire.Refuse(refused);
        // The earlier launch time comes back along with the count. Had it stayed at the server's
        // time, the cooldown would block the next launch.
        Assert.Equal((2, 0L), (silo.Activates, silo.LastActivateTime));
        wire.Answer(wire.Send(new LaunchNukeTask(silo, 1, 2)), """{"data": {}}""");
        world.Dispatch();

        Assert.Equal(("/alliance/activate_location", "location_uid=40&x=1&y=2", true), (refused.Command, refused.Params, refused.RecoverableSyncError));
        // Two launches were sent but only one event exists, so the refused one was not announced.
        SecurableLaunchEventArgs launch = Assert.IsType<SecurableLaunchEventArgs>(Assert.Single(launches));
        Assert.Equal((SecurableEventType.LaunchNuke, 1, 2, silo), (launch.eventType, launch.targetX, launch.targetY, launch.silo!.GetLocation()));
        // The successful answer does not take a second launch: the count went from 2 to 1 when the
        // command was sent and stays there.
        Assert.Equal(1, silo.Activates);
    }

    [Fact]
    public void ALaunchNeedsTheRanksPermission()
    {
        // The plain snapshot gives no launch permission. The silo itself has two launches left and
        // no running cooldown, so the rank is the only obstacle.
        world.Login();

        Assert.False(new LaunchNukeTask(Silo(2, 0), 1, 2).Validate());
    }

    /// <summary>
    /// Logs in an officer whose rank carries the activate_location permission, without which no
    /// launch validates.
    /// </summary>
    private void LaunchingPlayer() => world.Login(PlayerWorld.SnapshotWith(("alliance_rank", JsonNode.Parse(
        """{"subtype": "rank_officer", "position": 2, "permissions": [{"subtype": "activate_location"}]}"""))));

    /// <summary>
    /// The uid 40 reappears in the launch command's parameters, and the cooldown of 3600 is what
    /// the launch cases are measured against.
    /// </summary>
    private static Location Silo(int activates, long lastActivated) =>
        new("location", "missile_silo") { UniqueId = 40, Activates = activates, LastActivateTime = lastActivated, ActivateCooldown = 3600, Realm = 3021 };

    /// <summary>What a grid holds, as one comparable text.</summary>
    private static string Summary(RealmGridData grid) => string.Join(" | ",
        string.Join(",", grid.players?.Select(p => p.GetUniqueId() + ":" + p.Name + ":" + string.Join("/", p.GetCities().Select(c => c.GetUniqueId() + "@" + c.GetX() + "," + c.GetY()))) ?? ["none"]),
        string.Join(",", grid.Locations.Select(l => l.UniqueId + ":" + l.Subtype + ":" + l.Level)),
        string.Join(",", grid.territoryNodes?.Select(n => n.UniqueId + ":" + n.GetAlliance()?.GetUniqueId()) ?? ["none"]),
        grid.territory == null ? "no territory" : string.Join(",", grid.territory.territory.Take(6).Select(t => t == null ? "-" : Fields(t).ToString())));

    /// <summary>
    /// Turns a tile into a tuple compared by value, so tests can tell equal contents apart from the
    /// same instance.
    /// </summary>
    private static (long Alliance, bool Supply, bool Friendly, bool Locked) Fields(TerritoryTile tile) =>
        (tile.GetAllianceUid(), tile.HasSupply(), tile.IsFriendlyTerritory(), tile.IsLocked());

    private void DispatchUntil(Func<bool> condition, string what)
    {
        // The reply is read on a pool thread; its answer arrives on a later dispatch.
        OtherThread.Until(
            () =>
            {
                // The world is dispatched on each try, because the finished reading delivers its
                // events only during a dispatch.
                world.Dispatch();
                return condition();
            },
            what);
    }

    /// <summary>A realm field requester that writes down what it was told.</summary>
    private sealed class FieldRequester(params string[] fields) : ILoadFieldRequester
    {
        /// <summary>
        /// Set to a list shared by several requesters when their order matters; otherwise each one
        /// has its own.
        /// </summary>
        public List<string> Answers { get; init; } = [];

        public string Name { get; init; } = "";

        public IEnumerable<string> GetFieldNames() => fields;

        public void OnExecute()
        {
        }

        /// <summary>
        /// Records the result as JSON text, so a test sees exactly what was handed over, including
        /// fields this requester did not ask for.
        /// </summary>
        public void OnRequestReceived(LoadRequestReceivedResult result) =>
            Answers.Add(Name + " received " + result.targetUid + " " + result.resultData?.ToJsonString());

        public void OnFailed(NetCommandRequest request) => Answers.Add(Name + " failed");
    }
}

/*
 * Runs a server on a temporary folder, changes its players, alliances and chats through client
 * calls or directly, then starts a second server on that folder or on a copy of it and compares
 * what the two hold. The usual path is Start, calls through SucceedsAsync, the state taken as text
 * by Records or StopAsync, and Start again. Some tests edit the stored rows between the two
 * starts, after the first server has stopped. Others listen on the world's Storing hook to see
 * which states and keys a command writes. Servers, clock and call ids are shared within one test,
 * and DisposeAsync stops the servers before it deletes the folder. Records and ReplyAsync also
 * serve CommandLinesKeptAcrossAStartTests.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.World;

/// <summary>
/// What the server answered as done is in its folder: a server started again on the folder holds every player
/// and alliance as the one before held them when it stopped.
/// </summary>
public sealed class KeptAcrossAStartTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh Guid gives each case a root of
    /// its own and cases cannot read each other's folders. The field is only a path; nothing is
    /// created on disk here.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "zorvikar-kept-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled by Start and emptied by nobody: a server the test has already stopped stays in the
    /// list and is stopped a second time in DisposeAsync.
    /// </summary>
    private readonly List<LocalGameServer> servers = [];

    // Every server of a test runs on this one clock, which stands still unless the test moves it: on the machine's
    // clock a whole minute passing between the records taken and the start after them (an alliance's nodes heal
    // at each one) made the two differ on a loaded machine.
    private readonly ManualTimeProvider clock = new();
    /// <summary>
    /// The last call id used. All clients and servers of a test draw from this one count, so an id
    /// does not come back after a restart or on a second connection. It is raised without a lock,
    /// which holds as long as a test awaits one call before it sends the next.
    /// </summary>
    private int nextId;

    /// <summary>
    /// Required by IAsyncLifetime; there is nothing to prepare, since each test starts the servers
    /// it needs on the folders it names.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>
    /// Cleans up whether the test passed or failed, so a server left running by a failed assertion
    /// is stopped here too.
    /// </summary>
    public async Task DisposeAsync()
    {
        // The servers have to stop before the folder goes, because a running one still works on
        // its database there.
        foreach (var server in servers)
        {
            await server.StopAsync();
        }
        // A test that ran its server without storage may have made no folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Covers both sides of a conversation. Player 1001 writes to 1002 and 1003, 1002 marks the
    /// first message read, and 1001 deletes the conversation with 1003. After the restart the read
    /// mark must stand on both copies of the first message, and the deletion must have touched the
    /// sender's side alone.
    /// </summary>
    [Fact]
    public async Task PrivateMessagesTheirReadMarksAndADeletedConversationAreKept()
    {
        string folder = Folder("messages");
        var server = Start(folder);
        // Without this binding the second login would have no set player; with it "device-2" logs
        // in as 1002, while the default device of the first client is player 1001.
        server.World.BindDevice("device-2", 1002);
        await using (var sender = await DeviceAuthClient.LogInAsync(server))
        await using (var receiver = await DeviceAuthClient.LogInAsync(server, device: "device-2"))
        {
            await SucceedsAsync(sender, "/player/message?target_uid=1002&chat=first");
            await SucceedsAsync(sender, "/player/message?target_uid=1003&chat=second");
            await SucceedsAsync(receiver, "/player/mark_conversation_read?target_uid=1001");
            await SucceedsAsync(sender, "/player/delete_conversation?target_uid=1003");
        }

        var held = await StopAsync(server);
        var again = Start(folder);

        // The full comparison comes first; the asserts after it name the expected content, since
        // two servers that both lost a message would still be equal to each other.
        Assert.Equal(held, Records(again));
        JsonObject receiverKept = again.World.FindPlayer(1002)!.Copy();
        Assert.Equal([("first", true)], Messages(receiverKept, 1001));
        Assert.Equal([("first", true)], Messages(again.World.FindPlayer(1001)!.Copy(), 1002));
        Assert.Null(Conversation(again.World.FindPlayer(1001)!.Copy(), 1003));
        // The partner keeps the message, still unread, although the sender deleted the
        // conversation.
        Assert.Equal([("second", false)], Messages(again.World.FindPlayer(1003)!.Copy(), 1001));
    }

    // What a realm's and an alliance's rooms held, the System line of a join among them, is kept whether the server
    // was stopped or killed once it had answered; the realm's room keeps its newest 25 lines, its kind's limit, and the
    // next line said goes on from the last id.
    [Theory]
    [InlineData("stopped")]
    [InlineData("killed")]
    public async Task TheRealmsAndTheAlliancesChatLinesAreKeptWhetherTheServerIsStoppedOrKilled(string end)
    {
        string folder = Folder("chat-" + end);
        var server = Start(folder);
        await using (var newcomer = await DeviceAuthClient.LogInAsync(server))
        {
            for (int line = 1; line <= 30; line++)
            {
                await SucceedsAsync(newcomer, "/realm/chat?realm_uid=1&chat=line%20" + line);
            }

            await SucceedsAsync(newcomer, "/realm/chat?realm_uid=1&chat=hello%20from%20a%20new%20player");
            await SucceedsAsync(newcomer, "/alliance/join?alliance_uid=501");
            await SucceedsAsync(newcomer, "/alliance/chat?chat=hi%20alliance");
        }

        // Taken while the first server still runs, so that both endings are measured against the
        // same state; the clock stands still, and the client has already been closed.
        var held = Records(server);
        LocalGameServer again;
        if (end == "killed")
        {
            // A kill is imitated by copying the folder before the server has had any chance to
            // finish its work in StopAsync. The first server keeps running on its own folder until
            // DisposeAsync, so the second needs a folder apart.
            string copy = Folder("chat-killed-copy");
            CopyFolder(folder, copy);
            again = Start(copy);
        }
        else
        {
            await server.StopAsync();
            again = Start(folder);
        }

        Assert.Equal(held, Records(again));
        await using var back = await DeviceAuthClient.LogInAsync(again);
        // Asking from id 0 with a limit of 100, well over the 25 lines kept, makes the poll return
        // the whole room, so a missing line cannot be put down to the poll's own limit.
        JsonObject realm = await AnsweredAsync(back, "/realm/chat_poll?realm_uid=1&last_id=0&limit=100");
        List<string?> realmLines = [.. realm["chat"]!.AsArray().Select(line => (string?)line!["content"])];
        Assert.Equal([.. Enumerable.Range(7, 24).Select(line => "line " + line), "hello from a new player"], realmLines);
        JsonObject alliance = await AnsweredAsync(back, "/alliance/chat_poll?last_id=0&limit=100");
        JsonArray allianceLines = alliance["chat"]!.AsArray();
        Assert.Contains(allianceLines, line => (int?)line!["display"] == ChannelHistory.SystemDisplay && ((string?)line["content"])!.Contains("\"join\"", StringComparison.Ordinal));
        Assert.Equal("hi alliance", (string?)allianceLines[^1]!["content"]);

        // The alliance's line was the last one said anywhere, and the next realm line must get the
        // id right after it. The two rooms therefore share one count of ids, and that count has to
        // survive the start.
        long last = (long)allianceLines[^1]!["id"]!;
        JsonObject said = await AnsweredAsync(back, "/realm/chat?realm_uid=1&chat=after%20the%20start");
        Assert.Equal(last + 1, (long)said["id"]!);
    }

    // A conversation keeps its partner's uid alone; the snapshot names the partner, so a client started again on the
    // folder shows the partner's name, not its uid.
    [Fact]
    public async Task AConversationsPartnerIsNamedInTheSnapshotAfterAStart()
    {
        string folder = Folder("partner");
        var server = Start(folder);
        await using (var sender = await DeviceAuthClient.LogInAsync(server))
        {
            await SucceedsAsync(sender, "/player/message?target_uid=1004&chat=hello%20fourth");
        }

        await server.StopAsync();
        var again = Start(folder);
        await using var back = await DeviceAuthClient.LogInAsync(again);
        // The second address carries "fields[]=conversations" in escaped form and asks for that
        // part of the snapshot alone; the name must be filled in on both ways of loading.
        foreach (string load in new[] { "/player/load", "/player/load?fields%5B%5D=conversations" })
        {
            JsonObject snapshot = (await AnsweredAsync(back, load))["result"]!.AsObject();
            JsonObject conversation = Conversation(snapshot, 1004)!;
            Assert.Equal(("Fourth", "hello fourth"), ((string?)conversation["_target_name"], (string?)conversation["messages"]![0]!["content"]));
        }
    }

    // A folder kept from before the server counted power holds the data set's figure, or none.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task APlayerStoredWithAnotherPowerIsCountedAgainAsTheWorldIsRead(bool withPower)
    {
        string folder = Folder("power");
        var server = Start(folder);
        JsonObject player = server.World.FindOrMakePlayer(1002)!.Copy();
        // The server's own figure is the reference. The stored row is then made wrong by 500 or
        // left without the key, and both cases must come back to this number.
        long counted = (long)player["power"]!;
        // The server has to be stopped before the row is changed from outside, so that it is not
        // at work on the same database.
        await StopAsync(server);
        if (withPower)
        {
            player["power"] = counted + 500;
        }
        else
        {
            player.Remove("power");
        }
        // The using block closes the store before the next server opens the same folder.
        using (var store = WorldStore.Open(folder, TimeProvider.System, _ => { }))
        {
            store.Save([StateRow.OfWhole(WorldStore.PlayersTable, 1002, StoredParts.Of(player, new PartWriter()))]);
        }

        var again = Start(folder);

        Assert.Equal(counted, (long)again.World.FindPlayer(1002)!.Copy()["power"]!);
        // Reads the row itself while the new server still runs: the corrected power must already
        // be in the folder, not just in memory.
        Assert.Equal(counted, (long)JsonNode.Parse(StoredRows.PlayerText(folder, 1002))!["power"]!);
    }

    // A folder kept from when the barracks' queue was called "infantry" is read with the queue's name the game knows,
    // wherever the name stood, and keeps it.
    [Fact]
    public async Task AQueueStoredUnderItsFormerNameIsRenamedAsTheWorldIsRead()
    {
        string folder = Folder("queue");
        var server = Start(folder);
        JsonObject player = server.World.FindOrMakePlayer(1001)!.Copy();
        JsonObject alliance = server.World.FindAlliance(501)!.Copy();
        await StopAsync(server);
        // Single also checks the starting point: the first city must have exactly one queue named
        // "unit1", or the test would rename nothing or the wrong one.
        JsonObject queue = player["cities"]![0]!["production_queues"]!.AsArray().OfType<JsonObject>().Single(q => (string?)q["subtype"] == "unit1");
        queue["subtype"] = "infantry";
        // The former name is planted in three kinds of place: the queue itself, the value of a
        // notification's data entry, and a help request. The notification gets id 9001 so that it
        // can be found again among the others.
        player["notifications"]!.AsArray().Add(new JsonObject
        {
            ["subtype"] = "progress",
            ["id"] = 9001,
            ["data"] = new JsonArray(
                new JsonObject { ["key"] = "source", ["value"] = "production_complete" },
                new JsonObject { ["key"] = "productionqueue_subtype", ["value"] = "infantry" }),
        });
        // Here the name stands twice, alone in target_subtype and as the last piece of the joined
        // _target. A rename that compared whole values would miss the second.
        alliance["help_requests"] = new JsonArray(new JsonObject
        {
            ["subtype"] = "production_queue",
            ["id"] = 77,
            ["target_subtype"] = "infantry",
            ["_target"] = "production_queue:5001:infantry",
        });
        using (var store = WorldStore.Open(folder, TimeProvider.System, _ => { }))
        {
            store.Save([
                StateRow.OfWhole(WorldStore.PlayersTable, 1001, StoredParts.Of(player, new PartWriter())),
                StateRow.OfWhole(WorldStore.AlliancesTable, 501, StoredParts.Of(alliance, new PartWriter())),
            ]);
        }

        var again = Start(folder);

        // The same checks run on the player in memory and on the stored row, which shows that the
        // rename is written back when the world is read.
        foreach (JsonObject read in (JsonObject[])[again.World.FindPlayer(1001)!.Copy(), JsonNode.Parse(StoredRows.PlayerText(folder, 1001))!.AsObject()])
        {
            Assert.Equal(["unit1", "hospital", "defense"], read["cities"]![0]!["production_queues"]!.AsArray().Select(q => (string?)q!["subtype"]));
            Assert.Equal("unit1", (string?)read["notifications"]!.AsArray().Single(n => (long)n!["id"]! == 9001)!["data"]![1]!["value"]);
        }
        JsonObject request = again.World.FindAlliance(501)!.Copy()["help_requests"]![0]!.AsObject();
        Assert.Equal(("unit1", "production_queue:5001:unit1"), ((string?)request["target_subtype"], (string?)request["_target"]));
        await StopAsync(again);
        // A third start reads what the second one left, so the new name must have been stored for
        // the alliance as well.
        Assert.Equal("production_queue:5001:unit1", (string?)Start(folder).World.FindAlliance(501)!.Copy()["help_requests"]![0]!["_target"]);
    }

    /// <summary>
    /// The rule below sets a name straight on the player's JSON and reports nothing. The change
    /// reaches the folder only if the server finds it by itself after the rule has run.
    /// </summary>
    [Fact]
    public async Task ARuleThatChangesTheCallerWithoutSayingSoIsKept()
    {
        string folder = Folder("unsaid");
        var server = Start(folder);
        server.Commands.Map("/player/rename_quietly", new CommandRule(context =>
        {
            context.Player.Json["name"] = "Quiet";
            return ScriptedReply.Success();
        }));
        await using (var client = await DeviceAuthClient.LogInAsync(server))
        {
            await SucceedsAsync(client, "/player/rename_quietly");
        }

        await StopAsync(server);

        Assert.Equal("Quiet", (string?)Start(folder).World.FindPlayer(1001)!.Copy()["name"]);
    }

    // The second load finds nothing due that the first did not complete, so its write is empty.
    [Fact]
    public async Task ARuleThatLeavesItsStatesAsTheyWereStoresNothing()
    {
        // No folder is needed, as the test counts the calls of the Storing hook and not the rows
        // on disk.
        var server = Start(storage: null);
        await using var client = await DeviceAuthClient.LogInAsync(server);
        await SucceedsAsync(client, "/player/load");
        var writes = new List<string>();
        // Hooked up after the first load, so whatever that load completed and wrote is not
        // counted.
        server.World.Storing = write => writes.Add(write.By);

        await SucceedsAsync(client, "/player/load");

        Assert.Empty(writes);
    }

    // A rule's write holds every state it changed, whichever way it reached it, and writes none it only read.
    public static TheoryData<string, Action<CommandContext>, long[]> Reaches() => new()
    {
        { "a read", context => context.Player.Read(json => json["name"]), [] },
        { "a currency read", context => context.Player.CurrencyQuantity("currency1"), [] },
        { "the currency setter", context => context.Player.AddCurrency("currency1", 5), [1001] },
        { "a read, then the state", context => { context.Player.Read(json => json["name"]); context.Player.Json["name"] = "Changed " + context.Form.Get("n"); }, [1001] },
        { "the other player only", context => context.OtherPlayer(1002).Json["name"] = "Other " + context.Form.Get("n"), [1002] },
        { "both", context => { context.Player.Json["name"] = "Caller " + context.Form.Get("n"); context.OtherPlayer(1002).AddCurrency("currency1", 1); }, [1001, 1002] },
    };

    /// <summary>
    /// Calls the rule twice and expects the same states to be written both times, in the same
    /// order. The n in the query makes the name differ between the calls; with an unchanged name
    /// the second call would have nothing to store.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reaches))]
    public async Task ARuleStoresWhatItChangedAndNothingItOnlyRead(string way, Action<CommandContext> reach, long[] stored)
    {
        string folder = Folder(Guid.NewGuid().ToString("N"));
        var server = Start(folder);
        // Player 1002 is made before the hook is set, so that its making does not show up among
        // the writes.
        server.World.FindOrMakePlayer(1002);
        server.Commands.Map("/player/reach", new CommandRule(context =>
        {
            reach(context);
            // Players names 1002 in the rule's scope, which is what lets the cases reach it
            // through OtherPlayer. A change to a player outside the scope fails, as
            // ARuleThatChangesAStateItDidNotTakeFailsAndChangesNothing shows.
            return ScriptedReply.Success();
        }) { Players = _ => [1002] });
        var writes = new List<long>();
        await using (var client = await DeviceAuthClient.LogInAsync(server))
        {
            await SucceedsAsync(client, "/player/load");
            server.World.Storing = write => writes.Add(write.State.Uid);
            await SucceedsAsync(client, "/player/reach?n=1");
            await SucceedsAsync(client, "/player/reach?n=2");
        }

        // Copied before the stop, so that a write made while stopping cannot join the list.
        long[] written = [.. writes];
        var held = await StopAsync(server);

        // The expected list is doubled for the two calls: [1001, 1002] must appear as 1001, 1002,
        // 1001, 1002, and an empty list means that neither call wrote anything.
        Assert.True(stored.Concat(stored).SequenceEqual(written), $"{way}: wrote {string.Join(", ", written)}");
        Assert.Equal(held, Records(Start(folder)));
    }

    // A rule's write stores only the rows of the top-level keys whose text changed, or writes the state anew where its
    // kept keys moved; either way the file's rows, in their order, hold the text of the state's JSON.
    public static TheoryData<string, Action<JsonObject>, string[]?> Changes() => new()
    {
        { "a value changed", json => json["name"] = "Changed", ["name"] },
        { "two values changed", json => { json["name"] = "Changed"; json["_news"] = new JsonArray(); }, ["_news", "name"] },
        { "a power the rule set, counted again", json => { json["name"] = "Changed"; json["power"] = 1; }, ["name"] },
        { "a key added", json => json["_added"] = new JsonObject { ["n"] = 1 }, ["_added"] },
        { "a key taken out", json => json.Remove("name"), ["name"] },
        { "a value set to null", json => json["name"] = null, ["name"] },
        { "escaped and other characters", json => json["name"] = "Ünï \"quoted\" <b> & \\ \n\t \u0001 😀", ["name"] },
        { "a key added and one taken out", json => { json.Remove("name"); json["_added"] = 2; }, ["_added", "name"] },
        { "a key moved to the end", json => { JsonNode? name = json["name"]; json.Remove("name"); json["name"] = name?.DeepClone(); }, null },
        { "a key with a quote in it", json => json["odd\"key"] = 1, ["odd\"key"] },
    };

    /// <summary>
    /// The expected keys are listed in ordinal order; null stands for a write of the whole state,
    /// as when a key moves to the end and the kept keys change their order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public async Task AChangedKeyIsStoredAloneAndARestartedServerHoldsTheState(string way, Action<JsonObject> change, string[]? keys)
    {
        string folder = Folder(Guid.NewGuid().ToString("N"));
        var server = Start(folder);
        server.Commands.Map("/player/change", new CommandRule(context =>
        {
            change(context.Player.Json);
            return ScriptedReply.Success();
        }));
        var writes = new List<IReadOnlyList<string>?>();
        await using (var client = await DeviceAuthClient.LogInAsync(server))
        {
            await SucceedsAsync(client, "/player/load");
            server.World.Storing = write =>
            {
                // Writes made under another command or cause are passed over, so that Single below
                // counts the rule's own write alone.
                if (write.By == "/player/change")
                {
                    writes.Add(write.Keys);
                }
            };
            await SucceedsAsync(client, "/player/change");
        }

        string heldText = server.World.FindPlayer(1001)!.Copy().ToJsonString();
        var held = await StopAsync(server);

        // Single fails unless the call made exactly one write. Its keys are sorted because the
        // order in which they are reported is not what is tested; a null set stays null.
        string[]? written = writes.Single() is { } set ? [.. set.Order(StringComparer.Ordinal)] : null;
        // With keys expected, a whole write counts as an empty list and fails the comparison,
        // since no case expects an empty list. With null expected, the left side is null and the
        // check falls through to whether the write was whole.
        Assert.True(keys?.SequenceEqual(written ?? []) ?? written is null, $"{way}: wrote {(written is null ? "the whole text" : string.Join(", ", written))}");
        // Compares text and not parsed JSON, so the order of the keys and the escaping of
        // characters must match too.
        Assert.Equal(heldText, StoredRows.PlayerText(folder, 1001));
        Assert.Equal(held, Records(Start(folder)));
    }

    // The troops at home eat at every whole minute on the server's clock: each minute stores the few keys it changed,
    // not the player, and a server started again on the folder holds what the minutes took.
    [Fact]
    public async Task TheTroopsUpkeepOfEachMinuteStoresOnlyWhatItChangedAndARestartedServerHoldsIt()
    {
        string folder = Folder("upkeep");
        var server = Start(folder);
        PlayerState player = server.World.FindOrMakePlayer(1001)!;
        // Enough troops that the upkeep shows in the city's figures. This is done before the hook
        // is set, so the set-up is not among the writes counted.
        server.World.Update(player, json => json["cities"]![0]!["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 2_000_000 }));
        JsonObject before = player.Copy();
        var writes = new List<(string Before, string After, IReadOnlyList<string>? Keys)>();
        server.World.Storing = write =>
        {
            if (write.State == player)
            {
                writes.Add((write.Before, write.After, write.Keys));
            }
        };

        // The clock moves one minute at a time and SettleAsync is awaited after each step, which
        // gives every minute its own write: five steps, five writes.
        for (int minute = 0; minute < 5; minute++)
        {
            clock.Advance(TimeSpan.FromMinutes(1));
            await server.SettleAsync();
        }

        JsonObject after = player.Copy();
        Assert.Equal(5, writes.Count);
        // The kept time counts in seconds, and five minutes of 60 make the 300.
        Assert.Equal((long)before[TroopUpkeep.TakenKey]! + 300, (long)after[TroopUpkeep.TakenKey]!);
        Assert.NotEqual(before["cities"]!.ToJsonString(), after["cities"]!.ToJsonString());
        foreach (var (was, now, keys) in writes)
        {
            JsonObject wasJson = JsonNode.Parse(was)!.AsObject();
            JsonObject nowJson = JsonNode.Parse(now)!.AsObject();
            // Works out the changed keys from the two texts, apart from what the server reports.
            // It walks the keys of the later text, so a key that was taken out would not be listed
            // here and would make the comparison fail if the server reported it.
            string[] changed = [.. nowJson.Select(pair => pair.Key).Where(key => wasJson[key]?.ToJsonString() != nowJson[key]?.ToJsonString()).Order(StringComparer.Ordinal)];
            // Null would mean that the whole player was written, which is just what this test
            // rules out.
            Assert.NotNull(keys);
            Assert.Equal(changed, keys.Order(StringComparer.Ordinal));
            Assert.DoesNotContain("notifications", keys);
        }

        string heldText = after.ToJsonString();
        await server.StopAsync();

        Assert.Equal(heldText, StoredRows.PlayerText(folder, 1001));
        // This server gets a fresh clock that has not been moved the five minutes, and the
        // player's text must still come out the same.
        Assert.Equal(heldText, Start(folder, new ManualTimeProvider()).World.FindPlayer(1001)!.Copy().ToJsonString());
    }

    // A server killed once it has answered leaves its folder as it stands while it still runs: the database and the
    // log that goes with it. A server started on a copy of that folder holds every change that was answered.
    [Fact]
    public async Task WhatWasAnsweredIsInTheFolderOfAServerThatStillRuns()
    {
        string folder = Folder("running");
        var server = Start(folder);
        server.World.BindDevice("device-2", 1002);
        // Both clients stay connected to the end of the test, so the folder is copied while the
        // server has open connections as well as an open database.
        await using var sender = await DeviceAuthClient.LogInAsync(server);
        await using var receiver = await DeviceAuthClient.LogInAsync(server, device: "device-2");
        await SucceedsAsync(sender, "/player/message?target_uid=1002&chat=first");
        await SucceedsAsync(receiver, "/player/mark_conversation_read?target_uid=1001");
        await SucceedsAsync(sender, "/player/load");
        await SucceedsAsync(sender, "/player/message?target_uid=1003&chat=second");
        var held = Records(server);

        string copy = Folder("killed");
        CopyFolder(folder, copy);
        var again = Start(copy);

        Assert.Equal(held, Records(again));
        Assert.Equal([("first", true)], Messages(again.World.FindPlayer(1002)!.Copy(), 1001));
        Assert.Equal([("second", false)], Messages(again.World.FindPlayer(1003)!.Copy(), 1001));
    }

    // However a rule reaches a player it did not name in its scope, its own change is undone with it.
    public static TheoryData<string, Action<CommandContext>> ReachesOfAnother() => new()
    {
        { "its state", context => context.World.FindPlayer(1002)!.Json["name"] = "Other" },
        { "a read", context => context.World.FindPlayer(1002)!.Read(json => json["name"] = "Other") },
        { "an update", context => context.World.Update(context.World.FindPlayer(1002)!, json => json["name"] = "Other") },
    };

    /// <summary>
    /// The rule changes its own player first and then one that it never named in its scope. The
    /// call must fail, and both players must read as before, which shows that the caller's change
    /// was rolled back too.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReachesOfAnother))]
    public async Task ARuleThatChangesAStateItDidNotTakeFailsAndChangesNothing(string way, Action<CommandContext> reach)
    {
        var server = Start(storage: null);
        JsonObject other = server.World.FindOrMakePlayer(1002)!.Copy();
        server.Commands.Map("/player/rename_other", new CommandRule(context =>
        {
            context.Player.Json["name"] = "Caller";
            reach(context);
            return ScriptedReply.Success();
        }));
        await using var client = await DeviceAuthClient.LogInAsync(server);
        // Taken after the login, so that anything the login changed on the player is not mistaken
        // for a trace of the failed rule.
        JsonObject caller = server.World.FindPlayer(1001)!.Copy();

        // Sent by hand because SucceedsAsync would fail on the error that is expected here. The
        // next message is taken as the reply, so no push may come before it.
        await client.SendAsync("call 1 /player/rename_other");
        JsonObject reply = await client.ReceiveJsonAsync();

        Assert.True(ErrorCodes.InternalServerError == (int?)reply["error"], way);
        Assert.Equal(caller.ToJsonString(), server.World.FindPlayer(1001)!.Copy().ToJsonString());
        Assert.Equal(other.ToJsonString(), server.World.FindPlayer(1002)!.Copy().ToJsonString());
    }

    /// <summary>The reply to the call last sent; the pushes before it are passed over.</summary>
    internal static async Task<JsonObject> ReplyAsync(RawGameClient client)
    {
        // The loop has no limit of its own; without a reply it ends when the receive throws, which
        // CommandLinesKeptAcrossAStartTests catches as a cancellation and reports as "no answer".
        while (true)
        {
            JsonObject message = await client.ReceiveJsonAsync();
            // Anything that is not an event counts as the reply, an error included, and its call
            // id is not compared. A client must therefore have one call open at a time.
            if ((string?)message["type"] != "event")
            {
                return message;
            }
        }
    }

    /// <summary>Every player's and alliance's record, every realm record and every chat channel's lines, by table and uid.</summary>
    internal static SortedDictionary<string, string> Records(LocalGameServer server)
    {
        // Each state's text is written under its lock as it stands, with no copy of it made first.
        var records = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // The word before the uid keeps the tables apart in the one dictionary, so that a player
        // and an alliance with the same uid do not overwrite each other.
        foreach (var player in server.World.Players)
        {
            records["player " + player.Uid] = player.Read(state => state.ToJsonString());
        }
        foreach (var alliance in server.World.AllAlliances())
        {
            records["alliance " + alliance.Uid] = alliance.Read(state => state.ToJsonString());
        }
        foreach (var realm in server.World.Realms)
        {
            records["realm " + realm["uid"]] = realm.ToJsonString();
        }
        foreach (var (uid, lines) in ChannelHistory.Of(server.World).Snapshot())
        {
            records["channel " + uid] = lines;
        }

        return records;
    }

    private async Task SucceedsAsync(RawGameClient client, string line)
    {
        // A call id is answered once; a call sent again under it is answered as before and runs nothing.
        await client.SendAsync("call " + ++nextId + " " + line);
        // The reply is awaited before the method returns, so when the next step runs the server
        // has already answered this call as done.
        Assert.Equal("success", (string?)(await ReplyAsync(client))["type"]);
    }

    private async Task<JsonObject> AnsweredAsync(RawGameClient client, string line)
    {
        await client.SendAsync("call " + ++nextId + " " + line);
        JsonObject reply = await ReplyAsync(client);
        Assert.True("success" == (string?)reply["type"], line + " answered " + reply.ToJsonString());
        // If data is missing or is not an object the result is null despite the return type, and
        // the caller fails at its first use of it.
        return (reply["data"] as JsonObject)!;
    }

    /// <summary>
    /// The records are taken before the stop, so anything the stop itself changed or lost shows as
    /// a difference after the next start.
    /// </summary>
    private static async Task<SortedDictionary<string, string>> StopAsync(LocalGameServer server)
    {
        var held = Records(server);
        await server.StopAsync();
        return held;
    }

    /// <summary>
    /// Null both when the player has no conversations at all and when none is with this partner.
    /// </summary>
    private static JsonObject? Conversation(JsonObject player, long partner) =>
        (player["conversations"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => (long?)c["target"] == partner);

    /// <summary>
    /// Gives the messages in their stored order with their read marks. A missing conversation gives
    /// an empty list, so a test for its absence has to use Conversation.
    /// </summary>
    private static List<(string?, bool?)> Messages(JsonObject player, long partner) =>
        [.. (Conversation(player, partner)?["messages"] as JsonArray ?? []).Select(m => ((string?)m!["content"], (bool?)m["read"]))];

    private string Folder(string name) => Path.Combine(root, name);

    /// <summary>
    /// The target must not hold the files yet, as File.Copy without overwrite throws on an existing
    /// one. Folders with no file in them are not made in the copy.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// A null storage gives a server without a folder. Without a clock of its own the server shares
    /// the test's, so a restarted one begins at the very time the first stopped at.
    /// </summary>
    private LocalGameServer Start(string? storage, TimeProvider? own = null)
    {
        var server = new LocalGameServer(new LocalGameServerOptions { StorageDirectory = storage, TimeProvider = own ?? clock });
        // Listed before it is started, so that a server whose start throws is still stopped in
        // DisposeAsync.
        servers.Add(server);
        server.Start();
        return server;
    }
}

using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.World;

public sealed class WorldTests : IAsyncLifetime
{
    private const string Spend = "/player/spend";

    private const string LevelUp = "/player/level_up";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-world-" + Guid.NewGuid().ToString("N"));
    private readonly List<LocalGameServer> servers = [];

    // The servers of a test share this clock, which stands still unless the test moves it: on the machine's clock a
    // whole minute passing between a state read and a start after it (an alliance's nodes heal at each one) changed
    // what the start held on a loaded machine.
    private readonly ManualTimeProvider clock = new();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var server in servers)
        {
            await server.StopAsync();
        }
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task TwoDevicesLogInAndLoadTwoDifferentPlayers()
    {
        var server = Start(storage: null);
        server.World.BindDevice("device-2", 1002);
        await using var first = await DeviceAuthClient.LogInAsync(server);
        await using var second = await DeviceAuthClient.LogInAsync(server, device: "device-2");

        var one = await LoadAsync(first, 1);
        var two = await LoadAsync(second, 1);

        Assert.Equal((1001L, "Tester"), ((long)one["uid"]!, (string)one["name"]!));
        Assert.Equal((1002L, "Second"), ((long)two["uid"]!, (string)two["name"]!));
        Assert.Equal([1001L, 1002L], server.World.Players.Select(p => p.Uid));
    }

    [Fact]
    public void ASnapshotWrittenAsOfAnEarlierMomentKeepsItsPlayerAwaySinceThen()
    {
        // On the clock that stands still: a second turning between the load and the read would count one more.
        var server = Start(storage: null);

        JsonObject sleeper = server.World.FindOrMakePlayer(1009)!.Copy();

        Assert.Equal(2 * 86400, server.World.UnixNow - (long)sleeper["last_active_ts"]!);
        Assert.Equal((506L, "leader"), (server.World.FindPlayer(1009)!.AllianceUid ?? 0, (string?)sleeper["alliance_rank"]!["subtype"]));
    }

    [Fact]
    public async Task AReconnectKeepsTheStateARuleChanged()
    {
        var server = Start(storage: null);
        await using (var client = await DeviceAuthClient.LogInAsync(server))
        {
            await client.SendAsync($"call 1 {Spend}?quantity=120");
            Assert.Equal("success", (string?)(await client.ReceiveJsonAsync())["type"]);
        }

        await using var again = await DeviceAuthClient.LogInAsync(server);
        var state = await LoadAsync(again, 1);

        Assert.Equal(380L, Currency1(state));
    }

    [Fact]
    public async Task ASecondStartAgainstTheSameFolderLoadsTheChangedStateAndKeepsTheDevicesPlayers()
    {
        var first = Start(folder);
        first.World.BindDevice("device-2", 1003);
        long createdAt;
        await using (var client = await DeviceAuthClient.LogInAsync(first))
        {
            await client.SendAsync($"call 1 {Spend}?quantity=120");
            await client.ReceiveJsonAsync();
            createdAt = (long)(await LoadAsync(client, 2))["last_active_ts"]!;
        }
        await first.StopAsync();

        var second = Start(folder);
        await using var again = await DeviceAuthClient.LogInAsync(second);
        var state = await LoadAsync(again, 1);

        await using var other = await DeviceAuthClient.LogInAsync(second, device: "device-2");
        var third = await LoadAsync(other, 1);

        Assert.Equal(380L, Currency1(state));
        // The snapshot's times were moved once, when the player was made, not again at this start.
        Assert.Equal(createdAt, (long)state["last_active_ts"]!);
        Assert.Equal(1003L, (long)third["uid"]!);
        Assert.Empty(second.Warnings);
    }

    // The state goes to the database as the UTF-8 bytes of its keys' values; the rows must still hold text, so that a
    // copy of the file reads as before and a server that reads text finds the state. A change that moves the player's power is stored
    // with the power counted again, one that does not as the rule left it.
    [Theory]
    [InlineData(Spend + "?quantity=120", false)]
    [InlineData(LevelUp, true)]
    public async Task AChangedStateIsKeptInItsRowAsTheTextOfItsJsonWithItsPowerCounted(string call, bool powerMoves)
    {
        var server = Start(folder);
        long before = (long)server.World.FindOrMakePlayer(1001)!.Copy()["power"]!;
        await using (var client = await DeviceAuthClient.LogInAsync(server))
        {
            await client.SendAsync($"call 1 {call}");
            Assert.Equal("success", (string?)(await client.ReceiveJsonAsync())["type"]);
        }
        JsonObject held = server.World.FindPlayer(1001)!.Copy();
        await server.StopAsync();

        Assert.Equal(held.ToJsonString(), StoredRows.PlayerText(folder, 1001));
        Assert.Equal(powerMoves, (long)held["power"]! != before);
        Assert.Equal(powerMoves ? 500L : 380L, Currency1(held));
    }

    // A world kept by a server that stored each state whole in one row is read as it was, then kept a row a key.
    [Fact]
    public async Task AWorldKeptOneRowAStateIsReadAsItWasAndKeptOnInRowsOfItsKeys()
    {
        var first = Start(storage: null);
        JsonObject player = first.World.FindOrMakePlayer(1001)!.Copy();
        player["name"] = "Kept \"whole\" Ünï";
        JsonObject alliance = first.World.FindAlliance(501)!.Copy();
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "world.db");
        WriteDatabase(path,
            "CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL); INSERT INTO meta VALUES ('schema_version', '1');" +
            "CREATE TABLE players (uid INTEGER PRIMARY KEY, state TEXT NOT NULL);" +
            "CREATE TABLE alliances (uid INTEGER PRIMARY KEY, state TEXT NOT NULL);" +
            "CREATE TABLE devices (device TEXT PRIMARY KEY, player INTEGER NOT NULL); INSERT INTO devices VALUES ('device-2', 1001);",
            ("players", 1001, player.ToJsonString()), ("alliances", 501, alliance.ToJsonString()));

        var server = Start(folder);

        Assert.Empty(server.Warnings);
        Assert.Equal(player.ToJsonString(), server.World.FindPlayer(1001)!.Copy().ToJsonString());
        Assert.Equal(alliance.ToJsonString(), server.World.FindAlliance(501)!.Copy().ToJsonString());
        Assert.Equal(1001, server.World.PlayerUidOf("device-2"));
        Assert.Equal(player.ToJsonString(), StoredRows.PlayerText(folder, 1001));
        await server.StopAsync();
        var again = Start(folder);
        Assert.Equal(player.ToJsonString(), again.World.FindPlayer(1001)!.Copy().ToJsonString());
        Assert.Equal(alliance.ToJsonString(), again.World.FindAlliance(501)!.Copy().ToJsonString());
    }

    // A world kept by a server that kept no chat lines is read as it was and keeps the lines said from then on.
    [Fact]
    public async Task AWorldKeptWithoutChatLinesIsReadAsItWasAndKeepsTheLinesSaidAfter()
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "world.db");
        WriteDatabase(path,
            "CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL); INSERT INTO meta VALUES ('schema_version', '2');" +
            "CREATE TABLE player_parts (uid INTEGER NOT NULL, key TEXT NOT NULL, position INTEGER NOT NULL, value TEXT NOT NULL, PRIMARY KEY (uid, key));" +
            "CREATE TABLE alliance_parts (uid INTEGER NOT NULL, key TEXT NOT NULL, position INTEGER NOT NULL, value TEXT NOT NULL, PRIMARY KEY (uid, key));" +
            "CREATE TABLE devices (device TEXT PRIMARY KEY, player INTEGER NOT NULL); INSERT INTO devices VALUES ('device-2', 1002);");

        var server = Start(folder);
        Assert.Empty(server.Warnings);
        Assert.Equal(1002, server.World.PlayerUidOf("device-2"));
        await using (var client = await DeviceAuthClient.LogInAsync(server))
        {
            await client.SendAsync("call 1 /realm/chat?realm_uid=1&chat=kept%20from%20now%20on");
            Assert.Equal("success", (string?)(await KeptAcrossAStartTests.ReplyAsync(client))["type"]);
        }

        await server.StopAsync();
        var again = Start(folder);

        Assert.Empty(again.Warnings);
        Assert.Equal(["kept from now on"], ChannelHistory.Of(again.World).After(ScriptedRealm.ChannelUid, 0, 10).Select(line => (string?)line["content"]));
    }

    [Fact]
    public async Task ARecordMadeAfterAStartOnAStoredWorldTakesAnIdAboveEveryKeptOne()
    {
        // A record an earlier run of the server made, whose counter had gone far beyond this run's.
        long kept = InboxRecordIds.Next() + 1_000_000;
        var first = Start(folder);
        first.World.Update(first.World.FindOrMakePlayer(1001)!, state => state["notifications"]!.AsArray().Add(new JsonObject { ["id"] = kept, ["subtype"] = "march" }));
        await first.StopAsync();

        Start(folder);

        Assert.True(InboxRecordIds.Next() > kept);
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData("schema version 99")]
    [InlineData("a player row that is not JSON")]
    public async Task AnUnreadableDatabaseIsKeptAsideAndTheWorldStartsFromTheDataSet(string fault)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "world.db");
        if (fault == "not a database")
        {
            await File.WriteAllTextAsync(path, "these bytes are not a database, and nobody may lose them");
        }
        else if (fault == "schema version 99")
        {
            WriteDatabase(path, "CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL); INSERT INTO meta VALUES ('schema_version', '99');");
        }
        else
        {
            WriteDatabase(path,
                "CREATE TABLE meta (key TEXT PRIMARY KEY, value TEXT NOT NULL); INSERT INTO meta VALUES ('schema_version', '1');" +
                "CREATE TABLE players (uid INTEGER PRIMARY KEY, state TEXT NOT NULL); INSERT INTO players VALUES (1001, '{\"uid\": 1001, ');" +
                "CREATE TABLE alliances (uid INTEGER PRIMARY KEY, state TEXT NOT NULL);" +
                "CREATE TABLE devices (device TEXT PRIMARY KEY, player INTEGER NOT NULL);");
        }
        byte[] kept = await File.ReadAllBytesAsync(path);

        var (warning, currency) = await StartPastTheOneSetAsideAsync();

        Assert.Contains("kept as world.db.unreadable-", warning);
        string aside = Assert.Single(Directory.GetFiles(folder, "world.db.unreadable-*"));
        Assert.Equal(kept, await File.ReadAllBytesAsync(aside));
        Assert.Equal(500L, currency);
    }

    [Fact]
    public async Task AFolderWhereTheDatabaseShouldBeIsKeptAsideAndTheWorldStartsFromTheDataSet()
    {
        // SQLite cannot open a folder (its error 14): the start goes on as it does for a damaged file.
        string path = Path.Combine(folder, "world.db");
        Directory.CreateDirectory(path);
        await File.WriteAllTextAsync(Path.Combine(path, "kept.txt"), "nobody may lose this");

        var (warning, currency) = await StartPastTheOneSetAsideAsync();

        Assert.Contains("could not be opened (SQLite Error 14", warning);
        string aside = Assert.Single(Directory.GetDirectories(folder, "world.db.unreadable-*"));
        Assert.Equal("nobody may lose this", await File.ReadAllTextAsync(Path.Combine(aside, "kept.txt")));
        Assert.True(File.Exists(path));
        Assert.Equal(500L, currency);
    }

    [Fact]
    public async Task AFailureWhileTheTablesAreMadeLeavesTheFileAsItWas()
    {
        // A view named as the last table lets the first three be made before the fourth fails, as a kill
        // would stop them: made one by one, they would stay behind in a half-made database.
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "world.db");
        WriteDatabase(path, "CREATE VIEW devices AS SELECT 1 AS device;");
        byte[] kept = await File.ReadAllBytesAsync(path);

        var server = Start(folder);

        Assert.Contains("could not be opened", Assert.Single(server.Warnings));
        string aside = Assert.Single(Directory.GetFiles(folder, "world.db.unreadable-*"));
        Assert.Equal(kept, await File.ReadAllBytesAsync(aside));
    }

    [Fact]
    public void AStorageFolderThatTakesNoDatabaseEndsTheStartWithOneLine()
    {
        // A file where the storage folder should be: nothing can be put aside or made, and the message says where.
        Directory.CreateDirectory(folder);
        string storage = Path.Combine(folder, "local_server");
        File.WriteAllText(storage, "a file, not a folder");

        var fault = Assert.Throws<InvalidOperationException>(() => new LocalGameServer(new LocalGameServerOptions { StorageDirectory = storage }));

        Assert.StartsWith($"the world database {Path.Combine(storage, "world.db")} cannot be used (", fault.Message);
        Assert.DoesNotContain('\n', fault.Message);
    }

    // Every world of the data set makes its players and alliances as the first world made them at that moment, each
    // its own: what one world changes in its own reaches no later one. At another moment they are made with their times
    // moved to it.
    [Fact]
    public void APlayerAndAnAllianceMadeAgainAtTheSameMomentAreAsMadeBeforeAndEachWorldsOwn()
    {
        var first = Start(storage: null);
        var player = first.World.FindOrMakePlayer(1001)!;
        var alliance = first.World.FindAlliance(501)!;
        string madePlayer = player.Read(json => json.ToJsonString());
        string madeAlliance = alliance.Read(json => json.ToJsonString());
        first.World.Update(player, json => json["name"] = "Changed");
        first.World.Update(alliance, json => json["name"] = "Changed");

        for (int world = 0; world < 2; world++)
        {
            var again = Start(storage: null);
            var player2 = again.World.FindOrMakePlayer(1001)!;
            var alliance2 = again.World.FindAlliance(501)!;
            Assert.Equal(madePlayer, player2.Read(json => json.ToJsonString()));
            Assert.Equal(madePlayer, player2.StoredJson);
            Assert.Equal(madeAlliance, alliance2.Read(json => json.ToJsonString()));
            Assert.Equal(madeAlliance, alliance2.StoredJson);
            again.World.Update(player2, json => json["cities"]![0]!["structures"]![0]!["level"] = 99);
            again.World.Update(alliance2, json => json["name"] = "Changed again");
        }

        clock.Advance(TimeSpan.FromHours(1));
        JsonObject later = Start(storage: null).World.FindOrMakePlayer(1001)!.Copy();
        Assert.Equal((long)JsonNode.Parse(madePlayer)!["last_active_ts"]! + 3600, (long)later["last_active_ts"]!);
        Assert.Equal("Tester", (string?)later["name"]);
    }

    [Fact]
    public async Task TheDataSetsAllianceIsMadeOnceWithItsTimesMovedAndAJoinIsKeptAcrossAStart()
    {
        long before = clock.GetUtcNow().ToUnixTimeSeconds();
        var first = Start(folder);
        JsonObject made = first.World.FindAlliance(501)!.Copy();
        // Written as of its "last_updated_ts", which becomes now; its item still expires a day after that.
        long updated = (long)made["last_updated_ts"]!;
        Assert.InRange(updated, before, first.UnixNow);
        Assert.Equal(updated + 86400, (long)made["alliance_items"]![0]!["expire_ts"]!);
        await using (var client = await DeviceAuthClient.LogInAsync(first))
        {
            await client.SendAsync("call 1 /alliance/join?alliance_uid=501");
            Assert.Equal("success", (string?)(await client.ReceiveJsonAsync())["type"]);
        }

        await first.StopAsync();

        var second = Start(folder);
        Assert.Equal(made["last_updated_ts"]!.ToJsonString(), second.World.FindAlliance(501)!.Copy()["last_updated_ts"]!.ToJsonString());
        Assert.Equal(501, second.World.FindPlayer(1001)!.AllianceUid);
        Assert.Equal([501L, 502L, 503L, 504L, 505L, 506L], second.World.AllAlliances().Select(a => a.Uid));
    }

    private LocalGameServer Start(string? storage)
    {
        var server = new LocalGameServer(new LocalGameServerOptions { StorageDirectory = storage, TimeProvider = clock });
        server.Commands.Map(Spend, new CommandRule(context =>
            context.Player.TryTakeCurrency("currency1", context.Long("quantity"))
                ? ScriptedReply.Success()
                : ScriptedReply.Error(10001, "not enough currency1")));
        server.Commands.Map(LevelUp, new CommandRule(context =>
        {
            JsonObject structure = context.Player.Json["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().First(s => (long)s["level"]! > 0);
            structure["level"] = (long)structure["level"]! + 1;
            return ScriptedReply.Success();
        }));
        servers.Add(server);
        server.Start();
        return server;
    }

    /// <summary>A start on the folder whose database is set aside: its one warning, and the loaded player's currency1.</summary>
    private async Task<(string Warning, long Currency)> StartPastTheOneSetAsideAsync()
    {
        var server = Start(folder);
        await using var client = await DeviceAuthClient.LogInAsync(server);
        var state = await LoadAsync(client, 1);
        return (Assert.Single(server.Warnings), Currency1(state));
    }

    private static async Task<JsonObject> LoadAsync(RawGameClient client, int requestId)
    {
        await client.SendAsync($"call {requestId} /player/load");
        var reply = await client.ReceiveJsonAsync();
        Assert.Equal("success", (string?)reply["type"]);
        return reply["data"]!["result"]!.AsObject();
    }

    private static long Currency1(JsonObject state) =>
        (long)state["currencies"]!.AsArray().Single(c => (string?)c!["subtype"] == "currency1")!["quantity"]!;

    private static void WriteDatabase(string path, string sql, params (string Table, long Uid, string State)[] rows)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
        foreach (var (table, uid, state) in rows)
        {
            using var insert = connection.CreateCommand();
            insert.CommandText = $"INSERT INTO {table} (uid, state) VALUES ($uid, $state)";
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$state", state);
            insert.ExecuteNonQuery();
        }
    }
}

using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The server's own clock: marches move at their due times with no command sent, each step pushed to the player
/// and kept in the player's stored inbox, and a server started again on a stored world catches up in due order.
/// </summary>
public sealed class ServerClockTests : IAsyncLifetime
{
    private const string Attack = "/city/march?city_uid=5001&x=104&y=126&intent=5&unit_subtypes[]=infantry_t1&unit_quantities[]=100";
    private const string CityAttack = "/city/march?city_uid=5001&x=140&y=160&intent=3&unit_subtypes[]=infantry_t1&unit_quantities[]=100";
    private const string Gather = "/city/march?city_uid=5001&x=110&y=126&intent=8&unit_subtypes[]=infantry_t1&unit_quantities[]=50";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-clock-" + Guid.NewGuid().ToString("N"));
    private readonly List<LocalGameServer> servers = [];

    // How many records the data set's player starts with; the reports come after them.
    private int seeded = -1;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (LocalGameServer server in servers)
        {
            await CheckedServer.StopAsync(server);
        }

        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(Attack, "interacting interact_attack_npc return", 172, "raider_camp")]
    [InlineData(Gather, "interacting interact_gather return", 200, "iron_mine")]
    public async Task AMarchComesHomeOnTheServersClockWithNoCommandSent(string send, string reports, long home, string place)
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Equal("success", (string?)(await client.SendAsync(send))["type"]);
        int calls = server.Calls.Count;
        var ends = new List<long>();

        for (int step = 0; step < 5 && Marches(server).Count > 0; step++)
        {
            JsonObject march = Marches(server)[0]!.AsObject();
            long due = Number(march["stage_complete_ts"]);
            ends.Add(due);

            // A second before its end the stage still runs; at its end the clock moves the march on.
            clock.Advance(TimeSpan.FromSeconds(Math.Max(0, due - server.UnixNow - 1)));
            await server.SettleAsync();
            Assert.Equal(Number(march["stage"]), Number(Marches(server)[0]!["stage"]));
            clock.Advance(TimeSpan.FromSeconds(due - server.UnixNow));
            await server.SettleAsync();
        }

        Assert.Empty(Marches(server));
        Assert.Equal(calls, server.Calls.Count);
        Assert.Equal(home, Number(Player(server).Copy()["cities"]![0]!["units"]![0]!["quantity"]));
        Assert.Equal(reports, string.Join(' ', Inbox(server).Select(r => r.Source)));
        // Each report is dated at the end of the stage that sent it: a gather's result when it stopped gathering, the return when it came home
        // (an attack's fight ends the moment it arrives, so its arrival and its result share a time).
        Assert.Equal(ends, (Player(server).Copy()["notifications"]!.AsArray()).Skip(seeded).OfType<JsonObject>().Select(n => Number(n["sent_ts"])).Distinct());
        // The report of what the march did there names the place, which the inbox shows it by.
        JsonObject done = (Player(server).Copy()["notifications"]!.AsArray()).Skip(seeded).OfType<JsonObject>().Single(n => Source(n) == reports.Split(' ')[1]);
        Assert.Equal(place, Value(done, "subtype"));
        // The same reports reached the player, each as its own push.
        List<JsonNode> pushed = await client.PushesAfterAsync(new JsonObject());
        Assert.Equal(reports, string.Join(' ', pushed.Select(e => Source(e["data"]!["notification"]!.AsObject()))));
    }

    [Fact]
    public async Task AMembersWinOverACreatureOnTheClockCountsInItsAlliancesRecords()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        server.World.Update(Player(server), json => json["alliance"] = 501);
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Equal("success", (string?)(await client.SendAsync(Attack))["type"]);

        for (int step = 0; step < 5 && Marches(server).Count > 0; step++)
        {
            clock.Advance(TimeSpan.FromSeconds(Number(Marches(server)[0]!["stage_complete_ts"]) - server.UnixNow));
            await server.SettleAsync();
        }

        Assert.Empty(Marches(server));
        JsonObject? counted = server.World.FindAlliance(501)!.Copy()["counters"]!.AsArray().OfType<JsonObject>().SingleOrDefault(c => (string?)c["subtype"] == "npc_victories");
        Assert.Equal(1, counted is null ? 0 : Number(counted["quantity"]));
    }

    // The data set's mine holds 600 metal at 400 an hour, and a rifleman carries 10: a gather stays as long as its
    // load takes at that rate, or the stock when the load is more, and its report says what it brought home.
    [Theory]
    [InlineData(20, 1800, 200)]
    [InlineData(50, 4500, 500)]
    [InlineData(100, 5400, 600)]
    public async Task AGatherStaysTheTimeItsLoadTakesAtTheMinesRateAndReportsWhatItBrought(int riflemen, long seconds, long brought)
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        await using var client = await RuleCall.LogInAsync(server);
        long metal = Player(server).CurrencyQuantity("currency4");
        Assert.Equal("success", (string?)(await client.SendAsync(Gather.Replace("unit_quantities[]=50", "unit_quantities[]=" + riflemen, StringComparison.Ordinal)))["type"]);

        clock.Advance(TimeSpan.FromSeconds(Number(Marches(server)[0]!["stage_complete_ts"]) - server.UnixNow));
        await server.SettleAsync();
        JsonObject gathering = Marches(server)[0]!.AsObject();
        Assert.Equal(seconds, Number(gathering["stage_complete_ts"]) - Number(gathering["stage_start_ts"]));
        for (int step = 0; step < 2 && Marches(server).Count > 0; step++)
        {
            clock.Advance(TimeSpan.FromSeconds(Number(Marches(server)[0]!["stage_complete_ts"]) - server.UnixNow));
            await server.SettleAsync();
        }

        Assert.Empty(Marches(server));
        Assert.Equal(metal + brought, Player(server).CurrencyQuantity("currency4"));
        JsonObject report = Player(server).Copy()["notifications"]!.AsArray().Skip(seeded).OfType<JsonObject>().Single(n => Source(n) == "interact_gather");
        Assert.Equal(brought.ToString(CultureInfo.InvariantCulture), Value(report, "currency_currency4"));
    }

    // A structure's upgrade and a research end on the clock and are stored, with no command and no load; the new
    // level is filed in the player's inbox and pushed.
    [Theory]
    [InlineData("cities.0.structures.1", "structure_levelup")]
    [InlineData("research.0", "research_levelup")]
    public async Task AnUpgradeEndsOnTheServersClockAndIsStored(string path, string source)
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        await using var client = await RuleCall.LogInAsync(server);
        long level = Number(At(Player(server).Copy(), path)["level"]);
        server.World.Update(Player(server), state => At(state, path)["upgrade_ts"] = server.UnixNow + 30);

        clock.Advance(TimeSpan.FromSeconds(29));
        await server.SettleAsync();
        Assert.Equal(level, Number(At(Player(server).StoredCopy(), path)["level"]));
        clock.Advance(TimeSpan.FromSeconds(1));
        await server.SettleAsync();

        JsonObject stored = At(Player(server).StoredCopy(), path);
        Assert.Equal((level + 1, 0L), (Number(stored["level"]), Number(stored["upgrade_ts"])));
        JsonObject filed = Player(server).StoredCopy()["notifications"]!.AsArray().OfType<JsonObject>().Last();
        Assert.Equal(("progress", source, (string?)stored["subtype"], Format(level + 1)), ((string?)filed["subtype"], Source(filed), Value(filed, "subtype"), Value(filed, "level")));
        if (source == "structure_levelup")
        {
            Assert.Equal(Format(Number(stored["uid"])), Value(filed, "uid"));
        }

        JsonNode pushed = Assert.Single(await client.PushesAfterAsync(new JsonObject()));
        Assert.Equal(filed.ToJsonString(), pushed["data"]!["notification"]!.ToJsonString());
    }

    private static string Format(long value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public async Task AServerStartedAgainAfterTheDueTimesCatchesUpInDueOrder()
    {
        // The same two marches once on a server that stays up while its clock passes each due time...
        var liveClock = new ManualTimeProvider();
        LocalGameServer live = Started(liveClock, storage: null);
        await SendBothAsync(live);
        for (int step = 0; step < 10 && Marches(live).Count > 0; step++)
        {
            long due = Marches(live).Min(m => Number(m!["stage_complete_ts"]));
            liveClock.Advance(TimeSpan.FromSeconds(due - live.UnixNow));
            await live.SettleAsync();
        }

        Assert.Empty(Marches(live));

        // ...and once on a server stopped while they are out and started again long after they were due.
        string storage = Path.Combine(folder, "local_server");
        LocalGameServer first = Started(new ManualTimeProvider(), storage);
        await SendBothAsync(first);
        Assert.Equal(2, Marches(first).Count);
        servers.Remove(first);
        await CheckedServer.StopAsync(first);

        var later = new ManualTimeProvider();
        later.Advance(TimeSpan.FromHours(2));
        LocalGameServer again = Started(later, storage);
        await again.SettleAsync();

        Assert.Empty(Marches(again));
        Assert.Equal(6, Inbox(live).Count);
        Assert.True(Inbox(live).SequenceEqual(Inbox(again)), string.Join(", ", Inbox(live)) + "\nafter the restart:\n" + string.Join(", ", Inbox(again)));
        Assert.Equal(Player(live).Copy()["cities"]![0]!["units"]!.ToJsonString(), Player(again).Copy()["cities"]![0]!["units"]!.ToJsonString());
    }

    [Fact]
    public async Task AFreeRecallCostsNothingAndTheMarchComesHomeOnTheClock()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        await using var client = await RuleCall.LogInAsync(server);
        await client.SendAsync(Gather);
        server.World.Update(Player(server), state => state["marches"]![0]!["free_recall"] = true);
        clock.Advance(TimeSpan.FromSeconds(3));
        await server.SettleAsync();
        JsonObject before = Player(server).Copy();

        JsonObject reply = await client.SendAsync("/march/recall?march_id=1");

        Assert.Equal("success", (string?)reply["type"]);
        JsonObject after = Player(server).Copy();
        Assert.Equal(before["currencies"]!.ToJsonString(), after["currencies"]!.ToJsonString());
        Assert.Equal(before["items"]?.ToJsonString(), after["items"]?.ToJsonString());
        // The recall turns the march back and nothing more: its way home is left to the clock.
        JsonObject march = Assert.Single(after["marches"]!.AsArray())!.AsObject();
        Assert.Equal((3L, server.UnixNow + 3), (Number(march["stage"]), Number(march["stage_complete_ts"])));
        Assert.Equal(3L, Number(reply["data"]!["march"]!["stage"]));
        Assert.Empty(Inbox(server));

        clock.Advance(TimeSpan.FromSeconds(3));
        await server.SettleAsync();

        Assert.Empty(Marches(server));
        Assert.Equal("return", Assert.Single(Inbox(server)).Source);
    }

    // A march at another player's city fights the troops standing in it as it arrives: the attacker's report and the
    // defender's are each stored in that player's inbox, the defender's city loses its dead, and a restart keeps both.
    [Fact]
    public async Task AnAttackOnAnotherPlayersCityFightsOnArrivalAndBothInboxesKeepTheReport()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: folder);
        PlayerState defender = server.World.FindOrMakePlayer(1002)!;
        long defendersBefore = CityUnits(defender.Copy());
        await using (var client = await RuleCall.LogInAsync(server))
        {
            Assert.Equal("success", (string?)(await client.SendAsync(CityAttack))["type"]);
        }

        for (int step = 0; step < 5 && Marches(server).Count > 0; step++)
        {
            clock.Advance(TimeSpan.FromSeconds(Number(Marches(server)[0]!["stage_complete_ts"]) - server.UnixNow));
            await server.SettleAsync();
        }

        JsonObject attackers = Player(server).Copy()["notifications"]!.AsArray().Skip(seeded).OfType<JsonObject>().Single(n => Source(n) == "interact_attack_city");
        // The defender's inbox holds the warning of the march as it set out, then the fight's report.
        List<JsonObject> defendersInbox = [.. defender.Copy()["notifications"]!.AsArray().OfType<JsonObject>()];
        Assert.Equal(["incoming_march", "attacked"], defendersInbox.Select(Source));
        JsonObject defenders = defendersInbox[1];
        Assert.Equal(("attacked", "1001", "Tester", "1002"), (Source(defenders), Value(defenders, "owner_uid"), Value(defenders, "owner_name"), Value(defenders, "target_owner_uid")));
        Assert.Equal(Value(attackers, "outcome"), Value(defenders, "outcome"));
        long dead = defenders["data"]!.AsArray().OfType<JsonObject>().Where(pair => ((string)pair["key"]!).StartsWith("dead_defender_unit_", StringComparison.Ordinal))
            .Sum(pair => long.Parse((string)pair["value"]!, CultureInfo.InvariantCulture));
        Assert.True(dead > 0);
        Assert.Equal(defendersBefore - dead, CityUnits(defender.Copy()));

        await CheckedServer.StopAsync(server);
        servers.Remove(server);
        LocalGameServer again = Started(clock, storage: folder);
        Assert.Equal(defendersInbox.Select(note => note.ToJsonString()), again.World.FindOrMakePlayer(1002)!.Copy()["notifications"]!.AsArray().Select(note => note!.ToJsonString()));
        Assert.Contains(Player(again).Copy()["notifications"]!.AsArray(), note => note!.ToJsonString() == attackers.ToJsonString());
    }

    private static long CityUnits(JsonObject player) =>
        player["cities"]![0]!["units"]!.AsArray().OfType<JsonObject>().Sum(unit => Number(unit["quantity"]));

    private static async Task SendBothAsync(LocalGameServer server)
    {
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Equal("success", (string?)(await client.SendAsync(Gather))["type"]);
        Assert.Equal("success", (string?)(await client.SendAsync(Attack))["type"]);
    }

    private LocalGameServer Started(ManualTimeProvider clock, string? storage)
    {
        LocalGameServer server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock, StorageDirectory = storage });
        servers.Add(server);
        if (seeded < 0)
        {
            seeded = Player(server).Copy()["notifications"]?.AsArray().Count ?? 0;
        }

        server.Start();
        return server;
    }

    private static PlayerState Player(LocalGameServer server) => server.World.FindOrMakePlayer(1001)!;

    private static JsonArray Marches(LocalGameServer server) => Player(server).Copy()["marches"]?.AsArray() ?? [];

    // The march reports stored in the player's inbox since the start, oldest first, by march and source.
    private List<(string March, string Source)> Inbox(LocalGameServer server) =>
        [.. (Player(server).Copy()["notifications"]?.AsArray() ?? []).Skip(seeded).OfType<JsonObject>().Where(n => (string?)n["subtype"] == "march")
            .Select(n => (Value(n, "id"), Source(n)))];

    private static string Source(JsonObject report) => Value(report, "source");

    private static string Value(JsonObject report, string key) =>
        (string)report["data"]!.AsArray().OfType<JsonObject>().First(pair => (string?)pair["key"] == key)["value"]!;

    // The record under a dotted path of keys and indexes.
    private static JsonObject At(JsonObject state, string path) =>
        path.Split('.').Aggregate((JsonNode)state, (node, step) => int.TryParse(step, out int index) ? node[index]! : node[step]!).AsObject();

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}

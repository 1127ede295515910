/*
 * Drives the battle pass seasons of player 1001 by moving a manual clock and reading the player's
 * state, with no client logged in. Each test starts a server through Started, which also records
 * it for DisposeAsync to stop. After each move of the clock the test awaits SettleAsync before it
 * reads the "active", "past" and "future" lists through Passes. Dates and Number turn the passes
 * into plain values that can be compared.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The battle pass seasons on the server's clock: a season runs for the data set's length, ends at its end with no
/// command sent, and the data set's next season begins at that moment; a server started again after several ends makes each
/// of them in turn, as one that stayed up would.
/// </summary>
public sealed class BattlePassSeasonClockTests : IAsyncLifetime
{
    // The data set's season length: thirty days.
    private const long Season = 2592000;

    /// <summary>
    /// A name of its own for each test instance, so that tests running side by side do not share
    /// stored state.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-seasons-" + Guid.NewGuid().ToString("N"));
    private readonly List<LocalGameServer> servers = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // Servers are stopped before the folder is deleted, since a running one may still use its
        // storage there.
        foreach (LocalGameServer server in servers)
        {
            await CheckedServer.StopAsync(server);
        }

        // Tests that pass a null storage may leave no folder, and Directory.Delete throws on one
        // that is missing.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task ASeasonEndsAtItsEndWithNoCommandSentAndTheNextBeginsThen()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        JsonObject first = Assert.Single(Passes(server, "active"));
        long end = Number(first["end_ts"]);
        Assert.Equal(Season, end - Number(first["start_ts"]));

        // Moves to one second before the end: the same pass must still be the active one, which
        // pins the change to the exact second.
        clock.Advance(TimeSpan.FromSeconds(end - 1 - server.UnixNow));
        await server.SettleAsync();
        Assert.Equal(Number(first["uid"]), Number(Assert.Single(Passes(server, "active"))["uid"]));

        clock.Advance(TimeSpan.FromSeconds(1));
        await server.SettleAsync();

        Assert.Equal(Number(first["uid"]), Number(Assert.Single(Passes(server, "past"))["uid"]));
        JsonObject next = Assert.Single(Passes(server, "active"));
        // The next season starts at the old one's end, not at the moment the server noticed it,
        // and takes the next uid.
        Assert.Equal(("season_two", Number(first["uid"]) + 1, end, end + Season),
            ((string?)next["subtype"], Number(next["uid"]), Number(next["start_ts"]), Number(next["end_ts"])));
        Assert.Empty(server.Calls);
    }

    [Fact]
    public async Task AServerStartedAgainAfterSeveralEndsMakesEachSeasonInTurn()
    {
        string storage = Path.Combine(folder, "local_server");
        var clock = new ManualTimeProvider();
        LocalGameServer first = Started(clock, storage);
        JsonObject season = Assert.Single(Passes(first, "active"));
        long end = Number(season["end_ts"]);
        long uid = Number(season["uid"]);
        // Taken off the list because it is stopped here; DisposeAsync would otherwise stop it a
        // second time.
        servers.Remove(first);
        await CheckedServer.StopAsync(first);

        // Stopped for two seasons and a day.
        clock.Advance(TimeSpan.FromSeconds(end - clock.GetUtcNow().ToUnixTimeSeconds() + Season + 86400));
        // The clock now stands at end + Season + 86400, one day into the third season, so two ends
        // were missed.
        LocalGameServer again = Started(clock, storage);
        await again.SettleAsync();

        Assert.Equal([(uid, end - Season, end), (uid + 1, end, end + Season)], Passes(again, "past").Select(Dates));
        Assert.Equal([(uid + 2, end + Season, end + (2 * Season))], Passes(again, "active").Select(Dates));
        // The data set's two seasons, in turn.
        Assert.Equal(["season_one", "season_two", "season_one"], Passes(again, "past").Concat(Passes(again, "active")).Select(pass => (string?)pass["subtype"]));
    }

    [Fact]
    public async Task AComingPassBeginsAtItsStartAndNoSeasonIsMadeBesideIt()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        long end = Number(Assert.Single(Passes(server, "active"))["end_ts"]);
        // Puts a pass by hand an hour after the active one's end, leaving a gap that a made season
        // could wrongly fill.
        server.World.Update(Player(server), state => state["_battle_passes"]!["future"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "season_one", ["uid"] = 9001, ["start_ts"] = end + 3600, ["end_ts"] = end + 7200 }));

        // One jump passes both the active season's end and the coming pass's start.
        clock.Advance(TimeSpan.FromSeconds(end + 3600 - server.UnixNow));
        await server.SettleAsync();

        Assert.Equal([(9001L, end + 3600, end + 7200)], Passes(server, "active").Select(Dates));
        Assert.Empty(Passes(server, "future"));
    }

    private LocalGameServer Started(ManualTimeProvider clock, string? storage)
    {
        LocalGameServer server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock, StorageDirectory = storage });
        servers.Add(server);
        // Nobody logs in here, so the player is made before the start; with storage kept from an
        // earlier server the state must carry on.
        server.World.FindOrMakePlayer(1001);
        server.Start();
        return server;
    }

    private static PlayerState Player(LocalGameServer server) => server.World.FindPlayer(1001)!;

    private static List<JsonObject> Passes(LocalGameServer server, string list) =>
        [.. Player(server).Copy()["_battle_passes"]![list]!.AsArray().OfType<JsonObject>()];

    private static (long Uid, long Start, long End) Dates(JsonObject pass) => (Number(pass["uid"]), Number(pass["start_ts"]), Number(pass["end_ts"]));

    /// <summary>
    /// Goes through the JSON text, so it does not matter which number type the node holds; a
    /// missing node or a quoted number throws.
    /// </summary>
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}

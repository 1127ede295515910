using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The challenges on the server's clock: a running challenge ends at its end with no command sent, its tiers then
/// collectable and its final position in, and the data set's next challenge of a length begins at that moment; a server started again after
/// several ends makes each of them in turn, as one that stayed up would.
/// </summary>
public sealed class ChallengeClockTests : IAsyncLifetime
{
    // The data set's running challenge, and the lengths of the data set's challenges that follow it in turn: the
    // hunt of three days, the weekly gather and the season's gathering of thirty days.
    private const long Running = 4502;
    private const long Hunt = 259200;
    private const long Week = 604800;
    private const long Season = 2592000;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-challenges-" + Guid.NewGuid().ToString("N"));
    private readonly List<LocalGameServer> servers = [];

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

    [Fact]
    public async Task AChallengeEndsAtItsEndWithNoCommandSentAndTheNextBeginsThen()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        long end = EndsSoon(server, points: 600);
        // The player's farm stands idle, so its points stay as they are; a neighbour of the realm has more in the same challenge.
        server.World.Update(Player(server), state => Farm(state).Remove("collected_ts"));
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state => state["challenge_contrib"] = new JsonArray(
            new JsonObject { ["challenge"] = Running, ["owner"] = 1002, ["points"] = 900, ["end_ts"] = end, ["position"] = -1, ["position_ts"] = 0 }));
        await using var client = await RuleCall.LogInAsync(server);
        Assert.Equal("error", (string?)(await client.SendAsync(CollectTiers))["type"]);

        clock.Advance(TimeSpan.FromSeconds(end - 1 - server.UnixNow));
        await server.SettleAsync();
        Assert.Equal([Running], Challenges(server, "active").Select(Uid));

        clock.Advance(TimeSpan.FromSeconds(1));
        await server.SettleAsync();

        JsonObject ended = Challenges(server, "past").Single(challenge => Uid(challenge) == Running);
        Assert.Equal(true, (bool?)ended["processed"]);
        Assert.Equal((end, 2L), (Number(Contribution(server)["position_ts"]), Number(Contribution(server)["position"])));
        JsonObject next = Assert.Single(Challenges(server, "active"));
        Assert.Equal(("device_hunt", Running + 1, end, end + Hunt),
            ((string?)next["subtype"], Uid(next), Number(next["start_ts"]), Number(next["end_ts"])));
        Assert.NotEmpty(next["brackets"]!.AsArray());

        // The ended challenge's reached tier is collected once its results are in.
        Assert.Equal("success", (string?)(await client.SendAsync(CollectTiers))["type"]);
        Assert.Equal(0, Number(Contribution(server)["claimed_tier"]));
    }

    // The neighbour sends nothing all the while: what its farm made until the end is in no collection, yet it counts in
    // the final positions as the neighbour's own card counts it, whichever of the two is settled first.
    [Fact]
    public async Task AFinalPositionCountsWhatANeighboursFarmMadeUntilTheEndUncollected()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        long end = EndsSoon(server, points: 600);
        server.World.Update(Player(server), state => Farm(state).Remove("collected_ts"));
        JsonNode running = Challenges(server, "active").Single(c => Uid(c) == Running).DeepClone();
        server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
        {
            state["_challenges"]!["active"]!.AsArray().Add(running);
            state["challenge_contrib"] = new JsonArray(
                new JsonObject { ["challenge"] = Running, ["owner"] = 1002, ["points"] = 500, ["end_ts"] = end, ["position"] = -1, ["position_ts"] = 0 });
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency3")["quantity"] = 0;
        });
        await using var client = await RuleCall.LogInAsync(server);

        clock.Advance(TimeSpan.FromSeconds(end - server.UnixNow));
        await server.SettleAsync();

        Assert.True(Number(server.World.FindPlayer(1002)!.Copy()["challenge_contrib"]![0]!["points"]) > 600, "the neighbour's farm earned its points until the end");
        Assert.Equal((end, 2L), (Number(Contribution(server)["position_ts"]), Number(Contribution(server)["position"])));
    }

    [Fact]
    public async Task AServerStartedAgainAfterSeveralEndsMakesEachChallengeInTurn()
    {
        string storage = Path.Combine(folder, "local_server");
        var clock = new ManualTimeProvider();
        LocalGameServer first = Started(clock, storage);
        long end = EndsSoon(first, points: 0);
        servers.Remove(first);
        await CheckedServer.StopAsync(first);

        // Stopped for two challenges of the data set and a day.
        clock.Advance(TimeSpan.FromSeconds(end - clock.GetUtcNow().ToUnixTimeSeconds() + Hunt + Week + 86400));
        LocalGameServer again = Started(clock, storage);
        await again.SettleAsync();

        Assert.Equal([(Running, "season_gather", end), (Running + 1, "device_hunt", end + Hunt), (Running + 2, "weekly_gather", end + Hunt + Week)],
            Challenges(again, "past").Where(challenge => Uid(challenge) >= Running).Select(Dates));
        Assert.Equal([(Running + 3, "season_gather", end + Hunt + Week + Season)], Challenges(again, "active").Select(Dates));
        Assert.Equal(end + Hunt + Week, Number(Challenges(again, "active")[0]["start_ts"]));
    }

    [Fact]
    public async Task AComingChallengeBeginsAtItsStartAndNoneIsMadeBesideIt()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        long end = EndsSoon(server, points: 0);
        server.World.Update(Player(server), state => state["_challenges"]!["future"]!.AsArray()
            .Add(new JsonObject { ["type"] = "challenge", ["subtype"] = "weekly_gather", ["uid"] = 9001, ["start_ts"] = end - 60, ["end_ts"] = end + 7200 }));

        clock.Advance(TimeSpan.FromSeconds(end - server.UnixNow));
        await server.SettleAsync();

        Assert.Equal([9001L], Challenges(server, "active").Select(Uid));
        Assert.Empty(Challenges(server, "future"));
    }

    private const string CollectTiers = "/challenge/collect_tiers?challenge_uid=4502";

    // Brings the running challenge's end to an hour from now, with the player's points in it; gives its end.
    // The client counted each minute's food while the challenge ran; the server's copy has them when it ends, with no collection sent.
    [Fact]
    public async Task WhatTheFarmMadeWhileTheChallengeRanCountsInItWhenItEnds()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        long end = EndsSoon(server, points: 0);
        server.World.Update(Player(server), state =>
        {
            state["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency3")["quantity"] = 0;
            Farm(state)["collected_ts"] = server.UnixNow;
        });
        await using var client = await RuleCall.LogInAsync(server);

        clock.Advance(TimeSpan.FromSeconds(end + 120 - server.UnixNow));
        await server.SettleAsync();

        Assert.Contains(Challenges(server, "past"), challenge => Uid(challenge) == Running);
        long made = Number(Farm(Player(server).Copy())["currencies"]![0]!["quantity"]) - 1200;
        Assert.True(made > 0);
        Assert.Equal(made, Number(Contribution(server)["points"]));
    }

    private static JsonObject Farm(JsonNode state) =>
        state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => Number(s["uid"]) == 6002);

    private static long EndsSoon(LocalGameServer server, long points)
    {
        long end = server.UnixNow + 3600;
        server.World.Update(Player(server), state =>
        {
            JsonObject challenge = state["_challenges"]!["active"]!.AsArray().OfType<JsonObject>().Single(c => Uid(c) == Running);
            challenge["start_ts"] = server.UnixNow - 60;
            challenge["end_ts"] = end;
            JsonObject contribution = state["challenge_contrib"]!.AsArray().OfType<JsonObject>().Single(c => Number(c["challenge"]) == Running);
            contribution["end_ts"] = end;
            contribution["points"] = points;
        });
        return end;
    }

    private LocalGameServer Started(ManualTimeProvider clock, string? storage)
    {
        LocalGameServer server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock, StorageDirectory = storage });
        servers.Add(server);
        server.World.FindOrMakePlayer(1001);
        server.Start();
        return server;
    }

    private static PlayerState Player(LocalGameServer server) => server.World.FindPlayer(1001)!;

    private static List<JsonObject> Challenges(LocalGameServer server, string list) =>
        [.. Player(server).Copy()["_challenges"]![list]!.AsArray().OfType<JsonObject>()];

    private static JsonObject Contribution(LocalGameServer server) =>
        Player(server).Copy()["challenge_contrib"]!.AsArray().OfType<JsonObject>().Single(c => Number(c["challenge"]) == Running);

    private static long Uid(JsonObject challenge) => Number(challenge["uid"]);

    private static (long Uid, string? Subtype, long End) Dates(JsonObject challenge) => (Uid(challenge), (string?)challenge["subtype"], Number(challenge["end_ts"]));

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}

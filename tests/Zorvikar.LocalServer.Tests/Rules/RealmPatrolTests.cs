using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The data set's patrol in realm 2, run on the server's clock and heard by the watchers of that realm alone.</summary>
public sealed class RealmPatrolTests : IAsyncLifetime
{
    // The data set's patrol leaves a minute after the world starts and again every ten minutes.
    private const int FirstDeparture = 60;
    private const int Every = 600;

    // The manual clock's first reading, when the world starts.
    private static readonly DateTimeOffset Start = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    public RealmPatrolTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        server.World.BindDevice("device-2", 1002);
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    // Where the patrol's march last heard ends its stage, in seconds from the world's start.
    private long StageEnd { get; set; }

    // The cell the patrol's march last heard set out from.
    private (long X, long Y) LastStart { get; set; }

    [Fact]
    public async Task APatrolIsNewWhenItLeavesChangesAsItArrivesAndTurnsAndIsRemovedWhenHomeThenLeavesAgain()
    {
        await using var watcher = await WatcherAsync("device-1", 2);
        var heard = new List<string>();

        heard.AddRange(await AtAsync(watcher, FirstDeparture - 1));
        heard.AddRange(await AtAsync(watcher, FirstDeparture));
        for (int step = 0; step < 3; step++)
        {
            heard.AddRange(await AtAsync(watcher, StageEnd));
        }

        heard.AddRange(await AtAsync(watcher, FirstDeparture + Every));

        Assert.Equal(["new 1 1", "change 1 2", "change 1 3", "remove 1 3", "new 2 1"], heard);
        Assert.Empty(server.Warnings);
    }

    [Fact]
    public async Task AClockThatJumpsARoundHearsTheMarchItLostRemovedAndTheNextNewInItsStage()
    {
        await using var watcher = await WatcherAsync("device-1", 2);
        await AtAsync(watcher, FirstDeparture);

        Assert.Equal(["remove 1 1", "new 2 2"], await AtAsync(watcher, StageEnd + Every));
    }

    [Fact]
    public async Task WatchersOfAnotherRealmOrNoneAnyMoreHearNothing()
    {
        await using var first = await WatcherAsync("device-1", 1);
        await using var gone = await WatcherAsync("device-2", 2);
        await gone.SendAsync("unwatch 2");
        Assert.Empty(await UntilPongAsync(gone));

        await AtAsync(first, FirstDeparture);
        await AtAsync(first, FirstDeparture + 30);

        Assert.Empty(await UntilPongAsync(first));
        Assert.Empty(await UntilPongAsync(gone));
    }

    // Where a patrol's march sets out from is read again once its player is stored with a home moved.
    [Fact]
    public async Task ARoundAfterThePatrolsPlayerMovedSetsOutFromTheNewHome()
    {
        await using var watcher = await WatcherAsync("device-1", 2);
        await AtAsync(watcher, FirstDeparture);
        (long X, long Y) before = LastStart;
        PlayerState owner = server.World.FindOrMakePlayer(1004)!;
        server.World.Update(owner, json =>
        {
            JsonObject home = json["cities"]![0]!.AsObject();
            home["x"] = (long)home["x"]! + 3;
            home["y"] = (long)home["y"]! + 2;
        });

        Assert.Contains("new 2 1", await AtAsync(watcher, FirstDeparture + Every));
        Assert.Equal((before.X + 3, before.Y + 2), LastStart);
    }

    // Moves the clock to the second after the world's start, waits for the packets it made, and reads them as "type round stage".
    private async Task<List<string>> AtAsync(RawGameClient watcher, long second)
    {
        clock.Advance(TimeSpan.FromSeconds(second) - (clock.GetUtcNow() - Start));
        await server.SettleAsync();
        var heard = new List<string>();
        foreach (JsonObject packet in await UntilPongAsync(watcher))
        {
            JsonObject change = packet["data"]!.AsObject();
            Assert.Equal((2L, 1004L), ((long)change["realm_uid"]!, (long)change["player_uid"]!));
            JsonNode march = JsonNode.Parse((string)change["data"]!)!["marches"]!.AsArray().Single()!;
            StageEnd = (long)march["stage_complete_ts"]! - Start.ToUnixTimeSeconds();
            LastStart = ((long)march["start_x"]!, (long)march["start_y"]!);
            heard.Add($"{change["type"]} {(long)change["march_id"]! - RealmPatrols.IdBase} {march["stage"]}");
        }

        return heard;
    }

    private async Task<RawGameClient> WatcherAsync(string device, long realm)
    {
        RawGameClient client = await DeviceAuthClient.LogInAsync(server, device: device);
        await client.SendAsync("watch " + realm);
        Assert.Empty(await UntilPongAsync(client));
        return client;
    }

    // Everything the connection was sent before the answer to a ping sent now.
    private static async Task<List<JsonObject>> UntilPongAsync(RawGameClient client)
    {
        await client.SendAsync("ping");
        var received = new List<JsonObject>();
        for (string text = await client.ReceiveAsync(); text != "pong"; text = await client.ReceiveAsync())
        {
            received.Add(JsonNode.Parse(text)!.AsObject());
        }

        return received;
    }
}

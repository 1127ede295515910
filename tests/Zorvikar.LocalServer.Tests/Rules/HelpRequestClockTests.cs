/*
 * Puts two players in one alliance, with a farm upgrade as the timer behind the help request, and
 * moves a manual clock across that timer's end. Started makes, registers and optionally seeds a
 * server; after each move of the clock SettleAsync has to run before the alliance is read, so that
 * the work due is done. One test runs two servers in turn over the same storage directory, so the
 * servers are kept in a list and the folder is deleted only after they have stopped.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// A help request on the server's clock: it leaves the alliance's list when the timer it was asked for ends, with no
/// command sent, and every member logged in hears that it is gone; a server started again after that end takes it
/// off as it starts.
/// </summary>
public sealed class HelpRequestClockTests : IAsyncLifetime
{
    private const long Alliance = 77;
    private const long Ally = 1002;
    /// <summary>
    /// Length of the farm's upgrade: the request must still stand after 599 seconds and be gone at
    /// 600.
    /// </summary>
    private const long Seconds = 600;

    /// <summary>
    /// The random part keeps test runs from sharing stored state. A test without storage never
    /// passes this path on, hence the check that the folder exists before deleting it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-help-clock-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Servers that DisposeAsync still has to stop; a test that stops one itself takes it out
    /// first.
    /// </summary>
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
    public async Task ARequestLeavesTheAllianceAtItsTimersEndAndEveryMemberHearsIt()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        await using var asker = await RuleCall.LogInAsync(server);
        // Started bound this device to the second player, so this login is the ally's.
        await using var ally = await RuleCall.LogInAsync(server, "device-2");
        long id = Number((await asker.SendAsync("/structure/request_help?structure_uid=6002"))["data"]!["help_request_id"]);
        // Taken before the clock moves; an equal count afterwards shows that no command caused the
        // removal.
        int calls = server.Calls.Count;

        clock.Advance(TimeSpan.FromSeconds(Seconds - 1));
        await server.SettleAsync();
        Assert.Single(Requests(server));

        clock.Advance(TimeSpan.FromSeconds(1));
        await server.SettleAsync();

        Assert.Empty(Requests(server));
        Assert.Equal(calls, server.Calls.Count);
        foreach (RuleCall member in new[] { asker, ally })
        {
            List<JsonNode> pushed = await member.PushesAfterAsync(new JsonObject());
            // Exactly one removal with this id is expected for each member, so a missing or
            // repeated push fails.
            Assert.Equal([id], pushed.Where(e => (string?)e["type"] == "alliance_help_remove").Select(e => Number(e["data"]!["help_request_id"])));
        }
    }

    [Fact]
    public async Task AServerStartedAgainAfterTheEndTakesTheRequestOffAsItStarts()
    {
        string storage = Path.Combine(folder, "local_server");
        var clock = new ManualTimeProvider();
        LocalGameServer first = Started(clock, storage);
        await using (var asker = await RuleCall.LogInAsync(first))
        {
            await asker.SendAsync("/structure/request_help?structure_uid=6002");
        }

        Assert.Single(Requests(first));
        // Taken off the list first, so DisposeAsync does not stop the same server twice.
        servers.Remove(first);
        await CheckedServer.StopAsync(first);

        // Time passes while no server runs: 4200 seconds, so the timer ended an hour before the
        // next start.
        clock.Advance(TimeSpan.FromSeconds(Seconds + 3600));
        // Without seeding, the alliance and its request have to come from storage; seeding would
        // also give the farm a new timer.
        LocalGameServer again = Started(clock, storage, seed: false);
        await again.SettleAsync();

        Assert.Empty(Requests(again));
    }

    // The first player and the second in one alliance, the first's farm upgrading for ten minutes.
    private LocalGameServer Started(ManualTimeProvider clock, string? storage, bool seed = true)
    {
        LocalGameServer server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock, StorageDirectory = storage });
        // Registered before it starts, so it is stopped even if a later step throws.
        servers.Add(server);
        server.Start();
        if (seed)
        {
            server.World.AddAlliance(new JsonObject { ["uid"] = Alliance, ["name"] = "Allies" });
            server.World.BindDevice("device-2", Ally);
            server.World.Update(server.World.FindOrMakePlayer(Ally)!, state => state["alliance"] = Alliance);
            // Counted from the server's own clock, which the manual provider drives, so the end
            // falls exactly 600 seconds on.
            long later = server.UnixNow + Seconds;
            server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
            {
                state["alliance"] = Alliance;
                state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6002)["upgrade_ts"] = later;
            });
        }

        return server;
    }

    /// <summary>
    /// The list must still exist when it is empty; a missing help_requests would throw here instead
    /// of counting as no requests.
    /// </summary>
    private static List<JsonNode?> Requests(LocalGameServer server) => [.. server.World.FindAlliance(Alliance)!.Copy()["help_requests"]!.AsArray()];

    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}

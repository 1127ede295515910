/*
 * Checks that daily trials turn over at midnight by the server's clock alone, both while the
 * server runs and after it was down for days. A ManualTimeProvider stands still until a test
 * advances it, and SettleAsync must follow each advance before the trials are read, so that the
 * work now due is done. Started creates and records each server, Seed writes three trials, and
 * Trials reads them back as tuples to compare. The restart test gives both servers the same
 * storage folder and clock, so the second one continues from the first one's saved state.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// The daily trials on the server's clock: at the server's midnight, with no command sent, a claimed trial and one
/// that restarts each day start again at 0, an unclaimed one keeps its progress, and each can be claimed again; a
/// server started again days later makes the midnights it missed.
/// </summary>
public sealed class DailyTrialClockTests : IAsyncLifetime
{
    private const long Day = 86_400;

    /// <summary>
    /// The random part gives each test its own folder, so tests running side by side do not share
    /// saved state.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvikar-trials-" + Guid.NewGuid().ToString("N"));
    private readonly List<LocalGameServer> servers = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The servers are stopped first, because one still running could write to the folder while
        // it is being deleted.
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
    public async Task AtMidnightTheTrialsTurnWithNoCommandSent()
    {
        var clock = new ManualTimeProvider();
        LocalGameServer server = Started(clock, storage: null);
        Seed(server);
        long midnight = NextMidnight(server);

        // One second before midnight nothing may have changed yet, which pins the turn to midnight
        // itself.
        clock.Advance(TimeSpan.FromSeconds(midnight - 1 - server.UnixNow));
        await server.SettleAsync();
        Assert.Equal(Seeded, Trials(server));

        clock.Advance(TimeSpan.FromSeconds(1));
        await server.SettleAsync();

        // The claimed trial goes from 100 to 0 and can be claimed again, the partial one keeps its
        // 40, and the daily one drops from 70 to 0 though it was never claimed, because of its
        // reset_progress.
        Assert.Equal([("claimed", 0L, false), ("partial", 40L, false), ("daily", 0L, false)], Trials(server));
        Assert.Empty(server.Calls);
    }

    [Fact]
    public async Task AServerStartedAgainDaysLaterMakesTheMidnightsItMissed()
    {
        string storage = Path.Combine(folder, "local_server");
        var clock = new ManualTimeProvider();
        LocalGameServer first = Started(clock, storage);
        Seed(first);
        long midnight = NextMidnight(first);
        // Taken off the list because it is stopped here, so DisposeAsync does not stop it a second
        // time.
        servers.Remove(first);
        await CheckedServer.StopAsync(first);

        // The clock lands one hour after the third midnight missed: the first, then one and two
        // days later. The reset time expected below is that last midnight, not the hour of the
        // restart.
        clock.Advance(TimeSpan.FromSeconds(midnight - clock.GetUtcNow().ToUnixTimeSeconds() + (2 * Day) + 3600));
        LocalGameServer again = Started(clock, storage);
        await again.SettleAsync();

        Assert.Equal([("claimed", 0L, false), ("partial", 40L, false), ("daily", 0L, false)], Trials(again));
        Assert.Equal(midnight + (2 * Day), Number(again.World.FindPlayer(1001)!.Copy()["_trials_reset_ts"]));
    }

    /// <summary>
    /// Has to match what Seed writes, in the same order, since the lists are compared item by item.
    /// </summary>
    private static readonly List<(string, long, bool)> Seeded = [("claimed", 100L, true), ("partial", 40L, false), ("daily", 70L, false)];

    // Three trials of the day: one claimed, one on its way, and one that starts again each day.
    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, state => state["daily_trials"] = new JsonArray(
        new JsonObject { ["subtype"] = "claimed", ["progress"] = 100L, ["claimed"] = true },
        new JsonObject { ["subtype"] = "partial", ["progress"] = 40L, ["claimed"] = false },
        new JsonObject { ["subtype"] = "daily", ["progress"] = 70L, ["claimed"] = false, ["reset_progress"] = true }));

    /// <summary>
    /// Whole division drops the part of the day gone by: at 100000 it gives (1 + 1) * 86400 =
    /// 172800. Exactly at midnight it gives the following one.
    /// </summary>
    private static long NextMidnight(LocalGameServer server) => ((server.UnixNow / Day) + 1) * Day;

    /// <summary>
    /// The server is listed before it starts, so DisposeAsync stops it even if Start throws. A null
    /// storage is passed on as no storage directory.
    /// </summary>
    private LocalGameServer Started(ManualTimeProvider clock, string? storage)
    {
        LocalGameServer server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock, StorageDirectory = storage });
        servers.Add(server);
        server.Start();
        return server;
    }

    private static List<(string, long, bool)> Trials(LocalGameServer server) =>
        [.. server.World.FindPlayer(1001)!.Copy()["daily_trials"]!.AsArray().OfType<JsonObject>()
            .Select(t => ((string)t["subtype"]!, Number(t["progress"]), (bool)t["claimed"]!))];

    /// <summary>
    /// Going through the JSON text reads a number alike whether it is held as an int, a long or
    /// parsed JSON; a fraction or a missing node throws.
    /// </summary>
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}

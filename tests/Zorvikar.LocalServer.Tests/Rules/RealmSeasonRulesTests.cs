/*
 * Checks the end time and the territory seasons that realm records carry when they are served by
 * the realm and player calls. xUnit makes a new instance for each test case, so each case gets its
 * own clock and server: the constructor builds them, InitializeAsync starts the server and
 * DisposeAsync stops it. The tests log in, note server.UnixNow, send a call and compare the
 * timestamps in the reply with that moment. The restart test builds its own clock and servers over
 * a temporary folder, because it has to stop one server and open another on the same stored world.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>The realms' ends and territory seasons in "/realm/load", on a clock that stands still between the call and the check.</summary>
public sealed class RealmSeasonRulesTests : IAsyncLifetime
{
    private readonly ManualTimeProvider clock = new();
    private readonly LocalGameServer server;

    /// <summary>
    /// The field initializer for the clock runs before this body, so the server is built on a clock
    /// that moves when a test advances it. That is what lets the tests compare seconds exactly
    /// instead of within a range.
    /// </summary>
    public RealmSeasonRulesTests() => server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock });

    public Task InitializeAsync()
    {
        server.Start();
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => CheckedServer.StopAsync(server);

    // Realm 1: one season over a day ago, one begun an hour ago; realm 2: one beginning in 10 h.
    [Theory]
    [InlineData("/realm/load?realm_uid=1", "territory_season_1:-691200:-86400 territory_season_2:-3600:601200")]
    [InlineData("/realm/load?realm_uid=1&fields[]=territory_seasons", "territory_season_1:-691200:-86400 territory_season_2:-3600:601200")]
    [InlineData("/realm/load?realm_uid=2&fields[]=territory_seasons&fields[]=name", "territory_season_1:36000:640800")]
    public async Task TheRecordCarriesItsRealmsSeasonsTimedFromNow(string call, string expected)
    {
        await using var client = await RuleCall.LogInAsync(server);
        long now = server.UnixNow;

        JsonObject data = (await client.SendAsync(call))["data"]!["result"]!.AsObject();

        // Each season is written as subtype:start:end in seconds from now. A season lasts 604800 s
        // (seven days), so one begun an hour ago reads -3600:601200 and one beginning in ten hours
        // reads 36000:640800.
        Assert.Equal(expected, string.Join(" ", data[RealmRules.TerritorySeasons]!.AsArray()
            .Select(s => (string)s!["subtype"]! + ":" + ((long)s["start_ts"]! - now) + ":" + ((long)s["end_ts"]! - now))));
    }

    // The data set's realms end ninety days after their world first serves them, wherever a record is served.
    [Theory]
    [InlineData("/realm/load?realm_uid=1", "result")]
    [InlineData("/realm/load?realm_uid=2&fields[]=end_ts", "result")]
    [InlineData("/player/load", "result/_realm")]
    [InlineData("/player/load?fields[]=_realm", "result/_realm")]
    [InlineData("/player/realms", "realms/0")]
    public async Task TheRealmsRecordEndsOnTheServersClock(string call, string at)
    {
        await using var client = await RuleCall.LogInAsync(server);
        long now = server.UnixNow;

        // Walks the reply by its slash-separated steps, where a step that parses as a number
        // indexes an array: "realms/0" takes data["realms"] and then its first element.
        JsonNode record = at.Split('/').Aggregate((await client.SendAsync(call))["data"]!, (node, step) => int.TryParse(step, out int i) ? node[i]! : node[step]!);

        Assert.Equal(90L * 86400, (long)record["end_ts"]! - now);
        // The record must give the end as the absolute end_ts alone, without the EndsIn key beside
        // it.
        Assert.False(record.AsObject().ContainsKey(RealmRules.EndsIn));
    }

    // Read once, then six minutes on, or again after a restart on the same folder a day later, the realm's end and its
    // seasons stand where the world fixed them when first read.
    [Theory]
    [InlineData(360L, false)]
    [InlineData(86400L, true)]
    public async Task TheRealmsEndAndSeasonsStayFixedAsTheClockRunsAndAcrossARestart(long later, bool restart)
    {
        string folder = Path.Combine(Path.GetTempPath(), "zorvikar-realm-times-" + Guid.NewGuid().ToString("N"));
        var shared = new ManualTimeProvider();
        LocalGameServer first = CheckedServer.New(new LocalGameServerOptions { TimeProvider = shared, StorageDirectory = folder });
        LocalGameServer? again = null;
        try
        {
            first.Start();
            long read = first.UnixNow;
            // This first load is what fixes the realm's times, so it must happen before the clock
            // moves.
            await using (var reader = await RuleCall.LogInAsync(first))
            {
                Assert.Null(RuleCall.Error(await reader.SendAsync("/realm/load?realm_uid=1")));
            }

            shared.Advance(TimeSpan.FromSeconds(later));
            LocalGameServer asked = first;
            if (restart)
            {
                // The first server is stopped before another is opened on its folder, so the
                // second one starts from what the first has stored.
                await CheckedServer.StopAsync(first);
                again = CheckedServer.New(new LocalGameServerOptions { TimeProvider = shared, StorageDirectory = folder });
                again.Start();
                asked = again;
            }

            await using var client = await RuleCall.LogInAsync(asked);
            JsonObject record = (await client.SendAsync("/realm/load?realm_uid=1"))["data"]!["result"]!.AsObject();

            // Measured from the first read, not from the present: times worked out anew on the
            // second load would come out 360 or 86400 seconds later.
            Assert.Equal(read + (90L * 86400), (long)record["end_ts"]!);
            Assert.Equal([read - 691200, read - 3600], record[RealmRules.TerritorySeasons]!.AsArray().Select(s => (long)s!["start_ts"]!));
        }
        finally
        {
            // The server is stopped before its storage folder is deleted.
            await CheckedServer.StopAsync(again ?? first);
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Theory]
    [InlineData("/player/load")]
    [InlineData("/player/load?fields[]=_realm")]
    public async Task ThePlayersRealmRecordCarriesItsSeasonsButTheStoredCopyDoesNot(string call)
    {
        await using var client = await RuleCall.LogInAsync(server);
        long now = server.UnixNow;

        JsonObject realm = (await client.SendAsync(call))["data"]!["result"]!["_realm"]!.AsObject();

        Assert.Equal([-691200L, -3600L], realm[RealmRules.TerritorySeasons]!.AsArray().Select(s => (long)s!["start_ts"]! - now));
        // The seasons belong to the reply. Finding them in the player's own copy would mean that
        // serving the record had written them into the player's state.
        Assert.False(server.World.FindPlayer(1001)!.Copy()["_realm"]!.AsObject().ContainsKey(RealmRules.TerritorySeasons));
    }
}

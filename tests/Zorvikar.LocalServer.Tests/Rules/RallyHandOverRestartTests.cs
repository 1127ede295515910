/*
 * Runs two servers one after the other on the same storage folder and the same manual clock, to
 * check how a half-done hand-over is settled after a restart. The first server is given a state
 * that a stop could have left behind, with the march marked as handing over and the group either
 * in the hall or not yet there. The second loads that state and settles it, and both cases must
 * then end the same way.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// A join march whose hand-over a stopped server cut off: the first player's march had reached the leader's (1002)
/// gathering hall and was marked as handing over, before or after the hall took its group. Started again, the
/// server settles it as of its arrival: the hall holds the troops once and the march is over, so no troop is lost
/// or made twice.
/// </summary>
public sealed class RallyHandOverRestartTests : IAsyncLifetime
{
    private const long Hall = 6107;
    private const long MarchId = 3;

    /// <summary>
    /// The GUID gives each test case its own parent folder, so runs can't read each other's saved
    /// worlds. The servers get the "local_server" folder inside it.
    /// </summary>
    private readonly string storage = Path.Combine(Path.GetTempPath(), "zorvikar-handover-" + Guid.NewGuid().ToString("N"), "local_server");
    /// <summary>
    /// Servers still to be stopped when the test ends, even if an assertion fails halfway.
    /// </summary>
    private readonly List<LocalGameServer> servers = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (LocalGameServer server in servers)
        {
            await CheckedServer.StopAsync(server);
        }

        // Removes the GUID-named parent, not just the storage folder, and only after the servers
        // that use it have stopped.
        Directory.Delete(Path.GetDirectoryName(storage)!, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AHandOverCutOffByAStopEndsWithTheTroopsInTheHallOnce(bool hallTookTheGroup)
    {
        var clock = new ManualTimeProvider();
        LocalGameServer first = Started(clock);
        long now = first.UnixNow;
        first.World.AddAlliance(new JsonObject { ["uid"] = 77 });
        first.World.Update(first.World.FindOrMakePlayer(1002)!, state =>
        {
            state["alliance"] = 77;
            JsonObject hall = HallOf(state);
            (hall["rally_start_ts"], hall["rally_duration"], hall["rally_target_x"], hall["rally_target_y"]) = (now + 300, 300, 150, 170);
            // When true, the hall already holds the five troops while the march still lists them,
            // so settling must not add them again.
            if (hallTookTheGroup)
            {
                // The group's "_march_id" equals the id of the march below, which ties the two
                // records together.
                hall["unit_groups"] = new JsonArray(new JsonObject
                {
                    ["subtype"] = "unit_group", ["owner"] = 1001, ["_owner_name"] = "Tester", ["_owner_icon"] = 0, ["city_origin_uid"] = 5001,
                    ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 5 }), ["_march_id"] = MarchId,
                });
            }
        });
        first.World.Update(first.World.FindOrMakePlayer(1001)!, state =>
        {
            state["alliance"] = 77;
            // The five troops on the march are already taken off the city: 195 at home and 5 away
            // make 200.
            state["cities"]![0]!["units"]![0]!["quantity"] = 195;
            state["marches"] = new JsonArray(new JsonObject
            {
                ["subtype"] = "march", ["id"] = MarchId, ["intent"] = 14, ["stage"] = 2, ["city_uid"] = 5001, ["start_x"] = 100, ["start_y"] = 120,
                ["destination_x"] = 140, ["destination_y"] = 160, ["stage_start_ts"] = now - 60, ["stage_complete_ts"] = now, ["handing_over"] = true,
                ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 5 }),
            });
        });
        // Taken off the list first, so DisposeAsync doesn't stop this server a second time. It
        // must be stopped before another one opens the same folder.
        servers.Remove(first);
        await CheckedServer.StopAsync(first);

        // Started again within the rally's gathering.
        clock.Advance(TimeSpan.FromSeconds(60));
        // The gathering ends 300 seconds after the seeded time and 60 have passed, so the rally is
        // still open.
        LocalGameServer again = Started(clock);
        await again.SettleAsync();

        // Single fails both when the group was lost (none) and when it was added twice (two).
        JsonObject group = Assert.Single(HallOf(again.World.FindPlayer(1002)!.Copy())["unit_groups"]!.AsArray())!.AsObject();
        Assert.Equal((1001L, 5L), (L(group["owner"]), L(group["units"]![0]!["quantity"])));
        JsonObject joiner = again.World.FindPlayer(1001)!.Copy();
        Assert.Empty(joiner["marches"]!.AsArray());
        // Still 195: the five are in the hall, and ending the march must not also send them back
        // to the city, which would make 200.
        Assert.Equal(195, L(joiner["cities"]![0]!["units"]![0]!["quantity"]));
    }

    private LocalGameServer Started(ManualTimeProvider clock)
    {
        LocalGameServer server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock, StorageDirectory = storage });
        servers.Add(server);
        server.Start();
        return server;
    }

    private static JsonObject HallOf(JsonObject state) => state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == Hall);

    /// <summary>
    /// Parses the node's JSON text instead of casting, because a node made from an int in memory
    /// doesn't cast to long as one read from text does. A null node, a quoted number or a fraction
    /// throws.
    /// </summary>
    private static long L(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}

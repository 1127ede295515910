/*
 * Makes a server tell an alliance something, stops it, starts a second one on the same storage
 * folder and compares the two logs. Started builds each server on the shared folder and the shared
 * manual clock, and TellAsync brings about the event for a given record source by editing the
 * world, moving the clock or sending commands. Log, Ids and Source then read the records out of
 * the alliance's copy. The first server must be fully stopped before the second starts, since both
 * use the same folder. The second test plants a record with a high id to check how ids continue
 * after a start.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>
/// Every kind of record the server tells an alliance's members, on the clock or by a rule of another alliance, is
/// kept in that alliance's log: a server started again on the folder lists the same log, the record in it once.
/// </summary>
public sealed class AllianceLogKeptTests : IAsyncLifetime
{
    /// <summary>
    /// The uid of the alliance hall in player 1002's city, where the rally gathers.
    /// </summary>
    private const long Hall = 6107;
    /// <summary>
    /// The uid of the node in alliance 501 that the reinforcements must reach.
    /// </summary>
    private const long Headquarters = 9101;

    /// <summary>
    /// The random part keeps test runs from sharing a folder; it sits in the parent directory,
    /// which is why the cleanup deletes the parent and not just this path.
    /// </summary>
    private readonly string storage = Path.Combine(Path.GetTempPath(), "zorvikar-alliance-log-" + Guid.NewGuid().ToString("N"), "local_server");
    /// <summary>
    /// Shared by both servers of a test, so the second starts at the very time the first stopped
    /// and nothing falls due in between.
    /// </summary>
    private readonly ManualTimeProvider clock = new();
    /// <summary>
    /// Servers still to be stopped at the end. A test that stops one itself takes it out first, so
    /// it is not stopped twice.
    /// </summary>
    private readonly List<LocalGameServer> servers = [];

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // Servers are stopped before the folder goes, so none is still using the storage while it
        // is deleted.
        foreach (LocalGameServer server in servers)
        {
            await CheckedServer.StopAsync(server);
        }

        if (Directory.Exists(Path.GetDirectoryName(storage)))
        {
            Directory.Delete(Path.GetDirectoryName(storage)!, recursive: true);
        }
    }

    /// <summary>
    /// The second value is the alliance whose log is read. A pact is ended by a member of 501, so
    /// its record is looked for with the other side, 502.
    /// </summary>
    [Theory]
    [InlineData("rally_start", 501)]
    [InlineData("rally_complete", 501)]
    [InlineData("received_reinforce", 501)]
    [InlineData("removed_nap_alliance", 502)]
    public async Task ARecordToldToAnAlliancesMembersIsInItsLogAfterTheServerStartsAgain(string source, long alliance)
    {
        LocalGameServer first = Started();
        await TellAsync(first, source);
        JsonArray told = Log(first, alliance);
        // Checked before the restart as well, so an event that was never told fails here and is
        // not mistaken for a record lost in storage.
        Assert.Single(told, record => Source(record) == source);

        servers.Remove(first);
        await CheckedServer.StopAsync(first);
        LocalGameServer again = Started();

        JsonArray kept = Log(again, alliance);
        // Compares the ids in order, so a record lost, added, renumbered or moved by the restart
        // fails.
        Assert.Equal(Ids(told), Ids(kept));
        Assert.Single(kept, record => Source(record) == source);
    }

    // A record told after a start takes an id above those the stored logs keep, so no two records of a log share one.
    [Fact]
    public async Task ARecordToldAfterAStartTakesAnIdAboveTheKeptLogs()
    {
        LocalGameServer first = Started();
        // Far above what a fresh count would reach, so a server that began counting anew would
        // give the join a lower id.
        const long kept = 900_000_000;
        first.World.Update(first.World.FindAlliance(501)!, json => json["notifications"] = new JsonArray(new JsonObject
        {
            ["id"] = kept, ["subtype"] = "alliance", ["sent_ts"] = first.UnixNow, ["read"] = false,
            ["data"] = new JsonArray(new JsonObject { ["key"] = "source", ["value"] = "join" }),
        }));
        servers.Remove(first);
        await CheckedServer.StopAsync(first);

        LocalGameServer again = Started();
        await using (var joiner = await RuleCall.LogInAsync(again))
        {
            await SucceedsAsync(joiner, "/alliance/join?alliance_uid=501");
        }

        // New records are expected at the end of the log, so the last one is the join's.
        Assert.True(L(Log(again, 501)[^1]!["id"]) > kept, "the join's record took id " + L(Log(again, 501)[^1]!["id"]) + ", not above the kept " + kept);
    }

    // What makes the server tell the record: a rally that sets out when its gathering ends and comes home, all on the
    // clock; reinforcements reaching the alliance's headquarters; a pact ended by the other side.
    private async Task TellAsync(LocalGameServer server, string source)
    {
        long now = server.UnixNow;
        switch (source)
        {
            case "rally_start" or "rally_complete":
                // Player 1001 joins the alliance and sends a march that is due at once at the
                // rally's gathering place.
                server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
                {
                    state["alliance"] = 501;
                    state["cities"]![0]!["units"]![0]!["quantity"] = 195;
                    state["marches"] = new JsonArray(March(3, 14, 140, 160, now));
                });
                server.World.Update(server.World.FindOrMakePlayer(1002)!, state =>
                {
                    // Here rally_start_ts is when the gathering ends and the rally sets out: 300
                    // seconds from now, matching the duration.
                    JsonObject hall = state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => L(s["uid"]) == Hall);
                    (hall["rally_start_ts"], hall["rally_duration"], hall["rally_target_x"], hall["rally_target_y"]) = (now + 300, 300, 150, 170);
                });
                // Lets the joining march arrive before the clock reaches the end of the gathering;
                // the 300 seconds that follow land exactly on the hall's rally_start_ts.
                await server.SettleAsync();
                clock.Advance(TimeSpan.FromSeconds(300));
                await server.SettleAsync();
                PlayerState leader = server.World.FindPlayer(1002)!;
                // Runs for rally_complete alone. Each pass moves the clock to the end of the
                // leader's current stage and lets the server act on it, until the march is gone
                // from the list; the limit of three keeps a march that never ends from looping
                // forever.
                for (int stage = 0; source == "rally_complete" && stage < 3 && leader.Copy()["marches"]!.AsArray().Count > 0; stage++)
                {
                    clock.Advance(TimeSpan.FromSeconds(L(leader.Copy()["marches"]![0]!["stage_complete_ts"]) - server.UnixNow));
                    await server.SettleAsync();
                }

                break;
            case "received_reinforce":
                server.World.Update(server.World.FindOrMakePlayer(1002)!, state => state["marches"] = new JsonArray(March(3, 20, 40, 40, now)));
                await server.SettleAsync();
                // Confirms the troops are stationed at the headquarters, so a missing record
                // cannot be blamed on a march that did not arrive.
                Assert.Contains(server.World.FindAlliance(501)!.Copy()["nodes"]!.AsArray(), node => L(node!["uid"]) == Headquarters && node["unit_groups"] is JsonArray { Count: 1 });
                break;
            case "removed_nap_alliance":
                // Ties the second device to player 1002, so the login below acts as that player.
                server.World.BindDevice("device-2", 1002);
                await using (var leading = await RuleCall.LogInAsync(server, "device-2"))
                {
                    // The pact has to be made first, as there must be one to end.
                    await SucceedsAsync(leading, "/alliance/add_nap_alliance?alliance_uid=502");
                    await SucceedsAsync(leading, "/alliance/remove_nap_alliance?alliance_uid=502");
                }

                break;
        }
    }

    // The reply, past the pushes that came before it.
    private static async Task SucceedsAsync(RuleCall call, string path)
    {
        JsonObject frame = await call.SendAsync(path);
        // Events pushed by the server share the connection with replies, so the first frame
        // received may not be the answer.
        while ((string?)frame["type"] == "event")
        {
            frame = await call.ReceiveAsync();
        }

        Assert.Equal("success", (string?)frame["type"]);
    }

    // A march of the intent, due now at the cell, with five riflemen.
    private static JsonObject March(long id, int intent, int x, int y, long now) => new()
    {
        ["subtype"] = "march", ["id"] = id, ["intent"] = intent, ["stage"] = 1, ["city_uid"] = 5001, ["start_x"] = 100, ["start_y"] = 120,
        ["destination_x"] = x, ["destination_y"] = y, ["stage_start_ts"] = now - 60, ["stage_complete_ts"] = now,
        ["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 5 }),
    };

    /// <summary>
    /// The server is listed before it is started, so the cleanup also covers one whose start fails.
    /// </summary>
    private LocalGameServer Started()
    {
        LocalGameServer server = CheckedServer.New(new LocalGameServerOptions { TimeProvider = clock, StorageDirectory = storage, LoginTimeout = CheckedServer.PatientLogin });
        servers.Add(server);
        server.Start();
        return server;
    }

    /// <summary>
    /// An alliance with no log yet gives an empty list, not null.
    /// </summary>
    private static JsonArray Log(LocalGameServer server, long alliance) => server.World.FindAlliance(alliance)!.Copy()["notifications"] as JsonArray ?? [];

    private static long[] Ids(JsonArray log) => [.. log.Select(record => L(record!["id"]))];

    /// <summary>
    /// A record's data is a list of key and value pairs, not an object, so the source is searched
    /// for by key; null when there is none.
    /// </summary>
    private static string? Source(JsonNode? record) =>
        (string?)record!["data"]!.AsArray().OfType<JsonObject>().FirstOrDefault(pair => (string?)pair["key"] == "source")?["value"];

    /// <summary>
    /// Goes through the JSON text, so it reads nodes made from an int and from a long alike.
    /// </summary>
    private static long L(JsonNode? node) => long.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
}

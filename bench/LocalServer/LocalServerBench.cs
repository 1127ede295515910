using System.Text.Json.Nodes;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.LocalServer;

/// <summary>
/// A local server with eight players, each bound to its own device, for the rule benchmarks; it keeps no records, as
/// the program's bundled server keeps none, so that the calls of a run do not pile up in its heap.
/// </summary>
internal static class LocalServerBench
{
    /// <summary>A cheap rule: the player's uid alone, read under the player's lock.</summary>
    public const string CheapCommand = "/player/load?fields%5B%5D=uid";

    public const int Players = 8;

    public static LocalGameServer Start()
    {
        var server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, KeepRecords = false });
        for (int i = 0; i < Players; i++)
        {
            long uid = 1001 + i;
            if (server.Data.SnapshotOf(uid) is null)
            {
                JsonObject state = server.Data.SnapshotAt(server.World.UnixNow);
                state["uid"] = uid;
                server.World.AddPlayer(state);
            }
            server.World.BindDevice(DeviceOf(i), uid);
        }
        server.Start();
        return server;
    }

    public static string DeviceOf(int player) => "bench-device-" + player;
}

using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Bench.LocalServer;

/// <summary>
/// A minute of the troops' upkeep on the local server's clock, as the program's bundled server takes it once a minute
/// for the whole of a session: the data set's first player with 100,000 troops at home (100 of currency3 a minute), its
/// world on disk and its records off, the clock moved a minute and the schedule settled. That is the rule's change of
/// the player, its store, the schedule's next wake and the patrols' reading of the clock. The floor,
/// <see cref="UpkeepAlone"/>, takes the same minute's upkeep from a copy of the player outside the world: the rule's
/// own work, with nothing stored or scheduled. The allocated bytes are the figure to read.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20, invocationCount: 64)]
public class TroopUpkeepMinuteBenchmark
{
    private const long Player = 1001;

    private string folder = "";
    private DrivenClock clock = null!;
    private LocalGameServer server = null!;
    private PlayerState copy = null!;
    private long copyTaken;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("zorvikar-bench-upkeep-").FullName;
        // On a whole minute, as the upkeep counts them.
        clock = new DrivenClock(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));
        server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, StorageDirectory = folder, TimeProvider = clock, KeepRecords = false });
        server.Start();
        PlayerState player = server.World.FindOrMakePlayer(Player)!;
        server.World.Update(player, json => json["cities"]![0]!["units"] = new JsonArray(new JsonObject { ["subtype"] = "infantry_t1", ["quantity"] = 100_000 }));
        JsonObject held = player.Copy();
        copyTaken = (long)held[TroopUpkeep.TakenKey]!;
        copy = new PlayerState(Player, held);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The floor: the minute's upkeep taken from the copy, nothing stored.</summary>
    [Benchmark(Baseline = true)]
    public void UpkeepAlone()
    {
        lock (copy.Gate)
        {
            copyTaken += 60;
            TroopUpkeep.TakeDue(server.World.Definitions, server.World.Config, copy, copyTaken);
        }
    }

    [Benchmark]
    public void ClockMinute()
    {
        clock.Advance(TimeSpan.FromMinutes(1));
        server.SettleAsync().GetAwaiter().GetResult();
    }
}

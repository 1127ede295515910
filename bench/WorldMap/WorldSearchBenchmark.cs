using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// The location search's look through the realm cache: 9 cached grids (3 × 3) of 300 locations each, six kinds in turn, one
/// kind searched. Copy is the main thread's share (the candidates and the home zone taken out of the live cache); Run
/// the worker's (the filter over the copy).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WorldSearchBenchmark
{
    private const long RealmUid = 1;
    private const int Grids = 3;
    private const int LocationsPerGrid = 300;

    private static readonly string[] Kinds = ["iron_mine", "food_field", "lumber_camp", "stone_quarry", "raider_camp", "skarn_lair"];

    private const string Snapshot = """
        {"subtype": "player", "uid": 1001, "name": "Bench", "realm": 1,
         "cities": [{"subtype": "home", "uid": 5001, "x": 75, "y": 75}]}
        """;

    private readonly GameManager game = new();
    private RealmCache cache = null!;
    private Player player = null!;
    private RealmCacheSearch copied = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameClient.Reset();
        var molds = MoldManagerInit.Init();
        game.SetMoldManager(molds);
        GameClient.SetManager(game);
        var timers = new TimerManager();
        TimerManager.SetTimerManager(timers);
        timers.SetServerTime(1_767_300_000);
        var session = new GameSession(game);
        game.SetGameSession(session);
        player = molds.ParsePlayer<PlayerMold>(JsonNode.Parse(Snapshot)) as Player ?? throw new InvalidOperationException("The bench snapshot gave no player");
        player.EarlyInit();
        session.SetPlayer(player);
        MessageHandler.Instance().ProcessQueue();

        cache = session.GetRealmController().GetRealmCache(RealmUid, true)!;
        var random = new Random(70);
        for (int gridY = 0; gridY < Grids; gridY++)
        {
            for (int gridX = 0; gridX < Grids; gridX++)
            {
                var grid = new RealmGridData(gridX, gridY);
                var cells = new HashSet<(int, int)>();
                while (cells.Count < LocationsPerGrid)
                {
                    int x = (gridX * 50) + random.Next(50);
                    int y = (gridY * 50) + random.Next(50);
                    if (cells.Add((x, y)))
                    {
                        grid.SetLocation(new Location("location", Kinds[cells.Count % Kinds.Length]) { X = x, Y = y });
                    }
                }

                cache.SetGridData(grid);
            }
        }

        copied = Copy();
        if (copied.CandidateCount != Grids * Grids * LocationsPerGrid || Run().Count != Grids * Grids * LocationsPerGrid / Kinds.Length)
        {
            throw new InvalidOperationException("The bench grids are not as meant: " + copied.CandidateCount + " candidates, " + Run().Count + " found");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        TimerManager.SetTimerManager(null);
        GameClient.Reset();
    }

    [Benchmark]
    public RealmCacheSearch Copy() => RealmCacheSearch.Copy(cache, [], [Kinds[0]], player);

    [Benchmark]
    public List<Location> Run() => copied.Run(static () => false);
}

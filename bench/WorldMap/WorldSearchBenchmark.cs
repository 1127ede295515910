using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// The location search's look through the realm cache: 9 cached grids (3 × 3) of 300 locations each, six kinds in turn, one
/// kind searched. Copy is the main thread's share (the candidates and the home zone taken out of the live cache); Run
/// the worker's (the filter over the copy). Their floors: the same 2,700 locations copied from an array into a list, and
/// the same kind picked out of that list by its subtype.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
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
    private readonly List<Location> all = [];
    private readonly List<Location> bareCopy = [];
    private readonly List<Location> bareFound = [];

    [GlobalSetup]
    public void Setup()
    {
        (var session, player) = BenchSession.Start(game, Snapshot);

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
                        var location = new Location("location", Kinds[cells.Count % Kinds.Length]) { X = x, Y = y };
                        grid.SetLocation(location);
                        all.Add(location);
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
        BenchSession.Stop();
    }

    /// <summary>The copy's floor: the locations copied from a plain list.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Copy")]
    public int BareCopy()
    {
        bareCopy.Clear();
        bareCopy.AddRange(all);
        return bareCopy.Count;
    }

    [Benchmark]
    [BenchmarkCategory("Copy")]
    public RealmCacheSearch Copy() => RealmCacheSearch.Copy(cache, [], [Kinds[0]], player);

    /// <summary>The filter's floor: the kind picked out of the plain list by its subtype.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Run")]
    public int BareRun()
    {
        bareFound.Clear();
        foreach (Location location in all)
        {
            if (location.Subtype == Kinds[0])
            {
                bareFound.Add(location);
            }
        }

        return bareFound.Count;
    }

    [Benchmark]
    [BenchmarkCategory("Run")]
    public List<Location> Run() => copied.Run(static () => false);
}

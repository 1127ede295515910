using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// The closest free tile searched to radius 75 in a city that has none, and a roster of 500 carriers filtered by
/// four flags. Aim: each under 1 ms, allocating only its result. Each beside its floor: the same ring search over a
/// plain array of blocked tiles, and the same four flags tested in one loop into a new list.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class PresentationHelperBenchmarks
{
    private const CarrierMarchFilterType Flags = CarrierMarchFilterType.Pellan | CarrierMarchFilterType.Combat | CarrierMarchFilterType.Load | CarrierMarchFilterType.MarchSpeed;

    private readonly GameManager game = new();
    private readonly string documentsPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-presentation-" + Guid.NewGuid() + ".json");
    private List<BenchCarrier> carriers = null!;
    private readonly bool[] blocked = Enumerable.Repeat(true, 151 * 151).ToArray();

    [GlobalSetup]
    public void Setup()
    {
        var molds = MoldManagerInit.Init();
        File.WriteAllText(documentsPath, """{"structure": {"_subtypes": {"wall": {"levels": [{}, {}]}}}}""");
        game.SetMoldManager(molds);
        game.SetInstanceManager(new InstanceManager(molds, null));
        GameClient.SetManager(game);
        if (!molds.ParseMolds(documentsPath))
        {
            throw new InvalidOperationException("The bench documents did not load");
        }

        var session = SessionStart.Start(game, new ZorvikGameSession(game));
        var timers = TimerManager.Instance()!;
        timers.SetServerTime(1_767_300_000);

        // One wall over the whole 21 × 21 grid: every tile in the city and every tile beyond it is blocked.
        var player = molds.ParsePlayer<PlayerMold>(JsonNode.Parse("""
            {"subtype": "player", "uid": 7001, "name": "Bench", "cities": [{"subtype": "home", "uid": 20000, "x": 100, "y": 100, "width": 21, "height": 21,
              "structures": [{"subtype": "wall", "uid": 30000, "level": 1, "x": -10, "y": -10, "width": 21, "height": 21}]}]}
            """)) as Player ?? throw new InvalidOperationException("The bench snapshot gave no player");
        player.EarlyInit();
        session.SetPlayer(player);
        MessageHandler.Instance().ProcessQueue();
        if (player.GetHome() == null || ClosestEmptyTileInAFullCity() != null)
        {
            throw new InvalidOperationException("The bench city is not a fully blocked home");
        }

        carriers = [.. Enumerable.Range(0, 500).Select(i => new BenchCarrier(i % 2 == 0, i % 3 == 0, i % 5 == 0, i % 7 == 0))];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        TimerManager.SetTimerManager(null);
        MessageHandler.Instance().ProcessQueue();
        File.Delete(documentsPath);
    }

    /// <summary>The search's floor: rings of growing radius round the tile over a plain array of blocked tiles, to radius 75.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Tile")]
    public RealmVector? BareRingSearch()
    {
        const int Radius = 75;
        const int Side = (2 * Radius) + 1;
        for (int r = 1; r <= Radius; r++)
        {
            for (int dy = -r; dy <= r; dy++)
            {
                int step = dy == -r || dy == r ? 1 : 2 * r;
                for (int dx = -r; dx <= r; dx += step)
                {
                    if (!blocked[((dy + Radius) * Side) + dx + Radius])
                    {
                        return new RealmVector(dx, dy);
                    }
                }
            }
        }

        return null;
    }

    [Benchmark]
    [BenchmarkCategory("Tile")]
    public RealmVector? ClosestEmptyTileInAFullCity() => StructureUtils.GetClosestEmptyTile(0, 0, 1, 1, null, true, 75);

    /// <summary>The filter's floor: the four flags tested in one loop.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Filter")]
    public List<BenchCarrier> BareFilter()
    {
        var kept = new List<BenchCarrier>();
        foreach (BenchCarrier carrier in carriers)
        {
            if (carrier.Pellan && carrier.Combat && carrier.Load && carrier.Fast)
            {
                kept.Add(carrier);
            }
        }

        return kept;
    }

    [Benchmark]
    [BenchmarkCategory("Filter")]
    public List<BenchCarrier> FilterFiveHundredCarriersByFourFlags() =>
        CarrierUtils.FilterCarriers(Flags, carriers, null, Select, FilterCombineType.Intersect);

    private static Predicate<BenchCarrier>? Select(CarrierMarchFilterType flag) => flag switch
    {
        CarrierMarchFilterType.Pellan => IsPellan,
        CarrierMarchFilterType.Combat => IsCombat,
        CarrierMarchFilterType.Load => CarriesLoad,
        CarrierMarchFilterType.MarchSpeed => IsFast,
        _ => null,
    };

    private static readonly Predicate<BenchCarrier> IsPellan = carrier => carrier.Pellan;
    private static readonly Predicate<BenchCarrier> IsCombat = carrier => carrier.Combat;
    private static readonly Predicate<BenchCarrier> CarriesLoad = carrier => carrier.Load;
    private static readonly Predicate<BenchCarrier> IsFast = carrier => carrier.Fast;

    // A class, so that carriers are told apart by reference as the roster's are.
    public sealed class BenchCarrier(bool pellan, bool combat, bool load, bool fast)
    {
        public bool Pellan => pellan;

        public bool Combat => combat;

        public bool Load => load;

        public bool Fast => fast;
    }
}

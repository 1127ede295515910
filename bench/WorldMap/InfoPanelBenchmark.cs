using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using ClientWorldMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// The world map's information panel built for 100 selections in turn, each cleared by the next, as taps across a
/// grid make it: food fields with yield and stock, and camps with troops (header, health bar, territory). The texts are
/// not loaded, so keys show; sprites are not asked for. Its floor, <see cref="BareBlocks"/>, shows the same number of
/// blocks for each selection as bare rows kept under the panel (<see cref="BareRows.Show"/>), then runs the same frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class InfoPanelBenchmark
{
    private const long RealmUid = 5;
    private const int Size = 50;
    private const int Selections = 100;

    private const string Snapshot = """
        {"subtype": "player", "uid": 1001, "name": "Bench", "realm": 5,
         "cities": [{"subtype": "home", "uid": 5001, "x": 2, "y": 2}]}
        """;

    private readonly GameManager game = new();
    private readonly List<Location> shown = new(Selections);
    private TestEngine engine = null!;
    private WorldMapInfoPanel panel = null!;
    private RealmCache cache = null!;
    private RealmGridData grid = null!;
    private readonly int[] blockCounts = new int[Selections];
    private BareRows bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        (var session, _) = BenchSession.Start(game, Snapshot, withInstanceManager: true);

        // The program has the sprites and the realm documents; here each selection would log their absence.
        game.SetLogger(new Zorvikar.Client.Framework.Logging.ConsoleLogger(TextWriter.Null));

        cache = session.GetRealmController().GetRealmCache(RealmUid, true)!;
        LoadedMaps.Publish(cache, new ClientWorldMap(Size, Size, new TileBlocking[Size * Size]));
        cache.SetRealm(new Realm("realm", "generic") { Size = Size });
        grid = new RealmGridData(0, 0);
        grid.SetTerritory(new TerritoryChunk(0, 0, new TerritoryTile?[50 * 50]));
        cache.SetGridData(grid);
        for (int i = 0; i < Selections; i++)
        {
            int x = 10 + (i % 10 * 3);
            int y = 10 + (i / 10 * 3);
            Location location = i % 2 == 0 ? Field(x, y) : Camp(x, y);
            grid.SetLocation(location);
            shown.Add(location);
        }

        var hud = new SceneObject("Hud");
        hud.EnsureRectTransform();
        panel = WorldMapInfoPanel.Blueprint.Instantiate(hud);
        panel.SceneObject.SetActive(true);
        engine.Step();
        for (int i = 0; i < Selections; i++)
        {
            panel.SetTileSelection(null, RealmUid, "generic", shown[i].X, shown[i].Y, null, null);
            panel.ShowOccupiedTileInfo(cache, grid);
            blockCounts[i] = panel.containerComponents.Count;
        }

        bare = new BareRows(panel.Transform);
        BuildAll();
        if (panel.containerComponents.Count == 0)
        {
            throw new InvalidOperationException("The bench panel built no blocks");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchSession.Stop();
        engine.Dispose();
    }

    /// <summary>The floor: each selection's blocks shown as kept bare rows, then the same frame.</summary>
    [Benchmark(OperationsPerInvoke = Selections, Baseline = true)]
    public int BareBlocks()
    {
        int blocks = 0;
        foreach (int count in blockCounts)
        {
            bare.Show(count, "~food");
            blocks += count;
        }

        engine.Step();
        return blocks;
    }

    /// <summary>All 100 selections, then the frame that destroys what the clears left.</summary>
    [Benchmark(OperationsPerInvoke = Selections)]
    public int BuildAll()
    {
        int blocks = 0;
        foreach (Location location in shown)
        {
            panel.SetTileSelection(null, RealmUid, "generic", location.X, location.Y, null, null);
            panel.ShowOccupiedTileInfo(cache, grid);
            blocks += panel.containerComponents.Count;
        }

        engine.Step();
        return blocks;
    }

    private static Location Field(int x, int y)
    {
        var field = new Location("location", "food_field") { X = x, Y = y };
        var yield = new Currency(new CurrencyMold { name = "~food" }) { Subtype = "food" };
        yield.SetQuantity(400);
        field.GetCurrenciesPerHour().Add(yield);
        var stock = new Currency(new CurrencyMold { name = "~food" }) { Subtype = "food" };
        stock.SetQuantity(600);
        field.SetCurrencySet(new CurrencySet([stock]));
        field.Reward = null;
        return field;
    }

    private static Location Camp(int x, int y)
    {
        var camp = new Location("location", "camp") { X = x, Y = y };
        camp.GetUnits().Add(new Unit("unit", "spear") { Quantity = 5 });
        return camp;
    }
}

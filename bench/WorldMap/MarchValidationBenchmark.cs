/*
 * Times the validation of one valid gather march, beside a floor that answers from plain arrays.
 * Setup loads the inline documents and player, publishes the realm map read from disk, then draws
 * the targets and records each one twice: as a StagingMarch over a mine in the realm cache, and as
 * bare coordinates and cell numbers. The two benchmark methods only loop over what Setup left, so
 * each invocation goes through the same marches in the same order. Cleanup resets the timer
 * manager and deletes the temporary documents.
 */
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.LocalServer.World;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Core.Fixtures;
using ClientWorldMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Bench.WorldMap;

/// <summary>
/// The march panel's check of a staged march, run on every change of the troop page: 10,000 gather marches
/// over the data set's realm map, each to a mine of its own on an open cell and every one valid, so that
/// each check runs to its end. The floor makes the same checks bare over plain arrays: the target cell open and not
/// the home, a mine at the target, the troops under the capacity and a march slot free.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MarchValidationBenchmark
{
    /// <summary>
    /// Also passed as OperationsPerInvoke, so reported times and allocations are per march, not per
    /// loop.
    /// </summary>
    private const int Marches = 10_000;
    private const long RealmUid = 1;

    /// <summary>
    /// The capacity of 1000 and the 3 march slots are repeated as constants in BareChecks, and the
    /// unit and mine names are looked up in Setup, so a change here has to be made there too.
    /// </summary>
    private const string Documents = """
        {"stat": {"_subtypes": {
           "march_maximum": {"name": "march_maximum", "value": 3, "modifier": 1},
           "march_unit_capacity": {"name": "march_unit_capacity", "value": 1000, "modifier": 1}}},
         "currency": {"_subtypes": {"currency3": {"name": "currency3"}}},
         "unit": {"_subtypes": {"infantry_t1": {"attributes": [{"subtype": "speed", "value": 5}]}}},
         "location": {"_subtypes": {"iron_mine": {"name": "iron_mine", "currencies_per_hour": [{"subtype": "currency3", "quantity": 400}]}}}}
        """;

    /// <summary>
    /// The realm is the one in RealmUid, and the 200 infantry at home cover the 50 that each march
    /// stages.
    /// </summary>
    private const string Snapshot = """
        {"subtype": "player", "uid": 1001, "name": "Bench", "realm": 1,
         "cities": [{"subtype": "home", "uid": 5001, "x": 100, "y": 120, "units": [{"subtype": "infantry_t1", "quantity": 200}]}]}
        """;

    private readonly GameManager game = new();
    private readonly List<StagingMarch> staged = new(Marches);
    private string documentsPath = "";
    private readonly List<(int X, int Y)> bareTargets = new(Marches);
    /// <summary>
    /// Holds cell numbers, y * width + x. A target drawn twice takes one entry here but two in
    /// bareTargets, so the loop count stays at Marches.
    /// </summary>
    private readonly HashSet<int> bareMines = [];
    private bool[] bareOpen = [];
    private int bareWidth;
    private (int X, int Y) bareHome;

    [GlobalSetup]
    public void Setup()
    {
        var molds = MoldManagerInit.Init();
        documentsPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-marches-" + Guid.NewGuid() + ".json");
        // ParseMolds takes a path, so the text goes through a file; the Guid in its name keeps
        // benchmark processes from sharing one.
        File.WriteAllText(documentsPath, Documents);
        game.SetMoldManager(molds);
        var instances = new InstanceManager(molds, null);
        instances.Init();
        game.SetInstanceManager(instances);
        GameClient.SetManager(game);
        if (!molds.ParseMolds(documentsPath))
        {
            throw new InvalidOperationException("The bench documents did not load");
        }

        var session = SessionStart.Start(game, new ZorvikGameSession(game));
        var timers = TimerManager.Instance()!;
        // The same moment as BenchSession.ServerTime, set before the player is parsed and
        // initialised.
        timers.SetServerTime(1_767_300_000);
        var config = new ServerConfig();
        // The marches staged below are given troops and no carrier, which goes with carriers being
        // optional in this config.
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"carriers": {"optional": true}}"""));
        session.SetServerConfig(config);
        var player = molds.ParsePlayer<PlayerMold>(JsonNode.Parse(Snapshot)) as Player ?? throw new InvalidOperationException("The bench snapshot gave no player");
        player.EarlyInit();
        session.SetPlayer(player);
        MessageHandler.Instance().ProcessQueue();

        RealmCache cache = session.GetRealmController().GetRealmCache(RealmUid, true)!;
        RealmMap map = RealmMap.Read(File.ReadAllBytes(FixtureRealm()));
        var cells = new TileBlocking[map.Width * map.Height];
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                // Row by row: on a map 500 wide, cell (3, 2) lands at 2 * 500 + 3 = 1003. The cast
                // translates nothing, so the map's blocking numbers must mean the same as the
                // values of TileBlocking.
                cells[(y * map.Width) + x] = (TileBlocking)map.Blocking(x, y);
            }
        }

        LoadedMaps.Publish(cache, new ClientWorldMap(map.Width, map.Height, cells));
        City home = player.GetHome()!;
        var mine = molds.GetMold<LocationMold>("location", "iron_mine")!;
        var infantry = molds.GetMold<UnitMold>("unit", "infantry_t1")!;
        // The fixed seed gives the same targets in each process for the same map, so the floor and
        // the measured method work on equal cells.
        var random = new Random(35);
        // Counts accepted targets, not draws, so the map must have at least one open cell besides
        // the home for the loop to end.
        while (staged.Count < Marches)
        {
            int x = random.Next(map.Width);
            int y = random.Next(map.Height);
            if (!map.IsOpen(x, y) || (x == home.X && y == home.Y))
            {
                continue;
            }

            var grid = SharedRealmDefines.GetGrid(x, y);
            // Grid data is made at the first mine that falls in a grid; later mines of that grid
            // join the same object.
            if (cache.GetGridData(grid.x, grid.y) == null)
            {
                cache.SetGridData(new RealmGridData(grid.x, grid.y));
            }

            cache.GetGridData(grid.x, grid.y)!.SetLocation(new Location(mine) { X = x, Y = y });
            var staging = new StagingMarch(RealmUid, new RealmVector(x, y), MarchIntent.Gather);
            // The origin is set before the march is created, so the march is made with its home
            // city known; its 50 troops stay under both the capacity and the home's 200.
            staging.SetOrigin(home);
            staging.CreateMarch()!.AddUnits([new Unit(infantry) { Quantity = 50 }]);
            staged.Add(staging);
            bareTargets.Add((x, y));
            bareMines.Add((y * map.Width) + x);
        }

        bareOpen = new bool[map.Width * map.Height];
        for (int i = 0; i < bareOpen.Length; i++)
        {
            // Undoes the row-by-row numbering: with a width of 500, index 1003 gives x = 1003 %
            // 500 = 3 and y = 1003 / 500 = 2.
            bareOpen[i] = map.IsOpen(i % map.Width, i / map.Width);
        }

        bareWidth = map.Width;
        bareHome = (home.X, home.Y);

        // Tries the first march only, so that a broken set-up stops here and not as a fast refusal
        // in the results. The message validates again to name the reason.
        if (SharedMarchValidationUtils.ValidateStagingMarch(staged[0]) != MarchValidationResult.Success)
        {
            throw new InvalidOperationException("The bench march is refused: " + SharedMarchValidationUtils.ValidateStagingMarch(staged[0]));
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The timer manager is static and would otherwise outlive this benchmark.
        TimerManager.SetTimerManager(null);
        File.Delete(documentsPath);
    }

    /// <summary>The floor: the same marches' checks on plain arrays, with nothing looked up through the session.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Marches)]
    public int BareChecks()
    {
        int valid = 0;
        // These three repeat the stats in Documents and the quantity staged in Setup.
        const int Capacity = 1000;
        const int Troops = 50;
        const int MarchSlots = 3;
        foreach (var (x, y) in bareTargets)
        {
            int cell = (y * bareWidth) + x;
            if (bareOpen[cell] && (x, y) != bareHome && bareMines.Contains(cell) && Troops <= Capacity && MarchSlots > 0)
            {
                valid++;
            }
        }

        return valid;
    }

    /// <summary>
    /// Each call must give Success to be counted, so a full run returns 10,000; returning the count
    /// also keeps the loop from being optimised away.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Marches)]
    public int ValidateStagingMarches()
    {
        int valid = 0;
        foreach (var staging in staged)
        {
            if (SharedMarchValidationUtils.ValidateStagingMarch(staging) == MarchValidationResult.Success)
            {
                valid++;
            }
        }

        return valid;
    }

    // The data set's realm map, found from the build output up to the repository.
    private static string FixtureRealm()
    {
        // Climbs one parent at a time and takes the first match; Parent is null at the file
        // system's root, which ends the search and leads to the exception.
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
        {
            string path = Path.Combine(directory.FullName, "tools", "LocalServer", "data", RealmMold.DefaultRealmMold + RealmMap.Extension);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("The data set's realm map was not found above " + AppContext.BaseDirectory);
    }
}

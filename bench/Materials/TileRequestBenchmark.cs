using Zorvikar.Bench.Assets;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Bench.Materials;

/// <summary>
/// 1,000 terrain tile requests spread over 20 tile ids of the world map's tile set, asked in one go and run until every
/// request has its tile, into the current scene's set, released after each run. The platform counts its loads: each
/// id must load once, 20 in all, and later requests join the load in flight. The floor answers the same 1,000 requests
/// from the 20 tiles already at hand, one call back each.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TileRequestBenchmark
{
    private const int Requests = 1000;
    private const int Ids = 20;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private string dataFolder = null!;
    private CountingPlatform platform = null!;
    private WorldMapTiles tiles = null!;
    private AssetTrackerSet scene = null!;
    private int delivered;
    private WorldMap3DTile[] ready = [];
    private Blueprint[] blueprints = [];

    /// <summary>The floor's set-up: the same, then the twenty tiles made once, as the loads would have made them.</summary>
    [GlobalSetup(Target = nameof(BareAnswers))]
    public void SetupBareAnswers()
    {
        Setup();
        ready = blueprints.Select(b => b.Instantiate().GetComponent<WorldTerrainTile>()!).ToArray<WorldMap3DTile>();
    }
    private Action<WorldMap3DTile> onTile = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true }, new HeadlessBackend(), clock);
        var manager = new NoContentManager();
        AddressableUtilsInternal.ManagerSource = () => manager;
        new SceneObject("Frame Actions").AddComponent<FrameActionQueue>();
        scene = new AssetTrackerSet("bench scene", isGlobal: false);
        AddressableUtils.CurrentSceneTrackerSet = scene;
        var guids = Enumerable.Range(0, Ids).Select(i => (i + 1).ToString("x32")).ToArray();
        var blueprints = guids.ToDictionary(g => g, g => (Blueprint)Blueprint.Create("Tile " + g, root => root.AddComponent<WorldTerrainTile>(), startsActive: true));
        platform = new CountingPlatform(blueprints);
        AddressableUtilsInternal.Platform = platform;
        tiles = new WorldMapTiles { defaultTileReference = new AssetReference(guids[0]) };
        for (var i = 0; i < Ids; i++)
        {
            tiles.tileReferences![i] = new AssetReference(guids[i]);
        }

        onTile = _ => delivered++;
        this.blueprints = guids.Select(g => blueprints[g]).ToArray();
        Request();
        Console.WriteLine($"// platform loads for {Requests} tile requests over {Ids} ids: {platform.Loads}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        AddressableUtils.CurrentSceneTrackerSet = null;
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>The floor: each request answered at once with its id's tile, already loaded.</summary>
    [Benchmark(Baseline = true)]
    public int BareAnswers()
    {
        delivered = 0;
        for (var i = 0; i < Requests; i++)
        {
            onTile(ready[i % Ids]);
        }

        return delivered;
    }

    /// <summary>The 1,000 requests and the frames until all are answered; returns the platform loads.</summary>
    [Benchmark]
    public int Request()
    {
        platform.Loads = 0;
        delivered = 0;
        for (var i = 0; i < Requests; i++)
        {
            tiles.GetTileBlueprint(i % Ids, onTile, null, 1);
        }

        while (delivered < Requests)
        {
            clock.Advance(1.0 / 60.0);
            engine.RunFrame();
        }

        scene.ReleaseAll();
        engine.RunFrame();
        return platform.Loads;
    }

    private sealed class CountingPlatform(Dictionary<string, Blueprint> blueprints) : IAddressablesPlatform
    {
        public int Loads { get; set; }

        public IAssetLoadHandle LoadAsset(string key)
        {
            Loads++;
            return new DoneHandle(blueprints.GetValueOrDefault(key));
        }

        public IAssetLoadHandle LoadAssets(IReadOnlyList<string> keys) => new DoneHandle(null);

        public IAssetLoadHandle LoadLocations(string guid, Type assetType) => new DoneHandle(null);

        public IAssetLoadHandle? OwnOperation(AssetReference reference) => null;
    }
}

using Zorvikar.Bench.Assets;
using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Bench.Materials;

/// <summary>
/// Texture switching of 40 materials whose entries share 10 textures, gathered into one fresh tracker until every
/// material is filled. The platform counts its texture loads: each shared texture must load once, 10 in all. The
/// floor fills the same 40 materials with the same 10 textures, already loaded, straight from an array.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class TextureSwitchBenchmark
{
    private const int Materials = 40;
    private const int Textures = 10;

    private readonly ManualClock clock = new();
    private EngineLoop engine = null!;
    private string dataFolder = null!;
    private CountingPlatform platform = null!;
    private Material[] materials = null!;
    /// <summary>
    /// The same texture instances the platform hands out, so the floor and the switch fill the
    /// materials with identical objects.
    /// </summary>
    private Texture[] loaded = [];
    private MaterialTextureInfo[] entries = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        var backend = new HeadlessBackend();
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true }, backend, clock);
        var manager = new NoContentManager();
        AddressableUtilsInternal.ManagerSource = () => manager;
        // Each id is a number padded to 32 hex digits, so texture 9 ends in "0a". The materials'
        // own ids start from 100 (hex 64) and cannot collide with these.
        var guids = Enumerable.Range(0, Textures).Select(i => (i + 1).ToString("x32")).ToArray();
        var catalog = AssetCatalog.Parse("{ \"entries\": [" + string.Join(",", guids.Select((g, i) => $"{{ \"guid\": \"{g}\", \"type\": \"texture\", \"key\": \"tex{i}\", \"path\": \"tex{i}.png\" }}")) + "] }", "bench");
        var textures = catalog.Locations.ToDictionary(l => l.PrimaryKey, l => backend.CreateTexture(l.PrimaryKey, 2, 2, new byte[16]));
        loaded = textures.Values.ToArray();
        platform = new CountingPlatform(catalog.Locations.ToDictionary(l => l.Guid), textures);
        AddressableUtilsInternal.Platform = platform;
        var shader = Shader.Find("Zorvikar/Lit")!;
        materials = Enumerable.Range(0, Materials).Select(i => new Material(shader, "m" + i)).ToArray();
        // Material i takes texture i % 10, so materials 3, 13, 23 and 33 all refer to the fourth
        // texture.
        entries = Enumerable.Range(0, Materials).Select(i => new MaterialTextureInfo("m" + i, (i + 100).ToString("x32"), i)
        {
            textureProperties = [new TexturePropertyInfo("_MainTex", new AssetReference(guids[i % Textures]))],
        }).ToArray();
        Frame();
        Switch();
        Console.WriteLine($"// platform texture loads for {Materials} materials sharing {Textures} textures: {platform.TextureLoads}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The engine was given this folder as its data directory, so it is disposed before the
        // folder is deleted.
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>The floor: each material given its texture, the ten loaded textures at hand.</summary>
    [Benchmark(Baseline = true)]
    public int BareFill()
    {
        for (var i = 0; i < Materials; i++)
        {
            materials[i].SetTexture(Material.MainTextureId, loaded[i % Textures]);
        }

        return Textures;
    }

    /// <summary>One gathering of all 40 materials into a fresh tracker and the frames until all are filled; returns the platform loads.</summary>
    [Benchmark]
    public int Switch()
    {
        // Reset here so that the returned count covers this run alone and not the sum of all runs.
        platform.TextureLoads = 0;
        var tracker = new AssetTracker<Texture, AssetReference>("bench");
        var queries = new MaterialTextureQuery[Materials];
        for (var i = 0; i < Materials; i++)
        {
            queries[i] = new MaterialTextureQuery(materials[i], entries[i].guid, entries[i]);
            MaterialTextureSwitchUtils.GatherMaterialTexturesI(this, materials[i], entries[i], queries[i], tracker, tryWiderScope: false, useFrameActionQueue: false, priority: 1);
        }

        // Polled before each frame: if every query is already finished no frame runs, and
        // otherwise the loop ends only once the last one is.
        while (!queries.All(q => q.HasFinishedLoading()))
        {
            Frame();
        }

        // Released only after the count's work is done, so the textures are held while materials
        // still wait and no run's tracker keeps them for the next.
        tracker.ReleaseAll();
        return platform.TextureLoads;
    }

    private void Frame()
    {
        // Engine time moves only here, by a sixtieth of a second, and before the frame so that the
        // frame sees the new time.
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    private sealed class CountingPlatform(Dictionary<string, AssetLocation> locations, Dictionary<string, Texture> textures) : IAddressablesPlatform
    {
        public int TextureLoads { get; set; }

        public IAssetLoadHandle LoadAsset(string key) => new DoneHandle(null);

        public IAssetLoadHandle LoadAssets(IReadOnlyList<string> keys)
        {
            // Counts calls, not keys: a call with several keys would add one and serve only the
            // first. A key outside the catalog throws.
            TextureLoads++;
            return new DoneHandle(new List<object> { textures[keys[0]] });
        }

        /// <summary>
        /// Resolving an id to its single location is not counted, which keeps the total to texture
        /// loads.
        /// </summary>
        public IAssetLoadHandle LoadLocations(string guid, Type assetType) => new DoneHandle(new List<AssetLocation> { locations[guid] });

        public IAssetLoadHandle? OwnOperation(AssetReference reference) => null;
    }
}

using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Backends;

namespace Zorvikar.Bench.Assets;

/// <summary>
/// The loading front: a load answered from the caller's tracker (CachedLoad), 1,000 callers joining one load in
/// flight, and a tracker set of 2,000 held entries released and drained by the frame action queue. Each beside its
/// floor: the asset from a dictionary with its call back, the 1,000 call backs added to one list, the 2,000 handles
/// released from a plain list.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class AssetLoadingBenchmark
{
    private const string Guid = "0123456789abcdef0123456789abcdef";
    private const int Callers = 1_000;
    private const int Entries = 2_000;

    private readonly ManualClock clock = new();
    private readonly AssetReference cachedReference = new(Guid, "held");
    private readonly AssetLookupSuccess<string> onSuccess = _ => { };
    private EngineLoop engine = null!;
    private string dataFolder = null!;
    private AssetTracker<string, AssetReference> cachedTracker = null!;
    private AssetReference[] entryReferences = null!;
    private AssetTrackerSet releaseSet = null!;
    private readonly Dictionary<string, string> held = new(StringComparer.Ordinal) { [Guid] = "icon" };
    private readonly List<HeldHandle> bareHandles = new(Entries);

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("zorvikar-bench-").FullName;
        engine = new EngineLoop(new EngineSettings { DataDirectory = dataFolder, QuietConsole = true }, new HeadlessBackend(), clock);
        new SceneObject("Frame Actions").AddComponent<FrameActionQueue>();
        var manager = new NoContentManager();
        AddressableUtilsInternal.ManagerSource = () => manager;
        AddressableUtilsInternal.Platform = new PendingPlatform();
        cachedTracker = new AssetTracker<string, AssetReference>("bench");
        cachedTracker.CacheAssetRequest(cachedReference, new AssetRequest<string, AssetReference>(onSuccess, null));
        cachedTracker.CacheAsset(cachedReference, "icon");
        entryReferences = Enumerable.Range(0, Entries).Select(i => new AssetReference(Guid, "entry" + i)).ToArray();
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>The cached load's floor: the asset from a dictionary, handed to its call back.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Cached")]
    public bool BareCachedLookUp()
    {
        if (!held.TryGetValue(cachedReference.Guid!, out string? asset))
        {
            return false;
        }

        onSuccess(new AddressableResult<string>(this, cachedReference, asset, AddressableLoadType.CachedLoad));
        return true;
    }

    [Benchmark]
    [BenchmarkCategory("Cached")]
    public AddressableLoadType CachedLoadHit() => AddressableUtils.LoadAsset(this, cachedReference, onSuccess, null, cachedTracker);

    /// <summary>The join's floor: one load's list of call backs, the 1,000 callers added to it.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Join")]
    public int BareJoin()
    {
        var waiting = new List<AssetLookupSuccess<string>>();
        for (var i = 0; i < Callers; i++)
        {
            waiting.Add(onSuccess);
        }

        return waiting.Count;
    }

    [Benchmark]
    [BenchmarkCategory("Join")]
    public int ThousandCallersJoinOneLoad()
    {
        var tracker = new AssetTracker<string, AssetReference>("bench");
        var reference = new AssetReference(Guid, "joined");
        var full = 0;
        for (var i = 0; i < Callers; i++)
        {
            full += (int)AddressableUtils.LoadAsset(this, reference, onSuccess, null, tracker, tryWiderScope: false);
        }

        tracker.ReleaseAll();
        return full;
    }

    [IterationSetup(Target = nameof(BareRelease))]
    public void FillBareHandles()
    {
        bareHandles.Clear();
        for (var i = 0; i < Entries; i++)
        {
            bareHandles.Add(new HeldHandle());
        }
    }

    /// <summary>The release's floor: the same number of held handles released from a plain list.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Release")]
    public int BareRelease()
    {
        foreach (var handle in bareHandles)
        {
            handle.Release();
        }

        bareHandles.Clear();
        return Entries;
    }

    [IterationSetup(Target = nameof(ReleaseAllDrainedByTheQueue))]
    public void FillReleaseSet()
    {
        releaseSet = new AssetTrackerSet("bench", isGlobal: false);
        var tracker = new AssetTracker<string, AssetReference>("bench");
        releaseSet.AddTracker<IAssetTracker<string, AssetReference>>(tracker);
        foreach (var reference in entryReferences)
        {
            tracker.CacheAssetRequest(reference, new AssetRequest<string, AssetReference>(onSuccess, null));
            tracker.CacheHandle(reference, new HeldHandle());
            tracker.CacheAsset(reference, "asset");
        }
    }

    /// <summary>The release and the frame that drains it: the one frame must stay under the queue's 10 ms.</summary>
    [Benchmark]
    [BenchmarkCategory("Release")]
    public int ReleaseAllDrainedByTheQueue()
    {
        releaseSet.ReleaseAll();
        var frames = 0;
        while (FrameActionQueue.Instance!.ActionCount > 0)
        {
            Frame();
            frames++;
        }

        return frames;
    }

    private void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.RunFrame();
    }

    /// <summary>Loads that never end, so that callers keep joining the first.</summary>
    private sealed class PendingPlatform : IAddressablesPlatform
    {
        public IAssetLoadHandle LoadAsset(string key) => new HeldHandle { IsDone = false };

        public IAssetLoadHandle LoadAssets(IReadOnlyList<string> keys) => new HeldHandle { IsDone = false };

        public IAssetLoadHandle LoadLocations(string guid, Type assetType) => new HeldHandle { IsDone = false };

        public IAssetLoadHandle? OwnOperation(AssetReference reference) => null;
    }

    private sealed class HeldHandle : IAssetLoadHandle
    {
        public bool IsValid { get; private set; } = true;

        public bool IsDone { get; init; } = true;

        public AssetStatus Status => IsDone ? AssetStatus.Succeeded : AssetStatus.None;

        public object? Result => "asset";

        public void Release() => IsValid = false;
    }
}

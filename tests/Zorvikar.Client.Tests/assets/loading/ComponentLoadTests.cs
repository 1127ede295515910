/*
 * Checks loads that end in a component: the fake platform answers with a blueprint, and the
 * loading code picks the wanted component out of it. The constructor installs the platform and
 * manager after the client process has started, so each test only starts a load and steps frames.
 * The nested Terrain records whether Awake ran, which is how the tests tell a sleeping template
 * from a live instance.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class ComponentLoadTests : IDisposable
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly FakePlatform platform = new();
    private readonly TerrainBlueprint blueprint = new();

    public ComponentLoadTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        // Whatever key is asked for, the load ends inside the LoadAsset call with this one
        // blueprint, so no test has to complete a handle.
        platform.Immediate = _ => blueprint;
    }

    public void Dispose()
    {
        process.Dispose();
    }

    [Fact]
    public void ComponentComesFromTheBlueprintsSleepingTemplate()
    {
        Terrain? loaded = null;
        var tracker = new AssetTracker<Terrain, AssetReference>("scene");

        // The frame action queue is switched off because this class creates none.
        var answer = AddressableUtils.LoadComponentAsset<Terrain>(this, new AssetReference(Guid), r => loaded = r.Asset, null, tracker, useFrameActionQueue: false);
        process.Engine.StepFrames(2);

        Assert.Equal(AddressableLoadType.FullLoad, answer);
        Assert.NotNull(loaded);
        // Awake has not run, so the delivered component belongs to the template and not to a
        // spawned, active copy.
        Assert.False(loaded.Woke);
        Assert.True(tracker.TryGetAsset(new AssetReference(Guid), out _));
    }

    [Fact]
    public void BlueprintWithoutTheComponentFails()
    {
        var errors = new List<string>();

        // The blueprint builds only a Terrain, so asking it for Missing reaches the failure
        // callback. The tracker is null here, which the load accepts.
        AddressableUtils.LoadComponentAsset<Missing>(this, new AssetReference(Guid), _ => { }, e => errors.Add(e.Error), null, useFrameActionQueue: false);
        process.Engine.StepFrames(2);

        Assert.Single(errors, e => e.StartsWith("SceneNode doesn't have Missing [source=", StringComparison.Ordinal));
    }

    [Fact]
    public void LoaderWithoutAQueueSpawnsInTheCallThatDeliversAndTellsItsListeners()
    {
        var node = new SceneObject("Terrain Loader");
        // The node is switched off while the reference and the listener are set, and switching it
        // on below starts the loader with both in place.
        node.SetActive(false);
        var loader = node.AddComponent<TerrainLoader>();
        loader.blueprintReference = new AssetReference(Guid);
        var listener = new Listener();
        loader.AddListener(listener);
        node.SetActive(true);

        process.Engine.StepFrames(3);

        Assert.NotNull(loader.SpawnedInstance);
        Assert.True(loader.SpawnedInstance.Woke);
        Assert.Same(loader.Transform, loader.SpawnedInstance.Transform.Parent);
        Assert.Same(loader.SpawnedInstance, listener.Heard);
        // The name is built from the generic base and the component type, not from the subclass
        // TerrainLoader.
        Assert.Equal("EngineComponentLoader<Terrain>", loader.GetName());
    }

    [Fact]
    public void BlueprintLoadOfAGoneOwnerIsRefusedSilently()
    {
        var owner = new SceneObject("Panel").AddComponent<Terrain>();
        // DestroyImmediate makes the owner gone by the next line, without a frame in between. The
        // load answers Failed and logs no error, since an owner that has gone is a normal event.
        EngineObject.DestroyImmediate(owner.SceneObject);

        Assert.Equal(AddressableLoadType.Failed, AddressableUtils.LoadBlueprint(owner, null, this, new AssetReference(Guid), _ => { }, null));
        Assert.Empty(process.Log.Errors);
    }

    public sealed class Terrain : Component
    {
        public bool Woke { get; private set; }

        protected override void Awake() => Woke = true;
    }

    public sealed class Missing : Component
    {
    }

    private sealed class TerrainLoader : EngineComponentLoader<Terrain>
    {
    }

    private sealed class Listener : IEngineComponentLoaderListener<Terrain>
    {
        public Terrain? Heard { get; private set; }

        public void OnTargetEngineComponentInstantiated(EngineComponentLoader<Terrain> loader, Terrain instance) => Heard = instance;
    }

    private sealed class TerrainBlueprint() : Blueprint("Terrain")
    {
        protected override void Build(SceneObject root) => root.AddComponent<Terrain>();
    }
}

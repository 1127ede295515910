/*
 * Checks two components that load assets for their own scene object: one fills a renderer's
 * material slots from references, the other spawns a blueprint beneath itself and announces it. A
 * fake platform answers the loads and records the keys asked for. The components do their work as
 * the engine steps, so a test sets references, listeners and answers before the first frame.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Materials;

/// <summary>The mesh material loader and the simple blueprint loader.</summary>
public sealed class SmallLoaderTests : IDisposable
{
    private static readonly string[] Guids = ["11111111111111111111111111111111", "22222222222222222222222222222222", "33333333333333333333333333333333"];

    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlatform platform = new();
    private readonly LogCapture log = LogCapture.Start();

    public SmallLoaderTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AFailedMaterialKeepsItsSlotWithTheDefaultAndTheLaterOnesKeepTheirs()
    {
        var (rock, moss) = (new Material(Shader.Find("Zorvikar/Lit")!, "rock"), new Material(Shader.Find("Zorvikar/Lit")!, "moss"));
        // The middle guid gets null, which stands for a failed load between two good ones.
        platform.Immediate = key => key == Guids[0] ? rock : key == Guids[2] ? moss : null;
        var loader = Loader(Guids);

        engine.StepFrames(6);

        // The order matters: had the failed slot been dropped, moss would have moved from index 2
        // to index 1.
        Assert.Equal(["rock", "Default-Material", "moss"], loader.meshRenderer!.SharedMaterials.Select(m => m.Name));
        // Three keys for three references also shows that the failed one was not asked for again
        // during the six frames.
        Assert.Equal(Guids, platform.Loads);
    }

    [Fact]
    public void ARendererWithAllItsMaterialsLoadsNothing()
    {
        var loader = Loader(Guids);
        var own = new Material(Shader.Find("Zorvikar/Lit")!, "own");
        // Set before the first frame, so the loader meets a renderer that already has its own
        // material. One material is enough to stop it here, although there are three references.
        loader.meshRenderer!.SharedMaterials = [own];

        engine.StepFrames(3);

        Assert.Empty(platform.Loads);
        Assert.Same(own, loader.meshRenderer.SharedMaterial);
    }

    [Fact]
    public void TheSpawnIsToldOnceToEveryListenerThereAtTheTime()
    {
        platform.Immediate = _ => Blueprint.Create("Drop Ship", _ => { });
        var loader = new SceneObject("Intro").AddComponent<SimpleBlueprintLoader>();
        loader.blueprintReference = new AssetReference(Guids[0]);
        var heard = new List<(string, SceneObject)>();
        loader.InstanceSpawned += (_, i) => heard.Add(("first", i));
        loader.InstanceSpawned += (_, i) => heard.Add(("second", i));

        engine.StepFrames(3);
        // By now the spawn has happened; the further frames would reveal an announcement repeated
        // for the late listener.
        loader.InstanceSpawned += (_, i) => heard.Add(("late", i));
        engine.StepFrames(3);

        var spawned = Assert.IsType<SceneObject>(loader.SpawnedInstance);
        Assert.Same(loader.SceneObject, spawned.Parent);
        // The names are sorted first, so the test does not depend on the order in which listeners
        // are called. A second announcement would show up as extra names.
        Assert.Equal(["first", "second"], heard.Select(h => h.Item1).Order());
        Assert.All(heard, h => Assert.Same(spawned, h.Item2));
    }

    /// <summary>
    /// Returns before any engine step, which leaves the caller time to change the renderer or the
    /// platform's answers before the loader runs.
    /// </summary>
    private static MeshMaterialLoader Loader(string[] guids)
    {
        var node = new SceneObject("Boulder");
        var loader = node.AddComponent<MeshMaterialLoader>();
        loader.meshRenderer = node.AddComponent<MeshRenderer>();
        loader.materialReferences = guids.Select(g => new AssetReference(g)).ToArray();
        return loader;
    }
}

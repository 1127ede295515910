/*
 * Checks that the two blueprint preloaders, one for scene nodes and one for components, report
 * completion whether the load succeeds or fails, and that a loaded blueprint is then served from
 * the tracker set. The fake platform leaves a load open until the test completes its handle, and
 * the engine is then stepped so the preloader can react. Each theory runs once for each kind,
 * through the Preloader helper.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Tests.Ui.Framework.Loading;

/// <summary>The preloaders of a window's assets over a platform whose loads the test ends.</summary>
public sealed class PreloaderTests : IDisposable
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly FakePlatform platform = new();
    private readonly AssetTrackerSet set;
    private readonly Owner owner;

    public PreloaderTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        // The owner must exist before the tracker set, which is made for it.
        owner = new SceneObject("panel").AddComponent<Owner>();
        set = new AssetTrackerSet(owner, isGlobal: false);
    }

    public void Dispose()
    {
        process.Dispose();
    }

    public static TheoryData<string> Kinds => new() { "scene node", "component" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFetchedBlueprintCompletesWhenItArrivesAndIsThenFoundInTheSet(string kind)
    {
        int completions = 0;
        var first = Preloader(kind);
        first.Completed += () => completions++;

        Assert.Equal(AddressableLoadType.FullLoad, first.Load());
        // The load stays open until its handle is completed, so a completion at this point would
        // be premature.
        Assert.Equal(0, completions);
        platform.Handles[0].Complete(new Body());
        process.Engine.StepFrames(2);
        Assert.Equal(1, completions);

        // A new preloader with the same guid and set, so the cached result can only come from what
        // the first one left in the set.
        var again = Preloader(kind);
        Assert.Equal(AddressableLoadType.CachedLoad, again.Load());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AFailedLoadStillCompletes(string kind)
    {
        int completions = 0;
        var preloader = Preloader(kind);
        preloader.Completed += () => completions++;

        preloader.Load();
        // A null result is how the fake platform ends a load in failure. Whoever waits for the
        // preloader must still hear from it.
        platform.Handles[0].Complete(null);
        process.Engine.StepFrames(2);

        Assert.Equal(1, completions);
    }

    private IPanelAssetPreloader Preloader(string kind) => kind == "component"
        ? new BlueprintComponentPreloader<Marker>(owner, new AssetReference(Guid), set)
        : new BlueprintSceneNodePreloader(new AssetReference(Guid), set);

    private sealed class Owner : Component
    {
    }

    public sealed class Marker : Component
    {
    }

    private sealed class Body() : Blueprint("Body")
    {
        /// <summary>
        /// The component preloader asks for a Marker, so the blueprint carries one on its root.
        /// </summary>
        protected override void Build(SceneObject root) => root.AddComponent<Marker>();
    }
}

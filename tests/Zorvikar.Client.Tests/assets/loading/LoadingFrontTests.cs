/*
 * Drives the static loading front against a fake platform, covering requests that share a load,
 * lookups in wider trackers, refused input and icons already shown. The constructor puts fakes
 * into static fields before each test, so a test that needs another setting overwrites it before
 * loading. A load passes through the front and the trackers, reaches the platform once the engine
 * steps, and comes back through callbacks that write to one list. Tests compare that list with the
 * platform's own record of loads to tell a cached answer from a started one.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class LoadingFrontTests : IDisposable
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly FakePlatform platform = new();
    /// <summary>
    /// Shared by the callbacks of a test in the order they run, so the assertions on it check order
    /// as well as content.
    /// </summary>
    private readonly List<string> heard = [];

    public LoadingFrontTests()
    {
        var manager = new GameManager();
        // The loading front logs through the game's logging front, which writes to the manager's logger.
        manager.SetLogger(LogCapture.Router);
        // The manager gets its logger before it becomes the client's manager, so errors the front
        // logs end up in the capture that the tests read.
        GameClient.SetManager(manager);
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
    }

    public void Dispose()
    {
        process.Dispose();
    }

    /// <summary>
    /// The second request joins the load of the first, yet both answer FullLoad because neither had
    /// the asset at hand. The third comes after completion and is answered inside the call itself,
    /// without another step.
    /// </summary>
    [Fact]
    public void TwoLoadsInFlightShareOnePlatformLoadAndAThirdIsCached()
    {
        var tracker = new AssetTracker<string, AssetReference>("panel");

        Assert.Equal(AddressableLoadType.FullLoad, Load(new AssetReference(Guid), tracker, "first"));
        Assert.Equal(AddressableLoadType.FullLoad, Load(new AssetReference(Guid), tracker, "second"));
        // Gives the load a step to reach the platform; Single on the next line throws unless
        // exactly one handle exists.
        process.Engine.Step();
        platform.Handles.Single().Complete("icon");
        process.Engine.Step();

        // Waiting requests are called back newest first, so code that relies on the order of its
        // requests would break.
        Assert.Equal(["second icon FullLoad", "first icon FullLoad"], heard);
        heard.Clear();
        Assert.Equal(AddressableLoadType.CachedLoad, Load(new AssetReference(Guid), tracker, "third"));
        Assert.Equal(["third icon CachedLoad"], heard);
        Assert.Single(platform.Loads);
    }

    /// <summary>
    /// Puts three references in three states: one held by the global tracker, one requested but not
    /// finished in the scene tracker, and one unknown. Their guids keep 31 shared digits and differ
    /// in the last, so each stays well formed at 32.
    /// </summary>
    [Fact]
    public void QueryFindsHeldJoinsLoadingAndLoadsTheRest()
    {
        var global = AddressableUtilsInternal.GetGlobalAssetTrackers()!;
        var globalTracker = AddressableUtilsInternal.GetAssetTracker<string, AssetReference>(global, true)!;
        var held = new AssetReference(Guid[..31] + "1");
        // The request is registered before its asset is cached. Stopping after this call leaves a
        // reference in flight, which is how the scene tracker's entry is set up below.
        globalTracker.CacheAssetRequest(held, new AssetRequest<string, AssetReference>(_ => { }, null));
        globalTracker.CacheAsset(held, "held");
        var scene = new AssetTrackerSet("scene", isGlobal: false);
        AddressableUtils.CurrentSceneTrackerSet = scene;
        var loading = new AssetReference(Guid[..31] + "2");
        AddressableUtilsInternal.GetAssetTracker<string, AssetReference>(scene, true)!.CacheAssetRequest(loading, new AssetRequest<string, AssetReference>(_ => { }, null));
        var fresh = new AssetReference(Guid[..31] + "3");
        var query = new Query([held, loading, fresh], heard);

        var answer = AddressableUtils.LoadAsset(this, query, new AssetTracker<string, AssetReference>("panel"), useFrameActionQueue: false);

        Assert.Equal(AddressableLoadType.FullLoad, answer);
        // Only index 0 is heard before any step: the held asset is delivered within the call,
        // while the other two are still pending.
        Assert.Equal(["0 held CachedLoad"], heard);
        process.Engine.Step();
        // The reference already in flight adds no platform load, so the fresh key is the only one
        // here.
        Assert.Equal([fresh.RuntimeKey], platform.Loads);

        var withoutLoading = new Query([held, new AssetReference(Guid[..31] + "4")], heard);
        // CachedLoad does not mean that everything was cached, as the reference ending in 4 is
        // held nowhere. With no reference in flight, one held asset is enough for this answer.
        Assert.Equal(AddressableLoadType.CachedLoad, AddressableUtils.LoadAsset(this, withoutLoading, new AssetTracker<string, AssetReference>("panel"), useFrameActionQueue: false));
    }

    /// <summary>
    /// The first request keeps the default scope and finds the global copy although its own tracker
    /// is empty. The second turns the wider scope off, so the single platform load must come from
    /// it.
    /// </summary>
    [Fact]
    public void WithoutWiderScopeAGlobalAssetIsLoadedAgain()
    {
        var globalTracker = AddressableUtilsInternal.GetAssetTracker<string, AssetReference>(AddressableUtilsInternal.GetGlobalAssetTrackers(), true)!;
        var reference = new AssetReference(Guid);
        globalTracker.CacheAssetRequest(reference, new AssetRequest<string, AssetReference>(_ => { }, null));
        globalTracker.CacheAsset(reference, "global");
        var own = new AssetTracker<string, AssetReference>("panel");

        Assert.Equal(AddressableLoadType.CachedLoad, Load(reference, own, "wide"));
        Assert.Equal(AddressableLoadType.FullLoad, AddressableUtils.LoadAsset<string, AssetReference>(this, reference, r => heard.Add("own " + r.Asset), null, own, tryWiderScope: false));
        process.Engine.Step();

        Assert.Single(platform.Loads);
    }

    /// <summary>
    /// A null guid stands for no reference at all, while the other has 32 characters but ends in g.
    /// Both fail inside the call, each with its own error, and only the start of the message is
    /// compared because the source follows it.
    /// </summary>
    [Theory]
    [InlineData(null, "No AssetReference provided [source=")]
    [InlineData("0123456789abcdef0123456789abcdeg", "Invalid AssetReference provided [source=")]
    public void BadReferencesAreRefused(string? guid, string error)
    {
        var answer = AddressableUtils.LoadAsset<string, AssetReference>(this, guid is null ? null : new AssetReference(guid), _ => { }, null, null);

        Assert.Equal(AddressableLoadType.Failed, answer);
        Assert.Contains(process.Log.Errors, e => e.StartsWith(error, StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutTheContentManagerNothingStarts()
    {
        AddressableUtilsInternal.ManagerSource = () => null;

        Assert.Equal(AddressableLoadType.Failed, Load(new AssetReference(Guid), null, "x"));
        Assert.Contains(process.Log.Errors, e => e.StartsWith("No AssetBundleManager Available [source=", StringComparison.Ordinal));
    }

    [Fact]
    public void SpriteOfAnAtlasIsRefusedByLoadAsset()
    {
        // Guid and name are both filled in, so the refusal comes from the kind of reference;
        // sprites in an atlas go through LoadSprite instead.
        var answer = AddressableUtils.LoadAsset<Zorvikar.Engine.Ui.Graphics.Sprite, AssetReferenceAtlasedSprite>(this, new AssetReferenceAtlasedSprite(Guid, "a"), _ => { }, null, null);

        Assert.Equal(AddressableLoadType.Failed, answer);
    }

    [Fact]
    public void SpriteWithoutANameIsRefusedAlone()
    {
        Assert.Equal(AddressableLoadType.Failed, AddressableUtils.LoadSprite(this, new AssetReferenceAtlasedSprite(Guid, string.Empty), _ => { }, null, null));
        Assert.Contains(process.Log.Errors, e => e.StartsWith("AssetReferenceAtlasedSprite provided is not valid", StringComparison.Ordinal));
    }

    /// <summary>
    /// The button already shows barracks. Asking for barracks opens no platform handle, while farm
    /// opens one that the test never completes, so the old sprite stays in both cases.
    /// </summary>
    [Theory]
    [InlineData("barracks", false)]
    [InlineData("farm", true)]
    public void AButtonAlreadyShowingTheIconLoadsNothing(string asked, bool loads)
    {
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        var sprite = SpriteAtlas.CreateGenerated(process.Engine.Backend, "icons", PlaceholderFamily.Icon, 16).GetSprite("barracks");
        button.SetIcon(sprite, new AssetReferenceAtlasedSprite(Guid, "barracks"));
        var tracker = AddressableUtils.GetSpriteTracker(new AssetTrackerSet("panel", isGlobal: false), true);

        var loaded = AddressableUtils.LoadSprite(this, new AssetReferenceAtlasedSprite(Guid, asked), button, tracker);
        process.Engine.StepFrames(2);

        // A fresh query answers CachedLoad too; only the started platform load tells the two apart.
        Assert.Equal(AddressableLoadType.CachedLoad, loaded);
        Assert.Equal(loads, platform.Handles.Count > 0);
        Assert.Same(sprite, button.icon!.Sprite);
    }

    [Fact]
    public void DestroyedOwnerFailsValidationSilently()
    {
        var owner = new SceneObject("Panel").AddComponent<Owner>();
        EngineObject.DestroyImmediate(owner.SceneObject);

        // The reference is well formed, so only the destroyed owner can make validation fail, and
        // it does so without logging an error.
        Assert.False(AddressableUtils.StandardAssetReferenceValidation(owner, new AssetReference(Guid), null));
        Assert.Empty(process.Log.Errors);
    }

    [Fact]
    public void MissingSuccessCallbackIsTheCallersMistake() =>
        Assert.StartsWith("resourceFound function was null", Assert.Throws<NullReferenceException>(() => AddressableUtils.LoadAsset<string, AssetReference>(this, new AssetReference(Guid), null!, null, null)).Message);

    /// <summary>
    /// Leaves the scope at its default and writes either "name asset result" or "name failed error"
    /// to the list, so a single entry shows who was called and how.
    /// </summary>
    private AddressableLoadType Load(AssetReference reference, IAssetTracker<string, AssetReference>? tracker, string name) =>
        AddressableUtils.LoadAsset<string, AssetReference>(this, reference, r => heard.Add($"{name} {r.Asset} {r.Result}"), e => heard.Add($"{name} failed {e.Error}"), tracker);

    public override string ToString() => "front test";

    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// Records each answer with its index, the reference's position in the array, as in "0 held
    /// CachedLoad".
    /// </summary>
    private sealed class Query(AssetReference[] references, List<string> heard) : IAssetReferenceQuery<string, AssetReference>
    {
        public int ReferenceCount => references.Length;

        public AssetReference GetAssetReference(int index) => references[index];

        public void OnAssetFound(AddressableResultI<string, AssetReference> result) => heard.Add($"{result.Index} {result.Asset} {result.Result}");

        public void OnAssetNotFound(AddressableErrorI<AssetReference> error) => heard.Add($"{error.Index} failed {error.Error}");
    }
}

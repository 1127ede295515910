/*
 * Drives the load routines step by step, from choosing the keys to telling the listeners, against
 * a platform whose handles the tests complete by hand. The usual path is to build parameters with
 * Params, start a routine on Cadencer, step once so that it waits on a handle, complete or
 * invalidate that handle, and step again so that the routine notices. What listeners were told
 * ends up in heard, while the tracker and the handles show what was kept or released. The platform
 * and manager source are static and are set again for each test.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class LoadPipelineTests : IDisposable
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlatform platform = new();
    private readonly LogCapture log = LogCapture.Start();
    /// <summary>
    /// Filled by the callbacks made in Params, in the order they are called; failures carry the
    /// prefix "failed: ".
    /// </summary>
    private readonly List<string> heard = [];

    public LoadPipelineTests()
    {
        AddressableUtilsInternal.Platform = platform;
        // There is no content manager by default, so a test whose load selects by keys must set a
        // source before it starts the routine.
        AddressableUtilsInternal.ManagerSource = () => null;
    }

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void WithoutCollectionsEveryLoadIsSimple()
    {
        var keys = AddressableUtilsInternal.SelectAssetKeysGetter(new FakeBundleManager(), "winter", new AssetReference(Guid));

        // A null season with quality None is the pair that marks a load as simple: by the
        // reference alone, with no key list.
        Assert.Equal(new AssetKeysInfo(null, AssetBundleQualityType.None), keys);
        Assert.True(AddressableUtilsInternal.IsSimpleLoad(keys));
    }

    [Theory]
    [InlineData(AssetBundleQualityType.Default, "HD")]
    [InlineData(AssetBundleQualityType.UI, "MD")]
    [InlineData(AssetBundleQualityType.None, null)]
    public void QualityTypeChoosesTheLabel(AssetBundleQualityType type, string? label) =>
        Assert.Equal(label, AddressableUtilsInternal.GetQualityLabel(Params(new AssetKeysInfo(null, type)), new FakeBundleManager()));

    [Theory]
    [InlineData("winter", "winter")]
    [InlineData("spring", "default")]
    [InlineData("", "default")]
    public void SeasonAssetWithoutTheSeasonsVersionTakesDefault(string season, string expected)
    {
        var manager = ManagerWithCollections();

        var keys = AddressableUtilsInternal.SelectAssetKeysGetter(manager, season, new AssetReference(Guid));

        Assert.Equal(new AssetKeysInfo(expected, AssetBundleQualityType.Default), keys);
    }

    [Fact]
    public void AssetTheCollectionsDoNotListTakesNoKeys()
    {
        // This guid is in neither collection, so it gets no keys even though the manager has
        // collections.
        var keys = AddressableUtilsInternal.SelectAssetKeysGetter(ManagerWithCollections(), "winter", new AssetReference("ffffffffffffffffffffffffffffffff"));

        Assert.True(AddressableUtilsInternal.IsSimpleLoad(keys));
    }

    [Fact]
    public void KeyListIsPrimaryKeyQualityAndSeason()
    {
        // The primary key comes from the location, the quality label from the manager and the
        // season from the chosen keys, in that order.
        var keys = AddressableUtilsInternal.GenerateStandardAssetKeys(Params(new AssetKeysInfo("winter", AssetBundleQualityType.Default)), [Location("banner")], new FakeBundleManager());

        Assert.Equal(["banner", "HD", "winter"], keys);
    }

    [Fact]
    public void OwnOperationAlreadyCompleteIsReportedAtOnceWithoutAHandle()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var reference = new AssetReference(Guid);
        // The reference already has a finished operation of its own, so the routine uses its
        // result and starts no platform load.
        platform.OwnOperations[reference.RuntimeKey] = FakeLoadHandle.Loaded("ready");
        var loadParams = Params(default, tracker, reference);

        Run(AddressableUtilsInternal.LoadAssetReferenceEnumerator(loadParams));

        Assert.Equal(["ready FullLoad"], heard);
        Assert.Empty(platform.Loads);
        Assert.True(tracker.TryGetAsset(reference, out _));
        // Passes when there is no loading data or when it has no handle. The operation belongs to
        // the reference, so the tracker must not hold it and release it later.
        Assert.False(tracker.TryGetAssetLoadingData(reference, out var data) && data.AssetHandle is not null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OwnOperationThatGoesAwayWhileWaitedOn(bool assetHeld)
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var reference = new AssetReference(Guid);
        var own = new FakeLoadHandle();
        platform.OwnOperations[reference.RuntimeKey] = own;
        var loadParams = Params(default, tracker, reference);
        Cadencer.Start(AddressableUtilsInternal.LoadAssetReferenceEnumerator(loadParams));
        // One step leaves the routine waiting on the reference's own operation.
        engine.Step();

        if (assetHeld)
        {
            tracker.CacheAsset(reference, "held");
        }

        own.Invalidate();
        engine.Step();

        // When the operation goes away, the routine looks in the tracker. With an asset there it
        // reports "held" as a full load; without one it reports a failure.
        Assert.Equal(assetHeld ? ["held FullLoad"] : ["failed: Failed to load asset from handle [source=test, status=Failed]"], heard);
    }

    [Fact]
    public void RequestDestroyedDuringANewLoadReleasesTheHandleSilently()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var loadParams = Params(default, tracker);
        Cadencer.Start(AddressableUtilsInternal.LoadAssetReferenceEnumerator(loadParams));
        engine.Step();

        // The request goes away before the load ends, so nobody is left to take the result. The
        // routine must still release the handle once, or the asset would stay loaded, and it tells
        // no listener and logs no error.
        loadParams.request.Destroy();
        platform.Handles[0].Complete("late");
        engine.Step();

        Assert.Equal(1, platform.Handles[0].Releases);
        Assert.Empty(heard);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void NewLoadIsRecordedAndReported()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var loadParams = Params(default, tracker);
        tracker.CacheAssetRequest(loadParams.reference, loadParams.request);
        Cadencer.Start(AddressableUtilsInternal.LoadAssetReferenceEnumerator(loadParams));
        engine.Step();
        // The handle is in the tracker while the load is still running, so other code can find it
        // before there is an asset.
        Assert.True(tracker.TryGetHandle(loadParams.reference, out _));

        platform.Handles[0].Complete("loaded");
        engine.Step();

        Assert.Equal(["loaded FullLoad"], heard);
        Assert.True(tracker.TryGetAsset(loadParams.reference, out _));
    }

    [Fact]
    public void FailedAssetLeavesTheTrackerAndItsHandleIsReleased()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var loadParams = Params(default, tracker);
        tracker.CacheAssetRequest(loadParams.reference, loadParams.request);
        Cadencer.Start(AddressableUtilsInternal.LoadAssetReferenceEnumerator(loadParams));
        engine.Step();

        // A done handle with a null result has status Failed.
        platform.Handles[0].Complete(null);
        engine.Step();

        // The handle is released once and also leaves the tracker, so a later ReleaseAll does not
        // release it again.
        Assert.Equal(1, platform.Handles[0].Releases);
        Assert.False(tracker.TryGetHandle(loadParams.reference, out _));
        Assert.Single(heard, h => h.StartsWith("failed: Failed to load asset from handle", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoAssetsOfAKeyListAreBothReportedAndTheTrackerKeepsTheSecond()
    {
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        platform.Locations = [Location("banner")];
        var tracker = new AssetTracker<string, AssetReference>(null);
        var loadParams = Params(new AssetKeysInfo("winter", AssetBundleQualityType.Default), tracker);
        Cadencer.Start(AddressableUtilsInternal.LoadAssetLocation(loadParams));
        engine.Step();

        // The last handle is the key load. The location look-up came before it and added a handle
        // of its own, so index 0 would be the wrong one.
        platform.Handles[^1].Complete(new List<object> { "first", "second" });
        engine.Step();

        Assert.Equal(["banner", "HD", "winter"], platform.KeyLoads.Single());
        // The listeners hear one answer, the first asset, because a request answers once. The
        // tracker's entry is overwritten by each asset in turn and so ends with "second", and the
        // surplus is logged as a warning.
        Assert.Equal(["first FullLoad"], heard);
        Assert.True(tracker.TryGetAsset(loadParams.reference, out var kept));
        Assert.Equal("second", kept);
        Assert.Contains(log.Warnings, w => w.StartsWith("Asset count more than 1 [source=test, count=2", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutTheContentManagerTheListenersHearWhy()
    {
        platform.Locations = [Location("banner")];
        var tracker = new AssetTracker<string, AssetReference>(null);
        var loadParams = Params(new AssetKeysInfo("winter", AssetBundleQualityType.Default), tracker);
        tracker.CacheAssetRequest(loadParams.reference, loadParams.request);
        Cadencer.Start(AddressableUtilsInternal.LoadAssetLocation(loadParams));
        engine.Step();
        engine.Step();

        // A location was found, but the keys cannot be built without the manager, so the load
        // fails with this reason and the request leaves the tracker.
        Assert.Equal(["failed: No AssetBundleManager Available [source=test]"], heard);
        Assert.False(tracker.TryGetAssetRequest(loadParams.reference, out _));
    }

    [Fact]
    public void NoLocationFailsTheRequest()
    {
        // The platform's location list is empty by default, so the routine fails before any key
        // load and names the guid in its message.
        var loadParams = Params(new AssetKeysInfo("winter", AssetBundleQualityType.Default));
        Cadencer.Start(AddressableUtilsInternal.LoadAssetLocation(loadParams));
        engine.Step();

        Assert.Equal([$"failed: Operation found no locations [source=test, GUID={Guid}]"], heard);
    }

    [Fact]
    public void SpriteInTwoAtlasesIsReportedOnceAndTheTrackerKeepsTheSecond()
    {
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        platform.Locations = [Location("icons")];
        var tracker = new SpriteTracker(null);
        var reference = new AssetReferenceAtlasedSprite(Guid, "barracks");
        var sprites = new List<string>();
        // Both atlases hold a sprite called "barracks", so the texture name is recorded to tell
        // which atlas the sprite came from.
        var request = new AssetRequest<Sprite, AssetReferenceAtlasedSprite>(r => sprites.Add(r.Asset!.Texture.Name), null);
        var loadParams = new AddressableAssetParams<Sprite, AssetReferenceAtlasedSprite>("test", reference, default, false, 1, request, tracker);
        var first = SpriteAtlas.CreateGenerated(engine.Backend, "first", PlaceholderFamily.Icon, 16);
        var second = SpriteAtlas.CreateGenerated(engine.Backend, "second", PlaceholderFamily.Icon, 16);
        Cadencer.Start(AddressableUtilsInternal.LoadSpriteAtlasLocation(loadParams));
        engine.Step();

        platform.Handles[^1].Complete(new List<object> { first, second });
        engine.Step();

        // As with plain assets, the listener gets the sprite of the first atlas only, while the
        // tracker keeps the one written last.
        Assert.Equal(["first 0"], sprites);
        Assert.True(tracker.TryGetAsset(reference, out var kept));
        Assert.Equal("second 0", kept!.Texture.Name);
    }

    [Fact]
    public void ReleasedTrackerOfAFinishedFailedLoadLosesNoHandle()
    {
        var tracker = new AssetTracker<string, AssetReference>(null);
        var loadParams = Params(new AssetKeysInfo("winter", AssetBundleQualityType.Default), tracker);
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        platform.Locations = [Location("banner")];
        Cadencer.Start(AddressableUtilsInternal.LoadAssetLocation(loadParams));
        engine.Step();
        // An empty list is not null, so the handle counts as succeeded although it brings no
        // asset.
        platform.Handles[^1].Complete(new List<object>());
        engine.Step();

        tracker.ReleaseAll();

        // The fake counts each Release call, so exactly 1 shows that the handle was neither leaked
        // nor released a second time by ReleaseAll.
        Assert.Equal(1, platform.Handles[^1].Releases);
    }

    /// <summary>
    /// The request is passed along but not cached in the tracker; a test that needs it there calls
    /// CacheAssetRequest before starting the routine.
    /// </summary>
    private AddressableAssetParams<string, AssetReference> Params(AssetKeysInfo keys, IAssetTracker<string, AssetReference>? tracker = null, AssetReference? reference = null)
    {
        var request = new AssetRequest<string, AssetReference>(r => heard.Add($"{r.Asset} {r.Result}"), e => heard.Add("failed: " + e.Error));
        return new AddressableAssetParams<string, AssetReference>("test", reference ?? new AssetReference(Guid), keys, false, 1, request, tracker);
    }

    /// <summary>
    /// A single step is enough only for a load whose operation is already complete; tests with a
    /// pending handle start and step by themselves.
    /// </summary>
    private void Run(System.Collections.IEnumerator routine)
    {
        Cadencer.Start(routine);
        engine.Step();
    }

    /// <summary>
    /// Parses a catalogue of one entry to get a location with the given primary key. In this raw
    /// string double braces insert values and single braces are part of the JSON.
    /// </summary>
    private static AssetLocation Location(string key) =>
        AssetCatalog.Parse($$"""{ "entries": [ { "guid": "{{Guid}}", "type": "text", "key": "{{key}}", "path": "{{key}}.txt" } ] }""", "test").Locations[0];

    /// <summary>
    /// Lists the shared guid as the SD quality and the "default" season, with one sibling each for
    /// "HD" and "winter". A reference carries the shared guid, and the season look-up goes from it
    /// to its file and then to that file's versions.
    /// </summary>
    private static FakeBundleManager ManagerWithCollections()
    {
        var quality = new QualityAssetCollection();
        var entry = new QualityAssetEntry { name = "banners", type = AssetBundleQualityType.Default };
        var file = new QualityAssetFile("banner");
        file.qualities.Add(new QualityAssetData(Guid, "banner_sd", "SD"));
        file.qualities.Add(new QualityAssetData("1123456789abcdef0123456789abcdef", "banner_hd", "HD"));
        entry.assets.Add(file);
        quality.entries.Add(entry);
        var seasonal = new SeasonalAssetCollection();
        var seasonEntry = new SeasonalAssetEntry { name = "banners" };
        var seasonFile = new SeasonalAssetFile("banner");
        seasonFile.seasonVersions.Add(new SeasonalAssetData(Guid, "banner", "default"));
        seasonFile.seasonVersions.Add(new SeasonalAssetData("2223456789abcdef0123456789abcdef", "banner_winter", "winter"));
        seasonEntry.files.Add(seasonFile);
        seasonal.entries.Add(seasonEntry);
        return new FakeBundleManager { QualityCollection = quality, SeasonalCollection = seasonal };
    }
}

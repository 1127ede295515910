/*
 * Checks that preloading asks the platform for each needed asset once and keeps the results in the
 * tracker set it was given. The constructor puts a fake platform with one atlas location into the
 * static loading fields. Each test then preloads for an owner component, steps the engine two
 * frames so that queued loads can start, and counts what the platform was asked for.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class PreloadTests : IDisposable
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly FakePlatform platform = new();

    public PreloadTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        // Parses a catalogue of one generated atlas and takes its only location, under the same
        // guid that the sprites refer to.
        platform.Locations = [AssetCatalog.Parse($$"""{ "entries": [ { "guid": "{{Guid}}", "type": "sprite atlas", "key": "icons", "generated": { "family": "icon" } } ] }""", "test").Locations[0]];
    }

    public void Dispose()
    {
        process.Dispose();
    }

    [Fact]
    public void SameAtlasedSpriteTwiceGivesOneLoad()
    {
        var owner = new SceneObject("List").AddComponent<Owner>();
        var set = new AssetTrackerSet(owner, isGlobal: false);

        // Two separate items name the same sprite and the third is null; the null is skipped and
        // the pair leads to one load.
        AddressablePreloadUtils.TryPreloadObjectSprites(owner, set, [MakeItem("barracks", true), MakeItem("barracks", true), null]);
        process.Engine.StepFrames(2);

        Assert.Single(platform.KeyLoads);
        Assert.Equal(1, set.Count);
    }

    [Fact]
    public void PlainSpritesAndEmptyListsPreloadNothingAndSayNothing()
    {
        var owner = new SceneObject("List").AddComponent<Owner>();

        AddressablePreloadUtils.TryPreloadObjectSprites<Item>(owner, null, null);
        // With atlas false the sprite is passed over, although its guid is well formed.
        AddressablePreloadUtils.TryPreloadObjectSprites(owner, null, [MakeItem("banner", false)]);
        process.Engine.StepFrames(2);

        Assert.Empty(platform.KeyLoads);
        Assert.Empty(process.Log.Warnings);
        Assert.Empty(process.Log.Errors);
    }

    [Fact]
    public void PreloadedAssetsLandInTheSetsTrackerOfEngineObjects()
    {
        var owner = new SceneObject("Panel").AddComponent<Owner>();
        var set = new AssetTrackerSet(owner, isGlobal: false);
        platform.Immediate = key => "asset " + key;

        // Both references share a guid and differ only in the second argument, yet they count as
        // two loads and two tracked assets.
        AddressableUtils.PreloadAssets(owner, set, [new AssetReference(Guid, "a"), new AssetReference(Guid, "b")]);
        process.Engine.StepFrames(2);

        Assert.Equal(2, platform.Loads.Count);
        Assert.Equal(2, set.GetTracker<IAssetTracker<object, AssetReference>>()!.Count);
    }

    private static Item MakeItem(string name, bool atlas) => new(new SpriteRefClient { name = name, guid = Guid, atlas = atlas });

    private sealed class Owner : Component
    {
    }

    private sealed class Item(SpriteRefClient sprite) : ISingleSpriteAsset
    {
        public SpriteRefClient? GetSprite() => sprite;
    }
}

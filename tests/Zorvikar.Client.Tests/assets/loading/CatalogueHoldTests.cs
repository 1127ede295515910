/*
 * Runs sprite loads through the engine's own asset system inside a started client process, with
 * only the bundle manager faked. The constructor swaps in the fake and creates a stepped action
 * queue; each test then starts its loads, steps frames until they are delivered, and checks names,
 * answers or reference counts. Atlases are found by catalogue key and Single demands exactly one
 * match, so the tests depend on those keys staying unique in the catalogue.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Loading;

/// <summary>The front and trackers over the engine's asset layer and the shipped catalogue.</summary>
public sealed class CatalogueHoldTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the process is already up when
    /// the manager source is replaced and the queue is created.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();

    public CatalogueHoldTests()
    {
        // The fake has no quality or season collections, so references get no extra keys and load
        // simply.
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
    }

    public void Dispose()
    {
        process.Dispose();
    }

    [Fact]
    public void WhenTheSceneLetsGoTheAtlasCountFallsBackToTheGlobalHold()
    {
        var assets = AssetSystem.For(process.Engine.Engine);
        var atlas = assets.Catalog.Locate("icons").Single();
        var reference = new AssetReferenceAtlasedSprite(atlas.Guid, "hall_of_hunters");
        var global = AddressableUtils.GetGlobalAssetTrackers()!;
        var scene = new AssetTrackerSet("City", isGlobal: false);
        var shown = new List<string>();

        // The scene and the global set each start their own load of the sprite, as two owners do.
        Load(reference, AddressableUtils.GetSpriteTracker(scene, true)!, shown);
        Load(reference, AddressableUtils.GetSpriteTracker(global, true)!, shown);
        process.Engine.StepFrames(3);

        // All is true for an empty list, so the count of 2 below is what proves that both loads
        // answered. The log messages become the failure text.
        Assert.True(shown.All(s => s == "hall_of_hunters"), string.Join("\n", process.Engine.Logs.Select(l => l.Message)));
        Assert.Equal(2, shown.Count);
        Assert.Equal(2, assets.ReferenceCount(atlas));

        // Cleaning up the scene's set gives back its hold, so the atlas count falls from 2 to 1.
        // The atlas stays loaded because the global set still holds it.
        AddressableUtils.CleanupAssetTrackerSet(scene);
        process.Engine.StepFrames(2);

        Assert.Equal(1, assets.ReferenceCount(atlas));
        Assert.Equal(1, assets.LoadedCount);
    }

    [Fact]
    public void FrontLoadsAPlaceholderSpriteFromTheShippedAtlas()
    {
        var atlas = AssetSystem.For(process.Engine.Engine).Catalog.Locate("portraits").Single();
        var own = AddressableUtils.GetSpriteTracker(new AssetTrackerSet("panel", isGlobal: false), true);
        Sprite? loaded = null;

        var answer = AddressableUtils.LoadSprite(this, new AssetReferenceAtlasedSprite(atlas.Guid, "commander_vasha"), r => loaded = r.Asset, null, own);
        process.Engine.StepFrames(3);

        Assert.Equal(AddressableLoadType.FullLoad, answer);
        Assert.Equal("commander_vasha", loaded!.Name);
    }

    [Fact]
    public void AButtonShowsTheFallbackOfAMissingAtlasAndAskingForItAgainLoadsNothing()
    {
        var icons = AssetSystem.For(process.Engine.Engine).Catalog.Locate("icons").Single().Guid;
        var own = AddressableUtils.GetSpriteTracker(new AssetTrackerSet("panel", isGlobal: false), true);
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        var fallback = new AssetReferenceAtlasedSprite(icons, "barracks");

        // No atlas has this guid, so the load fails and the fallback sprite is put on the button
        // instead.
        AddressableUtils.LoadSprite(this, new AssetReferenceAtlasedSprite("ffffffffffffffffffffffffffffffff", "lost"), fallback, button, own);
        process.Engine.StepFrames(4);

        Assert.Equal("barracks", button.icon!.Sprite!.Name);
        Assert.True(button.HasIcon(icons, "barracks"));
        // The button already shows the fallback and the tracker holds it, so the same request is
        // answered from the cache instead of starting a load.
        Assert.Equal(AddressableLoadType.CachedLoad, AddressableUtils.LoadSprite(this, fallback, button, own));
    }

    /// <summary>
    /// Starts the load routine directly instead of going through LoadSprite, so each tracker gets a
    /// load of its own. A failure is added to the list as "failed ..." and so breaks the name check
    /// in the caller.
    /// </summary>
    private static void Load(AssetReferenceAtlasedSprite reference, ISpriteTracker tracker, List<string> shown)
    {
        var request = new AssetRequest<Sprite, AssetReferenceAtlasedSprite>(r => shown.Add(r.Asset!.Name), e => shown.Add("failed " + e.Error));
        tracker.CacheAssetRequest(reference, request);
        var loadParams = new AddressableAssetParams<Sprite, AssetReferenceAtlasedSprite>("test", reference, new AssetKeysInfo(null, AssetBundleQualityType.None), false, 1, request, tracker);
        Zorvikar.Client.Framework.Nodes.Cadencer.Start(AddressableUtilsInternal.LoadSpriteAtlasLocation(loadParams));
    }
}

/*
 * Exercises the sets that group asset trackers, the controller that registers those sets, and the
 * transition unit that waits for them. Tests put a tracker into a set, feed it fake handles or
 * requests that are left open, and then read the counts. The current scene set, the global set and
 * the shutting-down flag are reached through static members, so tests that change them have to put
 * them back. The later tests step the engine's clock to drive the controller's periodic catalogue
 * check and the restart that follows it.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class TrackerSetTests : IDisposable
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly TestEngine engine;

    public TrackerSetTests()
    {
        engine = TestEngine.Start();
    }

    public void Dispose()
    {
        engine.Dispose();
        // The flag is static and outlives the engine, so it is cleared here too in case a test
        // stops before clearing it itself.
        GameClient.SetShuttingDown(false);
    }

    /// <summary>
    /// IsLoading looks down through all levels of children, while LoadingCount covers the set's own
    /// trackers: one request in the grandchild gives the parent true and 0.
    /// </summary>
    [Fact]
    public void GrandchildLoadingMakesTheParentLoadingWithoutCountingIt()
    {
        var parent = new AssetTrackerSet("panel", isGlobal: false);
        var child = new AssetTrackerSet("sub-panel", isGlobal: false);
        var grandchild = new AssetTrackerSet("row", isGlobal: false);
        parent.AddChild(child);
        child.AddChild(grandchild);

        Loading(grandchild);

        Assert.True(parent.IsLoading);
        Assert.Equal(0, parent.LoadingCount);
        Assert.Equal(1, grandchild.LoadingCount);
    }

    /// <summary>
    /// With a frame action queue present, the set is emptied inside the call but the handles are
    /// let go later, when the queued actions run. Two trackers therefore mean two actions, and the
    /// handle's release count stays 0 until the next engine step.
    /// </summary>
    [Fact]
    public void ReleaseAllForgetsAtOnceAndQueuesOneReleasePerTracker()
    {
        var queue = SteppedFrameActionQueue.Create();
        var set = new AssetTrackerSet("scene", isGlobal: false);
        var handle = FakeLoadHandle.Loaded("asset");
        var assets = new AssetTracker<string, AssetReference>(set.Owner);
        set.AddTracker<IAssetTracker<string, AssetReference>>(assets);
        assets.CacheHandle(new AssetReference(Guid), handle);
        assets.CacheAsset(new AssetReference(Guid), "asset");
        set.AddTracker<ISpriteTracker>(new SpriteTracker(set.Owner));
        // The cast picks the sprite overload for null. A null asset is enough, since this tracker
        // is here to produce a second release action.
        set.GetTracker<ISpriteTracker>()!.CacheAsset(new AssetReferenceAtlasedSprite(Guid, "a"), (Sprite?)null);

        set.ReleaseAll();

        Assert.Equal(0, set.Count);
        Assert.Equal(2, queue.ActionCount);
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(1, Assert.IsType<AssetSetReleaseAction>(queue.GetAction(i)).Priority));
        Assert.Equal(0, handle.Releases);

        engine.Step();
        Assert.Equal(1, handle.Releases);
    }

    /// <summary>
    /// No queue is created here, so the release runs inside ReleaseAll and needs no engine step.
    /// </summary>
    [Fact]
    public void WithoutAQueueReleasesRunAtOnceAndChildrenGoToo()
    {
        var set = new AssetTrackerSet("panel", isGlobal: false);
        var child = new AssetTrackerSet("sub-panel", isGlobal: false);
        set.AddChild(child);
        var handle = FakeLoadHandle.Loaded("asset");
        var tracker = new AssetTracker<string, AssetReference>(null);
        child.AddTracker<IAssetTracker<string, AssetReference>>(tracker);
        tracker.CacheHandle(new AssetReference(Guid), handle);

        set.ReleaseAll();

        Assert.Equal(1, handle.Releases);
        // False shows that the parent had already dropped the child during the release.
        Assert.False(set.RemoveChild(child));
        Assert.Equal(0, child.Count);
    }

    /// <summary>
    /// Trackers are stored by the type argument, so a second one under ISpriteTracker is refused
    /// and the first stays in place.
    /// </summary>
    [Fact]
    public void SecondTrackerOfOneTypeIsRefusedWithAWarning()
    {
        using var log = LogCapture.Start();
        var set = new AssetTrackerSet(null, isGlobal: false);
        var first = new SpriteTracker(null);

        Assert.True(set.AddTracker<ISpriteTracker>(first));
        Assert.False(set.AddTracker<ISpriteTracker>(new SpriteTracker(null)));

        Assert.Same(first, set.GetTracker<ISpriteTracker>());
        Assert.Contains(log.Warnings, w => w.StartsWith("Tracker already exists [storedTracker.Id=", StringComparison.Ordinal));
    }

    [Fact]
    public void SetRaisesLoadCompleteForEveryCachedAsset()
    {
        var set = new AssetTrackerSet(null, isGlobal: false);
        var tracker = new AssetTracker<string, AssetReference>(null);
        set.AddTracker<IAssetTracker<string, AssetReference>>(tracker);
        var raised = 0;
        // The handler sits on the set while the assets are cached on the tracker, so the count
        // also proves that the set passes on its tracker's event.
        set.AssetLoadComplete += () => raised++;

        // The second argument tells the two references apart, although they share one GUID.
        tracker.CacheAsset(new AssetReference(Guid, "a"), "a");
        tracker.CacheAsset(new AssetReference(Guid, "b"), "b");

        Assert.Equal(2, raised);
    }

    [Fact]
    public void ChildIsAddedOnce()
    {
        var set = new AssetTrackerSet(null, isGlobal: false);
        var child = new AssetTrackerSet(null, isGlobal: false);

        Assert.True(set.AddChild(child));
        Assert.False(set.AddChild(child));
    }

    /// <summary>
    /// One open request in either set is enough to hold the unit back. In the second row the scene
    /// has one, so the unit is unfinished and reports 1 both as remaining and as total.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 0)]
    [InlineData(true, false, false, 1)]
    [InlineData(false, true, false, 1)]
    public void ATransitionsAssetsUnitWaitsWhileTheCurrentScenesOrTheGlobalSetLoads(bool sceneLoads, bool globalLoads, bool finished, int loading)
    {
        var scene = new AssetTrackerSet("scene", isGlobal: false);
        AddressableUtils.CurrentSceneTrackerSet = scene;
        if (sceneLoads)
        {
            Loading(scene);
        }

        if (globalLoads)
        {
            Loading(GlobalAssetTrackerSet.Get(true)!.AssetTrackers);
        }

        var unit = new AddressablesLoadingUnit();

        Assert.Equal((finished, loading, loading), (unit.HasFinished(), unit.RemainingLoadingActionsCount(), unit.TotalLoadingActionsCount()));
        // This property is static, so it is cleared to keep the scene set from being seen by later
        // tests.
        AddressableUtils.CurrentSceneTrackerSet = null;
    }

        [Fact]
    public void ControllerRegistersSetsAndRemovesOneRegistrationAtATime()
    {
        var controller = new SceneObject("Addressables").AddComponent<AddressableController>();
        var scene = new AssetTrackerSet("scene", isGlobal: false);
        var global = GlobalAssetTrackerSet.Get(true)!.AssetTrackers;
        controller.AddAssetTracker(scene, isGlobal: false);

        // The set was registered on creation, with the controller present, so the explicit call
        // makes it 2. One removal takes away a single registration and leaves 1.
        Assert.Equal(2, controller.AssetTrackerSets!.Count(s => s == scene));
        Assert.Contains(global, controller.GlobalAssetTrackerSets!);
        controller.RemoveAssetTracker(scene);
        Assert.Single(controller.AssetTrackerSets!, s => s == scene);
    }

    [Fact]
    public void CleanupReleasesSceneSetsAndKeepsThemRegistered()
    {
        var controller = new SceneObject("Addressables").AddComponent<AddressableController>();
        var scene = new AssetTrackerSet("scene", isGlobal: false);
        var global = GlobalAssetTrackerSet.Get(true)!.AssetTrackers;
        Loading(scene);
        Loading(global);

        // Both sets hold one open request before this call. With cleanupGlobal false the scene set
        // is emptied and the global one keeps its request.
        controller.Cleanup(cleanupGlobal: false);

        Assert.Equal(0, scene.Count);
        Assert.Equal(1, global.Count);
        Assert.Contains(scene, controller.AssetTrackerSets!);
    }

    /// <summary>
    /// The first controller stays the instance. One step is run before the check that the second
    /// has destroyed itself.
    /// </summary>
    [Fact]
    public void SecondControllerDestroysItself()
    {
        var first = new SceneObject("A").AddComponent<AddressableController>();
        var second = new SceneObject("B").AddComponent<AddressableController>();
        engine.Step();

        Assert.Same(first, AddressableController.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void GlobalSetIsMadeOnAskingButNotWhileShuttingDown()
    {
        // False only looks the set up, so nothing is made. True makes it on demand, except while
        // the client is shutting down.
        Assert.Null(GlobalAssetTrackerSet.Get(false));
        GameClient.SetShuttingDown(true);
        Assert.Null(GlobalAssetTrackerSet.Get(true));
        GameClient.SetShuttingDown(false);

        var global = GlobalAssetTrackerSet.Get(true)!;

        Assert.Same(global, GlobalAssetTrackerSet.Get(false));
        Assert.Equal(GlobalAssetTrackerSet.NodeName, global.SceneObject.Name);
    }

    /// <summary>
    /// An update found by the check is applied at once in all three cases, but the restart waits
    /// while a blocker returns true or a minigame scene exists. In "city" nothing holds it back, so
    /// it happens during the first three steps.
    /// </summary>
    [Theory]
    [InlineData("held")]
    [InlineData("battle")]
    [InlineData("city")]
    public void CatalogueUpdateRestartsOnlyWhenNothingHoldsItBack(string during)
    {
        var controller = new SceneObject("Addressables").AddComponent<AddressableController>();
        var updater = new Updater(["content"]);
        var restarts = 0;
        var held = during == "held";
        controller.catalogueUpdateCheckRateSecs = 5f;
        controller.CatalogueUpdater = updater;
        controller.Restart = () => restarts++;
        // The lambda reads the local variable when it is called, so setting held to false later
        // lifts the block.
        controller.RestartBlockers.Add(() => held);
        SceneObject? battle = null;
        if (during == "battle")
        {
            battle = new SceneObject("Expedition");
            // The object is inactive before the component is added, and the "battle" case expects
            // it to hold the restart back all the same.
            battle.SetActive(false);
            battle.AddComponent<MinigameScene>();
        }

        // The three steps add up to 5.2 s, past the check rate of 5 s, and the updater counts
        // exactly one update in that time.
        engine.Step(0.1);
        engine.Step(5.0);
        engine.Step(0.1);

        Assert.Equal(1, updater.Updates);
        Assert.Equal(during == "city" ? 1 : 0, restarts);
        Assert.Equal(during != "city", controller.IsRestartPending);

        held = false;
        if (battle is not null)
        {
            EngineObject.DestroyImmediate(battle);
        }

        // A held restart is looked at again after this interval. The final count of 1 means the
        // delayed restart has now run, and that "city" has not restarted a second time.
        engine.Step(AddressableController.RestartRecheckSecs);
        engine.Step(0.1);
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void CheckWithoutUpdatesNeverRestarts()
    {
        var controller = new SceneObject("Addressables").AddComponent<AddressableController>();
        var restarts = 0;
        controller.catalogueUpdateCheckRateSecs = 1f;
        controller.CatalogueUpdater = new Updater([]);
        controller.Restart = () => restarts++;

        // At a rate of 1 s, 3.5 s leaves time for several checks, each of which gets an empty
        // list.
        engine.StepFor(3.5);

        Assert.Equal(0, restarts);
    }

    [Fact]
    public void LocalCatalogueWithoutAContentFolderReportsNoUpdate() =>
        Assert.Empty(new EngineCatalogueUpdater(engine.Engine).CheckForCatalogUpdates());

    /// <summary>
    /// Puts a set into the loading state by caching a request that is never completed. It reuses
    /// the set's tracker if there is one and makes one otherwise.
    /// </summary>
    private static void Loading(AssetTrackerSet set)
    {
        var tracker = set.GetTracker<IAssetTracker<string, AssetReference>>() ?? new AssetTracker<string, AssetReference>(set.Owner);
        set.AddTracker<IAssetTracker<string, AssetReference>>(tracker);
        tracker.CacheAssetRequest(new AssetReference(Guid), new AssetRequest<string, AssetReference>(_ => { }, null));
    }

    /// <summary>Reports its updates at the first check only, as a catalogue does once they are applied.</summary>
    private sealed class Updater(IReadOnlyList<string> updates) : ICatalogueUpdater
    {
        /// <summary>
        /// Counts the applied updates and also switches the check off: once it is above 0,
        /// CheckForCatalogUpdates returns an empty list.
        /// </summary>
        public int Updates { get; private set; }

        public IReadOnlyList<string> CheckForCatalogUpdates() => Updates == 0 ? updates : [];

        public void UpdateCatalogs(IReadOnlyList<string> catalogues) => Updates++;
    }
}

/*
 * Tests when a window that names assets to preload becomes the current panel. The Window helper
 * builds a content panel carrying the given guids, and PreloadingPanel turns each into a preloader
 * when asked. FakePlatform collects a handle for each fetch, and the tests complete these by hand,
 * so they decide when and how a load ends. The constructor installs the fakes in static fields,
 * which must happen before a window is shown.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

/// <summary>A game window held back until the assets its content names have arrived, over a platform the test answers.</summary>
public sealed class WindowAssetLoaderTests : IDisposable
{
    private static readonly string[] Guids = ["0123456789abcdef0123456789abcdef", "fedcba9876543210fedcba9876543210"];

    private readonly GameWindowRig rig = new();
    private readonly FakePlatform platform = new();
    private readonly PanelAssetTrackerManager manager;

    public WindowAssetLoaderTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        manager = new SceneObject("PanelAssetTrackerManager").AddComponent<PanelAssetTrackerManager>();
    }

    public void Dispose()
    {
        // The tracker manager sits on a node this class created itself, so it is removed here,
        // ahead of the rig.
        EngineObject.DestroyImmediate(manager.SceneObject);
        rig.Dispose();
    }

    public static TheoryData<bool> SecondSucceeds => new() { true, false };

    [Theory]
    [MemberData(nameof(SecondSucceeds))]
    public void TwoFetchedAssetsOpenTheWindowOnlyAfterTheSecondHasArrivedOrFailed(bool secondSucceeds)
    {
        var window = Window(Guids);

        ActivityManager.Show(window, false);
        // Two frames pass with no answer from the platform, showing that the window waits and does
        // not just open a frame late.
        rig.Engine.StepFrames(2);
        Assert.False(ActivityManager.IsCurrentPanelActive(window));

        platform.Handles[0].Complete(Blueprint.Create("first", _ => { }));
        rig.Engine.StepFrames(2);
        Assert.False(ActivityManager.IsCurrentPanelActive(window));

        // Completing with null stands for a failed load. It counts as an answer too, so a missing
        // asset cannot keep the window shut.
        platform.Handles[1].Complete(secondSucceeds ? Blueprint.Create("second", _ => { }) : null);
        rig.Engine.StepFrames(2);
        Assert.True(ActivityManager.IsCurrentPanelActive(window));
        Assert.True(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AssetsAlreadyHeldOrNoneNamedOpenTheWindowAtOnce()
    {
        var first = Window(Guids[..1]);
        ActivityManager.Show(first, false);
        platform.Handles[0].Complete(Blueprint.Create("first", _ => { }));
        rig.Engine.StepFrames(2);
        ActivityManager.Close(false);
        rig.Engine.StepFrames(2);

        // No frames run between this call and the check: with the asset already held, the window
        // opens within Show.
        ActivityManager.Show(first, false);
        Assert.True(ActivityManager.IsCurrentPanelActive(first));
        // Still the one handle from the first showing, so the second caused no new fetch.
        Assert.Single(platform.Handles);

        // An empty list of guids leaves nothing to wait for, so this window too is current as soon
        // as Show returns.
        var plain = Window([]);
        ActivityManager.Show(plain, false);
        Assert.True(ActivityManager.IsCurrentPanelActive(plain));
    }

    private ZorvikWindow Window(string[] guids)
    {
        // The guids are set while the blueprint builds its root, so the panel has them before it
        // is wrapped in a window and asked for its preloaders.
        var content = Blueprint.Create("Preloading Panel", root =>
        {
            root.EnsureRectTransform().Stretch();
            root.AddComponent<PreloadingPanel>().Guids = guids;
        });
        var panel = rig.Factory.GetObject<PreloadingPanel>(content, true);
        return rig.Factory.CreateZorvikWindow<PreloadingPanel, ZorvikMainWindow>(panel, ZorvikWindowBlueprints.Standard);
    }

    private sealed class PreloadingPanel : ZorvikContentPanel
    {
        public string[] Guids { get; set; } = [];

        /// <summary>
        /// Builds new preloaders on each call, one per guid, all over the context's shared
        /// trackers. Without guids it returns an empty list, not null.
        /// </summary>
        public override List<IPanelAssetPreloader>? GetPreloadReferences() =>
            [.. Guids.Select(guid => (IPanelAssetPreloader)new BlueprintSceneNodePreloader(new AssetReference(guid), Context.AssetTrackers!))];

        /// <summary>
        /// Left empty because these tests never look at the title.
        /// </summary>
        public override void SetHeader()
        {
        }
    }
}

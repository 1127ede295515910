/*
 * Follows a panel's background sprite from the load request to the Image on the HUD's background
 * layer. The constructor builds the tracker manager, the HUD and the Image that every test
 * inspects, and PanelInWindow gives each test its own window with a panel attached. A test asks
 * the panel for a sprite, runs frames on the rig, then checks the Image and, for overlays, the
 * window's own two background images. A successful load, a failed one and a window destroyed in
 * between are covered.
 */
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Tests.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>
/// The picture a game screen loads behind its window, from the shipped icon atlas through the panel's context, shown
/// on the heads-up display's background layer.
/// </summary>
public sealed class PanelBackgroundPictureTests : IDisposable
{
    /// <summary>
    /// Created by its initialiser, so it exists before the constructor body makes scene objects;
    /// Dispose releases it after those objects are destroyed.
    /// </summary>
    private readonly SpriteMapFixture rig = new();
    private readonly PanelAssetTrackerManager trackers;
    private readonly BaseHud hud;
    private readonly Image picture;

    public PanelBackgroundPictureTests()
    {
        trackers = new SceneObject("PanelAssetTrackerManager").AddComponent<PanelAssetTrackerManager>();
        hud = new SceneObject("Hud").AddComponent<BaseHud>();
        var backgroundNode = UiObjects.Create("Background").SceneObject;
        hud.panelBackground = backgroundNode.AddComponent<PanelBackground>();
        picture = backgroundNode.AddComponent<Image>();
        // Starts disabled and without a sprite, so an enabled picture later can only be the result
        // of a load.
        picture.Enabled = false;
        hud.panelBackground.backgroundImage = picture;
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(hud.SceneObject);
        EngineObject.DestroyImmediate(trackers.SceneObject);
        rig.Dispose();
    }

    public static TheoryData<bool> Overlay => new() { false, true };

    [Theory]
    [MemberData(nameof(Overlay))]
    public void ALoadedPictureIsShownBehindTheWindowAndAnOverlayThenHidesItsOwnBackgrounds(bool overlay)
    {
        var (panel, window) = PanelInWindow(overlay);

        panel.LoadBackgroundSprite(rig.Icon("hall_of_hunters"));

        // Stops at the first frame on which the sprite is present, and fails the test if 60 frames
        // pass without one.
        Assert.True(rig.Engine.StepUntil(() => picture.Sprite != null, maxFrames: 60));
        Assert.Equal("hall_of_hunters", picture.Sprite!.Name);
        Assert.True(picture.Enabled);
        // With overlay false the window is a plain ZorvikWindow, so this block is skipped and only
        // the shared layer is checked.
        if (window is ZorvikOverlayWindow overlayWindow)
        {
            Assert.False(overlayWindow.BackgroundImage!.Enabled);
            Assert.False(overlayWindow.backgroundTintImage!.Enabled);
        }

        Assert.Empty(rig.Log.Warnings);
    }

    [Fact]
    public void APictureThatFailsToLoadChangesNeitherTheLayerNorTheOverlaysBackgrounds()
    {
        var (panel, window) = PanelInWindow(overlay: true);
        var overlayWindow = (ZorvikOverlayWindow)window;

        // No asset of the catalogue has this address, so the load fails.
        panel.LoadBackgroundSprite(new AssetReferenceAtlasedSprite("0123456789abcdef0123456789abcdef", "hall_of_hunters"));
        // A failure gives no change to wait for, so a fixed number of frames runs, equal to the
        // limit a successful load is given above.
        rig.Frames(60);

        Assert.Null(picture.Sprite);
        Assert.False(picture.Enabled);
        Assert.True(overlayWindow.BackgroundImage!.Enabled);
        Assert.True(overlayWindow.backgroundTintImage!.Enabled);
    }

    [Fact]
    public void APictureArrivingAfterItsWindowIsDestroyedIsNotShown()
    {
        var (panel, window) = PanelInWindow(overlay: false);

        panel.LoadBackgroundSprite(rig.Icon("hall_of_hunters"));
        // DestroyImmediate takes effect at once, before the frames below run, so the request
        // outlives its window.
        EngineObject.DestroyImmediate(window.SceneObject);
        rig.Frames(60);

        Assert.Null(picture.Sprite);
        Assert.False(picture.Enabled);
    }

    /// <summary>
    /// Only the overlay variant gets a background and a tint image, which are the ones the tests
    /// expect to be hidden or kept.
    /// </summary>
    private static (PlainPanel Panel, ZorvikWindow Window) PanelInWindow(bool overlay)
    {
        var windowNode = UiObjects.Create("Window").SceneObject;
        ZorvikWindow window;
        if (overlay)
        {
            var overlayWindow = windowNode.AddComponent<ZorvikOverlayWindow>();
            overlayWindow.BackgroundImage = UiObjects.Create<Image>("Window Background", windowNode.Transform);
            overlayWindow.backgroundTintImage = UiObjects.Create<Image>("Window Tint", windowNode.Transform);
            window = overlayWindow;
        }
        else
        {
            window = windowNode.AddComponent<ZorvikWindow>();
        }

        // Set before SetWindow, so the panel is attached to a window that already has its
        // background enabled.
        window.isBackgroundEnabled = true;
        var panel = new SceneObject("panel").AddComponent<PlainPanel>();
        panel.SetWindow(window);
        return (panel, window);
    }
}

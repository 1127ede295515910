/*
 * Tests the HUD buttons that belong to the map views: scan, regions, bookmarks and realms. The
 * constructor sets up a game manager, a canvas, a BaseHud, a WindowFactory and an activity
 * presenter, and places the scan button, whose parent the other buttons are later put under. A
 * test switches the HUD to the world map, steps so that the buttons are up, and clicks twice: the
 * first click must open a window and the second must close it. Small panel and map subclasses at
 * the end record which realm a window was opened on.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

public sealed class HudMapButtonTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly BaseHud hud;
    private readonly WindowFactory factory;
    private readonly HudScanButton scan;

    /// <summary>
    /// The manager is registered with GameClient before the scene is shown for it, and the HUD
    /// exists before the button is instantiated.
    /// </summary>
    public HudMapButtonTests()
    {
        GameClient.SetManager(manager);
        GameScene scene = TestCanvasScene.Show(process.Engine, manager);
        hud = new SceneObject("Hud").AddComponent<BaseHud>();
        factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        // A bare SearchPanel stands for the window's content, so opening the window needs no more
        // than a rect transform and the panel component.
        factory.SetContentBlueprint("SearchPanel", Blueprint.Create("SearchPanel", root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<SearchPanel>();
        }));
        // Needed before the first click, because this presenter is what turns a shown activity
        // into a panel on the canvas.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        scan = HudScanButton.Blueprint.Instantiate<HudScanButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        process.Engine.Step();
    }

    public void Dispose()
    {
        // The manager goes first, while the engine inside the process is still running.
        manager.Dispose();
        process.Dispose();
    }

    [Theory]
    [InlineData(HudState.PlayerBase, false)]
    [InlineData(HudState.WorldMap, true)]
    [InlineData(HudState.RegionView, true)]
    public void TheMapButtonsShowEverywhereButTheCity(HudState view, bool shown)
    {
        // Starting from the world map makes the PlayerBase case a real change from shown to
        // hidden.
        hud.SetHudDisplayState(HudState.WorldMap);
        hud.SetHudDisplayState(view);

        Assert.Equal(shown, scan.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSearchButtonOpensTheSearchAndAgainGoesBack()
    {
        hud.SetHudDisplayState(HudState.WorldMap);
        process.Engine.Step();

        process.Engine.Click(scan);
        // Reading the value fails the test if the click opened no window. An initCount of 1 shows
        // that the panel was initialised once for this opening.
        var search = factory.GetSearchWindow()!.Value;
        Assert.Equal(1, ((SearchPanel)search.contentPanel).initCount);
        Assert.True(ActivityManager.IsCurrentPanelActive(search.window));

        // The same button goes back when its window is already on top, which leaves no activity at
        // all.
        process.Engine.Click(scan);

        Assert.False(ActivityManager.HasActivity());
    }

    [Theory]
    [InlineData("RegionMapPanel")]
    [InlineData("BookmarkPanel")]
    public void TheRegionAndBookmarkButtonsOpenTheirWindowOnTheRealmBeingViewedAndAgainGoBack(string content)
    {
        // The map has to exist before the click, as the button takes the realm and its subtype
        // from the map being viewed.
        new SceneObject("World Map").AddComponent<ViewingMap>();
        factory.SetContentBlueprint("RegionMapPanel", Blueprint.Create("RegionMapPanel", root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<ShownRegionMap>();
        }));
        factory.SetContentBlueprint("BookmarkPanel", Blueprint.Create("BookmarkPanel", root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<ShownBookmarks>();
        }));
        // Both buttons are handled as HudMapButton from here on, so the two cases share the rest
        // of the test. The scan button's parent is the canvas object.
        HudMapButton button = content == "RegionMapPanel"
            ? HudRegionsButton.Blueprint.Instantiate<HudRegionsButton>(scan.Transform.Parent!.SceneObject, BlueprintPlacement.Normalised2D)
            : HudBookmarkButton.Blueprint.Instantiate<HudBookmarkButton>(scan.Transform.Parent!.SceneObject, BlueprintPlacement.Normalised2D);
        hud.SetHudDisplayState(HudState.WorldMap);
        process.Engine.Step();

        process.Engine.Click(button);
        ZorvikWindow window = (content == "RegionMapPanel" ? factory.GetRegionMapPanel() : factory.GetBookmarkWindow())!;
        // The content panel is one of the recording subclasses below. Comparing the pair proves
        // that both the realm and its subtype reached Init.
        Assert.Equal((ViewingMap.Realm, ViewingMap.Subtype), ((IShownRealm)window.GetContentPanel()!).Shown);
        Assert.True(ActivityManager.IsCurrentPanelActive(window));

        process.Engine.Click(button);
        // Gives the window 60 frames to finish closing before the activities are checked.
        process.Engine.StepFrames(60);

        Assert.False(ActivityManager.HasActivity());
    }

    [Fact]
    public void TheRealmsButtonTogglesTheWorldMapsRealmList()
    {
        new SceneObject("World Map").AddComponent<ViewingMap>();
        // Registers the realm windows with this factory, which must happen before the click that
        // opens the list.
        RealmWindows.Register(factory);
        var realms = HudRealmsButton.Blueprint.Instantiate<HudRealmsButton>(scan.Transform.Parent!.SceneObject, BlueprintPlacement.Normalised2D);
        hud.SetHudDisplayState(HudState.WorldMap);
        process.Engine.Step();

        process.Engine.Click(realms);
        Assert.IsType<RealmViewPanel>(ActivityUtils.GetActivePanel());

        process.Engine.Click(realms);
        process.Engine.StepFrames(60);

        Assert.False(ActivityManager.HasActivity());
    }

    /// <summary>
    /// Lets the test read the recorded realm from either panel without knowing which one it has.
    /// Shown is null until Init has been called, so a window that was never initialised fails the
    /// comparison.
    /// </summary>
    private interface IShownRealm
    {
        (long Realm, string? Subtype)? Shown { get; }
    }

    /// <summary>
    /// A map that reports a fixed realm and subtype, so the expected values are known without
    /// loading a world.
    /// </summary>
    private sealed class ViewingMap : CoreWorldMapController
    {
        public const long Realm = 7;
        public const string Subtype = "frontier";

        public override long GetViewingRealm() => Realm;

        public override string? GetViewingRealmSubtype() => Subtype;

        protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
    }

    /// <summary>
    /// Its Init replaces the inherited one without calling it, so the panel records its arguments
    /// and builds no region map.
    /// </summary>
    private sealed class ShownRegionMap : RegionMapPanel, IShownRealm
    {
        public (long Realm, string? Subtype)? Shown { get; private set; }

        public override void Init(long realm, string? realmSubtype) => Shown = (realm, realmSubtype);
    }

    /// <summary>
    /// Records in the same way for the bookmark window: the inherited Init doesn't run, and no
    /// bookmarks are needed.
    /// </summary>
    private sealed class ShownBookmarks : BookmarkPanel, IShownRealm
    {
        public (long Realm, string? Subtype)? Shown { get; private set; }

        public override void Init(long realm, string? realmSubtype) => Shown = (realm, realmSubtype);
    }
}

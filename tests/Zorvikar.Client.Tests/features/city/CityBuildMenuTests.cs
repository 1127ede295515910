/*
 * Follows a click on the HUD's build button through to the content panel of the build window. The
 * constructor logs a player in, shows the canvas scene, adds the HUD and a window factory,
 * registers the city's windows with that factory and swaps the real build panel for ShownBuild.
 * ShownBuild records the arguments it is given, and the tests read them back from the window the
 * factory holds. One further test uses a factory without the registration to show what happens
 * when the entry is missing.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.CityView;

/// <summary>The HUD's build button reaches the build window through the city's build menu, which the city gives the window factory.</summary>
public sealed class CityBuildMenuTests : IDisposable
{
    /// <summary>
    /// The tests repeat these numbers: home city 11 is the expected city, and farm 21 at (7, 9)
    /// supplies the expected tile when it is selected.
    /// </summary>
    private const string Snapshot = """
        {"type": "player", "subtype": "player", "uid": 1, "name": "Builder", "realm": 5, "home_realm": 5,
         "cities": [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 20, "height": 20, "structures": [
           {"subtype": "farm", "uid": 21, "level": 1, "x": 7, "y": 9, "width": 2, "height": 2}]}]}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly Zorvikar.Client.Data.Model.Players.Player player;
    private readonly WindowFactory factory;
    private readonly HudBuildButton button;

    public CityBuildMenuTests()
    {
        player = world.Login(Snapshot);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        new SceneObject("Hud").AddComponent<BaseHud>();
        factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        CityWindows.Register(factory);
        // Stands in for the real panel under the same content name, so the window is opened in the
        // normal way but its content is a recorder that the tests can inspect.
        factory.SetContentBlueprint("BuildStructurePanel", Blueprint.Create("BuildStructurePanel", root =>
        {
            root.EnsureRectTransform();
            root.AddComponent<ShownBuild>();
        }));
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        button = HudBuildButton.Blueprint.Instantiate<HudBuildButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        // Runs one frame after the button is instantiated, before a test clicks it.
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 7, 9)]
    public void TheBuildButtonOpensTheBuildWindowOfTheHomeOnTheSelectedTileElseTheFirst(bool tileSelected, int x, int y)
    {
        // The farm is spawned and selected through a real selection controller, so the menu has to
        // find the tile from the current selection. With nothing selected the expected tile is (0,
        // 0).
        if (tileSelected)
        {
            Structure farm = player.GetHome()!.GetStructureByUid(21)!;
            StructureInstance shownFarm = new SceneObject("Structures").AddComponent<StructureController>().Spawn(farm);
            new SceneObject("Selection").AddComponent<CityTileSelectionController>().SelectStructure(shownFarm);
        }

        engine.Click(button);

        ZorvikWindow window = factory.GetBuildStructureWindow()!;
        var shown = (ShownBuild)window.GetContentPanel()!;
        // The structure is null because the button asks for the menu in general. The shortcut test
        // covers opening it on a given structure.
        Assert.Equal((11L, x, y, (string?)null), (shown.City!.GetUniqueId(), shown.X, shown.Y, shown.Structure?.subtype));
        Assert.True(ActivityManager.IsCurrentPanelActive(window));
        Assert.Equal("Build", window.headerText?.Text);
    }

    [Fact]
    public void AShortcutThatAsksForAStructureOpensTheBuildWindowOnIt()
    {
        var farm = new StructureMold { subtype = "farm" };

        BaseHud.Instance!.OpenBuildMenu(farm);

        // Compares references, so the mold has to reach the panel as the same object and not as an
        // equal copy.
        Assert.Same(farm, ((ShownBuild)factory.GetBuildStructureWindow()!.GetContentPanel()!).Structure);
    }

    [Fact]
    public void WithoutTheCitysEntryTheHudOpensNothingAndSaysWhatIsMissing()
    {
        // CityWindows.Register isn't called on this factory, so it has no IBuildMenu entry. The
        // lookup then returns null and logs an error instead of throwing.
        var bare = new SceneObject("Bare Factory").AddComponent<WindowFactory>();

        Assert.Null(bare.GetEntry<IBuildMenu>());
        Assert.Contains("No feature gave the window factory an entry for IBuildMenu", world.Log.Errors);
    }

    /// <summary>
    /// Keeps the arguments of the latest ShowBuildPanel call. Until that call City and Structure
    /// are null and the tile is (0, 0), so the tile alone doesn't prove that the panel was shown;
    /// the city's id does.
    /// </summary>
    private sealed class ShownBuild : ZorvikContentPanel, IBuildContent
    {
        public City? City { get; private set; }

        public int X { get; private set; }

        public int Y { get; private set; }

        public StructureMold? Structure { get; private set; }

        public void ShowBuildPanel(City? buildCity, int x, int y, StructureMold? structureToBuild) =>
            (City, X, Y, Structure) = (buildCity, x, y, structureToBuild);

        /// <summary>
        /// Left empty, so the "Build" header that the click test expects can't come from this
        /// panel.
        /// </summary>
        public override void SetHeader()
        {
        }
    }
}

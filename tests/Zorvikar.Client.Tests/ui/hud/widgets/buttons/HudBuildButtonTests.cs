/*
 * Tests the HUD's build button: the number on its badge, the bundling of recounts, and its
 * visibility and click. The constructor prepares everything the first count reads, meaning the
 * player's city, the server molds with the allowances and the client molds with the categories,
 * and then places the button and steps one frame. Tests change the city or the HUD state
 * afterwards. Structure events reach the button on dispatch, but the badge itself changes in the
 * next engine step.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

public sealed class HudBuildButtonTests : IDisposable
{
    // The headquarters allows two farms, one barracks and one hospital; the city has one farm and one barracks.
    private const string Documents = """
        {"structure": {"_subtypes": {
           "headquarters": {"levels": [{"subtype": "hq_0"}, {"subtype": "hq_1", "structure_allowances": [
             {"subtype": "a", "target_subtype": "farm", "quantity": 2}, {"subtype": "b", "target_subtype": "barracks", "quantity": 1},
             {"subtype": "c", "target_subtype": "recovery_center", "quantity": 1}]}]},
           "farm": {"levels": [{"subtype": "f_0"}, {"subtype": "f_1"}]},
           "barracks": {"levels": [{"subtype": "b_0"}, {"subtype": "b_1"}]},
           "recovery_center": {"levels": [{"subtype": "r_0"}, {"subtype": "r_1"}]}}}}
        """;

    /// <summary>
    /// The recovery center is in the "core" category, so it is left out of the badge even though
    /// the city may still build one.
    /// </summary>
    private const string ClientDocuments = """
        {"structure": {"_subtypes": {"farm": {"categories": [{"subtype": "economic"}]}, "barracks": {"categories": [{"subtype": "tactical"}]},
          "recovery_center": {"categories": [{"subtype": "core"}]}, "headquarters": {"categories": [{"subtype": "headquarters"}]}}}}
        """;

    /// <summary>
    /// One farm of two allowed, one barracks of one allowed and no recovery center. The barracks'
    /// uid 23 is used below to find and remove it.
    /// </summary>
    private const string Snapshot = """
        {"type": "player", "subtype": "player", "uid": 1, "name": "Builder", "realm": 5, "home_realm": 5,
         "cities": [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10, "structures": [
           {"subtype": "headquarters", "uid": 21, "level": 1, "x": 0, "y": 0},
           {"subtype": "farm", "uid": 22, "level": 1, "x": 3, "y": 3},
           {"subtype": "barracks", "uid": 23, "level": 1, "x": 5, "y": 5}]}]}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    private readonly BaseHud hud;
    private readonly HudBuildButton button;

    /// <summary>
    /// The order matters: the client molds are set and the BaseHud exists before the button is
    /// instantiated, so the button's first frame already finds both.
    /// </summary>
    public HudBuildButtonTests()
    {
        player = world.Login(Snapshot);
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, ClientDocuments));
        world.Game.SetClientMoldManager(client);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        hud = new SceneObject("Hud").AddComponent<BaseHud>();
        button = HudBuildButton.Blueprint.Instantiate<HudBuildButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The text on the badge, or null when there is no badge or it is hidden. A test can so tell a
    /// hidden badge from one that shows a number.
    /// </summary>
    private string? Badge => button.GetHudNotificationInstance() is { SceneObject.ActiveSelf: true } badge ? badge.text!.Text : null;

    [Fact]
    public void TheBadgeCountsTheEconomicAndTacticalTypesUnderTheirAllowance()
    {
        // Farm has 1 of 2 and counts, barracks has 1 of 1 and doesn't, and the recovery center has
        // 0 of 1 but the wrong category. That makes 1.
        Assert.Equal("1", Badge);
    }

    [Fact]
    public void FiveStructureEventsInOneFrameRecountOnceAtItsEndAndATypeBelowItsAllowanceCountsAgain()
    {
        // The structure is fetched before it is removed, because the events below still need it.
        // The removal comes before the events, so a recount sees a city without barracks.
        Structure barracks = player.GetHome()!.GetStructureByUid(23)!;
        player.GetHome()!.RemoveStructure(barracks);
        for (int i = 0; i < 5; i++)
        {
            world.Events.InvokeStructureEvent(new StructureEventArgs(barracks, StructureEventType.StructureDemolished));
        }

        // Dispatching delivers the five events but merely marks a recount as pending, so the badge
        // still shows the old 1.
        world.Dispatch();
        Assert.True(button.IsRecountPending);
        Assert.Equal("1", Badge);

        // The step carries out the one pending recount. Farm (1 of 2) and barracks (0 of 1) are
        // now both below their allowance, which gives 2 types; five demolition events don't add up
        // to more.
        engine.Step();

        Assert.False(button.IsRecountPending);
        Assert.Equal("2", Badge);
    }

    [Fact]
    public void TheButtonShowsOnlyInTheCityAndOpensTheBuildMenu()
    {
        // Records the subtype handed over with each opening, or null when no structure was given.
        // The expected list with a single null thus proves one opening without a preselected
        // structure.
        var opened = new List<string?>();
        hud.BuildMenuOpened += structure => opened.Add(structure?.subtype);

        // The click comes first, while the button is still visible; switching to the world map
        // hides it.
        engine.Click(button);
        hud.SetHudDisplayState(HudState.WorldMap);

        Assert.Equal([null], opened);
        Assert.False(button.SceneObject.ActiveSelf);
    }
}

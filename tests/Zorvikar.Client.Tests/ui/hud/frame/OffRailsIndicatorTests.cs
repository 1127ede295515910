/*
 * Checks where the HUD hangs the off-rails arrow in a city and when it takes it away. The
 * constructor logs in a player whose home holds four structures, and the tests spawn them through
 * the structure controller from an anchored blueprint. The arrow is requested by laying out the
 * HUD with a next tutorial, by subtype or directly, and is found through the parent of the
 * tutorial UI's indicator. Tutorial changes are fired as player events, to which the HUD listens
 * until it is destroyed.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.CityView;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

using Zorvikar.Client.Tests.Features.Tutorial;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>The arrow the HUD puts over the next first-time tutorial's structure, and what a tutorial change does to it.</summary>
public sealed class OffRailsIndicatorTests : CityWorldTest
{
    /// <summary>
    /// The barracks list runs up to barracks_3 because one of the placed barracks is level 3; the
    /// other structures are level 1 and need only two entries.
    /// </summary>
    private const string Documents = """
        {"structure": {"_subtypes": {
           "barracks": {"levels": [{"subtype": "barracks_0"}, {"subtype": "barracks_1"}, {"subtype": "barracks_2"}, {"subtype": "barracks_3"}]},
           "hall_of_hunters": {"levels": [{"subtype": "hall_0"}, {"subtype": "hall_1"}]},
           "farm": {"levels": [{"subtype": "farm_0"}, {"subtype": "farm_1"}]}}}}
        """;

    // A structure object with its status anchor, as a structure's blueprint has it.
    private static readonly Blueprint Anchored = Blueprint.Create("Anchored", node =>
    {
        var instance = node.AddComponent<StructureInstance>();
        instance.statusCanvasTransform = new SceneObject("Status Anchor", node).Transform;
    });

    private readonly StructureController controller;
    private readonly TutorialUIController tutorialUi;
    private readonly BaseHud hud;
    private readonly IReadOnlyList<Structure> home;

    public OffRailsIndicatorTests()
        : base("{}", Documents)
    {
        controller = new SceneObject("Structures").AddComponent<StructureController>();
        tutorialUi = new SceneObject("Tutorial UI").AddComponent<TutorialUIController>();
        WindowContentRegistry.RegisterAll(new SceneObject("Window Factory").AddComponent<WindowFactory>());
        hud = new SceneObject("Hud").AddComponent<MobileHud>();
        // The order matters, since tests address structures by index: 0 is the level 1 barracks, 1
        // the level 3 barracks, 2 the hall and 3 the farm.
        home = Home(Record("barracks", 1, 1, 0, 0), Record("barracks", 2, 3, 4, 0), Record("hall_of_hunters", 3, 1, 8, 0), Record("farm", 4, 1, 0, 8));

        // Upgrading, so each has something to show and gets its status canvas.
        foreach (Structure structure in home)
        {
            structure.SetUpgradeTimer(new UpgradeTimer(structure, PlayerWorld.ServerTime + 60, 60, false));
        }

        engine.Step();
    }

    private Structure Barracks1 => home[0];

    private Structure Barracks3 => home[1];

    /// <summary>
    /// Null when there is no indicator, which is how the tests recognise a missing arrow.
    /// </summary>
    private Transform? ArrowParent => tutorialUi.OffRailsIndicator?.Transform.Parent;

    // Between first-time tutorials, the next one's row names the structure the arrow goes over, if any.
    [Theory]
    [InlineData("zorvik_tutorial_training_troops", 1)]
    [InlineData("zorvik_tutorial_level_up_pellans", 2)]
    [InlineData("zorvik_tutorial_capture_comms_tower", -1)]
    [InlineData("zorvik_tutorial_some_other", -1)]
    public void OffRailsTheArrowHangsFromTheHighestLevelStructureTheNextTutorialNames(string next, int structure)
    {
        // Spawned in home order, so a row's number indexes both lists. The level 1 barracks comes
        // first, so simply taking the first match would fail the row that expects index 1.
        StructureInstance[] instances = [.. home.Select(placed => controller.Spawn(placed, Anchored))];
        OffRails(next);

        hud.SetHudDisplayState(HudState.PlayerBase);

        // A row with −1 expects no arrow at all. Otherwise it must hang from that very structure's
        // status canvas.
        Assert.Same(structure < 0 ? null : instances[structure].GetStatusCanvas()!.Transform, ArrowParent);
    }

    [Fact]
    public void AStructureNotYetInTheSceneGetsTheArrowWhenTheFirstPlacedPieceOfItsSubtypeIsAdded()
    {
        // Something is already in the scene, but of another subtype, so the request below has to
        // wait instead of settling for the farm.
        controller.Spawn(home[3], Anchored);
        // Shares the barracks subtype but is a decoration, so adding it must not use up the
        // waiting request.
        var decoration = new VanityStructure(VanityStructure.MoldType, "barracks") { Width = 1, Height = 1 };

        hud.ShowStructureOffRailsIndicator("barracks");
        controller.SpawnStructure(new VanityStructureInstance(decoration, 9, 9));
        Assert.Null(ArrowParent);

        StructureInstance first = controller.Spawn(Barracks1, Anchored);
        // The level 1 barracks is accepted although a level 3 one exists in the city: a waiting
        // request goes to the first match to arrive, not the highest level.
        Assert.Same(first.GetStatusCanvas()!.Transform, ArrowParent);

        // Once matched, the city's later structures leave the arrow where it is, or away once hidden.
        controller.Spawn(Barracks3, Anchored);
        Assert.Same(first.GetStatusCanvas()!.Transform, ArrowParent);
        tutorialUi.HideOffRailsIndicator();
        // Removing and respawning the structure that had the arrow raises a fresh addition of the
        // right subtype. No arrow returns, because the request ended with its first match.
        controller.RemoveStructure(Barracks1);
        controller.Spawn(Barracks1, Anchored);
        Assert.Null(tutorialUi.OffRailsIndicator);
    }

    // Every tutorial change hides the arrow; only an ended tutorial lays the HUD out again.
    [Theory]
    [InlineData(TutorialChangeEventType.Started, false)]
    [InlineData(TutorialChangeEventType.StepAdvanced, false)]
    [InlineData(TutorialChangeEventType.Completed, true)]
    [InlineData(TutorialChangeEventType.Skipped, true)]
    public void ATutorialChangeHidesTheArrowAndAnEndedTutorialLaysTheHudOutAgain(TutorialChangeEventType change, bool laidOut)
    {
        // Shown directly, so every row starts with an arrow that the change can remove.
        tutorialUi.DisplayOffRailsStructureTutorialIndicator(controller.Spawn(Barracks3, Anchored).GetStatusCanvas()!.Transform);
        var hidden = new SceneObject("Hidden Button");
        hidden.SetActive(false);
        // Serves as the marker for a new layout: an inactive object in this list is switched back
        // on when the HUD lays itself out after a tutorial ends.
        hud.hiddenTutorialElements.Add(hidden);

        CorePlayerEvents.FireTutorialDelegate(new TutorialChangeEventArgs(change, new ClientTutorial("zorvik_tutorial_training_troops")));
        engine.Step();

        Assert.Null(tutorialUi.OffRailsIndicator);
        Assert.Equal(laidOut, hidden.ActiveSelf);
    }

    [Fact]
    public void ADestroyedHudHearsNoMoreTutorialChanges()
    {
        var hidden = new SceneObject("Hidden Button");
        hidden.SetActive(false);
        hud.hiddenTutorialElements.Add(hidden);
        // Destroy takes effect with the engine step that follows, so the event must be fired only
        // after it.
        EngineObject.Destroy(hud.SceneObject);
        engine.Step();

        CorePlayerEvents.FireTutorialDelegate(new TutorialChangeEventArgs(TutorialChangeEventType.Completed, new ClientTutorial("zorvik_tutorial_training_troops")));

        // Completed is a change that would switch this button on for a living HUD, so its staying
        // off shows that the destroyed one no longer responds.
        Assert.False(hidden.ActiveSelf);
    }

    private static void OffRails(string next) => TutorialController.GetTutorialController()!.AddTutorial(new ClientTutorial(next, true));

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and double ones insert values. Each
    /// structure covers 2 × 2 tiles, so callers must space x and y to keep them from overlapping.
    /// </summary>
    private static string Record(string subtype, int uid, int level, int x, int y) =>
        $$"""{"subtype": "{{subtype}}", "uid": {{uid}}, "level": {{level}}, "x": {{x}}, "y": {{y}}, "width": 2, "height": 2}""";

    /// <summary>
    /// Puts the records into a single home city, logs in with that snapshot and returns the
    /// structures the player model built from it. Callers index the result in the order of the
    /// records passed in.
    /// </summary>
    private IReadOnlyList<Structure> Home(params string[] records)
    {
        var cities = """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""" + string.Join(",", records) + "]}]";
        return world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!.GetStructures();
    }
}

/*
 * Checks the two canvases that hang over a city structure: the level badge and the status canvas
 * with its button and progress bar. A test usually logs a player in through Home with structures
 * written as JSON records, spawns one or more of them through the StructureController, then
 * changes the model, raises an event or advances time and reads the canvas again. Events are
 * raised on world.Events and take effect once world.Dispatch has run, so each assertion about them
 * follows a dispatch. The base class supplies the world and the engine, and the documents below
 * decide what each structure produces and how far it can be upgraded.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

public sealed class StructureCanvasTests : CityWorldTest
{
    // A farm produces from level 1; a barracks never does.
    private const string Documents = """
        {"structure": {"_subtypes": {
           "farm": {"levels": [{"subtype": "farm_0"}, {"subtype": "farm_1", "generate": [{"subtype": "food", "quantity": 10}], "limit": [{"subtype": "food", "quantity": 1000}]},
             {"subtype": "farm_2", "generate": [{"subtype": "food", "quantity": 20}]}]},
           "headquarters": {"levels": [{"subtype": "hq_0"}, {"subtype": "hq_1", "generate": [{"subtype": "food", "quantity": 10}], "limit": [{"subtype": "food", "quantity": 1000}]}]},
           "barracks": {"levels": [{"subtype": "barracks_0"}, {"subtype": "barracks_1"}, {"subtype": "barracks_2"}, {"subtype": "barracks_3"}]},
           "blocked_north": {"levels": [{"subtype": "blocked_0"}, {"subtype": "blocked_1"}]},
           "rubble": {"levels": [{"subtype": "rubble_0"}, {"subtype": "rubble_1", "generate": [{"subtype": "food", "quantity": 10}], "limit": [{"subtype": "food", "quantity": 1000}]}]}}}}
        """;

    /// <summary>
    /// The categories set blocked_north and rubble apart from ordinary structures. Rubble produces
    /// as the farm does, so only its debris category can explain why it offers no collection.
    /// </summary>
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"blocked": [], "debris": []}},
         "structure": {"_subtypes": {"blocked_north": {"categories": [{"subtype": "blocked"}]}, "rubble": {"categories": [{"subtype": "debris"}]}}}}
        """;

    private readonly StructureController controller;

    public StructureCanvasTests()
        : base(ClientDocuments, Documents)
    {
        // Names the subtype the city treats as its blocker; the tests on blockers and blocked
        // areas rely on it.
        world.Structures.Blocked = "blocked_north";
        controller = new SceneObject("Structures").AddComponent<StructureController>();
    }

    /// <summary>A structure object with both canvas anchors, as a structure's blueprint has them.</summary>
    private static readonly Blueprint Anchored = Blueprint.Create("Anchored", node =>
    {
        var instance = node.AddComponent<StructureInstance>();
        instance.levelCanvasTransform = new SceneObject("Level Anchor", node).Transform;
        instance.statusCanvasTransform = new SceneObject("Status Anchor", node).Transform;
    });

    /// <summary>
    /// A producing farm has something to show at once. A barracks has nothing at level 0 or 2 until
    /// a running upgrade gives it progress to display.
    /// </summary>
    [Theory]
    [InlineData("barracks", 0, false, false)]
    [InlineData("barracks", 2, false, false)]
    [InlineData("farm", 1, false, true)]
    [InlineData("barracks", 0, true, true)]
    public void OnlyAStructureWithSomethingToShowGetsAStatusCanvas(string subtype, int level, bool upgrading, bool expected)
    {
        var structure = Home(Record(subtype, 1, level, 0, 0))[0];
        if (upgrading)
        {
            // The timer is set before the spawn, so the first decision about the canvas already
            // sees the upgrade.
            structure.SetUpgradeTimer(new UpgradeTimer(structure, PlayerWorld.ServerTime + 60, 60, false));
        }

        var instance = controller.Spawn(structure, Anchored);

        // Spawning alone must have made the canvas or left it out. The explicit request after it
        // has to follow the same rule and not force a canvas onto an idle barracks.
        Assert.Equal(expected, instance.GetStatusCanvas() is not null);
        Assert.Equal(expected, instance.CreateStatusCanvas() is not null);
    }

    [Fact]
    public void ASecondStatusCanvasRequestReturnsTheSameCanvasUnderItsAnchor()
    {
        // Sixty food is six ticks of the farm's production, enough for a collect button, which the
        // last assertion needs.
        var instance = controller.Spawn(Home(Farm(1, food: 60))[0], Anchored);

        var first = instance.CreateStatusCanvas();
        var second = instance.CreateStatusCanvas();

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Same(instance.statusCanvasTransform!.SceneObject, first!.SceneObject.Parent);
        Assert.NotNull(first.GetStatusButton());
    }

    [Fact]
    public void WithoutAStatusAnchorTheStatusCanvasHangsFromTheLevelAnchorWithAWarning()
    {
        var blueprint = Blueprint.Create("Level anchor only", node =>
        {
            node.AddComponent<StructureInstance>().levelCanvasTransform = new SceneObject("Level Anchor", node).Transform;
        });

        var instance = controller.Spawn(Home(Record("farm", 1, 1, 0, 0))[0], blueprint);

        Assert.Same(instance.levelCanvasTransform!.SceneObject, instance.GetStatusCanvas()!.SceneObject.Parent);
        Assert.Contains("Missing status canvas transform: Farm", world.Log.Warnings);
    }

    [Fact]
    public void AVanityPieceGetsNoCanvasAndSaysSo()
    {
        // Logs in with an empty city, since the road is not part of the player's structure records
        // and is spawned directly.
        Home();
        var road = new VanityStructure(VanityStructure.MoldType, "road") { Width = 1, Height = 1 };
        var instance = controller.SpawnStructure(new VanityStructureInstance(road, 4, 5))!;
        // The anchor is supplied so that its absence cannot be the reason why no canvas is made;
        // only the kind of structure is left to explain it.
        instance.levelCanvasTransform = new SceneObject("Level Anchor", instance.SceneObject).Transform;

        Assert.Null(instance.CreateLevelCanvas());
        Assert.Null(instance.CreateStatusCanvas());
        Assert.Contains("Canvases may only be created with Structures.", world.Log.Warnings);
    }

    [Fact]
    public void TheBadgeShowsTheLevelAndIsHiddenWhileUpgradingAndForBlockers()
    {
        // The first barracks is at level 2 of 3, so its badge carries the upgrade arrow. The
        // second has a timer running, and the third record is the blocker.
        var structures = Home(Record("barracks", 1, 2, 0, 0), Record("barracks", 2, 1, 4, 0), Record("blocked_north", 3, 1, 30, 30, 1));
        structures[1].SetUpgradeTimer(new UpgradeTimer(structures[1], PlayerWorld.ServerTime + 60, 60, false));

        var shown = controller.Spawn(structures[0], Anchored);
        var upgrading = controller.Spawn(structures[1], Anchored);
        var blocker = controller.Spawn(structures[2], Anchored);

        Assert.Equal("2", shown.GetLevelCanvas()!.levelText!.Text);
        Assert.True(shown.GetLevelCanvas()!.upgradeArrow!.ActiveSelf);
        Assert.Null(upgrading.GetLevelCanvas());
        Assert.Null(blocker.GetLevelCanvas());
    }

    [Fact]
    public void TheBadgesStepBackWhileTheActionPanelIsUpAndReturnAsTheyWereAfter()
    {
        var structures = Home(Record("barracks", 1, 2, 0, 0), Record("barracks", 2, 1, 4, 0), Record("barracks", 3, 1, 8, 0));
        var shown = controller.Spawn(structures[0], Anchored);
        var hidden = controller.Spawn(structures[1], Anchored);

        var panel = new SceneObject("Actions Panel").AddComponent<CityViewActionsPanel>();
        // Spawned while the panel is already up: a new badge must step back too, and not only
        // those present when the panel opened.
        var placedMeanwhile = controller.Spawn(structures[2], Anchored);
        // Hidden for a reason of its own while the panel is up. Closing the panel must not undo
        // this, so the badge stays hidden at the end.
        hidden.HideLevelCanvas();

        Assert.All([shown, hidden, placedMeanwhile], instance => Assert.False(BadgeShown(instance)));

        panel.Hide();

        Assert.True(BadgeShown(shown));
        Assert.True(BadgeShown(placedMeanwhile));
        Assert.False(BadgeShown(hidden));
    }

    // The fixture's structure objects stand outside any scene, so the badge is judged by its own node and its anchor.
    private static bool BadgeShown(StructureInstance instance) =>
        instance.GetLevelCanvas()!.SceneObject.ActiveSelf && instance.levelCanvasTransform!.SceneObject.ActiveSelf;

    // Level 3 is the barracks' last; level 0 is abandoned, so it is claimed rather than upgraded.
    [Theory]
    [InlineData(2, true, "2")]
    [InlineData(3, false, "3")]
    [InlineData(0, true, "")]
    public void TheBadgesPlateIsActiveWhileTheStructureCanBeUpgradedOrClaimed(int level, bool active, string text)
    {
        var badge = controller.Spawn(Home(Record("barracks", 1, level, 0, 0))[0], Anchored).CreateLevelCanvas()!;
        // Two distinct sprites are assigned so that the reference comparison can tell the plates
        // apart. They come after the badge was first drawn, hence the explicit update.
        badge.activeSprite = Plate("active");
        badge.inactiveSprite = Plate("inactive");
        badge.UpdateCanvas();

        Assert.Same(active ? badge.activeSprite : badge.inactiveSprite, badge.levelBackground!.Sprite);
        Assert.Equal(active ? badge.activeColor : badge.inactiveColor, badge.levelBackground.Color);
        // At level 0 the claim icon takes the place of the number, so the text is empty and the
        // icon active; at levels 2 and 3 it is the other way round.
        Assert.Equal((text, level == 0), (badge.levelText!.Text, badge.claimIcon!.ActiveSelf));
    }

    [Fact]
    public void InsideABlockedAreaTheBadgeWaitsUntilItsSegmentOpensThenAppearsWithoutAStructureEvent()
    {
        // The blocker covers tiles 21 to 41 on both axes, and the barracks covers 22 and 23, so it
        // lies wholly inside the blocked area.
        var structures = Home(Record("barracks", 1, 1, 22, 22), $$"""{"subtype": "blocked_north", "uid": 2, "level": 1, "x": 21, "y": 21, "width": 21, "height": 21}""");
        new SceneObject("Terrain").AddComponent<CityTerrainManager>();
        // The terrain manager needs this step before the barracks is spawned, as the badge depends
        // on whether the tile is blocked.
        engine.Step();
        var barracks = controller.Spawn(structures[0], Anchored);
        Assert.Null(barracks.GetLevelCanvas());
        Assert.True(barracks.IsAwaitingExpansion);

        var city = world.Session.GetPlayer()!.GetHomeCity()!;
        // Removing the blocker changes only the model; refreshing the grid makes the terrain take
        // it in, and the step lets the waiting barracks react. The test raises no structure event
        // here.
        city.RemoveStructure(structures[1]);
        CityTerrainManager.Instance!.RefreshGrid();
        engine.Step();

        Assert.Equal("1", barracks.GetLevelCanvas()?.levelText?.Text);
        Assert.False(barracks.IsAwaitingExpansion);
    }

    [Fact]
    public void AFinishedConstructionRefreshesEveryBadgeOfTheCity()
    {
        var structures = Home(Record("barracks", 1, 1, 0, 0), Record("barracks", 2, 1, 4, 0));
        var first = controller.Spawn(structures[0], Anchored);
        var second = controller.Spawn(structures[1], Anchored);
        engine.Step();
        // Both levels change in the model, but the event below names only the first structure. The
        // second badge can read "3" only if the refresh reaches the whole city.
        structures[0].SetLevel(2);
        structures[1].SetLevel(3);

        world.Events.InvokeStructureEvent(new StructureEventArgs(structures[0], StructureEventType.StructureConstructionCompleted));
        world.Dispatch();

        Assert.Equal(("2", "3"), (first.GetLevelCanvas()!.levelText!.Text, second.GetLevelCanvas()!.levelText!.Text));
    }

    [Fact]
    public void LeavingTheCityStopsTheStatusCanvasesTakingTapsAndEnteringItFromAnotherViewRestoresThem()
    {
        var farm = controller.Spawn(Home(Farm(1, food: 60))[0], Anchored);
        var canvas = farm.GetStatusCanvas()!;

        // Turned off directly on the canvas controller to stand for leaving the city; the way back
        // goes through the HUD's state instead.
        controller.GetCanvasController().DisableRaycasting();
        Assert.False(canvas.IsRaycastEnabled());

        // The view reaches the city's canvases through what the city gives the scene's window factory.
        CityWindows.Register(new SceneObject("Window Factory").AddComponent<Zorvikar.Client.Ui.Framework.WindowFactory>());
        // The view given first is the one being left, here the mini game. Entering from another
        // view is what makes the city turn its canvases' raycasting on again.
        new SceneObject("City State").AddComponent<Zorvikar.Client.Ui.Hud.Views.CityStateContainer>()
            .SetState(Zorvikar.Client.Ui.Hud.Views.HudView.MiniGame, HudState.MinigameBattle, false);
        Assert.True(canvas.IsRaycastEnabled());
    }

    [Fact]
    public void TheCanvasesAreMadeFromTheSceneTemplatesWithTheCityCamera()
    {
        var cameras = new SceneObject("Cameras").AddComponent<Zorvikar.Client.Ui.Hud.Camera.CameraManager>();
        // The camera must be in place before the structure is spawned, because the canvases are
        // expected to have it as soon as they are made. A farm at level 1 is used since it gets
        // both a badge and a status canvas.
        cameras.cityCamera = new SceneObject("City Camera").AddComponent<Zorvikar.Engine.Rendering.Camera>();
        engine.Step();

        var farm = controller.Spawn(Home(Record("farm", 1, 1, 0, 0))[0], Anchored);

        Assert.Same(cameras.cityCamera, farm.GetLevelCanvas()!.canvas!.WorldCamera);
        Assert.Same(cameras.cityCamera, farm.GetStatusCanvas()!.canvas!.WorldCamera);
    }

    /// <summary>
    /// What is collected, and whether the farm's status must be refreshed. The farm makes food, so
    /// collecting steel does not concern it, and a collection of everything leaves this canvas as
    /// it was.
    /// </summary>
    public static TheoryData<string, bool> Collections => new()
    {
        { "structure", true },
        { "city", true },
        { "food", true },
        { "steel", false },
        { "all", false },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void ACollectionRefreshesTheStatusOfTheStructuresItConcerns(string collected, bool refreshed)
    {
        var farmStructure = Home(Farm(1, food: 60))[0];
        var farm = controller.Spawn(farmStructure, Anchored);
        engine.Step();
        var canvas = farm.GetStatusCanvas()!;
        // Takes the status button away first. Its return then proves that the event refreshed the
        // canvas, and its absence that the event was passed over.
        canvas.DisableStatus();
        var city = world.Session.GetPlayer()!.GetHomeCity()!;
        var changes = CollectChangeSet.Empty();

        // Any text other than the three named kinds is taken as a currency, which is how "food"
        // and "steel" reach the event.
        world.Events.InvokeCollectEvent(collected switch
        {
            "structure" => new CollectEventArgs(CollectEventType.CollectStructure, changes, farmStructure),
            "city" => new CollectEventArgs(CollectEventType.CollectCity, changes, city),
            "all" => new CollectEventArgs(CollectEventType.CollectAll, changes),
            _ => new CollectEventArgs(CollectEventType.CollectCurrency, changes, collected),
        });
        world.Dispatch();

        Assert.Equal(refreshed, canvas.GetStatusButton() is not null);
    }

    [Fact]
    public void AStartedConstructionGivesTheStructureOnItsTileAStatusCanvasButItsInitialisationDoesNot()
    {
        var barracksStructure = Home(Record("barracks", 1, 1, 6, 6))[0];
        var barracks = controller.Spawn(barracksStructure, Anchored);
        engine.Step();
        // An idle barracks starts without a status canvas, so one found later must come from an
        // event.
        Assert.Null(barracks.GetStatusCanvas());
        barracksStructure.SetUpgradeTimer(new UpgradeTimer(barracksStructure, PlayerWorld.ServerTime + 60, 60, false));

        // The upgrade timer is already running at this point, so the canvas is held back by the
        // kind of event and not for want of something to show.
        world.Events.InvokeStructureEvent(new StructureEventArgs(barracksStructure, StructureEventType.StructureInit));
        world.Dispatch();
        Assert.Null(barracks.GetStatusCanvas());

        world.Events.InvokeStructureEvent(new StructureEventArgs(barracksStructure, StructureEventType.StructureConstructionStarted));
        world.Dispatch();
        // The object is activated and stepped before the progress is read, so the new canvas has
        // had a frame in the scene to show it.
        barracks.SceneObject.SetActive(true);
        engine.Step();
        Assert.True(barracks.GetStatusCanvas()?.progressContainer?.ActiveSelf);
    }

    // A farm makes 10 food a tick at level 1: five ticks stored offer nothing to collect, six do, and so does a full
    // store. The headquarters and debris that produce as much offer nothing.
    [Theory]
    [InlineData("farm", 50, StructureStatusButtonType.None)]
    [InlineData("farm", 60, StructureStatusButtonType.CollectResources)]
    [InlineData("headquarters", 600, StructureStatusButtonType.None)]
    [InlineData("rubble", 600, StructureStatusButtonType.None)]
    public void AProducerOffersItsCollectionOnceItHoldsSixTicksButTheHeadquartersAndDebrisNever(string subtype, long food, StructureStatusButtonType expected)
    {
        // The 600 food held by the headquarters and the rubble is sixty ticks' worth, far over the
        // threshold of six, so the amount is not what keeps their button away.
        var instance = controller.Spawn(Home(Farm(1, food, subtype))[0], Anchored);

        Assert.Equal(expected, instance.GetStatusCanvas()!.GetDesiredStatusButton());
    }

    [Fact]
    public void ACollectableFarmStandsItsButtonAtTheDefaultAnchorAndMakesWayForTheProgressWhileUpgrading()
    {
        var farmStructure = Home(Farm(1, food: 60))[0];
        var farm = controller.Spawn(farmStructure, Anchored);
        var canvas = farm.GetStatusCanvas()!;
        Assert.Same(canvas.defaultButtonTransform, canvas.GetStatusButton()!.Transform.Parent);

        // Shown in the scene, the canvas follows its structure's jobs.
        farm.SceneObject.SetActive(true);
        engine.Step();
        farmStructure.SetUpgradeTimer(new UpgradeTimer(farmStructure, PlayerWorld.ServerTime + 3600, 3600, false));
        // The update moves the button from the default anchor to the alliance help anchor and
        // switches the default one off, leaving its place to the progress bar.
        canvas.UpdateCanvas();

        Assert.Same(canvas.allianceHelpButtonTransform, canvas.GetStatusButton()!.Transform.Parent);
        Assert.False(canvas.defaultButtonTransform!.SceneObject.ActiveSelf);
        Assert.True(canvas.progressContainer!.ActiveSelf);
    }

    // A second of game time passes within one frame: a three-second upgrade's bar follows it on that frame, a
    // three-minute one's only once its second on the frame clock is up.
    [Theory]
    [InlineData(3, true)]
    [InlineData(180, false)]
    public void AShortUpgradesBarMovesEveryFrameAndALongOnesOnceASecond(long seconds, bool everyFrame)
    {
        var barracks = Home(Record("barracks", 1, 1, 0, 0))[0];
        // One second is a third of the short upgrade but only 1/180 of the long one, where
        // redrawing each frame would hardly show.
        barracks.SetUpgradeTimer(new UpgradeTimer(barracks, PlayerWorld.ServerTime + seconds, seconds, false));
        var instance = controller.Spawn(barracks, Anchored);
        instance.SceneObject.SetActive(true);
        engine.Step();
        var bar = instance.GetStatusCanvas()!.statusProgress!;
        float first = bar.Value;

        // Game time and frame time are moved separately: the tick adds a whole second to the
        // game's clock, while the frame after it lasts only 0.1 s.
        world.Tick(1);
        engine.Step(0.1);

        Assert.Equal(everyFrame, bar.Value > first);
        // Another second of frames brings the long upgrade's next update due, so by now both bars
        // must have moved.
        engine.StepFor(1.0);
        Assert.True(bar.Value > first);
    }

    [Fact]
    public void ASelectedStructureShowsNoStatusButton()
    {
        var farm = controller.Spawn(Home(Farm(1, food: 60))[0], Anchored);
        // The farm holds enough food to offer its collection, so the selection alone takes the
        // button away once the canvas is updated.
        farm.SetSelected(true, false);

        farm.GetStatusCanvas()!.UpdateCanvas();

        Assert.Equal(StructureStatusButtonType.None, farm.GetStatusCanvas()!.GetDesiredStatusButton());
        Assert.Null(farm.GetStatusCanvas()!.GetStatusButton());
    }

    /// <summary>
    /// A blank 4 by 4 texture at four bytes a pixel, 64 bytes in all. The tests compare sprites by
    /// reference, so the content does not matter.
    /// </summary>
    private Zorvikar.Engine.Ui.Graphics.Sprite Plate(string name) =>
        Zorvikar.Engine.Ui.Graphics.Sprite.FromTexture(engine.Backend.CreateTexture(name, 4, 4, new byte[4 * 4 * 4]));

    /// <summary>
    /// A level 1 producer at the city's origin with food already in store. The amount decides the
    /// button: 60 at 10 a tick is six ticks. The subtype can be replaced to give another producer
    /// the same store.
    /// </summary>
    private static string Farm(int uid, long food, string subtype = "farm") =>
        $$"""{"subtype": "{{subtype}}", "uid": {{uid}}, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2, "currencies": [{"subtype": "food", "quantity": {{food}}}]}""";

    /// <summary>
    /// A structure with nothing in store, square and 2 by 2 tiles unless a size is given. Records
    /// used together need different uids and tiles that do not overlap, unless the overlap is what
    /// is tested.
    /// </summary>
    private static string Record(string subtype, int uid, int level, int x, int y, int size = 2) =>
        $$"""{"subtype": "{{subtype}}", "uid": {{uid}}, "level": {{level}}, "x": {{x}}, "y": {{y}}, "width": {{size}}, "height": {{size}}}""";

    /// <summary>
    /// Logs the player in with one home city of 63 by 63 tiles holding the given records, and
    /// returns its structures. Tests index the result in the order of their records. These are the
    /// city's own model objects, so a level or timer set on one shows up in the canvases. Without
    /// records the join yields nothing and the city is empty.
    /// </summary>
    private IReadOnlyList<Structure> Home(params string[] records)
    {
        var cities = """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""" + string.Join(",", records) + "]}]";
        return world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!.GetStructures();
    }
}

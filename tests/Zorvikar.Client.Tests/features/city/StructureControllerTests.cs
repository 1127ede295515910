/*
 * Exercises StructureController in a headless engine: where it places structures, how it looks
 * them up and how it reacts to state changes and player events. The base class starts the engine
 * and loads the client documents, then the constructor adds a fresh controller. Tests call Home to
 * log in with a city built from Record strings, then drive the controller directly or through
 * world events. The controller's start and the destruction of removed objects wait for
 * engine.Step, so the order of steps and assertions matters.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.CityView;

public sealed class StructureControllerTests : CityWorldTest
{
    /// <summary>
    /// Puts the three blockers in the blocked category; the other subtypes used below have no entry
    /// and so belong to no category.
    /// </summary>
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"blocked": []}},
         "structure": {"_subtypes": {"blocked_west": {"categories": [{"subtype": "blocked"}]}, "blocked_south": {"categories": [{"subtype": "blocked"}]},
           "blocked_east": {"categories": [{"subtype": "blocked"}]}}}}
        """;

    private readonly StructureController controller;

    public StructureControllerTests()
        : base(ClientDocuments)
    {
        // The base constructor has already run, so the engine is up before this object is created.
        // The controller's own start still waits for the first engine.Step.
        controller = new SceneObject("Structures").AddComponent<StructureController>();
    }

    /// <summary>
    /// One tile is 10 world units and the tile's y becomes world z, so the farm at (3, -2) stands
    /// at (30, 0, -20). Walls and turret do not follow their tile. Blockers move 30 outward on an
    /// axis, except where the coordinate is 0, 10 or -10 in these rows: (-15, -3) gives -150 - 30 =
    /// -180 and -30 - 30 = -60, while (10, 4) keeps x at 100 and gets z 40 + 30 = 70.
    /// </summary>
    public static TheoryData<string, int, int, Vector3> Positions => new()
    {
        { "farm", 3, -2, new Vector3(30, 0, -20) },
        { "walls", 7, 7, Vector3.Zero },
        { "guard_turret", 2, 2, new Vector3(-50, 0, -335) },
        { "blocked_east", 10, 4, new Vector3(100, 0, 70) },
        { "blocked_south", 0, -10, new Vector3(0, 0, -100) },
        { "blocked_west", -15, -3, new Vector3(-180, 0, -60) },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void AStructureStandsOnItsTileExceptWallsTurretAndTheOutwardShiftOfBlockers(string subtype, int x, int y, Vector3 expected)
    {
        var structure = Home(Record(subtype, 1, x, y))[0];

        Assert.Equal(expected, controller.Spawn(structure).Transform.Position);
    }

    [Fact]
    public void TheNextBlockerFollowsTheClearingOrderNotTheOrderAdded()
    {
        // blocked_west comes first here, so a lookup going by insertion order would return it and
        // fail the first assertion.
        var structures = Home(Record("blocked_west", 1, -20, 0), Record("blocked_south", 2, 0, -20));
        foreach (var structure in structures)
        {
            controller.Spawn(structure);
        }

        Assert.Equal("blocked_south", controller.GetNextBlockedStructure()?.Subtype);

        controller.RemoveStructure(structures[1]);
        Assert.Equal("blocked_west", controller.GetNextBlockedStructure()?.Subtype);
    }

    [Fact]
    public void ARemovedObjectLeavesEveryLookupAtOnceAndItsNodeAtTheEndOfTheFrame()
    {
        var farm = Home(Record("farm", 1, 3, 3))[0];
        var instance = controller.Spawn(farm);

        controller.RemoveStructure(farm);

        // Removal takes the farm out of the lookups by structure and by tile at once. Code still
        // holding the instance sees it alive until the step ends the frame.
        Assert.Null(controller.GetStructure(farm));
        Assert.Null(controller.GetStructure(3, 3));
        Assert.True(EngineObject.IsAlive(instance));
        engine.Step();
        Assert.False(EngineObject.IsAlive(instance));
    }

    [Fact]
    public void ASecondStateOfAStructureInitialisesItsObjectInsteadOfSpawningATwin()
    {
        var farm = Home(Record("farm", 1, 3, 3))[0];
        // The game scene has to be current: a state change under the tutorial scene spawns
        // nothing.
        ShowScene<Zorvikar.Client.Assets.Scenes.GameScene>();
        var added = new List<StructureInstance>();
        controller.OnStructureAdded += added.Add;

        controller.HandleStructureState(farm, true);
        // Moving the farm between the calls makes the second one visible: the same instance takes
        // (5, 6) as its preview position, and OnStructureAdded has fired once in all.
        farm.SetPosition(5, 6);
        controller.HandleStructureState(farm, false);

        var instance = Assert.Single(added);
        Assert.Same(instance, Assert.Single(controller.Instances));
        Assert.Equal((5, 6), (instance.GetPreviewX(), instance.GetPreviewY()));
    }

    [Fact]
    public void AnObjectIsAddedOnce()
    {
        var instance = controller.Spawn(Home(Record("farm", 1, 3, 3))[0]);

        // Spawn has already registered the instance, so this call is refused with a logged error
        // and no exception.
        controller.AddStructure(instance);

        Assert.Single(controller.Instances);
        Assert.Contains("Tried to add duplicate structure, ignoring", world.Log.Errors);
    }

    [Fact]
    public void OverlapsCountOtherStructuresButNeverTheOneBeingMoved()
    {
        var structures = Home(Record("farm", 1, 0, 0), Record("barracks", 2, 2, 0));
        var farm = controller.Spawn(structures[0]);
        controller.Spawn(structures[1]);

        // The area starts at (1, 0), 2 wide and 1 high: it touches the farm's right column and the
        // barracks' left one.
        controller.GetOverlappingTiles(1, 0, 2, 1, out var overlapping, out var vanity);
        Assert.Equal([new GridCell(1, 0), new GridCell(2, 0)], overlapping);
        Assert.Empty(vanity);

        // Selected for moving, the farm no longer counts. The next area, 2 by 2 at (0, 0), covers
        // only the farm's own tiles.
        farm.SetSelected(true, true);
        controller.GetOverlappingTiles(0, 0, 2, 2, out overlapping, out _);
        Assert.Empty(overlapping);
    }

    [Theory]
    [InlineData("blocked_west", true)]
    [InlineData("farm", false)]
    public void TheGamesStructureServiceKnowsABlockerByItsCategory(string subtype, bool blocked)
    {
        var structure = Home(Record(subtype, 1, 0, 0))[0];

        Assert.Equal(blocked, new Zorvikar.Client.Ui.Presentation.Services.StructureService().IsBlockedStructure(structure));
    }

    [Fact]
    public void OutsideTheCitySceneAStructureChangeSpawnsNothing()
    {
        var farm = Home(Record("farm", 1, 3, 3))[0];
        ShowScene<Zorvikar.Client.Assets.Scenes.TutorialScene>();

        controller.HandleStructureState(farm, false);

        Assert.Empty(controller.Instances);
    }

    [Fact]
    public void AVanityPieceHandedOverTwiceForItsCellIsShownOnce()
    {
        Home();
        var road = new VanityStructure(VanityStructure.MoldType, "road") { Width = 1, Height = 1 };

        controller.HandleStructureState(new VanityStructureInstance(road, 4, 5), true);
        // A separate instance for the same cell: the duplicate is recognised by its position, not
        // by object identity.
        controller.HandleStructureState(new VanityStructureInstance(road, 4, 5), true);
        controller.HandleStructureState(new VanityStructureInstance(road, 6, 5), true);

        Assert.Equal([(4, 5), (6, 5)], controller.Instances.Select(instance => (instance.GetX(), instance.GetY())));
        Assert.Equal(new Vector3(40, 0, 50), controller.Instances[0].Transform.Position);
    }

    /// <summary>
    /// The collider grows by 60 on the axis whose coordinate is 10 or -10, where Positions shows no
    /// outward shift. (10, 4) becomes 270 by 210 and (0, -10) 210 by 270, while (-15, -3) keeps 210
    /// by 210 and is shifted on both axes instead.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 60f, 0f)]
    [InlineData(0, -10, 0f, 60f)]
    [InlineData(-15, -3, 0f, 0f)]
    public void ABlockerOnASegmentBorderGrowsItsColliderAcrossTheBorder(int x, int y, float growX, float growZ)
    {
        var blocker = Home(Record("blocked_east", 1, x, y))[0];
        var blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Blocker", node => node.AddComponent<Zorvikar.Engine.Physics.BoxCollider>().Size = new Vector3(210, 10, 210));

        var instance = controller.Spawn(blocker, blueprint);

        Assert.Equal(new Vector3(210 + growX, 10, 210 + growZ), instance.GetComponent<Zorvikar.Engine.Physics.BoxCollider>()!.Size);
    }

    [Fact]
    public void AtItsStartTheControllerBecomesTheSlotControllerAndShowsTheHomeCityInTheCityGroup()
    {
        var structures = Home(Record("farm", 1, 3, 3), Record("barracks", 2, 6, 6));
        ShowScene<Zorvikar.Client.Assets.Scenes.GameScene>();
        var group = new SceneObject("Scene Group").AddComponent<GameSceneGroup>();
        group.cityParent = new SceneObject("City Objects").Transform;
        // City, scene, group parent and player are all set up before the step, because the
        // controller's start is what uses them.
        world.Session.OnPlayerInitialised();

        engine.Step();

        Assert.Same(controller, world.Session.GetPlayerController()!.GetSlotController());
        Assert.Equal(structures, controller.Instances.Select(instance => instance.Structure));
        Assert.All(controller.Instances, instance => Assert.Same(group.cityParent.SceneObject, instance.SceneObject.Parent));
    }

    [Fact]
    public void PlayerEventsRemoveDemolishedPiecesAddBuiltOnesAndFlashAnInstantUpgrade()
    {
        var structures = Home(Record("farm", 1, 3, 3), Record("barracks", 2, 6, 6));
        var flashes = new List<SceneObject>();
        controller.structureUpgradeFlashBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create<StructureUpgradeFlash>("Flash", node =>
        {
            var flash = node.AddComponent<StructureUpgradeFlash>();
            flash.upgradeFlashTransform = new SceneObject("Ring", node).Transform;
            flashes.Add(node);
            return flash;
        });
        var farm = controller.Spawn(structures[0]);
        var barracks = controller.Spawn(structures[1]);
        engine.Step();
        var road = new VanityStructure(VanityStructure.MoldType, "road") { Width = 1, Height = 1 };

        world.Events.InvokeStructureEvent(new Zorvikar.Client.Data.Events.StructureEventArgs(structures[1], Zorvikar.Client.Data.Events.StructureEventType.StructureDemolished));
        world.Events.InvokeVanityStructureEvent(new Zorvikar.Client.Data.Events.VanityStructureEventArgs(road, Zorvikar.Client.Data.Events.VanityStructureEventType.Constructed, 9, 9));
        world.Events.InvokeStructureEvent(new Zorvikar.Client.Data.Events.StructureEventArgs(structures[0], Zorvikar.Client.Data.Events.StructureEventType.StructureInstantCompleted));
        // The same completion raised twice must leave a single node in flashes: the blueprint
        // builds one flash and the controller reuses it.
        world.Events.InvokeStructureEvent(new Zorvikar.Client.Data.Events.StructureEventArgs(structures[0], Zorvikar.Client.Data.Events.StructureEventType.StructureInstantCompleted));
        world.Dispatch();

        Assert.Null(controller.GetStructure(structures[1]));
        Assert.NotNull(controller.GetVanityStructure(9, 9));
        var flashNode = Assert.Single(flashes);
        // The flash stands on the farm, its ring scaled to the footprint: 2 by 2 tiles give (2, 2,
        // 1).
        Assert.Equal((farm.Transform.Position, new Vector3(2, 2, 1)), (flashNode.Transform.Position, controller.GetUpgradeFlash()!.upgradeFlashTransform!.LocalScale));

        world.Events.InvokeVanityStructureEvent(new Zorvikar.Client.Data.Events.VanityStructureEventArgs(road, Zorvikar.Client.Data.Events.VanityStructureEventType.Demolished, 9, 9));
        world.Dispatch();
        Assert.Null(controller.GetVanityStructure(9, 9));
        Assert.True(EngineObject.IsAlive(barracks));
        engine.Step();
        Assert.False(EngineObject.IsAlive(barracks));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    public void AStructureShowsItsModelFromLevelOneAndItsAbandonedContentAtLevelZero(int level, bool modelShown, bool abandoned)
    {
        // No upgrade runs in this record, so level 0 means abandoned and not under construction.
        var structure = Home($$"""{"subtype": "farm", "uid": 1, "level": {{level}}, "x": 0, "y": 0, "width": 2, "height": 2}""")[0];
        var blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Farm", node =>
        {
            var instance = node.AddComponent<StructureInstance>();
            instance.modelParent = new SceneObject("Model", node);
            // Hidden at first, so that an active model proves the spawn switched it on.
            instance.modelParent.SetActive(false);
            instance.claimedContent = new SceneObject("Claimed", node);
            instance.abandonedContent = new SceneObject("Abandoned", node);
        });

        var farm = controller.Spawn(structure, blueprint);

        Assert.Equal((modelShown, !abandoned, abandoned, abandoned), (farm.modelParent!.ActiveSelf, farm.claimedContent!.ActiveSelf, farm.abandonedContent!.ActiveSelf, farm.IsAbandoned));
    }

    [Fact]
    public void AMissingModelParentIsReportedWhenTheModelIsShownOrHidden()
    {
        // Spawned without a custom blueprint, the instance has no modelParent; showing logs an
        // error, hiding a warning, and neither throws.
        var farm = controller.Spawn(Home(Record("farm", 1, 0, 0))[0]);

        farm.ShowStructureModel();
        farm.HideStructureModel();

        Assert.Contains("No model parent on " + farm.Name, world.Log.Errors);
        Assert.Contains("HideStructureModel [" + farm.Name + "] -> ModelParent not assigned", world.Log.Warnings);
    }

    private void ShowScene<T>()
        where T : Component, new()
    {
        var node = new SceneObject(typeof(T).Name);
        // Switched off before the component is added, so the scene manager is handed a scene on an
        // inactive object.
        node.SetActive(false);
        world.Game.GetSceneManager().SetScene((Zorvikar.Client.Core.Scenes.IScene)node.AddComponent<T>());
    }

    private static string Record(string subtype, int uid, int x, int y) =>
        $$"""{"subtype": "{{subtype}}", "uid": {{uid}}, "level": 1, "x": {{x}}, "y": {{y}}, "width": 2, "height": 2}""";

    /// <summary>
    /// Logs in with one home city holding these records. Tests index the returned list by argument
    /// order, so the first record is expected at index 0.
    /// </summary>
    private IReadOnlyList<Structure> Home(params string[] records)
    {
        var cities = """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""" + string.Join(",", records) + "]}]";
        return world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!.GetStructures();
    }
}

/*
 * Pins down which scaffolds a construction shows for a structure type, where they stand and how
 * they are scaled, and when a structure instance carries a construction at all. The tests of Setup
 * instantiate the blueprint directly and compare local positions, scales and active flags. The
 * last two tests log a player in through Home and go through the structure controller instead.
 * xUnit makes a new object of this class for each test, so each has its own engine and world,
 * which Dispose takes down.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Structures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Structures;

public sealed class ConstructionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the engine is running before the
    /// world is made.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    /// <summary>
    /// Takes things down in reverse: player controller, world, then the engine under them. Tests
    /// that never log in may have no controller, hence the null check.
    /// </summary>
    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AFarmOfTwoByThreeStandsItsShortScaffoldsOnItsFootprint()
    {
        var construction = ConstructionInstance.Blueprint.Instantiate();

        construction.Setup(StructureType.Farm, 2, 3, null);

        // At 10 units a cell, 2 by 3 is 20 by 30. The centre scaffold and the particles stand in
        // the middle at (10, 15), the left scaffold at the corner (0, 30) and the right one at the
        // opposite corner (20, 0).
        Assert.Equal(
            (new Vector3(10, 0, 15), new Vector3(0, 0, 30), new Vector3(20, 0, 0), new Vector3(10, 0, 15), new Vector3(15, 22.5f, 2)),
            (construction.scaffoldingShortCentre!.Transform.LocalPosition, construction.scaffoldingShortLeft!.Transform.LocalPosition,
             construction.scaffoldingShortRight!.Transform.LocalPosition, construction.constructionParticleRoot!.LocalPosition,
             construction.constructionParticleSystem!.BoxSize));
        Assert.Equal([false, false, false, true, true, true], Scaffolds(construction).Select(scaffold => scaffold.ActiveSelf));
    }

    /// <summary>
    /// A negative x in the scale mirrors the scaffold. The headquarters and the communication tower
    /// expect that, at sizes 1.3 and 1.1, while the warehouse shows its tall right one at plain
    /// scale. For the guard turret and the command post that scaffold is hidden, yet its scale is
    /// still compared.
    /// </summary>
    public static TheoryData<StructureType, bool[], Vector3> Types => new()
    {
        // tall centre, tall left, tall right, short centre, short left, short right; the tall right's scale
        { StructureType.Headquarters, [true, true, true, false, false, false], new Vector3(-1.3f, 1.3f, 1.3f) },
        { StructureType.CommunicationTower, [false, true, true, false, false, false], new Vector3(-1.1f, 1.1f, 1.1f) },
        { StructureType.GuardTurret, [false, false, false, false, true, false], Vector3.One },
        { StructureType.Warehouse, [true, true, true, false, false, false], Vector3.One },
        { StructureType.CommandPost, [false, false, false, false, false, false], Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void EachTypeShowsItsScaffoldsAndTheRightOneIsMirrored(StructureType type, bool[] shown, Vector3 rightScale)
    {
        var construction = ConstructionInstance.Blueprint.Instantiate();

        // The footprint is the same 3 by 3 for each row of the table, so differences between the
        // results come from the type alone.
        construction.Setup(type, 3, 3, null);

        Assert.Equal(shown, Scaffolds(construction).Select(scaffold => scaffold.ActiveSelf));
        Assert.Equal(rightScale, construction.scaffoldingTallRight!.Transform.LocalScale);
    }

    [Fact]
    public void TheWallsScaffoldsStandAtTheGateWhateverTheFootprint()
    {
        var construction = ConstructionInstance.Blueprint.Instantiate();

        construction.Setup(StructureType.Walls, 63, 63, null);

        // A footprint of 63 cells is 630 units wide with its middle at 315. The centre scaffold at
        // (60, 30) is far from that, which shows that the places are not worked out from the
        // footprint.
        Assert.Equal((new Vector3(98, 0, 2), new Vector3(25, 0, 50), new Vector3(60, 0, 30)),
            (construction.scaffoldingTallRight!.Transform.LocalPosition, construction.scaffoldingTallLeft!.Transform.LocalPosition,
             construction.scaffoldingTallCentre!.Transform.LocalPosition));
        Assert.Equal(new Vector3(-1.2f, 1.2f, 1.4f), construction.scaffoldingTallRight.Transform.LocalScale);
    }

    [Fact]
    public void AnOverrideRootTakesTheScaffolding()
    {
        var root = new SceneObject("Root");
        root.Transform.Position = new Vector3(7, 0, 9);
        var construction = ConstructionInstance.Blueprint.Instantiate();

        construction.Setup(StructureType.Farm, 1, 1, root.Transform);

        // The root's place differs from the origin on purpose: the scaffolding must become its
        // child and also stand exactly on it, with no offset of its own.
        Assert.Same(root, construction.SceneObject.Parent);
        Assert.Equal(new Vector3(7, 0, 9), construction.Transform.Position);
    }

    [Fact]
    public void AnUpgradingStructureShowsOneScaffoldingUntilItsUpgradeEnds()
    {
        var farm = Home("""{"subtype": "farm", "uid": 1, "level": 1, "x": 3, "y": 4, "width": 2, "height": 3}""");
        farm.SetUpgradeTimer(new UpgradeTimer(farm, PlayerWorld.ServerTime + 60, 60, false));
        var controller = new SceneObject("Structures").AddComponent<StructureController>();
        var instance = controller.Spawn(farm);

        instance.SpawnConstruction();
        engine.Step();

        // Single fails on two scaffoldings as well as on none, so a construction spawned twice for
        // the same upgrade would be caught here.
        var scaffolding = Assert.Single(instance.SceneObject.Children, child => child.GetComponent<ConstructionInstance>() is not null);
        Assert.Same(instance.ConstructionObject, scaffolding);
        Assert.Equal(instance.Transform.Position, scaffolding.Transform.Position);

        // The upgrade is ended by hand, without waiting for the 60 to run out. Init is then called
        // with the same structure so that the instance takes in the change, and the engine makes a
        // step before the children are looked at again.
        farm.SetUpgradeTimer(null);
        instance.Init(farm);
        engine.Step();
        Assert.Null(instance.ConstructionObject);
        Assert.DoesNotContain(instance.SceneObject.Children, child => child.GetComponent<ConstructionInstance>() is not null);
    }

    [Fact]
    public void AVanityPieceGetsNoScaffolding()
    {
        // Called just for its login, on a home city without structures; the null it returns is not
        // used.
        Home();
        var road = new VanityStructure(VanityStructure.MoldType, "road") { Width = 1, Height = 1 };
        var controller = new SceneObject("Structures").AddComponent<StructureController>();
        var instance = controller.SpawnStructure(new VanityStructureInstance(road, 4, 5))!;

        instance.SpawnConstruction();

        Assert.Null(instance.ConstructionObject);
        // The refusal is also logged, and the text is compared word for word, so rewording the
        // warning means changing it here too.
        Assert.Contains("Construction can only be build with Structures.", world.Log.Warnings);
    }

    /// <summary>
    /// The order is tall centre, left, right, then short centre, left, right. The expected bool
    /// arrays are read by position, so both have to change together.
    /// </summary>
    private static SceneObject[] Scaffolds(ConstructionInstance c) =>
        [c.scaffoldingTallCentre!, c.scaffoldingTallLeft!, c.scaffoldingTallRight!, c.scaffoldingShortCentre!, c.scaffoldingShortLeft!, c.scaffoldingShortRight!];

    /// <summary>
    /// Logs a player in on a home city holding the given structure records and returns the first
    /// structure. Without records there is none, and the result is null in spite of its type, so a
    /// caller that passes nothing must not use it.
    /// </summary>
    private Structure Home(params string[] records)
    {
        var cities = """[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [""" + string.Join(",", records) + "]}]";
        var structures = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!.GetStructures();
        return structures.Count > 0 ? structures[0] : null!;
    }
}

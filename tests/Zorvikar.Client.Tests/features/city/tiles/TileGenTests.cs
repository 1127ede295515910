/*
 * Checks how TileGen lays the ground tiles of a home city, both with a SteppedFrameActionQueue
 * present and when rows are paced by engine frames. Login puts a 50 by 50 city, with optional
 * blocking structures, into the shared PlayerWorld, and Generator then adds the component to a
 * scene object. A test hands over the two tile blueprints, in either order, and steps the engine
 * until HasFinished. Results are read from child sections of the generator's scene object, named
 * "Unblocked Tiles" or after a blocker's subtype.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Tiles;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Tiles;

public sealed class TileGenTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// This size gives the 50 rows and 2500 cells on which the expected counts rest.
    /// </summary>
    private readonly PlayerWorld world = new("""{"city": {"_subtypes": {"home": {"width": 50, "height": 50}}}}""");
    private readonly Blueprint tile = Blueprint.Create("Tile", _ => { }, startsActive: true);
    private readonly Blueprint blocked = Blueprint.Create("Blocked tile", _ => { }, startsActive: true);

    /// <summary>
    /// Tears down from the top: the player controller while its session still exists, then the
    /// world, and the engine last.
    /// </summary>
    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void WithTheQueueA50By50CityLays2500TilesOneRowPerActionFromMinus25()
    {
        Login();
        // Has to exist before the tiles load, since its presence makes the total 50 actions of one
        // row; with no queue the total is 5.
        var queue = SteppedFrameActionQueue.Create("Queue");
        var gen = Generator();

        gen.OnBlockedTileLoaded(blocked);
        gen.OnTileLoaded(tile);
        Assert.Equal((50, 50, false), (gen.TotalLoadingActionsCount(), gen.RemainingLoadingActionsCount(), gen.HasFinished()));

        engine.Step();
        Assert.InRange(gen.RemainingLoadingActionsCount(), 0, 49);
        // Rows laid and actions left must add up to 50. A row is 50 tiles, so 150 children would
        // mean 3 rows laid and 47 left.
        Assert.Equal(50 - gen.RemainingLoadingActionsCount(), gen.SceneObject.Find("Unblocked Tiles")!.ChildCount / 50);
        Assert.True(engine.StepUntil(gen.HasFinished), "the tiles were never all laid");

        var tiles = Section(gen, "Unblocked Tiles");
        Assert.Equal(2500, tiles.ChildCount);
        // A set drops repeats, so two tiles on one cell would bring the count below 2500.
        var cells = Enumerable.Range(0, tiles.ChildCount).Select(i => tiles.GetChild(i).Transform.Position).ToHashSet();
        Assert.Equal(2500, cells.Count);
        // The grid is laid around the origin: 50 cells from -25 end at -25 + 49 = 24.
        Assert.Equal((-25f, 24f, -25f, 24f), (cells.Min(c => c.X), cells.Max(c => c.X), cells.Min(c => c.Z), cells.Max(c => c.Z)));
    }

    [Fact]
    public void WithoutTheQueueTenRowsAFrameReportFiveTicks()
    {
        Login();
        var gen = Generator();
        gen.OnTileLoaded(tile);
        gen.OnBlockedTileLoaded(blocked);
        // 50 rows at 10 rows a frame make 5 ticks, which must also be the number of frames counted
        // below.
        Assert.Equal(5, gen.TotalLoadingActionsCount());

        int frames = 0;
        while (!gen.HasFinished())
        {
            Assert.True(frames < 600, "the tiles were never all laid");
            engine.Step();
            frames++;
        }

        Assert.Equal((0, 5), (gen.RemainingLoadingActionsCount(), frames));
        Assert.Equal(2500, Section(gen, "Unblocked Tiles").ChildCount);
    }

    [Fact]
    public void CellsUnderOverlappingBlockersGoToTheFirstOnesSectionAndClearingItGivesThemBackByName()
    {
        var (north, _) = Login(
            """{"subtype": "blocked_north", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2}""",
            """{"subtype": "blocked_east", "uid": 2, "level": 1, "x": 1, "y": 1, "width": 2, "height": 2}""");
        var gen = Generator();
        new SceneObject("Structures").AddComponent<StructureController>();
        gen.OnTileLoaded(tile);
        gen.OnBlockedTileLoaded(blocked);
        Assert.True(engine.StepUntil(gen.HasFinished), "the tiles were never all laid");

        // Each blocker covers 4 cells, and they share (1, 1). The first one takes it, leaving the
        // second 3, so 2500 - 4 - 3 = 2493 stay unblocked.
        Assert.Equal((4, 3, 2493), (Section(gen, "blocked_north").ChildCount, Section(gen, "blocked_east").ChildCount, Section(gen, "Unblocked Tiles").ChildCount));

        gen.SceneObject.GetComponent<TileGen>()!.RemoveBlockedTiles(north);
        engine.Step();

        Assert.Null(gen.SceneObject.Find("blocked_north"));
        // Returned tiles are appended after the 2493 already there, so they sit at indexes 2493 to
        // 2496. The shared cell (1, 1) comes back too, although the second blocker also covers it.
        Assert.Equal(
            ["Tile (0, 0)", "Tile (0, 1)", "Tile (1, 0)", "Tile (1, 1)"],
            Enumerable.Range(2493, 4).Select(i => Section(gen, "Unblocked Tiles").GetChild(i).Name));
    }

    [Fact]
    public void ClearingAnAreaThatHasNoTilesLogsAndOnlyConstructionCompletionClears()
    {
        var (north, east) = Login(
            """{"subtype": "blocked_north", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2}""",
            """{"subtype": "blocked_east", "uid": 2, "level": 1, "x": 5, "y": 5, "width": 2, "height": 2}""");
        var gen = Generator();
        new SceneObject("Structures").AddComponent<StructureController>();

        // No blueprint has been loaded here, so there is no section to clear and the call must end
        // in a logged error.
        gen.RemoveBlockedTiles(north);
        Assert.Contains(world.Log.Errors, error => error.StartsWith("Unable to find blocked tiles for structure subtype:"));

        PlayerEvents.Get()!.InvokeStructureEvent(new StructureEventArgs(east, StructureEventType.StructureInstantCompleted));
        // Runs the message queue first, so that the structure's survival is not just a handler
        // that has yet to run.
        Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();
        Assert.Contains(east, world.Session.GetPlayer()!.GetHomeCity()!.GetStructures());

        PlayerEvents.Get()!.InvokeStructureEvent(new StructureEventArgs(east, StructureEventType.StructureConstructionCompleted));
        Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();
        Assert.DoesNotContain(east, world.Session.GetPlayer()!.GetHomeCity()!.GetStructures());
    }

    private static SceneObject Section(TileGen gen, string name) => gen.SceneObject.Find(name)!;

    private TileGen Generator() => new SceneObject("Tiles").AddComponent<TileGen>();

    /// <summary>
    /// Returns the first two structures of the new city, or a pair of nulls when there are fewer;
    /// tests that pass none ignore the result.
    /// </summary>
    private (Zorvikar.Client.Data.Model.Cities.Structure, Zorvikar.Client.Data.Model.Cities.Structure) Login(params string[] structures)
    {
        var cities = JsonNode.Parse("""[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 50, "height": 50, "structures": [""" + string.Join(",", structures) + "]}]");
        var home = world.Login(PlayerWorld.SnapshotWith(("cities", cities))).GetHomeCity()!;
        var list = home.GetStructures();
        return list.Count >= 2 ? (list[0], list[1]) : (null!, null!);
    }
}

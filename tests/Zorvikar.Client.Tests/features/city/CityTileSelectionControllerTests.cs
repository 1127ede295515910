/*
 * Checks how presses, releases and rays become structure selections in the city. The base class
 * supplies the engine and world; the constructor logs in a city, spawns its structures, gives them
 * box colliders and adds the controller to a camera looking down at the farm. Most tests call Tap,
 * which sends a press, one frame and a release with a vertical ray, while one drives the mouse and
 * a finger instead. Ray positions are in world units, ten to a tile, so (15, 15) lies on tile (1,
 * 1).
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.CityView;

public sealed class CityTileSelectionControllerTests : CityWorldTest
{
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"blocked": []}},
         "structure": {"_subtypes": {"blocked_north": {"categories": [{"subtype": "blocked"}]}}}}
        """;

    // A farm and a barracks overlapping at tile (1, 1); a blocker over tiles 20 … 29 with a hut inside it.
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [
          {"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2},
          {"subtype": "barracks", "uid": 2, "level": 1, "x": 1, "y": 1, "width": 2, "height": 2},
          {"subtype": "blocked_north", "uid": 3, "level": 1, "x": 20, "y": 20, "width": 10, "height": 10},
          {"subtype": "hut", "uid": 4, "level": 1, "x": 22, "y": 22, "width": 2, "height": 2}]}]
        """;

    private readonly CityTileSelectionController controller;
    private readonly StructureInstance farm;
    private readonly StructureInstance barracks;
    private readonly StructureInstance blocker;

    public CityTileSelectionControllerTests()
        : base(ClientDocuments)
    {
        // Names the structure subtype that counts as a blocker. It matches the subtype in both the
        // documents and the city above.
        world.Structures.Blocked = "blocked_north";
        var structures = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities)))).GetHome()!.GetStructures();
        var structureController = new SceneObject("Structures").AddComponent<StructureController>();
        // Instances keep the order of the snapshot, which is why the first three can be taken by
        // index as farm, barracks and blocker.
        var instances = structures.Select(structureController.Spawn).ToList();
        (farm, barracks, blocker) = (instances[0], instances[1], instances[2]);
        foreach (var instance in instances)
        {
            var box = instance.SceneObject.AddComponent<BoxCollider>();
            int w = instance.GetWidth() * 10;
            // The barracks is lower than the farm, so a ray from above meets the farm first where
            // they overlap.
            float height = instance == barracks ? 10 : 20;
            box.Size = new Vector3(w, height, w);
            // A box is centred half its width from the structure's origin: the 2-tile farm has w =
            // 20 and centre (10, 10, 10). For the 10-tile blocker, w = 100 and the centre is 50 -
            // 30 = 20 in x and z, so its box runs from -30 to 70 around its origin.
            box.Center = new Vector3(w / 2f, height / 2f, w / 2f) + (instance.IsBlockedStructure ? new Vector3(-30, 0, -30) : Vector3.Zero);
        }

        // The selection's camera looks straight down at the farm's corner tile, which the screen's middle shows.
        var view = new SceneObject("Selection");
        view.Transform.Position = new Vector3(5, 100, 5);
        // The up direction is Z because the view runs along Y, and an up vector parallel to the
        // view would leave the camera's roll undefined.
        view.Transform.LookAt(new Vector3(5, 0, 5), Vector3.UnitZ);
        view.AddComponent<Zorvikar.Engine.Rendering.Camera>();
        controller = view.AddComponent<CityTileSelectionController>();
    }

    /// <summary>
    /// The limit is inclusive: a press held for exactly 1.0 second still selects, and 1.01 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.0, true)]
    [InlineData(1.01, false)]
    public void OnlyAReleaseWithinASecondOfThePressSelects(double heldSeconds, bool selects)
    {
        controller.OnFireButtonDown();
        engine.Step(heldSeconds);
        controller.OnFireButtonUp(Down(5, 5));

        Assert.Equal(selects ? farm : null, controller.GetSelectedInstance());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AClickSelectsWhatThePointerShowsButNotWhileASecondFingerIsDown(bool secondFinger, bool selects)
    {
        var middle = new Vector2(Zorvikar.Engine.Runtime.Screen.Width / 2f, Zorvikar.Engine.Runtime.Screen.Height / 2f);
        engine.MoveMouse(middle.X, middle.Y);
        engine.Step();
        engine.PressMouse();
        engine.Step();
        // The second finger goes down between press and release. It is lifted before the
        // assertion, so the lift itself is also shown not to select anything.
        if (secondFinger)
        {
            engine.PutFingerDown(1, 100, 100);
            engine.Step();
        }

        engine.ReleaseMouse();
        engine.Step();
        if (secondFinger)
        {
            engine.LiftFinger(1);
            engine.StepFrames(2);
        }

        Assert.Equal(selects ? farm : null, controller.GetSelectedInstance());
    }

    [Fact]
    public void OverlappingPiecesAreCycledAndATapOnTheSelectionBouncesIt()
    {
        // Both pieces cover this tile. Repeated taps move from farm to barracks and back to the
        // farm.
        Tap(15, 15);
        Assert.Same(farm, controller.GetSelectedInstance());

        Tap(15, 15);
        Assert.Same(barracks, controller.GetSelectedInstance());
        Tap(15, 15);
        Assert.Same(farm, controller.GetSelectedInstance());

        // Tile (0, 0) holds the farm alone, which is already selected, so this tap has nothing to
        // cycle to and bounces it. The scale is read 0.05 seconds in, while the bounce is still
        // running.
        Tap(5, 5);
        engine.StepFor(0.05);
        Assert.Same(farm, controller.GetSelectedInstance());
        Assert.True(farm.Transform.LocalScale.X > 1f);
    }

    [Fact]
    public void ATapOnOneOfSeveralSelectedPiecesEmptiesTheSelectionEvenWhenItIsKept()
    {
        controller.Selection.SelectTiles([new(farm, new(0, 0)), new(barracks, new(1, 1))]);
        controller.SetKeepSelection(true);

        // Keeping the selection guards against taps on empty ground, as a later test shows, but
        // not against this one, which clears both pieces.
        Tap(5, 5);

        Assert.False(controller.Selection.HasSelection());
    }

    [Fact]
    public void AStructureInALockedAreaIsPassedOverForItsBlocker()
    {
        // Tile (22, 22) is covered by both the hut and the blocker, and the blocker has to win.
        Tap(225, 225);

        Assert.Same(blocker, controller.GetSelectedInstance());
    }

    [Fact]
    public void EmptyGroundDeselectsUnlessTheSelectionIsKept()
    {
        Tap(5, 5);

        controller.SetKeepSelection(true);
        // Tile (15, 15) lies clear of every structure in the city, so the ray finds nothing to
        // select.
        Tap(150, 150);
        Assert.Same(farm, controller.GetSelectedInstance());

        controller.SetKeepSelection(false);
        Tap(150, 150);
        Assert.Null(controller.GetSelectedInstance());
    }

    [Fact]
    public void SelectionStartAndEndAreAnnounced()
    {
        var events = new List<string>();
        controller.onSelectStructureStart += () => events.Add("start");
        controller.onSelectStructureEnd += () => events.Add("end");

        Tap(5, 5);
        Tap(150, 150);

        Assert.Equal(["start", "end"], events);
    }

    /// <summary>
    /// Starts at height 100, above the tallest collider, which is 20 high, and points straight
    /// down.
    /// </summary>
    private static Ray Down(float x, float z) => new(new Vector3(x, 100, z), -Vector3.UnitY);

    /// <summary>
    /// The single frame between press and release keeps the tap within the one-second limit. The
    /// ray is passed in directly, so the mouse position plays no part.
    /// </summary>
    private void Tap(float x, float z)
    {
        controller.OnFireButtonDown();
        engine.Step();
        controller.OnFireButtonUp(Down(x, z));
    }
}

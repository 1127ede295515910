/*
 * Drives a selection controller through pick up, move and put down of city pieces, and checks the
 * preview tiles, the edit events and the action panel along the way. The constructor logs a player
 * into a small city, spawns its three structures with hand-made colliders and hangs the controller
 * on a camera looking straight down. Tests then choose where a press lands with PointAt, which
 * moves the engine's mouse, and feed later drag positions as vertical rays from Down. A tile is 10
 * world units wide, and a tile's y runs along world z.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.CityView.Placement;

/// <summary>The selection controller's drags of selected pieces and its build previews, under a camera looking straight down.</summary>
public sealed class CityStructureDragTests : IDisposable
{
    // A 2 × 2 farm at the origin and a 1 × 1 well, in a 63 × 63 city.
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [
          {"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2},
          {"subtype": "well", "uid": 2, "level": 1, "x": -5, "y": -5, "width": 1, "height": 1},
          {"subtype": "guard_turret", "uid": 3, "level": 1, "x": -8, "y": -8, "width": 1, "height": 1}]}]
        """;

    /// <summary>
    /// Field initialisers run in textual order, so the engine is started before the player world is
    /// built.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly CityTileSelectionController controller;
    private readonly StructureInstance farm;
    private readonly StructureInstance well;
    /// <summary>
    /// Receives "start" and "end" from the controller's edit events in the order they fire, so a
    /// repeated or missing event shows up as a different list.
    /// </summary>
    private readonly List<string> edits = [];

    public CityStructureDragTests()
    {
        world.Game.SetClientMoldManager(MoldManagerInit.ClientInit());
        var structures = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities)))).GetHome()!.GetStructures();
        var structureController = new SceneObject("Structures").AddComponent<StructureController>();
        // The farm, well and turret are told apart by their place in the JSON array, so a
        // structure added ahead of them would shift the indexes used below.
        var instances = structures.Select(structureController.Spawn).ToList();
        (farm, well) = (instances[0], instances[1]);
        foreach (var instance in instances)
        {
            // A press finds a piece through its collider. The box runs from the piece's origin
            // corner, hence the centre at half its width: the farm's covers 0 to 20 on x and z.
            // The width serves for both sides, which holds because these pieces are square.
            var box = instance.SceneObject.AddComponent<BoxCollider>();
            int w = instance.GetWidth() * 10;
            box.Size = new Vector3(w, 20, w);
            box.Center = new Vector3(w / 2f, 10, w / 2f);
        }

        // The camera looks straight down at (5, 0, 5), which the screen's middle shows.
        var view = new SceneObject("Selection");
        view.Transform.Position = new Vector3(5, 100, 5);
        // The up vector has to be given as z, because the view direction is vertical and an upward
        // y would be parallel to it.
        view.Transform.LookAt(new Vector3(5, 0, 5), Vector3.UnitZ);
        view.AddComponent<Zorvikar.Engine.Rendering.Camera>();
        controller = view.AddComponent<CityTileSelectionController>();
        controller.onEditStructureStart += () => edits.Add("start");
        controller.onEditStructureEnd += () => edits.Add("end");
        engine.Step();
    }

    /// <summary>
    /// The engine is stopped last, after the player controller and the world that were used while
    /// it ran.
    /// </summary>
    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The numbers separate a kept grip from a lost one. With 5 units taken off, 37 and 26 become
    /// 32 and 21, nearest to tiles 3 and 2; without that they would be nearest to 4 and 3. The
    /// second ray gives 33 and 24, still the same tile, so the piece stays at (30, 0, 20) and no
    /// second "start" is raised.
    /// </summary>
    [Fact]
    public void ADragOnTheSelectedPieceLiftsItAndMovesItTileByTileKeepingItsGrip()
    {
        controller.SelectStructure(farm);
        PointAt(new Vector3(5, 0, 5));

        Assert.True(controller.StartDragStructure());
        Assert.True(controller.isDraggingStructure && controller.isMovingStructure && farm.IsMoving());

        // Grabbed 5 units into its corner tile, the farm's corner follows 5 units behind the pointer.
        controller.HandleMoveStructure(Down(37, 26));
        Assert.Equal((3, 2), (farm.GetPreviewX(), farm.GetPreviewY()));
        controller.HandleMoveStructure(Down(38, 29));
        Assert.Equal((3, 2), (farm.GetPreviewX(), farm.GetPreviewY()));
        Assert.Equal(new Vector3(30, 0, 20), farm.Transform.Position);
        Assert.Equal(["start"], edits);
    }

    /// <summary>
    /// The well covers −50 to −40 on both axes, so the press at −48 is on it but off its centre.
    /// The release point of 21 and 9 is 2.1 and 0.9 tiles, and the expected tile is the nearest
    /// whole one, (2, 1).
    /// </summary>
    [Fact]
    public void ALonePieceOfOneTileIsHeldByItsMiddle()
    {
        controller.SelectStructure(well);
        PointAt(new Vector3(-48, 0, -48));
        Assert.True(controller.StartDragStructure());

        controller.HandleMoveStructure(Down(21, 9));

        Assert.Equal((2, 1), (well.GetPreviewX(), well.GetPreviewY()));
    }

    [Fact]
    public void ReleasedOnItsStartingTileThePieceIsPutDownAndStaysSelected()
    {
        controller.SelectStructure(farm);
        PointAt(new Vector3(5, 0, 5));
        controller.StartDragStructure();
        controller.HandleMoveStructure(Down(37, 26));
        // Less the grip of 5 units, this ray brings the corner back to 0, 0, so the drag ends on
        // the tile where it began after having really left it.
        controller.HandleMoveStructure(Down(5, 5));

        controller.EndDragStructure();

        Assert.False(controller.isDraggingStructure || controller.isMovingStructure || farm.IsMoving() || controller.HasPreviews());
        Assert.Same(farm, controller.GetSelectedInstance());
        Assert.Equal(new Vector3(0, 0, 0), farm.Transform.Position);
        Assert.Equal(["start", "end"], edits);
    }

    /// <summary>
    /// HasPreviews must agree with the returned value: a refused drag may not leave the farm behind
    /// as a preview, or it would count as being moved while the camera takes the gesture.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheStructureLockKeepsABuiltPieceInPlaceAndLetsTheCameraDrag(bool locked, bool drags)
    {
        controller.SelectStructure(farm);
        controller.structurePositionsLocked = locked;
        PointAt(new Vector3(5, 0, 5));

        Assert.Equal(drags, controller.StartDragStructure());
        Assert.Equal(drags, controller.HasPreviews());
    }

    [Fact]
    public void APressBesideTheSelectionLeavesTheDragToTheCamera()
    {
        controller.SelectStructure(farm);
        // The farm's box ends at 20 and the other two lie at negative coordinates, so no piece is
        // under this point although the farm is still selected.
        PointAt(new Vector3(150, 0, 150));

        Assert.False(controller.StartDragStructure());
        Assert.False(controller.isDraggingStructure);
    }

    [Fact]
    public void ABuildPreviewIsSelectedDraggedWithoutTheLockAndGoneWhenCancelled()
    {
        controller.StartBuildStructurePreview(new Hut(), new GridCell(4, -6));
        var preview = controller.GetPreviewStructure()!;
        // The preview is spawned by the controller, so it gets its collider here. Standing on tile
        // (4, −6), its box covers 40 to 50 on x and −60 to −50 on z, and the press at (45, −55)
        // hits its middle.
        preview.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 10);
        preview.SceneObject.GetComponent<BoxCollider>()!.Center = new Vector3(5, 5, 5);
        Assert.True(controller.isBuildingStructure && controller.IsBuildingStructure());
        Assert.Same(preview, controller.GetSelectedInstance());

        // The lock that stops a built farm from being dragged must not hold a preview, which would
        // otherwise be stuck on the tile where it appeared.
        controller.structurePositionsLocked = true;
        PointAt(new Vector3(45, 0, -55));
        Assert.True(controller.StartDragStructure());
        controller.HandleMoveStructure(Down(65, -45));
        controller.EndDragStructure();
        // The ray at 65 and −45 is 6.5 and −4.5 tiles, and both halves go up, to 7 and −4. Taking
        // off the 5 units of grip, as for the farm, would give (6, −5) instead.
        Assert.Equal((7, -4), (preview.GetPreviewX(), preview.GetPreviewY()));
        Assert.True(controller.isBuildingStructure);

        // Taps neither select nor deselect while the preview waits.
        controller.OnFireButtonDown();
        // This ray goes through the farm's box, so a tap that still selected would swap the
        // preview for the farm.
        controller.OnFireButtonUp(Down(5, 5));
        Assert.Same(preview, controller.GetSelectedInstance());

        controller.CancelBuildStructure();
        engine.Step();
        Assert.False(EngineObject.IsAlive(preview));
        Assert.False(controller.isBuildingStructure || controller.HasPreviews());
    }

    [Fact]
    public void TheHudsActionPanelIsGivenEachSelectionAndHiddenWhileAPieceIsDragged()
    {
        new SceneObject("Hud").AddComponent<Zorvikar.Client.Ui.Hud.BaseHud>();

        controller.SelectStructure(farm);
        var panel = controller.GetActionPanel()!;
        Assert.Same(panel, CityViewActionsPanel.ShowOnHud());
        Assert.Same(farm, panel.SelectedStructureInstance);
        Assert.True(panel.SceneObject.ActiveSelf && panel.LastAnimated);

        PointAt(new Vector3(5, 0, 5));
        controller.StartDragStructure();
        Assert.False(panel.SceneObject.ActiveSelf);
        // Ending the drag without any move in between must bring the panel back, since the farm is
        // still selected.
        controller.EndDragStructure();
        Assert.True(panel.SceneObject.ActiveSelf);

        controller.Deselect();
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The farm's point is half its 20 units, so 10 on both axes. The turret's tile (−8, −8) starts
    /// at −80, far from the expected (−40, −310), so a focus worked out from the tile would fail
    /// the second case.
    /// </summary>
    [Theory]
    // The farm's middle; the turret's own point beside its gate, where it stands rather than on its tile.
    [InlineData(1, 10f, 10f)]
    [InlineData(3, -40f, -310f)]
    public void FocusBringsTheCameraOverTheStructuresPoint(long uid, float x, float z)
    {
        var node = new SceneObject("City Camera");
        node.AddComponent<Zorvikar.Engine.Rendering.Camera>();
        var camera = node.AddComponent<Zorvikar.Client.Ui.Hud.Camera.ZorvikCameraController>();
        camera.cameraBounds = new Rect(-1000f, -1000f, 2000f, 2000f);
        controller.controller = camera;
        var instance = StructureController.Instance!.Instances.Single(candidate => candidate.Structure?.GetUniqueId() == uid);
        // Read before the zoom, so that the expected target is the structure's point plus the
        // offset the camera had at the start.
        Vector3 offset = camera.GetCameraOffset();

        controller.ZoomToStructure(instance, true);

        Assert.Equal(new Vector3(x + offset.X, offset.Y, z + offset.Z), camera.targetCameraPosition);
        Assert.Same(instance.SceneObject, camera.GetFollowSelectionObject());
    }

    /// <summary>
    /// Starts 100 units up, above the 20 unit high colliders, and falls vertically, so x and z are
    /// exactly the ground point meant.
    /// </summary>
    private static Ray Down(float x, float z) => new(new Vector3(x, 100, z), -Vector3.UnitY);

    /// <summary>
    /// Screen points count y up from the bottom while the mouse is given from the top, hence the
    /// subtraction from the pixel height. The step lets the engine take in the new mouse position
    /// before a test starts its drag.
    /// </summary>
    private void PointAt(Vector3 world)
    {
        var camera = controller.GetSelectionCamera()!;
        Vector3 screen = camera.WorldToScreenPoint(world);
        engine.MoveMouse(screen.X, camera.PixelHeight - screen.Y);
        engine.Step();
    }

    /// <summary>
    /// The smallest thing that can be previewed: one tile, a structure and not a vanity piece. Its
    /// subtype is not in the test city, so it cannot be mistaken for a built piece.
    /// </summary>
    private sealed class Hut : IPreviewStructure
    {
        public int GetWidth() => 1;

        public int GetHeight() => 1;

        public bool IsStructure() => true;

        public bool IsVanityStructure() => false;

        public bool IsPreview() => true;

        public string GetSubtype() => "hut";
    }
}

/*
 * Drives the world map's selection controller through a headless world view and checks what
 * becomes selected and where the camera goes. The constructor puts an empty grid into the realm
 * cache, and tests add a node or a lair to it, spawn a march or place a brakka. Most then call
 * Tap, which turns a world point into a mouse click, so picking runs from the pointer to the
 * selection; others call SelectTile or GetTile directly. Results are read from the controller's
 * Selection and from the scene camera's target, follow object and zoom.
 */
using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Features.WorldMap.Actions;

/// <summary>
/// Taps on the headless world view through the engine's mouse: what the selection takes (a march at its target, a
/// brakka, a territory node's ground, a cell), what the camera does then, and cells off the realm.
/// </summary>
public sealed class WorldMapSelectionControllerTests : IDisposable
{
    private readonly WorldViewRig rig = new();
    /// <summary>
    /// The realm cache is handed this same object in the constructor, so a test that sets a node or
    /// a location here changes what the controller finds under a cell.
    /// </summary>
    private readonly RealmGridData grid = new(2, 2);

    public WorldMapSelectionControllerTests()
    {
        Zorvikar.Client.Data.Rules.SharedPlayerUtils.GetRealmController()!.GetRealmCache(WorldViewRig.RealmUid, false).SetGridData(grid);
        rig.Engine.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Reads the static instance on each use. It is there only once the rig has built the world
    /// view, which the field initialiser does before a test starts.
    /// </summary>
    private WorldMapSelectionController Selector => WorldMapSelectionController.Instance!;

    [Fact]
    public void ATapOnFreeGroundSelectsTheCellUnderThePointerAndBringsTheCameraOverIt()
    {
        Tap(rig.Controller.builder!.GetWorldPositionCenter(103, 121));

        Assert.Equal(new RealmVector(103, 121), Selector.Selection.GetSelection());
        Assert.Null(Selector.Selection.GetSelectedMarch());
        // Compares the position the camera is heading for, not where it stands, so the test need
        // not wait for the movement. The target is the cell's centre plus the camera's offset.
        Assert.True(Vector3.Distance(rig.Controller.builder!.GetWorldPositionCenter(103, 121) + rig.Scene.Camera.GetCameraOffset(), rig.Scene.Camera.targetCameraPosition) < 0.01f);
    }

    /// <summary>
    /// Both rows tap the same spot, the end of the path. An interacting march is taken there, while
    /// for a marching one the tap must still select a cell and leave the selected march null.
    /// </summary>
    [Theory]
    [InlineData(MarchStage.Interacting, true)]
    [InlineData(MarchStage.Marching, false)]
    public void OnlyAMarchAtItsTargetIsTakenFromItsPathAMarchingOneFallsThroughToTheGround(MarchStage stage, bool selected)
    {
        March march = SpawnMarch(stage);
        var strip = (WorldMapMarchObject)rig.Controller.MarchController!.GetMarch(march)!.GetWorldObject();

        // The way's end: a travelling march's leader has only just left the origin.
        Tap(strip.destination!.Position);

        Assert.Equal(selected, Selector.Selection.GetSelectedMarch() == march);
        Assert.Equal(!selected, Selector.Selection.GetSelection() is not null && Selector.Selection.GetSelectedMarch() == null);
        if (selected)
        {
            // The camera's follow state is read one frame after the tap.
            rig.Engine.Step();
            Assert.Same(rig.Controller.MarchController!.GetMarch(march)!.GetWorldObject().SceneObject, rig.Scene.Camera.GetFollowSelectionObject());
            Assert.Equal(WorldMapSelectionController.MarchFollowHeight, rig.Scene.Camera.followOffsetY);
        }
    }

    // The camera rides a little above what it follows, and the followed march stays in the middle of the screen.
    [Fact]
    public void AFollowedMarchStaysInTheMiddleOfTheScreen()
    {
        March march = SpawnMarch(MarchStage.Interacting);
        var strip = (WorldMapMarchObject)rig.Controller.MarchController!.GetMarch(march)!.GetWorldObject();
        Tap(strip.destination!.Position);
        Assert.Equal(march, Selector.Selection.GetSelectedMarch());

        // Three seconds let the camera settle over the march. Only X and Z are compared below,
        // since height plays no part in being centred, and up to 2 units of distance are allowed.
        rig.Engine.StepFor(3);

        Vector3 followed = rig.Scene.Camera.GetFollowSelectionObject()!.Transform.Position;
        Vector3 centre = rig.Scene.Camera.GetCameraGroundPosition();
        Assert.True(Vector2.Distance(new Vector2(followed.X, followed.Z), new Vector2(centre.X, centre.Z)) < 2f, "the screen's middle at " + centre + ", the march at " + followed);
    }

    [Fact]
    public void ATappedBrakkaIsTheSelectableAndTheCameraFollowsItHigherThanAMarch()
    {
        var brakka = new SceneObject("Brakka").AddComponent<WorldMapBrakka>();
        // The layer is the controller's own constant and the box collider gives the tap something
        // to hit. Both are in place, and a frame has run, before the click.
        brakka.SceneObject.Layer = WorldMapSelectionController.BrakkaLayer;
        brakka.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        brakka.Transform.Position = rig.Controller.builder!.GetWorldPositionCenter(106, 118, 1f);
        rig.Engine.Step();

        Tap(brakka.Transform.Position);

        Assert.Same(brakka, Selector.Selection.GetSelectable());
        Assert.True(brakka.IsSelected());
        Assert.Same(brakka.SceneObject, rig.Scene.Camera.GetFollowSelectionObject());
        Assert.Equal(WorldMapSelectionController.BrakkaFollowHeight, rig.Scene.Camera.followOffsetY);
    }

    [Fact]
    public void ATapBesideATerritoryNodeOnItsGroundSelectsTheNodesOwnCell()
    {
        var client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, """{"territory_node": {"width": 3, "height": 3}}"""));
        rig.World.Game.SetClientMoldManager(client);
        grid.SetTerritoryNode(110, 110, new TerritoryNode("territory_node", "outpost") { X = 110, Y = 110 });

        // The 3 × 3 footprint around 110,110 spans 109 to 111 on both axes, so 111,109 is one of
        // its corners. The tap must give the node's cell and not the corner itself.
        Tap(rig.Controller.builder!.GetWorldPositionCenter(111, 109));

        Assert.Equal(new RealmVector(110, 110), Selector.Selection.GetSelection());
    }

    /// <summary>
    /// Each row puts one coordinate off the realm and keeps the other at 5, so both ends of both
    /// axes are tested separately. The world position is still computed for such a cell, and
    /// GetTile must answer null for it.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(5, -1)]
    [InlineData(500, 5)]
    [InlineData(5, 500)]
    public void ACellOffTheRealmIsNoCell(int x, int y)
    {
        Vector3 corner = rig.Controller.builder!.GetWorldPositionCenter(x, y);

        Assert.Null(WorldMapSelectionController.GetTile(corner));
    }

    [Fact]
    public void WithTheSearchPanelOpenAnOccupiedCellIsSeenAtHalfZoomFromOneCellBelowAndLeft()
    {
        var lair = new Zorvikar.Client.Data.Model.Locations.Location("location", "lair") { X = 104, Y = 122 };
        grid.SetLocation(lair);
        // Sets a known zoom without the search panel, so the half zoom checked below has to come
        // from the selection.
        rig.Scene.Camera.SetCameraZoom(1f, false);
        Selector.SetSearchPanelActive(true);

        Selector.SelectTile(104, 122);

        float half = WorldMapScene.MinZoom + (WorldMapSelectionController.SearchSelectionZoom * (WorldMapScene.MaxZoom - WorldMapScene.MinZoom));
        Assert.Equal(half, (rig.Scene.Camera.Transform.Position - rig.Scene.GroundPoint).Length(), 2);
        // One cell less on both axes than the lair's 104,122 gives 103,121, and the camera must
        // head for that cell's centre plus its offset.
        Vector3 below = rig.Controller.builder!.GetWorldPositionCenter(103, 121) + rig.Scene.Camera.GetCameraOffset();
        Assert.True(Vector3.Distance(below, rig.Scene.Camera.targetCameraPosition) < 0.01f, rig.Scene.Camera.targetCameraPosition.ToString());
    }

    [Fact]
    public void DeselectKeepsTheSelectionWhileTheSearchPanelAsksToKeepIt()
    {
        Selector.SelectTile(103, 121);
        Selector.SetKeepSelection(true);

        Selector.Deselect();
        Assert.NotNull(Selector.Selection.GetSelection());

        // Clearing the flag does not deselect by itself; a second Deselect is needed to empty the
        // selection.
        Selector.SetKeepSelection(false);
        Selector.Deselect();
        Assert.Null(Selector.Selection.GetSelection());
    }

    [Fact]
    public void ARelocatedCityDeselects()
    {
        Selector.SelectTile(103, 121);

        rig.World.Events.InvokeCityEvent(new Zorvikar.Client.Data.Events.CityEventArgs(rig.Player.GetHome()!, Zorvikar.Client.Data.Events.CityEventType.CityRelocated));
        rig.World.Dispatch();

        Assert.Null(Selector.Selection.GetSelection());
    }

    /// <summary>
    /// Spawns a march from 100,120 to 108,124 that began 10 seconds ago and has 600 left, so a
    /// travelling one has covered only 10 of 610 seconds. The owner is set before the march is
    /// spawned, and a frame runs before it is returned.
    /// </summary>
    private March SpawnMarch(MarchStage stage)
    {
        var march = new March(rig.World.Read<MarchMold>($$"""
            {"subtype": "march", "id": 41, "intent": 1, "stage": {{(int)stage}}, "start_x": 100, "start_y": 120, "destination_x": 108, "destination_y": 124,
             "stage_start_ts": {{PlayerWorld.ServerTime - 10}}, "stage_complete_ts": {{PlayerWorld.ServerTime + 600}}}
            """));
        march.SetOwner(rig.Player);
        Assert.True(rig.Controller.MarchController!.SpawnMarch(rig.Player, march));
        rig.Controller.MarchController.GetMarch(march)!.GetWorldObject();
        rig.Engine.Step();
        return march;
    }

    // Clicks where the world camera shows the point; the pointer counts from the window's top.
    private void Tap(Vector3 world)
    {
        Vector3 screen = rig.Scene.Camera.SceneObject.GetComponent<EngineCamera>()!.WorldToScreenPoint(world);
        // Flips the vertical axis: in a window 1000 high, a point 200 above the bottom is clicked
        // at 800 from the top.
        rig.Engine.ClickAt(screen.X, Zorvikar.Engine.Runtime.Screen.Height - screen.Y);
    }
}

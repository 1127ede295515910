/*
 * Checks that city edits end the same on the client and on the local server. One pair of tests
 * drags the barracks with the mouse through DragBarracksThreeTilesEast; the others call the
 * selection controller directly, in the order select, set previews, raise the moving flag, adjust,
 * end the drag. Each test then waits for the server to see or answer the call before it compares
 * the client's model, the instances in the scene and the server's own JSON. Scripted refusals have
 * to be in place before the edit that they answer.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, loaded against the local server into its city: a structure dragged with the mouse moves on
/// both sides (and snaps back when the server refuses), one dropped on decorations clears them first, and a drawn path
/// moves as one.
/// </summary>
public sealed class CityPlacementTests : IDisposable
{
    private const long BarracksUid = 6004;

    private readonly LoadingServer local = new("placement");
    private readonly LoadingRig rig;

    public CityPlacementTests()
    {
        rig = local.Start();
        // The tests pick structures by instance and click on the scene, so the structures must
        // have spawned and the transition must be over first.
        rig.StepUntil(
            () => rig.GameSceneReached && SceneTransitionController.Instance?.CurrentTransition == null
                && StructuresSpawned(),
            "the city with its structures, uncovered");
    }

    private static CityTileSelectionController Selection => CityTileSelectionController.Instance!;

    /// <summary>
    /// Looked up in the home city at every use, so an assertion after a wait reads the model as it
    /// is then.
    /// </summary>
    private Structure Barracks => Home.GetStructureByUid(BarracksUid)!;

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AMouseDragOfTheBarracksByThreeTilesMovesItOnBothSides()
    {
        DragBarracksThreeTilesEast();

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/move"), "the move's answer");
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/structure/move");
        // The barracks starts at (2, -3); three tiles east adds 3 to x and leaves y, hence 5 and
        // -3. The call carries the target tile, not the distance.
        Assert.Equal(("6004", "5", "-3"), (call.Form.Get("structure_uid"), call.Form.Get("x"), call.Form.Get("y")));
        Assert.Equal((5, -3), (Barracks.X, Barracks.Y));
        Assert.Equal((5, -3), ServerBarracks());
        rig.StepFrames(5);
        // The model and the server can agree while the object still stands elsewhere, so the scene
        // position is compared too, after a few frames to settle.
        Assert.Equal(CityTerrainManager.GetTilePosition(5, -3, 0f), Instance(BarracksUid).Transform.Position);
        Assert.Same(Instance(BarracksUid), Selection.GetSelectedInstance());
        Assert.False(Instance(BarracksUid).IsMoving() || Selection.HasPreviews());
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void AMoveTheServerRefusesPutsTheBarracksBackOnItsTile()
    {
        // A refusal the client handles itself, not a resynchronisation.
        local.Server.Script("/structure/move", ScriptedReply.Error(10005, "not now"));

        DragBarracksThreeTilesEast();

        rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/structure/move"), "the move call");
        // The server having received the call does not mean that the client has handled the
        // refusal, so a second wait watches the model's own x.
        rig.StepUntil(() => Barracks.X == 2, "the move put back");
        rig.StepFrames(5);
        Assert.Equal((2, -3), (Barracks.X, Barracks.Y));
        Assert.Equal((2, -3), ServerBarracks());
        Assert.Equal(CityTerrainManager.GetTilePosition(2, -3, 0f), Instance(BarracksUid).Transform.Position);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AStructureDroppedOnPathPiecesClearsEachOfThemBeforeItMoves()
    {
        // The previews are made from the selection, so the barracks has to be selected before
        // SetPreviewStructures, and the previews must exist before they are shifted.
        StructureInstance barracks = Instance(BarracksUid);
        Selection.SelectStructure(barracks);
        Selection.SetPreviewStructures(Selection.Selection.GetMultipleSelections());
        Selection.isMovingStructure = true;

        // At (-5, -7) the 2 × 2 barracks covers the path pieces at (-5, -6) and (-4, -6).
        Selection.PreviewController.AdjustPreviewPositions(new GridCell(-5, -7));
        Selection.EndDragStructure();

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/structure/move"), "the move's answer");
        // The order is the point: both path pieces are cleared before the move is sent. Other
        // calls are filtered out so that they cannot disturb the comparison.
        Assert.Equal(
            ["/city/demolish_vanity", "/city/demolish_vanity", "/structure/move"],
            local.Server.Calls.Select(call => call.Path).Where(path => path is "/city/demolish_vanity" or "/structure/move"));
        // The footprint spans x -5 to -4 and y -7 to -6, so the piece at (-6, -6) lies just
        // outside and is the one left on both sides.
        Assert.True(Home.GetVanityStructure("path")!.HasVanityAt(-6, -6) && !Home.GetVanityStructure("path")!.HasVanityAt(-5, -6));
        Assert.Equal("-6:-6", (string?)ServerCity()["vanity_structures"]![0]!["coordinates"]);
        Assert.Equal((-5, -7), ServerBarracks());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ADrawnPathMovedAsAGroupIsOneVanityMoveOnBothSides()
    {
        // Sorted by x so that path[0] is the westernmost piece, at (-6, -6); the target cell and
        // the selection check below both refer to it.
        var path = StructureController.Instance!.Instances.Where(instance => instance.GetSubtype() == "path").OrderBy(instance => instance.GetX()).ToList();
        Selection.Selection.SelectTiles([.. path.Select(piece => new CityStructureSelection(piece, new GridCell(piece.GetX(), piece.GetY())))]);
        Selection.SetPreviewStructures(Selection.Selection.GetMultipleSelections());
        Selection.isMovingStructure = true;

        // The first piece goes from (-6, -6) to (-6, -8), a shift of (0, -2); the others keep
        // their distance from it and land at x -5 and -4.
        Selection.PreviewController.AdjustPreviewPositions(new GridCell(-6, -8));
        Selection.EndDragStructure();

        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/city/move_vanity"), "the path's move");
        // Three pieces must travel in a single call, whose repeated build_x[] and build_y[] fields
        // hold one entry per piece in matching order.
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path == "/city/move_vanity");
        Assert.Equal(["-8", "-8", "-8"], call.Form.GetAll("build_y[]"));
        Assert.Equal(["-6", "-5", "-4"], call.Form.GetAll("build_x[]"));
        Assert.Equal("-6:-8,-5:-8,-4:-8", (string?)ServerCity()["vanity_structures"]![0]!["coordinates"]);
        Assert.All(path, piece => Assert.Equal(-8, piece.GetY()));
        Assert.Same(path[0], Selection.GetSelectedInstance());
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ADrawnPathWhoseMoveIsRefusedGoesBackToItsTiles()
    {
        // Scripted before the drag ends, since the move is sent from there and would otherwise be
        // answered normally.
        local.Server.Script("/city/move_vanity", ScriptedReply.Error(10005, "not now"));
        var path = StructureController.Instance!.Instances.Where(instance => instance.GetSubtype() == "path").OrderBy(instance => instance.GetX()).ToList();
        Selection.Selection.SelectTiles([.. path.Select(piece => new CityStructureSelection(piece, new GridCell(piece.GetX(), piece.GetY())))]);
        Selection.SetPreviewStructures(Selection.Selection.GetMultipleSelections());
        Selection.isMovingStructure = true;

        Selection.PreviewController.AdjustPreviewPositions(new GridCell(-6, -8));
        Selection.EndDragStructure();

        rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/city/move_vanity"), "the path's move");
        rig.StepUntil(() => path.All(piece => piece.GetY() == -6), "the pieces put back");
        rig.StepFrames(5);
        // Once the model is back on row -6, the scene objects must stand there as well, each on
        // the tile of its own x.
        Assert.All(path, piece => Assert.Equal(CityTerrainManager.GetTilePosition(piece.GetX(), -6, 0f), piece.Transform.Position));
        Assert.Equal("-6:-6,-5:-6,-4:-6", (string?)ServerCity()["vanity_structures"]![0]!["coordinates"]);
        Assert.True(Home.GetVanityStructure("path")!.HasVanityAt(-5, -6) && !Home.GetVanityStructure("path")!.HasVanityAt(-5, -8));
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void ABuildPreviewConfirmedBuildsTheStructureOnBothSidesAndGoes()
    {
        var farm = Zorvikar.Client.Data.Documents.MoldManager.Get()!.GetMold<Zorvikar.Client.Data.Documents.Cities.StructureMold>("farm")!;
        // Starts a preview only; nothing is asked of the server until ConfirmBuildStructure, which
        // must report Success for the rest to hold.
        Selection.StartBuildStructurePreview(farm, new GridCell(6, 6));
        rig.StepFrames(2);
        StructureInstance preview = Selection.GetPreviewStructure()!;
        Assert.True(preview.IsBuildPreview() && Selection.isBuildingStructure);
        Assert.Same(preview, Selection.GetSelectedInstance());

        Assert.Equal(Zorvikar.Client.Data.Model.Cities.StructureValidationResult.Success, Selection.ConfirmBuildStructure());

        // The build may go out as /city/build or as /city/instant_build; the prefix and suffix
        // test accepts both.
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path.StartsWith("/city/", StringComparison.Ordinal) && answer.Call.Path.EndsWith("build", StringComparison.Ordinal)), "the build's answer");
        CommandCall call = Assert.Single(local.Server.Calls, candidate => candidate.Path is "/city/build" or "/city/instant_build");
        Assert.Equal(("farm", "6", "6"), (call.Form.Get("structure_subtype"), call.Form.Get("x"), call.Form.Get("y")));
        Assert.Contains(Home.GetStructures(), structure => structure.Subtype == "farm" && structure.X == 6 && structure.Y == 6);
        Assert.Contains(ServerCity()["structures"]!.AsArray(), structure => (string?)structure!["subtype"] == "farm" && (int)structure["x"]! == 6 && (int)structure["y"]! == 6);
        rig.StepFrames(3);
        // The preview is a separate object from the built farm, so it must be gone once the
        // building is confirmed; the three frames before this give it time to be destroyed.
        Assert.False(Zorvikar.Engine.EngineObject.IsAlive(preview));
        Assert.False(Selection.isBuildingStructure || Selection.HasPreviews());
        Assert.Empty(rig.Desyncs);
    }

    // Clicks the barracks to select it, presses on it again and drags the pointer until the ground under it has
    // moved a little over three tiles east, then releases.
    private void DragBarracksThreeTilesEast()
    {
        StructureInstance barracks = Instance(BarracksUid);
        Vector2 top = Screen(TopOf(barracks));
        rig.Engine.MoveMouse(top.X, top.Y);
        rig.StepFrames(1);
        rig.Engine.ClickAt(top.X, top.Y);
        rig.StepFrames(2);
        // Checked before the second press, because the drag that follows relies on the barracks
        // being the selected structure.
        Assert.Same(barracks, Selection.GetSelectedInstance());

        rig.Engine.PressMouse();
        rig.StepFrames(1);
        // Past the camera's 35 px, still on the box: the drag begins there and takes its grip.
        Vector2 grip = top + new Vector2(0, 40);
        rig.Engine.MoveMouse(grip.X, grip.Y);
        rig.StepFrames(2);
        Assert.True(Selection.isDraggingStructure, "the structure drag did not start");
        // Measured from the ground under the grip, not under the first click, since the drag
        // counts from there. A tile is about 10 units wide, so 33 is 3.3 tiles east, and 3 along z
        // is too little to change the row.
        Vector2 to = Screen(GroundUnder(grip) + new Vector3(33f, 0f, 3f));
        for (int step = 1; step <= 6; step++)
        {
            // Six steps make a path of moves instead of one jump: step 3 is halfway and step 6
            // exactly the target. The float divisor matters, as whole-number division would give 0
            // until the last step.
            Vector2 at = Vector2.Lerp(grip, to, step / 6f);
            rig.Engine.MoveMouse(at.X, at.Y);
            rig.StepFrames(1);
        }

        rig.StepFrames(3);
        // Checked while the button is still down, so a drag that missed its tile fails here and
        // not later as a wrong move call.
        Assert.Equal((5, -3), (barracks.GetPreviewX(), barracks.GetPreviewY()));
        rig.Engine.ReleaseMouse();
        rig.StepFrames(2);
    }

    /// <summary>
    /// Single throws when the uid is absent or occurs twice, so a lost or doubled barracks on the
    /// server also fails the test.
    /// </summary>
    private (int X, int Y) ServerBarracks()
    {
        JsonNode structure = ServerCity()["structures"]!.AsArray().Single(s => (long)s!["uid"]! == BarracksUid)!;
        return ((int)structure["x"]!, (int)structure["y"]!);
    }

    /// <summary>
    /// Goes to the server's world on every call, so call it after the wait for the answer; the
    /// result is the first city of player 1001.
    /// </summary>
    private JsonNode ServerCity() => local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!;
}

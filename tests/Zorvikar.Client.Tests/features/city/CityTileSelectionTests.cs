/*
 * Checks CityTileSelection directly, without a controller or pointer input. The constructor logs
 * in a city with two farms and a barracks, spawns them and collects the selection's change events
 * in a list. Tests then select tiles with or without a piece and compare three things that have to
 * agree: the selection's entries, the selected and moving state of the pieces, and the number of
 * announcements.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView;

public sealed class CityTileSelectionTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly CityTileSelection selection = new();
    private readonly List<ICurrentSelection> announced = [];
    private readonly StructureInstance farm;
    private readonly StructureInstance barracks;
    private readonly StructureInstance otherFarm;

    public CityTileSelectionTests()
    {
        // The pieces are 2 × 2 and stand at x = 0, 4 and 8 in row 0, so tiles (3, 3) and (7, 7)
        // are empty. The two farms share a subtype and the barracks differs, which the mixed
        // selection test needs.
        var cities = """
            [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [
              {"subtype": "farm", "uid": 1, "level": 1, "x": 0, "y": 0, "width": 2, "height": 2},
              {"subtype": "barracks", "uid": 2, "level": 1, "x": 4, "y": 0, "width": 2, "height": 2},
              {"subtype": "farm", "uid": 3, "level": 1, "x": 8, "y": 0, "width": 2, "height": 2}]}]
            """;
        var structures = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)))).GetHome()!.GetStructures();
        var controller = new SceneObject("Structures").AddComponent<StructureController>();
        (farm, barracks, otherFarm) = (controller.Spawn(structures[0]), controller.Spawn(structures[1]), controller.Spawn(structures[2]));
        selection.SelectionChanged += announced.Add;
    }

    public void Dispose()
    {
        // Fetched through the session, so it is disposed while the world that holds the session is
        // still alive.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AnEmptyTileSelectsNothingUntilSomethingIsSelectedAndThenReplacesIt()
    {
        // With nothing selected, an empty tile is ignored, and the selected tile stays at (-1,
        // -1), the value for no selection.
        selection.SelectTile(new GridCell(3, 3), null);
        Assert.Empty(announced);
        Assert.Equal(new GridCell(-1, -1), selection.GetSelectedTile());

        selection.SelectTile(new GridCell(0, 0), farm);
        Assert.True(farm.IsSelected());
        Assert.Same(farm.Structure, selection.GetStructureSelection());

        // The same call now has a farm to replace. The entry counts as one selection with a tile
        // but no piece, so Count is 1 while GetSingleSelection gives null.
        selection.SelectTile(new GridCell(3, 3), null);
        Assert.False(farm.IsSelected());
        Assert.Equal((1, new GridCell(3, 3)), (selection.Count, selection.GetSelectedTile()));
        Assert.Null(selection.GetSingleSelection());
        Assert.Equal(2, announced.Count);
    }

    [Fact]
    public void DeselectAnnouncesOnlyWhenAPieceWasDeselected()
    {
        selection.Deselect();
        Assert.Empty(announced);

        selection.SelectTile(new GridCell(0, 0), farm);
        selection.Deselect();

        Assert.False(farm.IsSelected());
        Assert.False(selection.HasSelection());
        Assert.Equal(2, announced.Count);
    }

    [Fact]
    public void AMixedMultipleSelectionIsKeptAndLoggedOncePerDifferingPiece()
    {
        // The entry without a piece is left out of the result. The barracks differs from the first
        // farm and causes one logged error, but it stays selected, and the whole call makes a
        // single announcement.
        selection.SelectTiles([new(farm, new GridCell(0, 0)), new(barracks, new GridCell(4, 0)), new(null, new GridCell(7, 7)), new(otherFarm, new GridCell(8, 0))]);

        Assert.Equal([farm, barracks, otherFarm], selection.GetMultipleSelections().Select(entry => entry.structureInstance));
        Assert.Single(world.Log.Errors, error => error == "Multiple selections must be the same subtype");
        Assert.True(selection.HasMultipleSelection());
        Assert.Single(announced);
    }

    [Fact]
    public void ReselectTakesTheNewTilesAndEndsTheMovingLook()
    {
        selection.SelectTile(new GridCell(0, 0), farm);
        farm.SetMoving(true);
        // Previews the farm at (2, 5) while its selection entry still says (0, 0). Reselect has to
        // take the tile from the piece and not from the old entry.
        farm.SetPreviewPosition(2, 5);

        selection.Reselect();

        Assert.Equal(new GridCell(2, 5), selection.GetSelectedTile());
        Assert.False(farm.IsMoving());
        Assert.True(farm.IsSelected());
    }

    [Fact]
    public void APokeBouncesTheSelectedPiecesThatAreNotMoving()
    {
        selection.SelectTiles([new(farm, new GridCell(0, 0)), new(otherFarm, new GridCell(8, 0))]);
        // A moving piece has to keep its scale, so it serves as the control for the farm that
        // bounces.
        otherFarm.SetMoving(true);

        selection.Poke();
        engine.StepFor(0.05);

        Assert.True(farm.Transform.LocalScale.X > 1f);
        Assert.Equal(1f, otherFarm.Transform.LocalScale.X);
        // By 0.45 seconds in total the bounce is over, and the scale is back to 1 to three
        // decimals.
        engine.StepFor(0.4);
        Assert.Equal(1f, farm.Transform.LocalScale.X, 3);
    }
}

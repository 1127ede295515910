/*
 * Checks how a group of city pieces is previewed on new tiles, kept within the permitted area, and
 * then confirmed or put back. Tests add spawned pieces to the preview controller, shift them with
 * AdjustPreviewPositions and compare two sets of coordinates: the preview tile, which follows the
 * drag, and the model tile, which stays put throughout these tests. ConfirmMoveStructures is the
 * step that applies the placement rules, and the world's log shows whether a move was refused. The
 * last tests cover the choice of the next vanity tile and which selections may form a group.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Placement;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.CityView.Placement;

public sealed class CityStructurePreviewControllerTests : CityWorldTest
{
    /// <summary>
    /// Ties the two locked areas in the city to the "blocked" category and marks "path" as a drawn
    /// path, a flag the flowerbed lacks.
    /// </summary>
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"blocked": []}},
         "structure": {"_subtypes": {"blocked_north": {"categories": [{"subtype": "blocked"}]}}},
         "vanity_structure": {"_subtypes": {"path": {"path": true}, "flowerbed": {}}}}
        """;

    // A 63 × 63 city open in its middle segment (−10 … 10), locked east of it (x 11 on) and south of it (y −11 down);
    // a 2 × 2 barracks and a 3 × 3 hall in the open middle, a drawn path of three pieces and a flowerbed.
    private const string Cities = """
        [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63,
          "vanity_structures": [
            {"subtype": "path", "quantity": 20, "width": 1, "height": 1, "coordinates": "-6:-6,-5:-6,-4:-6"},
            {"subtype": "flowerbed", "quantity": 5, "width": 1, "height": 1, "coordinates": "7:3"}],
          "structures": [
          {"subtype": "barracks", "uid": 1, "level": 1, "x": 5, "y": 0, "width": 2, "height": 2},
          {"subtype": "hall", "uid": 2, "level": 1, "x": -3, "y": 2, "width": 3, "height": 3},
          {"subtype": "blocked_north", "uid": 3, "level": 1, "x": 11, "y": -10, "width": 21, "height": 21},
          {"subtype": "blocked_north", "uid": 4, "level": 1, "x": -10, "y": -31, "width": 21, "height": 21}]}]
        """;

    private readonly CityStructurePreviewController previews;
    private readonly StructureController structures;
    private readonly StructureInstance barracks;
    private readonly StructureInstance hall;

    public CityStructurePreviewControllerTests()
        : base(ClientDocuments)
    {
        previews = new();
        // Names the subtype that counts as locked ground, and is set before the login that loads
        // the city.
        world.Structures.Blocked = "blocked_north";
        var player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(Cities))));
        var home = player.GetHome()!;
        structures = new SceneObject("Structures").AddComponent<StructureController>();
        // The first two entries of the JSON array are taken as barracks and hall, so their order
        // there matters.
        var spawned = home.GetStructures().Select(structures.Spawn).ToList();
        (barracks, hall) = (spawned[0], spawned[1]);
        structures.SpawnStructures(player);
    }

    /// <summary>
    /// The city's tiles run from −31 to 31. A corner at 30 covers 30 and 31, the last two, while
    /// the near edge needs no allowance for size and stops at −31. East of the middle the lock
    /// starts at 11, so a corner at 9 covers 9 and 10. Southward it starts at −11, so the corner
    /// stops at −10. The (40, 40) case may end beyond the eastern lock, because that covers only
    /// rows −10 to 10.
    /// </summary>
    [Theory]
    // Along the open middle, then against the city's far edge: a 2 × 2 piece's corner never passes 63 − 31 − 2.
    [InlineData(2, 0, 2, 0)]
    [InlineData(8, 3, 8, 3)]
    [InlineData(40, 40, 30, 30)]
    [InlineData(-40, 5, -31, 5)]
    // Into a locked area it stops a tile short, walking along its row first, then down its old column.
    [InlineData(15, 0, 9, 0)]
    [InlineData(8, -15, 7, -10)]
    public void ADraggedPieceStaysInsideTheCityAndOutOfLockedAreas(int toX, int toY, int x, int y)
    {
        previews.AddPreviewStructure(barracks);

        previews.AdjustPreviewPositions(new GridCell(toX, toY));

        Assert.Equal((x, y), (barracks.GetPreviewX(), barracks.GetPreviewY()));
        // The drag changes only the preview tile and the drawn position; the model keeps (5, 0).
        Assert.Equal((5, 0), (barracks.GetX(), barracks.GetY()));
        Assert.Equal(Terrain(x, y), barracks.Transform.Position);
    }

    [Fact]
    public void AGroupMovesTogetherKeepingItsShape()
    {
        var path = PathPieces();
        foreach (var piece in path)
        {
            previews.AddPreviewStructure(piece);
        }

        // The given cell is for the leftmost piece, which was added first. It goes from (−6, −6)
        // to (−6, −8), and the same shift of two rows down is applied to the other two.
        previews.AdjustPreviewPositions(new GridCell(-6, -8));

        Assert.Equal([(-6, -8), (-5, -8), (-4, -8)], path.Select(piece => (piece.GetPreviewX(), piece.GetPreviewY())));
        Assert.Equal(
            [((-6, -6), (-6, -8)), ((-5, -6), (-5, -8)), ((-4, -6), (-4, -8))],
            previews.GetStructureMoves().Select(step => ((step.previous.x, step.previous.y), (step.position.x, step.position.y))));
    }

    [Fact]
    public void RemovingTheMovedPiecesPutsThemBackOnTheirModelTiles()
    {
        previews.AddPreviewStructure(barracks);
        previews.AdjustPreviewPositions(new GridCell(8, 3));
        Assert.False(previews.PreviewsInOriginalPosition());

        // The model tile was not touched by the drag, so it is what the piece returns to: from (8,
        // 3) back to (5, 0).
        previews.RemovePreviewStructures();

        Assert.False(previews.HasPreviews());
        Assert.Equal((5, 0), (barracks.GetPreviewX(), barracks.GetPreviewY()));
        Assert.Equal(Terrain(5, 0), barracks.Transform.Position);
    }

    [Fact]
    public void APieceDroppedOnItsStartingTileSendsNothing()
    {
        previews.AddPreviewStructure(barracks);
        previews.AdjustPreviewPositions(new GridCell(8, 3));
        previews.AdjustPreviewPositions(new GridCell(5, 0));

        Assert.True(previews.PreviewsInOriginalPosition());
        // False is also the answer for a refused move, so the missing "Unable to move" warning is
        // what shows that nothing was attempted.
        Assert.False(previews.ConfirmMoveStructures());
        Assert.DoesNotContain(world.Log.Warnings, warning => warning.StartsWith("Unable to move", StringComparison.Ordinal));
    }

    [Fact]
    public void AMoveOntoAnotherStructureIsRefusedByTheRulesAndTheGroupStaysWhereItWasDropped()
    {
        previews.AddPreviewStructure(barracks);
        // At (−2, 3) the barracks covers columns −2 and −1 and rows 3 and 4, all inside the hall,
        // which covers −3 to −1 and 2 to 4.
        previews.AdjustPreviewPositions(new GridCell(-2, 3));

        Assert.False(previews.ConfirmMoveStructures());

        Assert.Contains("Unable to move: SlotAlreadyOccupied", world.Log.Warnings);
        // A refusal leaves the preview where it was dropped, so the player can carry on from
        // there; putting it back takes a separate RemovePreviewStructures.
        Assert.Equal((-2, 3), (barracks.GetPreviewX(), barracks.GetPreviewY()));
        Assert.Equal((5, 0), (barracks.GetX(), barracks.GetY()));
    }

    [Fact]
    public void ADrawnPathWithOnePieceOnAStructureIsNotSentAtAll()
    {
        var path = PathPieces();
        foreach (var piece in path)
        {
            previews.AddPreviewStructure(piece);
        }

        // The last piece lands on the hall's corner (-3, 2).
        previews.AdjustPreviewPositions(new GridCell(-5, 2));

        Assert.False(previews.ConfirmMoveStructures());
        // Three pieces were to move, yet one warning is expected, and the first piece keeps its
        // model tile although its own target was not the hall. The group moves as a whole or not
        // at all.
        Assert.Single(world.Log.Warnings, warning => warning.StartsWith("Unable to move: ", StringComparison.Ordinal));
        Assert.Equal((-6, -6), (path[0].GetX(), path[0].GetY()));
    }

    /// <summary>
    /// The path lies on −6, −5 and −4. From −6 the neighbour is to the right, so the next piece
    /// goes left to −7; from −4 it is the other way round, to −3. The flowerbed at (7, 3) has no
    /// neighbour of its kind, and the free tile beside it at (6, 3) is taken.
    /// </summary>
    [Theory]
    // Continuing the path at either end: the next piece goes on the side away from its neighbour.
    [InlineData("path", -6, -6, -7, -6)]
    [InlineData("path", -4, -6, -3, -6)]
    // A lone piece is followed as close as possible.
    [InlineData("flowerbed", 7, 3, 6, 3)]
    public void TheNextVanityPieceGoesOppositeItsNeighbourOrAsCloseAsItCan(string subtype, int x, int y, int nextX, int nextY)
    {
        var document = Zorvikar.Client.Data.Model.Players.Player.GetCurrentHome()!.GetVanityStructure(subtype)!;

        Assert.Equal(new GridCell(nextX, nextY), previews.GetNextVanityPosition(new VanityStructureInstance(document, x, y), x, y));
    }

    [Fact]
    public void OnlyPiecesOfOneSubtypeMakeAGroup()
    {
        var path = PathPieces();

        Assert.True(CityStructurePreviewController.ValidateSelections([new(path[0], new(-6, -6)), new(path[1], new(-5, -6))]));
        Assert.False(CityStructurePreviewController.ValidateSelections([new(path[0], new(-6, -6)), new(barracks, new(5, 0))]));
        // An empty selection counts as valid, so a caller that needs at least one piece must check
        // for that itself.
        Assert.True(CityStructurePreviewController.ValidateSelections([]));
    }

    /// <summary>
    /// Sorting by column makes index 0 the leftmost piece at −6. The group tests rely on this, both
    /// for the piece that leads the move and for the order of the expected tiles.
    /// </summary>
    private List<StructureInstance> PathPieces() =>
        [.. structures.Instances.Where(instance => instance.GetSubtype() == "path").OrderBy(instance => instance.GetX())];

    /// <summary>
    /// The expected position comes from the terrain manager itself, so these tests check the tile
    /// and do not fix the size of a tile.
    /// </summary>
    private static System.Numerics.Vector3 Terrain(int x, int y) => Zorvikar.Client.Features.City.Terrain.CityTerrainManager.GetTilePosition(x, y, 0f);
}

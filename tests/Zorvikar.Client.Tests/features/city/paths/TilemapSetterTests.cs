/*
 * Checks how TilemapSetter picks the tiles of a straight path, writes them to a tile map and
 * limits a dragged piece to the pieces the player has left. Setter builds the component with a map
 * of 10 by 10 cells and its origin at tile (0, 0), so world x and z are ten times the tile's x and
 * y. PathPiece logs a player in and returns a road piece with a chosen remaining count. Failures
 * are expected as log entries, with the call returning nothing or leaving the piece in place.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Paths;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Tiles;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Paths;

public sealed class TilemapSetterTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly TileBase road = new GroundTile("Road", new Material(MeshMaterialLoader.DefaultMaterial));

    public void Dispose()
    {
        // The controller exists only in tests that log in, hence the null check. It goes before
        // the world that holds its session, and the engine goes last.
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Start, end and expected tiles, both ends included. From (2, 5) to (4, 9) both coordinates
    /// differ, so the path keeps row 5 and stops at (4, 5); only with equal columns, as from (3, 1)
    /// to (3, -1), does it run along the column. Equal points give one tile.
    /// </summary>
    public static TheoryData<(int, int), (int, int), (int, int)[]> Lines => new()
    {
        { (2, 5), (-1, 5), [(2, 5), (1, 5), (0, 5), (-1, 5)] },
        { (2, 5), (4, 9), [(2, 5), (3, 5), (4, 5)] },
        { (3, 1), (3, -1), [(3, 1), (3, 0), (3, -1)] },
        { (0, 0), (0, 0), [(0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheTilesBetweenTwoPointsFollowTheStartsRowUnlessTheColumnsAgree((int, int) start, (int, int) end, (int, int)[] expected)
    {
        var coords = TilemapSetter.GetCoordsBetweenPoints(new RealmVector(start.Item1, start.Item2), new RealmVector(end.Item1, end.Item2));

        Assert.Equal(expected, coords.Select(coord => (coord.x, coord.y)));
    }

    [Fact]
    public void TilesAreSetHiddenByTheirFlagsAndClearedWithNoTile()
    {
        var (setter, map) = Setter();
        RealmVector[] tiles = [new(0, 0), new(1, 0), new(2, 0)];

        // A true flag hides the tile's object but still places the tile.
        setter.SetTiles(tiles, road, [false, true, false]);

        Assert.Equal(
            [true, false, true],
            tiles.Select(tile => map.GetInstantiatedObject(new Vector3Int(tile.x, tile.y))!.ActiveSelf));
        // World (15, 0, 5) falls into tile (1, 0), the hidden one, which still counts as present.
        Assert.True(setter.HasTile(new Vector3(15f, 0f, 5f)));

        Assert.Null(setter.SetTile(tiles[1], null, false));
        Assert.False(setter.HasTile(new Vector3(15f, 0f, 5f)));
        Assert.Null(map.GetInstantiatedObject(new Vector3Int(1, 0)));
    }

    [Fact]
    public void WithoutATileMapEveryWriteLogsAndAnswersNothing()
    {
        // No Tilemap is attached below this node, so the lookup fails and is logged.
        var setter = new SceneObject("Paths").AddComponent<TilemapSetter>();

        Assert.Null(setter.SetTile(new RealmVector(0, 0), road, false));
        Assert.False(setter.HasTile(Vector3.Zero));
        Assert.Contains("Couldn't get tilemap component.", world.Log.Errors);
    }

    [Fact]
    public void WithThreePiecesLeftATapBeyondReachEndsOnTheLastTileAndADragGoesOneTileFurther()
    {
        var (setter, _) = Setter();
        var piece = PathPiece(remaining: 3);

        // Three pieces cover tiles 0, 1 and 2, so the tap at tile 7 ends at x = 20. The height of
        // the click is kept, while z = 2 snaps to 0.
        setter.HandlePathClick(new Vector3(70f, 1f, 2f), piece, out var tap);
        Assert.Equal(new Vector3(20f, 1f, 0f), tap);

        setter.HandlePathDrag(new Vector3(30f, 0f, 3f), piece);
        Assert.Equal(new Vector3(30f, 0f, 0f), piece.Transform.Position);

        // Tile 3 was still accepted above; tile 4 is out of reach, and the piece stays where it
        // was instead of being pulled to the limit.
        setter.HandlePathDrag(new Vector3(40f, 0f, 0f), piece);
        Assert.Equal(new Vector3(30f, 0f, 0f), piece.Transform.Position);

        // The piece stands at tile (3, 0) but may go to (0, -2), two tiles along the origin's
        // column; x = 4 snaps to 0.
        setter.HandlePathDrag(new Vector3(4f, 0f, -20f), piece);
        Assert.Equal(new Vector3(0f, 0f, -20f), piece.Transform.Position);
    }

    [Fact]
    public void DraggingAPieceThatIsNotAVanityPieceLogsAndMovesNothing()
    {
        var (setter, _) = Setter();
        // Init is not called, so the instance carries no vanity structure.
        var piece = new SceneObject("Piece").AddComponent<StructureInstance>();

        setter.HandlePathDrag(new Vector3(20f, 0f, 0f), piece);

        Assert.Equal(Vector3.Zero, piece.Transform.Position);
        Assert.Contains("Couldn't get vanity structure from structure instance.", world.Log.Errors);
    }

    private (TilemapSetter Setter, Tilemap Map) Setter()
    {
        var setter = new SceneObject("Paths").AddComponent<TilemapSetter>();
        var map = new SceneObject("Tilemap", setter.SceneObject).AddComponent<Tilemap>();
        map.CellSize = new Vector3(10f, 1f, 10f);
        setter.SetOriginCoords(new RealmVector(0, 0));
        return (setter, map);
    }

    private StructureInstance PathPiece(int remaining)
    {
        var cities = JsonNode.Parse($$"""
            [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 63, "height": 63, "structures": [],
              "vanity_structures": [{"subtype": "road", "quantity": {{remaining}}}]}]
            """);
        var home = world.Login(PlayerWorld.SnapshotWith(("cities", cities))).GetHomeCity()!;
        var piece = new SceneObject("Road piece").AddComponent<StructureInstance>();
        piece.Init(new VanityStructureInstance(home.GetVanityStructure("road")!, 0, 0));
        // Confirms the premise of the reach tests: no road is placed yet, so the whole quantity is
        // still available.
        Assert.Equal(remaining, VanityStructure.GetRemainingVanityCount("road"));
        return piece;
    }
}

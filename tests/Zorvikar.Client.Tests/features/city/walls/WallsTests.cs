/*
 * Checks which wall pieces, gatehouse and road tiles the city shows for a given number of open
 * segments, and how they change when segments open or the nest tutorial runs. Start logs in a
 * player whose city holds one blocker for each closed segment, and Build then creates the walls
 * and steps the engine once. Later changes go through Unblock, which only alters the city,
 * followed by a direct call to OnSegmentUnlock. Road assertions compare RoadCells, a scan of the
 * tilemap, with the list made by RoadTiles.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City.Paths;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.City.Walls;
using CityWalls = Zorvikar.Client.Features.City.Walls.Walls;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Tiles;

using Zorvikar.Client.Tests.Features.Tutorial;

namespace Zorvikar.Client.Tests.Features.CityView.Walls;

public sealed class WallsTests : CityWorldTest
{
    /// <summary>
    /// Puts blocked_north in the "blocked" category, the subtype that Start uses for its blockers.
    /// </summary>
    private const string ClientDocuments = """
        {"structure_category": {"_subtypes": {"blocked": []}},
         "structure": {"_subtypes": {"blocked_north": {"categories": [{"subtype": "blocked"}]}}}}
        """;

    private readonly Tilemap tilemap;

    public WallsTests()
        : base(ClientDocuments)
    {
        // The tilemap hangs under the TilemapSetter object and is ready before a test builds the
        // walls. With cells 10 units wide, moving the road 21 rows matches moving the gate 210
        // units.
        var paths = new SceneObject("Paths").AddComponent<TilemapSetter>();
        tilemap = new SceneObject("Tilemap", paths.SceneObject).AddComponent<Tilemap>();
        tilemap.CellSize = new Vector3(10f, 1f, 10f);
    }

    /// <summary>
    /// The gate stands at -155 for 1 and 3 segments and at -365 for 5 and 9. The piece counts do
    /// not simply grow with the segments: 5 segments show two 16-tile walls, 9 show none.
    /// </summary>
    public static TheoryData<int, float, int, int, int, bool, bool> Layouts => new()
    {
        // segments, gate z, outer corners, 16-tile walls, 21-tile walls, inner corner, second gate wall
        { 1, -155f, 4, 0, 3, false, true },
        { 3, -155f, 5, 1, 6, true, false },
        { 5, -365f, 5, 2, 7, true, true },
        { 9, -365f, 4, 0, 11, false, true },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachLayoutShowsItsPiecesWithTheGateOnTheNegativeZSide(int segments, float gateZ, int corners, int walls16, int walls21, bool cornerIn, bool secondGateWall)
    {
        var walls = Start(segments);

        Assert.Equal(segments, walls.wallsLayout);
        Assert.Equal(new Vector3(-55f, 0f, gateZ), walls.gatehouse!.Transform.LocalPosition);
        // Compares active pieces only, since pieces a layout does not use stay in their lists,
        // switched off.
        Assert.Equal(
            (corners, walls16, walls21, cornerIn, secondGateWall),
            (Shown(walls.cornerOutList), Shown(walls.wall16List), Shown(walls.wall21List), walls.cornerIn!.ActiveSelf, walls.wall5List[1].ActiveSelf));
        // List sizes are the same for each layout and equal the largest need: 5 corners at 3 or 5
        // segments, 2 walls of 16 at 5, and 11 walls of 21 at 9.
        Assert.Equal((5, 2, 2, 11), (walls.cornerOutList.Count, walls.wall5List.Count, walls.wall16List.Count, walls.wall21List.Count));
    }

    [Fact]
    public void ANewCityHasTheGateAt155AndTheRoadOnTheFiveInnerRows()
    {
        var walls = Start(segments: 1);

        // The collider's centre lies 15 units inward of the gate at -155. The same gap holds after
        // the move, with -350 against -365.
        Assert.Equal(new Vector3(0f, 10f, -140f), walls.gatehouseBoxCollider!.Center);
        Assert.Equal(new Vector3(105f, 0f, -155f), walls.cornerOutList[0].Transform.LocalPosition);
        Assert.Equal(90f, walls.cornerOutList[1].Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(RoadTiles(-11, -15), RoadCells());
    }

    [Fact]
    public void WhenTheFourthSegmentOpensTheRoadGateCanvasesAndFocusMove210Outward()
    {
        var walls = Start(segments: 3);
        // Both positions are read before the unlock, because the later assertions check a shift
        // and not an absolute place.
        var focus = walls.GetCameraFocusOffset();
        var level = walls.levelCanvasOffset!.Transform.LocalPosition;

        // Takes the blockers from 6 to 5, so 9 - 5 = 4 segments are open.
        Unblock(1);
        walls.OnSegmentUnlock();

        Assert.Equal(4, walls.wallsLayout);
        // Since the scan also covers rows -11 to -15, equality proves that the inner road was
        // removed as well as the outer one laid.
        Assert.Equal(RoadTiles(-32, -36), RoadCells());
        Assert.Equal(new Vector3(-55f, 0f, -365f), walls.gatehouse!.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 10f, -350f), walls.gatehouseBoxCollider!.Center);
        Assert.Equal(level + CityWalls.CanvasOffset, walls.levelCanvasOffset.Transform.LocalPosition);
        Assert.Equal(focus.Z - 210f, walls.GetCameraFocusOffset().Z, 3);
    }

    /// <summary>
    /// Both cases end at 5 segments, 3 + 2 and 1 + 4, without the walls ever being refreshed at
    /// exactly 4. Clearing the inner road therefore cannot hang on arriving at layout 4.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 4)]
    public void ARefreshThatJumpsPastTheFourthSegmentStillClearsTheInnerRoad(int segments, int opened)
    {
        var walls = Start(segments);

        Unblock(opened);
        walls.OnSegmentUnlock();

        Assert.Equal(RoadTiles(-32, -36), RoadCells());
    }

    [Fact]
    public void ACityLoadedWithFourOrMoreSegmentsLaysOnlyTheOuterRoad()
    {
        Start(segments: 6);

        Assert.Equal(RoadTiles(-32, -36), RoadCells());
    }

    [Fact]
    public void WithoutAHomeCityTheWholeRingIsHiddenAndNoRoadIsLaid()
    {
        // With null cities the player has no home city, so the walls must settle on layout 0
        // without failing.
        world.Login(PlayerWorld.SnapshotWith(("cities", null)));
        var walls = Build();

        Assert.Equal(0, walls.wallsLayout);
        Assert.Equal(0, Shown(walls.cornerOutList) + Shown(walls.wall5List) + Shown(walls.wall16List) + Shown(walls.wall21List));
        Assert.False(walls.gatehouse!.ActiveSelf);
        // Counts the whole tilemap, so a tile outside the window that RoadCells scans would show
        // too.
        Assert.Equal(0, tilemap.TileCount);
    }

    /// <summary>
    /// The battles won become total_completed of tutorial_mission_4. With the tutorial active in
    /// both cases, that number alone decides whether the gatehouse is damaged.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void WhileTheNestTutorialRunsUnwonTheGatehouseIsDamaged(int battlesWon, bool damaged)
    {
        var walls = Start(segments: 2, battlesWon, nestTutorial: true);

        Assert.Equal((damaged, !damaged), (walls.gatehouseDamaged!.ActiveSelf, walls.gatehouse!.ActiveSelf));
        if (damaged)
        {
            // The damaged model replaces the intact one, so it has to stand on the same spot.
            Assert.Equal(walls.gatehouse.Transform.LocalPosition, walls.gatehouseDamaged.Transform.LocalPosition);
        }
    }

    [Fact]
    public void StartingTheNestTutorialDamagesTheGatehouseAndEndingItRestoresIt()
    {
        var walls = Start(segments: 1);
        var nest = new ClientTutorial(CityWalls.NestTutorialSubtype);

        walls.OnTutorialEvent(null, new TutorialChangeEventArgs(TutorialChangeEventType.Started, nest));
        Assert.Equal((true, false), (walls.gatehouseDamaged!.ActiveSelf, walls.gatehouse!.ActiveSelf));

        // Another tutorial starting in between must not stop the nest tutorial's own Skipped event
        // from restoring the gatehouse.
        walls.OnTutorialEvent(null, new TutorialChangeEventArgs(TutorialChangeEventType.Started, new ClientTutorial("other")));
        walls.OnTutorialEvent(null, new TutorialChangeEventArgs(TutorialChangeEventType.Skipped, nest));
        Assert.Equal((false, true), (walls.gatehouseDamaged.ActiveSelf, walls.gatehouse.ActiveSelf));
    }

    // The pieces are built from blueprints the process keeps once: a client's scene before once handed the next its
    // mesh and material, shaded as that client had left them.
    [Fact]
    public void EachClientsPiecesShareAMeshAndMaterialOfThatClientsOwn()
    {
        (Mesh? Mesh, Material? Material) Piece()
        {
            var model = WallsBlueprint.Wall16Piece.Instantiate().SceneObject.GetComponentInChildren<MeshRenderer>()!;
            return (model.SceneObject.GetComponent<MeshFilter>()!.SharedMesh, model.SharedMaterial);
        }

        // Two pieces made under the same client must share one pair; the second client is then
        // held against this pair.
        var first = Piece();
        Assert.Equal(first, Piece());
        // Pieces made until the inner scope ends belong to this second client, which must get its
        // own mesh and material and reuse them for its next piece.
        using var other = ClientState.Create();
        using (other.Enter())
        {
            var second = Piece();
            Assert.NotSame(first.Material, second.Material);
            Assert.NotSame(first.Mesh, second.Mesh);
            Assert.Equal(second, Piece());
        }
    }

    private static int Shown(List<SceneObject> pool) => pool.Count(piece => piece.ActiveSelf);

    /// <summary>
    /// Lists a road 5 cells wide, x from -2 to 2, from row "from" down to row "to", which must not
    /// be the larger. RoadTiles(-11, -15) gives 5 rows, 25 cells. The order matches that of
    /// RoadCells, as list equality depends on it.
    /// </summary>
    private static List<(int, int)> RoadTiles(int from, int to) =>
        [.. Enumerable.Range(0, from - to + 1).SelectMany(row => Enumerable.Range(-2, 5).Select(x => (x, from - row)))];

    private List<(int, int)> RoadCells()
    {
        var cells = new List<(int, int)>();
        // The window is wider than either road, so stray tiles beside or between the two positions
        // end up in the result and fail the comparison.
        for (int y = -11; y >= -40; y--)
        {
            for (int x = -5; x <= 5; x++)
            {
                if (tilemap.HasTile(new Vector3Int(x, y)))
                {
                    cells.Add((x, y));
                }
            }
        }

        return cells;
    }

    private static void SetNestTutorial() =>
        TutorialController.GetTutorialController()!.SetActiveTutorial(TutorialFixtures.Waiting(CityWalls.NestTutorialSubtype));

    private CityWalls Start(int segments, int battlesWon = 0, bool nestTutorial = false)
    {
        // One blocker stands for each closed segment out of 9: 3 segments give 6 blockers, 9 give
        // none. More than 9 would make the count negative and Enumerable.Range throw. Uid and x
        // rise with the index to keep the blockers distinct.
        var blockers = Enumerable.Range(0, 9 - segments).Select(index =>
            $$"""{"subtype": "blocked_north", "uid": {{100 + index}}, "level": 1, "x": {{20 + index}}, "y": 20, "width": 1, "height": 1}""");
        var cities = "[{\"subtype\": \"home\", \"uid\": 20, \"x\": 100, \"y\": 100, \"width\": 63, \"height\": 63, \"structures\": [" + string.Join(",", blockers) + "]}]";
        var chapters = $$"""[{"subtype": "tutorial_chapter", "missions": [{"subtype": "tutorial_mission_4", "total_completed": {{battlesWon}}}]}]""";
        world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse(cities)), ("battle_chapters", JsonNode.Parse(chapters))));

        // After the login: the session's own tutorial controller becomes the current one as it attaches.
        if (nestTutorial)
        {
            SetNestTutorial();
        }

        return Build();
    }

    private CityWalls Build()
    {
        new SceneObject("Terrain").AddComponent<CityTerrainManager>();
        var walls = WallsBlueprint.Blueprint.Instantiate();
        // Set between instantiation and the first step, so that the walls have a road tile when
        // that frame runs.
        walls.roadTile = new GroundTile("Road", new Zorvikar.Engine.Rendering.Material(MeshMaterialLoader.DefaultMaterial));
        engine.Step();
        return walls;
    }

    private void Unblock(int count)
    {
        var city = world.Session.GetPlayer()!.GetHomeCity()!;
        // The blockers are copied to a list first, because removing structures while enumerating
        // the city's own collection could break the loop.
        foreach (var blocker in city.GetStructures().Take(count).ToList())
        {
            city.RemoveStructure(blocker);
        }
    }
}

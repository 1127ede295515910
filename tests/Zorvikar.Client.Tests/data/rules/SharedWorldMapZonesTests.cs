/*
 * Covers the geometry in SharedWorldMapUtils: which zone a tile belongs to, which tiles a triangle
 * or outline covers, and which tiles the camera sees. Zone look-ups read the realm document loaded
 * into the ModelWorld, while the triangle, fill and comparison tests pass their shapes in
 * directly. Tile tracing and filling work as a pair on one set: GetTiles adds the outline and
 * FloodFill then completes its rows in place. The camera test is the only one that starts the
 * engine.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedWorldMapZonesTests : IDisposable
{
    // Two zones sharing the edge x = 10 between their triangles, and a third one far away.
    private const string Realm = """
        {"realm": {"_subtypes": {"generic": {"size": 200, "zones": [
          {"subtype": "west", "triangles": [{"subtype": "t1", "x1": 0, "y1": 0, "x2": 10, "y2": 0, "x3": 10, "y3": 10}]},
          {"subtype": "east", "triangles": [{"subtype": "t2", "x1": 10, "y1": 0, "x2": 20, "y2": 0, "x3": 10, "y3": 10}]},
          {"subtype": "far", "triangles": [{"subtype": "t3", "x1": 100, "y1": 100, "x2": 110, "y2": 100, "x3": 100, "y3": 110}]}
        ]}}}}
        """;

    private readonly ModelWorld world = new(Realm);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The three edges are x = 0, y = 0 and x + y = 4, and cells on them count as inside. Column x
    /// therefore holds 5 - x cells, 5 + 4 + 3 + 2 + 1 = 15 in all. (2, 2) lies on the slanted edge,
    /// while (3, 2) sums to 5 and is outside.
    /// </summary>
    [Fact]
    public void TheTriangleCoversFifteenCellsColumnByColumnWithItsEdges()
    {
        var triangle = new ZoneTriangle("zone_triangle", "t") { X1 = 0, Y1 = 0, X2 = 4, Y2 = 0, X3 = 0, Y3 = 4 };

        var cells = SharedWorldMapUtils.GetPointsInsideTriangle(triangle);

        var expected = Enumerable.Range(0, 5).SelectMany(x => Enumerable.Range(0, 5 - x).Select(y => new RealmVectorStruct(x, y)));
        Assert.Equal(expected, cells);
        Assert.True(SharedWorldMapUtils.IsPointInsideTriangle(2, 2, triangle));
        Assert.False(SharedWorldMapUtils.IsPointInsideTriangle(3, 2, triangle));
    }

    /// <summary>
    /// (10, 5) is on the edge shared by two zones, and the one listed first wins. (30, 1) and (90,
    /// 95) are in no triangle, so the nearest corner decides: (20, 0) of east and (100, 100) of
    /// far.
    /// </summary>
    [Theory]
    [InlineData(10, 5, "west")]
    [InlineData(15, 2, "east")]
    [InlineData(104, 104, "far")]
    [InlineData(30, 1, "east")]
    [InlineData(90, 95, "far")]
    public void AZoneIsFoundByItsTrianglesOrElseByTheNearestCorner(int x, int y, string zone)
    {
        Assert.Equal(zone, SharedWorldMapUtils.GetZone("generic", x, y)?.subtype);
    }

    /// <summary>
    /// Unlike GetZone, this look-up has no nearest-corner fallback: a tile outside the triangles
    /// gives null, not an empty list.
    /// </summary>
    [Fact]
    public void TheDebugLookUpListsEveryZoneHoldingTheTile()
    {
        Assert.Equal(["west", "east"], SharedWorldMapUtils.GetZoneDebug("generic", 10, 5)!.Select(zone => zone.subtype));
        Assert.Null(SharedWorldMapUtils.GetZoneDebug("generic", 50, 50));
    }

    /// <summary>
    /// Both failures return null, so the two different error lines are what tells an unknown realm
    /// from a null one.
    /// </summary>
    [Fact]
    public void AnUnknownRealmHasNoZoneAndSaysSo()
    {
        Assert.Null(SharedWorldMapUtils.GetZone("nowhere", 1, 1));
        Assert.Null(SharedWorldMapUtils.GetZone(null, 1, 1));
        Assert.Contains(world.Log.Errors, line => line.Contains("realm mold is null"));
        Assert.Contains(world.Log.Errors, line => line.Contains("Realm subtype is null"));
    }

    /// <summary>
    /// Rows are filled separately: row 0 gains 4, 5 and 6 between its ends, while row 1 has no gap
    /// and must stay as it is.
    /// </summary>
    [Fact]
    public void ARowIsFilledBetweenItsOutlineCellsOnly()
    {
        var tiles = new HashSet<RealmVectorStruct> { new(3, 0), new(7, 0), new(3, 1), new(4, 1) };

        SharedWorldMapUtils.FloodFill(tiles);

        Assert.Equal([3, 4, 5, 6, 7], tiles.Where(t => t.y == 0).Select(t => t.x).Order());
        Assert.Equal([3, 4], tiles.Where(t => t.y == 1).Select(t => t.x).Order());
    }

    /// <summary>
    /// The corners come in pairs that share an x, first the two at 0 and then the two at 4. With
    /// the edges included the square is 5 × 5 = 25 tiles.
    /// </summary>
    [Fact]
    public void TheOutlineOfFourCornersIsTracedAndFilled()
    {
        var tiles = new HashSet<RealmVectorStruct>();

        SharedWorldMapUtils.GetTiles(tiles, new(0, 4), new(0, 0), new(4, 4), new(4, 0));
        SharedWorldMapUtils.FloodFill(tiles);

        Assert.Equal(25, tiles.Count);
    }

    /// <summary>
    /// Two kinds of nothing are told apart: a controller without a camera yields the single Invalid
    /// tile, a null controller yields null.
    /// </summary>
    [Fact]
    public void AMissingCameraTracesToOneTile()
    {
        Assert.Equal([RealmVectorStruct.Invalid], SharedWorldMapUtils.GetVisibleTiles(new FixtureCameraController()));
        Assert.Null(SharedWorldMapUtils.GetVisibleTiles(null));
    }

    /// <summary>
    /// The camera stands 20 above the ground and looks at world point (50, 0, 55), which is tile
    /// (50, 55): world z becomes the tile's y.
    /// </summary>
    [Fact]
    public void TheCameraSeesTheGroundBelowItAndAnUnmovedCameraDoesNoWork()
    {
        using var engine = TestEngine.Start();
        var node = new SceneObject("Camera");
        node.Transform.Position = new Vector3(50f, 20f, 50f);
        node.Transform.LookAt(new Vector3(50f, 0f, 55f));
        var controller = new FixtureCameraController { Camera = node.AddComponent<Camera>() };
        var culling = new WorldMapCulling();

        SharedWorldMapUtils.UpdateVisibleTiles(culling, controller, 1);
        var seen = culling.visibleTiles.ToHashSet();
        // A marker tile the camera could not add itself. A second full update would rebuild the
        // set and lose it, so finding it afterwards shows that the unchanged camera was skipped.
        // The earlier copy into seen keeps the marker out of the other checks.
        culling.visibleTiles.Add(new RealmVectorStruct(-99, -99));
        SharedWorldMapUtils.UpdateVisibleTiles(culling, controller, 1);

        Assert.Contains(new RealmVectorStruct(50, 55), seen);
        Assert.True(seen.Count > 100);
        Assert.Contains(new RealmVectorStruct(-99, -99), culling.visibleTiles);
    }

    /// <summary>
    /// With the last argument true the height is left out, so y values of 2 and 9 still match; with
    /// false the same points differ. The x difference of 0.05 is within the tolerance of 0.1 in
    /// both.
    /// </summary>
    [Fact]
    public void PointsAreComparedApproximately()
    {
        Assert.True(SharedWorldMapUtils.Approximately(new Vector3(1f, 2f, 3f), new Vector3(1.05f, 9f, 3f), 0.1f, true));
        Assert.False(SharedWorldMapUtils.Approximately(new Vector3(1f, 2f, 3f), new Vector3(1.05f, 9f, 3f), 0.1f, false));
        Assert.True(SharedWorldMapUtils.Approximately(new Vector2(1f, 0f), new Vector2(1f + 1e-8f, 0f)));
        Assert.False(SharedWorldMapUtils.Approximately(new Vector2(1f, 0f), new Vector2(1.001f, 0f)));
    }
}

/*
 * Checks the sea bed meshes under a realm with known water: their depth and colour, their extent,
 * the seam between two grids and what becomes of them when the view moves. The rig dresses its map
 * through LakeAndStrip, and Drain runs the queued work that builds the beds. To see another part
 * of the realm, a test calls LookAt, ForceWorldUpdate and Drain in that order before it reads the
 * scene again. CornerOf finds the bed's vertex at a world corner for the depth and colour checks.
 */
using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap.View;

/// <summary>
/// The ground under the world's water: a lake of 8 × 8 cells beside home, and a strip of water across the edge between
/// the grids (2, 2) and (3, 2).
/// </summary>
public sealed class WorldSeaBedTests : IDisposable
{
    /// <summary>
    /// Bounds in cells, the upper ones exclusive. Keep them even: a tile covers 2 × 2 cells and
    /// LakeAndStrip tests only its lowest one, so an odd bound would move the shore by a cell.
    /// </summary>
    private static readonly (int X0, int Y0, int X1, int Y1) Lake = (104, 124, 112, 132);
    /// <summary>
    /// Grid (3, 2) begins at x = 150, which cuts the strip into two halves of four columns.
    /// </summary>
    private static readonly (int X0, int Y0, int X1, int Y1) Strip = (146, 120, 154, 126);

    private readonly WorldViewRig rig = new(dressMap: LakeAndStrip);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The lake's middle, four cells from each shore, is at full depth. One cell in, the bed has
    /// sunk by 0.4375, which is 1 − (1 − 1/4)², so it falls fastest near the shore.
    /// </summary>
    [Theory]
    [InlineData(104, 124, 0f)]
    [InlineData(112, 132, 0f)]
    [InlineData(105, 125, 0.4375f)]
    [InlineData(108, 128, 1f)]
    public void TheBedSinksFromTheShoreToTheDeepAndDarkensAsItSinks(int cornerX, int cornerY, float sunk)
    {
        rig.Drain();

        // The same fraction leads from ShoreDepth to MaxDepth and from the shallow colour to the
        // deep one.
        float depth = WorldSeaBed.ShoreDepth + ((WorldSeaBed.MaxDepth - WorldSeaBed.ShoreDepth) * sunk);
        (Vector3 corner, Color color) = CornerOf(2, 2, cornerX, cornerY);
        Assert.Equal(WaterLevel() - depth, corner.Y, 3);
        Assert.Equal(Color.Lerp(WorldSeaBed.ShallowColor, WorldSeaBed.DeepColor, sunk), color);
    }

    [Fact]
    public void TheBedLiesUnderTheWaterAndTheRingOfLandRoundItAndTheWaterOverItIsSeeThrough()
    {
        rig.Drain();

        Mesh bed = rig.Scene.SeaBed.GetBed(2, 2)!;
        Vector3 origin = rig.Scene.SeaBed.GetBedOrigin(2, 2)!.Value;
        // Each cell has two triangles of three indices, so (100 + 40) × 6 = 840 are expected. The
        // strip's 4 × 6 cells in this grid become 5 × 8 with the land round them.
        int[] triangles = bed.GetTriangles(0);

        // The lake and a cell round it; the west end of the strip, a cell round it on three sides, the grid's edge the fourth.
        Assert.Equal(((10 * 10) + (5 * 8)) * 6, triangles.Length);
        // The count alone could be right with cells in the wrong place, so each triangle is
        // located by its centroid. That lies strictly inside the triangle, so rounding down gives
        // the cell it covers and not a neighbour.
        for (int t = 0; t < triangles.Length; t += 3)
        {
            Vector3 centre = origin + ((bed.Vertices[triangles[t]] + bed.Vertices[triangles[t + 1]] + bed.Vertices[triangles[t + 2]]) / 3f);
            Assert.True(Near(Lake, (int)MathF.Floor(centre.X), (int)MathF.Floor(centre.Z)) || Near(Strip, (int)MathF.Floor(centre.X), (int)MathF.Floor(centre.Z)), $"a bed far from the water at {centre}");
        }

        Material water = WorldMapPlaceholderArt.Water;
        Assert.True(water.Shader.IsTransparent);
        Assert.Equal(ShaderProgram.Lit, water.Shader.Program);
        Assert.True(water.Color.A < 1f);
    }

    [Fact]
    public void TheBedsOfTwoGridsMeetAtOneDepthAlongTheirCommonEdge()
    {
        // Looks at the common edge, so that both grids are in view and have their beds built.
        rig.Scene.LookAt(rig.Controller.builder!.GetWorldPositionCenter(150, 123));
        rig.Controller.ForceWorldUpdate();
        rig.Drain();

        // Y1 is included, because six rows of cells have seven corners along the edge.
        for (int y = Strip.Y0; y <= Strip.Y1; y++)
        {
            Assert.Equal(CornerOf(2, 2, 150, y).Position.Y, CornerOf(3, 2, 150, y).Position.Y, 4);
        }

        // Three cells from the land north and south of it: short of the deep.
        Assert.True(CornerOf(3, 2, 150, 123).Position.Y > WaterLevel() - WorldSeaBed.MaxDepth + 0.01f);
    }

    [Fact]
    public void AGridWithoutWaterHasNoBedAndAGridThatLeavesTheViewTakesItsBedAway()
    {
        rig.Drain();
        Assert.NotNull(rig.Scene.SeaBed.GetBed(2, 2));
        Assert.Null(rig.Scene.SeaBed.GetBed(1, 2));

        rig.Scene.LookAt(rig.Controller.builder!.GetWorldPositionCenter(400, 400));
        rig.Controller.ForceWorldUpdate();
        rig.Drain();

        Assert.Null(rig.Scene.SeaBed.GetBed(2, 2));
        // The renderers are looked at too, since a bed that is no longer listed could still be
        // drawn.
        var shown = new List<MeshRenderer>();
        rig.Scene.SeaBed.SceneObject.GetComponentsInChildren(shown);
        Assert.Empty(shown);
    }

    // The view leaves for another part of the realm and comes back: the grid's bed is shown again as it was, and a
    // bed built again into the arrays a bed had holds what it was built with.
    [Fact]
    public void AGridTheViewComesBackToHasItsBedAgainAsItWas()
    {
        rig.Drain();
        Vector3 home = rig.Controller.builder!.GetWorldPositionCenter(125, 125);
        // The arrays are copied below because a bed built later may be written into them; kept
        // references would then be compared with themselves.
        Mesh first = rig.Scene.SeaBed.GetBed(2, 2)!;
        (Vector3[] vertices, int[] triangles, Color[] colors, Vector3[] normals) = ([.. first.Vertices], [.. first.GetTriangles(0)], [.. first.Colors], [.. first.Normals]);

        // The first stop takes the grid out of view and the second brings it back. Each needs its
        // own update and drain, or the bed might never be put away in between.
        foreach (Vector3 at in (Vector3[])[rig.Controller.builder.GetWorldPositionCenter(400, 400), home])
        {
            rig.Scene.LookAt(at);
            rig.Controller.ForceWorldUpdate();
            rig.Drain(200);
        }

        Mesh again = rig.Scene.SeaBed.GetBed(2, 2) ?? throw new InvalidOperationException("no bed under (2, 2) on coming back");
        Assert.Equal(vertices, again.Vertices);
        Assert.Equal(triangles, again.GetTriangles(0));
        Assert.Equal(colors, again.Colors);
        Assert.Equal(normals, again.Normals);
    }

    // Beds built again take the arrays of beds put away when the sizes match: after two trips away and back, each of
    // the two grids with water shows its own bed as first built, in arrays no other bed holds.
    [Fact]
    public void BedsBuiltAgainAfterTripsAwayShowTheirOwnGridInArraysOfTheirOwn()
    {
        Vector3 home = rig.Controller.builder!.GetWorldPositionCenter(150, 123);
        rig.Scene.LookAt(home);
        rig.Controller.ForceWorldUpdate();
        rig.Drain();
        Mesh lakeBed = rig.Scene.SeaBed.GetBed(2, 2)!;
        Mesh stripBed = rig.Scene.SeaBed.GetBed(3, 2)!;
        (Vector3[] Vertices, int[] Triangles, Color[] Colors) lake = ([.. lakeBed.Vertices], [.. lakeBed.GetTriangles(0)], [.. lakeBed.Colors]);
        (Vector3[] Vertices, int[] Triangles, Color[] Colors) strip = ([.. stripBed.Vertices], [.. stripBed.GetTriangles(0)], [.. stripBed.Colors]);

        // The second trip matters: its beds can be built in arrays that were already used again on
        // the first.
        for (int trip = 0; trip < 2; trip++)
        {
            foreach (Vector3 at in (Vector3[])[rig.Controller.builder.GetWorldPositionCenter(400, 400), rig.Controller.builder.GetWorldPositionCenter(300, 120), home])
            {
                rig.Scene.LookAt(at);
                rig.Controller.ForceWorldUpdate();
                rig.Drain(200);
            }
        }

        // Fetched anew, as the meshes held from before the trips may have been put away.
        lakeBed = rig.Scene.SeaBed.GetBed(2, 2) ?? throw new InvalidOperationException("no bed under (2, 2) on coming back");
        stripBed = rig.Scene.SeaBed.GetBed(3, 2) ?? throw new InvalidOperationException("no bed under (3, 2) on coming back");
        Assert.Equal(lake.Vertices, lakeBed.Vertices);
        Assert.Equal(lake.Triangles, lakeBed.GetTriangles(0));
        Assert.Equal(lake.Colors, lakeBed.Colors);
        Assert.Equal(strip.Vertices, stripBed.Vertices);
        Assert.Equal(strip.Triangles, stripBed.GetTriangles(0));
        Assert.Equal(strip.Colors, stripBed.Colors);
        // Compares the arrays themselves: if two beds shared one, building either would overwrite
        // the other.
        Assert.NotSame(lakeBed.Vertices, stripBed.Vertices);
        Assert.NotSame(lakeBed.Colors, stripBed.Colors);
        Assert.NotSame(lakeBed.GetTriangles(0), stripBed.GetTriangles(0));
    }

    /// <summary>
    /// The height of the water in the world, from which the bed's depths are measured downwards.
    /// </summary>
    private float WaterLevel() => rig.Scene.Builder.GetBuilderPosition().Y + rig.Scene.Builder.worldSpawnY;

    /// <summary>
    /// Takes the first vertex within 0.01 of the corner in x and z. Corners are a whole unit apart,
    /// so the tolerance absorbs rounding without reaching a neighbour. Vertices are relative to the
    /// bed's origin, which is added first. A missing bed or corner throws, so the test stops with
    /// the place named.
    /// </summary>
    private (Vector3 Position, Color Color) CornerOf(int gridX, int gridY, int x, int y)
    {
        Mesh bed = rig.Scene.SeaBed.GetBed(gridX, gridY) ?? throw new InvalidOperationException($"no bed under grid ({gridX}, {gridY})");
        Vector3 origin = rig.Scene.SeaBed.GetBedOrigin(gridX, gridY)!.Value;
        for (int i = 0; i < bed.VertexCount; i++)
        {
            Vector3 at = origin + bed.Vertices[i];
            if (MathF.Abs(at.X - x) < 0.01f && MathF.Abs(at.Z - y) < 0.01f)
            {
                return (at, bed.Colors[i]);
            }
        }

        throw new InvalidOperationException($"no corner of the bed at ({x}, {y}) under grid ({gridX}, {gridY})");
    }

    // Grass everywhere but the lake's and the strip's water tiles.
    private static void LakeAndStrip(Map map)
    {
        map.SetTerrainTypes([new WorldMapTerrain(0, "grass"), new WorldMapTerrain(1, "water")]);
        map.SetTileTypes([new WorldMapTile(0, new[,] { { 0, 0 }, { 0, 0 } }), new WorldMapTile(1, new[,] { { 1, 1 }, { 1, 1 } })]);
        var tiles = new int[map.tileWidth, map.tileHeight];
        for (int i = 0; i < map.tileWidth; i++)
        {
            for (int j = 0; j < map.tileHeight; j++)
            {
                // The loops count tiles and the areas count cells, hence the doubling: tile 52
                // begins at cell 104, the lake's west shore.
                bool wet = Inside(Lake, 2 * i, 2 * j) || Inside(Strip, 2 * i, 2 * j);
                // Tiles are stored as their id plus one, so 2 is the water tile with id 1, and 1
                // is the grass with id 0.
                tiles[i, j] = wet ? 2 : 1;
            }
        }

        map.SetTiles(tiles);
    }

    /// <summary>
    /// The upper bounds are left out, so the lake has exactly 8 × 8 cells.
    /// </summary>
    private static bool Inside((int X0, int Y0, int X1, int Y1) area, int x, int y) => x >= area.X0 && x < area.X1 && y >= area.Y0 && y < area.Y1;

    /// <summary>
    /// Grows the area by a cell on each side, which makes the lake's 8 × 8 cells 10 × 10.
    /// </summary>
    private static bool Near((int X0, int Y0, int X1, int Y1) area, int x, int y) => Inside((area.X0 - 1, area.Y0 - 1, area.X1 + 1, area.Y1 + 1), x, y);
}

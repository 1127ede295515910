/*
 * Checks how a terrain tile reshapes its ground when cells on or around it are taken. The helpers
 * build a kind (a mesh, its modifiable submeshes and four build heights), dress a tile with it,
 * and fill a map grid with taken cells; SetGridData then gives the tile a reshaped copy of the
 * kind's mesh, which the tests read back through GetMesh. The kind's own mesh must stay as it was,
 * since other tiles show it too. Later tests follow the life of the copy: kept, refilled, given
 * back and taken by another tile.
 */
using System.Numerics;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Kind = Zorvikar.Client.Features.WorldMap.WorldTerrainTile.WorldMapTileType;

namespace Zorvikar.Client.Tests.Features.WorldMap.Terrain;

/// <summary>
/// A tile given what stands around it: a flat 20 × 20 mesh of 5-unit squares (one cell is 10 units, the tile 2 × 2
/// cells) whose four quadrants flatten to heights 1, 2, 3 and 4, on cell (11, 21); the grid's inner cell (i, j) is
/// the map's cell (9 + i, 22 − j).
/// </summary>
public sealed class WorldTerrainTileGridTests
{
    /// <summary>
    /// The tile covers map cells 10 to 11 on x and 20 to 21 on y; with the ring around them its 4 ×
    /// 4 grid spans 9 to 12 and 19 to 22.
    /// </summary>
    private const int TileX = 11;
    private const int TileY = 21;

    /// <summary>
    /// The order carries meaning: a quadrant's number plus one is the build height KindOf gives it,
    /// and Quarters lists the detail's parents in the same order.
    /// </summary>
    public enum Quadrant
    {
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
    }

    // Grid cell (i, j) of an unturned tile is mesh x from 10i − 20, y from 10j − 20; the expected flattened quadrant.
    [Theory]
    [InlineData(Kind.Structure, 1, 1, 0f, Quadrant.TopLeft, 8)]
    [InlineData(Kind.Structure, 2, 2, 0f, Quadrant.BottomRight, 8)]
    [InlineData(Kind.Character, 1, 1, 0f, Quadrant.TopLeft, 0)]
    [InlineData(Kind.Structure, 1, 1, 90f, Quadrant.BottomLeft, 8)]
    [InlineData(Kind.Structure, 1, 1, 180f, Quadrant.BottomRight, 8)]
    public void ATakenCellFlattensItsQuadrantAndOnlyAStructureCutsItsTriangles(Kind kind, int i, int j, float turn, Quadrant flattened, int cut)
    {
        using var engine = TestEngine.Start();
        WorldTerrainTile tile = Tile(turn);

        tile.SetGridData(Grid((i, j, kind)));

        Mesh copy = tile.GetMesh()!;
        Assert.True(tile.IsModified());
        (float minX, float minY) = flattened switch
        {
            Quadrant.TopLeft => (-10f, -10f),
            Quadrant.TopRight => (0f, -10f),
            Quadrant.BottomLeft => (-10f, 0f),
            _ => (0f, 0f),
        };
        // TopLeft is 0 and so expects height 1; BottomRight is 3 and expects 4.
        float height = (int)flattened + 1;
        foreach (Vector3 vertex in copy.Vertices)
        {
            // The bounds include both edges, so vertices shared with a neighbouring quadrant count
            // as flattened: 3 × 3 of the 25.
            bool inside = vertex.X >= minX && vertex.X <= minX + 10f && vertex.Y >= minY && vertex.Y <= minY + 10f;
            Assert.Equal(inside ? height : 0f, vertex.Z);
        }

        // A quadrant holds 2 × 2 squares of two triangles, hence 8 when a structure cuts it. The
        // kind's own triangles must stay whole, as the tile may only cut its copy.
        Assert.Equal(cut, Degenerate(copy.GetTriangles(0)));
        Assert.Equal(0, Degenerate(tile.GetSharedMeshOriginal()!.GetTriangles(0)));
    }

    // Stood up and turned as the builder places tiles, at a tenth of its model, the flattened ground lies on the taken cell.
    [Theory]
    [InlineData(0, 10, 21)]
    [InlineData(1, 10, 21)]
    [InlineData(2, 11, 20)]
    [InlineData(3, 11, 21)]
    public void ATurnedTileFlattensTheGroundOverTheTakenCellOfTheRealm(int turns, int cellX, int cellY)
    {
        using var engine = TestEngine.Start();
        WorldTerrainTile tile = Tile(0f);
        // The 20-unit mesh shrinks to 2 world units, so one map cell is one unit and the tile
        // spans x 10 to 12 and z 20 to 22.
        tile.Transform.LocalScale = Vector3.One / WorldTerrainTile.TileSize;
        tile.Transform.LocalPosition = new Vector3(TileX, 0f, TileY);
        // Concatenate applies its first rotation first: the tile spins about its model's up axis
        // z, then tips so that model z becomes world y and model y becomes world −z. Swapping the
        // two would spin the ground out of the horizontal.
        tile.Transform.LocalRotation = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turns * MathF.PI / 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));

        // Turns a map cell back into the (i, j) that Grid expects: (10, 21) gives (1, 1) and (11,
        // 20) gives (2, 2).
        tile.SetGridData(Grid((cellX - (TileX - 2), TileY + 1 - cellY, Kind.Structure)));

        var flattened = tile.GetMesh()!.Vertices.Where(v => v.Z != 0f).Select(v => Vector3.Transform(v, tile.Transform.LocalToWorldMatrix)).ToList();
        // Each build height is at least 1, so a vertex that left height 0 is a flattened one; the
        // quadrant has nine. The margin of 0.01 below allows for float rounding.
        Assert.Equal(9, flattened.Count);
        Assert.All(flattened, world => Assert.True(
            world.X >= cellX - 0.01f && world.X <= cellX + 1.01f && world.Z >= cellY - 0.01f && world.Z <= cellY + 1.01f,
            $"{world} is off cell ({cellX}, {cellY})"));
    }

    [Fact]
    public void ARingCellFlattensOnlyTheVertexItTouchesAndHidesNoDetailQuarter()
    {
        using var engine = TestEngine.Start();
        WorldTerrainTile tile = Tile(0f);
        WorldTerrainTileDetail detail = Detail(tile);

        // Cell (0, 0) spans mesh x and y from −20 to −10, so it meets the tile at the single
        // corner vertex (−10, −10), which takes the top left height of 1. No triangle lies inside
        // it, so even a structure cuts none.
        tile.SetGridData(Grid((0, 0, Kind.Structure)));

        Assert.Equal([new Vector3(-10f, -10f, 1f)], tile.GetMesh()!.Vertices.Where(v => v.Z != 0f));
        Assert.Equal(0, Degenerate(tile.GetMesh()!.GetTriangles(0)));
        Assert.All(Quarters(detail), quarter => Assert.True(quarter.ActiveSelf));

        tile.SetGridData(Grid((0, 0, Kind.Structure), (2, 1, Kind.Character)));

        // Cell (2, 1) lies over the top right quadrant. A character there hides that quarter of
        // the detail, although it would cut no triangles.
        Assert.Equal([true, false, true, true], Quarters(detail).Select(quarter => quarter.ActiveSelf));
    }

    [Fact]
    public void TheSameGridAgainDoesNothingUnlessTheCopyWasDestroyedAndAFreeGridPutsTheKindBack()
    {
        using var engine = TestEngine.Start();
        WorldTerrainTile tile = Tile(0f);
        WorldTerrainGrid grid = Grid((1, 2, Kind.Structure));

        tile.SetGridData(grid);
        Mesh first = tile.GetMesh()!;
        tile.SetGridData(grid);
        Assert.Same(first, tile.GetMesh());

        // The version is noted because the refill may reuse the same Mesh object; a higher number
        // then shows that it was written again.
        int version = first.Version;
        // Once the mesh is forgotten, the same grid no longer counts as already applied and the
        // next call must reshape.
        tile.ForgetTerrainMesh();
        tile.SetGridData(grid);
        Assert.NotNull(tile.GetMesh());
        Assert.True(tile.GetMesh()!.Version > version);

        // With no cell taken the tile drops its reshaped ground and its filter shows the kind's
        // shared mesh again.
        tile.SetGridData(Grid());
        Assert.False(tile.IsModified());
        Assert.Same(tile.GetSharedMeshOriginal(), tile.Filter!.SharedMesh);
    }

    [Fact]
    public void EachReshapeStartsFromTheKindSoNothingOfTheLastGridIsLeftAndTheKindStaysAsItWas()
    {
        using var engine = TestEngine.Start();
        WorldTerrainTile tile = Tile(0f);
        Mesh kind = tile.GetSharedMeshOriginal()!;
        tile.SetGridData(Grid((1, 1, Kind.Structure)));
        tile.ForgetTerrainMesh();

        tile.SetGridData(Grid((2, 2, Kind.Structure)));

        Mesh copy = tile.GetMesh()!;
        // The first grid had raised the top left quadrant to 1, so any vertex left over from it
        // would show here. The middle vertex (0, 0) belongs to both quadrants and must now be 4.
        Assert.All(copy.Vertices, vertex => Assert.Equal(vertex.X >= 0f && vertex.Y >= 0f ? 4f : 0f, vertex.Z));
        Assert.Equal(8, Degenerate(copy.GetTriangles(0)));
        // Both sides map an untouched vertex to null, so one comparison checks that the flattened
        // vertices, and no others, carry FlattenColor with its red at 0.
        Assert.Equal(copy.Vertices.Select(v => v.Z == 0f ? (Color?)null : WorldTerrainTile.FlattenColor with { R = 0f }), copy.Colors.Select(c => c == Color.White ? (Color?)null : c));
        Assert.All(kind.Vertices, vertex => Assert.Equal(0f, vertex.Z));
        Assert.Equal(0, Degenerate(kind.GetTriangles(0)));
    }

    // The next refresh refills the copy the last one made: what it shows is exactly what a tile reshaped for the first
    // time shows, also after the tile took a kind of another size.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyRefilledForTheNextGridIsWhatAFirstReshapeMakesOfIt(bool anotherKind)
    {
        using var engine = TestEngine.Start();
        WorldTerrainTile tile = Tile(0f);
        // A structure and a character together leave changed heights, colours and cut triangles in
        // the copy, all of which the next refill must clear.
        tile.SetGridData(Grid((1, 1, Kind.Structure), (2, 1, Kind.Character)));
        tile.ForgetTerrainMesh();
        if (anotherKind)
        {
            // The coarse kind has 9 vertices and 8 triangles against 25 and 32, so a refill that
            // kept the old array sizes would not match.
            tile.SetTile(KindOf(CoarseMesh()));
        }

        // The ring cell (0, 3) touches only the vertex (−10, 10), so the next grid also raises one
        // lone corner, to 3.
        WorldTerrainGrid next = Grid((2, 2, Kind.Structure), (0, 3, Kind.Character));
        tile.SetGridData(next);
        WorldTerrainTile fresh = Tile(0f);
        if (anotherKind)
        {
            fresh.SetTile(KindOf(CoarseMesh()));
        }

        fresh.SetGridData(next);

        AssertSameGround(fresh.GetMesh()!, tile.GetMesh()!);
    }

    // A tile whose ground is put back, or that takes another kind, leaves its copy to the next tile of its kind to be
    // reshaped; two tiles reshaped at once never share one, and neither writes into the other's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyGivenBackIsTakenByTheNextTileOfItsKindAndNeverSharedByTwoReshapedTiles(bool anotherKind)
    {
        using var engine = TestEngine.Start();
        WorldTerrainTile kind = KindOf(FlatMesh());
        (WorldTerrainTile first, WorldTerrainTile second) = (TileOf(kind), TileOf(kind));
        WorldTerrainGrid one = Grid((1, 1, Kind.Structure)), other = Grid((2, 2, Kind.Structure), (0, 3, Kind.Character));
        first.SetGridData(one);
        Mesh copy = first.GetMesh()!;

        // Either way the first tile stops showing its copy: by taking another kind, or by a grid
        // with nothing taken.
        if (anotherKind)
        {
            first.SetTile(KindOf(CoarseMesh()));
        }
        else
        {
            first.SetGridData(Grid());
        }

        second.SetGridData(other);
        Assert.Same(copy, second.GetMesh());

        // The first tile's ground put back again clears nothing of the copy it gave away.
        first.SetGridData(Grid());
        AssertShowsWhatAFirstReshapeMakes(second, other);

        // Needed where the first tile took the coarse kind: it must be back on the shared kind to
        // compete for the same copies.
        first.SetTile(kind);
        first.SetGridData(one);
        // The second tile still shows the earlier copy, so the first must get another one. Both
        // grounds are checked after both reshapes, so that a write into the other's mesh would be
        // seen.
        Assert.NotSame(second.GetMesh(), first.GetMesh());
        AssertShowsWhatAFirstReshapeMakes(first, one);
        AssertShowsWhatAFirstReshapeMakes(second, other);
    }

    /// <summary>
    /// With no submesh listed as modifiable, a structure on the tile makes no copy at all.
    /// </summary>
    [Fact]
    public void ATileWithoutModifiableSubmeshesIgnoresTheGrid()
    {
        using var engine = TestEngine.Start();
        WorldTerrainTile tile = Tile(0f, modifiable: false);

        tile.SetGridData(Grid((1, 1, Kind.Structure)));

        Assert.Null(tile.GetMesh());
        Assert.False(tile.IsModified());
    }

    private static void AssertShowsWhatAFirstReshapeMakes(WorldTerrainTile tile, WorldTerrainGrid grid)
    {
        // The reference tile gets a kind built on the same original mesh with the same heights, so
        // this works for the flat and the coarse mesh alike.
        WorldTerrainTile fresh = TileOf(KindOf(tile.GetSharedMeshOriginal()!));
        fresh.SetGridData(grid);
        AssertSameGround(fresh.GetMesh()!, tile.GetMesh()!);
    }

    /// <summary>
    /// Normals, bounds and submesh count are compared too, since they could stay from an earlier
    /// fill while the vertices already match.
    /// </summary>
    private static void AssertSameGround(Mesh made, Mesh refilled)
    {
        Assert.Equal(made.Vertices, refilled.Vertices);
        Assert.Equal(made.Normals, refilled.Normals);
        Assert.Equal(made.Colors, refilled.Colors);
        Assert.Equal(made.SubMeshCount, refilled.SubMeshCount);
        Assert.Equal(made.GetTriangles(0), refilled.GetTriangles(0));
        Assert.Equal(made.Bounds, refilled.Bounds);
    }

    // The grid of the tile's surroundings with the given cells taken, by their (i, j) in the tile's 4 × 4.
    private static WorldTerrainGrid Grid(params (int I, int J, Kind Kind)[] taken)
    {
        // The grid starts at map cell (6, 16) and spans 10 × 10, so the tile's surroundings fit
        // inside with room to spare.
        var grid = new WorldTerrainGrid(TileX - 5, TileY - 5, 10, 10);
        foreach (var (i, j, kind) in taken)
        {
            // SetData takes a position relative to the grid's offset: (1, 1) is map cell (10, 21)
            // and goes in at (4, 5). The y term falls as j grows.
            grid.SetData(TileX - 2 + i - grid.posOffsetX, TileY + 1 - j - grid.posOffsetY, (byte)kind);
        }

        return grid;
    }

    /// <summary>
    /// Makes a new kind at each call; tests that need two tiles of one kind call TileOf instead.
    /// </summary>
    private static WorldTerrainTile Tile(float turn, bool modifiable = true) => TileOf(KindOf(FlatMesh(), modifiable), turn);

    /// <summary>
    /// The turn, kind and position are set here because SetGridData depends on them; callers pass
    /// the grid last.
    /// </summary>
    private static WorldTerrainTile TileOf(WorldTerrainTile kind, float turn = 0f)
    {
        var node = new SceneObject("Tile");
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>();
        var tile = node.AddComponent<WorldTerrainTile>();
        node.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        tile.SetTile(kind);
        tile.SetPosition(new(TileX, TileY));
        return tile;
    }

    private static WorldTerrainTile KindOf(Mesh mesh, bool modifiable = true)
    {
        var kindNode = new SceneObject("Kind");
        kindNode.AddComponent<MeshFilter>().SharedMesh = mesh;
        kindNode.AddComponent<MeshRenderer>();
        var kind = kindNode.AddComponent<WorldTerrainTile>();
        kind.modifiableSubmeshes = modifiable ? [0] : [];
        (kind.buildHeightTopLeft, kind.buildHeightTopRight, kind.buildHeightBottomLeft, kind.buildHeightBottomRight) = (1f, 2f, 3f, 4f);
        return kind;
    }

    private static WorldTerrainTileDetail Detail(WorldTerrainTile tile)
    {
        var detail = new SceneObject("Detail", tile.SceneObject).AddComponent<WorldTerrainTileDetail>();
        detail.topLeftParent = new SceneObject("Top left", detail.SceneObject);
        detail.topRightParent = new SceneObject("Top right", detail.SceneObject);
        detail.bottomLeftParent = new SceneObject("Bottom left", detail.SceneObject);
        detail.bottomRightParent = new SceneObject("Bottom right", detail.SceneObject);
        // Handed over directly rather than spawned from a blueprint, so the test controls the four
        // quarter parents.
        tile.detailLowObject = detail;
        return detail;
    }

    private static SceneObject[] Quarters(WorldTerrainTileDetail detail) =>
        [detail.topLeftParent!, detail.topRightParent!, detail.bottomLeftParent!, detail.bottomRightParent!];

    /// <summary>
    /// A cut triangle keeps its place in the index list with all three corners at vertex 0. An
    /// intact one has three different corners, so the triangles that merely touch vertex 0 are not
    /// counted.
    /// </summary>
    private static int Degenerate(int[] triangles) =>
        Enumerable.Range(0, triangles.Length / 3).Count(t => triangles[3 * t] == 0 && triangles[(3 * t) + 1] == 0 && triangles[(3 * t) + 2] == 0);

    // 5 × 5 vertices from −10 to 10 on x and y at height 0; two triangles to each 5-unit square.
    private static Mesh FlatMesh() => SquareMesh("Flat", 5);

    // 3 × 3 vertices over the same square: two triangles to each 10-unit square.
    private static Mesh CoarseMesh() => SquareMesh("Coarse", 3);

    private static Mesh SquareMesh(string name, int side)
    {
        // Five vertices a side give a step of 5 and three give 10. The side must be at least 2, or
        // the division is by zero.
        float step = 20f / (side - 1);
        var vertices = new Vector3[side * side];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                vertices[(y * side) + x] = new Vector3((x * step) - 10f, (y * step) - 10f, 0f);
            }
        }

        var triangles = new List<int>();
        for (int y = 0; y < side - 1; y++)
        {
            for (int x = 0; x < side - 1; x++)
            {
                int a = (y * side) + x;
                // Both triangles share the diagonal from a and run the same way round, so their
                // normals agree. With side 5 the first square gives 0, 1, 6 and 0, 6, 5.
                triangles.AddRange([a, a + 1, a + side + 1, a, a + side + 1, a + side]);
            }
        }

        var mesh = new Mesh(name);
        mesh.SetAll(vertices, [.. triangles]);
        mesh.RecalculateNormals();
        return mesh;
    }
}

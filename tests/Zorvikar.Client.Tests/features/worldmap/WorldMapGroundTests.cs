/*
 * Checks the placeholder ground by asking the art code for hills, tile meshes and heights, mostly
 * on a tiny map of one grass tile and one shore tile. Dress fills a map with the terrain, tile
 * types and layout that the expected numbers rest on. The mesh tests look at vertices, normals and
 * submeshes, and two of them compare with GroundHeight, so that objects stand on the drawn
 * surface. The last test dresses the map of a whole view rig and reads the height through its
 * controller.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine.Rendering;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world view's placeholder ground: hilly tiles that meet at their edges, and objects standing on them.</summary>
public sealed class WorldMapGroundTests
{
    /// <summary>
    /// Used both as the terrain's id and as the cell value in the tile types, so the two uses have
    /// to agree.
    /// </summary>
    private const int Grass = 0;
    private const int Water = 1;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(517)]
    public void AHillIsNothingAlongTheTileEdgesAndTheSameUnderEveryQuarterTurn(int tileId)
    {
        // Walks along the four edges of the tile. Neighbours with different hills meet without a
        // gap only because each hill is zero there.
        foreach (float t in new[] { 0f, 0.3f, 0.5f, 1f })
        {
            Assert.Equal(0f, WorldMapPlaceholderArt.Hill(tileId, 1f, 0f, t), 5);
            Assert.Equal(0f, WorldMapPlaceholderArt.Hill(tileId, 1f, 1f, t), 5);
            Assert.Equal(0f, WorldMapPlaceholderArt.Hill(tileId, 1f, t, 0f), 5);
            Assert.Equal(0f, WorldMapPlaceholderArt.Hill(tileId, 1f, t, 1f), 5);
        }

        (float u, float v) = (0.25f, 0.625f);
        // The point (0.25, 0.625) lies off the tile's axes and diagonals, so the turns land on
        // different points: (0.625, 0.75), (0.75, 0.375) and (0.375, 0.25). Equal heights there
        // mean a tile can be turned without changing its hill.
        float unturned = WorldMapPlaceholderArt.Hill(tileId, 1f, u, v);
        Assert.True(unturned > 0f);
        Assert.Equal(unturned, WorldMapPlaceholderArt.Hill(tileId, 1f, v, 1f - u), 5);
        Assert.Equal(unturned, WorldMapPlaceholderArt.Hill(tileId, 1f, 1f - u, 1f - v), 5);
        Assert.Equal(unturned, WorldMapPlaceholderArt.Hill(tileId, 1f, 1f - v, u), 5);
    }

    [Fact]
    public void ALandTileIsANineByNineGridFacingTheSkyThatRisesToTheHeightObjectsStandOnAtEachCellCentre()
    {
        Map map = TwoTileMap();
        WorldMapTile land = map.GetWorldMapTile(0, 0)!;

        Mesh mesh = WorldMapPlaceholderArt.Tile(map, land, 2f, blocked: false);

        Assert.Equal(WorldMapPlaceholderArt.TileVertices * WorldMapPlaceholderArt.TileVertices, mesh.VertexCount);
        Assert.All(mesh.Normals, normal => Assert.True(normal.Z > 0f, "a tile's ground faces the model's +z, the sky once stood upright"));

        // With two cells a tile side, the vertex a quarter along each side is the centre of the tile's first cell.
        float centre = mesh.Vertices[(2 * WorldMapPlaceholderArt.TileVertices) + 2].Z;
        Assert.True(centre > 0f);
        // The vertex read above is number 20 of a nine-wide grid, two steps of eight along both
        // sides. GroundHeight for cell (0, 0) has to agree with it, or objects would float or
        // sink.
        Assert.Equal(centre, WorldMapPlaceholderArt.GroundHeight(map, 0, 0), 5);
        Assert.Equal(WorldMapPlaceholderArt.Terrain("grass"), mesh.Colors[0]);
    }

    [Fact]
    public void ATileTouchingWaterLiesFlatAndTheGroundOffTheMapIsLevel()
    {
        Map map = TwoTileMap();

        Mesh shore = WorldMapPlaceholderArt.Tile(map, map.GetWorldMapTile(1, 0)!, 2f, blocked: false);

        // Compared without a tolerance: one water cell flattens the whole tile, its grass cells
        // included.
        Assert.All(shore.Vertices, vertex => Assert.Equal(0f, vertex.Z));
        // Cell (2, 1) belongs to the shore tile. The map is two tiles of two cells wide, so cells
        // run from 0 to 3 and both 4 and -1 are off it, where the height is zero.
        Assert.Equal(0f, WorldMapPlaceholderArt.GroundHeight(map, 2, 1));
        Assert.Equal(0f, WorldMapPlaceholderArt.GroundHeight(map, 4, 0));
        Assert.Equal(0f, WorldMapPlaceholderArt.GroundHeight(map, -1, 0));
    }

    [Fact]
    public void AShoresWaterCellIsASubmeshOfItsOwnAndALandTileHasNone()
    {
        Map map = TwoTileMap();

        Mesh shore = WorldMapPlaceholderArt.Tile(map, map.GetWorldMapTile(1, 0)!, 2f, blocked: false);
        Mesh land = WorldMapPlaceholderArt.Tile(map, map.GetWorldMapTile(0, 0)!, 2f, blocked: false);

        // One cell of the shore's four is water: a quarter of its quads, two triangles each.
        const int quads = (WorldMapPlaceholderArt.TileVertices - 1) * (WorldMapPlaceholderArt.TileVertices - 1);
        // Water comes last among the submeshes. A nine-wide grid has 8 * 8 = 64 quads, so water
        // takes 16 quads or 96 indices and the land 48 quads or 288.
        Assert.Equal(WorldMapPlaceholderArt.WaterSubmesh + 1, shore.SubMeshCount);
        Assert.Equal(quads / 4 * 6, shore.GetTriangles(WorldMapPlaceholderArt.WaterSubmesh).Length);
        Assert.Equal(quads * 3 / 4 * 6, shore.GetTriangles(0).Length);
        Assert.Equal(1, land.SubMeshCount);
        // Scaling must carry the submeshes over, or the water would merge with the land or vanish.
        Assert.Equal(shore.SubMeshCount, WorldMapPlaceholderArt.Scaled(shore, 10f).SubMeshCount);
    }

    [Fact]
    public void TheGroundReachesPastTheTilesEdgeToOverlapItsNeighbourButTheSeeThroughWaterStopsAtIt()
    {
        Map map = TwoTileMap();

        Mesh shore = WorldMapPlaceholderArt.Tile(map, map.GetWorldMapTile(1, 0)!, 2f, blocked: false);

        // Water blended twice where two tiles overlapped would draw a darker line along their seam.
        float Reach(int subMesh) => shore.GetTriangles(subMesh).Select(i => shore.Vertices[i]).Max(v => MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)));
        // The tile is 2 wide and centred on the origin, so its edge lies at 1. Water ends exactly
        // there, while the land submesh goes beyond it.
        Assert.Equal(1f, Reach(WorldMapPlaceholderArt.WaterSubmesh), 5);
        Assert.True(Reach(0) > 1f);
    }

    [Fact]
    public void TheControllerGivesTheViewedRealmsGroundHeightUnderACell()
    {
        using var rig = new WorldViewRig();
        // Before the map has any terrain, the height is zero and asking for it does not fail.
        Assert.Equal(0f, rig.Controller.GetTerrainHeight(WorldViewRig.HomeX, WorldViewRig.HomeY));

        // Changes the map that the controller already views, so the height has to come from the
        // map as it is now.
        Dress(rig.Map);

        float height = rig.Controller.GetTerrainHeight(WorldViewRig.HomeX, WorldViewRig.HomeY);
        Assert.True(height > 0f);
        Assert.Equal(WorldMapPlaceholderArt.GroundHeight(rig.Map, WorldViewRig.HomeX, WorldViewRig.HomeY), height);
    }

    // A map of two-cell tiles: (0, 0) all grass, (1, 0) grass with one water cell.
    private static Map TwoTileMap()
    {
        var map = new Map(2, 1, 2);
        Dress(map);
        return map;
    }

    /// <summary>
    /// Sets terrain types first, then the tile types made of them, then the layout that refers to
    /// the tile types.
    /// </summary>
    private static void Dress(Map map)
    {
        map.SetTerrainTypes([new WorldMapTerrain(Grass, "grass"), new WorldMapTerrain(Water, "water")]);
        map.SetTileTypes([new WorldMapTile(0, new[,] { { Grass, Grass }, { Grass, Grass } }), new WorldMapTile(1, new[,] { { Grass, Water }, { Grass, Grass } })]);
        var tiles = new int[map.tileWidth, map.tileHeight];
        for (int x = 0; x < map.tileWidth; x++)
        {
            for (int y = 0; y < map.tileHeight; y++)
            {
                // The layout counts from one: 1 stands for the first tile type, all grass, and 2
                // for the second, the one with water.
                tiles[x, y] = 1;
            }
        }

        // A map one tile wide has no second column, and writing to it would be out of range.
        if (map.tileWidth > 1)
        {
            tiles[1, 0] = 2;
        }

        map.SetTiles(tiles);
    }
}

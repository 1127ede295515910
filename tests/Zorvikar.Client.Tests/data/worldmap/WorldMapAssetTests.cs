/*
 * Pins down the binary form of the realm map and the answers a map gives about tiles, terrain,
 * rotation and biome. Small builds one map with every optional part filled in, and most tests save
 * it, load it back or cut its bytes short. Positions come in two scales: tiles, and cells, with
 * tileSize cells along each tile edge. Cells and Tiles walk the two scales so that whole grids can
 * be compared at once.
 */
using Zorvikar.Client.Data.WorldMap;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Reading and writing the realm map asset, and what a read map answers about its tiles and terrain.</summary>
public sealed class WorldMapAssetTests
{
    private static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "worldmap", name);

    /// <summary>Three by two tiles of two cells, two terrains named in mixed case, three tile types, both optional grids.</summary>
    private static Map Small()
    {
        // Three by two tiles of two cells make a grid of 6 by 4 cells, which is why the collisions
        // below can reach (5, 3).
        var map = new Map(3, 2, 2);
        map.SetTerrainTypes([new WorldMapTerrain(0, "Grass"), new WorldMapTerrain(1, "WATER")]);
        map.SetTileTypes(
        [
            new WorldMapTile(0, new int[,] { { 0, 0 }, { 0, 0 } }),
            new WorldMapTile(4, new int[,] { { 0, 1 }, { 1, 1 } }),
            new WorldMapTile(9, new int[,] { { 1, 1 }, { 1, 1 } }),
        ]);
        // The first index is x. A stored value is the tile type id plus one, with 0 for an empty
        // tile, so 5 means type 4 and 10 means type 9.
        map.SetTiles(new int[,] { { 1, 5 }, { 0, 10 }, { 5, 1 } });
        map.SetCollision(1, 0, TileBlocking.Blocked);
        map.SetCollision(5, 3, TileBlocking.Unbuildable);
        map.SetCollision(2, 2, TileBlocking.LocationOnly);
        map.SetRotationData(new byte[,] { { 0, 1 }, { 2, 3 }, { 1, 0 } });
        map.SetBiomeData(new byte[,] { { 5, 5 }, { 1, 6 }, { 4, 2 } });
        return map;
    }

    [Fact]
    public void TheFixtureAssetReadsAndWritesBackToTheSameBytes()
    {
        byte[] stored = File.ReadAllBytes(FixturePath("generic.bytes"));

        Map map = Map.Load(stored);

        Assert.Equal((250, 250, 2, 500, 500), (map.tileWidth, map.tileHeight, map.tileSize, map.width, map.height));
        Assert.True(map.HasRotationData());
        // Comparing bytes rather than fields also catches a change in order or width that Load and
        // Save might share.
        Assert.Equal(stored, Map.Save(map));
    }

    [Fact]
    public void AMapWrittenAndReadBackKeepsItsGridsTileTypesAndTerrainsInLowerCase()
    {
        Map original = Small();

        Map read = Map.Load(Map.Save(original));

        Assert.Equal(original.GetTiles(), read.GetTiles());
        Assert.Equal(
            Cells(original, (x, y) => original.GetTileBlocking(x, y)),
            Cells(read, (x, y) => read.GetTileBlocking(x, y)));
        Assert.Equal(
            Tiles(original, (x, y) => (original.GetRotation(x, y), original.GetBiome(x, y))),
            Tiles(read, (x, y) => (read.GetRotation(x, y), read.GetBiome(x, y))));
        Assert.Equal([(0, "grass"), (1, "water")], read.TerrainTypes.Select(t => (t.id, t.name)));
        Assert.Equal(original.TileTypes.Select(Described), read.TileTypes.Select(Described));
        // The name is not part of the asset, so a map read from bytes alone has an empty one.
        Assert.Equal(string.Empty, read.GetName());
    }

    [Fact]
    public void WithoutTerrainTypesATileTypeIsItsIdAloneAndNoCellHasTerrain()
    {
        var map = new Map(2, 1, 2);
        map.SetTileTypes([new WorldMapTile(0, null), new WorldMapTile(1, null)]);
        map.SetTiles(new int[,] { { 1 }, { 2 } });

        // The 2 by 1 tiles hold 4 * 2 = 8 cells of one byte each, and the whole asset comes to 46
        // bytes.
        byte[] bytes = Map.Save(map);
        Map read = Map.Load(bytes);

        // Sizes, 8 cells, 2 tiles, no terrain, two tile types of their id alone, two false flags.
        Assert.Equal(12 + 8 + 8 + 4 + 4 + 8 + 2, bytes.Length);
        Assert.All(read.TileTypes, tile => Assert.Null(tile.terrain));
        Assert.All(Cells(read, (x, y) => read.GetTerrainFromWorldTilePosition(x, y)), Assert.Null);
        Assert.False(read.HasRotationData());
    }

    [Fact]
    public void AnAssetThatEndsEarlyDoesNotRead()
    {
        byte[] whole = Map.Save(Small());

        // Tries each shorter length, from no bytes to one missing, so a cut inside any section has
        // to surface as the end of the stream.
        for (var length = 0; length < whole.Length; length++)
        {
            Assert.Throws<EndOfStreamException>(() => Map.Load(whole[..length]));
        }
    }

    [Fact]
    public void TheEarlierRevisionEndsAfterTheRotationGridAndOnlyItsOwnReaderReadsIt()
    {
        Map original = Small();
        byte[] current = Map.Save(original);
        // The biome flag and its grid of six tiles close the current revision.
        byte[] previous = current[..^7];

        Map read = Map.LoadPrevious(previous);

        // The current reader still expects the biome flag after the rotation grid and runs out of
        // bytes there.
        Assert.Throws<EndOfStreamException>(() => Map.Load(previous));
        Assert.Equal(original.GetTiles(), read.GetTiles());
        Assert.Equal(3, read.GetRotation(1, 1));
        // The original has biome 6 at this tile, so 0 shows that the value was left out and not
        // read from elsewhere.
        Assert.Equal(0, read.GetBiome(1, 1));
    }

    /// <summary>
    /// The first row overflows an int when multiplied. 40000 * 40000 is 1,600,000,000, which still
    /// fits, but only four bytes follow the sizes. The last two rows have a negative and a zero
    /// size.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(40000, 40000, 1)]
    [InlineData(-3, 2, 2)]
    [InlineData(3, 2, 0)]
    public void SizesWhoseGridsCannotBeThereFailBeforeAnythingIsReserved(int tileWidth, int tileHeight, int tileSize)
    {
        byte[] bytes = [.. BitConverter.GetBytes(tileWidth), .. BitConverter.GetBytes(tileHeight), .. BitConverter.GetBytes(tileSize), 0, 0, 0, 0];

        Exception failure = Assert.ThrowsAny<Exception>(() => Map.Load(bytes));

        // An out-of-memory or overflow exception would mean the sizes were used before being
        // checked against the data, so only these two types pass.
        Assert.True(failure is EndOfStreamException or InvalidDataException, failure.GetType().Name);
    }

    [Fact]
    public void AnEmptyTileReadsAsTileIdMinusOneAndHasATypeOnlyWhenOneHasThatId()
    {
        Map map = Small();

        Assert.Equal((0, -1), (map.GetTile(1, 0), map.GetTileId(1, 0)));
        Assert.Null(map.GetWorldMapTile(1, 0));
        Assert.Equal(9, map.GetWorldMapTile(1, 1)!.id);

        // Id -1 is looked up like any other, so an empty tile gets a type as soon as one is
        // registered under -1.
        map.SetTileTypes([new WorldMapTile(-1, null)]);
        Assert.Equal(-1, map.GetWorldMapTile(1, 0)!.id);
    }

    /// <summary>
    /// Cell (1, 3) lies in tile (0, 1), whose value 5 means type 4; its inner cell (1, 1) holds
    /// terrain 1, water. Cell (0, 2) is inner cell (0, 0) of the same tile and is grass, although
    /// that tile has rotation 1, so the grid is read unturned. Cell (2, 0) falls on an empty tile
    /// and gives null, as do cells off the map.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "grass")]
    [InlineData(0, 2, "grass")]
    [InlineData(1, 3, "water")]
    [InlineData(0, 3, "water")]
    [InlineData(3, 2, "water")]
    [InlineData(4, 2, "grass")]
    [InlineData(5, 3, "grass")]
    [InlineData(2, 0, null)]
    [InlineData(-1, 0, null)]
    [InlineData(0, -1, null)]
    [InlineData(6, 0, null)]
    [InlineData(0, 4, null)]
    public void TheTerrainUnderACellComesFromItsTileTypesGrid(int x, int y, string? terrain)
    {
        // Tile (0, 1) is type 4: water everywhere but its cell (0, 0).
        Assert.Equal(terrain, Map.Load(Map.Save(Small())).GetTerrainFromWorldTilePosition(x, y)?.name);
    }

    /// <summary>
    /// The first row reads a -1 that is stored in the grid, while the last two are out of range.
    /// (1, 0) gives 1 and not 0, because x is the first index.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(-1, 0, -1)]
    [InlineData(0, 2, -1)]
    public void ATilesTerrainIsMinusOneOutsideItsGrid(int x, int y, int terrain)
    {
        var tile = new WorldMapTile(4, new int[,] { { -1, 0 }, { 1, 1 } });

        Assert.Equal(terrain, tile.GetTerrain(x, y));
        Assert.Equal(-1, new WorldMapTile(5, null).GetTerrain(0, 0));
    }

    /// <summary>
    /// Biome queries answer 0 off the map, unlike tile and rotation queries, which throw there.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void ABiomeOutsideTheTileGridIsNone(int x, int y)
    {
        Assert.Equal(0, Small().GetBiome(x, y));
    }

    [Fact]
    public void AMapWithoutOptionalGridsAnswersNoTurnAndNoBiome()
    {
        var map = new Map(3, 2, 2);

        Assert.Equal((false, 0, 0), (map.HasRotationData(), map.GetRotation(2, 1), map.GetBiome(2, 1)));
    }

    [Fact]
    public void TileQueriesOutsideTheTileGridFail()
    {
        Map map = Small();

        Assert.Throws<IndexOutOfRangeException>(() => map.GetTile(3, 0));
        Assert.Throws<IndexOutOfRangeException>(() => map.GetTileId(0, -1));
        // Small has rotation data; a map without it answers 0 from GetRotation.
        Assert.Throws<IndexOutOfRangeException>(() => map.GetRotation(0, 2));
    }

    /// <summary>
    /// Flattens the terrain grid to text so that tile types compare by content; a missing grid
    /// reads as an empty list.
    /// </summary>
    private static string Described(WorldMapTile tile) => $"{tile.id}: {string.Join(", ", tile.terrain?.Cast<int>() ?? [])}";

    /// <summary>
    /// Visits x first and then y, in cells; Tiles does the same in tiles. Two maps read this way
    /// line up entry by entry.
    /// </summary>
    private static List<T> Cells<T>(Map map, Func<int, int, T> read) =>
        [.. Enumerable.Range(0, map.width).SelectMany(x => Enumerable.Range(0, map.height).Select(y => read(x, y)))];

    private static List<T> Tiles<T>(Map map, Func<int, int, T> read) =>
        [.. Enumerable.Range(0, map.tileWidth).SelectMany(x => Enumerable.Range(0, map.tileHeight).Select(y => read(x, y)))];
}

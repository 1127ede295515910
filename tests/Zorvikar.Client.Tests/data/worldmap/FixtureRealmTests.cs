/*
 * Compares map files on disk with what the generator builds, then reads one of them back to check
 * its content. The first test builds the map in memory at the size named by the server's
 * molds.json and demands identical bytes and tile documents in the client assets and in the local
 * server's data. The other two load "standard.bytes" and check its dimensions, its type lists and
 * sample cells. Because of the byte comparison, a change to the generator's output needs the files
 * in both folders regenerated.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.RealmGen;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The fixture realm the program ships and the local server serves: one generator, the same bytes in both places.</summary>
public sealed class FixtureRealmTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets", "worldmap");
    private static readonly string ServerData = Path.Combine(AppContext.BaseDirectory, "LocalServerData");

    /// <summary>
    /// Reads the size out of the server's document, so the generator and the dimension check follow
    /// the same setting. A missing key yields null, and the next index on it throws, so a renamed
    /// subtype fails the test instead of giving a default.
    /// </summary>
    private static int RealmSize(string subtype) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ServerData, "molds.json")))!["realm"]!["_subtypes"]![subtype]!["size"]!.GetValue<int>();

    [Theory]
    [InlineData("standard", "generic")]
    [InlineData("generic", "generic")]
    public void TheShippedMapsAreWhatTheGeneratorWritesAndTheServerHoldsTheSameBytes(string subtype, string realm)
    {
        // Both rows build with the "generic" size, so the two client maps must be byte for byte
        // the same as the one server map.
        byte[] generated = Map.Save(FixtureRealm.Build(RealmSize(realm)));

        Assert.Equal(generated, File.ReadAllBytes(Path.Combine(Assets, subtype + ".bytes")));
        Assert.Equal(FixtureRealm.TileDocument(), File.ReadAllText(Path.Combine(Assets, subtype + "_tiles.json")));
        Assert.Equal(generated, File.ReadAllBytes(Path.Combine(ServerData, realm + ".bytes")));
        Assert.Equal(FixtureRealm.TileDocument(), File.ReadAllText(Path.Combine(ServerData, realm + "_tiles.json")));
    }

    [Fact]
    public void TheRealmIsCutIntoTilesOfTwoCellsAcrossItsSize()
    {
        Map map = Map.Load(File.ReadAllBytes(Path.Combine(Assets, "standard.bytes")));
        int size = RealmSize("generic");

        Assert.Equal((2, size / 2, size / 2, size, size), (map.tileSize, map.tileWidth, map.tileHeight, map.width, map.height));
        Assert.Equal(["grass", "sand", "water", "rock", "snow"], map.TerrainTypes.Select(t => t.name));
        Assert.Equal(Enumerable.Range(0, 6), map.TileTypes.Select(t => t.id));
    }

    /// <summary>
    /// Coordinates count cells, two to a tile. Cells 92 and 93 both halve to column 46, the same
    /// shore tile, yet one is open sand and the other blocked water, so blocking and terrain are
    /// finer than the tile id.
    /// </summary>
    [Theory]
    [InlineData(100, 120, FixtureRealm.GrassTile, FixtureRealm.Temperate, TileBlocking.Unblocked, "grass")]
    [InlineData(86, 134, FixtureRealm.WaterTile, FixtureRealm.Temperate, TileBlocking.Blocked, "water")]
    [InlineData(92, 134, FixtureRealm.ShoreTile, FixtureRealm.Temperate, TileBlocking.Unblocked, "sand")]
    [InlineData(93, 134, FixtureRealm.ShoreTile, FixtureRealm.Temperate, TileBlocking.Blocked, "water")]
    [InlineData(320, 120, FixtureRealm.RockTile, FixtureRealm.Deepfold, TileBlocking.Blocked, "rock")]
    [InlineData(250, 250, FixtureRealm.GrassTile, FixtureRealm.Temperate, TileBlocking.LocationOnly, "grass")]
    [InlineData(241, 250, FixtureRealm.GrassTile, FixtureRealm.Temperate, TileBlocking.NoTerritory, "grass")]
    [InlineData(120, 301, FixtureRealm.GrassTile, FixtureRealm.Temperate, TileBlocking.Unbuildable, "grass")]
    [InlineData(40, 40, FixtureRealm.SnowTile, FixtureRealm.Alpine, TileBlocking.Unblocked, "snow")]
    [InlineData(450, 200, FixtureRealm.GrassTile, FixtureRealm.Tropics, TileBlocking.Unblocked, "grass")]
    [InlineData(20, 370, FixtureRealm.SandTile, FixtureRealm.Arid, TileBlocking.Unblocked, "sand")]
    [InlineData(450, 450, FixtureRealm.WaterTile, FixtureRealm.Desert, TileBlocking.Blocked, "water")]
    public void EachCellHasItsTileTypeBiomeBlockingAndTerrain(int x, int y, int tileId, byte biome, TileBlocking blocking, string terrain)
    {
        Map map = Map.Load(File.ReadAllBytes(Path.Combine(Assets, "standard.bytes")));

        // Tile id and biome are looked up by halved coordinates, blocking and terrain by the cell
        // itself; passing a cell to the first pair would read a different tile.
        Assert.Equal(
            (tileId, (int)biome, blocking, terrain),
            (map.GetTileId(x / 2, y / 2), map.GetBiome(x / 2, y / 2), map.GetTileBlocking(x, y), map.GetTerrainFromWorldTilePosition(x, y)?.name));
    }
}

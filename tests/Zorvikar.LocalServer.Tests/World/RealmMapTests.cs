/*
 * Checks the realm map reader in two ways. The first tests use the map of the served data set,
 * loaded once into a static field: its size, single cells picked from it, and whether the cities,
 * alliance nodes, locations and lairs of the same data stand on cells that allow them. The others
 * build small binary maps with Asset and pass them to RealmMap.Read, so that one blocked cell, an
 * empty terrain list or a cut-off end decides the result. Asset must write its fields in the order
 * the reader takes them, so the two change together.
 */
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Tests.World;

/// <summary>The server's reading of realm map assets, and where the data set's realm puts things on its map.</summary>
public sealed class RealmMapTests
{
    private static readonly ServedDataSet Data = ServedDataSet.Load(Path.Combine(AppContext.BaseDirectory, "LocalServerData"));

    private static RealmMap Fixture => Data.RealmMap(ScriptedRealm.RealmSubtype)!;

    [Fact]
    public void TheDataSetsRealmHasAMapOfItsSizeInTilesOfTwo()
    {
        Assert.Equal((ScriptedRealm.Size, ScriptedRealm.Size, 2), (Fixture.Width, Fixture.Height, Fixture.TileSize));
        // Fixture asks the data set again at each use, so this holds only if one map instance is
        // handed out for repeated requests.
        Assert.Same(Fixture, Data.RealmMap(ScriptedRealm.RealmSubtype));
        // A subtype without a map gives null, and so does one holding path parts, rather than an
        // exception.
        Assert.Null(Data.RealmMap("no_such_realm"));
        Assert.Null(Data.RealmMap("../molds"));
    }

    [Fact]
    public void TheDataSetsCitiesNodesAndLocationsStandWhereTheMapLetsThem()
    {
        var cities = Data.SnapshotUids.Select(uid => Data.SnapshotOf(uid)!["cities"]![0]!);
        var nodes = Data.AllianceUids.SelectMany(uid => Data.AllianceOf(uid)!["nodes"]!.AsArray())
            .Concat(ScriptedRealm.Alliance()["nodes"]!.AsArray());
        // Location subtypes lacking either coordinate are left out, as they have no cell to check;
        // the silo and the capital come from the scripted realm instead.
        JsonNode[] locations =
        [
            new JsonObject { ["x"] = ScriptedRealm.SiloX, ["y"] = ScriptedRealm.SiloY }, ScriptedRealm.Capital(),
            .. Data.Definitions.SubtypesOf("location")
                .Where(subtype => !IsLair(subtype))
                .Select(subtype => (X: Data.Definitions.GetLong("location", subtype, "x"), Y: Data.Definitions.GetLong("location", subtype, "y")))
                .Where(cell => cell is { X: not null, Y: not null })
                .Select(cell => new JsonObject { ["x"] = (int)cell.X!.Value, ["y"] = (int)cell.Y!.Value }),
        ];

        // A creature's lair stands where a location may, or in the water, where its sea creature lives.
        var lairs = Data.Definitions.SubtypesOf("location").Where(IsLair)
            .Select(subtype => ((int)Data.Definitions.GetLong("location", subtype, "x")!.Value, (int)Data.Definitions.GetLong("location", subtype, "y")!.Value));
        Assert.All(lairs, lair => Assert.True(
            Fixture.Blocking(lair.Item1, lair.Item2) is CellBlocking.Open or CellBlocking.LocationOnly || Fixture.TerrainAt(lair.Item1, lair.Item2) == "water",
            $"lair at {lair}"));

        Assert.All(cities, city => Assert.True(Fixture.IsOpen(Cell(city).X, Cell(city).Y), $"city at {Cell(city)}"));
        // A node covers several cells, so the area around its target is tested, where a city is
        // tested by its one cell.
        Assert.All(nodes, node => Assert.False(Fixture.IsNodeAreaBlocked(Cell(node!).X, Cell(node!).Y), $"node at {Cell(node!)}"));
        Assert.All(locations, location => Assert.Contains(Fixture.Blocking(Cell(location).X, Cell(location).Y), new[] { CellBlocking.Open, CellBlocking.LocationOnly }));
    }

    private static bool IsLair(string subtype) => subtype.EndsWith("_lair", StringComparison.Ordinal);

    /// <summary>
    /// Cells 92 and 93 of row 134 share a tile (both halve to 46) yet differ in terrain and
    /// blocking, so both are answered by cell, not by tile. The last two rows lie off the map,
    /// which reads as blocked, with null terrain and biome 0.
    /// </summary>
    [Theory]
    [InlineData(100, 120, CellBlocking.Open, "grass", 5)]
    [InlineData(86, 134, CellBlocking.Blocked, "water", 5)]
    [InlineData(92, 134, CellBlocking.Open, "sand", 5)]
    [InlineData(93, 134, CellBlocking.Blocked, "water", 5)]
    [InlineData(320, 120, CellBlocking.Blocked, "rock", 6)]
    [InlineData(250, 250, CellBlocking.LocationOnly, "grass", 5)]
    [InlineData(241, 250, CellBlocking.NoTerritory, "grass", 5)]
    [InlineData(120, 301, CellBlocking.Unbuildable, "grass", 5)]
    [InlineData(40, 40, CellBlocking.Open, "snow", 1)]
    [InlineData(450, 200, CellBlocking.Open, "grass", 2)]
    [InlineData(450, 450, CellBlocking.Blocked, "water", 4)]
    [InlineData(20, 370, CellBlocking.Open, "sand", 3)]
    [InlineData(-1, 0, CellBlocking.Blocked, null, 0)]
    [InlineData(0, 500, CellBlocking.Blocked, null, 0)]
    public void TheFixtureRealmAnswersBlockingTerrainAndBiomeByCell(int x, int y, CellBlocking blocking, string? terrain, int biome)
    {
        Assert.Equal((blocking, terrain, biome), (Fixture.Blocking(x, y), Fixture.TerrainAt(x, y), Fixture.BiomeAt(x, y)));
    }

    /// <summary>
    /// The area runs from target - 2 to target + 1 on both axes. Target (3, 3) covers 1 to 4 and
    /// meets the blocked cell, while (2, 2) stops at 3. For (2, 6) only y reaches 4, which is not
    /// enough. Targets (7, 6) and (1, 2) are blocked because their areas leave the map, at x = 8
    /// and x = -1.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(6, 6, true)]
    [InlineData(7, 6, true)]
    [InlineData(2, 6, false)]
    [InlineData(6, 2, false)]
    [InlineData(1, 2, true)]
    public void ANodeAreaReachesTwoCellsBelowAndOneAboveItsTarget(int x, int y, bool blocked)
    {
        // Eight by eight cells, the only blocked one at (4, 4).
        var map = RealmMap.Read(Asset(tileWidth: 4, tileHeight: 4, tileSize: 2, blocked: (4, 4), terrains: []));

        Assert.Equal(blocked, map.IsNodeAreaBlocked(x, y));
    }

    [Fact]
    public void AMapWithoutTerrainTypesHasTileTypesOfTheirIdAloneAndNoTerrain()
    {
        var map = RealmMap.Read(Asset(tileWidth: 2, tileHeight: 1, tileSize: 2, blocked: (0, 0), terrains: []));

        Assert.Equal((4, 2, 0), (map.Width, map.Height, map.TileTypeAt(3, 1)));
        Assert.Null(map.TerrainAt(3, 1));
        Assert.Equal(CellBlocking.Blocked, map.Blocking(0, 0));
    }

    /// <summary>
    /// The whole asset is 66 bytes. Cutting 1 ends it inside the biome grid, 13 inside the tile
    /// type's terrain cells, and 40 inside the tile grid.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    [InlineData(40)]
    public void AnAssetThatEndsEarlyDoesNotRead(int cut)
    {
        byte[] whole = Asset(tileWidth: 2, tileHeight: 1, tileSize: 2, blocked: (0, 0), terrains: ["grass"]);

        // The uncut bytes must read first, so that the exception below can only come from the cut.
        Assert.Equal(1, RealmMap.Read(whole).BiomeAt(2, 0));
        Assert.Throws<InvalidDataException>(() => RealmMap.Read(whole[..^cut]));
    }

    private static (int X, int Y) Cell(JsonNode item) => ((int)item["x"]!, (int)item["y"]!);

    // A map whose tiles are all of type 0 (value 1), one blocked cell, no rotation grid and a biome grid of 1s.
    private static byte[] Asset(int tileWidth, int tileHeight, int tileSize, (int X, int Y) blocked, string[] terrains)
    {
        using var stream = new MemoryStream();
        // The writer leaves the stream open and is disposed before ToArray, so everything it wrote
        // has reached the stream by then.
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, true))
        {
            int width = tileWidth * tileSize;
            writer.Write(tileWidth);
            writer.Write(tileHeight);
            writer.Write(tileSize);
            for (int i = 0; i < width * tileHeight * tileSize; i++)
            {
                // Blocking is one byte per cell, row by row: with a width of 8, cell (4, 4) is
                // index 36.
                writer.Write((byte)(i == (blocked.Y * width) + blocked.X ? 1 : 0));
            }

            for (int i = 0; i < tileWidth * tileHeight; i++)
            {
                writer.Write(1);
            }

            writer.Write(terrains.Length);
            foreach (string terrain in terrains)
            {
                writer.Write(terrain);
            }

            writer.Write(1);
            writer.Write(0);
            // Terrain cells follow only when terrains are named: one four-byte index per cell of
            // the tile, here all 0 for the first name.
            for (int i = 0; terrains.Length > 0 && i < tileSize * tileSize; i++)
            {
                writer.Write(0);
            }

            writer.Write(false);
            writer.Write(true);
            for (int i = 0; i < tileWidth * tileHeight; i++)
            {
                writer.Write((byte)1);
            }
        }

        return stream.ToArray();
    }
}

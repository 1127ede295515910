/*
 * Checks how a realm map reads the JSON document with its 3D tile records and placed objects. Most
 * cases build a tiny map, pass JSON text through the Json helper to Load3DData and then look at
 * Tile3DData, TileObjects or the lookups by id. LogCapture runs for the whole of each test, so the
 * warnings that bad values leave, or their absence, are checked along with the values.
 */
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Tests.Framework;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The tile document beside a realm map: its 3D tile records, its placed objects and the warnings of bad values.</summary>
public sealed class WorldMapTileDocumentTests : IDisposable
{
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose() => log.Dispose();

    [Fact]
    public void TheFixtureDocumentGivesEveryTileTypeARecordAndPlacesItsObjects()
    {
        var map = Map.Load(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "worldmap", "generic.bytes")));

        bool read = map.Load3DData(JsonUtils.ConvertToJsonData(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "worldmap", "generic_tiles.json"))));

        Assert.True(read);
        // Ties the two fixture files together: each tile type in the binary map needs a record
        // with its id in the JSON document, or the lookup returns null.
        Assert.All(map.TileTypes, tile => Assert.NotNull(map.GetWorldMapTile3D(tile.id)));
        Assert.NotEmpty(map.TileObjects!);
        Assert.Contains(map.TileObjects!, placed => placed.global);
        Assert.True(log.IsEmpty);
    }

    [Fact]
    public void RecordsAndObjectsAreReadWithTheirValues()
    {
        var map = new Map(1, 1, 2);

        map.Load3DData(Json("""
            {"tiles": [{"id": 3, "blocked": true, "object_offset": 0.5, "rotations": [0, 2]}],
             "objects": [{"id": "tower", "x": 4, "y": 7, "offset": 2, "global": true}, {"id": "well", "x": 1, "y": 0, "offset": 0.25}]}
            """));

        var tile = map.GetWorldMapTile3D(3)!;
        Assert.Equal((3, true, 0.5), (tile.id, tile.blocked, tile.objectOffset));
        Assert.Equal([0, 2], tile.rotations!);
        var tower = map.GetTileObject("tower")!;
        Assert.Equal(("tower", 4, 7, 2.0, true), (tower.id, tower.x, tower.y, tower.offset, tower.global));
        // The well has no "global" entry. It reads as false, and the empty log below shows that
        // leaving it out is not reported.
        Assert.False(map.GetTileObject("well")!.global);
        // Ids that are not in the document give null from both lookups rather than an exception.
        Assert.Null(map.GetWorldMapTile3D(4));
        Assert.Null(map.GetTileObject("gate"));
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// The tile list is required. If it is missing or not an array, or the root is not an object,
    /// loading returns false and even a well-formed object list is left unread.
    /// </summary>
    [Theory]
    [InlineData("""{"tiles": {"id": 1}, "objects": [{"id": "tower", "x": 1, "y": 1, "offset": 0}]}""")]
    [InlineData("""{"objects": [{"id": "tower", "x": 1, "y": 1, "offset": 0}]}""")]
    [InlineData("""[]""")]
    public void WithoutATileListNothingIsRead(string document)
    {
        var map = new Map(1, 1, 2);

        Assert.False(map.Load3DData(Json(document)));
        Assert.Null(map.Tile3DData);
        Assert.Null(map.TileObjects);
        Assert.Null(map.GetWorldMapTile3D(1));
    }

    /// <summary>
    /// The object list is optional: loading still succeeds, but TileObjects stays null instead of
    /// becoming an empty list, so callers must allow for null.
    /// </summary>
    [Theory]
    [InlineData("""{"tiles": []}""")]
    [InlineData("""{"tiles": [], "objects": {"id": "tower"}}""")]
    public void WithoutAnObjectListTheRecordsAreReadAndNoObjectIsPlaced(string document)
    {
        var map = new Map(1, 1, 2);

        Assert.True(map.Load3DData(Json(document)));
        Assert.NotNull(map.Tile3DData);
        Assert.Null(map.TileObjects);
        Assert.Null(map.GetTileObject("tower"));
    }

    [Fact]
    public void AnElementThatIsNotAnObjectIsSkippedWithItsIndex()
    {
        var map = new Map(1, 1, 2);

        map.Load3DData(Json("""
            {"tiles": ["grass", {"id": 1, "blocked": false, "object_offset": 0, "rotations": []}],
             "objects": [{"id": "a", "x": 0, "y": 0, "offset": 0}, {"id": "b", "x": 0, "y": 0, "offset": 0}, {"id": "c", "x": 0, "y": 0, "offset": 0}, 7]}
            """));

        Assert.Equal([1], map.Tile3DData!.Select(t => t.id));
        Assert.Equal(["a", "b", "c"], map.TileObjects!.Select(o => o.id));
        // The index is the position in the JSON array, counting good elements too: the string is
        // at 0 in its list and the 7 is at 3 in the other. Both lists use the same message.
        Assert.Equal(["Invalid tile object detected, index: 0", "Invalid tile object detected, index: 3"], log.Warnings);
    }

    /// <summary>
    /// Each row spoils one field of a record and names that field's default. A missing or
    /// non-numeric offset becomes -1 without a warning. One bad entry in rotations discards the
    /// whole array, so [1, 2.5] gives none and not 1.
    /// </summary>
    public static TheoryData<string, string, string[]> BadValues => new()
    {
        { """{"id": "one", "blocked": true, "object_offset": 1, "rotations": [1]}""", "id -1", ["Data is not an integer"] },
        { """{"id": 1, "blocked": 1, "object_offset": 1, "rotations": [1]}""", "blocked False", ["Data is not a boolean"] },
        { """{"id": 1, "blocked": true, "rotations": [1]}""", "offset -1", [] },
        { """{"id": 1, "blocked": true, "object_offset": "far", "rotations": [1]}""", "offset -1", [] },
        { """{"id": 1, "blocked": true, "object_offset": 1, "rotations": 2}""", "rotations none", ["Data is not an array"] },
        { """{"id": 1, "blocked": true, "object_offset": 1, "rotations": [1, 2.5]}""", "rotations none", ["Data is not an int array"] },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ABadValueOfATileRecordReadsAsItsDefault(string record, string expected, string[] warnings)
    {
        var map = new Map(1, 1, 2);

        map.Load3DData(Json("""{"tiles": [""" + record + "]}"));

        var tile = Assert.Single(map.Tile3DData!);
        // The first word of the expected text picks the field to compare, so only the spoilt field
        // is checked. A new row must begin with one of these words; any other word falls through
        // to rotations.
        string read = expected.Split(' ')[0] switch
        {
            "id" => "id " + tile.id,
            "blocked" => "blocked " + tile.blocked,
            "offset" => "offset " + tile.objectOffset,
            _ => "rotations " + (tile.rotations == null ? "none" : string.Join(",", tile.rotations)),
        };
        Assert.Equal(expected, read);
        Assert.Equal(warnings, log.Warnings);
    }

    /// <summary>
    /// The expected text lists id, x, y, offset and global. Each bad coordinate gives its own
    /// warning, while a bad offset or global falls back silently. The offset 3000000000 is beyond
    /// the int range and must still come through whole.
    /// </summary>
    public static TheoryData<string, string, string[]> BadObjectValues => new()
    {
        { """{"id": 5, "x": 1, "y": 2, "offset": 0}""", "none 1 2 0 False", ["Data is not a string"] },
        { """{"id": "a", "x": "1", "y": 2.5, "offset": 0}""", "a -1 -1 0 False", ["Data is not an integer", "Data is not an integer"] },
        { """{"id": "a", "x": 1, "y": 2, "offset": true, "global": "yes"}""", "a 1 2 -1 False", [] },
        { """{"id": "a", "x": 1, "y": 2, "offset": 3000000000}""", "a 1 2 3000000000 False", [] },
    };

    [Theory]
    [MemberData(nameof(BadObjectValues))]
    public void ABadValueOfAPlacedObjectReadsAsItsDefault(string placed, string expected, string[] warnings)
    {
        var map = new Map(1, 1, 2);

        // The empty tile list is needed, since without one the objects would not be read at all.
        map.Load3DData(Json("""{"tiles": [], "objects": [""" + placed + "]}"));

        var read = Assert.Single(map.TileObjects!);
        Assert.Equal(expected, $"{read.id ?? "none"} {read.x} {read.y} {read.offset} {read.global}");
        Assert.Equal(warnings, log.Warnings);
    }

    private static System.Text.Json.Nodes.JsonNode? Json(string text) => JsonUtils.ConvertToJsonData(text);
}

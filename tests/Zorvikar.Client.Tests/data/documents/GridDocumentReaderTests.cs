using System.Collections;
using System.Reflection;
using System.Text.Json;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>
/// The grid's player, city and location documents read by their key names end exactly as the document key
/// walk leaves them: every field, nested cities included, and the same warnings and failure lines.
/// </summary>
public sealed class GridDocumentReaderTests : IDisposable
{
    private readonly PlayerWorld world = new("""
        {"city": {"_subtypes": {"home": {"width": 5, "height": 4, "tag": 9}}},
         "location": {"level": 1, "_subtypes": {"lair_1": {"level": 2, "name": "Lair"}, "resource_farm": {"activates": 4}}}}
        """);

    // Values of other kinds than the keys expect, and numbers past their sizes.
    private const string OddKinds = """{"uid": "7", "name": 5, "language": null, "power": 1.5, "realm": 99999999999999999999, "alliance": -1, "core_level": true, "cities": [{"subtype": "home", "uid": 2.5, "tag": 4294967297, "x": 3000000000, "y": "1"}]}""";

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Players => new()
    {
        // As a grid reply carries them.
        """{"type": "player", "subtype": "player", "uid": 1001, "name": "Player 1", "language": "en-US", "power": 1500, "realm": 1, "alliance": 9101, "core_level": 4, "cities": [{"type": "city", "subtype": "home", "uid": 5001, "tag": 1, "x": 101, "y": 102}]}""",
        OddKinds,
        """{"name": null, "language": 7, "cities": [{"subtype": 4, "x": -1}]}""",
        """{"uid": 1e2, "power": -0, "realm": -9223372036854775808, "alliance": 9223372036854775808, "core_level": 10.0, "cities": [{"subtype": "home", "x": -2147483648, "y": 2147483648, "tag": -1}]}""",
        // Escaped key names, read as their text.
        """{"\u0075id": 7, "n\u0061me": "Esc", "cities": [{"sub\u0074ype": "home", "uid": 3}]}""",
        // Repeated keys: the last value stays; a city's document is chosen by its first subtype.
        """{"uid": 1, "uid": 2, "name": "A", "name": "B", "cities": [{"subtype": "home", "x": 1, "subtype": "outpost", "x": 2}]}""",
        // Another subtype, also under another case of its key, and keys a grid does not send.
        """{"subtype": "elite", "Subtype": "champion", "home_realm": 4, "_online": true, "_alliance_tag": "TAG", "title": {"subtype": "king"}}""",
        // Cities that are no array, none, holes and a subtype without a document.
        """{"cities": {}}""",
        """{"cities": []}""",
        """{"cities": [5, {"subtype": "home", "uid": 3}, null, {"subtype": "outpost", "uid": 4}, {"uid": 5}]}""",
        """{"cities": [7]}""",
        // Cities beside keys the walk reads, before and after them, and cities given twice, plainly or not.
        """{"cities": [{"subtype": "home", "uid": 3, "x": 1}], "_online": true}""",
        """{"_online": true, "cities": [{"subtype": "home", "uid": 3, "tag": 2}]}""",
        """{"cities": [{"subtype": "home", "uid": 1}], "cities": [{"subtype": "home", "uid": 2}, {"uid": 3, "subtype": "home", "subtype": "home"}]}""",
        """{"cities": [{"subtype": "home", "uid": 1}], "cities": [{"subtype": "home", "uid": 2, "x": 2.5}]}""",
        """{"cities": [{"subtype": "home", "uid": 2, "shield_until_ts": 9}], "cities": [{"subtype": "home", "uid": 1}]}""",
        """{"cities": [{"subtype": "home", "uid": 1}], "citi\u0065s": [{"subtype": "home", "uid": 2}]}""",
        """{"cities": [{"subtype": "h\u006fme", "uid": 1, "y": 4}, {"uid": 0, "x": 6}, {"subtype": "home", "uid": -3}]}""",
    };

    public static TheoryData<string, string> Locations => new()
    {
        { "lair_1", """{"type": "location", "subtype": "lair_1", "uid": 20001, "x": 101, "y": 100, "level": 3, "activates": 0, "last_active_ts": 0}""" },
        { "lair_1", """{"subtype": "resource_farm", "uid": "1", "x": 5.5, "y": 4294967297, "level": null, "activates": 3000000000, "last_active_ts": 1.5}""" },
        { "lair_1", """{"SUBTYPE": "resource_farm", "le\u0076el": 6, "level": 7, "name": "Named", "realm": 9}""" },
        { "resource_farm", """{"uid": 9, "activates": -2, "last_active_ts": 1767225600}""" },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void APlayerReadsAsTheKeyWalkReadsIt(string json)
    {
        JsonElement element = JsonElement.Parse(json);

        var (walked, walkLines) = Read(() =>
        {
            var document = new PlayerMold();
            JsonParserUtils.ParseObject(world.Molds, document, new JsonData(element));
            return document;
        });
        var (direct, directLines) = Read(() =>
        {
            var document = new PlayerMold();
            new GridDocumentReader(world.Molds).ReadPlayer(document, element);
            return document;
        });

        AssertSameFields(walked, direct, "player");
        Assert.Equal(walkLines, directLines);
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void ALocationReadsAsTheKeyWalkReadsIt(string subtype, string json)
    {
        JsonElement element = JsonElement.Parse(json);

        var (walked, walkLines) = Read(() =>
        {
            var document = Assert.IsType<LocationMold>(world.Molds.CloneMold("location", subtype));
            JsonParserUtils.ParseObject(world.Molds, document, new JsonData(element));
            return document;
        });
        var (direct, directLines) = Read(() =>
        {
            var document = Assert.IsType<LocationMold>(world.Molds.CloneMold("location", subtype));
            new GridDocumentReader(world.Molds).ReadLocation(document, element);
            return document;
        });

        AssertSameFields(walked, direct, "location");
        Assert.Equal(walkLines, directLines);
    }

    [Fact]
    public void TheCasesReachTheirFallbacks()
    {
        // The tables above mean something only if their odd values are met: a failure line, a warning and a
        // copy of the city document are each seen.
        var (player, lines) = Read(() =>
        {
            var document = new PlayerMold();
            new GridDocumentReader(world.Molds).ReadPlayer(document, JsonElement.Parse(OddKinds));
            return document;
        });

        Assert.Contains("error: Failed to parse key: name", lines.Select(line => line.Split(" type:")[0]));
        Assert.Contains("error: Failed to parse key: language", lines.Select(line => line.Split(" type:")[0]));
        Assert.Contains(lines, line => line.StartsWith("warning: ", StringComparison.Ordinal));
        Assert.Equal((5, 4), (player.cities![0]!.width, player.cities[0]!.height));
        Assert.Equal(-1, player.cities[0]!.x);
    }

    // The document and the first line of every warning and error written while it was read: a failure
    // line's stack trace tells where the reader stood, which is not part of what it wrote.
    private static (T Document, List<string> Lines) Read<T>(Func<T> read)
    {
        using var log = LogCapture.Start();
        T document = read();
        var lines = log.Warnings.Select(line => "warning: " + line)
            .Concat(log.Errors.Select(line => "error: " + line.Split('\n')[0]))
            .ToList();
        return (document, lines);
    }

    private static void AssertSameFields(object? expected, object? actual, string path)
    {
        if (expected == null || actual == null)
        {
            Assert.True(expected == null && actual == null, path + ": one is missing");
            return;
        }

        Assert.Equal(expected.GetType(), actual.GetType());
        if (expected is JsonGameMold)
        {
            for (Type? type = expected.GetType(); type != null && type != typeof(object); type = type.BaseType)
            {
                foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    AssertSameFields(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
                }
            }
        }
        else if (expected is IList list && expected is not string)
        {
            var other = (IList)actual;
            Assert.True(list.Count == other.Count, path + ": lengths differ");
            for (int i = 0; i < list.Count; i++)
            {
                AssertSameFields(list[i], other[i], path + "[" + i + "]");
            }
        }
        else
        {
            Assert.True(Equals(expected, actual), path + ": " + expected + " against " + actual);
        }
    }
}

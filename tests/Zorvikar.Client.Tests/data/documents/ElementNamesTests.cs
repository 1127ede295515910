/*
 * Checks that the object keys of a parsed JsonElement reach an IJsonDataParser as decoded text,
 * and that the per-thread name table behind them reuses strings only up to a bound. Each test
 * parses a document, walks it with JsonParserUtils.ParseObject into a KeyList that records the
 * keys in order, and compares that list. KeyList ignores the manager, so the walk is given null
 * for it.
 */
using System.Text;
using System.Text.Json;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Tests.Data.Documents;

public class ElementNamesTests
{
    public static TheoryData<string, string> Names => new()
    {
        { "\"type\"", "type" },
        { "\"\\u0074ype\"", "type" },
        { "\"a\\\"b\"", "a\"b" },
        { "\"h\u00e9ros\"", "h\u00e9ros" },
        { "\"\"", "" },
        { "\"" + new string('k', 200) + "\"", new string('k', 200) },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void AKeyOfAParsedElementReachesTheParserAsItsText(string jsonName, string expected)
    {
        // The slice drops the opening quote, so the second key is the same spelling behind a z:
        // "type" gives "ztype", and the empty name gives "z".
        using var document = JsonDocument.Parse("{" + jsonName + ": 1, " + "\"z" + jsonName[1..] + ": 2}");

        var keys = Keys(document.RootElement);

        Assert.Equal([expected, "z" + expected], keys);
    }

    [Fact]
    public void NamesPastTheTableBoundAreStillReadAndAKnownNameIsOneString()
    {
        // A thread of its own starts with an empty table, which fills up before the last names are met.
        List<string> first = [];
        List<string> second = [];
        var thread = new Thread(() =>
        {
            var text = new StringBuilder("{");
            for (var i = 0; i < 1200; i++)
            {
                text.Append(i == 0 ? "" : ",").Append("\"key").Append(i).Append("\": 0");
            }

            using var document = JsonDocument.Parse(text.Append('}').ToString());
            first = Keys(document.RootElement);
            second = Keys(document.RootElement);
        });
        thread.Start();
        thread.Join();

        Assert.Equal(Enumerable.Range(0, 1200).Select(i => "key" + i), first);
        Assert.Equal(first, second);
        Assert.Same(first[0], second[0]);
        // key1199 is met after the table is full, so each walk makes its own string, equal but not
        // the same; key0 was met while there was room.
        Assert.NotSame(first[^1], second[^1]);
    }

    private static List<string> Keys(JsonElement element)
    {
        var parser = new KeyList();
        JsonParserUtils.ParseObject(null!, parser, new JsonData(element));
        return parser.Keys;
    }

    private sealed class KeyList : IJsonDataParser
    {
        public List<string> Keys { get; } = [];

        public void ParseKey(MoldManager moldManager, string key, JsonData value) => Keys.Add(key);
    }
}

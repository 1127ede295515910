/*
 * Checks how text in a parsed JsonElement is read: object keys through JsonParserUtils.ParseObject
 * into a recording KeyList, and string values through JsonData's GetPooledString and TextEquals.
 * One table of JSON spellings and their decoded texts feeds the three theories, so keys, pooled
 * values and comparisons are held to the same cases. The last test covers the per-thread key table
 * once it is full.
 */
using System.Text;
using System.Text.Json;
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Tests.Data.Documents;

public class ElementTextsTests
{
    // As written in the JSON, and as read: plain, escaped, with an escaped quote, not ASCII, empty, and longer
    // than a text decoded on the stack.
    public static TheoryData<string, string> Texts => new()
    {
        { "\"type\"", "type" },
        { "\"\\u0074ype\"", "type" },
        { "\"a\\\"b\"", "a\"b" },
        { "\"h\u00e9ros\"", "h\u00e9ros" },
        { "\"\"", "" },
        { "\"" + new string('k', 200) + "\"", new string('k', 200) },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AKeyOfAParsedElementReachesTheParserAsItsText(string jsonText, string expected)
    {
        // Without its opening quote the spelling can follow a z, so the escaped form of "type" has
        // to be decoded again in the middle of a key, as "ztype".
        using var document = JsonDocument.Parse("{" + jsonText + ": 1, " + "\"z" + jsonText[1..] + ": 2}");

        var keys = Keys(document.RootElement);

        Assert.Equal([expected, "z" + expected], keys);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void AStringValueOfAParsedElementIsItsPooledText(string jsonText, string expected)
    {
        using var document = JsonDocument.Parse("[" + jsonText + "]");

        var pooled = new JsonData(document.RootElement[0]).GetPooledString(true);
        var again = new JsonData(document.RootElement[0]).GetPooledString(true);

        Assert.Equal(expected, pooled);
        // Equal content is not enough: the value has to be the very instance MoldStrings.Intern
        // gives for the text, and a second read must return it again.
        Assert.Same(MoldStrings.Intern(expected), pooled);
        Assert.Same(pooled, again);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void AStringValueEqualsItsTextAndNoOther(string jsonText, string expected)
    {
        using var document = JsonDocument.Parse("[" + jsonText + "]");
        var value = new JsonData(document.RootElement[0]);

        Assert.True(value.TextEquals(expected));
        // One character too many at the end or at the front must fail; for the empty text these
        // compare it with "s" and "x".
        Assert.False(value.TextEquals(expected + "s"));
        Assert.False(value.TextEquals("x" + expected));
    }

    [Fact]
    public void APlainValueDoesNotEqualATextOfOtherCharactersNorANumberItsDigits()
    {
        using var document = JsonDocument.Parse("[\"heros\", 5]");

        // Both texts have five characters, so their length in characters can't tell them apart.
        Assert.False(new JsonData(document.RootElement[0]).TextEquals("h\u00e9ros"));
        // A number is no string, even when its digits match the text.
        Assert.False(new JsonData(document.RootElement[1]).TextEquals("5"));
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
        OtherThread.Join(thread, "the reading thread");

        Assert.Equal(Enumerable.Range(0, 1200).Select(i => "key" + i), first);
        Assert.Equal(first, second);
        Assert.Same(first[0], second[0]);
        // key1199 comes after the table is full, so each walk builds an equal string of its own,
        // while key0 keeps one instance.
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

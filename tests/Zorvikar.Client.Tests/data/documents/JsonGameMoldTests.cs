/*
 * Checks how JSON records become mold documents: JsonParserUtils.ParseObject walks a record's keys
 * into a TestItemMold or a throwing parser, and the tests compare fields, log lines and the
 * results of the array readers. Read is the shared path and gives each record a new document.
 * Tests that assert on warnings or errors start a LogCapture before they read, so that it sees
 * what the read writes.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

public class JsonGameMoldTests
{
    private readonly MoldManager manager = TestRegistry.Manager();

    private TestItemMold Read(string json)
    {
        var item = new TestItemMold();
        JsonParserUtils.ParseObject(manager, item, JsonNode.Parse(json));
        return item;
    }

    [Fact]
    public void ANewDocumentIsTheBaseDocumentOfItsType()
    {
        var cost = new TestCostMold();

        Assert.Equal(("cost", "cost", false), (cost.GetDocumentType(), cost.GetDocumentSubtype(), cost.IsMold));
        Assert.Equal("cost", cost.ToString());
    }

    [Theory]
    [InlineData("""{"subtype": "sword"}""")]
    [InlineData("""{"SubType": "sword"}""")]
    [InlineData("""{"subtype": "sword", "type": "cost"}""")]
    public void TheSubtypeKeyIsMatchedIgnoringCaseAndTypeIsIgnored(string json)
    {
        var item = Read(json);

        Assert.Equal(("item", "sword"), (item.GetDocumentType(), item.GetDocumentSubtype()));
        // Two separate reads must give one string instance for the subtype, not just equal texts.
        Assert.Same(item.GetDocumentSubtype(), Read(json).GetDocumentSubtype());
    }

    [Fact]
    public void AFailingKeyIsSkippedAndTheRestOfTheRecordKept()
    {
        using var log = LogCapture.Start();

        var item = Read("""{"subtype": "sword", "name": "Secret Blade", "level": "token-1234", "quantity": 7, "weight": 5}""");

        // level and weight stay at 0 because their reads fail: level is a text, and weight is the
        // integer 5 where only a double is taken.
        Assert.Equal(("Secret Blade", 7L, 0, 0.0), (item.name, item.quantity, item.level, item.weight));
        var errors = log.Errors.ToArray();
        Assert.Equal(2, errors.Length);
        Assert.StartsWith("Failed to parse key: level type: item subtype: sword value: String Message: JsonReadException", errors[0]);
        Assert.StartsWith("Failed to parse key: weight type: item subtype: sword value: Integer", errors[1]);
        Assert.DoesNotContain(errors, line => line.Contains("token-1234") || line.Contains("Secret"));
    }

    [Fact]
    public void AnExceptionFromADocumentClassIsContainedWithoutItsMessage()
    {
        using var log = LogCapture.Start();
        var parser = new ThrowingParser();

        JsonParserUtils.ParseObject(manager, parser, JsonNode.Parse("""{"type": "device", "subtype": "phone", "push_token": "abc", "after": 1}"""));

        Assert.Equal(new[] { "type", "subtype", "push_token", "after" }, parser.Seen);
        var error = Assert.Single(log.Errors);
        // The first line ends with the exception's type name, because the FormatException's own
        // message quotes the value abc.
        Assert.StartsWith("Failed to parse key: push_token type: device subtype: phone value: String Message: FormatException\n", error);
        Assert.DoesNotContain("abc", error);
    }

    [Fact]
    public void ASubtypeThatIsNotAStringWarnsAndKeepsTheSubtype()
    {
        using var log = LogCapture.Start();

        var item = Read("""{"subtype": 5, "quantity": 2}""");

        // The failed key changes nothing, so the subtype stays at the base one, item, and the
        // quantity after it is still read.
        Assert.Equal(("item", 2L), (item.GetDocumentSubtype(), item.quantity));
        Assert.Equal(new[] { "Data is not a string" }, log.Warnings);
        Assert.Contains("Failed to parse key: subtype", Assert.Single(log.Errors));
    }

    [Fact]
    public void StrictAndLenientReadsKeepTheirRules()
    {
        using var log = LogCapture.Start();

        var item = Read("""{"level": 4294967297, "quantity": "5", "weight": 5.0}""");

        // 4294967297 is 2^32 + 1, and level keeps its low 32 bits, 1. The text "5" is no long, so
        // quantity becomes -1 with a warning.
        Assert.Equal((1, -1L, 5.0), (item.level, item.quantity, item.weight));
        Assert.Equal(new[] { "Data is not a long" }, log.Warnings);
    }

    [Fact]
    public void ACloneSharesArraysAndIsNoDefinition()
    {
        var item = Read("""{"subtype": "sword", "name": "Sword", "tags": ["a"]}""");
        item.SetMold();

        var clone = (TestItemMold)item.Clone();

        Assert.Same(item.tags, clone.tags);
        // The clone keeps the name but goes back to the base subtype, item, and does not take over
        // the mark that SetMold put on the source.
        Assert.Equal(("Sword", "item", false), (clone.name, clone.GetDocumentSubtype(), clone.IsMold));
        clone.tags![0] = "b";
        Assert.Equal("b", item.tags![0]);
    }

    [Theory]
    [InlineData("[]", null, 0)]
    [InlineData("\"x\"", null, 1)]
    [InlineData("null", null, 1)]
    [InlineData("[1, \"x\"]", new[] { 1, -1 }, 1)]
    [InlineData("[1, 2]", new[] { 1, 2 }, 0)]
    public void IntArraysReadEachElementLeniently(string json, int[]? expected, int warnings)
    {
        using var log = LogCapture.Start();

        // An empty array gives null without a warning, and a value that is no array gives null
        // with one. In [1, "x"] the text becomes -1 in its own slot, so the length is kept.
        Assert.Equal(expected, JsonNode.Parse(json).ToIntArray());
        Assert.Equal(warnings, log.Warnings.Count);
    }

    [Fact]
    public void TypedArraysOfOtherKindsUseTheirReaders()
    {
        using var log = LogCapture.Start();

        // An element of another kind keeps its slot with the reader's filler: null for a text,
        // false for a boolean, -1 for a long.
        Assert.Equal(new[] { "a", null }, JsonNode.Parse("""["a", 1]""").ToStringArray());
        Assert.Equal(new[] { true, false }, JsonNode.Parse("[true, 0]").ToBoolArray());
        Assert.Equal(new[] { 5000000000L, -1L }, JsonNode.Parse("[5000000000, 1.5]").ToLongArray());
        Assert.Equal(new[] { "Data is not a string", "Data is not a boolean", "Data is not a long" }, log.Warnings);
    }

    private sealed class ThrowingParser : IJsonDataParser
    {
        public List<string> Seen { get; } = new();

        public void ParseKey(MoldManager moldManager, string key, JsonData value)
        {
            // Recorded before the throw, so that Seen also holds the failing key.
            Seen.Add(key);
            if (key == "push_token")
            {
                throw new FormatException("The input string 'abc' was not in a correct format.");
            }
        }
    }
}

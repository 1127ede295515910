/*
 * Checks what JsonParserUtils does with input that is partly or wholly of the wrong kind when it
 * feeds a callback, fills a new object, or reads arrays of objects and texts. A log capture opens
 * with each test instance and is closed by Dispose, so warnings and errors can be asserted beside
 * the results. Keys records the key names it is given, which shows what was walked.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

/// <summary>The key walk into callbacks, new objects, object arrays and text arrays.</summary>
public sealed class JsonParserUtilsKeysTests : IDisposable
{
    private readonly MoldManager manager = TestRegistry.Manager();
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose() => log.Dispose();

    [Fact]
    public void AKeyThatFailsIsLoggedByNameAndTheOthersAreStillRead()
    {
        var read = new List<string>();

        JsonParserUtils.ParseObject(manager, (_, key, _) =>
        {
            if (key == "token")
            {
                throw new InvalidCastException("not a number");
            }

            read.Add(key);
        }, JsonNode.Parse("""{"first": 1, "token": "secret-7788", "third": 3}"""));

        Assert.Equal(["first", "third"], read);
        var error = Assert.Single(log.Errors);
        Assert.Contains("Failed to parse key: token", error, StringComparison.Ordinal);
        Assert.DoesNotContain("secret-7788", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AValueThatIsNotAnObjectFeedsNothing()
    {
        var read = 0;

        JsonParserUtils.ParseObject(manager, (_, _, _) => read++, JsonNode.Parse("""[{"a": 1}]"""));

        // The outer value is an array, so the walk does not step into the object inside it and the
        // callback is not called.
        Assert.Equal(0, read);
        Assert.Null(JsonParserUtils.ParseObject<Keys>(manager, JsonNode.Parse("7")));
        Assert.Equal(["a", "b"], JsonParserUtils.ParseObject<Keys>(manager, JsonNode.Parse("""{"a": 1, "b": 2}"""))!.Read);
    }

    [Fact]
    public void AnArrayOfObjectsKeepsTheSlotOfAnElementThatIsNoObject()
    {
        var parsed = JsonParserUtils.ParseBaseObjectArray<Keys>(manager, JsonNode.Parse("""[{"a": 1}, null, {"b": 2}]"""))!;

        Assert.Equal(3, parsed.Length);
        Assert.Equal(["a"], parsed[0]!.Read);
        Assert.Null(parsed[1]);
        Assert.Equal(["b"], parsed[2]!.Read);
        Assert.Equal(["Null entry/not an object in array"], log.Warnings);
    }

    [Theory]
    [InlineData("""[1, 2]""", 2)]
    [InlineData("""[]""", 0)]
    [InlineData("""{"a": "b"}""", 1)]
    public void AnArrayWithoutAnyObjectIsNone(string json, int warnings)
    {
        // [1, 2] warns once for each element and gives null, not an array of two nulls. An empty
        // array gives null silently, and an object warns once for being no array.
        Assert.Null(JsonParserUtils.ParseBaseObjectArray<Keys>(manager, JsonNode.Parse(json)));
        Assert.Equal(warnings, log.Warnings.Count);
    }

    [Fact]
    public void TextsOfAnArrayKeepTheirIndexes()
    {
        var texts = JsonParserUtils.ParseStringArray(JsonNode.Parse("""["alpha", 4, "gamma"]"""))!;
        // The number becomes null in slot 1, shown here as (empty), so gamma stays at index 2.
        Assert.Equal(["alpha", "(empty)", "gamma"], texts.Select(text => text ?? "(empty)"));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void AnArrayOfNumbersHasNoTexts()
    {
        Assert.Null(JsonParserUtils.ParseStringArray(JsonNode.Parse("""[1, 2, 3]""")));
        Assert.Null(JsonParserUtils.ParseStringArray(null));
        // The three numbers give one warning each, and the null input adds the fourth, with its
        // own message.
        Assert.Equal(["Null entry/not a string in array", "Null entry/not a string in array", "Null entry/not a string in array", "Data is null or not an array"], log.Warnings);
    }

    private sealed class Keys : IJsonDataParser
    {
        public List<string> Read { get; } = [];

        public void ParseKey(MoldManager moldManager, string key, JsonData value) => Read.Add(key);
    }
}

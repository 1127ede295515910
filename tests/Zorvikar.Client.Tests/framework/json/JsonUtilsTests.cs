/*
 * Checks that JsonUtils parses text into nodes and maps it onto objects, logging one exception and
 * returning null when either fails.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Tests.Framework.Json;

public class JsonUtilsTests
{
    /// <summary>
    /// Comments, truncated text, empty text and a name repeated in a nested object are all refused
    /// in the same way.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1 // note\n}")]
    [InlineData("{\"a\":")]
    [InlineData("")]
    [InlineData("{\"x\":{\"a\":1,\"a\":2}}")]
    public void TextThatDoesNotParseIsLoggedAndGivesNone(string text)
    {
        using var log = LogCapture.Start();

        Assert.Null(JsonUtils.ConvertToJsonData(text));
        Assert.Single(log.Exceptions);
    }

    /// <summary>
    /// 10000000000 exceeds the int range and becomes a Long, while 10.0 stays a Double although it
    /// equals 10.
    /// </summary>
    [Fact]
    public void ParsedNumbersKeepTheirWrittenKind()
    {
        var root = JsonUtils.ConvertToJsonData("{\"i\":10,\"l\":10000000000,\"d\":10.0}");

        Assert.Equal(JsonDataKind.Integer, root.Get("i").GetKind());
        Assert.Equal(JsonDataKind.Long, root.Get("l").GetKind());
        Assert.Equal(JsonDataKind.Double, root.Get("d").GetKind());
    }

    [Fact]
    public void ObjectMappingMatchesFieldsAndPropertiesByName()
    {
        var record = JsonUtils.ConvertToObject<Record>("{\"language\":\"en-US\",\"Versions\":3}");

        Assert.NotNull(record);
        Assert.Equal("en-US", record.language);
        Assert.Equal(3, record.Versions);
    }

    /// <summary>
    /// Text in an int property is not converted; the mapping fails as a whole and leaves no
    /// half-filled record.
    /// </summary>
    [Fact]
    public void ObjectMappingFailureIsLoggedAndGivesTheDefault()
    {
        using var log = LogCapture.Start();

        Assert.Null(JsonUtils.ConvertToObject<Record>("{\"Versions\":\"three\"}"));
        Assert.Single(log.Exceptions);
    }

    /// <summary>
    /// Holds one field and one property, so that the mapping is shown to fill both.
    /// </summary>
    public sealed class Record
    {
        public string? language;

        public int Versions { get; set; }
    }
}

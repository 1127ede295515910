/*
 * Pins how CityModel.Long reads a JSON member: a number loses its fraction toward zero, while a
 * string, a boolean, an array, null or a missing member gives 0. One test parses the value from
 * text and the other sets a .NET value, because a JsonNode holds the two differently and both must
 * read alike.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

public sealed class CityModelNumberTests
{
    // A number is read as a double and cut to a whole number, whether it was read from text or set by a rule.
    [Theory]
    [InlineData("5", 5L)]
    [InlineData("-3", -3L)]
    [InlineData("0", 0L)]
    [InlineData("1.9", 1L)]
    [InlineData("-1.9", -1L)]
    [InlineData("2e3", 2000L)]
    [InlineData("1754000000", 1754000000L)]
    [InlineData("9007199254740992", 9007199254740992L)]
    [InlineData("9007199254740993", 9007199254740992L)]
    [InlineData("-9007199254740993", -9007199254740992L)]
    [InlineData("\"5\"", 0L)]
    [InlineData("true", 0L)]
    [InlineData("null", 0L)]
    [InlineData("[1]", 0L)]
    public void ANumberReadFromTextIsCutToAWholeNumber(string value, long expected)
    {
        // The value is spliced in as it stands, so 5 becomes a number and the row with its own
        // quotes a string.
        JsonObject json = JsonNode.Parse("{\"v\":" + value + "}")!.AsObject();

        Assert.Equal(expected, CityModel.Long(json, "v"));
    }

    [Fact]
    public void ANumberSetByARuleIsReadAsOneReadFromText()
    {
        // (1L << 60) + 1 needs more than a double's 53 bits, so it rounds to 1L << 60.
        var cases = new (JsonNode? Value, long Expected)[]
        {
            (JsonValue.Create(7), 7),
            (JsonValue.Create(1754000000L), 1754000000),
            (JsonValue.Create(2.5), 2),
            (JsonValue.Create((1L << 60) + 1), 1L << 60),
            (JsonValue.Create("7"), 0),
            (null, 0),
        };

        foreach (var (value, expected) in cases)
        {
            var json = new JsonObject { ["v"] = value };
            Assert.Equal(expected, CityModel.Long(json, "v"));
        }

        Assert.Equal(0, CityModel.Long(new JsonObject(), "v"));
    }
}

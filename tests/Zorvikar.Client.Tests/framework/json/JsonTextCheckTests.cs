/*
 * Checks JsonTextCheck, which tells whether all strings and names in a JSON text can be decoded
 * and finds a property even among names that cannot. AllDecode is run on bytes and on characters,
 * and ReadsEveryText supplies the platform reader's verdict for comparison. The remaining tests
 * cover the typed getters and lookup by name on the same kind of input.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Tests.Framework.Json;

public sealed class JsonTextCheckTests
{
    [Theory]
    [InlineData("""{"a":"plain","b":1}""", true)]
    [InlineData("""{"a":"\ud83d\ude00"}""", true)]
    [InlineData("""{"a":"\"\n\\\/"}""", true)]
    [InlineData("""{"a":"\\ud800"}""", true)]
    [InlineData("""{"a":"\\\ud800"}""", false)]
    [InlineData("""{"a":"\ud800"}""", false)]
    [InlineData("""{"a":"\ud800x"}""", false)]
    [InlineData("""{"a":"\ud800\n"}""", false)]
    [InlineData("""{"a":"\ud800\u0041"}""", false)]
    [InlineData("""{"a":"\uDC00"}""", false)]
    [InlineData("""{"\udfff":1}""", false)]
    [InlineData("""{"a":"end\ud800"}""", false)]
    public void EveryTextDecodesExactlyWhenTheParserReadsIt(string json, bool decodes)
    {
        Assert.Equal(decodes, JsonTextCheck.AllDecode(Encoding.UTF8.GetBytes(json)));
        Assert.Equal(decodes, JsonTextCheck.AllDecode(json.AsSpan()));
        Assert.Equal(decodes, ReadsEveryText(Encoding.UTF8.GetBytes(json)));
    }

    [Fact]
    public void BytesThatAreNotUtf8DoNotDecode()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is an ordinary "(" and no continuation
        // byte.
        byte[] json = [.. "{\"a\":\"Zo"u8, 0xC3, 0x28, .. "\"}"u8];

        Assert.False(JsonTextCheck.AllDecode(json));
        Assert.False(ReadsEveryText(json));
    }

    /// <summary>
    /// The lenient getter gives null and the strict one throws its own JsonReadException, so
    /// callers do not meet the parser's InvalidOperationException.
    /// </summary>
    [Fact]
    public void TheTypedGettersReadATextThatDoesNotDecodeAsNoText()
    {
        JsonNode node = JsonNode.Parse("""{"a":"\ud800"}""")!;

        Assert.Null(node.GetPropertyString("a"));
        Assert.Throws<JsonReadException>(() => node["a"].ReadString());
    }

    [Theory]
    [InlineData("""{"\ud800":1,"data":2}""", "2")]
    [InlineData("""{"data":2,"\udc00\ud800":3}""", "2")]
    [InlineData("""{"d\u0061ta":4,"\ud800":1}""", "4")]
    [InlineData("""{"data":1,"data":5}""", "5")]
    [InlineData("""{"\ud800":1}""", null)]
    [InlineData("""{"dat":1,"datas":2}""", null)]
    [InlineData("""["data"]""", null)]
    public void ANamedValueIsFoundPastNamesThatDoNotDecode(string json, string? found)
    {
        using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = true });

        bool has = JsonTextCheck.TryGetProperty(document.RootElement, "data"u8, out JsonElement value);

        Assert.Equal(found, has ? value.GetRawText() : null);
    }

    [Fact]
    public void ANameOfBytesThatAreNotUtf8IsNoName()
    {
        // The first name is da, an invalid byte, then an escaped t and an a. It must neither match
        // "data" nor stop the search before the second member.
        byte[] json = [.. "{\"da"u8, 0xFF, .. "\\u0074a\":1,\"data\":2}"u8];
        using JsonDocument document = JsonDocument.Parse(json);

        Assert.True(JsonTextCheck.TryGetProperty(document.RootElement, "data"u8, out JsonElement value));
        Assert.Equal(2, value.GetInt32());
    }

    /// <summary>
    /// GetString throws InvalidOperationException when a string or name cannot be decoded.
    /// Malformed JSON raises a JsonException instead, which is not caught here, so the input must
    /// be well formed.
    /// </summary>
    private static bool ReadsEveryText(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
                {
                    reader.GetString();
                }
            }

            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}

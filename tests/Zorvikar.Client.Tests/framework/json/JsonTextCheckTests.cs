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
        byte[] json = [.. "{\"a\":\"Zo"u8, 0xC3, 0x28, .. "\"}"u8];

        Assert.False(JsonTextCheck.AllDecode(json));
        Assert.False(ReadsEveryText(json));
    }

    [Fact]
    public void TheTypedGettersReadATextThatDoesNotDecodeAsNoText()
    {
        JsonNode node = JsonNode.Parse("""{"a":"\ud800"}""")!;

        Assert.Null(node.GetPropertyString("a"));
        Assert.Throws<JsonReadException>(() => node["a"].ReadString());
    }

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

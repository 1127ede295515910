/*
 * Holds two ways of producing a successful command reply to the same result: building a JSON tree
 * and turning it into text, and writing the bytes directly into a scratch buffer. The first test
 * requires identical bytes from both; the second requires the direct writer to decline data whose
 * keys clash with the envelope's own.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Tests;

public sealed class ReplyEnvelopeTests
{
    /// <summary>
    /// The cases cover a missing result or data, an array as result, nested and empty containers,
    /// an explicit JSON null, and characters whose escaping could differ between the two forms.
    /// </summary>
    public static TheoryData<string, string?, string?> Successes => new()
    {
        { "call 1 /player/load", null, null },
        { "call 2 /player/load?fields%5B%5D=uid", """{"uid":7,"name":"Zoë <&> \"q\"","list":[1,2.5,null,true,{"x":[]}]}""", null },
        { "call 3 7 /structure/build", "{}", """{"uid":12,"events":[{"type":"done","data":{"at":3}}],"gone":null}""" },
        { "call 4 /player/check_name?player_name=%C3%A9", "[1,\"two\"]", """{"exists":false}""" },
    };

    [Theory]
    [MemberData(nameof(Successes))]
    public void AWrittenSuccessIsTheBuiltOneByteForByte(string line, string? result, string? data)
    {
        JsonNode? resultNode = result is null ? null : JsonNode.Parse(result);
        var dataNode = data is null ? null : JsonNode.Parse(data)!.AsObject();
        // Both forms receive the same arguments and nodes, so a difference can only come from how
        // they write.
        string built = ReplyEnvelope.CommandSuccess(1_700_000_000, 42, line, resultNode, dataNode).ToJsonString();

        var scratch = ReplyEnvelope.Scratch.Take();
        Assert.True(ReplyEnvelope.TryWriteCommandSuccess(scratch.Writer, 1_700_000_000, 42, line, resultNode, dataNode));

        Assert.Equal(built, Encoding.UTF8.GetString(scratch.Written));
    }

    [Theory]
    [InlineData("request_id")]
    [InlineData("last_command")]
    [InlineData("result")]
    public void DataThatReplacesAnEnvelopeKeyIsLeftToTheBuiltForm(string key)
    {
        var data = new JsonObject { ["uid"] = 1, [key] = "theirs" };
        var scratch = ReplyEnvelope.Scratch.Take();

        Assert.False(ReplyEnvelope.TryWriteCommandSuccess(scratch.Writer, 5, 9, "call 9 /city/x", null, data));
        // Declining must leave the buffer empty, with no half-written reply in it.
        Assert.True(scratch.Written.IsEmpty);
    }
}

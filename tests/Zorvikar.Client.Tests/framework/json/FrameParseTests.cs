using System.Text;
using System.Text.Json;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Tests.Framework.Json;

/// <summary>A received frame is refused exactly when the parser itself, refusing repeated names, refuses it.</summary>
public class FrameParseTests
{
    private static readonly JsonDocumentOptions strict = new() { AllowDuplicateProperties = false };

    public static TheoryData<string> Frames
    {
        get
        {
            var frames = new TheoryData<string>
            {
                """{"a":1,"b":2}""",
                """{"a":1,"a":2}""",
                """{"x":{"a":1,"a":2}}""",
                """[{"a":1},{"a":2}]""",
                """{"e":[1,{"k":1,"k":2}]}""",
                """{"k1":{"k1":1}}""",
                """{"a":1,"A":2}""",
                """{"a":1,"\u0061":2}""",
                """{"\u0061":1,"b":2}""",
                """{"ab":1,"a\u0062":2}""",
                """{"a":}""",
                "null",
                """"text"""",
            };
            string wide = string.Join(",", Enumerable.Range(0, 20).Select(i => "\"k" + i + "\":" + i));
            frames.Add("{" + wide + "}");
            frames.Add("{" + wide + ",\"k7\":0}");
            frames.Add("{\"deep\":[[{" + wide + ",\"k19\":1}]]}");
            return frames;
        }
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void AFrameIsRefusedExactlyWhenTheStrictParserRefusesIt(string frame)
    {
        bool strictRefuses;
        try
        {
            using JsonDocument document = JsonDocument.Parse(frame, strict);
            strictRefuses = document.RootElement.ValueKind == JsonValueKind.Null;
        }
        catch (JsonException)
        {
            strictRefuses = true;
        }

        using JsonDocument? fromBytes = JsonUtils.ParseDocumentQuietly(Encoding.UTF8.GetBytes(frame), out string? bytesFailure);
        using JsonDocument? fromText = JsonUtils.ParseDocumentQuietly(frame, out _);

        Assert.Equal(strictRefuses, fromBytes is null);
        Assert.Equal(strictRefuses, fromText is null);
        Assert.Equal(frame, fromBytes?.RootElement.GetRawText() ?? frame);
        Assert.Equal(strictRefuses && frame != "null", bytesFailure is not null);
    }
}

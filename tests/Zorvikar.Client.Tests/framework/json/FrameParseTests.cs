/*
 * Compares JsonUtils.ParseDocumentQuietly with the platform's own JSON parser over a table of
 * frames, feeding each frame both as UTF-8 bytes and as text. Frames mixes hand-written cases with
 * generated ones that vary the number of names, the escapes, the whitespace and the nesting depth.
 * The expected verdict is not stored with the frame; it is computed by running the strict parser
 * in the test. A separate test builds names whose hashes collide, using RepeatedNameCheck's own
 * hash, and checks that names still decide the outcome.
 */
using System.Text;
using System.Text.Json;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Tests.Framework.Json;

/// <summary>
/// A received frame is refused exactly when the parser itself, refusing repeated names, refuses it; a name that
/// does not decode, for which that parser throws, is refused too.
/// </summary>
public class FrameParseTests
{
    /// <summary>
    /// With duplicates disallowed, Parse throws a JsonException when one object repeats a name,
    /// comparing names after unescaping.
    /// </summary>
    private static readonly JsonDocumentOptions strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Names count as repeated only within the same object, so many rows reuse a name in a sibling,
    /// parent or child as a counterexample. Others differ in one character only, or place braces
    /// and quotes inside strings. A new row needs no expected result.
    /// </summary>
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
                """{"\u00e9":1,"é":2}""",
                """{"\ud83d\ude00":1,"😀":2}""",
                """{"\ud800":1,"\ud800":2}""",
                """{"\ud800":1,"b":2}""",
                """{"x":[{"\ud800":1}]}""",
                """{"a\"b":1,"a\u0022b":2}""",
                """{"a\\":1,"a\u005c":2}""",
                """{"a":{"b":1},"b":{"a":1}}""",
                """{"abcdefgh":1,"abcdefgh":2}""",
                """{"abcdefghi":1,"abcdefghj":2}""",
                """{"abcdefghi":1,"bbcdefghi":2}""",
                """{"abcdefghijklmnopq":1,"abcdefghijklmnopq":2}""",
                """{"abcdefghijklmnopq":1,"abcdefghXjklmnopq":2}""",
                """{"abcdefgh\u0069":1,"abcdefghi":2}""",
                """{"abc\\defgh":1,"abc\u005cdefgh":2}""",
                """{"":1,"":2}""",
                """{"":1,"\u0000":2}""",
                """{"a":"}{\":","a":1}""",
                """{"a":"}{\":","b":1}""",
                """{"a":"x\\","a":1}""",
                """{"a":"x\\","b":"a"}""",
                """{"a":{"b":1,"c":[{"b":2}]},"b":{"a":1},"c":[]}""",
                """{"a":[{"b":1},{"b":2}],"b":[1,{"a":1}],"a":3}""",
                """[{"k":1},{"k":2},[{"k":3,"j":{"k":4}}],{"k":5,"k":6}]""",
                """{"\\":1,"\\":2}""",
                """{"\"":1,"\"":2}""",
            };
            // Gives the twenty members k0 to k19 without braces, so that rows can append one more
            // member.
            string wide = string.Join(",", Enumerable.Range(0, 20).Select(i => "\"k" + i + "\":" + i));
            frames.Add("{" + wide + "}");
            frames.Add("{" + wide + ",\"k7\":0}");
            frames.Add("{\"deep\":[[{" + wide + ",\"k19\":1}]]}");
            frames.Add("{" + wide + ",\"\\u006b7\":0}");
            frames.Add("{" + wide + ",\"\\u006b20\":0}");
            string many = string.Join(",", Enumerable.Range(0, 70).Select(i => "\"name_of_member_" + i + "\":" + i));
            // Both objects hold the same seventy names, which is allowed; names remembered from
            // the first must not count against the second. The next row adds a true repeat to the
            // second object.
            frames.Add("[{" + many + "},{" + many + "}]");
            frames.Add("[{" + many + "},{" + many + ",\"name_of_member_69\":0}]");
            frames.Add("{\"outer\":{" + many + ",\"inner\":{" + wide + ",\"k0\":1}}}");

            // An escape at every place of a short name, and the same name written plainly beside it.
            foreach (var (before, after) in new[] { ("", ""), ("a", ""), ("", "a"), ("ab", ""), ("a", "b"), ("", "ab"), ("abc", "d"), ("a", "bcdef"), ("abcde", "") })
            {
                // For "a" and "b" this yields the names a\/b and a/b, which decode alike, so the
                // frame must be refused.
                frames.Add("{\"" + before + "\\/" + after + "\":1,\"" + before + "/" + after + "\":2}");
                frames.Add("{\"" + before + "\\u0061" + after + "\":1,\"" + before + "a" + after + "\":2}");
            }

            // Whitespace around names, colons and commas must not change which strings are taken
            // for names.
            frames.Add("{\"a\" : 1 ,\n \"a\"\t:\r2}");
            frames.Add("{\"a\" : 1 ,\n \"b\"\t:\r2}");
            // Gives k0 to k14, so the rows below hold sixteen distinct names, sixteen entries with
            // k14 repeated, and seventeen entries with k3 repeated.
            string fifteen = string.Join(",", Enumerable.Range(0, 15).Select(i => "\"k" + i + "\":" + i));
            frames.Add("{" + fifteen + ",\"k15\":0}");
            frames.Add("{" + fifteen + ",\"k14\":0}");
            frames.Add("{" + fifteen + ",\"k15\":0,\"k3\":0}");
            // Opens 32 arrays and 32 objects, 64 levels in all, which is the parser's default
            // depth limit. The name a recurs at each object level but never twice in one object.
            frames.Add(new string('[', 32) + "{\"a\":" + string.Concat(Enumerable.Repeat("{\"a\":", 31)) + "1" + new string('}', 32) + new string(']', 32));
            // Sixty-three wrappers and the inner object also reach 64 levels, with the repeat only
            // in the deepest one.
            frames.Add(string.Concat(Enumerable.Repeat("{\"a\":", 63)) + "{\"a\":1,\"a\":2}" + new string('}', 63));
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
            // A frame that is the literal null parses, but counts as refused because
            // ParseDocumentQuietly gives no document for it.
            strictRefuses = document.RootElement.ValueKind == JsonValueKind.Null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            strictRefuses = true;
        }

        using JsonDocument? fromBytes = JsonUtils.ParseDocumentQuietly(Encoding.UTF8.GetBytes(frame), out string? bytesFailure);
        using JsonDocument? fromText = JsonUtils.ParseDocumentQuietly(frame, out _);

        Assert.Equal(strictRefuses, fromBytes is null);
        Assert.Equal(strictRefuses, fromText is null);
        // An accepted document must still hold the exact input text. For a refused frame the
        // fallback compares the frame with itself, so this line then checks nothing.
        Assert.Equal(frame, fromBytes?.RootElement.GetRawText() ?? frame);
        // The literal null is the one refusal that comes without a failure message.
        Assert.Equal(strictRefuses && frame != "null", bytesFailure is not null);
    }

    // Forty names a peer could have chosen so that their hashes all want one slot of the check's table.
    private static List<string> CrowdedNames()
    {
        // The mask keeps seven bits, so there are 128 slots. The search tries n0, n1, n2 and so on
        // until forty names share a slot, about 128 tries for each if the hashes spread evenly.
        const int count = 40;
        const int mask = 127;
        var names = new List<string>();
        int? wanted = null;
        for (var i = 0; names.Count < count; i++)
        {
            var name = "n" + i;
            RepeatedNameCheck.TryHashPlain(Encoding.UTF8.GetBytes(name), out var hash);
            // The slot comes from the bits above the lower 32. This has to match how the check
            // picks its slot, or the names no longer crowd together and the test loses its point.
            var slot = (int)((hash | 1) >> 32) & mask;
            // The first name, n0, sets the slot, so it is always the first entry in the list.
            wanted ??= slot;
            if (slot == wanted)
            {
                names.Add(name);
            }
        }

        return names;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectWhoseNamesCrowdOneSlotIsStillReadOrRefusedByItsNames(bool repeatLast)
    {
        var names = CrowdedNames();
        if (repeatLast)
        {
            // The last of the forty names becomes a copy of the first, so the repeat appears only
            // after 39 distinct names that share its slot.
            names[^1] = names[0];
        }

        var frame = "{" + string.Join(",", names.Select((name, i) => "\"" + name + "\":" + i)) + "}";

        using JsonDocument? document = JsonUtils.ParseDocumentQuietly(Encoding.UTF8.GetBytes(frame), out string? failure);

        Assert.Equal(repeatLast, document is null);
        Assert.Equal(repeatLast, failure is not null);
    }
}

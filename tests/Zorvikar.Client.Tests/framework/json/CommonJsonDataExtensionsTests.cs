/*
 * Checks how the JSON extension methods read numbers, text, booleans and arrays out of one parsed
 * fixture. The lenient getters answer a wrong kind with a fallback (-1, null or false) and may log
 * a warning, while the strict Read methods throw JsonReadException. Tests that look at warnings
 * start a LogCapture before the first read and compare its list afterwards, so both the wording
 * and the order of the lines count. AssertRead lets one table of nullable expectations cover
 * successful and refused strict reads.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Tests.Framework.Json;

public class CommonJsonDataExtensionsTests
{
    /// <summary>
    /// Several numbers sit just outside a type's range: 4294967297 is 2^32 + 1, and -2147483649 is
    /// one below int.MinValue. Others have a whole value but are written as 7.0 or 1e2, which makes
    /// them doubles here and not integers.
    /// </summary>
    private const string Fixture = """
        {
          "int": 7, "negative": -2147483648, "long": 4294967297, "big_negative": -2147483649,
          "double": 7.0, "fraction": 2.5, "exponent": 1e2, "huge": 123456789012345678901234567890,
          "text": "7", "yes": true, "no": false, "nothing": null,
          "object": {"a": 1}, "array": [1, 2, 3], "mixed": [1, 2, "3"], "empty": []
        }
        """;

    private static readonly JsonNode Root = JsonNode.Parse(Fixture)!;

    // key, GetInt, GetLong, GetDouble
    [Theory]
    [InlineData("int", 7, 7L, 7.0)]
    [InlineData("negative", int.MinValue, (long)int.MinValue, (double)int.MinValue)]
    [InlineData("long", -1, 4294967297L, 4294967297.0)]
    [InlineData("big_negative", -1, -2147483649L, -2147483649.0)]
    [InlineData("double", -1, -1L, 7.0)]
    [InlineData("fraction", -1, -1L, 2.5)]
    [InlineData("exponent", -1, -1L, 100.0)]
    [InlineData("huge", -1, -1L, 1.2345678901234568E+29)]
    [InlineData("text", -1, -1L, -1.0)]
    [InlineData("yes", -1, -1L, -1.0)]
    [InlineData("nothing", -1, -1L, -1.0)]
    [InlineData("missing", -1, -1L, -1.0)]
    [InlineData("object", -1, -1L, -1.0)]
    public void LenientNumberGettersNeverConvertBetweenKinds(string key, int asInt, long asLong, double asDouble)
    {
        // Must start before the getters run, or their warnings would be missed by the comparison
        // at the end.
        using var log = LogCapture.Start();

        Assert.Equal(asInt, Root.GetInt(key));
        Assert.Equal(asLong, Root.GetLong(key));
        // GetDouble also gives -1 for a non-number, yet adds no warning: the expected list below
        // allows only for the int and long getters.
        Assert.Equal(asDouble, Root.Get(key).GetDouble());

        var expected = new List<string>();
        // An expected -1 doubles as the sign that the getter fell back and warned. This holds
        // because no row has a genuine -1 as its value; adding one would break the derivation. For
        // "long" only the int warning is expected, for "text" both.
        if (asInt == -1)
        {
            expected.Add("Data is not an integer");
        }

        if (asLong == -1)
        {
            expected.Add("Data is not a long");
        }

        Assert.Equal(expected, log.Warnings);
    }

    // key, kind, ReadInt32 (null: fails), ReadInt64, ReadDouble
    [Theory]
    [InlineData("int", JsonDataKind.Integer, 7, 7L, null)]
    [InlineData("long", JsonDataKind.Long, 1, 4294967297L, null)]
    [InlineData("big_negative", JsonDataKind.Long, 2147483647, -2147483649L, null)]
    [InlineData("double", JsonDataKind.Double, null, null, 7.0)]
    [InlineData("exponent", JsonDataKind.Double, null, null, 100.0)]
    [InlineData("text", JsonDataKind.String, null, null, null)]
    [InlineData("yes", JsonDataKind.Boolean, null, null, null)]
    [InlineData("nothing", JsonDataKind.None, null, null, null)]
    public void StrictReadsAcceptOnlyTheirKinds(string key, JsonDataKind kind, int? asInt32, long? asInt64, double? asDouble)
    {
        // For "nothing" and for absent keys this is a null reference, and the extension methods
        // must still accept it as a receiver.
        JsonNode? node = Root.Get(key);

        Assert.Equal(kind, node.GetKind());
        // Reading a Long as Int32 does not throw but keeps the low 32 bits: 4294967297 gives 1,
        // and -2147483649 gives 2147483647.
        AssertRead(asInt32, () => node.ReadInt32());
        AssertRead(asInt64, () => node.ReadInt64());
        AssertRead(asDouble, () => node.ReadDouble());
    }

    /// <summary>
    /// Strict reads convert nothing, so the text "7" is no number and the number 7 is no text. A
    /// JSON null is reported through the exception's Found property as kind None.
    /// </summary>
    [Fact]
    public void StrictTextAndBooleanReadsRefuseOtherKinds()
    {
        Assert.Equal("7", Root.Get("text").ReadString());
        Assert.True(Root.Get("yes").ReadBoolean());
        Assert.False(Root.Get("no").ReadBoolean());

        var error = Assert.Throws<JsonReadException>(() => Root.Get("nothing").ReadString());
        Assert.Equal(JsonDataKind.None, error.Found);
        Assert.Throws<JsonReadException>(() => Root.Get("int").ReadString());
        Assert.Throws<JsonReadException>(() => Root.Get("int").ReadBoolean());
        Assert.Throws<JsonReadException>(() => Root.Get("text").ReadBoolean());
    }

    /// <summary>
    /// The kind of a whole number follows its range, not its CLR type, so 7L is an Integer and only
    /// 4294967297L is a Long. A float or double stays a Double even when its value is whole.
    /// </summary>
    [Theory]
    [InlineData(7, JsonDataKind.Integer)]
    [InlineData(7L, JsonDataKind.Integer)]
    [InlineData(4294967297L, JsonDataKind.Long)]
    [InlineData(7.0, JsonDataKind.Double)]
    [InlineData(7f, JsonDataKind.Double)]
    public void NumbersBuiltInCodeReadLikeTheirParsedText(object value, JsonDataKind kind)
    {
        // The boxed argument keeps its runtime type, so 7 and 7L take different arms and build
        // differently backed nodes.
        JsonNode built = value switch
        {
            int i => JsonValue.Create(i),
            long l => JsonValue.Create(l),
            double d => JsonValue.Create(d),
            float f => (JsonNode)JsonValue.Create(f),
            _ => throw new ArgumentException("unexpected", nameof(value)),
        };

        Assert.Equal(kind, built.GetKind());
    }

    /// <summary>
    /// The flag decides only whether a mismatch is logged; the returned fallback is the same either
    /// way.
    /// </summary>
    [Fact]
    public void StringAndBooleanGettersWarnOnlyWhenAsked()
    {
        using var log = LogCapture.Start();

        Assert.Equal("7", Root.Get("text").GetString(true));
        Assert.Null(Root.Get("int").GetString(false));
        Assert.True(Root.Get("yes").GetBoolean(true));
        Assert.False(Root.Get("int").GetBoolean(false));
        Assert.False(Root.Get("text").GetBoolean(false));
        Assert.Empty(log.Warnings);

        // Two of these three mismatches ask for a warning, so exactly two lines are expected; the
        // quiet GetInt still returns -1.
        Assert.Null(Root.Get("int").GetString(true));
        Assert.False(Root.Get("nothing").GetBoolean(true));
        Assert.Equal(-1, Root.Get("text").GetInt(false));
        Assert.Equal(new[] { "Data is not a string", "Data is not a boolean" }, log.Warnings);
    }

    /// <summary>
    /// The fixture has none of these three keys, so each row reads an absent value and only the
    /// key's name decides whether a warning follows.
    /// </summary>
    [Theory]
    [InlineData("subtype", false)]
    [InlineData("type", false)]
    [InlineData("name", true)]
    public void PropertyStringIsQuietOnlyForTypeAndSubtype(string key, bool warns)
    {
        using var log = LogCapture.Start();

        Assert.Null(Root.GetPropertyString(key));

        Assert.Equal(warns ? ["Data is not a string"] : Array.Empty<string>(), log.Warnings);
    }

    /// <summary>
    /// One wrong element, the "3" in "mixed", voids the whole result instead of being skipped,
    /// whereas an empty array gives an empty result and not null. An object gets a different
    /// warning from an array with a bad element, and passing false silences it.
    /// </summary>
    [Fact]
    public void IntArrayNeedsEveryElementToBeAnInteger()
    {
        using var log = LogCapture.Start();

        Assert.Equal(new[] { 1, 2, 3 }, Root.Get("array").GetIntArray(true));
        Assert.Empty(Root.Get("empty").GetIntArray(true)!);
        Assert.Null(Root.Get("mixed").GetIntArray(true));
        Assert.Null(Root.Get("object").GetIntArray(true));
        Assert.Null(Root.Get("mixed").GetIntArray(false));

        Assert.Equal(new[] { "Data is not an int array", "Data is not an array" }, log.Warnings);
    }

    /// <summary>
    /// Keys are looked up in objects alone: "0" does not index into an array, and text or a null
    /// receiver gives null instead of throwing.
    /// </summary>
    [Fact]
    public void GetReadsOnlyFromObjects()
    {
        Assert.Null(Root.Get("array").Get("0"));
        Assert.Null(Root.Get("text").Get("x"));
        Assert.Null(((JsonNode?)null).Get("x"));
        Assert.Equal(1, Root.Get("object").Get("a").GetInt());
    }

    /// <summary>
    /// T is limited to structs so that T? is a real Nullable and null can mean "must throw". The
    /// read is passed as a delegate because it has to run inside Assert.Throws.
    /// </summary>
    private static void AssertRead<T>(T? expected, Func<T> read)
        where T : struct
    {
        if (expected is null)
        {
            Assert.Throws<JsonReadException>(() => read());
        }
        else
        {
            Assert.Equal(expected.Value, read());
        }
    }
}

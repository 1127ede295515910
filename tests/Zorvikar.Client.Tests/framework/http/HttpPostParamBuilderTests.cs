/*
 * Checks the form body that HttpPostParamBuilder builds, as text of name=value pairs joined by
 * "&". Each test makes its own builder, adds parameters and compares the whole of ToString, so
 * order, separators and escaping are checked together.
 */
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Tests.Framework.Http;

public sealed class HttpPostParamBuilderTests
{
    /// <summary>
    /// A space becomes %20 and a plus %2B, so neither can be taken for the other. The marks "-_.~"
    /// pass through while "!*'()" are escaped, an empty value still gives "name=", and ü goes out
    /// as its two UTF-8 bytes, C3 BC.
    /// </summary>
    [Theory]
    [InlineData("a b", "x&y", "a%20b=x%26y")]
    [InlineData("name", "", "name=")]
    [InlineData("city", "Zürich", "city=Z%C3%BCrich")]
    [InlineData("mark", "-_.~!*'()", "mark=-_.~%21%2A%27%28%29")]
    [InlineData("plus", "1+1=2/", "plus=1%2B1%3D2%2F")]
    public void PairsArePercentEncoded(string key, string value, string expected)
    {
        var builder = new HttpPostParamBuilder();

        builder.AddParam(key, value);

        Assert.Equal(expected, builder.ToString());
    }

    // The platform's escaping is the form the server has always decoded: the pairs keep it to the byte.
    [Theory]
    [InlineData("{\"turns\": [{\"actor\": 3, \"effects\": [\"damage\", -12.5]}]}")]
    [InlineData("tabs\tand\r\nlines, 100% \\ #hash ?q=1&r=[2]")]
    [InlineData("emoji \U0001F600 and \u00E9\u4E2D")]
    [InlineData("lone \uD800 high, lone \uDC00 low, pair \uD83D\uDE00, reversed \uDE00\uD83D")]
    [InlineData("\u0000\u007F\u0080\u07FF\u0800\uFFFF")]
    public void ValuesAreEscapedAsThePlatformEscapesThem(string value)
    {
        var builder = new HttpPostParamBuilder();

        // The same text serves as key and value, so both sides of the pair must go through the
        // same escaping.
        builder.AddParam(value, value);

        string escaped = Uri.EscapeDataString(value);
        Assert.Equal(escaped + "=" + escaped, builder.ToString());
    }

    [Fact]
    public void PairsKeepTheirOrderAndANullValueIsLeftOutWithAWarning()
    {
        using var log = LogCapture.Start();
        var builder = new HttpPostParamBuilder();

        builder.AddParam("uid", 42L);
        // The cast gives the null a type, so that an overload taking a string can be chosen.
        builder.AddParam("token", (string?)null);
        builder.AddParam("level", -3);

        Assert.Equal("uid=42&level=-3", builder.ToString());
        Assert.Equal("Param: token does not have a value set, ignoring.", Assert.Single(log.Warnings));
    }

    [Fact]
    public void AnArrayGivesOnePairPerElementUnderTheEscapedKey()
    {
        var builder = new HttpPostParamBuilder();

        builder.AddArrayParam("levels[]", new List<int> { 3, 4 });

        Assert.Equal("levels%5B%5D=3&levels%5B%5D=4", builder.ToString());
    }
}

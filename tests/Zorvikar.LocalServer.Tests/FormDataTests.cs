/*
 * Pins down how FormData.Parse reads a form: strictly encoded pairs come out without complaint,
 * while careless encoding is still read but adds an entry to the caller's problems list. The tests
 * hand in an empty list and judge both the value and whether anything was added.
 */
using Zorvikar.LocalServer.Http;

namespace Zorvikar.LocalServer.Tests;

public sealed class FormDataTests
{
    [Fact]
    public void PercentEncodedPairsAreReadInOrder()
    {
        var problems = new List<string>();

        var form = FormData.Parse("a%20b=x%26y&levels%5B%5D=3&levels%5B%5D=4&name=%C3%A9t%C3%A9&empty=", problems);

        Assert.Empty(problems);
        // The escaped %26 becomes part of the value; only a bare '&' parts one pair from the next.
        Assert.Equal("x&y", form.Get("a b"));
        Assert.Equal(["3", "4"], form.GetAll("levels[]"));
        Assert.Equal("été", form.Get("name"));
        Assert.Equal("", form.Get("empty"));
        Assert.Null(form.Get("missing"));
    }

    [Theory]
    [InlineData("a=b+c", "b c")]
    [InlineData("a=b c", "b c")]
    [InlineData("a=%zz", "%zz")]
    [InlineData("a=%4", "%4")]
    [InlineData("a=[1]", "[1]")]
    public void CarelessEncodingIsReadAndReported(string text, string value)
    {
        var problems = new List<string>();

        var form = FormData.Parse(text, problems);

        Assert.Equal(value, form.Get("a"));
        Assert.NotEmpty(problems);
    }

    /// <summary>
    /// Text, expected value, and whether a problem is reported. Lower-case hex passes unreported,
    /// while an invalid UTF-8 byte becomes U+FFFD and a raw non-ASCII letter is kept, both
    /// reported.
    /// </summary>
    public static TheoryData<string, string, bool> Escapes => new()
    {
        { "a=%c3%a9", "é", false },
        { "a=" + string.Concat(Enumerable.Repeat("%C3%A9", 200)), new string('é', 200), false },
        { "a=" + new string('x', 300) + "+%41", new string('x', 300) + " A", true },
        { "a=%FF", "\uFFFD", true },
        { "a=caf\u00e9", "café", true },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void EscapesOfAnyLengthAreDecoded(string text, string value, bool reported)
    {
        var problems = new List<string>();

        var form = FormData.Parse(text, problems);

        Assert.Equal(value, form.Get("a"));
        Assert.Equal(reported, problems.Count > 0);
    }
}

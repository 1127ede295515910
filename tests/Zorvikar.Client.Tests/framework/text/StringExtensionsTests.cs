/*
 * Checks the string helpers for prefixes, suffixes and membership, all of which compare ordinally
 * and so tell upper from lower case. Positions out of range and a null array give false and do not
 * throw.
 */
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Tests.Framework.Text;

public class StringExtensionsTests
{
    /// <summary>
    /// The start must lie inside the text: 3 is just past the end of "abc" and fails even for an
    /// empty match, while the empty match at 0 succeeds. At 2 only one character is left, so "cd"
    /// cannot fit.
    /// </summary>
    [Theory]
    [InlineData("abc", "", 3, false)]
    [InlineData("abc", "c", 2, true)]
    [InlineData("abc", "cd", 2, false)]
    [InlineData("abc", "", 0, true)]
    [InlineData("abc", "b", -1, false)]
    [InlineData("abc", "abcd", 0, false)]
    [InlineData("abc", "bc", 1, true)]
    public void StartsWithFastAtAPosition(string text, string match, int start, bool expected) =>
        Assert.Equal(expected, text.StartsWithFast(match, start));

    [Theory]
    [InlineData("abc", "", true, true)]
    [InlineData("abc", "ab", true, false)]
    [InlineData("abc", "bc", false, true)]
    [InlineData("abc", "abcd", false, false)]
    [InlineData("abc", "AB", false, false)]
    public void PrefixAndSuffixAreOrdinal(string text, string match, bool starts, bool ends)
    {
        Assert.Equal(starts, text.StartsWithFast(match));
        Assert.Equal(ends, text.EndsWithFast(match));
    }

    [Fact]
    public void ContainsTextComparesOrdinally()
    {
        Assert.True(new[] { "a", "b" }.ContainsText("b"));
        Assert.False(new[] { "a", "b" }.ContainsText("B"));
        Assert.False(Array.Empty<string>().ContainsText("a"));
        // An extension method can be called on null, so the helper itself has to handle a missing
        // array.
        Assert.False(((string[]?)null).ContainsText("a"));
    }
}

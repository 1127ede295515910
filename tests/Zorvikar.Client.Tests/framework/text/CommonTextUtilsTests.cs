/*
 * Checks the text helpers for digits, counting, character replacement and random keys, with null
 * and empty input among the cases.
 */
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Tests.Framework.Text;

public sealed class CommonTextUtilsTests
{
    /// <summary>
    /// Empty text counts as numeric because it holds no character that is not a digit, while null
    /// does not. Neither contains a digit.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData(null, false, false)]
    [InlineData("123", true, true)]
    [InlineData("a1", false, true)]
    public void DigitTests(string? text, bool numeric, bool containsNumeric)
    {
        Assert.Equal(numeric, CommonTextUtils.IsNumeric(text));
        Assert.Equal(containsNumeric, CommonTextUtils.ContainsNumeric(text));
    }

    [Fact]
    public void CountingAndReplacing()
    {
        Assert.Equal(2, CommonTextUtils.Count("a-b-c", '-'));
        Assert.Equal(0, CommonTextUtils.Count(null, '-'));
        // The first two strings are paired by position: '-' becomes '_' and '.' becomes ','. The
        // parts are then joined with nothing between them, so "a_b" and "c_d" give "a_bc_d".
        Assert.Equal("a_bc_d", CommonTextUtils.ReplaceAndJoin("-.", "_,", ["a-b", "c_d"]));
        Assert.Equal("x,yz", CommonTextUtils.ReplaceAndJoin("-.", "_,", ["x.y", "z"]));
    }

    [Theory]
    [InlineData(null, 32)]
    [InlineData(8, 8)]
    [InlineData(0, 0)]
    public void ARandomKeyHasItsLengthOfLettersAndDigits(int? length, int expected)
    {
        // A null length stands for the call without an argument, whose default is 32.
        string key = length is { } given ? CommonTextUtils.GenerateRandomKey(given) : CommonTextUtils.GenerateRandomKey();

        Assert.Equal(expected, key.Length);
        Assert.All(key, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
    }
}

/*
 * Checks CommonTextUtils on digits, counting and replacement, including null and empty text.
 */
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class CommonTextUtilsTests
{
    /// <summary>
    /// Empty text is numeric because no character fails the test, while null is not.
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
        // Characters map by position, '-' to '_' and '.' to ',', and the pieces are joined without
        // a separator.
        Assert.Equal("a_bc_d", CommonTextUtils.ReplaceAndJoin("-.", "_,", ["a-b", "c_d"]));
        Assert.Equal("x,yz", CommonTextUtils.ReplaceAndJoin("-.", "_,", ["x.y", "z"]));
    }
}

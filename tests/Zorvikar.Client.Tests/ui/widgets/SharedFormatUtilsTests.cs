/*
 * Tests how amounts, percentages, Roman numerals and colour tags are turned into display text. The
 * results depend on two pieces of ambient state, the current culture and the client language file,
 * so the constructor sets both before each test and Dispose puts the culture back. Tests that need
 * another separator or missing texts replace that state themselves before calling the formatter.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class SharedFormatUtilsTests : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public SharedFormatUtilsTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var texts = new LanguageFile();
        // Only the suffixes for thousands and millions are supplied, which is why 2,500,000,000 is
        // expected as a bare 2.5.
        texts.Add("~script_thousands_short", "K");
        texts.Add("~script_millions_short", "M");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
    }

    /// <summary>
    /// Three significant digits are kept and the rest is cut: 1999 is 1.99K, 12345 is 12.3K and
    /// 999999 stays 999K instead of becoming 1M. Trailing zeros are dropped, and values below 1000,
    /// negative ones included, are written in full.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(-5000L, "-5000")]
    [InlineData(1000L, "1K")]
    [InlineData(1999L, "1.99K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(12345L, "12.3K")]
    [InlineData(123456L, "123K")]
    [InlineData(1234567L, "1.23M")]
    [InlineData(999999L, "999K")]
    [InlineData(2_500_000_000L, "2.5")]
    public void AmountsAreShortenedAndCutOffRatherThanRoundedUp(long value, string expected) =>
        Assert.Equal(expected, SharedFormatUtils.DisplayShortenedValue(value));

    [Theory]
    [InlineData(7L)]
    [InlineData(-5000L)]
    [InlineData(1999L)]
    [InlineData(123456L)]
    [InlineData(1234567L)]
    [InlineData(2_500_000_000L)]
    public void TheShortenedValueWrittenIntoABufferReadsAsTheShortenedText(long value)
    {
        Span<char> buffer = stackalloc char[32];

        Assert.True(SharedFormatUtils.TryDisplayShortenedValue(value, buffer, out int written));
        Assert.Equal(SharedFormatUtils.DisplayShortenedValue(value), buffer[..written].ToString());
        // The text 1.23M needs five characters, so a buffer of three must be reported as too
        // small.
        Assert.False(SharedFormatUtils.TryDisplayShortenedValue(1234567L, buffer[..3], out _));
    }

    [Fact]
    public void InvertingRoundsToNearestAndTheDecimalFormKeepsTwoDecimals()
    {
        // With the flag set, 1.999 rounds to 2.00 and shows as 2K. The decimal form below still
        // cuts, so 123.456 gives 123.45 and not 123.46.
        Assert.Equal("2K", SharedFormatUtils.DisplayShortenedValue(1999, true));
        Assert.Equal("123.45K", SharedFormatUtils.DisplayShortenedValueWithDecimals(123456));
    }

    [Fact]
    public void GroupingFollowsTheCultureWithNoBreakSpaces()
    {
        Assert.Equal("1,234,567", SharedFormatUtils.LargeValueFormat(1234567));
        // Cultures from GetCultureInfo are read-only, so the separator can be changed only on a
        // clone.
        var spaced = (CultureInfo)CultureInfo.GetCultureInfo("en-US").Clone();
        spaced.NumberFormat.NumberGroupSeparator = " ";
        CultureInfo.CurrentCulture = spaced;

        Assert.Equal("1\u00A0234\u00A0567", SharedFormatUtils.LargeValueFormat(1234567));
    }

    /// <summary>
    /// Both shares end in exactly one half: 12.5 goes down to 12 and 37.5 up to 38, each to the
    /// even neighbour.
    /// </summary>
    [Theory]
    [InlineData(1f, 8f, 12)]
    [InlineData(3f, 8f, 38)]
    public void ASliderShareRoundsHalfToEven(float value, float max, int expected) =>
        Assert.Equal(expected, SharedFormatUtils.GetPercentageFromSlider(value, max));

    [Fact]
    public void RomanNumeralsOutsideOneToTenAreLoggedAndShownAsNumbers()
    {
        using var log = LogCapture.Start();

        Assert.Equal("IV", SharedFormatUtils.GetRomanNumerals(4));
        Assert.Equal("11", SharedFormatUtils.GetRomanNumerals(11));
        Assert.Equal("Missing roman numeral index: 11", Assert.Single(log.Errors));
    }

    [Fact]
    public void TheTwoPercentFamilies()
    {
        // The legacy family takes numbers that are already percentages, so -2.5 means 2.5 percent.
        // The other takes fractions, so -0.05 means 5 percent.
        Assert.Equal("0%", SharedFormatUtils.LegacyPercentDisplay.DisplaySignedPercentage(0, 1));
        Assert.Equal("- 2.5%", SharedFormatUtils.LegacyPercentDisplay.DisplaySignedPercentage(-2.5, 1));
        Assert.Equal("- 5%", SharedFormatUtils.PercentDisplay.DisplaySignedScalarAsPercentage(-0.05, 1));
        Assert.Equal("12%", SharedFormatUtils.PercentDisplay.FormattedPercentage(0.12, 5, true));
        Assert.Equal("12.5%", SharedFormatUtils.PercentDisplay.FormattedPercentage(0.125, 5, true));
        Assert.Equal("12.3456%", SharedFormatUtils.PercentDisplay.FormattedPercentage(0.123456, 5, true));
        // Here 12.5 with no decimals becomes 13, unlike the slider share above, which would give
        // 12.
        Assert.Equal("13%", SharedFormatUtils.PercentDisplay.FormattedPercentage(0.125, 0, false));
    }

    [Fact]
    public void AMissingSuffixTextLeavesTheBareNumber()
    {
        // Replaces the constructor's texts with an empty file, so the thousands suffix cannot be
        // found.
        LanguageContext.Instance.SetLanguageFile(new LanguageFile(), LanguageFileType.Client);

        Assert.Equal("1.5", SharedFormatUtils.DisplayShortenedValue(1500));
    }

    [Fact]
    public void ColourTags()
    {
        Assert.Equal("<color=#FFFFFF>hi</color>", SharedTextUtils.ColorTag("hi", "#FFFFFF"));
        // An unknown text key yields empty content, but the tags are still written around it.
        Assert.Equal("<color=red></color>", SharedTextUtils.ColorTagLanguage("no_such_text", "red"));
    }
}

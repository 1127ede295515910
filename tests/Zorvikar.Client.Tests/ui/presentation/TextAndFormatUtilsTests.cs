/*
 * Pins the exact output of the text and number formatting helpers, and the language keys and
 * defaults that other code looks up by constant. Number formats depend on the current culture, so
 * the constructor switches to en-US and Dispose puts the earlier culture back; without that the
 * decimal point would vary with the machine.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class TextAndFormatUtilsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public TextAndFormatUtilsTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = previous;

    [Theory]
    [InlineData(-5, 0, "(-5, 0)")]
    [InlineData(12, 345, "(12, 345)")]
    public void CoordinatesAreWrittenInBrackets(int x, int y, string expected) =>
        Assert.Equal(expected, TextUtils.FormatCoordinates(x, y));

    /// <summary>
    /// 0.125 is 12.5 percent and gives 13, where rounding halves to even would give 12. Zero and
    /// negative values are raised to 1%.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "1%")]
    [InlineData(0.256f, 1, "25.6%")]
    [InlineData(0.125f, 0, "13%")]
    [InlineData(-0.3f, 0, "1%")]
    public void TheRoundedFloatPercentageRoundsHalvesAwayAndNeverShowsBelowOne(float value, int decimals, string expected) =>
        Assert.Equal(expected, FormatUtils.DisplayFloatPercentageRound(value, decimals));

    [Fact]
    public void SmallFormatsAndTextTests()
    {
        // The value is a fraction, multiplied by 100 and shown with two decimals; a gain gets no
        // plus sign.
        Assert.Equal("12.50%", FormatUtils.DisplayModifierAsRoundedNeutralPercentage(0.125));
        Assert.Equal("-5.00%", FormatUtils.DisplayModifierAsRoundedNeutralPercentage(-0.05));
        Assert.Equal("0.00%", FormatUtils.DisplayModifierAsRoundedNeutralPercentage(0));
        Assert.Equal("3/10", FormatUtils.FormatMinMax(3, 10));
        // A run of capitals stays one word, and its last capital starts the next word when a small
        // letter follows: HQUpgrade becomes HQ Upgrade.
        Assert.Equal("HQ Upgrade Level", TextUtils.ToWords("HQUpgradeLevel"));
    }

    [Theory]
    [InlineData("a1b2c3", true, "123")]
    [InlineData("abc", false, "")]
    [InlineData("", false, "")]
    [InlineData(null, false, "")]
    public void OnlyTheDigitsOfATextAreKept(string? text, bool hasDigit, string digits)
    {
        Assert.Equal(hasDigit, TextUtils.HasDigit(text));
        // Digits are joined from wherever they stand, and null gives an empty text just as an
        // empty input does.
        Assert.Equal(digits, TextUtils.GetNumbersOnly(text));
    }

    [Fact]
    public void NoRarityHasAName()
    {
        Assert.Equal("Rarity not mapped to name: 3", Assert.Throws<ArgumentException>(() => TextUtils.GetRarityName(3)).Message);
    }

    [Fact]
    public void WithoutAPlayerTheLanguageIsBritishEnglish()
    {
        // Nothing in this class logs a player in, which is the case being tested.
        Assert.Equal("en-GB", UILanguageUtils.TryGetCurrentLanguage());
    }

    [Fact]
    public void SharedKeysWhoseNamesDoNotSpellThemKeepTheirTexts()
    {
        // The values are written out because the names mislead: correcting a key to fit its
        // constant's name would lose its text.
        Assert.Equal("time_remaining_item_request_text", TextUtils.timeRemainingText);
        Assert.Equal("challenge_rank_reward_title", TextUtils.rankText);
        Assert.Equal("event_now", TextUtils.nowText);
        Assert.Equal("keybind_view_facility", TextUtils.keybindViewOutpost);
        Assert.Equal("~script_days_ago", TextUtils.FullKeyDaysAgo);
        Assert.Equal("<color=#fff>[TAG]</color> name", string.Format(CultureInfo.InvariantCulture, TextUtils.nameTagFormatNotBold, "#fff", "TAG", "name"));
        // The order is compared too, and en-GB is not in this list although it is the answer
        // without a player.
        Assert.Equal(["de-DE", "es-ES", "ru-RU", "fr-FR", "en-US"], UILanguageUtils.DefaultLanguages);
    }
}

/*
 * Turns numbers into label text. The shortened, large-value and Roman forms and several
 * percentages go straight to SharedFormatUtils, while two percentages and the "min/max" pair are
 * put together here. The percentages worked out here take a fraction, so 0.25 means 25%, and
 * follow the current culture's decimal mark.
 */
using System.Globalization;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Text;

/// <summary>The game-side number formats: the shared rules, with percentages always from the newer family.</summary>
public static class FormatUtils
{
    public const string minMaxFormat = "{0}/{1}";

    public static string GetRomanNumerals(int value) => SharedFormatUtils.GetRomanNumerals(value);

    public static string DisplayShortenedValue(long value) => SharedFormatUtils.DisplayShortenedValue(value, false);

    public static string DisplayShortenedValue(long value, bool invert) => SharedFormatUtils.DisplayShortenedValue(value, invert);

    public static string DisplayShortenedValueWithDecimals(long value) => SharedFormatUtils.DisplayShortenedValueWithDecimals(value, false);

    public static string DisplayShortenedValueWithDecimals(long value, bool invert) =>
        SharedFormatUtils.DisplayShortenedValueWithDecimals(value, invert);

    public static string LargeValueFormat(long quantity) => SharedFormatUtils.LargeValueFormat(quantity);

    public static string DisplayDoublePercentage(double value) => SharedFormatUtils.PercentDisplay.DisplayDoublePercentage(value);

    public static string DisplayModifierAsSignedPercentage(double value, int decimalPlaces) =>
        SharedFormatUtils.PercentDisplay.DisplayModifierAsSignedPercentage(value, decimalPlaces);

    public static string DisplayNegativePercentage(double value, double baseValue) =>
        SharedFormatUtils.PercentDisplay.DisplayNegativePercentage(value, baseValue);

    public static string DisplayDoublePercentageRound(double value) => SharedFormatUtils.PercentDisplay.DisplayDoublePercentageRound(value);

    /// <summary>Whole-percent style with a floor of 1%: a tiny or negative share still shows as 1%.</summary>
    public static string DisplayFloatPercentageRound(float value, int decimalPlaceDigits)
    {
        // The floor works on the percentage, not the fraction: 0.004 becomes 0.4 and is raised to
        // 1.
        float percent = Math.Max(value * 100f, 1f);
        // Halves go up instead of to the even number: 0.125 with 0 digits gives 13, not 12.
        // Math.Round accepts 0 to 15 digits and throws outside that range.
        double rounded = Math.Round((double)percent, decimalPlaceDigits, MidpointRounding.AwayFromZero);
        // No fixed format, so trailing zeros drop out: 25 with one digit reads "25%".
        return rounded.ToString(CultureInfo.CurrentCulture) + "%";
    }

    /// <summary>
    /// Two decimals stay even when zero and a gain gets no plus sign: 0.05 reads "5.00%".
    /// </summary>
    public static string DisplayModifierAsRoundedNeutralPercentage(double value) =>
        (value * 100d).ToString("F2", CultureInfo.CurrentCulture) + "%";

    public static string FormatMinMax(long min, long max) => Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(minMaxFormat, min, max);

    /// <summary>
    /// Takes numbers that are already worded, such as shortened ones.
    /// </summary>
    public static string FormatMinMax(string? min, string? max) => Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(minMaxFormat, min, max);
}

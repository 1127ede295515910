using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Text;

/// <summary>Shortened amounts with language suffixes, grouped large values, roman numerals and slider percentages.</summary>
public static partial class SharedFormatUtils
{
    private static readonly string[] RomanNumerals = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    // By size from 1,000 up: the format, the suffix key and the half unit of the last shown decimal that is taken off
    // so that formatting cuts the number off instead of rounding it up.
    private static readonly ShortenedRow[] Rows =
    [
        new(1_000L, "#,.##", "thousands_short", -5L),
        new(10_000L, "#,.#", "thousands_short", -50L),
        new(100_000L, "#,.", "thousands_short", -500L),
        new(1_000_000L, "#,,.##", "millions_short", -5_000L),
        new(10_000_000L, "#,,.#", "millions_short", -50_000L),
        new(100_000_000L, "#,,.", "millions_short", -500_000L),
        new(1_000_000_000L, "#,,,.##", "billions_short", -5_000_000L),
        new(10_000_000_000L, "#,,,.#", "billions_short", -50_000_000L),
        new(100_000_000_000L, "#,,,.", "billions_short", -500_000_000L),
        new(1_000_000_000_000L, "#,,,,.##", "trillions_short", -5_000_000_000L),
        new(10_000_000_000_000L, "#,,,,.#", "trillions_short", -50_000_000_000L),
        new(100_000_000_000_000L, "#,,,,.", "trillions_short", -500_000_000_000L),
    ];

    private static readonly ShortenedRow[] TwoDecimalRows = [Rows[0], Rows[3], Rows[6], Rows[9]];

    public static string DisplayShortenedValue(long value) => DisplayShortenedValue(value, false);

    /// <summary>The value shortened by its size; <paramref name="invert"/> rounds to nearest instead of cutting off.</summary>
    public static string DisplayShortenedValue(long value, bool invert) => Shorten(value, invert, Rows);

    public static string DisplayShortenedValueWithDecimals(long value) => DisplayShortenedValueWithDecimals(value, false);

    public static string DisplayShortenedValueWithDecimals(long value, bool invert) => Shorten(value, invert, TwoDecimalRows);

    /// <summary>The value with the culture's grouping and no decimals; spaces become no-break spaces.</summary>
    public static string LargeValueFormat(long quantity)
    {
        string text = quantity.ToString("N0", CultureInfo.CurrentCulture).Replace(' ', '\u00A0');
        int trim = 0;
        while (trim < 2 && trim < text.Length && char.IsWhiteSpace(text[trim]))
        {
            trim++;
        }

        return trim == 0 ? text : text[trim..];
    }

    /// <summary>The text with its spaces made no-break spaces: a duration or a figure with its unit that a line may not break ("6d" over "22h 47m").</summary>
    public static string WithoutBreaks(string text) => text.Replace(' ', '\u00A0');

    /// <summary>
    /// The format with the space after its first argument made a no-break space, so that the figure written there keeps
    /// the unit that follows it: "{0} pts" broke between "8.27K" and "pts".
    /// </summary>
    public static string KeepingUnitWithFigure(string format) => format.Replace("{0} ", "{0}\u00A0", StringComparison.Ordinal);

    public static string DisplayPositiveValue(long value) => "+ " + LargeValueFormat(value);

    public static string DisplayUnsignedValue(long value) => SharedTextUtils.ToString(value);

    /// <summary>"I" to "X" for 1 to 10; any other value is logged and shown as its decimal text.</summary>
    public static string GetRomanNumerals(int value)
    {
        if (value is >= 1 and <= 10)
        {
            return RomanNumerals[value - 1];
        }

        LogUtils.LogError("Missing roman numeral index: " + value);
        return SharedTextUtils.ToString(value);
    }

    /// <summary>The slider's share in whole percent, rounded half to even.</summary>
    public static int GetPercentageFromSlider(float value, float max) => (int)MathF.Round(value / max * 100f, MidpointRounding.ToEven);

    private static string Shorten(long value, bool invert, ShortenedRow[] rows)
    {
        if (value < 1000L)
        {
            return SharedTextUtils.ToString(value);
        }

        ShortenedRow row = rows[0];
        foreach (ShortenedRow candidate in rows)
        {
            if (value >= candidate.From)
            {
                row = candidate;
            }
        }

        long shown = invert ? value : value + row.Offset;
        string number = shown.ToString(row.Format, CultureInfo.CurrentCulture);
        string? suffix = LanguageContext.GetScriptLanguageEntry(row.Key, null);
        return suffix == null ? number : number + suffix;
    }

    private readonly record struct ShortenedRow(long From, string Format, string Key, long Offset);
}

/*
 * Gives game windows one place for small text work. Colour tags and number texts are passed on to
 * SharedTextUtils, while the digit tests and the splitting of identifiers are done here.
 * GetNumbersOnly relies on HasDigit to turn away null and digitless input.
 */
using System.Text;
using System.Text.RegularExpressions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Text;

/// <summary>The game-side text helpers: colour tags, cached numbers, coordinates and small text tests.</summary>
public static partial class TextUtils
{
    /// <summary>
    /// Splits before the last capital of a run: "HQUpgradeLevel" becomes "HQ UpgradeLevel". ToWords
    /// must apply it first, because after the other pattern the new space would count as a
    /// non-lowercase character and " Le" would get a second space.
    /// </summary>
    private static readonly Regex CapitalRunBreak = new(@"(\P{Ll})(\P{Ll}\p{Ll})", RegexOptions.Compiled);
    /// <summary>
    /// Splits after a lowercase letter when anything but lowercase follows, so digits break off
    /// too: "Level2" becomes "Level 2".
    /// </summary>
    private static readonly Regex LowerToUpperBreak = new(@"(\p{Ll})(\P{Ll})", RegexOptions.Compiled);

    public static string ColorTag(string? msg, string? colour) => SharedTextUtils.ColorTag(msg, colour);

    public static string ColorTagLanguage(string? languageTag, string? colour) => SharedTextUtils.ColorTagLanguage(languageTag, colour);

    public static StringBuilder ColorTagSB(string? msg, string? colour, StringBuilder? builder) => SharedTextUtils.ColorTagSB(msg, colour, builder);

    public static StringBuilder ColorTagLanguageSB(string? languageTag, string? colour, StringBuilder? builder) =>
        SharedTextUtils.ColorTagLanguageSB(languageTag, colour, builder);

    public static string ToString(long longValue) => SharedTextUtils.ToString(longValue);

    public static string ToString(int intValue) => SharedTextUtils.ToString(intValue);

    /// <summary>"(x, y)" with the cached texts of the numbers.</summary>
    public static string FormatCoordinates(int x, int y) => "(" + SharedTextUtils.ToString(x) + ", " + SharedTextUtils.ToString(y) + ")";

    public static bool HasDigit(string? input)
    {
        if (string.IsNullOrEmpty(input))
        {
            return false;
        }

        foreach (char character in input)
        {
            // Accepts decimal digits of any script, not just 0 to 9.
            if (char.IsDigit(character))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Signs and separators are lost: "-1,250" gives "1250" and "12.5" gives "125".
    /// </summary>
    public static string GetNumbersOnly(string? input)
    {
        // Also catches null, which is why input can be used without a test below.
        if (!HasDigit(input))
        {
            return string.Empty;
        }

        var digits = new StringBuilder(input!.Length);
        foreach (char character in input)
        {
            if (char.IsDigit(character))
            {
                digits.Append(character);
            }
        }

        return digits.ToString();
    }

    /// <summary>A compound identifier split into words: HQUpgradeLevel gives "HQ Upgrade Level".</summary>
    public static string ToWords(string text) => LowerToUpperBreak.Replace(CapitalRunBreak.Replace(text, "$1 $2"), "$1 $2");

    /// <summary>No rarity has a name: every call fails, so no screen comes to rely on one.</summary>
    public static string GetRarityName(int rarity) => throw new ArgumentException("Rarity not mapped to name: " + rarity);
}

/*
 * Splits an item subtype at its last underscore and turns the text after it into seconds or a
 * quantity. TrimItemSubtype decides whether that text is an amount at all, and its null suffix is
 * how callers learn that there is none. The two readers do not ask it: they parse whatever follows
 * the underscore and answer 0 when that fails.
 */
using System.Globalization;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The amounts that item subtypes carry after their last underscore: "speedup_15m", "gold_10k".</summary>
public static partial class SharedItemUtils
{
    /// <summary>
    /// Holds the units of both readers. 'm' is in both, as 60 seconds or as a million, so the
    /// caller must choose the reader by the item's kind.
    /// </summary>
    private const string AmountLetters = "bdhkmsw";

    /// <summary>The seconds of a duration subtype ("_1d", "_15m", "_30s", "_2w", "_3h"); 0 for anything else.</summary>
    public static long GetSecondsFromSubtype(string? subtype)
    {
        var text = AfterLastUnderscore(subtype);
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        long unit = text[^1] switch
        {
            'd' => 86400,
            'h' => 3600,
            'm' => 60,
            's' => 1,
            'w' => 604800,
            _ => 0,
        };
        // Leaving before the parse keeps subtypes with no time unit, such as "gold_500", from
        // logging a warning.
        if (unit == 0)
        {
            return 0;
        }

        var number = text[..^1];
        if (!long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            LogUtils.LogWarning("Failed to parse value [valueString=" + number + "]");
            return 0;
        }

        return value < 0 ? 0 : value * unit;
    }

    /// <summary>The amount of a quantity subtype ("_500", "_10k", "_2m", "_1b"); 0 for anything else.</summary>
    public static long GetQuantityFromString(string? subtype)
    {
        var text = AfterLastUnderscore(subtype);
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        var last = text[^1];
        var digitsOnly = CommonTextUtils.IsNumeric(last);
        // Any closing letter is cut off, and one other than k, m or b multiplies by 1: "_15d"
        // gives 15 here.
        var number = digitsOnly ? text : text[..^1];
        long multiplier = digitsOnly ? 1 : last switch
        {
            'k' => 1000,
            'm' => 1000000,
            'b' => 1000000000,
            _ => 1,
        };
        if (!long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            LogUtils.LogWarning("Failed to parse value [text=" + subtype + "]");
            return 0;
        }

        return value < 0 ? 0 : value * multiplier;
    }

    /// <summary>The subtype without its amount ("gold_10k" gives "gold" and "10k"); the whole subtype and none when it carries no amount.</summary>
    public static string? TrimItemSubtype(string? itemSubtype, out string? suffix)
    {
        suffix = null;
        if (itemSubtype == null)
        {
            return null;
        }

        var underscore = itemSubtype.LastIndexOf('_');
        if (underscore < 0)
        {
            return itemSubtype;
        }

        var text = itemSubtype[(underscore + 1)..];
        var digits = text.Length > 0 && AmountLetters.Contains(text[^1], StringComparison.Ordinal) ? text[..^1] : text;
        // Plain words after an underscore must stay in the subtype: "boost_hospital" comes back
        // whole, and so does "chest_s", where only a unit letter is left.
        if (digits.Length == 0 || !CommonTextUtils.IsNumeric(digits))
        {
            return itemSubtype;
        }

        suffix = text;
        return itemSubtype[..underscore];
    }

    /// <summary>
    /// Null without an underscore, empty when the underscore is the last character; both readers
    /// turn either into 0.
    /// </summary>
    private static string? AfterLastUnderscore(string? subtype)
    {
        var underscore = subtype?.LastIndexOf('_') ?? -1;
        return underscore < 0 ? null : subtype![(underscore + 1)..];
    }
}

using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Widgets.Text;

public static partial class SharedFormatUtils
{
    // The suffix keys in their full client form, so that looking them up makes no new key text. Made on first use:
    // the rows they come from are initialised in another part of this class.
    private static readonly ContextLocal<Dictionary<string, string>?> fullSuffixKeys = new();

    private static Dictionary<string, string> FullSuffixKeys => fullSuffixKeys.Value ??= Rows.Select(row => row.Key).Distinct()
        .ToDictionary(key => key, key => LanguageContext.ConvertLanguageKey(key, LanguageUtils.ScriptLanguagePrefix)!, StringComparer.Ordinal);

    /// <summary>
    /// Writes what <see cref="DisplayShortenedValue(long)"/> shows into <paramref name="destination"/> without making a
    /// string, for views that redraw a label only when its text changes; false when the text does not fit.
    /// </summary>
    public static bool TryDisplayShortenedValue(long value, Span<char> destination, out int written)
    {
        if (value < 1000L)
        {
            return value.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        }

        ShortenedRow row = Rows[0];
        foreach (ShortenedRow candidate in Rows)
        {
            if (value >= candidate.From)
            {
                row = candidate;
            }
        }

        if (!(value + row.Offset).TryFormat(destination, out written, row.Format, CultureInfo.CurrentCulture))
        {
            return false;
        }

        string? suffix = LanguageContext.GetScriptLanguageEntry(FullSuffixKeys[row.Key], null);
        if (suffix is null)
        {
            return true;
        }

        if (!suffix.AsSpan().TryCopyTo(destination[written..]))
        {
            return false;
        }

        written += suffix.Length;
        return true;
    }
}

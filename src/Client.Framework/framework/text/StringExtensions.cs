using System.Globalization;

namespace Zorvikar.Client.Framework.Text;

/// <summary>Ordinal, case-sensitive prefix and suffix tests, without the culture-aware cost of the string defaults.</summary>
public static class StringExtensions
{
    public static bool StartsWithFast(this string text, string match)
    {
        if (match.Length > text.Length)
        {
            return false;
        }

        return text.AsSpan(0, match.Length).SequenceEqual(match);
    }

    /// <summary>True when match occurs at start; a start at or past the end is false even for an empty match.</summary>
    public static bool StartsWithFast(this string text, string match, int start)
    {
        if (match.Length > text.Length || start < 0 || start >= text.Length || match.Length > text.Length - start)
        {
            return false;
        }

        return text.AsSpan(start, match.Length).SequenceEqual(match);
    }

    public static bool EndsWithFast(this string text, string match)
    {
        if (match.Length > text.Length)
        {
            return false;
        }

        return text.AsSpan(text.Length - match.Length).SequenceEqual(match);
    }

    public static string? SafeToUpper(this string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        return text.ToUpper(CultureInfo.CurrentCulture);
    }

    public static bool ContainsText(this string[]? texts, string? text)
    {
        if (texts is null || text is null)
        {
            return false;
        }

        foreach (string element in texts)
        {
            if (string.Equals(element, text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}

using System.Text;

namespace Zorvikar.Engine.Assets.Sprites;

/// <summary>The letters a placeholder shows for a name: "hall_of_hunters" is "HH", "recovery_center" "RC", "currency3" "C3".</summary>
public static class Initials
{
    private static readonly HashSet<string> SmallWords = new(StringComparer.OrdinalIgnoreCase) { "of", "the", "and", "a", "an", "to", "for", "in", "on", "at" };

    /// <summary>
    /// Up to three capitals: the first letters of the first two words that matter (a trailing number is kept whole, up
    /// to two digits); a single word gives its first two letters; a name without letters or digits gives "?".
    /// </summary>
    public static string Of(string? name)
    {
        var words = Words(name ?? string.Empty);
        if (words.Count == 0)
        {
            return "?";
        }

        var significant = words.Where(w => !SmallWords.Contains(w)).ToList();
        if (significant.Count == 0)
        {
            significant = words;
        }

        var last = significant[^1];
        if (char.IsDigit(last[0]) && significant.Count > 1)
        {
            var digits = last.Length > 2 ? last[^2..] : last;
            return char.ToUpperInvariant(significant[0][0]) + digits;
        }

        if (significant.Count == 1)
        {
            var word = significant[0];
            return word.Length == 1 || char.IsDigit(word[0]) ? word[..Math.Min(2, word.Length)].ToUpperInvariant() : word[..2].ToUpperInvariant();
        }

        return string.Concat(char.ToUpperInvariant(significant[0][0]), char.ToUpperInvariant(significant[1][0]));
    }

    // Words break at separators, between letters and digits, and where a lower-case letter meets a capital.
    private static List<string> Words(string name)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        char previous = '\0';
        foreach (var c in name)
        {
            if (!char.IsLetterOrDigit(c))
            {
                Flush();
                previous = '\0';
                continue;
            }

            var boundary = word.Length > 0 && (char.IsDigit(c) != char.IsDigit(previous) || char.IsUpper(c) && char.IsLower(previous));
            if (boundary)
            {
                Flush();
            }

            word.Append(c);
            previous = c;
        }

        Flush();
        return words;

        void Flush()
        {
            if (word.Length > 0)
            {
                words.Add(word.ToString());
                word.Clear();
            }
        }
    }
}

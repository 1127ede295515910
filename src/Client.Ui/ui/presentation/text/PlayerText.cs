using System.Text;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Presentation.Text;

/// <summary>
/// Texts that players type (names, tags, messages) made safe to place into rich text: they show as typed and cannot
/// restyle, reorder or swallow the template around them.
/// </summary>
public static class PlayerText
{
    /// <summary>
    /// The text without bidirectional embeddings, overrides and isolates (which would turn the rest of a line around)
    /// and with its tags made literal.
    /// </summary>
    public static string ForRichText(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return string.Empty;
        }

        StringBuilder? kept = null;
        for (int i = 0; i < typed.Length; i++)
        {
            if (IsDirectionControl(typed[i]))
            {
                kept ??= new StringBuilder(typed, 0, i, typed.Length);
                continue;
            }

            kept?.Append(typed[i]);
        }

        return RichTextParser.Escape(kept?.ToString() ?? typed);
    }

    /// <summary>"[TAG] name" with both parts escaped.</summary>
    public static string TagAndName(string? tag, string? name) => "[" + ForRichText(tag) + "] " + ForRichText(name);

    private static bool IsDirectionControl(char c) => c is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}

using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>
/// The first steps of a shown chat text. The server's text is untrusted: it is cut to the longest text the chat
/// shows and escaped, so typed or forged markup shows as typed, before the chat's own emotes and links go in.
/// </summary>
public static class ChatDisplayText
{
    /// <summary>The most units of a translation shown; a translation may run longer than what was typed.</summary>
    public const int TranslationMaxLength = 400;

    /// <summary>The most units of a System line's body read as JSON.</summary>
    public const int SystemJsonMaxLength = 4096;

    /// <summary>The text cut to <paramref name="maxUnits"/> UTF-16 units, never between the two halves of a pair.</summary>
    public static string Cut(string? text, int maxUnits)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (text.Length <= maxUnits)
        {
            return text;
        }

        int length = maxUnits;
        if (length > 0 && char.IsHighSurrogate(text[length - 1]))
        {
            length--;
        }

        return text[..length];
    }

    /// <summary>The text cut and escaped, ready for the emote and link passes.</summary>
    public static string Prepare(string? text, int maxUnits) => RichTextParser.Escape(Cut(text, maxUnits));
}

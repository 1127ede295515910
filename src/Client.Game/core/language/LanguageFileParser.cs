using System.Text;
using Zorvikar.Client.Core.Resources;

namespace Zorvikar.Client.Core.Language;

/// <summary>
/// Scans a language file: one flat JSON object whose members are all strings. It is a scanner, not a JSON
/// reader: whatever lies between pairs is skipped, so a file that a general reader would refuse still
/// yields the pairs it holds.
/// </summary>
public static class LanguageFileParser
{
    /// <summary>Adds every key and text of the file to the language file, in file order; nothing for a null text.</summary>
    public static void ParseFile(LanguageFile languageFile, string? text)
    {
        ArgumentNullException.ThrowIfNull(languageFile);
        if (text == null)
        {
            return;
        }

        int position = text.IndexOf('{');
        if (position < 0)
        {
            return;
        }

        position++;
        var buffer = new StringBuilder();
        while (position < text.Length)
        {
            // Between pairs only a double quote (a key) or the closing brace matters.
            char c = text[position++];
            if (c == '}')
            {
                return;
            }

            if (c != '"')
            {
                continue;
            }

            string? key = FileTextScanner.ReadUntil(text, ref position, buffer, '"', '"');
            if (key == null || !FileTextScanner.SkipTo(text, ref position, ':') || !FileTextScanner.SkipTo(text, ref position, '"'))
            {
                return;
            }

            string? value = FileTextScanner.ReadUntil(text, ref position, buffer, '"', '"');
            if (value == null)
            {
                return;
            }

            languageFile.Add(key, value);
        }
    }
}

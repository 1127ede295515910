using System.Text;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Assets;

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

            string? key = ReadString(text, ref position, buffer);
            if (key == null || !SkipTo(text, ref position, ':') || !SkipTo(text, ref position, '"'))
            {
                return;
            }

            string? value = ReadString(text, ref position, buffer);
            if (value == null)
            {
                return;
            }

            languageFile.Add(key, value);
        }
    }

    private static bool SkipTo(string text, ref int position, char wanted)
    {
        while (position < text.Length)
        {
            if (text[position++] == wanted)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The text up to the next unescaped double quote, the position after it; null when the file ends first.</summary>
    private static string? ReadString(string text, ref int position, StringBuilder buffer)
    {
        buffer.Clear();
        while (position < text.Length)
        {
            char c = text[position++];
            if (c == '"')
            {
                return buffer.ToString();
            }

            if (c != '\\')
            {
                buffer.Append(c);
                continue;
            }

            if (position >= text.Length)
            {
                return null;
            }

            char escaped = text[position++];
            switch (escaped)
            {
                case '"':
                case '\\':
                case '/':
                case '\'':
                    buffer.Append(escaped);
                    break;
                case 'b':
                    buffer.Append('\b');
                    break;
                case 'f':
                    buffer.Append('\f');
                    break;
                case 'n':
                    buffer.Append('\n');
                    break;
                case 'r':
                    buffer.Append('\r');
                    break;
                case 't':
                    buffer.Append('\t');
                    break;
                case 'u':
                    ReadUnicode(text, ref position, buffer);
                    break;
                default:
                    buffer.Append('?');
                    break;
            }
        }

        return null;
    }

    /// <summary>Four hexadecimal digits give one UTF-16 unit; a sequence broken by another character is dropped with it.</summary>
    private static void ReadUnicode(string text, ref int position, StringBuilder buffer)
    {
        int unit = 0;
        for (int i = 0; i < 4; i++)
        {
            if (position >= text.Length)
            {
                return;
            }

            int digit = HexValue(text[position++]);
            if (digit < 0)
            {
                return;
            }

            unit = (unit << 4) | digit;
        }

        buffer.Append((char)unit);
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}

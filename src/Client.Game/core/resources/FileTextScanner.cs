using System.Text;

namespace Zorvikar.Client.Core.Resources;

/// <summary>
/// The steps the hand scanners of the game's text files share (the language files and the objectives file):
/// skipping to a character and reading an unescaped run of text with JSON's escapes.
/// </summary>
internal static class FileTextScanner
{
    internal static bool SkipTo(string text, ref int position, char wanted)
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

    /// <summary>The unescaped text up to the first unescaped end character, the position after it; null when the file ends first.</summary>
    internal static string? ReadUntil(string text, ref int position, StringBuilder buffer, char end, char otherEnd)
    {
        buffer.Clear();
        while (position < text.Length)
        {
            var c = text[position++];
            if (c == end || c == otherEnd)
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

            var escaped = text[position++];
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
        var unit = 0;
        for (var i = 0; i < 4; i++)
        {
            if (position >= text.Length)
            {
                return;
            }

            var digit = HexValue(text[position++]);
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

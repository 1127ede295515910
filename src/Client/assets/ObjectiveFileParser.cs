using System.Globalization;
using System.Text;

namespace Zorvikar.Client.Assets;

/// <summary>
/// Scans the objectives file: one object whose members map an objective subtype to the level its goal
/// asks for, in the order of the path. Like the language file it is scanned, not read as JSON, so a file
/// a general reader would refuse still yields the goals it holds; names may repeat, each one a goal.
/// </summary>
public static class ObjectiveFileParser
{
    private const NumberStyles LevelStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    /// <summary>Adds every member of the text to the file, in order; nothing for a null text.</summary>
    public static void ParseFile(IObjectiveFile file, string? text)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (text == null)
        {
            return;
        }

        var position = text.IndexOf('{');
        if (position < 0)
        {
            return;
        }

        position++;
        var buffer = new StringBuilder();
        while (position < text.Length)
        {
            // Between members only a double quote (a name) or the closing brace matters.
            var c = text[position++];
            if (c == '}')
            {
                return;
            }

            if (c != '"')
            {
                continue;
            }

            var name = ReadUntil(text, ref position, buffer, '"', '"');
            if (name == null || !SkipTo(text, ref position, ':'))
            {
                return;
            }

            // The value runs to the next comma or closing brace; a closing brace here ends only the value.
            var value = ReadUntil(text, ref position, buffer, ',', '}');
            if (value == null)
            {
                return;
            }

            file.Add(name, int.TryParse(value, LevelStyle, CultureInfo.InvariantCulture, out var level) ? level : 0);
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

    /// <summary>The unescaped text up to the first unescaped end character, the position after it; null when the file ends first.</summary>
    private static string? ReadUntil(string text, ref int position, StringBuilder buffer, char end, char otherEnd)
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

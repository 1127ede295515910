using System.Globalization;
using System.Text;
using Zorvikar.Client.Core.Resources;

namespace Zorvikar.Client.Data.Model.Caches;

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

            var name = FileTextScanner.ReadUntil(text, ref position, buffer, '"', '"');
            if (name == null || !FileTextScanner.SkipTo(text, ref position, ':'))
            {
                return;
            }

            // The value runs to the next comma or closing brace; a closing brace here ends only the value.
            var value = FileTextScanner.ReadUntil(text, ref position, buffer, ',', '}');
            if (value == null)
            {
                return;
            }

            file.Add(name, int.TryParse(value, LevelStyle, CultureInfo.InvariantCulture, out var level) ? level : 0);
        }
    }
}

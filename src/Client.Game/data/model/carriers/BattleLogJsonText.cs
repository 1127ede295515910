using System.Globalization;
using System.Text;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The texts of the battle log's JSON forms: compact, texts outside ASCII as they stand, doubles always with a point or an exponent.</summary>
internal static class BattleLogJsonText
{
    public static void Separate(StringBuilder json, ref bool first)
    {
        if (!first)
        {
            json.Append(',');
        }

        first = false;
    }

    public static void AppendDouble(StringBuilder json, double value)
    {
        // Written where it is formatted: a report holds a number for every hit of the battle.
        Span<char> buffer = stackalloc char[32];
        ReadOnlySpan<char> text = value.TryFormat(buffer, out int written, "R", CultureInfo.InvariantCulture)
            ? buffer[..written]
            : value.ToString("R", CultureInfo.InvariantCulture);
        json.Append(text);
        if (text.IndexOfAny('.', 'E', 'e') < 0)
        {
            json.Append(".0");
        }
    }

    /// <summary>Only what JSON requires is escaped; everything else, non-ASCII included, goes in as it stands.</summary>
    public static void AppendText(StringBuilder json, string? text)
    {
        if (text == null)
        {
            json.Append("null");
            return;
        }

        json.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"':
                    json.Append("\\\"");
                    break;
                case '\\':
                    json.Append("\\\\");
                    break;
                case '\n':
                    json.Append("\\n");
                    break;
                case '\r':
                    json.Append("\\r");
                    break;
                case '\t':
                    json.Append("\\t");
                    break;
                case '\b':
                    json.Append("\\b");
                    break;
                case '\f':
                    json.Append("\\f");
                    break;
                default:
                    if (c < ' ')
                    {
                        json.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
                    }
                    else
                    {
                        json.Append(c);
                    }

                    break;
            }
        }

        json.Append('"');
    }
}

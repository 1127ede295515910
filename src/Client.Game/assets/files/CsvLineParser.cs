using System.Globalization;

namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// Reads the entries of one comma-separated line. A quoted entry is handed back as it stands between its
/// quotes: doubled quotes and backslashes are left for the caller.
/// </summary>
public sealed class CsvLineParser
{
    private string? line;
    private int position;

    public void Set(string? line)
    {
        this.line = line;
        position = 0;
    }

    /// <summary>The next entry; null at the end of the line or for a quoted entry that is never closed.</summary>
    public string? ReadEntry()
    {
        if (line == null || position >= line.Length)
        {
            return null;
        }

        if (line[position] != '"')
        {
            int comma = line.IndexOf(',', position);
            int end = comma < 0 ? line.Length : comma;
            string entry = line[position..end];
            position = end + 1;
            return entry;
        }

        int open = position;
        int close = FindClosingQuote(open + 1);
        // A quote after a backslash is taken as part of the entry; the entry then ends at a quote before a comma.
        while (close > 0 && line[close - 1] == '\\')
        {
            int next = line.IndexOf("\",", close + 1, StringComparison.Ordinal);
            close = next >= 0 ? next : line.IndexOf('"', close + 1);
        }

        if (close < 0)
        {
            return null;
        }

        string quoted = line[(open + 1)..close];
        position = close + 2;
        return quoted;
    }

    /// <summary>The next entry as a 32-bit integer; 0 when there is none or it does not parse.</summary>
    public int ReadInt() =>
        int.TryParse(ReadEntry(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private int FindClosingQuote(int from)
    {
        string text = line!;
        while (true)
        {
            int quote = text.IndexOf('"', from);
            if (quote < 0 || quote + 1 >= text.Length || text[quote + 1] != '"')
            {
                return quote;
            }

            from = quote + 2;
        }
    }
}

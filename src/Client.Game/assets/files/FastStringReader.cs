namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// Reads the lines of a text held in memory without the copies of a general text reader. A line ends at
/// "\n"; a "\r" directly before it is dropped, a "\r" anywhere else stays in the line.
/// </summary>
public sealed class FastStringReader
{
    private readonly string text;
    private int position;

    public FastStringReader(string text)
    {
        this.text = text ?? throw new ArgumentNullException(nameof(text));
    }

    public int GetPosition() => position;

    public void Reset() => position = 0;

    /// <summary>The next line; an empty text gives one empty line; null at the end (a final "\n" gives no empty line).</summary>
    public string? ReadLine()
    {
        if (position == 0 && text.Length == 0)
        {
            position = 1;
            return string.Empty;
        }

        if (position >= text.Length)
        {
            return null;
        }

        int lineEnd = text.IndexOf('\n', position);
        if (lineEnd < 0)
        {
            string rest = text[position..];
            position = text.Length;
            return rest;
        }

        int end = lineEnd > position && text[lineEnd - 1] == '\r' ? lineEnd - 1 : lineEnd;
        string line = text[position..end];
        position = lineEnd + 1;
        return line;
    }
}

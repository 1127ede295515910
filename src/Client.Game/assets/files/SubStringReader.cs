/*
 * Keeps a reference to the whole text and two absolute indexes into it, so the window is just the
 * range from position up to max. The read methods share and advance position, so calls to them can
 * be mixed, and each continues where the last one stopped. Disposal drops the text, after which
 * the read methods and Peek throw.
 */
namespace Zorvikar.Client.Assets.Files;

/// <summary>A standard text reader over a window of a larger text, so a part of it is read without copying it out.</summary>
public sealed class SubStringReader : TextReader
{
    private string? text;
    private int position;
    /// <summary>
    /// Index in the whole text just past the window's last character, not a length.
    /// </summary>
    private int max;

    public SubStringReader(string text, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (start < 0 || length <= 0)
        {
            throw new ArgumentException("Invalid position.");
        }

        // Subtracting avoids the overflow that start + length could cause; with 10 characters,
        // start 8 and length 3, 8 > 7 throws.
        if (start > text.Length - length)
        {
            throw new ArgumentException("Position out of bounds.");
        }

        this.text = text;
        position = start;
        max = start + length;
    }

    public override int Peek()
    {
        string window = Open();
        return position < max ? window[position] : -1;
    }

    public override int Read()
    {
        string window = Open();
        return position < max ? window[position++] : -1;
    }

    public override int Read(char[] buffer, int index, int count)
    {
        string window = Open();
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (buffer.Length - index < count)
        {
            throw new ArgumentException("Buffer size is not the correct size");
        }

        // Near the end fewer characters than requested are copied; at the end the result is 0, not
        // -1.
        int copied = Math.Min(count, max - position);
        if (copied <= 0)
        {
            return 0;
        }

        window.CopyTo(position, buffer, index, copied);
        position += copied;
        return copied;
    }

    public override string ReadToEnd()
    {
        string window = Open();
        string rest = window[position..max];
        position = max;
        return rest;
    }

    /// <summary>The next line, ended by "\r", "\n" or "\r\n" (not included); null at the window's end.</summary>
    public override string? ReadLine()
    {
        string window = Open();
        if (position >= max)
        {
            return null;
        }

        int start = position;
        while (position < max)
        {
            char c = window[position];
            if (c == '\r' || c == '\n')
            {
                string line = window[start..position];
                position++;
                // The bound check comes first, so a "\n" just outside the window is neither read
                // nor skipped.
                if (c == '\r' && position < max && window[position] == '\n')
                {
                    position++;
                }

                return line;
            }

            position++;
        }

        // The last line has no terminator; position already equals max, so the next call returns
        // null.
        return window[start..max];
    }

    public override void Close() => Dispose(true);

    protected override void Dispose(bool disposing)
    {
        text = null;
        position = 0;
        max = 0;
        base.Dispose(disposing);
    }

    private string Open() => text ?? throw new ObjectDisposedException(nameof(SubStringReader));
}

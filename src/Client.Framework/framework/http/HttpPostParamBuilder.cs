using System.Globalization;
using System.Text;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Http;

/// <summary>
/// Form-encoded parameter text: the body of HTTP posts and the parameter text of every server
/// command. Pairs keep the order of the calls.
/// </summary>
public class HttpPostParamBuilder
{
    private readonly StringBuilder builder = new();

    /// <summary>Adds the pair; a null value is left out with a warning, an empty one is added.</summary>
    public void AddParam(string key, string? value)
    {
        if (value == null)
        {
            FrameworkLogger.Warning("Param: " + key + " does not have a value set, ignoring.");
            return;
        }

        if (builder.Length > 0)
        {
            builder.Append('&');
        }

        AppendEscaped(builder, key);
        builder.Append('=');
        AppendEscaped(builder, value);
    }

    public void AddParam(string key, long value) => AddParam(key, value.ToString(CultureInfo.InvariantCulture));

    public void AddParam(string key, int value) => AddParam(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>One pair per element under the same key; callers end such keys with "[]".</summary>
    public void AddArrayParam<T>(string key, IEnumerable<T> values)
    {
        foreach (T value in values)
        {
            AddParam(key, Convert.ToString(value, CultureInfo.InvariantCulture));
        }
    }

    public override string ToString() => builder.ToString();

    // Every character outside the unreserved set of RFC 3986 becomes its UTF-8 bytes as "%XX" with upper-case digits
    // (a lone surrogate as the replacement character's); the server decodes exactly this form. Written straight into
    // the text, since a value can be a whole battle's report.
    internal static void AppendEscaped(StringBuilder text, string value)
    {
        // Room for the whole escaped value at once, so that a long one makes one block of text, not a chain.
        text.EnsureCapacity(text.Length + EscapedLength(value));
        Span<byte> bytes = stackalloc byte[4];
        ReadOnlySpan<char> rest = value;
        while (!rest.IsEmpty)
        {
            char c = rest[0];
            if (IsUnreserved(c))
            {
                text.Append(c);
                rest = rest[1..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out Rune rune, out int read);
            int written = rune.EncodeToUtf8(bytes);
            for (int i = 0; i < written; i++)
            {
                text.Append('%').Append(HexDigits[bytes[i] >> 4]).Append(HexDigits[bytes[i] & 0xF]);
            }

            rest = rest[read..];
        }
    }

    /// <summary>
    /// Writes the value's escaped form (ASCII, one byte a character) at the start of the destination, which holds
    /// at least <see cref="EscapedLength"/> bytes; answers how many it wrote.
    /// </summary>
    internal static int WriteEscaped(ReadOnlySpan<char> value, Span<byte> destination)
    {
        int at = 0;
        Span<byte> bytes = stackalloc byte[4];
        while (!value.IsEmpty)
        {
            char c = value[0];
            if (IsUnreserved(c))
            {
                destination[at++] = (byte)c;
                value = value[1..];
                continue;
            }

            Rune.DecodeFromUtf16(value, out Rune rune, out int read);
            int written = rune.EncodeToUtf8(bytes);
            for (int i = 0; i < written; i++)
            {
                destination[at] = (byte)'%';
                destination[at + 1] = (byte)HexDigits[bytes[i] >> 4];
                destination[at + 2] = (byte)HexDigits[bytes[i] & 0xF];
                at += 3;
            }

            value = value[read..];
        }

        return at;
    }

    /// <summary>The length of the value's escaped form, in characters and, all of them ASCII, in UTF-8 bytes.</summary>
    internal static int EscapedLength(ReadOnlySpan<char> value)
    {
        int length = 0;
        while (!value.IsEmpty)
        {
            if (IsUnreserved(value[0]))
            {
                length++;
                value = value[1..];
                continue;
            }

            Rune.DecodeFromUtf16(value, out Rune rune, out int read);
            length += 3 * rune.Utf8SequenceLength;
            value = value[read..];
        }

        return length;
    }

    private const string HexDigits = "0123456789ABCDEF";

    private static bool IsUnreserved(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '~';
}

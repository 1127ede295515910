/*
 * Turns form-encoded text into an ordered list of key and value pairs and looks values up in it.
 * Parse splits the text on '&' and the first '=' and passes each half through Decode, which undoes
 * the percent escapes. Departures from strict encoding go to an optional problem list and do not
 * stop the parse. Instances come only from Parse or Empty, and no member changes the pairs
 * afterwards.
 */
using System.Buffers;
using System.Text;

namespace Zorvikar.LocalServer.Http;

/// <summary>
/// Form-encoded pairs ("a=1&amp;b=%20x") in the order sent. Parsing also lists what a strict
/// encoder would not have written (unescaped characters, broken escapes), so the server can report
/// a client that encodes carelessly while still reading what it meant.
/// </summary>
public sealed class FormData
{
    /// <summary>
    /// Throws on bytes that are not UTF-8, which is how Decode notices them; Encoding.UTF8 would
    /// put replacement characters in without a sign.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly List<KeyValuePair<string, string>> pairs;

    private FormData(List<KeyValuePair<string, string>> pairs)
    {
        this.pairs = pairs;
    }

    public static FormData Empty { get; } = new([]);

    public IReadOnlyList<KeyValuePair<string, string>> Pairs => pairs;

    /// <summary>
    /// Keys are compared by exact characters, so "a" and "A" are two keys.
    /// </summary>
    public IEnumerable<string> Keys => pairs.Select(p => p.Key).Distinct(StringComparer.Ordinal);

    /// <summary>The first value of the key, or null when it was not sent.</summary>
    public string? Get(string key)
    {
        foreach (var pair in pairs)
        {
            if (pair.Key == key)
            {
                return pair.Value;
            }
        }
        return null;
    }

    /// <summary>Every value of the key in order (array parameters repeat their key).</summary>
    public IReadOnlyList<string> GetAll(string key)
    {
        List<string>? values = null;
        foreach (var pair in pairs)
        {
            if (pair.Key == key)
            {
                (values ??= []).Add(pair.Value);
            }
        }
        return values is null ? [] : values.ToArray();
    }

    /// <summary>
    /// Parse stores "" for a key sent without a value, never null, so a key sent as "a" or "a="
    /// counts as contained.
    /// </summary>
    public bool Contains(string key) => Get(key) is not null;

    public static FormData Parse(string text) => Parse(text, problems: null);

    /// <summary>Reads the pairs; each departure from strict percent-encoding is added to <paramref name="problems"/>.</summary>
    public static FormData Parse(string text, List<string>? problems)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new List<KeyValuePair<string, string>>();
        // Splitting an empty string gives one empty part, which would be reported as an empty
        // pair.
        if (text.Length == 0)
        {
            return new FormData(result);
        }
        // The split comes before decoding, so an escaped "%26" or "%3D" stays inside its key or
        // value.
        foreach (string part in text.Split('&'))
        {
            if (part.Length == 0)
            {
                problems?.Add("an empty pair in form data");
                continue;
            }
            // Only the first '=' separates: "a=b=c" gives key "a" and value "b=c", with the second
            // '=' reported by Decode as unescaped.
            int equals = part.IndexOf('=');
            if (equals < 0)
            {
                problems?.Add($"a form pair without '=': {Clip(part)}");
            }
            string key = Decode(equals < 0 ? part : part[..equals], problems);
            string value = equals < 0 ? "" : Decode(part[(equals + 1)..], problems);
            if (key.Length == 0)
            {
                problems?.Add("a form pair without a key");
                continue;
            }
            result.Add(new KeyValuePair<string, string>(key, value));
        }
        return new FormData(result);
    }

    private static string Decode(string encoded, List<string>? problems)
    {
        // Text of unreserved characters decodes to itself, so it needs no buffer.
        if (IsAllUnreserved(encoded))
        {
            return encoded;
        }

        // A UTF-16 unit is at most three UTF-8 bytes (a surrogate pair, two units, is four).
        int most = encoded.Length * 3;
        // Up to 170 characters (510 bytes) fit the stack buffer; from 171 (513 bytes) an array is
        // rented.
        byte[]? rented = most > 512 ? ArrayPool<byte>.Shared.Rent(most) : null;
        Span<byte> bytes = rented ?? stackalloc byte[512];
        try
        {
            int count = 0;
            for (int i = 0; i < encoded.Length; i++)
            {
                char c = encoded[i];
                if (c == '%')
                {
                    // Both digits must lie inside the text. For "%2F" the digits 2 and 15 give 2 *
                    // 16 + 15 = 47, which is '/'.
                    if (i + 2 < encoded.Length && IsHex(encoded[i + 1]) && IsHex(encoded[i + 2]))
                    {
                        bytes[count++] = (byte)((HexValue(encoded[i + 1]) << 4) | HexValue(encoded[i + 2]));
                        i += 2;
                        continue;
                    }
                    problems?.Add($"a broken percent escape in form data: {Clip(encoded)}");
                    // Only the '%' is kept as it stands; the characters after it go through the
                    // loop in their own right, so "%zz" reads as "%zz".
                    bytes[count++] = (byte)'%';
                    continue;
                }
                if (c == '+')
                {
                    problems?.Add("an unescaped '+' in form data (read as a blank)");
                    bytes[count++] = (byte)' ';
                    continue;
                }
                if (!IsUnreserved(c))
                {
                    problems?.Add($"an unescaped '{c}' in form data");
                }
                // A surrogate pair must be encoded as one character, so a whole rune is taken. An
                // unpaired surrogate decodes to the replacement character, three bytes long, which
                // still fits the bound.
                Rune.DecodeFromUtf16(encoded.AsSpan(i), out Rune rune, out int consumed);
                count += rune.EncodeToUtf8(bytes[count..]);
                // The loop adds one itself; a pair consumes two units, so one more is skipped
                // here.
                i += consumed - 1;
            }
            ReadOnlySpan<byte> decoded = bytes[..count];
            // Escapes carry bytes, not characters, so validity shows only once the bytes are
            // together: "%C3%A9" is one letter, while "%C3" alone fails, is reported and reads as
            // a replacement character.
            try
            {
                return StrictUtf8.GetString(decoded);
            }
            catch (DecoderFallbackException)
            {
                problems?.Add($"percent escapes that are not UTF-8: {Clip(encoded)}");
                return Encoding.UTF8.GetString(decoded);
            }
        }
        finally
        {
            // The decoded string holds its own copy, so the array can go back to the pool on
            // either way out.
            if (rented is not null)
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }

    private static bool IsAllUnreserved(string text)
    {
        foreach (char c in text)
        {
            if (!IsUnreserved(c))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Expects a character that passed IsHex. Setting bit 0x20 lowers a letter, so 'F' and 'f' both
    /// give 15.
    /// </summary>
    private static int HexValue(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;

    private static bool IsHex(char c) => char.IsAsciiHexDigit(c);

    private static bool IsUnreserved(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '~';

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";
}

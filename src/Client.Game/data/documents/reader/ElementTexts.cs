using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Texts of elements viewed without a documents reader (pushed events, replies read as parsed values): key
/// names found from their bytes, so that a name met in every element of a batch is decoded once per thread,
/// and pooled string values read without a string of their own first.
/// </summary>
/// <remarks>
/// The names come from a peer, so the table stops taking new ones at <see cref="MaxNames"/>: a stream of
/// distinct keys then costs a string each, as it did before, and never grows the table.
/// </remarks>
internal static class ElementTexts
{
    public const int MaxNames = 1024;

    // One table per thread: records are read on the main thread and on loading workers alike.
    [ThreadStatic]
    private static Utf8TextTable? names;

    [ThreadStatic]
    private static Utf8TextTable? pooledTexts;

    public static string Name(JsonProperty property) =>
        Find(JsonMarshal.GetRawUtf8PropertyName(property)) ?? property.Name;

    /// <summary>
    /// The text of a value known to be a string that names something from a small set (a record's pair keys),
    /// found in the same table as key names and bounded the same way.
    /// </summary>
    public static string NameText(JsonElement value) =>
        Find(JsonMarshal.GetRawUtf8Value(value)[1..^1]) ?? value.GetString()!;

    // The stored or newly stored text of plain bytes; none for bytes that must be decoded as JSON text.
    private static string? Find(ReadOnlySpan<byte> raw)
    {
        var table = names ??= new Utf8TextTable();
        if (table.TryGet(raw, out var name))
        {
            return name;
        }

        // An escaped name's bytes are not its characters; a long one is rare enough to decode each time.
        if (raw.Length > MoldReaderJson.CachedNameLength || !MoldReaderJson.IsPlain(raw))
        {
            return null;
        }

        name = Encoding.ASCII.GetString(raw);
        if (table.Count < MaxNames)
        {
            table.Add(raw, name);
        }

        return name;
    }

    /// <summary>
    /// Whether a value known to be a string has this text (ordinal): a plain value's bytes are its characters
    /// and are compared where they stand; any other is decoded as JSON text first.
    /// </summary>
    public static bool ValueEquals(JsonElement value, string text)
    {
        var raw = JsonMarshal.GetRawUtf8Value(value)[1..^1];
        return MoldReaderJson.IsPlain(raw) ? Ascii.Equals(raw, text) : value.ValueEquals(text);
    }

    /// <summary>
    /// The pooled text of a value known to be a string. A plain one is found from its bytes in a table of the
    /// pooled texts this thread met, bounded as the names are; the pool keeps every text it is given, so a
    /// stored one stays its pooled instance.
    /// </summary>
    public static string Pooled(JsonElement value)
    {
        // The value's JSON text without its quotes: a plain one is its own characters.
        var raw = JsonMarshal.GetRawUtf8Value(value)[1..^1];
        var table = pooledTexts ??= new Utf8TextTable();
        if (table.TryGet(raw, out var known))
        {
            return known;
        }

        if (raw.Length > MoldReaderJson.CachedNameLength || !MoldReaderJson.IsPlain(raw))
        {
            return MoldStrings.Intern(value.GetString())!;
        }

        Span<char> chars = stackalloc char[MoldReaderJson.CachedNameLength];
        var length = Encoding.ASCII.GetChars(raw, chars);
        var pooled = MoldStrings.Intern(chars[..length]);
        if (table.Count < MaxNames)
        {
            table.Add(raw, pooled);
        }

        return pooled;
    }
}

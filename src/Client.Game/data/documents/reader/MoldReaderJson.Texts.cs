using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

public sealed partial class MoldReaderJson
{
    internal const int CachedNameLength = 128;

    // Key names and subtypes repeat across thousands of documents: each is found from its bytes in the file
    // without decoding it, one string per distinct text.
    private static readonly SearchValues<byte> plainBytes = SearchValues.Create(
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]^_`abcdefghijklmnopqrstuvwxyz{|}~"u8);

    private readonly Utf8TextTable names = new();
    private readonly Utf8TextTable texts = new();

    // Texts handed out as the runtime's interned instance, found from their bytes: such a text is met in tens of
    // thousands of documents, each of which made a string of its own only to look it up in the runtime's table.
    private readonly Utf8TextTable interned = new();

    /// <summary>The pooled text of a string value; none for a value of another kind.</summary>
    internal string? GetPooledString(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? GetPooledText(value) : null;

    /// <summary>The same for a value known to be a string.</summary>
    internal string GetPooledText(JsonElement value)
    {
        // The value's JSON text without its quotes. Only plain texts are ever stored, so a text found needs
        // no check of its bytes.
        var raw = JsonMarshal.GetRawUtf8Value(value)[1..^1];
        if (texts.TryGet(raw, out var text))
        {
            return text;
        }

        if (raw.Length > CachedNameLength || !IsPlain(raw))
        {
            return MoldStrings.Intern(value.GetString())!;
        }

        Span<char> chars = stackalloc char[CachedNameLength];
        var length = Encoding.ASCII.GetChars(raw, chars);
        text = MoldStrings.Intern(chars[..length]);
        texts.Add(raw, text);
        return text;
    }

    /// <summary>
    /// The runtime's interned instance of a value known to be a string, as <c>string.Intern</c> gives it for the
    /// value's text; a text that does not decode fails as <see cref="JsonData.ReadString"/> does.
    /// </summary>
    internal string GetInternedText(JsonElement value)
    {
        var raw = JsonMarshal.GetRawUtf8Value(value)[1..^1];
        if (interned.TryGet(raw, out var text))
        {
            return text;
        }

        if (raw.Length > CachedNameLength || !IsPlain(raw))
        {
            return string.Intern(new JsonData(value).ReadString());
        }

        text = string.Intern(Encoding.ASCII.GetString(raw));
        interned.Add(raw, text);
        return text;
    }

    // Printable ASCII without escapes: its bytes are its characters.
    internal static bool IsPlain(ReadOnlySpan<byte> raw) => !raw.ContainsAnyExcept(plainBytes);

    /// <summary>
    /// The name of a subtype document: a string of its own, as every document's name is met once. A plain name's
    /// bytes are its characters and are widened as they stand; any other is decoded as JSON text.
    /// </summary>
    internal static string DocumentName(JsonProperty property)
    {
        var raw = JsonMarshal.GetRawUtf8PropertyName(property);
        return IsPlain(raw) ? Encoding.ASCII.GetString(raw) : property.Name;
    }

    internal string GetName(JsonProperty property)
    {
        var raw = JsonMarshal.GetRawUtf8PropertyName(property);
        if (names.TryGet(raw, out var name))
        {
            return name;
        }

        if (raw.Length > CachedNameLength || !IsPlain(raw))
        {
            return property.Name;
        }

        name = Encoding.ASCII.GetString(raw);
        names.Add(raw, name);
        return name;
    }
}

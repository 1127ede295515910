using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Reader;

public sealed partial class MoldReaderJson
{
    private const int CachedNameLength = 128;

    private const int RecentNodes = 16;

    // The last objects and arrays handed to document classes, with the parsed form they view. A class reads
    // a nested value while it maps that key, so the nested readers find it here and walk the parsed form
    // directly, never building the node tree; a node met later (or that a class looks into itself) is read
    // as the node it is. A short ring compared by reference costs less than any table keyed by identity.
    private readonly JsonNode?[] recentNodes = new JsonNode?[RecentNodes];
    private readonly JsonElement[] recentElements = new JsonElement[RecentNodes];
    private int recentNext;

    // Key names and subtypes repeat across thousands of documents: each is found from its bytes in the file
    // without decoding it, one string per distinct text.
    private static readonly SearchValues<byte> plainBytes = SearchValues.Create(
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]^_`abcdefghijklmnopqrstuvwxyz{|}~"u8);

    private readonly Utf8TextTable names = new();
    private readonly Utf8TextTable texts = new();

    /// <summary>The parsed form behind a node that this reader made for the file being read.</summary>
    internal bool TryGetElement(JsonNode? node, out JsonElement element)
    {
        if (node != null)
        {
            // Newest first: a class hands on the node it was just given.
            var slot = recentNext;
            for (var i = 0; i < RecentNodes; i++)
            {
                slot = (slot == 0 ? RecentNodes : slot) - 1;
                if (ReferenceEquals(recentNodes[slot], node))
                {
                    element = recentElements[slot];
                    return true;
                }
            }
        }

        element = default;
        return false;
    }

    /// <summary>The node a document class receives for one value of the file.</summary>
    internal JsonNode? ToNode(JsonElement value) => ToNode(value, value.ValueKind);

    internal JsonNode? ToNode(JsonElement value, JsonValueKind kind)
    {
        JsonNode node;
        switch (kind)
        {
            case JsonValueKind.Object:
                node = JsonObject.Create(value)!;
                break;
            case JsonValueKind.Array:
                node = JsonArray.Create(value)!;
                break;
            case JsonValueKind.Null:
            case JsonValueKind.Undefined:
                return null;
            default:
                return JsonValue.Create(value);
        }

        recentNodes[recentNext] = node;
        recentElements[recentNext] = value;
        recentNext = recentNext == RecentNodes - 1 ? 0 : recentNext + 1;
        return node;
    }

    /// <summary>The pooled text of a string value; none for a value of another kind.</summary>
    internal string? GetPooledString(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        // JSON text of a string value, quotes included.
        var raw = JsonMarshal.GetRawUtf8Value(value)[1..^1];
        if (raw.Length > CachedNameLength || !IsPlain(raw))
        {
            return MoldStrings.Intern(value.GetString());
        }

        if (!texts.TryGet(raw, out var text))
        {
            Span<char> chars = stackalloc char[CachedNameLength];
            var length = Encoding.ASCII.GetChars(raw, chars);
            text = MoldStrings.Intern(chars[..length]);
            texts.Add(raw, text);
        }

        return text;
    }

    // Printable ASCII without escapes: its bytes are its characters.
    private static bool IsPlain(ReadOnlySpan<byte> raw) => !raw.ContainsAnyExcept(plainBytes);

    internal string GetName(JsonProperty property)
    {
        var raw = JsonMarshal.GetRawUtf8PropertyName(property);
        if (raw.Length > CachedNameLength || !IsPlain(raw))
        {
            return property.Name;
        }

        if (!names.TryGet(raw, out var name))
        {
            name = Encoding.ASCII.GetString(raw);
            names.Add(raw, name);
        }

        return name;
    }
}

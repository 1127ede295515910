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
    private readonly Dictionary<string, string> names = new(Utf8NameComparer.Instance);
    private readonly Dictionary<string, string> texts = new(Utf8NameComparer.Instance);

    /// <summary>The parsed form behind a node that this reader made for the file being read.</summary>
    internal bool TryGetElement(JsonNode? node, out JsonElement element)
    {
        if (node != null)
        {
            for (var i = 0; i < RecentNodes; i++)
            {
                if (ReferenceEquals(recentNodes[i], node))
                {
                    element = recentElements[i];
                    return true;
                }
            }
        }

        element = default;
        return false;
    }

    /// <summary>The node a document class receives for one value of the file.</summary>
    internal JsonNode? ToNode(JsonElement value)
    {
        JsonNode node;
        switch (value.ValueKind)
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
        recentNext = (recentNext + 1) % RecentNodes;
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
        if (raw.Length > CachedNameLength || !Ascii.IsValid(raw) || raw.Contains((byte)'\\'))
        {
            return MoldStrings.Intern(value.GetString());
        }

        var lookup = texts.GetAlternateLookup<ReadOnlySpan<byte>>();
        if (!lookup.TryGetValue(raw, out var text))
        {
            Span<char> chars = stackalloc char[CachedNameLength];
            var length = Encoding.ASCII.GetChars(raw, chars);
            text = MoldStrings.Intern(chars[..length]);
            texts.Add(text, text);
        }

        return text;
    }

    internal string GetName(JsonProperty property)
    {
        var raw = JsonMarshal.GetRawUtf8PropertyName(property);
        if (raw.Length > CachedNameLength || !Ascii.IsValid(raw) || raw.Contains((byte)'\\'))
        {
            return property.Name;
        }

        var lookup = names.GetAlternateLookup<ReadOnlySpan<byte>>();
        if (!lookup.TryGetValue(raw, out var name))
        {
            name = Encoding.ASCII.GetString(raw);
            names.Add(name, name);
        }

        return name;
    }
}

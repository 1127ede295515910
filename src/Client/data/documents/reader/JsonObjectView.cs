using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// One JSON object as the nested readers see it: a node, or the parsed form behind a node that the documents
/// file reader made. Both answer alike; the parsed form only avoids building the node tree.
/// </summary>
internal readonly struct JsonObjectView
{
    private readonly JsonObject? node;
    private readonly JsonElement element;
    private readonly MoldReaderJson? reader;

    private JsonObjectView(JsonObject? node, JsonElement element, MoldReaderJson? reader)
    {
        this.node = node;
        this.element = element;
        this.reader = reader;
    }

    public static bool TryCreate(JsonNode? value, MoldManager moldManager, out JsonObjectView view)
    {
        if (value is not JsonObject obj)
        {
            view = default;
            return false;
        }

        view = moldManager.GetFillingReader() is MoldReaderJson reader && reader.TryGetElement(obj, out var element)
            ? new JsonObjectView(null, element, reader)
            : new JsonObjectView(obj, default, null);
        return true;
    }

    public static JsonObjectView Of(JsonElement element, MoldReaderJson reader) => new(null, element, reader);

    public static JsonObjectView Of(JsonObject node) => new(node, default, null);

    public int Count => node?.Count ?? element.GetPropertyCount();

    public bool ContainsKey(string key) => node?.ContainsKey(key) ?? TryGetProperty(key, out _);

    /// <summary>The member under the key; none when it is absent or null.</summary>
    public JsonNode? Get(string key)
    {
        if (node != null)
        {
            return node.Get(key);
        }

        return TryGetProperty(key, out var value) ? reader!.ToNode(value) : null;
    }

    /// <summary>A string member read without a warning, as "type" and "subtype" are.</summary>
    public string? GetQuietString(string key)
    {
        if (node != null)
        {
            return node.Get(key).GetString(false);
        }

        return TryGetProperty(key, out var value) ? reader!.GetPooledString(value) : null;
    }

    /// <summary>
    /// The number of keys and the members "subtype", "quantity" and "level" that decide a reference's form,
    /// taken in one pass over the object.
    /// </summary>
    public ReferenceKeys ScanReference()
    {
        if (node != null)
        {
            return ReferenceKeys.Of(node);
        }

        var count = 0;
        var keys = ReferenceKeys.Of(reader!);
        foreach (var property in element.EnumerateObject())
        {
            count++;
            if (!keys.HasSubtype && property.NameEquals("subtype"u8))
            {
                keys = keys.WithSubtype(property.Value);
            }
            else if (!keys.HasQuantity && property.NameEquals("quantity"u8))
            {
                keys = keys.WithQuantity(property.Value);
            }
            else if (!keys.HasLevel && property.NameEquals("level"u8))
            {
                keys = keys.WithLevel(property.Value);
            }
        }

        return keys.WithCount(count);
    }

    // The first member of that name, looked for from the front: the readers' keys stand first in an
    // object, where the parsed form's own look-up (from the back) comes last.
    private bool TryGetProperty(string key, out JsonElement value) => key switch
    {
        "subtype" => TryGetProperty("subtype"u8, out value),
        "type" => TryGetProperty("type"u8, out value),
        "quantity" => TryGetProperty("quantity"u8, out value),
        "level" => TryGetProperty("level"u8, out value),
        _ => element.TryGetProperty(key, out value),
    };

    private bool TryGetProperty(ReadOnlySpan<byte> name, out JsonElement value)
    {
        foreach (var property in element.EnumerateObject())
        {
            if (property.NameEquals(name))
            {
                value = property.Value;
                return true;
            }
        }

        value = default;
        return false;
    }

    /// <summary>Feeds every key to the parser with the key walk.</summary>
    public void Feed(MoldManager moldManager, IJsonDataParser parser)
    {
        if (node != null)
        {
            JsonParserUtils.ParseObject(moldManager, parser, node);
        }
        else
        {
            JsonParserUtils.ParseElement(moldManager, parser, element, reader!);
        }
    }
}

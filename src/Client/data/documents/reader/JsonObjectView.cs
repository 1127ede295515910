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

        return TryGetProperty(key, out var value) ? MoldReaderJson.GetPooledString(value) : null;
    }

    /// <summary>
    /// The number of keys and the members "subtype", "quantity" and "level" that decide a reference's form,
    /// taken in one pass over the object.
    /// </summary>
    public int ScanReference(out JsonNode? subtype, out bool hasSubtype, out JsonNode? quantity, out bool hasQuantity, out JsonNode? level, out bool hasLevel)
    {
        if (node != null)
        {
            hasSubtype = node.TryGetPropertyValue("subtype", out subtype);
            hasQuantity = node.TryGetPropertyValue("quantity", out quantity);
            hasLevel = node.TryGetPropertyValue("level", out level);
            return node.Count;
        }

        var count = 0;
        JsonElement subtypeValue = default, quantityValue = default, levelValue = default;
        hasSubtype = hasQuantity = hasLevel = false;
        foreach (var property in element.EnumerateObject())
        {
            count++;
            if (!hasSubtype && property.NameEquals("subtype"u8))
            {
                hasSubtype = true;
                subtypeValue = property.Value;
            }
            else if (!hasQuantity && property.NameEquals("quantity"u8))
            {
                hasQuantity = true;
                quantityValue = property.Value;
            }
            else if (!hasLevel && property.NameEquals("level"u8))
            {
                hasLevel = true;
                levelValue = property.Value;
            }
        }

        subtype = hasSubtype ? reader!.ToNode(subtypeValue) : null;
        quantity = hasQuantity ? reader!.ToNode(quantityValue) : null;
        level = hasLevel ? reader!.ToNode(levelValue) : null;
        return count;
    }

    // The readers ask for a few fixed keys; their UTF-8 forms spare transcoding the name at every look-up.
    private bool TryGetProperty(string key, out JsonElement value) => key switch
    {
        "subtype" => element.TryGetProperty("subtype"u8, out value),
        "type" => element.TryGetProperty("type"u8, out value),
        "quantity" => element.TryGetProperty("quantity"u8, out value),
        "level" => element.TryGetProperty("level"u8, out value),
        _ => element.TryGetProperty(key, out value),
    };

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

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// The raw JSON of one document while the file is read: the keys of a subtype document's object, or those of
/// a type object without its "_subtypes". Its keys are taken out once and shared by every document fed from
/// it (a type's base keys go to each of its subtype documents).
/// </summary>
internal sealed class RawMold
{
    private readonly JsonProperty[] properties;
    private KeyValuePair<string, JsonNode?>[]? entries;

    public RawMold(JsonProperty[] properties)
    {
        this.properties = properties;
    }

    public static RawMold Empty { get; } = new([]);

    public KeyValuePair<string, JsonNode?>[] GetEntries()
    {
        if (entries != null)
        {
            return entries;
        }

        var result = new KeyValuePair<string, JsonNode?>[properties.Length];
        for (var i = 0; i < properties.Length; i++)
        {
            result[i] = new KeyValuePair<string, JsonNode?>(properties[i].Name, ToNode(properties[i].Value));
        }

        entries = result;
        return result;
    }

    /// <summary>A tree of its own for a caller outside the reader, so the shared entries are never re-parented.</summary>
    public JsonObject ToJsonObject()
    {
        var obj = new JsonObject();
        foreach (var property in properties)
        {
            obj[property.Name] = ToNode(property.Value);
        }

        return obj;
    }

    // Objects and arrays stay lazy views of the file's parsed form until a document class walks them.
    internal static JsonNode? ToNode(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => JsonObject.Create(element),
        JsonValueKind.Array => JsonArray.Create(element),
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => JsonValue.Create(element),
    };
}

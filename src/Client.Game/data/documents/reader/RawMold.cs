using System.Runtime.InteropServices;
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
    private readonly JsonElement? obj;
    private KeyValuePair<string, JsonData>[]? entries;

    public RawMold(JsonProperty[] properties)
    {
        this.properties = properties;
    }

    /// <summary>A subtype document's object, kept as it stands in the file.</summary>
    public RawMold(JsonElement obj)
    {
        this.obj = obj;
        properties = [];
    }

    public static RawMold Empty { get; } = new(Array.Empty<JsonProperty>());

    /// <summary>Feeds the keys once, straight from the parsed form; a raw document fed many times keeps its entries.</summary>
    public void Feed(MoldManager moldManager, JsonGameMold document, MoldReaderJson reader)
    {
        if (obj is { } element && entries == null)
        {
            JsonParserUtils.ParseElement(moldManager, document, new JsonData(element, reader));
            return;
        }

        JsonParserUtils.ParseEntries(moldManager, document, GetEntries(reader));
    }

    public KeyValuePair<string, JsonData>[] GetEntries(MoldReaderJson reader)
    {
        if (reader.IsWorker)
        {
            // The shared entries hold views bound to the file's own reader, whose tables a worker must not use.
            return reader.WorkerEntries(this);
        }

        if (entries != null)
        {
            return entries;
        }

        entries = ReadEntries(reader);
        return entries;
    }

    internal KeyValuePair<string, JsonData>[] ReadEntries(MoldReaderJson reader)
    {

        var source = obj is { } element ? element.EnumerateObject().ToArray() : properties;
        var result = new KeyValuePair<string, JsonData>[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            result[i] = new KeyValuePair<string, JsonData>(reader.GetName(source[i]), new JsonData(source[i].Value, reader));
        }

        return result;
    }

    /// <summary>
    /// A tree of its own for a caller outside the reader, so the shared entries are never re-parented; it is
    /// parsed afresh from the document's text, so it stays readable after the file is done.
    /// </summary>
    public JsonObject ToJsonObject()
    {
        if (obj is { } element)
        {
            return (JsonObject)JsonNode.Parse(JsonMarshal.GetRawUtf8Value(element), null, MoldReaderJson.documentOptions)!;
        }

        var tree = new JsonObject();
        foreach (var property in properties)
        {
            tree[property.Name] = JsonNode.Parse(JsonMarshal.GetRawUtf8Value(property.Value), null, MoldReaderJson.documentOptions);
        }

        return tree;
    }
}

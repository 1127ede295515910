using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// The key walk that fills every document and runtime record: each key of a JSON object is handed to the
/// parser in text order; a key that throws is logged and skipped, and the walk goes on with the next key.
/// </summary>
public static partial class JsonParserUtils
{
    /// <summary>Feeds every key of <paramref name="data"/> to the parser; a value that is not an object does nothing.</summary>
    public static void ParseObject(MoldManager moldManager, IJsonDataParser parser, JsonNode? data)
    {
        if (data is not JsonObject obj)
        {
            return;
        }

        foreach (var (key, value) in obj)
        {
            ParseKey(moldManager, parser, key, value, obj);
        }
    }

    /// <summary>The same walk over keys already taken out of their object, as the documents file reader keeps them.</summary>
    internal static void ParseEntries(MoldManager moldManager, IJsonDataParser parser, KeyValuePair<string, JsonNode?>[] entries)
    {
        if (parser is JsonGameMold mold)
        {
            foreach (var (key, value) in entries)
            {
                ParseKey(moldManager, mold, key, value);
            }

            return;
        }

        foreach (var (key, value) in entries)
        {
            ParseKey(moldManager, parser, key, value, null);
        }
    }

    /// <summary>The same walk over an object of the documents file being read, without building its node tree.</summary>
    internal static void ParseElement(MoldManager moldManager, IJsonDataParser parser, JsonElement obj, MoldReaderJson reader)
    {
        var mold = parser as JsonGameMold;
        foreach (var property in obj.EnumerateObject())
        {
            var key = reader.GetName(property);
            var value = property.Value;
            var kind = value.ValueKind;

            // A document's string subtype is taken from the parsed form as its key mapping would take it,
            // without a node; any other subtype value goes the common way, to be warned about and logged.
            if (kind == JsonValueKind.String && mold != null && JsonGameMold.IsSubtypeKey(key))
            {
                if (!value.ValueEquals(mold.subtype))
                {
                    mold.SetSubtype(reader.GetPooledString(value));
                }

                continue;
            }

            var node = reader.ToNode(value, kind);
            if (mold != null)
            {
                ParseKey(moldManager, mold, key, node);
            }
            else
            {
                ParseKey(moldManager, parser, key, node, null);
            }
        }
    }

    // A document's own key mapping called directly rather than through the parser interface.
    private static void ParseKey(MoldManager moldManager, JsonGameMold mold, string key, JsonNode? value)
    {
        try
        {
            mold.ParseKey(moldManager, key, value);
        }
        catch (Exception exception)
        {
            LogJsonDataException(mold, null, key, value, exception);
        }
    }

    private static void ParseKey(MoldManager moldManager, IJsonDataParser parser, string key, JsonNode? value, JsonObject? owner)
    {
        try
        {
            parser.ParseKey(moldManager, key, value);
        }
        catch (Exception exception)
        {
            LogJsonDataException(parser, owner, key, value, exception);
        }
    }

    /// <summary>
    /// Logs a key that failed. Records can hold push tokens, advertising ids, reward codes and account codes,
    /// so the line names the document's type, subtype and key and the JSON kind of the value, never a value.
    /// </summary>
    public static void LogJsonDataException(IJsonDataParser parser, JsonObject? owner, string key, JsonNode? value, Exception exception)
    {
        string? type;
        string? subtype;
        if (parser is IJsonDocument document)
        {
            type = document.GetDocumentType();
            subtype = document.GetDocumentSubtype();
        }
        else
        {
            type = owner.Get("type").GetString(false);
            subtype = owner.Get("subtype").GetString(false);
        }

        var text = new StringBuilder()
            .Append("Failed to parse key: ").Append(key)
            .Append(" type: ").Append(type ?? "null")
            .Append(" subtype: ").Append(subtype ?? "null")
            .Append(" value: ").Append(DescribeKind(value))
            .Append(" Message: ").Append(SafeMessage(exception))
            .Append('\n').Append(exception.StackTrace)
            .ToString();
        FrameworkLogger.Error(text);
    }

    private static string DescribeKind(JsonNode? value) => value.GetKind() switch
    {
        JsonDataKind.None => "null",
        var kind => kind.ToString(),
    };

    // Messages of these exceptions name kinds and types only; any other message could quote the value that
    // failed (number and date parsers do), so only its exception type is written.
    private static string SafeMessage(Exception exception) => exception switch
    {
        JsonReadException or InvalidCastException or NotImplementedException or NullReferenceException
            or IndexOutOfRangeException => exception.GetType().Name + ": " + exception.Message,
        _ => exception.GetType().Name,
    };
}

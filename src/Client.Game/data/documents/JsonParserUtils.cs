using System.Text;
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
    // Values of a tree handed to a document's key mapping on this thread: none while a documents file is
    // read, whose values reach every class as views of the parsed file. Kept for the test that shows it.
    [ThreadStatic]
    internal static int treeValuesToDocuments;

    /// <summary>Feeds every key of <paramref name="data"/> to the parser; a value that is not an object does nothing.</summary>
    public static void ParseObject(MoldManager moldManager, IJsonDataParser parser, JsonNode? data) =>
        ParseObject(moldManager, parser, new JsonData(data));

    /// <summary>The same walk over a value of either form.</summary>
    public static void ParseObject(MoldManager moldManager, IJsonDataParser parser, JsonData data)
    {
        if (data.Node is JsonObject obj)
        {
            var mold = parser as JsonGameMold;
            foreach (var (key, value) in obj)
            {
                if (mold != null)
                {
                    ParseMember(moldManager, mold, key, new JsonData(value));
                }
                else
                {
                    ParseMember(moldManager, parser, key, new JsonData(value), data);
                }
            }
        }
        else if (data.Node == null && data.IsObject)
        {
            ParseElement(moldManager, parser, data);
        }
    }

    /// <summary>The same walk over keys already taken out of their object, as the documents file reader keeps them.</summary>
    internal static void ParseEntries(MoldManager moldManager, JsonGameMold mold, KeyValuePair<string, JsonData>[] entries)
    {
        foreach (var (key, value) in entries)
        {
            ParseMember(moldManager, mold, key, value);
        }
    }

    /// <summary>The same walk over an object of the parsed file, each key handed on as it is met.</summary>
    internal static void ParseElement(MoldManager moldManager, IJsonDataParser parser, JsonData obj)
    {
        var mold = parser as JsonGameMold;
        var reader = obj.Reader;
        foreach (var property in obj.Element.EnumerateObject())
        {
            var key = reader != null ? reader.GetName(property) : ElementTexts.Name(property);
            var value = new JsonData(property.Value, reader);
            if (mold != null)
            {
                ParseMember(moldManager, mold, key, value);
            }
            else
            {
                ParseMember(moldManager, parser, key, value, obj);
            }
        }
    }

    /// <summary>One key of a document, its own key mapping called directly rather than through the parser interface.</summary>
    internal static void ParseMember(MoldManager moldManager, JsonGameMold mold, string key, JsonData value)
    {
        if (value.Node != null)
        {
            treeValuesToDocuments++;
        }

        try
        {
            if (!JsonGameMold.IsSubtypeKey(key))
            {
                mold.ParseOtherKey(moldManager, key, value);
            }
            else if (!value.TextEquals(mold.subtype))
            {
                // A copy of a definition already carries the subtype its object names: the text is compared
                // where it stands rather than read again.
                mold.ParseKey(moldManager, key, value);
            }
        }
        catch (Exception exception)
        {
            LogJsonDataException(mold, default, key, value, exception);
        }
    }

    internal static void ParseMember(MoldManager moldManager, IJsonDataParser parser, string key, JsonData value, JsonData owner)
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

    /// <summary>The failing-key line for a key read from a tree.</summary>
    public static void LogJsonDataException(IJsonDataParser parser, JsonObject? owner, string key, JsonNode? value, Exception exception) =>
        LogJsonDataException(parser, new JsonData(owner), key, new JsonData(value), exception);

    /// <summary>
    /// Logs a key that failed. Records can hold push tokens, advertising ids, reward codes and account codes,
    /// so the line names the document's type, subtype and key and the JSON kind of the value, never a value.
    /// </summary>
    public static void LogJsonDataException(IJsonDataParser parser, JsonData owner, string key, JsonData value, Exception exception)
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

    private static string DescribeKind(JsonData value) => value.GetKind() switch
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

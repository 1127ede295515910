using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>
/// Reads a schema file ("schema.json", "client_schema.json") token by token into a <see cref="JsonSchema"/>.
/// Each top-level key with an object value is a schema document; each of its keys with a plain value is a field.
/// </summary>
public class SchemaParser : BaseParser
{
    private List<JsonDocument>? documents;

    public JsonSchema? Schema { get; private set; }

    /// <summary>The schema read from a file; none when the file is missing, unreadable or not valid JSON.</summary>
    public static JsonSchema? ParseSchema(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("The schema " + path + " cannot be read: " + error.Message);
            return null;
        }

        return ParseSchema(bytes);
    }

    /// <summary>The schema read from UTF-8 bytes; none when they are not valid JSON, hold a text that does not decode, or hold no root object.</summary>
    /// <param name="errors">Where the reason a schema is refused goes; standard error when not given.</param>
    public static JsonSchema? ParseSchema(ReadOnlySpan<byte> utf8, TextWriter? errors = null)
    {
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        var parser = new SchemaParser();
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Allow });
        try
        {
            while (reader.Read())
            {
                parser.Parse(reader.TokenType, ReadValue(ref reader));
            }
        }
        // A text that does not decode (bytes that are not UTF-8, half a surrogate pair) passes the parser
        // and throws only when read, as an InvalidOperationException: as malformed as a syntax error.
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // The schema only orders the reading; without it the documents are read in file order.
            (errors ?? Console.Error).WriteLine("The schema is not valid JSON: " + error.Message);
            return null;
        }

        return parser.Schema;
    }

    public override void Parse(JsonObjectCache rootObject)
    {
        documents ??= new List<JsonDocument>();
        foreach (var entry in rootObject.keyValues)
        {
            if (entry is not JsonKeyObjectCache documentEntry)
            {
                continue;
            }

            var sets = new List<JsonConstraintSet>();
            foreach (var field in documentEntry.value.keyValues)
            {
                if (field is not JsonKeyValueCache valueEntry)
                {
                    continue;
                }

                // GetConstraint consumes the token list, so it gets a copy of it.
                var constraint = JsonConstraint.GetConstraint(new List<JsonTokenCache>(valueEntry.value.tokens));
                if (constraint != null)
                {
                    sets.Add(new JsonConstraintSet(valueEntry.key, constraint));
                }
            }

            documents.Add(new JsonDocument(documentEntry.key, sets.ToArray()));
        }

        Schema = new JsonSchema(documents);
        documents = null;
    }

    private static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
            case JsonTokenType.String:
                return reader.GetString();
            case JsonTokenType.Number:
                if (reader.TryGetInt32(out var integer))
                {
                    return integer;
                }

                if (reader.TryGetInt64(out var longInteger))
                {
                    return longInteger;
                }

                return reader.GetDouble();
            case JsonTokenType.True:
                return true;
            case JsonTokenType.False:
                return false;
            default:
                return null;
        }
    }
}

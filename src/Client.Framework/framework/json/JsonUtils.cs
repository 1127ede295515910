using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Json;

/// <summary>Parsing of JSON text into the tree or onto a typed record; failures are logged and give none.</summary>
public static class JsonUtils
{
    private static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,

        // The tree builds an object's key table on first access, and a repeated key would make that
        // first getter throw long after parsing; refusing it here turns it into one logged parse failure.
        AllowDuplicateProperties = false,
    };

    // Received frames are parsed without the parser's repeated-name check and walked by one of their own, which
    // refuses the same frames for less work; see RepeatedNameCheck.
    private static readonly JsonDocumentOptions frameOptions = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowDuplicateProperties = true,
    };

    private static readonly JsonSerializerOptions objectOptions = new()
    {
        IncludeFields = true,
    };

    // The repeated-name check decodes every escaped name, and throws InvalidOperationException rather than a
    // JsonException for one that does not decode (a lone surrogate): that is a refused text too, not a crash.
    private static bool IsRefusal(Exception exception) => exception is JsonException or ArgumentException or InvalidOperationException;

    private static JsonElement? NotNull(JsonElement element) => element.ValueKind == JsonValueKind.Null ? null : element;

    // A document whose value is a JSON null is refused as the tree would refuse it, and one with a repeated
    // name as the parser's check would refuse it, its memory given back either way.
    private static JsonDocument? Checked(JsonDocument document, bool checkNames = true)
    {
        try
        {
            if (document.RootElement.ValueKind == JsonValueKind.Null)
            {
                document.Dispose();
                return null;
            }

            if (checkNames)
            {
                RepeatedNameCheck.Check(document.RootElement);
            }

            return document;
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    public static JsonNode? ConvertToJsonData(string? text)
    {
        if (text is null)
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text, null, documentOptions);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }

    /// <summary>
    /// The tree of a text that comes from a peer, or none with the reason; nothing is logged, so that the
    /// caller says in one line what it drops instead of a stack trace for the peer's mistake.
    /// </summary>
    public static JsonNode? ConvertToJsonDataQuietly(string? text, out string? failure)
    {
        failure = null;
        if (text is null)
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text, null, documentOptions);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            failure = exception.Message;
            return null;
        }
    }

    /// <summary>The tree of UTF-8 bytes that come from a peer, parsed as they are; otherwise as the text form.</summary>
    public static JsonNode? ConvertToJsonDataQuietly(ReadOnlySpan<byte> utf8, out string? failure)
    {
        failure = null;
        try
        {
            return JsonNode.Parse(utf8, null, documentOptions);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            failure = exception.Message;
            return null;
        }
    }

    /// <summary>
    /// The parsed value of a text that comes from a peer, read as the tree would read it and refused where the
    /// tree would be (a JSON null gives none, as the tree has no node for it), without building the tree.
    /// </summary>
    public static JsonElement? ParseElementQuietly(string? text, out string? failure)
    {
        failure = null;
        if (text is null)
        {
            return null;
        }

        try
        {
            return NotNull(JsonElement.Parse(text, documentOptions));
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            failure = exception.Message;
            return null;
        }
    }

    /// <summary>The same for UTF-8 bytes, parsed as they are.</summary>
    public static JsonElement? ParseElementQuietly(ReadOnlySpan<byte> utf8, out string? failure)
    {
        failure = null;
        try
        {
            return NotNull(JsonElement.Parse(utf8, documentOptions));
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            failure = exception.Message;
            return null;
        }
    }

    /// <summary>
    /// A received frame's UTF-8 bytes parsed in place into a document whose working memory is rented: read and
    /// refused as <see cref="ParseElementQuietly(ReadOnlySpan{byte}, out string?)"/> reads them, without a copy
    /// of the bytes. The bytes must not change while the document lives, and whoever holds it disposes it,
    /// after which no element of it may be read.
    /// </summary>
    public static JsonDocument? ParseDocumentQuietly(ReadOnlyMemory<byte> utf8, out string? failure) =>
        ParseDocumentQuietly(utf8, true, out failure);

    /// <summary>
    /// The same, with the repeated-name check left out when <paramref name="checkNames"/> is false: for bytes
    /// with a text that does not decode (<see cref="JsonTextCheck"/>), whose names the check cannot compare
    /// and whose texts no reader reads.
    /// </summary>
    public static JsonDocument? ParseDocumentQuietly(ReadOnlyMemory<byte> utf8, bool checkNames, out string? failure)
    {
        failure = null;
        try
        {
            return Checked(JsonDocument.Parse(utf8, frameOptions), checkNames);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            failure = exception.Message;
            return null;
        }
    }

    /// <summary>The same for a text, whose UTF-8 form is held in rented memory until the document is disposed.</summary>
    public static JsonDocument? ParseDocumentQuietly(string? text, out string? failure) => ParseDocumentQuietly(text, true, out failure);

    /// <summary>The same for a text, with the repeated-name check left out when <paramref name="checkNames"/> is false.</summary>
    public static JsonDocument? ParseDocumentQuietly(string? text, bool checkNames, out string? failure)
    {
        failure = null;
        if (text is null)
        {
            return null;
        }

        try
        {
            return Checked(JsonDocument.Parse(text, frameOptions), checkNames);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            failure = exception.Message;
            return null;
        }
    }

    /// <summary>The tree over a parsed value, its objects and arrays built on first access as a parsed tree's are.</summary>
    public static JsonNode? ToNode(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => JsonObject.Create(element),
        JsonValueKind.Array => JsonArray.Create(element),
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        _ => JsonValue.Create(element),
    };

    /// <summary>Maps the text onto a new T, JSON keys matched to T's public field and property names.</summary>
    public static T? ConvertToObject<T>(string? text)
    {
        if (text is null)
        {
            return default;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, objectOptions);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return default;
        }
    }
}

using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

// The key walk for callers that read into a callback, a new object or an array of new objects.
public static partial class JsonParserUtils
{
    private const string NotAnArrayWarning = "Data is null or not an array";
    private const string NotAnObjectEntry = "Null entry/not an object in array";
    private const string NotAStringEntry = "Null entry/not a string in array";

    /// <summary>Feeds every key of <paramref name="data"/> to the callback; a key that throws is logged and skipped.</summary>
    public static void ParseObject(MoldManager moldManager, JsonParserDelegate parser, JsonNode? data)
    {
        if (data is JsonObject)
        {
            ParseObject(moldManager, new DelegateParser(parser), data);
        }
    }

    /// <summary>A new T filled from the object; none when the value is not an object.</summary>
    public static T? ParseObject<T>(MoldManager moldManager, JsonNode? data)
        where T : class, IJsonDataParser, new()
    {
        if (data is not JsonObject)
        {
            return null;
        }

        var parsed = new T();
        ParseObject(moldManager, parsed, data);
        return parsed;
    }

    /// <summary>
    /// One new T per object of the array, at its own index; other elements leave their slot empty with a
    /// warning. None for a value that is not an array, an empty array, or one without any object.
    /// </summary>
    public static T?[]? ParseBaseObjectArray<T>(MoldManager moldManager, JsonNode? data)
        where T : class, IJsonDataParser, new()
    {
        if (data is not JsonArray array)
        {
            FrameworkLogger.Warning(NotAnArrayWarning);
            return null;
        }

        if (array.Count == 0)
        {
            return null;
        }

        var result = new T?[array.Count];
        var any = false;
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i] is JsonObject element)
            {
                result[i] = ParseObject<T>(moldManager, element);
                any = true;
            }
            else
            {
                FrameworkLogger.Warning(NotAnObjectEntry);
            }
        }

        return any ? result : null;
    }

    /// <summary>The texts of the array at their own indexes; anything else leaves its slot empty with a warning. None without any text.</summary>
    public static string?[]? ParseStringArray(JsonNode? data)
    {
        if (data is not JsonArray array)
        {
            FrameworkLogger.Warning(NotAnArrayWarning);
            return null;
        }

        if (array.Count == 0)
        {
            return null;
        }

        var result = new string?[array.Count];
        var any = false;
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i] is JsonValue value && value.TryGetValue<string>(out var text))
            {
                result[i] = text;
                any = true;
            }
            else
            {
                FrameworkLogger.Warning(NotAStringEntry);
            }
        }

        return any ? result : null;
    }

    private sealed class DelegateParser(JsonParserDelegate parser) : IJsonDataParser
    {
        public void ParseKey(MoldManager moldManager, string key, JsonData value) => parser(moldManager, key, value);
    }
}

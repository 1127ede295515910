using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Json;

/// <summary>
/// Typed getters on the JSON tree. The lenient getters (<c>Get*</c>) never throw: a missing node or one
/// of the wrong kind gives -1, null or false, most of them with a warning. The strict reads
/// (<c>Read*</c>) accept only their kinds and throw <see cref="JsonReadException"/> otherwise, so that a
/// document's key loop can fail one key and keep the rest. No getter ever converts between kinds:
/// 2.0 is not an integer, "7" is not a number, 1 is not a boolean.
/// </summary>
public static class CommonJsonDataExtensions
{
    private const string NotInteger = "Data is not an integer";
    private const string NotLong = "Data is not a long";
    private const string NotString = "Data is not a string";
    private const string NotBoolean = "Data is not a boolean";
    private const string NotArray = "Data is not an array";
    private const string NotIntArray = "Data is not an int array";

    /// <summary>The child under key when node is an object; none for a missing key or a JSON null.</summary>
    public static JsonNode? Get(this JsonNode? node, string key)
    {
        if (node is JsonObject obj && key is not null && obj.TryGetPropertyValue(key, out JsonNode? child))
        {
            return child;
        }

        return null;
    }

    public static JsonDataKind GetKind(this JsonNode? node) => Classify(node, out _, out _);

    public static int GetInt(this JsonNode? node) => GetInt(node, true);

    public static int GetInt(this JsonNode? node, bool warn)
    {
        if (Classify(node, out long whole, out _) == JsonDataKind.Integer)
        {
            return (int)whole;
        }

        if (warn)
        {
            FrameworkLogger.Warning(NotInteger);
        }

        return -1;
    }

    public static int GetInt(this JsonNode? node, string key) => GetInt(Get(node, key), true);

    public static long GetLong(this JsonNode? node) => GetLong(node, true);

    public static long GetLong(this JsonNode? node, bool warn)
    {
        JsonDataKind kind = Classify(node, out long whole, out _);
        if (kind is JsonDataKind.Integer or JsonDataKind.Long)
        {
            return whole;
        }

        if (warn)
        {
            FrameworkLogger.Warning(NotLong);
        }

        return -1;
    }

    public static long GetLong(this JsonNode? node, string key) => GetLong(Get(node, key), true);

    /// <summary>Any number as a double; -1 for anything else, silently.</summary>
    public static double GetDouble(this JsonNode? node)
    {
        return Classify(node, out long whole, out double real) switch
        {
            JsonDataKind.Double => real,
            JsonDataKind.Integer or JsonDataKind.Long => whole,
            _ => -1,
        };
    }

    public static string? GetString(this JsonNode? node, bool warn)
    {
        if (TryGetText(node, out string? text))
        {
            return text;
        }

        if (warn)
        {
            FrameworkLogger.Warning(NotString);
        }

        return null;
    }

    /// <summary>
    /// The string child under key. "type" and "subtype" are often absent on purpose, so only those
    /// two keys are read without a warning.
    /// </summary>
    public static string? GetPropertyString(this JsonNode? node, string key)
    {
        bool quiet = string.Equals(key, "type", StringComparison.Ordinal)
            || string.Equals(key, "subtype", StringComparison.Ordinal);
        return GetString(Get(node, key), !quiet);
    }

    public static bool GetBoolean(this JsonNode? node, bool warn)
    {
        if (TryGetBoolean(node, out bool value))
        {
            return value;
        }

        if (warn)
        {
            FrameworkLogger.Warning(NotBoolean);
        }

        return false;
    }

    /// <summary>A new array of the elements when every one is an integer; none otherwise.</summary>
    public static int[]? GetIntArray(this JsonNode? node, bool warn)
    {
        if (node is not JsonArray array)
        {
            if (warn)
            {
                FrameworkLogger.Warning(NotArray);
            }

            return null;
        }

        var result = new int[array.Count];
        for (int i = 0; i < result.Length; i++)
        {
            if (Classify(array[i], out long whole, out _) != JsonDataKind.Integer)
            {
                if (warn)
                {
                    FrameworkLogger.Warning(NotIntArray);
                }

                return null;
            }

            result[i] = (int)whole;
        }

        return result;
    }

    /// <summary>Strict 32-bit read: an integer, or a long cut to its low 32 bits.</summary>
    public static int ReadInt32(this JsonNode? node)
    {
        JsonDataKind kind = Classify(node, out long whole, out _);
        if (kind is JsonDataKind.Integer or JsonDataKind.Long)
        {
            return unchecked((int)whole);
        }

        throw new JsonReadException("an integer", kind);
    }

    /// <summary>Strict 64-bit read: an integer or a long.</summary>
    public static long ReadInt64(this JsonNode? node)
    {
        JsonDataKind kind = Classify(node, out long whole, out _);
        if (kind is JsonDataKind.Integer or JsonDataKind.Long)
        {
            return whole;
        }

        throw new JsonReadException("a long", kind);
    }

    /// <summary>Strict real read: only a number written with a fraction or an exponent; 5 fails, 5.0 passes.</summary>
    public static double ReadDouble(this JsonNode? node)
    {
        JsonDataKind kind = Classify(node, out _, out double real);
        if (kind == JsonDataKind.Double)
        {
            return real;
        }

        throw new JsonReadException("a double", kind);
    }

    public static bool ReadBoolean(this JsonNode? node)
    {
        if (TryGetBoolean(node, out bool value))
        {
            return value;
        }

        throw new JsonReadException("a boolean", Classify(node, out _, out _));
    }

    public static string ReadString(this JsonNode? node)
    {
        if (TryGetText(node, out string? text))
        {
            return text;
        }

        throw new JsonReadException("a string", Classify(node, out _, out _));
    }

    /// <summary>
    /// Decides a node's kind and, for numbers, its value. A parsed number keeps its text, and the kind is
    /// read from that text; a number put into the tree by code is classified by its value, so that a tree
    /// built in code reads the same as the same tree parsed from its text.
    /// </summary>
    private static JsonDataKind Classify(JsonNode? node, out long whole, out double real)
    {
        whole = 0;
        real = 0;
        switch (node)
        {
            case null:
                return JsonDataKind.None;
            case JsonObject:
                return JsonDataKind.Object;
            case JsonArray:
                return JsonDataKind.Array;
        }

        var value = (JsonValue)node;
        if (value.TryGetValue(out JsonElement element))
        {
            return ClassifyElement(element, out whole, out real);
        }

        switch (value.GetValueKind())
        {
            case JsonValueKind.String:
                return JsonDataKind.String;
            case JsonValueKind.True:
            case JsonValueKind.False:
                return JsonDataKind.Boolean;
            case JsonValueKind.Number:
                return ClassifyClrNumber(value, out whole, out real);
            default:
                return JsonDataKind.None;
        }
    }

    /// <summary>The kind of a parsed element as the getters tell them, with its whole or real value for a number.</summary>
    public static JsonDataKind ClassifyElement(JsonElement element, out long whole, out double real)
    {
        whole = 0;
        real = 0;
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                // TryGetInt64 refuses a fraction or an exponent ("7.0", "1e2"), which is exactly the
                // written-form rule; a whole number beyond 64 bits can only be read as a real.
                if (element.TryGetInt64(out whole))
                {
                    return whole is >= int.MinValue and <= int.MaxValue ? JsonDataKind.Integer : JsonDataKind.Long;
                }

                whole = 0;
                real = element.GetDouble();
                return JsonDataKind.Double;
            case JsonValueKind.String:
                return JsonDataKind.String;
            case JsonValueKind.True:
            case JsonValueKind.False:
                return JsonDataKind.Boolean;
            case JsonValueKind.Object:
                return JsonDataKind.Object;
            case JsonValueKind.Array:
                return JsonDataKind.Array;
            default:
                return JsonDataKind.None;
        }
    }

    private static JsonDataKind ClassifyClrNumber(JsonValue value, out long whole, out double real)
    {
        whole = 0;
        real = 0;
        if (value.TryGetValue(out int i32))
        {
            whole = i32;
        }
        else if (value.TryGetValue(out long i64))
        {
            whole = i64;
        }
        else if (value.TryGetValue(out short i16))
        {
            whole = i16;
        }
        else if (value.TryGetValue(out byte u8))
        {
            whole = u8;
        }
        else if (value.TryGetValue(out sbyte i8))
        {
            whole = i8;
        }
        else if (value.TryGetValue(out ushort u16))
        {
            whole = u16;
        }
        else if (value.TryGetValue(out uint u32))
        {
            whole = u32;
        }
        else if (value.TryGetValue(out ulong u64) && u64 <= long.MaxValue)
        {
            whole = (long)u64;
        }
        else
        {
            real = value.TryGetValue(out double d) ? d
                : value.TryGetValue(out float f) ? f
                : value.TryGetValue(out decimal m) ? (double)m
                : value.TryGetValue(out ulong big) ? big
                : 0;
            return JsonDataKind.Double;
        }

        return whole is >= int.MinValue and <= int.MaxValue ? JsonDataKind.Integer : JsonDataKind.Long;
    }

    private static bool TryGetText(JsonNode? node, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? text)
    {
        text = null;
        if (node is not JsonValue value)
        {
            return false;
        }

        if (value.TryGetValue(out JsonElement element))
        {
            if (element.ValueKind != JsonValueKind.String)
            {
                return false;
            }

            // A text that does not decode (not UTF-8, half a surrogate pair) is no text: the parser accepts
            // it and throws only here, where a malformed value is to be a value-level failure.
            try
            {
                text = element.GetString();
            }
            catch (InvalidOperationException)
            {
                return false;
            }

            return text is not null;
        }

        return value.TryGetValue(out text);
    }

    private static bool TryGetBoolean(JsonNode? node, out bool result)
    {
        result = false;
        if (node is not JsonValue value)
        {
            return false;
        }

        if (value.TryGetValue(out JsonElement element))
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.True:
                    result = true;
                    return true;
                case JsonValueKind.False:
                    return true;
                default:
                    return false;
            }
        }

        return value.TryGetValue(out result);
    }
}

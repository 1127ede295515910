using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// The readers that document classes call from their key mapping: typed arrays of scalars, nested documents
/// and references to other documents. Each takes the value as its class received it; the forms on a tree node
/// serve code that holds a record's tree.
/// </summary>
public static partial class JsonDataExtensions
{
    private const string NotAnArray = "Data is null or not an array";

    public static string?[]? ToStringArray(this JsonNode? value) => new JsonData(value).ToStringArray();

    public static bool[]? ToBoolArray(this JsonNode? value) => new JsonData(value).ToBoolArray();

    public static int[]? ToIntArray(this JsonNode? value) => new JsonData(value).ToIntArray();

    public static long[]? ToLongArray(this JsonNode? value) => new JsonData(value).ToLongArray();

    public static string?[]? ToStringArray(this JsonData value) => ToArray(value, static element => element.GetString(true));

    public static bool[]? ToBoolArray(this JsonData value) => ToArray(value, static element => element.GetBoolean(true));

    public static int[]? ToIntArray(this JsonData value) => ToArray(value, static element => element.GetInt(true));

    public static long[]? ToLongArray(this JsonData value) => ToArray(value, static element => element.GetLong(true));

    // An empty array and a missing one read the same: no array.
    private static E[]? ToArray<E>(JsonData value, Func<JsonData, E> read)
    {
        if (!value.IsArray)
        {
            FrameworkLogger.Warning(NotAnArray);
            return null;
        }

        var count = value.GetArrayLength();
        if (count == 0)
        {
            return null;
        }

        var result = new E[count];
        var i = 0;
        foreach (var element in value.EnumerateArray())
        {
            result[i++] = read(element);
        }

        return result;
    }
}

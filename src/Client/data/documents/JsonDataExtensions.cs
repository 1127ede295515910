using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// The readers that document classes call from their key mapping: typed arrays of scalars, nested documents
/// and references to other documents.
/// </summary>
public static partial class JsonDataExtensions
{
    private const string NotAnArray = "Data is null or not an array";

    public static string?[]? ToStringArray(this JsonNode? value) => ToArray(value, static element => element.GetString(true));

    public static bool[]? ToBoolArray(this JsonNode? value) => ToArray(value, static element => element.GetBoolean(true));

    public static int[]? ToIntArray(this JsonNode? value) => ToArray(value, static element => element.GetInt(true));

    public static long[]? ToLongArray(this JsonNode? value) => ToArray(value, static element => element.GetLong(true));

    // An empty array and a missing one read the same: no array.
    private static E[]? ToArray<E>(JsonNode? value, Func<JsonNode?, E> read)
    {
        if (value is not JsonArray array)
        {
            FrameworkLogger.Warning(NotAnArray);
            return null;
        }

        if (array.Count == 0)
        {
            return null;
        }

        var result = new E[array.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = read(array[i]);
        }

        return result;
    }
}

using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

public static partial class JsonDataExtensions
{
    /// <summary>
    /// A reference by subtype for an object whose only key is "subtype"; otherwise a reference holding the
    /// inline document. None for a value that is not an object.
    /// </summary>
    public static LazyMold<T>? ParseLazyObject<T>(this JsonData jsonData, MoldManager moldManager, bool isMold)
        where T : JsonGameMold, new() =>
        LazyMold<T>.Parse(moldManager, jsonData, isMold, false, false);

    public static LazyMold<T>? ParseLazyObject<T>(this JsonNode? jsonData, MoldManager moldManager, bool isMold)
        where T : JsonGameMold, new() =>
        LazyMold<T>.Parse(moldManager, jsonData, isMold, false, false);

    public static LazyMold<T>?[]? ParseLazyObjectArray<T>(this JsonNode? jsonData, MoldManager moldManager, bool isMold, bool quantifiable, bool levelable)
        where T : JsonGameMold, new() =>
        new JsonData(jsonData).ParseLazyObjectArray<T>(moldManager, isMold, quantifiable, levelable);

    /// <summary>An array of references; elements that are not objects leave empty entries; none when no element is one.</summary>
    public static LazyMold<T>?[]? ParseLazyObjectArray<T>(this JsonData jsonData, MoldManager moldManager, bool isMold, bool quantifiable, bool levelable)
        where T : JsonGameMold, new()
    {
        if (!jsonData.IsArray)
        {
            FrameworkLogger.Warning(NotAnArray);
            return null;
        }

        var count = jsonData.GetArrayLength();
        if (count == 0)
        {
            return null;
        }

        var result = new LazyMold<T>?[count];
        var any = false;
        var i = -1;
        foreach (var item in jsonData.EnumerateArray())
        {
            i++;
            if (item.IsObject)
            {
                using var obj = JsonObjectView.Walk(item);
                result[i] = LazyMold<T>.Parse(moldManager, obj, isMold, quantifiable, levelable);
                any = true;
            }
        }

        return any ? result : null;
    }

    /// <summary>The first non-empty reference whose subtype equals the given one (ordinal), or none.</summary>
    public static LazyMold<T>? FindWrapper<T>(this LazyMold<T>?[]? array, string? subtype)
        where T : JsonGameMold, new()
    {
        if (array == null || subtype == null)
        {
            return null;
        }

        foreach (var reference in array)
        {
            if (reference != null && string.Equals(reference.GetSubtype(), subtype, StringComparison.Ordinal))
            {
                return reference;
            }
        }

        return null;
    }
}

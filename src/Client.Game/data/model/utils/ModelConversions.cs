using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>
/// Turns nested documents into runtime objects through their explicit conversions while an object is built,
/// so that a record converts whole even where no creator registry is running.
/// </summary>
internal static class ModelConversions
{
    public static void AddConverted<TMold, T>(TMold?[]? molds, List<T> list, Func<TMold, T?> convert)
        where TMold : JsonGameMold
        where T : class
    {
        if (molds == null)
        {
            return;
        }

        foreach (var mold in molds)
        {
            if (mold != null && convert(mold) is { } converted)
            {
                list.Add(converted);
            }
        }
    }

    /// <summary>The converted documents in a list of their own; none for no documents, so that the list can be made on first use.</summary>
    public static List<T>? ConvertedOrNull<TMold, T>(TMold?[]? molds, Func<TMold, T?> convert)
        where TMold : JsonGameMold
        where T : class
    {
        if (molds is not { Length: > 0 })
        {
            return null;
        }

        var list = new List<T>(molds.Length);
        AddConverted(molds, list, convert);
        return list;
    }
}

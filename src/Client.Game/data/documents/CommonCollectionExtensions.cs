namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// Lookups by subtype over the lists and arrays that runtime classes keep. Subtypes compare ordinally
/// ignoring case; every scan returns the first match.
/// </summary>
public static class CommonCollectionExtensions
{
    public static T? Get<T>(this IReadOnlyList<T?>? list, string? subtype)
        where T : class, IJsonDocument
    {
        if (list == null || subtype == null)
        {
            return null;
        }

        // Indexed, so that a look-up made on every rule check allocates no enumerator.
        for (var i = 0; i < list.Count; i++)
        {
            var element = list[i];
            if (element != null && SubtypeEquals(element.GetDocumentSubtype(), subtype))
            {
                return element;
            }
        }

        return null;
    }

    public static T? Get<T>(this T?[]? array, string? subtype)
        where T : class, IJsonDocument
    {
        if (array == null || array.Length == 0)
        {
            return null;
        }

        foreach (var element in array)
        {
            if (element != null && SubtypeEquals(element.GetDocumentSubtype(), subtype))
            {
                return element;
            }
        }

        return null;
    }

    /// <summary>Resolves the references in order up to the first document of that subtype; empty entries are skipped.</summary>
    public static T? Get<T>(this LazyMold<T>?[]? references, string? subtype)
        where T : JsonGameMold, new()
    {
        if (references == null)
        {
            return null;
        }

        foreach (var reference in references)
        {
            var mold = reference?.GetMold();
            if (mold != null && SubtypeEquals(mold.subtype, subtype))
            {
                return mold;
            }
        }

        return null;
    }

    public static T? GetMold<T>(this IReadOnlyList<T?>? list, string? subtype)
        where T : JsonGameMold
    {
        if (list == null)
        {
            return null;
        }

        foreach (var element in list)
        {
            if (element != null && SubtypeEquals(element.subtype, subtype))
            {
                return element;
            }
        }

        return null;
    }

    /// <summary>Every element of that subtype, in order; none (not an empty list) when nothing matches.</summary>
    public static List<T>? GetAll<T>(this IReadOnlyList<T?>? list, string? subtype)
        where T : class, IJsonDocument
    {
        if (list == null)
        {
            return null;
        }

        List<T>? result = null;
        foreach (var element in list)
        {
            if (element != null && SubtypeEquals(element.GetDocumentSubtype(), subtype))
            {
                (result ??= new List<T>()).Add(element);
            }
        }

        return result;
    }

    public static T? GetByTargetSubtype<T>(this IReadOnlyList<T?>? list, string? subtype)
        where T : class, IDataTarget
    {
        if (list == null || subtype == null)
        {
            return null;
        }

        foreach (var element in list)
        {
            if (element != null && SubtypeEquals(element.GetTargetSubtype(), subtype))
            {
                return element;
            }
        }

        return null;
    }

    /// <summary>The sum of the elements' power, leaving out negative values.</summary>
    public static long GetCurrentPower<T>(this IReadOnlyList<T?>? list)
        where T : class, IPowerContributor
    {
        long total = 0;
        if (list == null)
        {
            return total;
        }

        foreach (var element in list)
        {
            var power = element?.GetCurrentPower() ?? 0;
            if (power > 0)
            {
                total += power;
            }
        }

        return total;
    }

    public static int GetSafeArrayDimension(this Array? array, int defaultCapacity) => array?.Length ?? defaultCapacity;

    public static int GetSafeArrayDimension<T>(this LazyMoldArray<T>? array, int defaultCapacity)
        where T : JsonGameMold, new() => array?.Length ?? defaultCapacity;

    public static bool AddNotNull<T>(this List<T> list, T? obj)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(list);
        if (obj == null)
        {
            return false;
        }

        list.Add(obj);
        return true;
    }

    /// <summary>Removes in place every element equal to an earlier one; the first of each value stays, order is kept.</summary>
    public static void RemoveDuplicates<T>(this List<T> list)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = list.Count - 1; i >= 1; i--)
        {
            for (var j = 0; j < i; j++)
            {
                if (comparer.Equals(list[i], list[j]))
                {
                    list.RemoveAt(i);
                    break;
                }
            }
        }
    }

    /// <summary>Fisher-Yates shuffle in place with a freshly seeded generator.</summary>
    public static void Shuffle<T>(this T[]? array)
    {
        if (array == null)
        {
            return;
        }

        var random = new Random();
        for (var n = array.Length - 1; n >= 1; n--)
        {
            var k = random.Next(n + 1);
            (array[n], array[k]) = (array[k], array[n]);
        }
    }

    private static bool SubtypeEquals(string? a, string? b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);
}

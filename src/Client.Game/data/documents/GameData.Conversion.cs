using System.Collections.ObjectModel;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents;

/// <summary>Helpers that turn arrays of documents into runtime objects while an object is constructed.</summary>
public abstract partial class GameData
{
    private const string NoCreator = "Unable to get instance as there is no mold creator";

    public static void CopyArrayToList<T, E>(T?[]? array, List<E> list)
        where T : JsonGameMold
        where E : class
    {
        if (array != null)
        {
            CopyArrayToList(array, list, 0, array.Length - 1);
        }
    }

    /// <summary>The same for positions <paramref name="start"/> to <paramref name="end"/> inclusive, which must lie inside the array.</summary>
    public static void CopyArrayToList<T, E>(T?[]? array, List<E> list, int start, int end)
        where T : JsonGameMold
        where E : class
    {
        if (array == null)
        {
            return;
        }

        if (start < 0 || end >= array.Length || (start > end && array.Length > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(start), "The range must lie inside the array");
        }

        var creator = FindCreator<T>();
        if (creator == null)
        {
            return;
        }

        for (var i = start; i <= end; i++)
        {
            if (array[i] != null && creator.Convert(array[i]) is E converted)
            {
                list.Add(converted);
            }
        }
    }

    /// <summary>Adds each runtime object under its subtype; a subtype met twice fails with a duplicate-key error.</summary>
    public static void CopyArrayToDictionary<T, E>(T?[]? array, Dictionary<string, E> dictionary)
        where T : JsonGameMold
        where E : class, IJsonDocument
    {
        CopyArrayToMethod<T, E>(array, converted => dictionary.Add(converted.GetDocumentSubtype()!, converted));
    }

    public static void CopyArrayToMethod<T, E>(T?[]? array, AddMethod<E> method)
        where T : JsonGameMold
        where E : class
    {
        if (array == null)
        {
            return;
        }

        var creator = FindCreator<T>();
        if (creator == null)
        {
            return;
        }

        foreach (var mold in array)
        {
            if (mold != null && creator.Convert(mold) is E converted)
            {
                method(converted);
            }
        }
    }

    /// <summary>Resolves each reference and appends its runtime object.</summary>
    public static void CopyLazyArrayToList<T, E>(LazyMoldArray<T>? array, List<E> list)
        where T : JsonGameMold, new()
        where E : class
    {
        if (array == null)
        {
            return;
        }

        var creator = FindCreator<T>();
        if (creator == null)
        {
            return;
        }

        for (var i = 0; i < array.Length; i++)
        {
            var mold = array[i];
            if (mold != null && creator.Convert(mold) is E converted)
            {
                list.Add(converted);
            }
        }
    }

    /// <summary>Appends one lazy instance per non-empty document.</summary>
    public static void CopyLazyArrayToList<T, E>(T?[]? array, List<LazyInstance<E, T>> list)
        where T : JsonGameMold, new()
        where E : class
    {
        if (array == null)
        {
            return;
        }

        foreach (var mold in array)
        {
            if (mold != null)
            {
                list.Add(new LazyInstance<E, T>(mold));
            }
        }
    }

    /// <summary>Appends one lazy instance per non-empty reference.</summary>
    public static void CopyLazyArrayToList<T, E>(LazyMold<T>?[]? array, List<LazyInstance<E, T>> list)
        where T : JsonGameMold, new()
        where E : class
    {
        if (array == null)
        {
            return;
        }

        foreach (var reference in array)
        {
            if (reference != null)
            {
                list.Add(new LazyInstance<E, T>(reference));
            }
        }
    }

    /// <summary>
    /// One runtime object per non-empty document, in order; a conversion that gives nothing stays an empty
    /// entry, one that gives another class fails the cast.
    /// </summary>
    public static IReadOnlyList<E?>? CreateAsReadOnlyList<T, E>(T?[]? array)
        where T : JsonGameMold
        where E : class
    {
        if (array == null)
        {
            return null;
        }

        var creator = FindCreator<T>();
        if (creator == null)
        {
            return null;
        }

        var list = new List<E?>(array.Length);
        foreach (var mold in array)
        {
            if (mold != null)
            {
                list.Add((E?)creator.Convert(mold));
            }
        }

        return new ReadOnlyCollection<E?>(list);
    }

    public static IReadOnlyList<LazyInstance<E, T>>? CreateLazyArrayAsReadOnlyList<T, E>(T?[]? array)
        where T : JsonGameMold, new()
        where E : class
    {
        if (array == null)
        {
            return null;
        }

        var list = new List<LazyInstance<E, T>>(array.Length);
        CopyLazyArrayToList(array, list);
        return new ReadOnlyCollection<LazyInstance<E, T>>(list);
    }

    /// <summary>A new list of the same capacity with each element's own copy, in order; empty elements stay empty.</summary>
    public static List<T?>? DeepCopyList<T>(List<T?>? source)
        where T : class, ICloneable
    {
        if (source == null)
        {
            return null;
        }

        var copy = new List<T?>(source.Capacity);
        foreach (var element in source)
        {
            copy.Add((T?)element?.Clone());
        }

        return copy;
    }

    private static IMoldCreator? FindCreator<T>()
        where T : JsonGameMold
    {
        var creator = StaticMoldManager.Instance.GetMoldCreator(typeof(T));
        if (creator == null)
        {
            FrameworkLogger.Warning(NoCreator);
        }

        return creator;
    }
}

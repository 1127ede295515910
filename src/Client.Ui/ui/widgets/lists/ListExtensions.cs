namespace Zorvikar.Client.Ui.Widgets.Lists;

/// <summary>Lists that may be missing, and lists grown or shrunk to a size.</summary>
public static class ListExtensions
{
    public static int SafeCount<T>(this List<T>? list) => list?.Count ?? 0;

    public static bool SafeContains<T>(this List<T>? list, T instance) => list != null && list.Contains(instance);

    public static void SafeClear<T>(this List<T>? list) => list?.Clear();

    public static void SafeAdd<T>(ref List<T>? list, T instance) => (list ??= []).Add(instance);

    /// <summary>Grows with one new default entry repeated (for an object type every new slot is that one object).</summary>
    public static void Resize<T>(this List<T> list, int size)
        where T : new()
    {
        if (list.Count < size)
        {
            list.Resize(size, new T());
        }
        else
        {
            Shrink(list, size);
        }
    }

    public static void Resize<T>(this List<T> list, int size, T defaultNewEntry)
    {
        Shrink(list, size);
        if (Grow(list, size) is int missing)
        {
            for (var i = 0; i < missing; i++)
            {
                list.Add(defaultNewEntry);
            }
        }
    }

    /// <summary>Grows with one generated entry per new slot, each made from the last entry as it was before growing.</summary>
    public static void Resize<T>(this List<T> list, int size, NewEntryGenerator<T> newEntryFunc)
    {
        Shrink(list, size);
        if (Grow(list, size) is int missing)
        {
            T last = list[^1];
            for (var i = 0; i < missing; i++)
            {
                list.Add(newEntryFunc(last, i));
            }
        }
    }

    private static void Shrink<T>(List<T> list, int size)
    {
        if (list.Count > size)
        {
            list.RemoveRange(size, list.Count - size);
        }
    }

    private static int? Grow<T>(List<T> list, int size)
    {
        if (list.Count >= size)
        {
            return null;
        }

        if (list.Capacity < size)
        {
            list.Capacity = size;
        }

        return size - list.Count;
    }
}

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Insertion into a list kept sorted, by binary search.</summary>
public static class IListInsertIntoSortedListExtensions
{
    /// <summary>Inserts by each element's own comparison with the value.</summary>
    public static void InsertIntoSortedList<T>(this IList<T> list, T value)
        where T : IComparable<T> =>
        InsertIntoSortedList(list, value, static (element, inserted) => element is null ? (inserted is null ? 0 : -1) : element.CompareTo(inserted));

    /// <summary>Inserts where the search lands; a value equal to an element goes just before the first equal element the search meets.</summary>
    public static void InsertIntoSortedList<T>(this IList<T> list, T value, Comparison<T> comparison)
    {
        int lo = 0;
        int hi = list.Count;
        while (lo < hi)
        {
            int mid = lo + ((hi - lo) / 2);
            int c = comparison(list[mid], value);
            if (c == 0)
            {
                lo = mid;
                break;
            }

            if (c < 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        list.Insert(lo, value);
    }
}

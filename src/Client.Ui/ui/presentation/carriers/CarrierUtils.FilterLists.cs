namespace Zorvikar.Client.Ui.Presentation.Carriers;

// The filtering behind every roster and march selection, for carriers and carrier documents alike. Union keeps
// an element only when every filter accepts it (the strict mode); Intersect keeps it when any one does.
public static partial class CarrierUtils
{
    private static readonly CarrierListFilterType[] ListFlags = Enum.GetValues<CarrierListFilterType>();
    private static readonly CarrierMarchFilterType[] MarchFlags = Enum.GetValues<CarrierMarchFilterType>();

    /// <summary>
    /// The elements that pass the custom filter and the ticked flags' filters, in their order and each once.
    /// With no flag ticked, or no filter at all, the given list itself comes back (changes to it show in the
    /// caller's list); only the custom filter with no flag gives a new list.
    /// </summary>
    public static List<T> FilterCarriers<T>(CarrierListFilterType filters, List<T> carriers, Predicate<T>? customFilter, Func<CarrierListFilterType, Predicate<T>?> filterSelectionFunc, FilterCombineType combine)
    {
        if (filters == CarrierListFilterType.None)
        {
            return customFilter == null ? carriers : carriers.FindAll(customFilter);
        }

        List<Predicate<T>> filterList = FilterLists<T>.Rent();
        try
        {
            if (customFilter != null)
            {
                filterList.Add(customFilter);
            }

            foreach (CarrierListFilterType flag in ListFlags)
            {
                if (flag != CarrierListFilterType.None && (filters & flag) == flag && filterSelectionFunc(flag) is { } predicate)
                {
                    filterList.Add(predicate);
                }
            }

            return Apply(carriers, filterList, combine);
        }
        finally
        {
            FilterLists<T>.Return(filterList);
        }
    }

    public static List<T> FilterCarriers<T>(CarrierMarchFilterType filters, List<T> carriers, Predicate<T>? customFilter, Func<CarrierMarchFilterType, Predicate<T>?> filterSelectionFunc, FilterCombineType combine)
    {
        if (filters == CarrierMarchFilterType.None)
        {
            return customFilter == null ? carriers : carriers.FindAll(customFilter);
        }

        List<Predicate<T>> filterList = FilterLists<T>.Rent();
        try
        {
            if (customFilter != null)
            {
                filterList.Add(customFilter);
            }

            foreach (CarrierMarchFilterType flag in MarchFlags)
            {
                if (flag != CarrierMarchFilterType.None && (filters & flag) == flag && filterSelectionFunc(flag) is { } predicate)
                {
                    filterList.Add(predicate);
                }
            }

            return Apply(carriers, filterList, combine);
        }
        finally
        {
            FilterLists<T>.Return(filterList);
        }
    }

    public static Func<T, List<Predicate<T>>, bool> GetTestFunc<T>(FilterCombineType combine) =>
        combine == FilterCombineType.Intersect ? TestIntersect : TestUnion;

    /// <summary>Every filter accepts the element; true for no filters.</summary>
    public static bool TestUnion<T>(T target, List<Predicate<T>> filterList)
    {
        foreach (Predicate<T> filter in filterList)
        {
            if (!filter(target))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>At least one filter accepts the element; false for no filters.</summary>
    public static bool TestIntersect<T>(T target, List<Predicate<T>> filterList)
    {
        foreach (Predicate<T> filter in filterList)
        {
            if (filter(target))
            {
                return true;
            }
        }

        return false;
    }

    private static List<T> Apply<T>(List<T> carriers, List<Predicate<T>> filterList, FilterCombineType combine)
    {
        if (filterList.Count == 0)
        {
            return carriers;
        }

        bool intersect = combine == FilterCombineType.Intersect;
        var result = new List<T>();
        foreach (T carrier in carriers)
        {
            if ((intersect ? TestIntersect(carrier, filterList) : TestUnion(carrier, filterList)) && !result.Contains(carrier))
            {
                result.Add(carrier);
            }
        }

        return result;
    }

    // One filter list per element type and thread, reused there; a filter that filters again gets a list of its own.
    // Per thread, so that two clients' main threads never rent the same list.
    private static class FilterLists<T>
    {
        [ThreadStatic]
        private static List<Predicate<T>>? free;

        public static List<Predicate<T>> Rent()
        {
            List<Predicate<T>>? list = free;
            free = null;
            return list ?? [];
        }

        public static void Return(List<Predicate<T>> list)
        {
            list.Clear();
            free = list;
        }
    }
}

/*
 * Compares two carriers, or two carrier documents, for list sorting. Both SortCarriers overloads
 * hand Sort a comparer and a subtype getter; Sort picks the key row for the sort type and asks the
 * comparer key by key until one differs. Numeric keys go through SortValues, which applies the
 * direction. The two comparers differ in how they treat names and in the keys they know, so a
 * change to one does not carry over to the other.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

// The sort orders of the roster and the march picker: each sort type compares by its keys in turn.
public static partial class CarrierUtils
{
    private enum SortKey
    {
        MostUsed,
        Power,
        Rank,
        Level,
        Alphabetical,
        Recent,
    }

    /// <summary>
    /// Indexed by the numeric value of CarrierSortType, so the rows must stay in that enum's order.
    /// Later keys in a row break ties left by the earlier ones.
    /// </summary>
    private static readonly SortKey[][] SortStacks =
    [
        [SortKey.MostUsed, SortKey.Level, SortKey.Rank, SortKey.Power],
        [SortKey.Power, SortKey.Level, SortKey.Rank, SortKey.MostUsed],
        [SortKey.Rank, SortKey.Level, SortKey.Power, SortKey.MostUsed],
        [SortKey.Level, SortKey.Rank, SortKey.Power, SortKey.MostUsed],
        [SortKey.Alphabetical, SortKey.Level, SortKey.Rank, SortKey.Power, SortKey.MostUsed],
        [SortKey.Recent],
    ];

    /// <summary>Two numbers in a direction: ascending puts the smaller first.</summary>
    public static int SortValues(long a, long b, SortDirection sortDirection)
    {
        if (a == b)
        {
            return 0;
        }

        bool ascending = sortDirection == SortDirection.Ascending;
        // The comparison binds before the equality: 5 against 3 gives true == true, so 1 when
        // ascending, and true == false, so -1 when descending.
        return a > b == ascending ? 1 : -1;
    }

    /// <summary>By the sort type's keys in turn, then by subtype; 0 for an unknown type.</summary>
    public static int SortCarriers(Carrier a, Carrier b, SortDirection sortDirection, CarrierSortType sortType) =>
        Sort(a, b, sortDirection, sortType, CompareCarriers, carrier => carrier.Subtype);

    public static int SortCarriers(CarrierMold a, CarrierMold b, SortDirection sortDirection, CarrierSortType sortType) =>
        Sort(a, b, sortDirection, sortType, CompareMolds, mold => mold.GetDocumentSubtype());

    private static int Sort<T>(T a, T b, SortDirection direction, CarrierSortType sortType, Func<T, T, SortDirection, SortKey, int> compare, Func<T, string?> subtype)
    {
        // The range check keeps a value without a row from indexing past the table.
        if ((int)sortType < 0 || (int)sortType >= SortStacks.Length)
        {
            return 0;
        }

        foreach (SortKey key in SortStacks[(int)sortType])
        {
            int result = compare(a, b, direction, key);
            if (result != 0)
            {
                return result;
            }
        }

        // The tie-break ignores the direction, so equal carriers keep the same subtype order when
        // the list is reversed.
        return string.CompareOrdinal(subtype(a), subtype(b));
    }

    private static int CompareCarriers(Carrier a, Carrier b, SortDirection direction, SortKey key) => key switch
    {
        SortKey.MostUsed => SortValues(a.MarchCount, b.MarchCount, direction),
        SortKey.Power => SortValues(a.GetCurrentPower(), b.GetCurrentPower(), direction),
        SortKey.Rank => SortValues(a.Rank, b.Rank, direction),
        SortKey.Level => SortValues(a.Level, b.Level, direction),
        SortKey.Recent => SortValues(a.Id, b.Id, direction),
        SortKey.Alphabetical => CompareNames(a.GetNameTranslation(), b.GetNameTranslation()),
        _ => 0,
    };

    /// <summary>
    /// Documents have no arm for MostUsed, so that key ties and the next one in the row decides,
    /// Level in the MostUsed row.
    /// </summary>
    private static int CompareMolds(CarrierMold a, CarrierMold b, SortDirection direction, SortKey key) => key switch
    {
        SortKey.Power => SortValues(LastPower(a), LastPower(b), direction),
        SortKey.Rank => SortValues(a.rank, b.rank, direction),
        SortKey.Level => SortValues(a.level, b.level, direction),
        SortKey.Recent => SortValues(a.id, b.id, direction),
        SortKey.Alphabetical => CompareUnits(a.GetNameTranslation(), b.GetNameTranslation(), direction),
        _ => 0,
    };

    /// <summary>
    /// A document's power is that of its last level entry; missing levels or a null last entry
    /// count as 0.
    /// </summary>
    private static long LastPower(CarrierMold mold) => mold.levels is { Length: > 0 } levels ? levels[^1]?.power ?? 0 : 0;

    // Carriers compare their names as the culture orders them, in either direction alike.
    private static int CompareNames(string? a, string? b) =>
        string.IsNullOrEmpty(a) || string.IsNullOrEmpty(b) ? 0 : string.Compare(a, b, CultureInfo.CurrentCulture, CompareOptions.None);

    // Documents compare unit by unit at the first difference, in the direction; a name that is the other's start ties.
    private static int CompareUnits(string? a, string? b, SortDirection direction)
    {
        if (string.IsNullOrEmpty(a) || string.IsNullOrEmpty(b))
        {
            return 0;
        }

        // Stopping at the shorter length makes "Ann" and "Anna" tie, which passes the decision to
        // Level.
        int length = Math.Min(a.Length, b.Length);
        for (int i = 0; i < length; i++)
        {
            if (a[i] != b[i])
            {
                // Char values are compared, not culture order, so "Z" (90) comes before "a" (97)
                // when ascending.
                int result = a[i] < b[i] ? -1 : 1;
                return direction == SortDirection.Ascending ? result : -result;
            }
        }

        return 0;
    }
}

/*
 * Looks up a carrier sort type's label in one static table, so a new sort type needs an entry here
 * as well as a key row in CarrierUtils.
 */
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

/// <summary>The labels of the carrier lists' sort orders.</summary>
public static class SortTypeConverter
{
    /// <summary>
    /// Alphabetical is passed in a separate list, with the text "A-Z" in place of a key.
    /// </summary>
    private static readonly LabelTable<CarrierSortType> Labels = new(
        "SortType",
        [
            (CarrierSortType.MostUsed, "carrier_filter_sort_type_most_used"),
            (CarrierSortType.Power, "power_text"),
            (CarrierSortType.Rank, "carrier_filter_sort_type_rank"),
            (CarrierSortType.Level, "level_text"),
            (CarrierSortType.Recent, "carrier_filter_sort_type_recent"),
        ],
        [(CarrierSortType.Alphabetical, "A-Z")]);

    public static string? Get(CarrierSortType type) => Labels.GetLabel(type);
}

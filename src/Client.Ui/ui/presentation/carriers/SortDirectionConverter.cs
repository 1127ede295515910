/*
 * Pairs each sort direction with its label entry in one static table that Get reads; a new
 * direction needs its own pair here.
 */
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

/// <summary>The labels of the two sort directions.</summary>
public static class SortDirectionConverter
{
    private static readonly LabelTable<SortDirection> Labels = new(
        "SortDirection",
        [
            (SortDirection.Ascending, "warlord_filter_sort_direction_ascending"),
            (SortDirection.Descending, "warlord_filter_sort_direction_descending"),
        ]);

    public static string? Get(SortDirection type) => Labels.GetLabel(type);
}

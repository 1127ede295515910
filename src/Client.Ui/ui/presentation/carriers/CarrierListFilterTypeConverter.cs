/*
 * Maps one roster filter to its label through a static table; the filters are bits, but the
 * entries are single values, so a combination such as Pellans with Owned, 5, has no entry.
 */
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

/// <summary>The labels of the carrier roster's filters.</summary>
public static class CarrierListFilterTypeConverter
{
    private static readonly LabelTable<CarrierListFilterType> Labels = new(
        "CarrierListFilterType",
        [
            (CarrierListFilterType.None, "carrier_filter_type_none"),
            (CarrierListFilterType.Pellans, "carrier_filter_type_pellans"),
            (CarrierListFilterType.Zuvoravs, "carrier_filter_type_zuvoravs"),
            (CarrierListFilterType.Owned, "carrier_filter_type_owned"),
        ]);

    public static string? Get(CarrierListFilterType type) => Labels.GetLabel(type);
}

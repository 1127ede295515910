using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Presentation.Carriers;

/// <summary>The labels of the march carrier picker's filters.</summary>
public static class CarrierMarchFilterTypeConverter
{
    // The picker was once the warlord picker; its messages and keys still say so.
    private static readonly LabelTable<CarrierMarchFilterType> Labels = new(
        "WarlordMarchFilterType",
        [
            (CarrierMarchFilterType.None, "warlord_filter_type_none"),
            (CarrierMarchFilterType.Combat, "warlord_filter_type_combat"),
            (CarrierMarchFilterType.Load, "warlord_filter_type_march_load"),
            (CarrierMarchFilterType.MarchSpeed, "warlord_filter_type_march_speed"),
            (CarrierMarchFilterType.Dead, "warlord_filter_type_dead"),
            (CarrierMarchFilterType.Defender, "warlord_filter_type_defender"),
            (CarrierMarchFilterType.CaptureSpeed, "warlord_filter_type_capture_speed"),
        ]);

    public static string? Get(CarrierMarchFilterType type) => Labels.GetLabel(type);
}

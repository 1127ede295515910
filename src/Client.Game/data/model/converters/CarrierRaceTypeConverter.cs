/*
 * Converts carrier races to and from subtype text through a table and gives each race a label. The
 * two conversions throw on a miss, whereas GetLabel warns and returns empty text.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Carrier race subtypes and their plain labels.</summary>
public static class CarrierRaceTypeConverter
{
    private static readonly SubtypeTable<CarrierRaceType> Table = new(
        "CarrierRaceType",
        [(CarrierRaceType.Pellan, "pellan"), (CarrierRaceType.Zuvorav, "zuvorav")],
        []);

    public static CarrierRaceType Get(string? subtype) => Table.GetOrThrow(subtype);

    public static string Get(CarrierRaceType type) => Table.GetOrThrow(type);

    public static string GetLabel(CarrierRaceType carrierRaceType)
    {
        switch (carrierRaceType)
        {
            case CarrierRaceType.Pellan: return "Pellan";
            case CarrierRaceType.Zuvorav: return "Zuvorav";
            // Reachable despite both races being handled, since an enum variable can hold an
            // undeclared number such as 7.
            default:
                LogUtils.LogWarning("CarrierRaceType has no label: " + carrierRaceType);
                return string.Empty;
        }
    }
}

/*
 * Converts carrier categories to and from their subtype text through one table, with a logged
 * fallback in each direction.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Carrier category subtypes; misses warn and fall back instead of throwing.</summary>
public static class CarrierCategoryTypeConverter
{
    /// <summary>
    /// Unknown has no entry, so no text in this table names it: it comes out of Get only as the
    /// answer to a miss, and converting it back logs a warning and gives empty text.
    /// </summary>
    private static readonly SubtypeTable<CarrierCategoryType> Table = new(
        "CarrierCategoryType",
        [(CarrierCategoryType.Pellans, "pellans"), (CarrierCategoryType.Zuvoravs, "zuvoravs"), (CarrierCategoryType.Enemies, "enemies")],
        []);

    public static CarrierCategoryType Get(string? subtype)
    {
        if (Table.TryGet(subtype, out CarrierCategoryType type))
        {
            return type;
        }

        LogUtils.LogWarning("CarrierCategoryType subtype not mapped: " + subtype);
        return CarrierCategoryType.Unknown;
    }

    public static string Get(CarrierCategoryType type)
    {
        if (Table.TryGet(type, out string subtype))
        {
            return subtype;
        }

        LogUtils.LogWarning("CarrierCategoryType type not mapped: " + type);
        return string.Empty;
    }
}

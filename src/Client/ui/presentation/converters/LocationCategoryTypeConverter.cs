/*
 * Translates location-category keys to enum values and back through a single table, so both
 * directions share the same pairs. Key to value is a dictionary lookup; value to key is a scan of
 * the same entries. A miss ends in Unknown or "unknown", and is logged unless the input was
 * already that one.
 */
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Converters;

/// <summary>The category of a location-category key.</summary>
public static class LocationCategoryTypeConverter
{
    /// <summary>
    /// Kept out of Keys, so both methods compare with it or with Unknown only after their search
    /// misses.
    /// </summary>
    private const string UnknownKey = "unknown";

    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "food" maps to Food, while "Food" misses and
    /// is logged.
    /// </summary>
    private static readonly Dictionary<string, LocationCategoryType> Keys = new(StringComparer.Ordinal)
    {
        ["rescue"] = LocationCategoryType.Rescue,
        ["armies"] = LocationCategoryType.Armies,
        ["encounters"] = LocationCategoryType.Encounters,
        ["landmarks"] = LocationCategoryType.Landmarks,
        ["food"] = LocationCategoryType.Food,
        ["energy"] = LocationCategoryType.Energy,
        ["metal"] = LocationCategoryType.Metal,
        ["wood"] = LocationCategoryType.Wood,
        ["tech"] = LocationCategoryType.Tech,
        ["rift_crystal"] = LocationCategoryType.RiftCrystal,
    };

    /// <summary>The key's category; an unmapped key is logged and, like "unknown", gives <see cref="LocationCategoryType.Unknown"/>.</summary>
    public static LocationCategoryType Get(string? subtype)
    {
        if (subtype != null && Keys.TryGetValue(subtype, out var category))
        {
            return category;
        }

        // A null key also differs from "unknown", so it is logged too.
        if (!string.Equals(subtype, UnknownKey, StringComparison.Ordinal))
        {
            LogUtils.LogError("Location category is not mapped to subtype: " + subtype);
        }

        return LocationCategoryType.Unknown;
    }

    /// <summary>The category's key; a value without one is logged and given as "unknown".</summary>
    public static string Get(LocationCategoryType type)
    {
        // Each category appears once in the table; with a second key for one, the result would
        // depend on enumeration order.
        foreach (KeyValuePair<string, LocationCategoryType> entry in Keys)
        {
            if (entry.Value == type)
            {
                return entry.Key;
            }
        }

        if (type != LocationCategoryType.Unknown)
        {
            LogUtils.LogError("Location category is not mapped to type: " + type);
        }

        return UnknownKey;
    }
}

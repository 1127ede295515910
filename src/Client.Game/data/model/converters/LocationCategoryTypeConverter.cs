using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The category of a location-category key, or of a location through its client document.</summary>
public static class LocationCategoryTypeConverter
{
    private const string UnknownKey = "unknown";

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

    /// <summary>The category the location's client document names; unknown without a location, client documents or a category.</summary>
    public static LocationCategoryType Get(Location? location)
    {
        if (location == null || MoldManager.GetClient() == null || location.GetCategory() is not { } category)
        {
            return LocationCategoryType.Unknown;
        }

        return Get(category.GetDocumentSubtype());
    }

    /// <summary>The key's category; an unmapped key is logged and, like "unknown", gives <see cref="LocationCategoryType.Unknown"/>.</summary>
    public static LocationCategoryType Get(string? subtype)
    {
        if (subtype != null && Keys.TryGetValue(subtype, out var category))
        {
            return category;
        }

        if (!string.Equals(subtype, UnknownKey, StringComparison.Ordinal))
        {
            LogUtils.LogError("Location category is not mapped to subtype: " + subtype);
        }

        return LocationCategoryType.Unknown;
    }

    /// <summary>The category's key; a value without one is logged and given as "unknown".</summary>
    public static string Get(LocationCategoryType type)
    {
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

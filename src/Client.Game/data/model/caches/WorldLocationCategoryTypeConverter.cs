using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The world-map category of a location subtype, as its client document names it.</summary>
public static class WorldLocationCategoryTypeConverter
{
    public static LocationCategoryType Get(string? locationSubtype) => Get(locationSubtype, null);

    /// <summary>The category through the given client documents, else the running game's; unknown without a client document or its category.</summary>
    public static LocationCategoryType Get(string? locationSubtype, MoldManager? clientMolds)
    {
        var molds = clientMolds ?? MoldManager.GetClient();
        if (molds == null || locationSubtype == null || !molds.HasMold<LocationClient>(locationSubtype))
        {
            return LocationCategoryType.Unknown;
        }

        var category = molds.GetMold<LocationClient>(locationSubtype)?.category;
        return category == null ? LocationCategoryType.Unknown : LocationCategoryTypeConverter.Get(category.subtype);
    }
}

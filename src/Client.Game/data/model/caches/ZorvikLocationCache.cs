using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The game's location cache: it also files each location by its realm and world-map category.</summary>
public class ZorvikLocationCache : LocationCache
{
    public override void CacheLocationMold(LocationMold locationMold)
    {
        base.CacheLocationMold(locationMold);

        // A location without a known category is filed for its rewards and as a landmark only.
        var category = WorldLocationCategoryTypeConverter.Get(locationMold.subtype, ClientMolds);
        if (category != LocationCategoryType.Unknown)
        {
            CacheLocationMoldCategory(locationMold, (int)category);
        }
    }

    public List<string>? GetLocationSubtypes(string? realmSubtype, LocationCategoryType categoryType) =>
        GetLocationSubtypes(realmSubtype, (int)categoryType);

    public List<string>? GetLocationSubtypesByLevel(string? realmSubtype, LocationCategoryType categoryType, int level) =>
        GetLocationSubtypesByLevel(realmSubtype, (int)categoryType, level);
}

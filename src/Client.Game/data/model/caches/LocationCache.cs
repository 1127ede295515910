using System.Collections.ObjectModel;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The location documents filed for quick lookup: the three reward lists of each location kind (shared by all
/// its locations), the landmarks, and the location kinds by the realm they spawn in and their category.
/// </summary>
/// <remarks>
/// The tables are filled on the loading worker while the world map may read them on the main thread: a reload
/// builds new tables whole and publishes them with one write, so a reader sees the old or the new, never a
/// half-filled one. Lists handed out before a reload stay as they were.
/// </remarks>
public abstract class LocationCache : GameInstanceCache<Location, LocationMold>
{
    private volatile LocationTables tables = new();
    private LocationTables? building;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        base.Init(moldManager, clientMoldManager);
        var locations = (moldManager as MoldManager)?.GetMolds<LocationMold>();
        if (locations == null || locations.Count == 0)
        {
            return;
        }

        building = new LocationTables();
        try
        {
            foreach (var location in locations)
            {
                CacheLocationMold(location);
            }

            tables = building;
        }
        finally
        {
            building = null;
        }
    }

    /// <summary>Empties every table.</summary>
    public virtual void Cleanup() => tables = new LocationTables();

    /// <summary>Files one location document by its rewards and, for a landmark, among the landmarks.</summary>
    public virtual void CacheLocationMold(LocationMold locationMold)
    {
        var into = Filling;
        var subtype = locationMold.subtype;
        if (subtype == null)
        {
            return;
        }

        into.HeroRewards[subtype] = Convert(locationMold.hero_rewards);
        into.RandomRewards[subtype] = Convert(locationMold.random_rewards);
        into.AnnihilateRewards[subtype] = Convert(locationMold.annihilate_rewards);
        if (LandmarkTypeConverter.Get(subtype) != LandmarkType.Unknown)
        {
            into.Landmarks.Add(locationMold);
        }
    }

    /// <summary>Files one location document under its spawn realm ("generic" without one) and the category.</summary>
    public void CacheLocationMoldCategory(LocationMold locationMold, int categoryType)
    {
        if (locationMold.subtype == null)
        {
            return;
        }

        var realm = locationMold.spawn_realm_subtype ?? RealmMold.DefaultRealmMold;
        var realms = Filling.RealmCategories;
        if (!realms.TryGetValue(realm, out var categories))
        {
            categories = [];
            realms.Add(realm, categories);
        }

        if (!categories.TryGetValue(categoryType, out var subtypes))
        {
            subtypes = [];
            categories.Add(categoryType, subtypes);
        }

        subtypes.Add(locationMold.subtype);
    }

    public IReadOnlyList<RandomReward>? GetHeroRewardList(string? locationSubtype) => Find(tables.HeroRewards, locationSubtype);

    public IReadOnlyList<RandomReward>? GetRandomRewardList(string? locationSubtype) => Find(tables.RandomRewards, locationSubtype);

    public IReadOnlyList<RandomReward>? GetAnnihilateRewardList(string? locationSubtype) => Find(tables.AnnihilateRewards, locationSubtype);

    public List<LocationMold> GetLandmarkLocations() => tables.Landmarks;

    /// <summary>The first landmark whose first valid tile is that cell; none when no landmark stands there.</summary>
    public LocationMold? GetLandmarkLocation(int x, int y) =>
        tables.Landmarks.Find(landmark => landmark.GetValidTile() is { } tile && tile.x == x && tile.y == y);

    public Dictionary<int, List<string>>? GetCachedCategoryByRealm(string? realmSubtype) =>
        realmSubtype != null && tables.RealmCategories.TryGetValue(realmSubtype, out var categories) ? categories : null;

    public List<string>? GetLocationSubtypes(string? realmSubtype, int categoryType) =>
        GetCachedCategoryByRealm(realmSubtype) is { } categories && categories.TryGetValue(categoryType, out var subtypes) ? subtypes : null;

    /// <summary>A new list of the category's location subtypes of that level; none for a realm with nothing filed.</summary>
    public List<string>? GetLocationSubtypesByLevel(string? realmSubtype, int categoryType, int level)
    {
        var categories = GetCachedCategoryByRealm(realmSubtype);
        if (categories == null)
        {
            return null;
        }

        var found = new List<string>();
        if (!categories.TryGetValue(categoryType, out var subtypes))
        {
            return found;
        }

        var molds = ServerMolds ?? MoldManager.Get();
        foreach (var subtype in subtypes)
        {
            if (molds != null && molds.HasMold<LocationMold>(subtype) && molds.GetMold<LocationMold>(subtype)?.level == level)
            {
                found.Add(subtype);
            }
        }

        return found;
    }

    // While a reload runs, documents are filed into the tables being built; otherwise into the published ones.
    private LocationTables Filling => building ?? tables;

    private static IReadOnlyList<RandomReward>? Find(Dictionary<string, IReadOnlyList<RandomReward>> map, string? subtype) =>
        subtype != null && map.TryGetValue(subtype, out var list) ? list : null;

    private static IReadOnlyList<RandomReward> Convert(LazyMold<RandomRewardMold>?[]? references)
    {
        var list = new List<RandomReward>(references?.Length ?? 0);
        foreach (var reference in references ?? [])
        {
            if ((RandomReward?)reference?.GetMold() is { } reward)
            {
                list.Add(reward);
            }
        }

        return new ReadOnlyCollection<RandomReward>(list);
    }

    private sealed class LocationTables
    {
        public Dictionary<string, IReadOnlyList<RandomReward>> HeroRewards { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, IReadOnlyList<RandomReward>> RandomRewards { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, IReadOnlyList<RandomReward>> AnnihilateRewards { get; } = new(StringComparer.Ordinal);

        public List<LocationMold> Landmarks { get; } = [];

        public Dictionary<string, Dictionary<int, List<string>>> RealmCategories { get; } = new(StringComparer.Ordinal);
    }
}

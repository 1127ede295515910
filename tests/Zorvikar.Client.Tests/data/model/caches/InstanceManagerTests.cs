/*
 * Checks the caches that the instance manager builds from the documents and how they react to a
 * reload. CacheWorld loads the two JSON texts below and fires one reload before a test starts, so
 * the caches are already built; FireMoldsUpdatedManually then acts as a further reload. Tests
 * reach the caches through their own properties or through the instance manager, and read
 * world.Log to see what a failed lookup reported. A missing entry gives null in some lookups and
 * an empty list in others, and the assertions pin down which.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Tests.Data.Model.Caches;

/// <summary>The document caches and their rebuild on every reload of the documents.</summary>
public sealed class InstanceManagerTests : IDisposable
{
    /// <summary>
    /// Several entries lack a part that a test depends on: statue has no slot, iron_mine no spawn
    /// realm and stone_golem no levels. The two landmarks share the tile 40, 41.
    /// </summary>
    private const string Documents = """
        {"research": {"_subtypes": {"masonry": {"name": "Masonry"}}},
         "structure": {"_subtypes": {
           "farm": {"slot": {"subtype": "field"}, "levels": [{"subtype": "f0"}, {"subtype": "f1"}]},
           "mill": {"slot": {"subtype": "field"}, "levels": [{"subtype": "m0"}]},
           "statue": {}}},
         "location": {"_subtypes": {
           "iron_mine": {"level": 2},
           "copper_mine": {"level": 3, "spawn_realm_subtype": "frontier"},
           "landmark_3": {"valid_tiles": [{"x": 40, "y": 41}]},
           "landmark_11": {"valid_tiles": [{"x": 40, "y": 41}]}}},
         "alliance": {"cache_levels": [{"subtype": "cache_1", "xp": 0}, {"subtype": "cache_2", "xp": 100}], "_subtypes": {}},
         "carrier": {"_subtypes": {"ember_sprite": {"levels": [{"subtype": "e0"}, {"subtype": "e1"}, {"subtype": "e2"}]}, "stone_golem": {}}},
         "purchase": {"_subtypes": {"gem_pack": {"sku": "gems_small", "require_unlock": true}, "starter": {"sku": "starter"}}}}
        """;

    /// <summary>
    /// The categories that file both mines under Metal come from the client documents; the server
    /// documents above give only their level and realm.
    /// </summary>
    private const string ClientDocuments = """
        {"location": {"_subtypes": {"iron_mine": {"category": {"subtype": "metal"}}, "copper_mine": {"category": {"subtype": "metal"}}}}}
        """;

    private readonly CacheWorld world = new(Documents, ClientDocuments);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AReloadClearsEveryCacheBeforeAnyIsBuiltAgainInTheirOrder()
    {
        var calls = new List<string>();
        // Added after the reload that CacheWorld fired, so the calls list records just the one
        // below.
        world.Instances.AddCache(new Recording("first", calls));
        world.Instances.AddCache(new Recording("second", calls));

        world.Molds.FireMoldsUpdatedManually();

        // Both clears come before either init, so a cache being built cannot read old data from
        // one that is still waiting its turn.
        Assert.Equal(["clear first", "clear second", "init first", "init second"], calls);
        Assert.Equal(
            [typeof(StructureCache), typeof(ZorvikLocationCache), typeof(GameInstanceCache<Research, ResearchMold>), typeof(PlayerDataCache),
             typeof(AllianceDataCache), typeof(UnitCache), typeof(ObjectiveCache), typeof(Shop), typeof(Recording), typeof(Recording)],
            world.Instances.GetCaches().Select(cache => cache.GetType()));
    }

    [Fact]
    public void AnObjectIsTheSameUntilTheNextReload()
    {
        var research = world.Instances.ResearchCache!;

        var first = research.GetCachedInstance("masonry");
        Assert.NotNull(first);
        Assert.Same(first, research.GetCachedInstance("masonry"));

        world.Molds.FireMoldsUpdatedManually();
        Assert.NotSame(first, research.GetCachedInstance("masonry"));
        // The unknown subtype is asked for twice and logged twice: a miss does not silence the
        // next one.
        Assert.Null(research.GetCachedInstance("alchemy"));
        Assert.Null(research.GetCachedInstance("alchemy"));
        Assert.Equal(2, world.Log.Errors.Count(line => line == "Unable to get instance for subtype: alchemy"));
    }

    [Fact]
    public void StructuresAreFiledBySlotAndShareTheirLevels()
    {
        var structures = world.Instances.StructureCache!;

        // Both structures have the slot field and come back in document order; statue has no slot
        // and is not filed. An unknown slot gives null, not an empty list.
        Assert.Equal(["farm", "mill"], structures.GetAllowedStructures("field"));
        Assert.Null(structures.GetAllowedStructures("harbour"));
        Assert.Equal(2, world.Instances.GetStructureLevels("farm")!.Count);
        // No structure castle exists; the result is an empty list with a warning, whereas the
        // carrier lookup gives null when levels are missing.
        Assert.Empty(world.Instances.GetStructureLevels("castle")!);
        Assert.Contains("Structure level molds was not set!", world.Log.Warnings);
    }

    [Fact]
    public void LocationsAreFiledByRealmAndCategoryAndTheLandmarksKept()
    {
        var locations = (ZorvikLocationCache)world.Instances.LocationCache!;

        // iron_mine names no spawn realm, so it is filed under the default realm.
        Assert.Equal(["iron_mine"], locations.GetLocationSubtypes(RealmMold.DefaultRealmMold, Zorvikar.Client.Data.Model.Converters.LocationCategoryType.Metal));
        Assert.Equal(["copper_mine"], locations.GetLocationSubtypesByLevel("frontier", Zorvikar.Client.Data.Model.Converters.LocationCategoryType.Metal, 3));
        // A known realm without a location of the category gives an empty list, an unknown realm
        // gives null.
        Assert.Empty(locations.GetLocationSubtypesByLevel("frontier", Zorvikar.Client.Data.Model.Converters.LocationCategoryType.Food, 3)!);
        Assert.Null(locations.GetLocationSubtypesByLevel("nowhere", Zorvikar.Client.Data.Model.Converters.LocationCategoryType.Metal, 3));
        // A plain text sort would put landmark_11 before landmark_3, so this order is worth
        // keeping; for the tile they share, the lookup returns the earlier one.
        Assert.Equal(["landmark_3", "landmark_11"], locations.GetLandmarkLocations().Select(mold => mold.subtype));
        Assert.Equal("landmark_3", locations.GetLandmarkLocation(40, 41)!.subtype);
        Assert.Null(locations.GetLandmarkLocation(40, 42));
        Assert.NotNull(locations.GetRandomRewardList("landmark_3"));
    }

    [Fact]
    public void ALandmarkIsALocationOfALandmarkSubtype()
    {
        Assert.True(new Location("location", "landmark_13").IsLandmark());
        Assert.False(new Location("location", "Landmark_13").IsLandmark());
        Assert.False(new Location("location", "iron_mine").IsLandmark());
        Assert.Equal(Zorvikar.Client.Data.Rules.LandmarkType.Landmark1, Zorvikar.Client.Data.Rules.LandmarkTypeConverter.Get("landmark_1"));
        Assert.Equal("landmark_13", Zorvikar.Client.Data.Rules.LandmarkTypeConverter.Get(Zorvikar.Client.Data.Rules.LandmarkType.Landmark13));
        Assert.Null(Zorvikar.Client.Data.Rules.LandmarkTypeConverter.Get(Zorvikar.Client.Data.Rules.LandmarkType.Unknown));
    }

    [Fact]
    public void TheAllianceCacheLevelsAreRebuiltAfterAClear()
    {
        IInstanceManager instances = world.Instances;
        var levels = instances.GetAllianceCacheLevels()!;
        Assert.Equal(["cache_1", "cache_2"], levels.Select(level => level.Subtype));

        // Clears just this cache, without a reload; the next request builds the levels again from
        // the documents as a new list.
        world.Instances.AllianceDataCache!.Clear();

        var rebuilt = instances.GetAllianceCacheLevels()!;
        Assert.NotSame(levels, rebuilt);
        Assert.Equal(2, rebuilt.Count);
    }

    [Fact]
    public void CarrierLevelsAndPurchasesAreReachedThroughTheInstanceManager()
    {
        IInstanceManager instances = world.Instances;

        Assert.Equal(3, instances.GetCarrierLevels("ember_sprite")!.Count);
        Assert.Null(instances.GetCarrierLevels("stone_golem"));
        Assert.Equal("gem_pack", instances.GetPurchase("gem_pack")!.Subtype);
        Assert.Null(instances.GetPurchase("gold_pack"));
        Assert.Contains("Missing purchase: gold_pack", world.Log.Errors);
        // gem_pack has require_unlock set, so it can be fetched by subtype yet is left out of the
        // base purchases.
        Assert.Equal(["starter"], world.Instances.GetShop()!.GetBasePurchases().Select(purchase => purchase.subtype));
    }

    private sealed class Recording(string name, List<string> calls) : IDataCache
    {
        public void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager) => calls.Add("init " + name);

        public void Clear() => calls.Add("clear " + name);
    }
}

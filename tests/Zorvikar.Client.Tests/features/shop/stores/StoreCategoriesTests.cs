using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Shop.Stores;

/// <summary>
/// The three stores over a shop of speed-ups (plain, healing), a currency boost, a shield sold for gems only, a
/// teleport sold for gems and alliance credits and a held shard.
/// </summary>
public sealed class StoreCategoriesTests : IDisposable
{
    private const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"premium": true}, "currency8": {}}},
         "item_category": {"_subtypes": {"category_speedup": {}, "category_hospital_speedup": {}, "category_currencyboosts": {}, "category_shielditems": {}, "category_teleports": {}, "category_shards": {}}},
         "item": {"_subtypes": {
           "boost_food": {"category": {"subtype": "category_currencyboosts"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 30}]}]},
           "heal_5m": {"category": {"subtype": "category_hospital_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 5}]}]},
           "speedup_1h": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 100}]}, {"costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 400}]}]},
           "speedup_5m": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 10}]}]},
           "shield_8h": {"category": {"subtype": "category_shielditems"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 500}]}]},
           "city_teleport": {"category": {"subtype": "category_teleports"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 900}]}, {"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 100}]}]},
           "shard_sevra": {"category": {"subtype": "category_shards"}}}}}
        """;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);

    public StoreCategoriesTests() => world.Login(PlayerWorld.SnapshotWith(("items", System.Text.Json.Nodes.JsonNode.Parse(
        """[{"subtype": "shard_sevra", "quantity": 4, "level": 0}, {"subtype": "speedup_5m", "quantity": 2, "level": 0}]"""))));

    public void Dispose() => world.Dispose();

    public static TheoryData<string, ShopCategoryType> Keys()
    {
        var keys = new TheoryData<string, ShopCategoryType>();
        foreach (ShopCategoryType type in Enum.GetValues<ShopCategoryType>().Where(type => type != ShopCategoryType.Other))
        {
            keys.Add(ShopCategoryTypeConverter.Get(type), type);
        }

        keys.Add("category_champion_equipment", ShopCategoryType.Gear);
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryKeyReadsAsItsKindWhichWritesTheKeyBack(string key, ShopCategoryType type)
    {
        Assert.Equal(type, ShopCategoryTypeConverter.Get(key));
        Assert.Equal(key == "category_champion_equipment" ? "category_gear" : key, ShopCategoryTypeConverter.Get(type));
    }

    [Theory]
    [InlineData("Category_speedup")]
    [InlineData(null)]
    public void AKeyOutsideTheTableReadsAsOtherWithAWarning(string? key)
    {
        Assert.Equal(ShopCategoryType.Other, ShopCategoryTypeConverter.Get(key));

        Assert.Contains("No category mapped for " + key, world.Log.Warnings);
    }

    [Theory]
    [InlineData(ShopCategoryType.Other, "Other")]
    [InlineData((ShopCategoryType)41, "41")]
    public void OtherAndNumbersOutsideTheTableHaveNoKey(ShopCategoryType type, string named)
    {
        var error = Assert.Throws<ArgumentException>(() => ShopCategoryTypeConverter.Get(type));

        Assert.Equal("Shop Category Type is not mapped: " + named, error.Message);
    }

    [Fact]
    public void TheStoresListTheirCategoriesInOrderWithTheirCurrencies()
    {
        Assert.Equal(["boosts_category_name", "world_category_name", "special_category_name", "components_category_name", "resources_category_name"],
            new BasicStore().GetStoreCategories().Select(category => category.GetName()));
        Assert.Equal(["boosts_category_name", "world_category_name", "special_category_name", "components_category_name", "resources_category_name", "shards_category_name"],
            new InventoryStore().GetStoreCategories().Select(category => category.GetName()));
        var alliance = new AllianceStore();
        Assert.Equal(["speed_ups_category_name", "special_category_name", "buffs_category_name", "buffs_category_name"],
            alliance.GetStoreCategories().Select(category => category.GetName()));
        Assert.All(alliance.GetStoreCategories(), category => Assert.Equal(CurrencyType.AllianceCredits, ((MultipleShopCategory)category).currencyType));
        Assert.Equal([ShopCategoryType.CurrencyBoosts], ((MultipleShopCategory)alliance.GetStoreCategories()[3]).CategoryTypes);
        Assert.Equal((true, false, false), (new InventoryStore().IsInventory(), new BasicStore().IsInventory(), alliance.IsInventory()));
    }

    [Fact]
    public void AStoreKeepsOneListAndFindsOnlyItsOwnCategoryObjects()
    {
        var store = new AllianceStore();
        var other = new AllianceStore();

        Assert.Same(store.GetStoreCategories(), store.GetStoreCategories());
        Assert.Equal(2, store.GetCategoryIndex(store.GetStoreCategories()[2]));
        Assert.Equal(-1, store.GetCategoryIndex(other.GetStoreCategories()[2]));
        Assert.Equal(-1, store.GetCategoryIndex(null));
    }

    [Fact]
    public void ShopItemsComeGroupedByTypeInTheCategorysOrderAndOnlyWithAPriceInItsCurrency()
    {
        var basic = new BasicStore().GetStoreCategories();
        var alliance = new AllianceStore().GetStoreCategories();

        Assert.Equal(["speedup_1h", "speedup_5m", "heal_5m", "boost_food"], basic[0].GetCategoryItems().Select(item => item.Subtype));
        Assert.Equal(["city_teleport", "shield_8h"], basic[1].GetCategoryItems().Select(item => item.Subtype));
        Assert.Equal(["speedup_1h"], alliance[0].GetCategoryItems().Select(item => item.Subtype));
        Assert.Equal(["city_teleport"], alliance[1].GetCategoryItems().Select(item => item.Subtype));
        Assert.Empty(alliance[3].GetCategoryItems());
        Assert.NotSame(basic[0].GetCategoryItems(), basic[0].GetCategoryItems());
    }

    [Fact]
    public void InventoryItemsAreThePlayersStacksOfTheCategorysTypes()
    {
        var inventory = new InventoryStore().GetStoreCategories();

        Assert.Equal([("speedup_5m", 2)], inventory[0].GetInventoryItems().Select(item => (item.Subtype!, item.Quantity)));
        Assert.Equal([("shard_sevra", 4)], inventory[5].GetInventoryItems().Select(item => (item.Subtype!, item.Quantity)));
        Assert.Empty(inventory[1].GetInventoryItems());
    }

    [Fact]
    public void ACategoryAnswersWhichTypesItCovers()
    {
        var war = (MultipleShopCategory)new BasicStore().GetStoreCategories()[1];

        Assert.True(war.ContainsCategoryType(ShopCategoryType.Shields));
        Assert.False(war.ContainsCategoryType(ShopCategoryType.Speedup));
        Assert.True(war.ContainsAnyCategoryType([ShopCategoryType.Speedup, ShopCategoryType.Radar]));
        Assert.False(war.ContainsAnyCategoryType([]));
    }
}

/*
 * Gives the store its currency, its name and its five categories. BasicCategories is static so
 * that InventoryStore can call it too and append its shards to the same five, which means an edit
 * to a group here changes both stores. Each call builds a new list of new category objects, so a
 * caller can add to the result without altering the other store's categories.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The store paid in the premium currency.</summary>
public class BasicStore : AbstractStore
{
    public const string NameKey = "store_category_name";

    public override CurrencyType GetCurrencyType() => CurrencyType.VuveRazevidi;

    public override string GetStoreName() => StoreText.Get(NameKey);

    /// <summary>
    /// The store's own currency goes into all five categories, so GetCurrencyType is where this
    /// store's currency is set.
    /// </summary>
    protected override List<AbstractShopCategory> GetStoreCategoriesList() => BasicCategories(GetCurrencyType());

    /// <summary>The five categories that the basic store and the inventory share, in their order.</summary>
    internal static List<AbstractShopCategory> BasicCategories(CurrencyType currency) =>
    [
        new BoostCategory(currency, [ShopCategoryType.Speedup, ShopCategoryType.HealingSpeedup, ShopCategoryType.ResearchSpeedUp,
            ShopCategoryType.StructureSpeedUp, ShopCategoryType.TrainingSpeedUp, ShopCategoryType.CurrencyBoosts]),
        new WarCategory(currency, [ShopCategoryType.Teleports, ShopCategoryType.Shields, ShopCategoryType.Recall, ShopCategoryType.MarchItems,
            ShopCategoryType.RallyItems, ShopCategoryType.Radar, ShopCategoryType.CombatBoosts, ShopCategoryType.GatheringBuffs]),
        new SpecialCategory(currency, [ShopCategoryType.Chests, ShopCategoryType.PlayerXP, ShopCategoryType.Tokens, ShopCategoryType.Quests,
            ShopCategoryType.Rename, ShopCategoryType.Reset]),
        new ComponentsCategory(currency, [ShopCategoryType.CoreComponents, ShopCategoryType.UnitComponents, ShopCategoryType.Crafting]),
        new ResourceCategory(currency, [ShopCategoryType.StaminaItem, ShopCategoryType.FuelItem, ShopCategoryType.Currency]),
    ];
}

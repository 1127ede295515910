/*
 * Gathers the item types given to the constructor under one category, which answers to the single
 * tag GatheringBuffs and takes its name from NameKey.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>Buffs of gathering, combat or income.</summary>
public class BuffsCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "buffs_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.GatheringBuffs;

    public override string GetName() => StoreText.Get(NameKey);
}

/*
 * Gathers several item types under one category, tagged Speedup, the first type BasicCategories
 * passes in, and named by the text found under NameKey.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The speed-ups and currency boosts.</summary>
public class BoostCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "boosts_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.Speedup;

    public override string GetName() => StoreText.Get(NameKey);
}

/*
 * Gathers the item types given to the constructor under one category, tagged as Chests whatever
 * those types are, and named through NameKey.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>Bundles of items; no store lists it.</summary>
public class BundlesCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "bundles_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.Chests;

    public override string GetName() => StoreText.Get(NameKey);
}

/*
 * Passes its currency and types to the base and supplies the tag and label.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>Carrier shards, only in the inventory.</summary>
public class ShardsCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    /// <summary>
    /// Shown as it stands when the language has no text.
    /// </summary>
    public const string NameKey = "shards_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.Shards;

    public override string GetName() => StoreText.Get(NameKey);
}

/*
 * Supplies only a tag and a name looked up by key; the currency and types passed in, not the tag,
 * decide which items the base collects.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>Stamina, fuel and currency items.</summary>
public class ResourceCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "resources_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.CoreComponents;

    public override string GetName() => StoreText.Get(NameKey);
}

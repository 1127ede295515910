using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>Chests, experience, renames and the like; in the alliance store, teleports.</summary>
public class SpecialCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "special_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.Teleports;

    public override string GetName() => StoreText.Get(NameKey);
}

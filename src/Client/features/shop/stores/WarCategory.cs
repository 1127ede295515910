using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>What the world map asks for: teleports, shields, recalls, march and rally items, buffs.</summary>
public class WarCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "world_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.Shields;

    public override string GetName() => StoreText.Get(NameKey);
}

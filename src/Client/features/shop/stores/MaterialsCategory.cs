/*
 * Adds a tag and a name to the base's item collection. ResourceCategory returns the same
 * CoreComponents tag, so the tag alone cannot tell them apart.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>Crafting materials; no store lists it.</summary>
public class MaterialsCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "materials_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.CoreComponents;

    public override string GetName() => StoreText.Get(NameKey);
}

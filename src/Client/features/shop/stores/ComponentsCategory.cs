/*
 * Gathers several item types under one category, tagged CoreComponents, the first type
 * BasicCategories passes in, and named by the text found under NameKey.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>Components for units and crafting.</summary>
public class ComponentsCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "components_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.CoreComponents;

    public override string GetName() => StoreText.Get(NameKey);
}

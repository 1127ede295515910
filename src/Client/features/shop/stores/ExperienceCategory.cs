/*
 * Gathers the item types given to the constructor under one category, tagged as PlayerXP whatever
 * those types are, and named through NameKey.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>Experience items; no store lists it.</summary>
public class ExperienceCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    public const string NameKey = "experience_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.PlayerXP;

    public override string GetName() => StoreText.Get(NameKey);
}

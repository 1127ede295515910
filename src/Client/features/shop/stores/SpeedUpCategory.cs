/*
 * A shop category that hands its currency and types to the base.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The plain speed-ups.</summary>
public class SpeedUpCategory(CurrencyType currency, ShopCategoryType[] types) : MultipleShopCategory(currency, types)
{
    /// <summary>
    /// GetName looks this key up on each call and keeps no copy.
    /// </summary>
    public const string NameKey = "speed_ups_category_name";

    public override ShopCategoryType CategoryTag() => ShopCategoryType.Speedup;

    public override string GetName() => StoreText.Get(NameKey);
}

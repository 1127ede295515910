using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The store paid in alliance credits. Its two buff categories share a title; the second holds only the currency
/// boosts.
/// </summary>
public class AllianceStore : AbstractStore
{
    public const string NameKey = "alliance_store_category_name";

    public override CurrencyType GetCurrencyType() => CurrencyType.AllianceCredits;

    public override string GetStoreName() => StoreText.Get(NameKey);

    protected override List<AbstractShopCategory> GetStoreCategoriesList()
    {
        CurrencyType currency = GetCurrencyType();
        return
        [
            new SpeedUpCategory(currency, [ShopCategoryType.Speedup]),
            new SpecialCategory(currency, [ShopCategoryType.Teleports]),
            new BuffsCategory(currency, [ShopCategoryType.GatheringBuffs, ShopCategoryType.CombatBoosts]),
            new BuffsCategory(currency, [ShopCategoryType.CurrencyBoosts]),
        ];
    }
}

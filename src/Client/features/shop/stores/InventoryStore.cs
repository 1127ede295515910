using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The player's own items: the basic store's categories and the shards, which only the inventory shows.</summary>
public class InventoryStore : AbstractStore
{
    public const string NameKey = "inventory_category_name";

    public override CurrencyType GetCurrencyType() => CurrencyType.VuveRazevidi;

    public override string GetStoreName() => StoreText.Get(NameKey);

    public override bool IsInventory() => true;

    protected override List<AbstractShopCategory> GetStoreCategoriesList()
    {
        List<AbstractShopCategory> categories = BasicStore.BasicCategories(GetCurrencyType());
        categories.Add(new ShardsCategory(GetCurrencyType(), [ShopCategoryType.Shards]));
        return categories;
    }
}

using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// A category over an ordered set of shop category types, priced in one currency: its items come grouped by type in
/// that order, each group in the shop's or the inventory's own order. Nothing is sorted here.
/// </summary>
public abstract class MultipleShopCategory : AbstractShopCategory
{
    private readonly ShopCategoryType[] categoryTypes;

    protected MultipleShopCategory(ShopCategoryType[] types)
        : this(CurrencyType.VuveRazevidi, types)
    {
    }

    protected MultipleShopCategory(CurrencyType currency, ShopCategoryType[] types)
    {
        currencyType = currency;
        categoryTypes = types;
    }

    /// <summary>The currency the category's shop items must offer a price in.</summary>
    public CurrencyType currencyType { get; }

    public IReadOnlyList<ShopCategoryType> CategoryTypes => categoryTypes;

    public bool ContainsCategoryType(ShopCategoryType type) => Array.IndexOf(categoryTypes, type) >= 0;

    public bool ContainsAnyCategoryType(IEnumerable<ShopCategoryType> types) => types.Any(ContainsCategoryType);

    public override List<Item> GetCategoryItems()
    {
        var items = new List<Item>();
        if (InstanceManager.Instance?.GetShop() is not { } shop)
        {
            return items;
        }

        string currency = CurrencyTypeConverter.Get(currencyType);
        foreach (ShopCategoryType type in categoryTypes)
        {
            foreach (Item item in shop.GetItemsByCategory(ShopCategoryTypeConverter.Get(type)) ?? [])
            {
                if (item.CanPurchaseWith(currency))
                {
                    items.Add(item);
                }
            }
        }

        return items;
    }

    public override List<Item> GetInventoryItems()
    {
        var items = new List<Item>();
        if (Player.GetCurrentPlayer()?.Inventory is not { } inventory)
        {
            return items;
        }

        foreach (ShopCategoryType type in categoryTypes)
        {
            items.AddRange(inventory.GetAllItemsByCategory(ShopCategoryTypeConverter.Get(type)));
        }

        return items;
    }
}

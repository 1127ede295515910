using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>A category of a store: its title, and its items on sale or held, fetched anew on every call.</summary>
public abstract class AbstractShopCategory
{
    /// <summary>A representative type of the category; it takes no part in choosing the items.</summary>
    public abstract ShopCategoryType CategoryTag();

    public abstract string GetName();

    /// <summary>The items on sale in the category; a new list the caller owns.</summary>
    public abstract List<Item> GetCategoryItems();

    /// <summary>The player's stacks of the category; a new list the caller owns.</summary>
    public abstract List<Item> GetInventoryItems();
}

using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// An item store: a fixed, ordered list of categories priced in one currency. The list is built once per store, so a
/// category can be found again by identity (the items window's badges and tabs rely on that).
/// </summary>
public abstract class AbstractStore
{
    private List<AbstractShopCategory>? cachedCategories;

    public abstract CurrencyType GetCurrencyType();

    /// <summary>The store's translated title.</summary>
    public abstract string GetStoreName();

    public virtual bool IsInventory() => false;

    /// <summary>The store's categories, the same list object on every call.</summary>
    public IReadOnlyList<AbstractShopCategory> GetStoreCategories() => cachedCategories ??= GetStoreCategoriesList();

    /// <summary>Where that very category object stands in the store, or -1; another store's equal category is not found.</summary>
    public int GetCategoryIndex(AbstractShopCategory? category)
    {
        IReadOnlyList<AbstractShopCategory> categories = GetStoreCategories();
        for (int i = 0; i < categories.Count; i++)
        {
            if (ReferenceEquals(categories[i], category))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Builds a fresh list of the store's categories, each priced in the store's currency.</summary>
    protected abstract List<AbstractShopCategory> GetStoreCategoriesList();
}

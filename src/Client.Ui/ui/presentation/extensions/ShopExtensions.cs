/*
 * Translates shop category and currency kinds into the string keys that the shop's own lookups
 * take, then returns what those lookups find.
 */
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>A shop's items by category and currency kinds instead of their keys.</summary>
public static class ShopExtensions
{
    public static List<Item>? GetItemsByCategory(this Shop shop, ShopCategoryType categoryType) =>
        shop.GetItemsByCategory(ShopCategoryTypeConverter.Get(categoryType));

    public static List<Item> GetItemsByCurrency(this Shop shop, CurrencyType currencyType, ShopCategoryType[] shopCategoryTypes)
    {
        // One key per requested category, in the same order. The array must not be null, as its
        // length is read at once; an empty one gives no keys.
        var keys = new string[shopCategoryTypes.Length];
        for (int i = 0; i < shopCategoryTypes.Length; i++)
        {
            keys[i] = ShopCategoryTypeConverter.Get(shopCategoryTypes[i]);
        }

        return shop.GetItemsByCurrency(CurrencyTypeConverter.Get(currencyType), keys);
    }
}

using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>An item's cost options read by currency kind (the premium price is the item's own <c>GetPremiumCurrencyCost</c>).</summary>
public static class ItemExtensions
{
    public static bool CanPurchaseWith(this Item item, CurrencyType currencyType) => item.CanPurchaseWith(CurrencyTypeConverter.Get(currencyType));

    public static bool CanPurchaseWith(this ItemMold item, CurrencyType currencyType) => item.CanPurchaseWith(CurrencyTypeConverter.Get(currencyType));

    /// <summary>The first option paid in that currency; 0 (the first option) when none is.</summary>
    public static int GetItemCostIndex(this Item item, CurrencyType currencyType) => GetItemCostIndex(item, item.ItemCosts, currencyType);

    public static int GetItemCostIndex(this Item item, List<ItemCosts>? itemCosts, CurrencyType currencyType) =>
        Math.Max(0, FindOption(itemCosts, CurrencyTypeConverter.Get(currencyType)));

    /// <summary>The costs of the first option paid in that currency; none when no option is.</summary>
    public static List<Cost>? GetCosts(this Item item, CurrencyType currencyType) => GetCosts(item, item.ItemCosts, currencyType);

    public static List<Cost>? GetCosts(this Item item, List<ItemCosts>? itemCosts, CurrencyType currencyType)
    {
        int index = FindOption(itemCosts, CurrencyTypeConverter.Get(currencyType));
        return index < 0 ? null : itemCosts![index].GetCosts();
    }

    private static int FindOption(List<ItemCosts>? itemCosts, string currency)
    {
        if (itemCosts == null)
        {
            return -1;
        }

        return itemCosts.FindIndex(option => option.GetCosts().Exists(cost => IsCurrency(cost, currency)));
    }

    private static bool IsCurrency(Cost cost, string currency) =>
        string.Equals(cost.Subtype, Cost.CurrencyKind, StringComparison.Ordinal) && string.Equals(cost.TargetSubtype, currency, StringComparison.Ordinal);
}

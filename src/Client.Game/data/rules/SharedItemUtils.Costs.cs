/*
 * Reads an item's prices, where an item may carry several and each is a list of costs. GetCosts
 * picks one price by its index and answers null when there is none to pick, while the
 * GetCurrencyCosts pair flattens all prices into one list, empty when nothing matches. The premium
 * pair narrows that list by looking up the document of each cost's currency. Each pair covers a
 * live item and an item document.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Which prices of an item are paid in currencies, and which of those in a premium currency.
public static partial class SharedItemUtils
{
    /// <summary>The costs of the price at that index; none, with a warning, for an index outside the list or an empty entry.</summary>
    public static List<Cost>? GetCosts(List<ItemCosts>? itemCosts, string? itemSubtype, int index)
    {
        if (itemCosts == null || index < 0 || index >= itemCosts.Count)
        {
            LogUtils.LogWarning("Invalid cost index");
            return null;
        }

        if (itemCosts[index] is not { } entry)
        {
            LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Null item [costs={0}, subtype={1}]", index, itemSubtype));
            return null;
        }

        return entry.GetCosts();
    }

    /// <summary>
    /// Flattening loses which price a cost came from, and nothing is merged: two prices that each
    /// ask for the same currency give two entries.
    /// </summary>
    public static List<Cost> GetCurrencyCosts(Item item)
    {
        var found = new List<Cost>();
        foreach (var entry in item.ItemCosts)
        {
            foreach (var cost in entry?.GetCosts() ?? [])
            {
                if (cost != null && cost.IsCurrency())
                {
                    found.Add(cost);
                }
            }
        }

        return found;
    }

    public static List<CostMold> GetCurrencyCosts(ItemMold item)
    {
        var found = new List<CostMold>();
        foreach (var entry in item.item_costs ?? [])
        {
            foreach (var cost in entry?.costs ?? [])
            {
                if (cost != null && SharedCostUtils.IsCurrency(cost.subtype))
                {
                    found.Add(cost);
                }
            }
        }

        return found;
    }

    public static List<Cost> GetPremiumCurrencyCosts(Item item) => GetCurrencyCosts(item).FindAll(cost => IsPremium(cost.TargetSubtype));

    public static List<CostMold> GetPremiumCurrencyCosts(ItemMold item) => GetCurrencyCosts(item).FindAll(cost => IsPremium(cost.target_subtype));

    /// <summary>
    /// Takes the cost's target subtype, which names the currency itself. Without a manager or a
    /// document for it the answer is false, so such a cost drops out of the premium lists.
    /// </summary>
    private static bool IsPremium(string? currencySubtype) => MoldManager.Get()?.GetMold<CurrencyMold>(currencySubtype)?.premium == true;
}

using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Rules;

// What dismantling a piece of gear gives back: a quarter of what it cost to buy and to raise.
public static partial class SharedItemUtils
{
    private const double DismantleShare = 0.25;

    /// <summary>
    /// A quarter of every item cost of the gear's levels from its own down to 0, with its first price's item
    /// costs joining at level 1, merged by subtype.
    /// </summary>
    public static List<Item> GetGearDisassembleRewards(Item gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var rewards = new List<Item>();
        for (int i = gear.Level; i >= 0; i--)
        {
            if (i == 1 && gear.ItemCosts.Count > 0)
            {
                AddQuarters(rewards, gear.ItemCosts[0].GetCosts());
            }

            if (gear.GetLevelAt(i) is { } level)
            {
                AddQuarters(rewards, level.GetCosts());
            }
        }

        return FlattenItemList(rewards);
    }

    /// <summary>The list itself when no two items share a subtype; otherwise one item per subtype, in order, each holding their sum.</summary>
    public static List<Item> FlattenItemList(List<Item> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Select(item => item.Subtype).Distinct(StringComparer.Ordinal).Count() == items.Count)
        {
            return items;
        }

        var merged = new List<Item>(items.Count);
        foreach (Item item in items)
        {
            if (merged.Find(kept => string.Equals(kept.Subtype, item.Subtype, StringComparison.Ordinal)) is { } first)
            {
                first.Quantity += item.Quantity;
            }
            else
            {
                merged.Add(item);
            }
        }

        return merged;
    }

    /// <summary>
    /// A quarter of the last cost of each level from the gear's own down to 2 and of its first price's last
    /// cost, in the currency of that last price cost; none when the gear has no price or that currency no document.
    /// </summary>
    public static Currency? GetCurrencyDisassembleReward(Item gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        if (gear.ItemCosts.Count == 0 || gear.ItemCosts[0].GetCosts() is not { Count: > 0 } price)
        {
            return null;
        }

        Currency? currency = Currency.Create(price[^1].TargetSubtype, 0);
        if (currency == null || gear.Level <= 0)
        {
            return currency;
        }

        for (int i = gear.Level; i >= 2; i--)
        {
            if (gear.GetLevelAt(i)?.GetCosts() is { Count: > 0 } costs)
            {
                currency.Add((long)(costs[^1].Quantity * DismantleShare));
            }
        }

        currency.Add((long)(price[^1].Quantity * DismantleShare));
        return currency;
    }

    private static void AddQuarters(List<Item> rewards, List<Cost> costs)
    {
        foreach (Cost cost in costs)
        {
            if (!cost.IsCurrency() && Item.CreateItem(cost.TargetSubtype) is { } item)
            {
                item.Quantity = (int)(cost.Quantity * DismantleShare);
                rewards.Add(item);
            }
        }
    }
}

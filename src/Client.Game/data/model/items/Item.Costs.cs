using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Items;

/// <summary>What an item costs: the document's options, rewritten while live events override them.</summary>
public partial class Item
{
    /// <summary>
    /// The options to pay with: the working options when the player's cost overrides apply to this item,
    /// else the document's own. Every price, purchase check and premium cost reads them through here.
    /// </summary>
    public List<ItemCosts> ItemCosts => OverrideCosts(itemCosts) ? itemCosts : baseCosts;

    /// <summary>The current player's cost overrides for this item; none without a current player.</summary>
    public List<ItemCostsOverride>? CostOverrides => GetCostOverrides(subtype);

    /// <summary>The current player's cost overrides aimed at that item, in the player's order; none without a current player.</summary>
    public static List<ItemCostsOverride>? GetCostOverrides(string? subtype)
    {
        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return null;
        }

        var found = new List<ItemCostsOverride>();
        foreach (var entry in player.GetCostOverrides())
        {
            if (string.Equals(entry.TargetSubtype, subtype, StringComparison.Ordinal))
            {
                found.Add(entry);
            }
        }

        return found;
    }

    /// <summary>
    /// Lays the overrides over the given options: each override cost replaces, in every option, every cost
    /// of its kind; options the document lacks are made from the overrides. True when overrides apply.
    /// </summary>
    public bool OverrideCosts(List<ItemCosts> options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var overrides = GetCostOverrides(subtype);
        if (overrides == null || overrides.Count == 0)
        {
            return false;
        }

        if (options.Count > 0)
        {
            foreach (var entry in overrides)
            {
                foreach (var replacement in entry.GetCosts())
                {
                    foreach (var option in options)
                    {
                        var costs = option.GetCosts();
                        for (var i = 0; i < costs.Count; i++)
                        {
                            if (string.Equals(costs[i].Subtype, replacement.Subtype, StringComparison.Ordinal))
                            {
                                costs[i] = replacement;
                            }
                        }
                    }
                }
            }

            return true;
        }

        foreach (var entry in overrides)
        {
            var option = new ItemCosts(Items.ItemCosts.ItemCostsType, Items.ItemCosts.ItemCostsType);
            option.GetCosts().AddRange(entry.GetCosts());
            options.Add(option);
        }

        return true;
    }

    /// <summary>The costs of the option at <paramref name="index"/>; none, with a warning, for an index outside the options.</summary>
    public List<Cost>? GetCosts(int index)
    {
        var options = ItemCosts;
        if (index < 0 || index >= options.Count)
        {
            FrameworkLogger.Warning("Invalid cost index");
            return null;
        }

        var option = options[index];
        if (option == null)
        {
            FrameworkLogger.Warning(string.Format("Null item [costs={0}, subtype={1}]", index, subtype));
            return null;
        }

        return option.GetCosts();
    }

    /// <summary>Every currency cost of every option, in order.</summary>
    public List<Cost> GetCurrencyCosts()
    {
        var found = new List<Cost>();
        foreach (var option in ItemCosts)
        {
            found.AddRange(option.GetCosts().Where(cost => cost.IsCurrency()));
        }

        return found;
    }

    /// <summary>The currency costs paid in a premium currency, in order.</summary>
    public List<Cost> GetPremiumCurrencyCosts() => GetCurrencyCosts().FindAll(IsPremium);

    /// <summary>The amount of the first premium-currency cost; 0 when the item has none.</summary>
    public long GetPremiumCurrencyCost()
    {
        foreach (var option in ItemCosts)
        {
            foreach (var cost in option.GetCosts())
            {
                if (cost.IsCurrency() && IsPremium(cost))
                {
                    return cost.Quantity;
                }
            }
        }

        return 0;
    }

    /// <summary>True when some cost of some option is paid in that currency or item.</summary>
    public bool CanPurchaseWith(string? targetSubtype) =>
        ItemCosts.Exists(option => option.GetCosts().Exists(cost => string.Equals(cost.TargetSubtype, targetSubtype, StringComparison.Ordinal)));

    private static bool IsPremium(Cost cost)
    {
        var moldManager = MoldManager.Get();
        return moldManager != null
            && moldManager.HasMold("currency", cost.TargetSubtype)
            && moldManager.GetMold("currency", cost.TargetSubtype) is CurrencyMold { premium: true };
    }
}

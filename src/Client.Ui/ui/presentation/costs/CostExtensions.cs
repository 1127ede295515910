using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using SingleCost = Zorvikar.Client.Ui.Presentation.Extensions.CostExtensions;

namespace Zorvikar.Client.Ui.Presentation.Costs;

/// <summary>Operations over a list of costs: the first one the player cannot pay, one picked by its subtypes, scaling.</summary>
public static class CostExtensions
{
    /// <summary>The first cost the current player cannot pay once, or null; the player argument is not consulted.</summary>
    public static Cost? GetMissingCost(this List<Cost>? costs, Player? player, bool fireEvents)
    {
        if (costs == null)
        {
            return null;
        }

        foreach (Cost cost in costs)
        {
            if (!SingleCost.CheckCostMet(cost, 1))
            {
                if (fireEvents)
                {
                    CorePlayerEvents.FireInsufficientCostEvent(cost);
                }

                return cost;
            }
        }

        return null;
    }

    public static bool CheckCostsMet(this List<Cost>? costs, Player? player, bool fireEvents) => GetMissingCost(costs, player, fireEvents) == null;

    public static Cost? GetCostTargetSubtype(this List<Cost>? costs, string? costSubtype, string? targetSubtype) =>
        costs?.Find(cost => string.Equals(cost.Subtype, costSubtype, StringComparison.Ordinal)
            && string.Equals(cost.TargetSubtype, targetSubtype, StringComparison.Ordinal));

    /// <summary>
    /// Scales every cost in place, rounding up. The product is taken in decimal with the modifier cut to 15
    /// significant digits: in double 50 × 1.1 is 55.000000000000007, which would round up to 56.
    /// </summary>
    public static void Multiply(this List<Cost>? costs, double modifier)
    {
        if (costs == null)
        {
            return;
        }

        foreach (Cost cost in costs)
        {
            cost.Quantity = MultiplyUp(cost.Quantity, modifier);
        }
    }

    /// <summary>⌈quantity × modifier⌉ in decimal; saturates at the 64-bit range, and a modifier that is not a number gives 0.</summary>
    public static long MultiplyUp(long quantity, double modifier)
    {
        double product = quantity * modifier;
        if (double.IsNaN(product))
        {
            return 0;
        }

        if (Math.Abs(product) >= 1e18 || Math.Abs(modifier) < 1e-20)
        {
            return product >= long.MaxValue ? long.MaxValue : product <= long.MinValue ? long.MinValue : (long)Math.Ceiling(product);
        }

        decimal factor = decimal.Parse(modifier.ToString("G15", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
        return (long)Math.Ceiling(quantity * factor);
    }
}

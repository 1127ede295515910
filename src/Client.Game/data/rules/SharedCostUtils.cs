using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether a player can pay a list of costs, and paying them.</summary>
public static partial class SharedCostUtils
{
    /// <summary>Every cost affordable <paramref name="multiplier"/> times; a missing or empty list passes; stops at the first that is not.</summary>
    public static bool ValidateCosts(IPlayer player, IEnumerable<Cost>? costs, long multiplier)
    {
        foreach (var cost in costs ?? [])
        {
            if (!CanAfford(player, cost, multiplier))
            {
                return false;
            }
        }

        return true;
    }

    public static bool CanAfford(IPlayer player, Cost cost, long multiplier)
    {
        var total = cost.Quantity * multiplier;
        if (cost.IsCurrency())
        {
            return player.CurrencySet.CanSubtract(cost.TargetSubtype, total);
        }

        return cost.IsItem() && total <= int.MaxValue && player.Inventory.HasItem(cost.TargetSubtype, (int)total);
    }

    /// <summary>Takes each cost from the player and plays the positive action sound; gives the costs taken.</summary>
    public static List<Cost> DeductCosts(IPlayer player, IEnumerable<Cost>? costs, ActionType action, ActionLocation location, object? usingObject, long multiplier)
    {
        var taken = new List<Cost>();
        foreach (var cost in costs ?? [])
        {
            cost.Take(player, multiplier, action, location, usingObject);
            taken.Add(cost);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
        return taken;
    }
}

/*
 * Answers what a player holds against a cost and takes it away. Every overload, for Cost, CostMold
 * or plain subtypes, ends in one of three core methods, which send currencies to the player's
 * CurrencySet and items to the Inventory. Any other kind is logged and counts as not payable, not
 * held and not taken. Checking and taking are separate steps: TakeUntilEmpty does not ask whether
 * the whole cost is affordable, so a caller that wants all or nothing checks first.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Whether the player can pay a cost, how much of it the player holds, and taking what is held.
public static partial class SharedCostUtils
{
    /// <summary>
    /// Uses the current player; when there is none the answer is false.
    /// </summary>
    public static bool CanAffordCost(Cost cost, long multiplier) => CanAffordCost(SharedPlayerUtils.GetCurrentPlayer(), cost, multiplier);

    public static bool CanAffordCost(CostMold cost, long multiplier) => CanAffordCost(SharedPlayerUtils.GetCurrentPlayer(), cost, multiplier);

    public static bool CanAffordCost(string? subtype, string? targetSubtype, long quantity, long multiplier) =>
        CanAffordCost(SharedPlayerUtils.GetCurrentPlayer(), subtype, targetSubtype, quantity, multiplier);

    public static bool CanAffordCost(IPlayer? player, Cost cost, long multiplier) => CanAffordCost(player, cost.Subtype, cost.TargetSubtype, cost.Quantity, multiplier);

    public static bool CanAffordCost(IPlayer? player, CostMold cost, long multiplier) => CanAffordCost(player, cost.subtype, cost.target_subtype, cost.quantity, multiplier);

    /// <summary>Whether the player holds the quantity times the multiplier of the currency or item; false without a player.</summary>
    public static bool CanAffordCost(IPlayer? player, string? subtype, string? targetSubtype, long quantity, long multiplier)
    {
        if (player == null)
        {
            return false;
        }

        var needed = quantity * multiplier;
        if (IsCurrency(subtype))
        {
            return player.CurrencySet.CanSubtract(targetSubtype, needed);
        }

        if (IsItem(subtype))
        {
            // The inventory counts in int, so the range test has to come before the cast. A need
            // of 3,000,000,000 is refused here instead of wrapping to a wrong number.
            return needed <= int.MaxValue && player.Inventory.HasItem(targetSubtype, (int)needed);
        }

        LogUtils.LogError("You cannot pay the required cost of " + needed + " x " + subtype + " " + targetSubtype);
        return false;
    }

    /// <summary>Every cost of the list affordable once by the current player; an empty list is.</summary>
    public static bool CanAffordCosts(List<Cost>? costs)
    {
        // A null list is treated like an empty one and passes; the first cost that cannot be paid
        // ends the check.
        foreach (var cost in costs ?? [])
        {
            if (!CanAffordCost(cost, 1))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The message is put together on each call but only logged when the kind is neither currency
    /// nor item.
    /// </summary>
    public static long GetAmountAvailable(Cost cost, IPlayer? player) =>
        Available(player, cost.Subtype, cost.TargetSubtype, "Amount available not handled: " + cost.Quantity + " x " + cost.Subtype + " " + cost.TargetSubtype);

    public static long GetAmountAvailable(IPlayer? player, CostMold cost) =>
        Available(player, cost.subtype, cost.target_subtype, "Amount available not handled: " + cost.quantity + " x " + cost.subtype + " " + cost.target_subtype);

    public static long GetAmountAvailable(IPlayer? player, string? subtype, string? targetSubtype) =>
        Available(player, subtype, targetSubtype, "Amount available not handled: " + subtype + " " + targetSubtype);

    /// <summary>
    /// The result is the amount really taken, which can be less than quantity times multiplier; the
    /// caller works out the shortfall from it.
    /// </summary>
    public static long TakeUntilEmpty(Cost cost, IPlayer player, ActionType action, ActionLocation location, object? usingObject, long multiplier) =>
        TakeUntilEmpty(player, cost.Subtype, cost.TargetSubtype, cost.Quantity * multiplier, action, location, usingObject);

    public static long TakeUntilEmpty(CostMold cost, IPlayer player, ActionType action, ActionLocation location, object? usingObject, long multiplier) =>
        TakeUntilEmpty(player, cost.subtype, cost.target_subtype, cost.quantity * multiplier, action, location, usingObject);

    private static long Available(IPlayer? player, string? subtype, string? targetSubtype, string unhandled)
    {
        // Having no player is an ordinary case that yields 0 without a log entry.
        if (player == null)
        {
            return 0;
        }

        if (IsCurrency(subtype))
        {
            return player.CurrencySet.Quantity(targetSubtype);
        }

        if (IsItem(subtype))
        {
            return player.Inventory.Quantity(targetSubtype);
        }

        LogUtils.LogError(unhandled);
        return 0;
    }

    // Takes as much of the cost as the player holds; spending the premium currency counts for the challenges.
    private static long TakeUntilEmpty(IPlayer player, string? subtype, string? targetSubtype, long needed, ActionType action, ActionLocation location, object? usingObject)
    {
        if (IsCurrency(subtype))
        {
            // The smaller of held and needed: with 30 held and 50 needed, 30 is taken and
            // returned, and 20 is still owed.
            var taken = Math.Min(player.CurrencySet.Quantity(targetSubtype), needed);
            if (taken > 0)
            {
                player.CurrencySet.Subtract(targetSubtype, taken);
                var service = SharedPlayerUtils.GetServiceNoErrors<ICostService>();
                // The premium subtype comes from the cost service, so without that service the
                // currency is still taken but no challenge points are added.
                if (service != null && string.Equals(targetSubtype, service.GetPremiumCurrencySubtype(), StringComparison.Ordinal))
                {
                    // Points follow the amount taken, not the amount asked for.
                    player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, taken, null, null, null, null);
                }
            }

            // A negative need takes nothing and is reported as 0, not as a negative amount.
            return Math.Max(taken, 0);
        }

        if (IsItem(subtype))
        {
            var taken = Math.Min(player.Inventory.Quantity(targetSubtype), needed);
            if (taken > 0)
            {
                // The amount is at most what the inventory reports as held, and the test above
                // keeps 0 and negative amounts away from TakeItem.
                player.Inventory.TakeItem(targetSubtype, (int)taken, action, location, usingObject, 0);
            }

            return Math.Max(taken, 0);
        }

        LogUtils.LogError("You cannot take the required cost of " + needed + " x " + subtype + " " + targetSubtype);
        return 0;
    }
}

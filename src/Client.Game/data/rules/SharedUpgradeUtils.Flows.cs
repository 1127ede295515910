using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

// Starting, finishing and paying for upgrades. The tasks run these before the server answers, so every change
// they make goes through the model's own operations and can be recorded and reverted.
public static partial class SharedUpgradeUtils
{
    /// <summary>
    /// Pays for the next level and starts its timer; an instant upgrade without a time skip, or one that takes
    /// under a second, ends at once. Gives the costs taken.
    /// </summary>
    public static List<Cost> BeginUpgrade(IUpgradeable upgradeable, bool instant, bool allowAllianceHelp, ActionLocation location, bool skipTime)
    {
        ArgumentNullException.ThrowIfNull(upgradeable);
        var costs = DeductCosts(upgradeable, instant, ActionType.Upgrade, location, skipTime);
        long duration = GetUpgradeTimeSeconds(upgradeable, true);
        if ((instant && !skipTime) || duration < 1)
        {
            EndUpgrade(upgradeable, instant);
        }
        else
        {
            StartTimer(upgradeable, duration, allowAllianceHelp);
        }

        return costs;
    }

    /// <summary>Pays the plain costs and starts the timer; a boosted upgrade never ends at once.</summary>
    public static void BeginBoostedUpgrade(IUpgradeable upgradeable, bool allowAllianceHelp, ActionLocation location)
    {
        ArgumentNullException.ThrowIfNull(upgradeable);
        upgradeable.DeductCosts(location);
        StartTimer(upgradeable, GetUpgradeTimeSeconds(upgradeable, true), allowAllianceHelp);
    }

    /// <summary>An upgrade an ally pays for at once: the level rises without timer, power or reward.</summary>
    public static List<Cost> AllyUpgrade(IUpgradeable upgradeable, ActionLocation location)
    {
        ArgumentNullException.ThrowIfNull(upgradeable);
        var costs = DeductCosts(upgradeable, true, ActionType.Upgrade, location, false);
        upgradeable.SetLevel(upgradeable.GetLevel() + 1);
        return costs;
    }

    /// <summary>Ends a running upgrade for the premium price the caller worked out from the time remaining.</summary>
    public static void FinishOnGoingUpgrade(IUpgradeable upgradeable, long timeRemaining, long premiumCost)
    {
        ArgumentNullException.ThrowIfNull(upgradeable);
        var player = ModelSession.GetCurrentPlayer();
        if (player != null)
        {
            if (SharedPlayerUtils.GetServiceNoErrors<ICostService>() is { } costService)
            {
                player.CurrencySet.Subtract(costService.GetPremiumCurrencySubtype(), premiumCost);
            }

            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, premiumCost, null, null, null, null);
        }

        if (upgradeable.GetUpgradeTimer() is { } timer)
        {
            TimerManager.RemoveTimer(timer);
        }

        EndUpgrade(upgradeable, true);
    }

    /// <summary>
    /// Takes what the next level costs from the current player. With premium the price (of the missing resources
    /// alone when the time is skipped, else of the time as well) is taken first and answered even when it is 0,
    /// then whatever the player holds of the level's costs.
    /// </summary>
    public static List<Cost> DeductCosts(ILevelable levelable, bool usePremium, ActionType action, ActionLocation location, bool skipTime)
    {
        ArgumentNullException.ThrowIfNull(levelable);
        if (!usePremium)
        {
            return levelable.DeductCosts(location);
        }

        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return [];
        }

        var next = levelable.GetNextLevel() as IUpgradeLevel;
        long premium = skipTime || levelable is not IUpgradeable upgradeable
            ? GetPremiumCostUpgrade(next)
            : GetPremiumCurrencyUpgradeCost(upgradeable);
        var costs = new List<Cost>();
        if (SharedPlayerUtils.GetServiceNoErrors<ICostService>() is { } costService)
        {
            var subtype = costService.GetPremiumCurrencySubtype();
            player.CurrencySet.Subtract(subtype, premium);
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, premium, null, null, null, null);
            costs.Add(new Cost(Cost.CurrencyKind, subtype, premium));
        }

        return TakeCostsUntilEmpty(next, player, action, location, levelable, costs) ?? costs;
    }

    /// <summary>Takes each cost in full, that many times; gives what was taken, a new empty list for no costs.</summary>
    public static List<Cost> DeductCosts(IPlayer player, IReadOnlyList<Cost>? costs, ActionType action, ActionLocation location, object? usingObject, long multiplier)
    {
        if (costs == null || costs.Count == 0)
        {
            return [];
        }

        var taken = new List<Cost>(costs.Count);
        foreach (var cost in costs)
        {
            cost.Take(player, multiplier, action, location, usingObject);
            taken.Add(new Cost(cost.Subtype ?? string.Empty, cost.TargetSubtype, multiplier * cost.Quantity));
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
        return taken;
    }

    public static List<Cost> DeductCosts(IPlayer player, CostMold?[]? costs, ActionType action, ActionLocation location, object? usingObject, long multiplier)
    {
        if (costs == null || costs.Length == 0)
        {
            return [];
        }

        var taken = new List<Cost>(costs.Length);
        foreach (var cost in costs)
        {
            if (cost == null)
            {
                continue;
            }

            cost.Take(player, multiplier, action, location, usingObject);
            taken.Add(new Cost(cost.subtype, cost.target_subtype, multiplier * cost.quantity));
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
        return taken;
    }

    /// <summary>Takes of each of the level's costs as much as the player holds; the list is made on the first entry.</summary>
    public static List<Cost>? TakeCostsUntilEmpty(IUpgradeLevel? level, IPlayer player, ActionType action, ActionLocation location, object? usingObject, List<Cost>? costs) =>
        level == null ? costs : TakeCostsUntilEmpty(level.GetUpgradeCosts(), player, action, location, usingObject, costs);

    public static List<Cost>? TakeCostsUntilEmpty(IReadOnlyList<Cost>? levelCosts, IPlayer player, ActionType action, ActionLocation location, object? usingObject, List<Cost>? costs)
    {
        foreach (var cost in levelCosts ?? [])
        {
            long taken = SharedCostUtils.TakeUntilEmpty(cost, player, action, location, usingObject, 1);
            if (taken > 0)
            {
                (costs ??= []).Add(new Cost(cost.Subtype ?? string.Empty, cost.TargetSubtype, taken));
            }
        }

        return costs;
    }

    public static List<Cost>? TakeCostsUntilEmpty(CostMold?[]? levelCosts, IPlayer player, ActionType action, ActionLocation location, object? usingObject, List<Cost>? costs)
    {
        foreach (var cost in levelCosts ?? [])
        {
            if (cost == null)
            {
                continue;
            }

            long taken = SharedCostUtils.TakeUntilEmpty(cost, player, action, location, usingObject, 1);
            if (taken > 0)
            {
                (costs ??= []).Add(new Cost(cost.subtype, cost.target_subtype, taken));
            }
        }

        return costs;
    }

    private static void StartTimer(IUpgradeable upgradeable, long duration, bool allowAllianceHelp)
    {
        upgradeable.UpgradeDuration = duration;
        upgradeable.SetUpgradeTimer(new UpgradeTimer(upgradeable, TimerManager.GetServerTimeSeconds() + duration, duration, allowAllianceHelp));
    }
}

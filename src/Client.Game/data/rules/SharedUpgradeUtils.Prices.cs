using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// What the missing part of costs and the time of an upgrade come to in the premium currency, and the checks
// that a player can pay, raising the insufficient-cost event on request.
public static partial class SharedUpgradeUtils
{
    /// <summary>The premium price of what the player lacks of the cost; 0 when it is covered.</summary>
    public static long AddMissingCurrencyPremiumCost(IPlayer? player, Cost cost, bool unit) =>
        Missing(player, cost.Subtype, cost.TargetSubtype, cost.Quantity, unit);

    public static long AddMissingCurrencyPremiumCost(IPlayer? player, CostMold cost, bool unit) =>
        Missing(player, cost.subtype, cost.target_subtype, cost.quantity, unit);

    /// <summary>The same against a ledger: what the ledger holds covers the cost first and is used up by it.</summary>
    public static long AddMissingCurrencyPremiumCost(CurrencyTransaction transaction, Cost cost, bool unit) =>
        Missing(transaction, cost.Subtype, cost.TargetSubtype, cost.Quantity, unit);

    public static long AddMissingCurrencyPremiumCost(CurrencyTransaction transaction, CostMold cost, bool unit) =>
        Missing(transaction, cost.subtype, cost.target_subtype, cost.quantity, unit);

    public static long GetPremiumCurrencyCosts(List<Cost>? costs, bool unit)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        return (costs ?? []).Where(cost => cost.Quantity >= 1).Sum(cost => AddMissingCurrencyPremiumCost(player, cost, unit));
    }

    public static long GetPremiumCurrencyCosts(CurrencyTransaction transaction, List<Cost>? costs, bool unit) =>
        (costs ?? []).Sum(cost => AddMissingCurrencyPremiumCost(transaction, cost, unit));

    public static long GetPremiumCurrencyCosts(CostMold?[]? costs, bool unit)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        return (costs ?? []).Sum(cost => cost == null ? 0 : AddMissingCurrencyPremiumCost(player, cost, unit));
    }

    public static long GetPremiumCurrencyCosts(CurrencyTransaction transaction, CostMold?[]? costs, bool unit) =>
        (costs ?? []).Sum(cost => cost == null ? 0 : AddMissingCurrencyPremiumCost(transaction, cost, unit));

    /// <summary>The premium price of the resources the level's costs lack; 0 without a level.</summary>
    public static long GetPremiumCostUpgrade(IUpgradeLevel? level) => level == null ? 0 : GetPremiumCurrencyCosts(level.GetUpgradeCosts(), false);

    public static long GetPremiumCurrencyUpgradeCost(IUpgradeable upgradeable) => GetPremiumCurrencyUpgradeCost(upgradeable.GetNextLevel() as IUpgradeLevel);

    /// <summary>The price of an instant upgrade: its time, less the VIP instant seconds, and the missing resources.</summary>
    public static long GetPremiumCurrencyUpgradeCost(IUpgradeLevel? level)
    {
        var seconds = LessVipSeconds(GetUpgradeTimeSeconds(level, SharedCostDefines.OptimalInstantReductions));
        var timePrice = seconds < 1 ? 0 : SharedCostUtils.GetTimeCost(seconds, false);
        return timePrice + GetPremiumCostUpgrade(level);
    }

    /// <summary>
    /// The price of finishing that level of a structure at once, from its document: the time, or the time still
    /// remaining when one is given (not −1), and what the player lacks of every cost of the level. The VIP
    /// seconds only decide whether any time is priced at all.
    /// </summary>
    public static long GetStructurePremiumCurrencyUpgrade(string? subtype, int level, long timeRemaining)
    {
        var seconds = GetStructureUpgradeTimeSeconds(subtype, level, SharedCostDefines.OptimalInstantReductions);
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null)
        {
            return 0;
        }

        seconds = LessVipSeconds(seconds);
        var price = seconds < 1 ? 0 : SharedCostUtils.GetTimeCost(timeRemaining == -1 ? seconds : timeRemaining, false);
        foreach (var cost in GetStructureLevel(subtype, level)?.GetUpgradeCosts() ?? [])
        {
            price += AddMissingCurrencyPremiumCost(player, cost, false);
        }

        return price;
    }

    /// <summary>The price of finishing that level of a research at once: its time and what the player lacks of its costs.</summary>
    public static long GetPremiumCurrencyResearch(string? subtype, int level)
    {
        var seconds = GetResearchUpgradeTimeSeconds(subtype, level, SharedCostDefines.OptimalInstantReductions);
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null)
        {
            return 0;
        }

        seconds = LessVipSeconds(seconds);
        var price = seconds < 1 ? 0 : SharedCostUtils.GetTimeCost(seconds, false);
        foreach (var cost in GetResearchLevel(subtype, level)?.GetUpgradeCosts() ?? [])
        {
            if (cost.Quantity > 0)
            {
                price += AddMissingCurrencyPremiumCost(player, cost, false);
            }
        }

        return price;
    }

    /// <summary>Every cost affordable that many times; at the first that is not, the insufficient-cost event when asked for.</summary>
    public static bool ValidateCosts(IPlayer? player, List<Cost>? costs, bool fireEvents, long multiplier)
    {
        foreach (var cost in costs ?? [])
        {
            if (!SharedCostUtils.CanAffordCost(player, cost, multiplier))
            {
                if (fireEvents)
                {
                    Events()?.InvokeInsufficientCostEvent(new InsufficientCostEventArgs(cost));
                }

                return false;
            }
        }

        return true;
    }

    public static bool ValidateCosts(IPlayer? player, IUpgradeLevel? level, bool fireEvents)
    {
        if (level == null)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
            FrameworkLogger.Warning("UpgradeUtils.ValidateCosts-> level == null");
            return false;
        }

        return ValidateCosts(player, level.GetUpgradeCosts(), fireEvents, 1);
    }

    public static bool ValidateCosts(IPlayer? player, IUpgradeable upgradeable, bool fireEvents) =>
        ValidateCosts(player, upgradeable.GetNextLevel() as IUpgradeLevel, fireEvents);

    /// <summary>
    /// Whether the player holds that much of the premium currency; an amount below 1 passes. The event carries a
    /// cost of the quantity held, as the currency window reads it.
    /// </summary>
    public static bool ValidatePremiumCosts(IPlayer? player, long amount, bool fireEvents)
    {
        if (amount < 1)
        {
            return true;
        }

        var premium = SharedCurrencyDefines.PremiumCurrencySubtype;
        var held = player?.CurrencySet.Quantity(premium) ?? 0;
        if (held >= amount)
        {
            return true;
        }

        if (fireEvents)
        {
            Events()?.InvokeInsufficientCostEvent(new InsufficientCostEventArgs(new Cost(Cost.CurrencyKind, premium, held)));
        }

        return false;
    }

    public static bool ValidatePremiumCosts(IPlayer? player, IUpgradeLevel? level, bool fireEvents) =>
        ValidatePremiumCosts(player, GetPremiumCurrencyUpgradeCost(level), fireEvents);

    public static bool ValidatePremiumCosts(IPlayer? player, IUpgradeable upgradeable, bool fireEvents) =>
        ValidatePremiumCosts(player, GetPremiumCurrencyUpgradeCost(upgradeable), fireEvents);

    /// <summary>Whether the player can pay to build or raise the structure to that level at once; false without a cost service.</summary>
    public static bool ValidatePremiumCosts(IPlayer? player, string? structureSubtype, int level, bool fireEvents) =>
        SharedPlayerUtils.GetServiceNoErrors<ICostService>() != null
        && ValidatePremiumCosts(player, GetStructurePremiumCurrencyUpgrade(structureSubtype, level, -1), fireEvents);

    public static bool ValidateCompletePremiumCosts(IPlayer? player, long timeRemaining, bool fireEvents) =>
        ValidatePremiumCosts(player, SharedCostUtils.GetTimeCost(timeRemaining, false), fireEvents);

    private static long Missing(IPlayer? player, string? subtype, string? target, long quantity, bool unit)
    {
        if (SharedCostUtils.CanAffordCost(player, subtype, target, quantity, 1))
        {
            return 0;
        }

        var missing = quantity - SharedCostUtils.GetAmountAvailable(player, subtype, target);
        if (missing > 0)
        {
            return SharedCostUtils.GetCostInPremium(subtype, target, missing, unit);
        }

        LogUtils.LogError("Remainder was invalid, but cost " + target + " x " + quantity + " was not met.");
        return 0;
    }

    private static long Missing(CurrencyTransaction transaction, string? subtype, string? target, long quantity, bool unit)
    {
        var held = transaction.Quantity(target);
        if (held >= quantity)
        {
            transaction.Subtract(target!, quantity);
            return 0;
        }

        if (target != null && held > 0)
        {
            transaction.Subtract(target, held);
        }

        return SharedCostUtils.GetCostInPremium(subtype, target, quantity - Math.Max(held, 0), unit);
    }

    // The instant-finish seconds of the current player's VIP come off the time to price when the game says so.
    private static long LessVipSeconds(long seconds)
    {
        if (SharedCostDefines.OptimalInstantVip && SharedPlayerUtils.GetCurrentPlayer() is Player player && player.GetCurrentVipLevel() is { } vip)
        {
            seconds -= player.VipCompleteBase + (player.IsVipActive() ? vip.InstantFinishSeconds : 0);
        }

        return seconds;
    }

    // The hub only when it exists; a missing hub is no error here.
    private static IPlayerEvents? Events() => Core.GameManager.GetPlayerSessionHelper()?.GetPlayerEvents();
}

using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation.Upgrades;

/// <summary>The shared upgrade rules for the views, taking structure types, and the size of one alliance help.</summary>
public static class UpgradeUtils
{
    public static long GetStructureUpgradeTimeSeconds(StructureType structureType, int level, bool useStats) =>
        SharedUpgradeUtils.GetStructureUpgradeTimeSeconds(StructureTypeConverter.Get(structureType), level, useStats);

    public static string GetUpgradeTimeText(StructureType structureType, int level) =>
        TimeUtils.GetTimeDurationText(GetStructureUpgradeTimeSeconds(structureType, level, true));

    /// <summary>
    /// One alliance help on a running upgrade: its level's help time, but never less than 1% of the whole
    /// duration (rounded up to a second). A duration not yet known is worked out with stats and kept first.
    /// </summary>
    public static void ApplyHelp(IUpgradeable upgradeable)
    {
        long helpTime = upgradeable.GetHelpTime(upgradeable.GetLevel());
        long duration = upgradeable.UpgradeDuration;
        if (duration < 0)
        {
            duration = SharedUpgradeUtils.GetUpgradeTimeSeconds(upgradeable, true);
            upgradeable.UpgradeDuration = duration;
        }

        long onePercent = (long)Math.Ceiling(duration * 0.01);
        upgradeable.Boost(Math.Max(helpTime, onePercent));
    }

    public static bool ResumeUpgrade(IUpgradeable upgradeable, long upgradeTime, bool allowAllianceHelp) =>
        SharedUpgradeUtils.ResumeUpgrade(upgradeable, upgradeTime, allowAllianceHelp);

    public static List<Cost> UpgradeCarrier(Carrier carrier, bool usePremium, ActionLocation location) =>
        SharedUpgradeUtils.UpgradeCarrier(carrier, usePremium, location);

    public static List<Cost> RankUpCarrier(Carrier carrier, ActionLocation location) => SharedUpgradeUtils.RankUpCarrier(carrier, location);

    /// <summary>The premium price of what the transaction cannot cover, cost by cost; each takes its covered part out first.</summary>
    public static long GetPremiumCurrencyCosts(CurrencyTransaction transaction, List<Cost>? costs, bool unit)
    {
        long total = 0;
        if (costs != null)
        {
            foreach (Cost cost in costs)
            {
                total += AddMissingCurrencyPremiumCost(transaction, cost, unit);
            }
        }

        return total;
    }

    public static long AddMissingCurrencyPremiumCost(CurrencyTransaction transaction, Cost cost, bool unit) =>
        SharedUpgradeUtils.AddMissingCurrencyPremiumCost(transaction, cost, unit);

    public static long GetPremiumCurrencyCosts(List<Cost>? costs, bool unit) => SharedUpgradeUtils.GetPremiumCurrencyCosts(costs, unit);

    public static bool ValidateCosts(Player? player, List<Cost>? costs, bool fireEvents, long multiplier) =>
        SharedUpgradeUtils.ValidateCosts(player, costs, fireEvents, multiplier);

    public static bool ValidatePremiumCosts(Player? player, long amount, bool fireEvents) => SharedUpgradeUtils.ValidatePremiumCosts(player, amount, fireEvents);

    public static long GetPremiumCurrencyUpgrade(StructureType structureType, int level, long timeRemaining) =>
        SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade(StructureTypeConverter.Get(structureType), level, timeRemaining);

    public static long GetPremiumCurrencyResearch(string? researchSubtype, int level) => SharedUpgradeUtils.GetPremiumCurrencyResearch(researchSubtype, level);

    public static long GetPremiumCostUpgrade(IUpgradeLevel? upgradeLevel) => SharedUpgradeUtils.GetPremiumCostUpgrade(upgradeLevel);
}

using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

// Whether a mission can be played and paid for, and the daily limit's clock.
public static partial class SharedCarrierBattleUtils
{
    public const string BattleConfigSection = "battle";

    /// <summary>Whether the player holds every currency and item the mission costs; the first shortfall is told and answers false.</summary>
    public static bool ValidateCosts(Player? player, BattleChapterMission? mission)
    {
        if (player == null || mission == null)
        {
            return false;
        }

        foreach (var cost in mission.GetCosts())
        {
            long? held;
            if (cost.IsCurrency())
            {
                held = player.CurrencySet.Get(cost.TargetSubtype)?.Quantity;
                if (held == null)
                {
                    LogUtils.LogError("Player currency for target subtype [" + cost.TargetSubtype + "] was null!");
                    return false;
                }
            }
            else if (cost.IsItem())
            {
                held = player.Inventory.Get(cost.TargetSubtype)?.GetQuantity();
                if (held == null)
                {
                    LogUtils.LogError("Player has no items for target subtype [" + cost.TargetSubtype + "]!");
                    return false;
                }
            }
            else
            {
                continue;
            }

            if (held < cost.Quantity)
            {
                LogUtils.LogWarning("Player doesn't have enough [" + cost.TargetSubtype + "] to start battle!");
                return false;
            }
        }

        return true;
    }

    /// <summary>Every requirement of the mission holds for the player and city; true without requirements, false without a mission.</summary>
    public static bool ValidateRequirements(Player? player, City? city, BattleChapterMission? mission)
    {
        if (mission == null)
        {
            return false;
        }

        foreach (var requirement in mission.GetRequirements())
        {
            if (!RequirementUtils.CheckRequirementMet(player, city, requirement))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Seconds until the next midnight (UTC), when the daily limits start again.</summary>
    public static long GetTimeUntilDailyLimitReset() => CommonTimeUtils.GetMidnight() - TimerManager.GetServerTimeSeconds();

    /// <summary>The last win lies before today's midnight (UTC); a mission never won counts as won before today.</summary>
    public static bool LastCompletedYesterday(BattleChapterMission mission) =>
        CommonTimeUtils.GetMidnightYesterday() - mission.LastCompletedTime > 0;

    /// <summary>How often a mission can be won a day ("battle" / "daily_limit_per_mission"); 0 without it.</summary>
    public static int GetMissionDailyLimit() =>
        SharedPlayerUtils.ReadSession(config => config.GetInteger(BattleConfigSection, "daily_limit_per_mission", 0), 0, 0);
}

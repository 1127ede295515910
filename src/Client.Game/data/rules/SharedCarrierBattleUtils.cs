using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The rules of expedition battles: taking a mission's costs when a battle is won or auto-completed, the
/// price and effect of resetting a mission's daily limit, and paying costs with a multiplier.
/// </summary>
public static partial class SharedCarrierBattleUtils
{
    public static void CompleteMission(BattleChapterMission mission, Reward? reward, int stars, int turns, long finishedTs)
    {
        ArgumentNullException.ThrowIfNull(mission);
        TakeMissionCosts(mission);
        mission.CompleteMisson(reward, stars, turns, finishedTs);
    }

    public static void CompleteAutoBattleMission(BattleChapterMission mission, Reward? reward, long finishedTs)
    {
        ArgumentNullException.ThrowIfNull(mission);
        TakeMissionCosts(mission);
        mission.CompleteAutoBattleMission(reward, finishedTs);
    }

    /// <summary>Buys back the mission's daily limit with premium currency at the price before this reset.</summary>
    public static void ResetDailyLimit(BattleChapterMission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var price = new Cost(Cost.CurrencyKind, SharedCurrencyDefines.PremiumCurrencySubtype, GetResetMissionCost(mission));
        if (SharedPlayerUtils.GetCurrentPlayer() is Player player)
        {
            DeductCosts(player, [price], ActionType.ResetCarrierBattleMission, ActionLocation.CarrierBattle, mission, 1);
        }

        mission.ResetDailyLimit();
    }

    /// <summary>The premium price of the next reset: 20, then 40, then 75 from the third on.</summary>
    public static long GetResetMissionCost(BattleChapterMission mission) => mission.DailyResets switch
    {
        <= 0 => 20,
        1 => 40,
        _ => 75,
    };

    /// <summary>
    /// Takes each cost times the multiplier and answers what was taken: the very costs at a multiplier of 1,
    /// new ones of the multiplied quantities otherwise. Nothing to take plays no sound.
    /// </summary>
    public static List<Cost> DeductCosts(Player player, List<Cost>? costs, ActionType action, ActionLocation location, object? usingObject, long multiplier)
    {
        if (costs == null || costs.Count == 0)
        {
            return [];
        }

        var taken = new List<Cost>(costs.Count);
        foreach (var cost in costs)
        {
            cost.Take(player, multiplier, action, location, usingObject);
            taken.Add(multiplier == 1 ? cost : new Cost(cost.Subtype!, cost.TargetSubtype, multiplier * cost.Quantity));
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
        return taken;
    }

    private static void TakeMissionCosts(BattleChapterMission mission)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is Player player)
        {
            DeductCosts(player, mission.GetCosts(), ActionType.CompleteCarrierBattle, ActionLocation.CarrierBattle, mission, 1);
        }
    }
}

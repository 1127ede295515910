using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about completing missions and auto-battles, daily mission limits.</summary>
public interface ICarrierBattleService
{
    /// <summary>A won battle the server accepted: the mission's costs are taken and the completion recorded.</summary>
    void CompleteMission(BattleChapterMission mission, Reward? reward, int stars, int turns, long finishedTs);

    /// <summary>An auto-completed battle the server accepted: the mission's costs are taken and the completion recorded.</summary>
    void CompleteAutoBattleMission(BattleChapterMission mission, Reward? reward, long finishedTs);

    void ResetMissionDailyLimit(BattleChapterMission mission);

    long GetMissionResetCost(BattleChapterMission mission);
}

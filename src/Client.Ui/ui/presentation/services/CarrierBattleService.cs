/*
 * Passes mission completion, auto-battle completion, daily limit resets and their cost straight to
 * CarrierBattleUtils, keeping no state and adding no checks of its own.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for completing missions and auto-battles, daily mission limits: the shared carrier battle rules.</summary>
public class CarrierBattleService : ICarrierBattleService
{
    /// <summary>
    /// A null reward is accepted and handed on unchanged. Stars and turns are given only here; the
    /// auto-battle variant takes neither.
    /// </summary>
    public void CompleteMission(BattleChapterMission mission, Reward? reward, int stars, int turns, long finishedTs) =>
        CarrierBattleUtils.CompleteMission(mission, reward, stars, turns, finishedTs);

    public void CompleteAutoBattleMission(BattleChapterMission mission, Reward? reward, long finishedTs) =>
        CarrierBattleUtils.CompleteAutoBattleMission(mission, reward, finishedTs);

    public void ResetMissionDailyLimit(BattleChapterMission mission) => CarrierBattleUtils.ResetDailyLimit(mission);

    public long GetMissionResetCost(BattleChapterMission mission) => CarrierBattleUtils.GetResetMissionCost(mission);
}

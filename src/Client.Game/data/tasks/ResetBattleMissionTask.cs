/*
 * Lets a player pay to play a battle mission again after its daily limit is reached. Validate
 * checks the limit and the balance and stores the price, OnExecute resets the limit locally ahead
 * of the reply, and OnRequestReceived announces the reset with that stored price. Validate
 * therefore has to run first, or the event would report a cost of 0. Mission is the common lookup
 * that guards both Validate and OnExecute against a bad chapter or index.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Buys back the daily limit of an expedition battle mission that has used it up
/// ("/player/reset_battle_mission"), for premium currency that grows with the resets of the day. The price
/// stays taken when the server refuses.
/// </summary>
public class ResetBattleMissionTask : BaseTask
{
    public const string commandText = "reset_battle_mission";

    private readonly BattleChapter? chapter;
    private readonly int missionIndex;
    /// <summary>
    /// Set by Validate and read again only when the reply comes.
    /// </summary>
    private long resetCost;

    public ResetBattleMissionTask(BattleChapter? chapter, int missionIndex)
    {
        this.chapter = chapter;
        this.missionIndex = missionIndex;
    }

    public override bool Validate()
    {
        if (Mission() is not { } mission)
        {
            return false;
        }

        // Only a used-up limit can be reset: with a limit of 3, a mission completed twice is
        // refused and one completed three times passes.
        if (mission.DailyCompleted < SharedCarrierBattleUtils.GetMissionDailyLimit())
        {
            LogUtils.LogError("Battle Mission [" + mission.Subtype + "] has not reached daily limit, resetting daily limit not valid");
            return false;
        }

        // The battle service is only checked for being present, while the cost service is used
        // below to name the premium currency.
        if (Player.GetCurrentPlayer() is not { } player
            || SharedPlayerUtils.GetService<ICostService>() is not { } costs
            || SharedPlayerUtils.GetService<ICarrierBattleService>() == null)
        {
            return false;
        }

        // The price is fixed before OnExecute resets the mission. As it grows with the day's
        // resets, working it out afterwards could report the price of the next reset instead of
        // this one.
        resetCost = SharedCarrierBattleUtils.GetResetMissionCost(mission);
        // An exact balance is enough: 50 held against a cost of 50 passes.
        return player.CurrencySet.Quantity(costs.GetPremiumCurrencySubtype()) >= resetCost;
    }

    protected override bool OnExecute()
    {
        // The mission is looked up again instead of being kept from Validate, so a chapter whose
        // missions have changed in between ends the task here.
        if (Mission() is not { } mission)
        {
            return false;
        }

        SharedCarrierBattleUtils.ResetDailyLimit(mission);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("battle_chapter_subtype", chapter?.Subtype);
        parameters.AddParam("mission_index", missionIndex);
        return new NetCommand(CommandInterface.Player + commandText, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // A chapter is needed for the event's arguments, so without one nothing is announced.
        if (chapter != null)
        {
            ModelSession.GetPlayerEvents()?.InvokeBattleChapterEvent(new BattleChapterMissionResetDailyLimitEventArgs(chapter, missionIndex, resetCost));
        }
    }

    // The chapter's mission at the index; each missing piece is logged as the fault it is.
    private BattleChapterMission? Mission()
    {
        if (chapter == null)
        {
            LogUtils.LogError("Battle chapter was null");
            return null;
        }

        List<BattleChapterMission> missions = chapter.GetMissions();
        if (missions == null || missions.Count == 0)
        {
            LogUtils.LogError("No missions for BattleChapter with subtype: [" + chapter.Subtype + "]");
            return null;
        }

        // Indexes start at zero: with three missions, 0 to 2 are valid and 3 is logged and
        // refused, which keeps the indexer below from throwing.
        if (missionIndex < 0 || missionIndex >= missions.Count)
        {
            LogUtils.LogError("Invalid mission index specified for BattleChapter with subtype: [" + chapter.Subtype + "]");
            return null;
        }

        return missions[missionIndex];
    }
}

/*
 * Closes a battle for the logger and feeds the end-of-battle panel. EndBattle either finishes at
 * once or builds a report task from the squad, the waves and the turn logs, and then waits for its
 * reward, its failure or a timeout. The answer and WaveEndComplete may come in either order:
 * taskResponseRecieved records that an outcome of the report is known, and whichever comes second
 * completes the panel. The answer handlers also release turn records that LetGo held back while
 * the report was pending. The defeat tip is chosen separately, from the state of the squad and the
 * player.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleLogger
{
    /// <summary>How long a report may go unanswered before the panel shows it failed, in real seconds.</summary>
    public const float ReportAnswerTimeout = 15f;

    /// <summary>
    /// Closes the battle: a victory goes to the report task and the game-end event waits for the reward; a
    /// defeat or an error raises it at once and shows the panel.
    /// </summary>
    public void EndBattle(MinigameOutcome battleOutcome, List<BattleActor> remainingPlayerActors)
    {
        outcome = battleOutcome;
        taskResponseRecieved = false;
        if (outcome != MinigameOutcome.Victory || Chapter == null)
        {
            battle.battleEvents.FireGameEndActionEvent(new GameEndEventArgs(outcome));
            earnedStars = 0;
            WaveEndComplete();
            return;
        }

        // The sides' carriers by actor, for the report; only a victory is reported.
        var playerCarriers = new Dictionary<long, Carrier>();
        foreach (BattleActor actor in PlayerActors)
        {
            if (actor.AssignedCarrier != null)
            {
                playerCarriers[actor.Id] = actor.AssignedCarrier;
            }
        }

        // One dictionary per recorded wave: a wave whose actors have no carrier still adds an
        // empty one, so the count matches MissionEnemyActors.
        var missionEnemies = new List<Dictionary<long, Carrier>>();
        foreach (List<BattleActor> wave in MissionEnemyActors.Values)
        {
            var enemies = new Dictionary<long, Carrier>();
            foreach (BattleActor actor in wave)
            {
                if (actor.AssignedCarrier != null)
                {
                    enemies[actor.Id] = actor.AssignedCarrier;
                }
            }

            missionEnemies.Add(enemies);
        }

        // The call also stores the count in earnedStars, which the panel reads: two survivors give
        // 2 in both the report and the panel.
        int stars = CalculateEarnedStars(outcome, remainingPlayerActors);
        var task = new CarrierBattleTask(playerCarriers, missionEnemies, TurnLogs, AbilitySubtypes, StatusEffects, Chapter, MissionIndex, MinigameOutcome.Victory, stars);
        // Set before Execute because LetGo and the timeout below both judge by ReportTask whether
        // this report is still pending.
        ReportTask = task;
        LogUtils.Log(task.GetBattleLog() ?? string.Empty);
        if (!task.Execute())
        {
            LogUtils.LogError("CarrierBattleTask failed to execute");
            OnTaskFail();
            return;
        }

        // Runs after the task was built, so only the panel's stars become 3; the report keeps the
        // number of survivors.
        if (Chapter.Subtype == BattleController.tutorialBattleChapterSubtype)
        {
            earnedStars = 3;
        }

        LogUtils.Log("CarrierBattleTask execute completed!");
        task.BattleRewardsReceived += OnBattleRewardRecieved;
        task.RequestFailedEvent += OnRequestFailed;

        // An answer that never comes would leave the panel without its buttons.
        battle.Stage.WaitUnscaled(battle, ReportAnswerTimeout, () =>
        {
            // Init clears ReportTask and a later victory replaces it, so a timer left from an
            // earlier battle does nothing.
            if (ReportTask == task && !taskResponseRecieved)
            {
                LogUtils.LogError("The battle report was not answered in time");
                OnTaskFail();
            }
        });
    }

    /// <summary>Shows the end panel; rewards that arrived first go on it at once.</summary>
    public void WaveEndComplete()
    {
        EndBattlePanelInstance ??= battle.Stage.GetEndBattlePanel();
        EndBattlePanelInstance.Init(GetMission(), outcome, earnedStars);
        // Also true after a failure, when Rewards holds whatever has arrived, possibly nothing.
        if (taskResponseRecieved)
        {
            EndBattlePanelInstance.InitRewards(Rewards, firstTimeReward);
        }

        BattleEndFinished = true;
    }

    public void OnTaskFail()
    {
        // Marks the wait as over, so the timeout does not report a second failure.
        taskResponseRecieved = true;
        // A panel that already exists keeps its mission, outcome and stars; only its rewards are
        // set, to none.
        if (EndBattlePanelInstance == null)
        {
            EndBattlePanelInstance = battle.Stage.GetEndBattlePanel();
            EndBattlePanelInstance.Init(GetMission(), outcome, earnedStars);
        }

        EndBattlePanelInstance.InitRewards([], null);
    }

    /// <summary>A hint for a defeat, drawn from the presentation's own source: it never touches the battle's draws.</summary>
    public string? GetBattleDefeatTip()
    {
        // These two tips are unconditional, so the random index below always has an entry to pick.
        var tips = new List<string> { battleEndLevelUpTip, battleEndResearchTip };
        if (!SquadHasCarrierRole(CarrierBattleUtils.roleTank))
        {
            tips.Add(battleEndTankTip);
        }

        if (!SquadHasCarrierRole(CarrierBattleUtils.roleSupport))
        {
            tips.Add(battleEndHealerTip);
        }

        if (!SquadCountAtMissionLimit())
        {
            tips.Add(squadMemberCountTip);
        }

        if (PlayerHasSkillPointsToSpend())
        {
            tips.Add(unspentSkillPointsTip);
        }

        return LanguageContext.GetScriptLanguageEntry(tips[System.Random.Shared.Next(tips.Count)], null);
    }

    public bool SquadHasCarrierRole(string carrierRole) => PlayerActors.Exists(actor => actor.GetRole() == carrierRole);

    /// <summary>
    /// False without a mission, in which case the squad size tip stays among the candidates.
    /// </summary>
    public bool SquadCountAtMissionLimit() => GetMission() is { } mission && PlayerActors.Count >= mission.MaximumCarriers;

    public bool PlayerHasSkillPointsToSpend() => Player.GetCurrentPlayer()?.GetHero() is { } hero && hero.GetAvailableZuvoravSkillPoints() > 0;

    private void OnBattleRewardRecieved(object? sender, EventArgs e)
    {
        taskResponseRecieved = true;
        // The reward arrives as the event's sender; with any other sender the list stays as it was
        // and the panel is still filled.
        if (sender is Reward reward)
        {
            Rewards.Add(reward);
        }

        // Only a completion count of exactly 1 shows the first-time reward; at 2 it is null.
        firstTimeReward = GetMission() is { TotalCompleted: 1 } mission ? mission.FirstTimeReward : null;
        EndBattlePanelInstance?.InitRewards(Rewards, firstTimeReward);
        battle.battleEvents.FireGameEndActionEvent(new GameEndEventArgs(outcome));
        // Does nothing unless the battle was let go while waiting. It comes last since the records
        // may be reused by another battle afterwards.
        GiveBackAnswered();
    }

    private void OnRequestFailed(object? sender, TaskEventArgs e)
    {
        OnTaskFail();
        GiveBackAnswered();
    }

    private BattleChapterMission? GetMission()
    {
        // Null without a chapter or with an index outside its missions: of three missions, index 3
        // gives null.
        var missions = Chapter?.GetMissions();
        return missions != null && MissionIndex >= 0 && MissionIndex < missions.Count ? missions[MissionIndex] : null;
    }
}

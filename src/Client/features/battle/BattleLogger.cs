using System.Globalization;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// Writes down one battle turn by turn from its controller's events, and closes it: a victory is handed to the
/// report task, a defeat sends nothing; either way the end-of-battle panel follows.
/// </summary>
public sealed partial class BattleLogger
{
    public const string battleEndLevelUpTip = "level_up_battle_end_tip";
    public const string battleEndResearchTip = "research_battle_end_tip";
    public const string battleEndTankTip = "tank_battle_end_tip";
    public const string battleEndHealerTip = "healer_battle_end_tip";
    public const string squadMemberCountTip = "squad_count_tip";
    public const string unspentSkillPointsTip = "unspent_skill_points_tip";

    private static readonly string[] HealthSubtypes = ["bleed", "heal", "burn", "damage", "drain", "poison"];

    private readonly BattleController battle;
    private string? lastCarrierAbilityUsed;
    private MinigameOutcome outcome;
    private int earnedStars;
    private bool turnActorHadStatusEffects;
    private bool taskResponseRecieved;
    private readonly List<long> changedActorIDs = [];
    private Reward? firstTimeReward;

    public BattleLogger(BattleController battle) => this.battle = battle;

    public Dictionary<int, List<BattleActor>> MissionEnemyActors { get; private set; } = [];

    public List<BattleActor> PlayerActors { get; private set; } = [];

    public BattleChapter? Chapter { get; private set; }

    public List<BattleLogTurn> TurnLogs { get; private set; } = [];

    public List<BattleLogStatusEffect> StatusEffects { get; private set; } = [];

    public List<string> AbilitySubtypes { get; private set; } = [];

    public int ChapterVisualIndex { get; private set; }

    public int MissionIndex { get; private set; }

    public bool BattleEndFinished { get; private set; }

    public List<Reward> Rewards { get; private set; } = [];

    public MinigameOutcome Outcome => outcome;

    /// <summary>The report task of the last victory; none after a defeat.</summary>
    public CarrierBattleTask? ReportTask { get; private set; }

    public IEndBattlePanel? EndBattlePanelInstance { get; private set; }

    public void AddListeners()
    {
        BattleEvents events = battle.battleEvents;
        events.OnTurnAction += turnAction ??= OnTurnActionEvent;
        events.OnAbilityEffectAction += abilityEffect ??= OnAbilityEffectEvent;
        events.OnStatusEffectAction += statusEffect ??= OnStatusEffectEvent;
        events.OnTurnEndAction += turnEnd ??= OnTurnEndEvent;
        events.OnDeadActorAction += deadActor ??= OnDeadActorEvent;
    }

    public void RemoveListeners()
    {
        BattleEvents events = battle.battleEvents;
        events.OnTurnAction -= turnAction;
        events.OnAbilityEffectAction -= abilityEffect;
        events.OnStatusEffectAction -= statusEffect;
        events.OnTurnEndAction -= turnEnd;
        events.OnDeadActorAction -= deadActor;
    }

    // The logger's handlers, made once, for adding and for taking away.
    private EventHandler<TurnEventArgs>? turnAction;
    private EventHandler<AbilityEffectEventArgs>? abilityEffect;
    private EventHandler<StatusEffectEventArgs>? statusEffect;
    private EventHandler<TurnEndEventArgs>? turnEnd;
    private EventHandler<DeadActorEventArgs>? deadActor;

    public void Init(List<BattleActor> playerActors, List<BattleActor> startingWaveEnemyActors, BattleChapter? chapter, int chapterVisualIndex, int missionIndex, int startingWave)
    {
        MissionEnemyActors = [];
        // A list a battle before gave back, or one as long as the longest battle the game fought yet, so that a
        // battle's turns seldom grow it.
        TurnLogs = BattleLogRecords.OfGame.TakeList();
        StatusEffects = [];
        AbilitySubtypes = [];
        Rewards = [];
        Chapter = chapter;
        PlayerActors = playerActors;
        ChapterVisualIndex = chapterVisualIndex;
        MissionIndex = missionIndex;
        firstTimeReward = null;
        BattleEndFinished = false;
        ReportTask = null;
        StartNewWave(startingWave, startingWaveEnemyActors);
    }

    public void StartNewWave(int waveNumber, List<BattleActor> waveEnemyActors)
    {
        if (!MissionEnemyActors.TryAdd(waveNumber, waveEnemyActors))
        {
            LogUtils.LogException(new InvalidOperationException("Wave number [" + waveNumber + "] has already been recorded in the logger!"));
        }
    }

    public void StartNewTurn(int turn, int currentWave, int playerAP, int npcAP, long currentActorID, List<StatusEffect> currentActorStatusEffects) =>
        StartNewTurn(turn, currentWave, playerAP, npcAP, currentActorID).CurrentActorStatusEffects.AddRange(currentActorStatusEffects);

    /// <summary>The turn of <paramref name="actor"/>, its record holding copies of the effects the actor starts it with.</summary>
    internal void StartNewTurn(int turn, int currentWave, int playerAP, int npcAP, BattleActor actor)
    {
        StartNewTurn(turn, currentWave, playerAP, npcAP, actor.Id).LogCurrentStatusEffects(actor.currentStatusEffects);
    }

    private BattleLogTurn StartNewTurn(int turn, int currentWave, int playerAP, int npcAP, long currentActorID)
    {
        changedActorIDs.Clear();
        BattleLogTurn record = BattleLogRecords.OfGame.Start(turn, currentWave, playerAP, npcAP, currentActorID);
        TurnLogs.Add(record);
        turnActorHadStatusEffects = false;
        return record;
    }

    /// <summary>
    /// The battle is let go: its turn records go back to the game for the next battles' turns, or, while its report
    /// still waits for its answer (the report may read them until then), once the answer or the failure has come. The
    /// logger holds no turn after.
    /// </summary>
    public void LetGo()
    {
        if (ReportTask is { IsReceived: false, IsFailed: false })
        {
            answerAwaitedRecords = TurnLogs;
        }
        else
        {
            BattleLogRecords.OfGame.GiveBack(TurnLogs);
        }

        TurnLogs = [];
    }

    // The records of a battle let go before its report was answered, given back by the answer.
    private List<BattleLogTurn>? answerAwaitedRecords;

    private void GiveBackAnswered()
    {
        if (answerAwaitedRecords is { } records)
        {
            answerAwaitedRecords = null;
            BattleLogRecords.OfGame.GiveBack(records);
        }
    }

    /// <summary>Stars are the squad members still standing: three for a full squad of three without losses.</summary>
    public int CalculateEarnedStars(MinigameOutcome battleOutcome, List<BattleActor> remainingPlayerActors)
    {
        earnedStars = remainingPlayerActors.Count;
        return earnedStars;
    }

    public int GetEarnedStars() => earnedStars;

    private void OnTurnActionEvent(object? sender, TurnEventArgs? e)
    {
        if (e == null || TurnLogs.Count == 0)
        {
            return;
        }

        string? subtype = e.abilityUsed.Subtype;
        if (subtype != null && !AbilitySubtypes.Contains(subtype))
        {
            AbilitySubtypes.Add(subtype);
        }

        TurnLogs[^1].LogAbilityUsed(e.abilityUsed, e.targetIDs);
        lastCarrierAbilityUsed = subtype;
        if (battle.GetCurrentTurnActor() is { } actor && actor.GetStatusEffectCount() > 0)
        {
            // Read, not kept: the list of the battle's effects takes only what names each.
            turnActorHadStatusEffects = true;
            AddStatusEffectLog(actor.currentStatusEffects);
        }
    }

    private void OnAbilityEffectEvent(object? sender, AbilityEffectEventArgs? e)
    {
        if (e == null || TurnLogs.Count == 0)
        {
            return;
        }

        BattleActor? actor = battle.GetActorFromAllRecordedActors(e.actorID);
        BattleLogTurn record = TurnLogs[^1];
        record.LogAbilityEffect(e.effectSubtype, e.actorID, e.effectValue);
        if (actor != null && Array.IndexOf(HealthSubtypes, e.effectSubtype) >= 0)
        {
            record.LogActorHealth(actor.Id, actor.CurrentHealth);
        }
    }

    private void OnStatusEffectEvent(object? sender, StatusEffectEventArgs? e)
    {
        if (e == null)
        {
            return;
        }

        StatusEffect? effect = battle.GetActorFromAllRecordedActors(e.actorID)?.HeldStatusEffect(lastCarrierAbilityUsed, e.effectSubtype);
        if (effect == null)
        {
            LogUtils.LogError("Effect retrieved from actor was null when trying to log ability!");
            return;
        }

        AddStatusEffectLog(effect);
        changedActorIDs.Add(e.actorID);
    }

    private void OnTurnEndEvent(object? sender, TurnEndEventArgs? e)
    {
        if (e == null || TurnLogs.Count == 0)
        {
            return;
        }

        BattleLogTurn record = TurnLogs[^1];
        if (battle.CurrentPlayerActionPoints != record.PlayerAp)
        {
            record.LogActionPoints(player: true, battle.CurrentPlayerActionPoints);
        }

        if (battle.CurrentEnemyActionPoints != record.NpcAp)
        {
            record.LogActionPoints(player: false, battle.CurrentEnemyActionPoints);
        }

        if (battle.GetCurrentTurnActor() is { } actor && (actor.GetStatusEffectCount() > 0 || turnActorHadStatusEffects))
        {
            LogStatusEffects(record, actor);
        }

        foreach (long id in changedActorIDs)
        {
            if (battle.GetActorFromAllRecordedActors(id) is { } changed)
            {
                LogStatusEffects(record, changed);
            }
        }
    }

    private void OnDeadActorEvent(object? sender, DeadActorEventArgs? e)
    {
    }

    private void LogStatusEffects(BattleLogTurn record, BattleActor actor)
    {
        // The record copies what it keeps; the battle's list of effects takes only what names each.
        record.LogActorStatusEffectCopies(actor.Id, actor.currentStatusEffects);
        AddStatusEffectLog(actor.currentStatusEffects);
    }

    private void AddStatusEffectLog(List<StatusEffect>? effects)
    {
        foreach (StatusEffect effect in effects ?? [])
        {
            AddStatusEffectLog(effect);
        }
    }

    // Walks without a closure: every effect of every turn asks.
    private bool Listed(StatusEffect effect)
    {
        foreach (BattleLogStatusEffect logged in StatusEffects)
        {
            if (logged.Subtype == effect.Subtype && logged.SourceActorId == effect.EffectSourceActorId && logged.SourceSubtype == effect.EffectSourceSubtype)
            {
                return true;
            }
        }

        return false;
    }

    private void AddStatusEffectLog(StatusEffect effect)
    {
        if (!Listed(effect))
        {
            var mold = new BattleLogStatusEffectMold { source_actor_id = effect.EffectSourceActorId, source_subtype = effect.EffectSourceSubtype };
            mold.subtype = effect.Subtype!;
            StatusEffects.Add(new BattleLogStatusEffect(mold));
        }
    }
}

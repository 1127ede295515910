using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle.Actions;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Ui.Presentation.Battles;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleController
{
    /// <summary>Starts the turn of the actor first in the turn order.</summary>
    public void StartTurn()
    {
        currentAbility = null;
        TotalTurns++;
        newEffectsToAddToTurnActor.Clear();
        actorStunned = actorConfused = actorFrozen = false;
        currentTargetActorIndex = -1;
        CurrentGameState = GameBattleState.ActionSelection;
        battleEvents.FireTurnUpdateActionEvent(TotalTurns, CompletedWaves + 1);

        BattleActor actor = currentActors[CurrentTurnIndex];
        // Gathered in a list the battle keeps: nothing a turn's start does starts another turn before it has read them.
        List<StatusEffect> startEffects = startTurnEffects;
        startEffects.Clear();
        actor.AddStartTurnStatusEffects(startEffects);
        SetActiveBattleSpot(CurrentTurnIndex);
        Logger.StartNewTurn(TotalTurns, CompletedWaves + 1, CurrentPlayerActionPoints, CurrentEnemyActionPoints, actor);
        if (startEffects.Count > 0)
        {
            ResolveStartTurnStatusEffects(actor, startEffects);
        }

        if (actorStunned || actorFrozen)
        {
            battleEvents.FireAbilityEffectActionEvent(actorStunned ? stunSubtype : freezeSubtype, 0, actor.Id, true);
            SkipTurn(actor);
        }
        else if (actorConfused)
        {
            if (TryDetermineAbilityToUse())
            {
                ResolveTurnAction(currentTargetActorIndex);
            }
        }
        else if (actor.Owner == ActorOwner.Player && !AutoPlay)
        {
            if (selectedTargetBattleSpotIndex >= 0 && selectedTargetBattleSpotIndex < EnemyBattlefieldSpots.Count
                && EnemyBattlefieldSpots[selectedTargetBattleSpotIndex].IsActive)
            {
                selectedTargetBattleSpotIndex = -1;
            }

            DetermineInitialTarget();
        }
        else
        {
            CurrentGameState = GameBattleState.AutoPlay;
            TryDetermineAbilityToUse();
        }
    }

    private readonly List<StatusEffect> startTurnEffects = [];

    /// <summary>Stores the choice; switched on while the player chooses, the current turn is played for them.</summary>
    public void ToggleAutoBattling(bool autoPlay)
    {
        AutoPlay = autoPlay;
        if (autoPlay && CurrentGameState == GameBattleState.ActionSelection && IsPlayerTurn())
        {
            CurrentGameState = GameBattleState.AutoPlay;
            TryDetermineAbilityToUse();
        }
    }

    public void DetermineAbilityToUse() => TryDetermineAbilityToUse();

    /// <summary>The player's ability button: non-single abilities mark their side, a self ability its user.</summary>
    public void ResolveTurnAction(CarrierAbility ability)
    {
        currentAbility = ability;
        AbilityTarget target = AbilityTargetConverter.Get(ability.Target);
        if (!AbilityUtils.IsTargetedAbility(target))
        {
            if (target is AbilityTarget.AllAllies or AbilityTarget.AllyTeam)
            {
                SetAllSpotsAsTarget(ActorOwner.Player);
            }
            else if (target == AbilityTarget.EnemyTeam)
            {
                SetAllSpotsAsTarget(ActorOwner.Enemy);
            }
            else
            {
                currentTargetActorIndex = CurrentTurnIndex;
                SetBattleSpotTarget(CurrentTurnIndex);
            }
        }

        ResolveTurnAction(currentTargetActorIndex);
    }

    /// <summary>Spends the ability's cost and queues it; a single target gone meanwhile is chosen again.</summary>
    public void ResolveTurnAction(int targetIndex)
    {
        BattleActor actor = currentActors[CurrentTurnIndex];
        if (currentAbility is not { } ability)
        {
            SkipTurn(actor);
            return;
        }

        CurrentGameState = GameBattleState.ResolvingAction;
        if (actor.Owner == ActorOwner.Player)
        {
            CurrentPlayerActionPoints -= ability.Cost;
        }
        else
        {
            CurrentEnemyActionPoints -= ability.Cost;
        }

        if (AbilityUtils.IsTargetedAbility(ability.Target) && !ValidateTargetIndex(targetIndex))
        {
            DetermineInitialTarget();
            targetIndex = ValidateTargetIndex(currentTargetActorIndex) ? currentTargetActorIndex : FirstLivingOfAimedSide(actor, ability);
            if (targetIndex < 0)
            {
                // Nobody is left to aim at on that side; the turn would otherwise wait for ever.
                SkipTurn(actor);
                return;
            }

            currentTargetActorIndex = targetIndex;
        }

        stage.Hud?.UpdateActionPointBar();
        stage.Hud?.ShowAbilityUsedToast(actor.Name, ability.Name);
        abilityQueue.Add(new AbilityUsedData(CurrentTurnIndex, targetIndex, ability));
        PlayAbilityAnimation(CurrentTurnIndex, ability, targetIndex);
    }

    public void StartAllyTargetSelection(CarrierAbility ability)
    {
        currentAbility = ability;
        ResetEnemyTargets();
        CurrentGameState = GameBattleState.AllyTargetSelection;
        PlayerBattlefieldSpots.ForEach(spot => spot.SetAssistTargetSelect(true));
    }

    public void CancelAllyTargetSelection()
    {
        if (CurrentGameState != GameBattleState.AllyTargetSelection)
        {
            return;
        }

        CurrentGameState = GameBattleState.ActionSelection;
        currentTargetActorIndex = -1;
        PlayerBattlefieldSpots.ForEach(spot => spot.SetAssistTargetSelect(false));
        currentAbility = null;
        DetermineInitialTarget();
    }

    /// <summary>A tap on an actor's spot: an ally while choosing one, an enemy while choosing the action.</summary>
    public void OnColliderClicked(BattleActor actor)
    {
        if (actor.TurnIndex == currentTargetActorIndex)
        {
            return;
        }

        if (CurrentGameState == GameBattleState.AllyTargetSelection)
        {
            if (actor.Owner != ActorOwner.Player)
            {
                return;
            }

            ResetPlayerTargets();
            SetBattleSpotTarget(actor.TurnIndex);
            currentTargetActorIndex = actor.TurnIndex;
            stage.Hud?.AbilityTargetSelected();
            ResolveTurnAction(actor.TurnIndex);
        }
        else if (CurrentGameState == GameBattleState.ActionSelection && actor.Owner == ActorOwner.Enemy)
        {
            ResetEnemyTargets();
            SetBattleSpotTarget(actor.TurnIndex);
            selectedTargetBattleSpotIndex = actor.BattleSpotIndex;
            currentTargetActorIndex = actor.TurnIndex;
        }
    }

    public void DetermineInitialTarget()
    {
        currentTargetActorIndex = currentActors[CurrentTurnIndex].GetInitialTurnTarget();
        if (ValidateTargetIndex(currentTargetActorIndex))
        {
            SetBattleSpotTarget(currentTargetActorIndex);
        }
    }

    public int GetCurrentSelectedTargetIndex()
    {
        if (selectedTargetBattleSpotIndex < 0 || selectedTargetBattleSpotIndex >= EnemyBattlefieldSpots.Count
            || !EnemyBattlefieldSpots[selectedTargetBattleSpotIndex].IsActive)
        {
            return -1;
        }

        return GetActorIndexfromSpotIndex(selectedTargetBattleSpotIndex, ActorOwner.Enemy);
    }

    public bool ValidateTargetIndex(int index) => index >= 0 && index < currentActors.Count && currentActors[index].CurrentHealth > 0;

    /// <summary>The actor expected to act after the current one: the soonest of the others, the earlier on a tie.</summary>
    public BattleActor? GetNextTurnActor()
    {
        switch (currentActors.Count)
        {
            case 0:
                return null;
            case 1:
                return currentActors[0];
            case 2:
                return currentActors[1];
        }

        BattleActor next = currentActors[1];
        double soonest = next.GetSpeedPointsUntilNextTurn();
        for (int i = 2; i < currentActors.Count; i++)
        {
            double time = currentActors[i].GetSpeedPointsUntilNextTurn();
            if (time < soonest)
            {
                soonest = time;
                next = currentActors[i];
            }
        }

        return next;
    }

    /// <summary>A wave's first order: by time to act, ties in creation order; everyone but the first is advanced by the first's time.</summary>
    public void DetermineInitialTurnOrder()
    {
        // Sorted where they stand, the first due first; actors due at the same time keep their order.
        for (int i = 1; i < currentActors.Count; i++)
        {
            BattleActor actor = currentActors[i];
            double due = actor.GetSpeedPointsUntilNextTurn();
            int at = i;
            while (at > 0 && currentActors[at - 1].GetSpeedPointsUntilNextTurn() > due)
            {
                currentActors[at] = currentActors[at - 1];
                at--;
            }

            currentActors[at] = actor;
        }

        if (currentActors.Count == 0)
        {
            return;
        }

        double advance = currentActors[0].GetSpeedPointsUntilNextTurn();
        for (int i = 0; i < currentActors.Count; i++)
        {
            currentActors[i].TurnIndex = i;
            if (i > 0)
            {
                currentActors[i].AddSpeedPoints(advance);
            }
        }
    }

    /// <summary>After a turn: the next actor starts again from its starting points, the others advance by its time.</summary>
    public void UpdateSpeedPoints()
    {
        if (currentActors.Count == 0)
        {
            return;
        }

        // The order is sorted into the list the order before last stood in: each turn reorders the actors.
        List<BattleActor> sorted = spareTurnOrder;
        sorted.Clear();
        SortActorTurnOrder(sorted);
        spareTurnOrder = currentActors;
        currentActors = sorted;
        BattleActor first = currentActors[0];
        double advance = first.GetSpeedPointsUntilNextTurn();
        first.ResetSpeedPoints();
        for (int i = 1; i < currentActors.Count; i++)
        {
            currentActors[i].AddSpeedPoints(advance);
        }

        SetTurnIndexes();
        CurrentTurnIndex = 0;
    }

    /// <summary>
    /// An insertion sort that favours everyone over the actor who has just acted: ties go against the entries
    /// already placed, so an actor as soon as the last one acts before it.
    /// </summary>
    public List<BattleActor> SortActorTurnOrder()
    {
        var sorted = new List<BattleActor>(currentActors.Count);
        SortActorTurnOrder(sorted);
        return sorted;
    }

    private List<BattleActor> spareTurnOrder = [];

    private void SortActorTurnOrder(List<BattleActor> sorted)
    {
        sorted.Add(currentActors[0]);
        for (int i = currentActors.Count - 1; i >= 1; i--)
        {
            BattleActor actor = currentActors[i];
            double time = actor.GetSpeedPointsUntilNextTurn();
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].GetSpeedPointsUntilNextTurn() >= time)
            {
                at--;
            }

            sorted.Insert(at, actor);
        }
    }

    public void SetTurnIndexes()
    {
        for (int i = 0; i < currentActors.Count; i++)
        {
            currentActors[i].TurnIndex = i;
        }
    }

    // The turn-end routine: apply what the actor gave itself, report, drop the dead, reorder, pause, then the
    // next turn, the wave's end, or the defeat.
    private void FinishTurn()
    {
        CurrentGameState = GameBattleState.EndingTurn;
        AddTurnActorNewStatusEffects();
        battleEvents.FireTurnEndActionEvent(TotalTurns);
        RemoveDeadActors();
        UpdateSpeedPoints();
        stage.Hud?.RefreshTurnOrder();
        stage.Wait(this, TurnEndPause, AfterTurnEndPauseStep);
    }

    private void AfterTurnEndPause()
    {
        ResetBattleSpots();
        stage.ResetBattleSpotRotations(this);
        if (CountCurrentActors(ActorOwner.Player) == 0)
        {
            CurrentGameState = GameBattleState.GameEnd;
            EndBattle(MinigameOutcome.Defeat);
        }
        else if (CountCurrentActors(ActorOwner.Enemy) > 0)
        {
            StartTurn();
        }
        else
        {
            CompletedWaves++;
            BeginWaveEndActions();
        }
    }

    // A turn in which the actor does nothing: its effects still tick, and the turn closes on this controller, so
    // a restart meanwhile drops it with the rest of the old battle.
    private void SkipTurn(BattleActor actor)
    {
        actor.ResolveEndTurnStatusEffects();
        RunQueue.Post(FinishTurnStep);
    }

    private void ResolveStartTurnStatusEffects(BattleActor actor, List<StatusEffect> effects)
    {
        foreach (StatusEffect effect in effects)
        {
            switch (effect.Subtype)
            {
                case stunSubtype:
                    actorStunned = true;
                    break;
                case freezeSubtype:
                    actorFrozen = true;
                    break;
                case confusionSubtype:
                    actorConfused = true;
                    break;
                case actionPointGainSubtype:
                    double value = effect.GetValue();
                    GainActionPoints(actor.Owner, value);
                    battleEvents.FireAbilityEffectActionEvent(actionPointGainSubtype, value, actor.Id, true);
                    break;
            }
        }
    }

    private void GainActionPoints(ActorOwner owner, double value)
    {
        if (owner == ActorOwner.Player)
        {
            CurrentPlayerActionPoints = Math.Min(MaximumActionPoints, CurrentPlayerActionPoints + (int)value);
        }
        else
        {
            CurrentEnemyActionPoints = Math.Min(MaximumActionPoints, CurrentEnemyActionPoints + (int)value);
        }
    }

    // Asks the behaviour; when it finds nothing, the basic attack on the first living opponent (the own side when
    // confused) stands in, and with no basic attack or nobody to hit the turn is skipped as a stun skips it.
    private bool TryDetermineAbilityToUse()
    {
        BattleActor actor = currentActors[CurrentTurnIndex];
        TurnAction action = actor.DetermineTurnAction();
        if (!action.IsValid())
        {
            action = FallbackAction(actor);
        }

        if (!action.IsValid())
        {
            SkipTurn(actor);
            return false;
        }

        currentAbility = action.abilityToUse;
        List<int> targets = action.targetIndexes!;
        SetMultipleBattleSpotTargets(targets);
        currentTargetActorIndex = targets.Count == 1 ? targets[0] : -1;
        if (CurrentGameState == GameBattleState.AutoPlay)
        {
            ResolveTurnAction(currentTargetActorIndex);
        }

        return true;
    }

    private static TurnAction FallbackAction(BattleActor actor)
    {
        CarrierAbility? basic = actor.GetBasicAttack();
        BattleActor? first = FirstLiving(actor, false);
        return basic != null && first != null ? new TurnAction(basic, [first.TurnIndex]) : TurnAction.Empty();
    }

    private static int FirstLivingOfAimedSide(BattleActor actor, CarrierAbility ability) =>
        FirstLiving(actor, AbilityTargetConverter.Get(ability.Target) == AbilityTarget.SingleAlly)?.TurnIndex ?? -1;

    private static BattleActor? FirstLiving(BattleActor actor, bool allyTarget)
    {
        using LentSide? lent = AbstractAbilityAction.LendPossibleTargets(actor, allyTarget);
        foreach (BattleActor candidate in lent?.Actors ?? [])
        {
            if (candidate.CurrentHealth > 0)
            {
                return candidate;
            }
        }

        return null;
    }
}

using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Presentation.Battles;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>
/// An ability whose instant damage is predicted to defeat opponents: the most defeats, then the lower cost. In the
/// last wave one that clears the enemy side is used at once; a team player leaves clearing a wave to the ally
/// who acts next.
/// </summary>
public sealed class TryDefeatOpposingActorAction : UseAbilityAction
{
    private readonly bool tryCompleteBattle;
    private readonly bool tryCompleteWave;
    private readonly bool teamPlayer;
    private List<int>? finalTargets;
    private readonly List<(BattleActor Actor, double Damage)> prediction = [];

    public TryDefeatOpposingActorAction(bool tryCompleteBattle, bool tryCompleteWave, bool teamPlayer)
    {
        this.tryCompleteBattle = tryCompleteBattle;
        this.tryCompleteWave = tryCompleteWave;
        this.teamPlayer = teamPlayer;
    }

    public override TurnAction GetTurnAction(BattleActor actor)
    {
        finalTargets = null;
        CarrierAbility? ability = GetAbilityToUse(actor);
        return Answer(ability, finalTargets);
    }

    public override bool HasValidAbilityTarget(BattleActor actor, CarrierAbility? ability)
    {
        if (ability == null || actor.Battle is not { } battle)
        {
            return false;
        }

        bool singleAlly = AbilityTargetConverter.Get(ability.Target) == AbilityTarget.SingleAlly;
        foreach (CarrierAbilityEffect effect in ability.GetEffects())
        {
            AbilityEffectTarget target = AbilityEffectTargetConverter.Get(effect.Target);
            if (target is not (AbilityEffectTarget.Target or AbilityEffectTarget.EnemyTeam))
            {
                continue;
            }

            using BattleController.LentSide group = battle.LendSide(actor.Owner, same: target != AbilityEffectTarget.EnemyTeam && singleAlly);
            if (effect.Duration < 1 && ValidateInstantEffect(group.Actors, effect))
            {
                return true;
            }
        }

        return false;
    }

    public override bool ValidateInstantEffect(List<BattleActor> targetTeam, CarrierAbilityEffect effect) => UseDamageAbilityAction.IsDamage(effect.Subtype);

    public override bool ValidateStatusEffect(List<BattleActor>? possibleTargets, BattleActor actor, CarrierAbilityEffect effect, string? abilitySubtype) => false;

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) => null;

    public override List<int>? DetermineTargets(BattleActor actor, CarrierAbility? ability) => DetermineTargets(actor, ability, []);

    // The targets written into a list the caller gives: the choice of an ability tries every ability of the actor.
    private List<int>? DetermineTargets(BattleActor actor, CarrierAbility? ability, List<int> into)
    {
        using BattleController.LentSide? lent = LendPossibleTargets(actor, false);
        if (ability == null || lent?.Actors is not { } possible)
        {
            return null;
        }

        into.Clear();
        if (!AbilityUtils.IsTargetedAbility(ability.Target))
        {
            AddDefeatableTargets(possible, actor, ability, -1, into);
            return into;
        }

        int optimal = GetOptimalTarget(possible, actor, ability);
        if (optimal < 0)
        {
            return null;
        }

        into.Add(optimal);
        return into;
    }

    // The targets of the ability being tried and of the best one so far, taking turns: the battle reads the choice
    // at once, through the action's answer.
    private List<int>? targetsTried;
    private List<int>? targetsKept;

    public override CarrierAbility? GetAbilityToUse(BattleActor actor)
    {
        if (actor.Battle is not { } battle)
        {
            return null;
        }

        int points = battle.GetActionPoints(actor.Owner);
        List<int>? best = null;
        CarrierAbility? bestAbility = null;
        int bestCost = -1;
        // By position: the abilities are a read-only list, whose enumerator would be made anew for every actor's turn.
        for (int at = 0; at < actor.abilities.Count; at++)
        {
            CarrierAbility ability = actor.abilities[at];
            List<int> trying = ReferenceEquals(best, targetsTried) ? (targetsKept ??= []) : (targetsTried ??= []);
            if (ability.Cost > points || !HasValidAbilityTarget(actor, ability) || DetermineTargets(actor, ability, trying) is not { Count: > 0 } targets)
            {
                continue;
            }

            if (targets.Count >= battle.CountCurrentActors(ActorOwner.Enemy))
            {
                if (battle.IsLastWave() && tryCompleteBattle)
                {
                    finalTargets = targets;
                    return ability;
                }

                if (tryCompleteWave && teamPlayer && battle.GetNextTurnActor()?.Owner == actor.Owner)
                {
                    continue;
                }
            }

            if (best is null || targets.Count > best.Count || (targets.Count == best.Count && ability.Cost < bestCost))
            {
                best = targets;
                bestAbility = ability;
                bestCost = ability.Cost;
            }
        }

        if (bestAbility == null || best is null)
        {
            return null;
        }

        finalTargets = best;
        return bestAbility;
    }

    /// <summary>The first target whose choice defeats the most opponents, -1 when no choice defeats anyone.</summary>
    public int GetOptimalTarget(List<BattleActor> possibleTargets, BattleActor actor, CarrierAbility ability)
    {
        int bestIndex = -1;
        int bestCount = 0;
        for (int i = 0; i < possibleTargets.Count; i++)
        {
            int count = CountDefeated(Predict(possibleTargets, actor, ability, i));
            if (count > bestCount)
            {
                bestCount = count;
                bestIndex = possibleTargets[i].TurnIndex;
            }
        }

        return bestIndex;
    }

    /// <summary>
    /// The turn indexes of the actors the ability's instant damage would defeat, in the order they are first hit;
    /// with a chosen position its <c>Target</c> effects hit that actor, without one only team effects count.
    /// </summary>
    public List<int> GetDefeatableTargets(List<BattleActor> possibleTargets, BattleActor actor, CarrierAbility ability, int chosen)
    {
        var defeated = new List<int>();
        AddDefeatableTargets(possibleTargets, actor, ability, chosen, defeated);
        return defeated;
    }

    private void AddDefeatableTargets(List<BattleActor> possibleTargets, BattleActor actor, CarrierAbility ability, int chosen, List<int> defeated)
    {
        foreach (var (target, damage) in Predict(possibleTargets, actor, ability, chosen))
        {
            if (target.CurrentHealth - damage <= 0)
            {
                defeated.Add(target.TurnIndex);
            }
        }
    }

    /// <summary>The hit as the battle would deal it, with a protector's redirected share entered for the protector.</summary>
    public static List<(BattleActor Actor, double Damage)> CalculateEffectDamage(CarrierAbilityEffect effect, BattleActor turnActor, BattleActor target)
    {
        var hits = new List<(BattleActor Actor, double Damage)>(2);
        AddEffectDamage(hits, effect, turnActor, target);
        return hits;
    }

    // The damage each actor would take from the ability, summed per actor in the order they are first hit, in a list
    // the action keeps for its next prediction.
    private List<(BattleActor Actor, double Damage)> Predict(List<BattleActor> possibleTargets, BattleActor actor, CarrierAbility ability, int chosen)
    {
        List<(BattleActor Actor, double Damage)> predicted = prediction;
        predicted.Clear();
        foreach (CarrierAbilityEffect effect in ability.GetEffects())
        {
            if (effect.Duration >= 1 || !ValidateInstantEffect(possibleTargets, effect))
            {
                continue;
            }

            switch (AbilityEffectTargetConverter.Get(effect.Target))
            {
                case AbilityEffectTarget.EnemyTeam:
                    foreach (BattleActor target in possibleTargets)
                    {
                        AddEffectDamage(predicted, effect, actor, target);
                    }

                    break;
                case AbilityEffectTarget.Target when chosen >= 0:
                    AddEffectDamage(predicted, effect, actor, possibleTargets[chosen]);
                    break;
            }
        }

        return predicted;
    }

    private static int CountDefeated(List<(BattleActor Actor, double Damage)> predicted)
    {
        int defeated = 0;
        foreach (var (target, damage) in predicted)
        {
            if (target.CurrentHealth - damage <= 0)
            {
                defeated++;
            }
        }

        return defeated;
    }

    private static void AddEffectDamage(List<(BattleActor Actor, double Damage)> predicted, CarrierAbilityEffect effect, BattleActor turnActor, BattleActor target)
    {
        BattleController battle = turnActor.Battle!;
        int damage = battle.CalculateDamage(effect.Value, turnActor.GetAbilityUserModifiers(effect.Subtype), turnActor.TurnIndex, target.TurnIndex);
        if (target.RedirectionOf(battle) is var (redirection, protector))
        {
            double part = redirection.GetValue() * damage;
            Add(predicted, protector, (int)part);
            Add(predicted, target, (int)(damage - part));
            return;
        }

        Add(predicted, target, damage);
    }

    private static void Add(List<(BattleActor Actor, double Damage)> predicted, BattleActor actor, double damage)
    {
        for (int at = 0; at < predicted.Count; at++)
        {
            if (predicted[at].Actor == actor)
            {
                predicted[at] = (actor, predicted[at].Damage + damage);
                return;
            }
        }

        predicted.Add((actor, damage));
    }
}

using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>
/// An action that picks an ability by its own rule and its targets by the shared rules: a taunt binds a single
/// enemy target, whole-side abilities take the side, and the action's comparisons narrow a single target down.
/// </summary>
public abstract partial class AbstractAbilityAction : IActorAction
{
    /// <summary>Roles in the order a single target is looked for; none skips the role step.</summary>
    protected string[]? standardRoleTargetingPriority;

    /// <summary>The comparisons of the actions that narrow a target by threat alone, made once for all of them; read, never changed.</summary>
    protected static readonly List<TargetComparison> ByThreat = [DetermineTargetByThreat];

    public abstract CarrierAbility? GetAbilityToUse(BattleActor actor);

    public abstract List<TargetComparison>? GetTargetComparisons(string? abilitySubtype);

    public virtual TurnAction GetTurnAction(BattleActor actor)
    {
        CarrierAbility? ability = GetAbilityToUse(actor);
        return Answer(ability, DetermineTargets(actor, ability));
    }

    // The action's answer, filled again at every ask: the battle reads it at once, and every actor's turn asks each
    // action of its behaviour in turn.
    private TurnAction? answer;

    protected TurnAction Answer(CarrierAbility? ability, List<int>? targets)
    {
        TurnAction kept = answer ??= TurnAction.Empty();
        kept.abilityToUse = ability;
        kept.targetIndexes = targets;
        return kept;
    }

    public virtual List<int>? DetermineTargets(BattleActor actor, CarrierAbility? ability)
    {
        if (actor.Battle == null)
        {
            return null;
        }

        if (ability == null)
        {
            using BattleController.LentSide? anyone = LendPossibleTargets(actor, false);
            return anyone?.Actors is { Count: > 0 } side ? Only(DefaultTarget(actor, side)) : null;
        }

        AbilityTarget target = AbilityTargetConverter.Get(ability.Target);
        if (!AbilityUtils.IsTargetedAbility(target))
        {
            return target switch
            {
                AbilityTarget.EnemyTeam => SideIndexes(actor, false, includeSelf: true, sideTargets ??= []),
                AbilityTarget.AllyTeam => SideIndexes(actor, true, includeSelf: true, sideTargets ??= []),
                AbilityTarget.AllAllies => SideIndexes(actor, true, includeSelf: false, sideTargets ??= []),

                // A self-aimed ability names no target here, so it never forms a valid turn action.
                _ => noTargets ??= [],
            };
        }

        bool allyTarget = target == AbilityTarget.SingleAlly;
        string? primary = ability.GetPrimaryEffect()?.Subtype;
        bool allowSelfTarget = AbilityUtils.CanEffectTargetSelf(primary);
        // The side is lent for this choice: the comparisons read it and hand back it or lists of their own.
        using BattleController.LentSide? lent = LendPossibleTargets(actor, allyTarget);
        if (lent?.Actors is not { Count: > 0 } possible)
        {
            return null;
        }

        if (!allyTarget && GetTauntingTarget(actor, possible) is var taunting and >= 0)
        {
            return Only(taunting);
        }

        List<TargetComparison>? comparisons = GetTargetComparisons(primary);
        if (comparisons is not { Count: > 0 })
        {
            return Only(possible[0].TurnIndex);
        }

        List<BattleActor>? narrowed = possible;
        foreach (TargetComparison comparison in comparisons)
        {
            // Each step writes into the kept list its input is not.
            List<BattleActor> into = ReferenceEquals(narrowed, narrowing) ? (narrowingAgain ??= []) : (narrowing ??= []);
            narrowed = comparison(narrowed, actor, allyTarget, allowSelfTarget, into);
            if (narrowed is { Count: 1 })
            {
                return Only(narrowed[0].TurnIndex);
            }
        }

        return Only(-1);
    }

    // The lists a choice narrows its targets into, the steps taking turns with them: the choice names one target and
    // reads them no more once it has.
    private List<BattleActor>? narrowing;
    private List<BattleActor>? narrowingAgain;

    // The one target this action's choice names, in a list it fills again at its next choice: the battle reads the
    // choice at once, through the action's answer. So are a whole side's targets; none is never filled.
    private List<int>? only;
    private List<int>? sideTargets;
    private List<int>? noTargets;

    private List<int> Only(int turnIndex)
    {
        List<int> one = only ??= new List<int>(1);
        one.Clear();
        one.Add(turnIndex);
        return one;
    }

    /// <summary>The base test, for basic attacks: the side the ability aims at has someone on it.</summary>
    public virtual bool HasValidAbilityTarget(BattleActor actor, CarrierAbility? ability)
    {
        if (ability == null || actor.Battle is not { } battle)
        {
            return false;
        }

        AbilityTarget target = AbilityTargetConverter.Get(ability.Target);
        switch (target)
        {
            case AbilityTarget.SingleAlly or AbilityTarget.AllyTeam or AbilityTarget.Self:
                return battle.CountCurrentActors(actor.Owner) > 0;
            case AbilityTarget.SingleEnemy or AbilityTarget.EnemyTeam:
                return battle.CountCurrentOpposingActors(actor.Owner) > 0;
            case AbilityTarget.AllAllies:
                return battle.CountCurrentActors(actor.Owner) > 1;
            default:
                LogUtils.LogWarning("Invalid Ability Target for Basic Ability. Ability subtype = [" + ability.Subtype + "], ability target = [" + ability.Target + "]");
                return false;
        }
    }

    /// <summary>The actors of the first role of the priority that has any; the list itself when none has.</summary>
    public List<BattleActor>? DetermineTargetByRole(List<BattleActor>? possibleTargets, BattleActor actor, bool allyTarget, bool allowSelfTarget) =>
        DetermineTargetByRole(possibleTargets, actor, allyTarget, allowSelfTarget, []);

    /// <summary>
    /// <see cref="DetermineTargetByRole(List{BattleActor}, BattleActor, bool, bool)"/>, the actors of the role written
    /// into <paramref name="into"/>, a list the caller keeps for its choices.
    /// </summary>
    public virtual List<BattleActor>? DetermineTargetByRole(List<BattleActor>? possibleTargets, BattleActor actor, bool allyTarget, bool allowSelfTarget, List<BattleActor> into)
    {
        if (possibleTargets == null)
        {
            return null;
        }

        if (possibleTargets.Count == 0 || standardRoleTargetingPriority is not { Length: > 0 } priority)
        {
            return possibleTargets;
        }

        into.Clear();
        foreach (string role in priority)
        {
            foreach (BattleActor candidate in possibleTargets)
            {
                if (candidate.GetRole() == role)
                {
                    into.Add(candidate);
                }
            }

            if (into.Count > 0)
            {
                return into;
            }
        }

        return possibleTargets;
    }

    /// <summary>
    /// The target offered at the start of a manual turn: a taunting opponent, else the one the player tapped,
    /// else the lowest health; -1 with nobody to aim at.
    /// </summary>
    public int GetInitialTurnTarget(BattleActor actor)
    {
        using BattleController.LentSide? lent = LendPossibleTargets(actor, false);
        return lent?.Actors is { Count: > 0 } possible ? DefaultTarget(actor, possible) : -1;
    }

    private int DefaultTarget(BattleActor actor, List<BattleActor> possible)
    {
        if (GetTauntingTarget(actor, possible) is var taunting and >= 0)
        {
            return taunting;
        }

        if (actor.Battle?.GetCurrentSelectedTargetIndex() is var selected and >= 0)
        {
            return selected.Value;
        }

        return DetermineTargetByLowestHP(possible, actor, false, false, narrowing ??= [])![0].TurnIndex;
    }
}

/*
 * Picks which ability an actor spends its turn on, keeping no state of its own: everything is read
 * from the actor and its battle. GetAbilityToUse walks the actor's abilities and asks
 * HasValidAbilityTarget about the candidates. That check borrows the group each effect reaches
 * through TargetGroup and hands it to ValidateInstantEffect or ValidateStatusEffect, the two hooks
 * derived actions override to narrow the choice. Heals end in ValidateHealAbility, lasting effects
 * in CanApplyEffectToActor. The answer is only which ability to use; GetTargetComparisons in the
 * derived actions deals with whom to aim at.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>
/// Uses the most expensive affordable ability one of whose effects would find a use; the family narrows which
/// effects count.
/// </summary>
public abstract class UseAbilityAction : AbstractAbilityAction
{
    public override CarrierAbility? GetAbilityToUse(BattleActor actor)
    {
        if (actor.Battle is not { } battle)
        {
            return null;
        }

        // Points are looked up by owner, so actors with the same owner weigh their abilities
        // against the same number.
        int points = battle.GetActionPoints(actor.Owner);
        CarrierAbility? best = null;
        // By position: the abilities are a read-only list, whose enumerator would be made anew for every actor's turn.
        for (int at = 0; at < actor.abilities.Count; at++)
        {
            CarrierAbility ability = actor.abilities[at];
            // The cheap tests come first, so the walk over effects and groups runs only for an
            // ability that would replace the best. The strict comparison keeps the earlier of two
            // equal costs: with 5 points and usable abilities costing 3, 5, 5 and 7, the 3 is
            // taken, the first 5 replaces it, the second 5 does not, and the 7 is too dear.
            if (ability.Cost <= points && (best == null || ability.Cost > best.Cost) && HasValidAbilityTarget(actor, ability))
            {
                best = ability;
            }
        }

        return best;
    }

    /// <summary>Valid as soon as one effect finds a use among the real sides; confusion does not swap them here.</summary>
    public override bool HasValidAbilityTarget(BattleActor actor, CarrierAbility? ability)
    {
        if (ability == null || actor.Battle is not { } battle)
        {
            return false;
        }

        foreach (CarrierAbilityEffect effect in ability.GetEffects())
        {
            using BattleController.LentSide? lent = TargetGroup(battle, actor, ability, AbilityEffectTargetConverter.Get(effect.Target));
            // A target kind that TargetGroup does not map ends the whole check, not just this
            // effect. The loan is disposed at the end of each pass of the loop, so the validators
            // must not keep the list.
            if (lent?.Actors is not { } group)
            {
                return false;
            }

            // Duration separates the two kinds: 0 is an instant effect, judged by what it would do
            // now, while 1 or more is a status effect, judged also by what the target already
            // carries.
            bool valid = effect.Duration < 1 ? ValidateInstantEffect(group, effect) : ValidateStatusEffect(group, actor, effect, ability.Subtype);
            if (valid)
            {
                return true;
            }
        }

        return false;
    }

    public virtual bool ValidateInstantEffect(List<BattleActor> targetTeam, CarrierAbilityEffect effect)
    {
        switch (effect.Subtype)
        {
            case healSubtype:
                return ValidateHealAbility(targetTeam, effect.Value);
            case damageSubtype or burnSubtype or bleedSubtype or slowSubtype or drainSubtype or tauntSubtype or poisonSubtype:
                // Accepted on the subtype alone; neither the group nor the effect's value is
                // looked at.
                return true;
            case actionPointGainSubtype:
                // Only the first actor's owner is asked, which is enough because points are held
                // per owner. An empty group gains nothing, and neither does a side already at the
                // maximum.
                return targetTeam.Count > 0 && targetTeam[0].Battle is { } battle && battle.GetActionPoints(targetTeam[0].Owner) < battle.MaximumActionPoints;
            // Known subtypes that have no use as an instant effect; listing them keeps them out of
            // the warning below.
            case blindSubtype or shieldSubtype or redirectionSubtype or counterattackSubtype or attackIncreaseSubtype or stunSubtype
                or deflectSubtype or weakenSubtype:
                return false;
            default:
                LogUtils.LogWarning("Unrecognised effect subtype [" + effect.Subtype + "] Cannot validate ability effect");
                return false;
        }
    }

    /// <summary>
    /// A null or empty group is refused before the switch, so the cases below can read the first
    /// target without a check.
    /// </summary>
    public virtual bool ValidateStatusEffect(List<BattleActor>? possibleTargets, BattleActor actor, CarrierAbilityEffect effect, string? abilitySubtype)
    {
        if (possibleTargets is not { Count: > 0 })
        {
            return false;
        }

        switch (effect.Subtype)
        {
            case redirectionSubtype:
                // Redirection needs a second actor on the side. When the only target is on the
                // actor's own side and that side counts one actor or fewer, the effect is refused;
                // with two allies standing it goes on to the need test.
                if (possibleTargets.Count == 1 && possibleTargets[0].Owner == actor.Owner && SideCount(actor, actor.Owner) <= 1)
                {
                    return false;
                }

                return DoesEffectNeedApplying(possibleTargets, actor, effect, abilitySubtype);
            case tauntSubtype:
                // The same idea as for redirection, but counted on the target's side, whichever
                // that is: a lone target with no companions leaves no one else to pick, so a taunt
                // would change nothing.
                if (possibleTargets.Count == 1 && SideCount(actor, possibleTargets[0].Owner) <= 1)
                {
                    return false;
                }

                return DoesEffectNeedApplying(possibleTargets, actor, effect, abilitySubtype);
            case blindSubtype or bleedSubtype or shieldSubtype or healSubtype or burnSubtype or damageSubtype or counterattackSubtype
                or slowSubtype or attackIncreaseSubtype or actionPointGainSubtype or drainSubtype or poisonSubtype or stunSubtype
                or deflectSubtype or weakenSubtype:
                return DoesEffectNeedApplying(possibleTargets, actor, effect, abilitySubtype);
            default:
                LogUtils.LogWarning("Unrecognised effect subtype [" + effect.Subtype + "] Cannot validate ability effect");
                return false;
        }
    }

    /// <summary>
    /// The base rule asks only whether someone is below full health and ignores the heal's size;
    /// the value is passed for overrides that weigh waste.
    /// </summary>
    public virtual bool ValidateHealAbility(List<BattleActor> possibleTargets, double healEffectValue) =>
        possibleTargets.Exists(target => target.CurrentHealth < target.MaxHealth);

    /// <summary>
    /// For a group, one actor able to take the effect is enough. Self tests the acting actor
    /// directly and not the list, and the remaining kinds, Owner among them, pass without a look at
    /// existing effects.
    /// </summary>
    public static bool DoesEffectNeedApplying(List<BattleActor> targetActors, BattleActor actor, CarrierAbilityEffect effectToApply, string? abilitySubtype) =>
        AbilityEffectTargetConverter.Get(effectToApply.Target) switch
        {
            AbilityEffectTarget.Target or AbilityEffectTarget.AllyTeam or AbilityEffectTarget.EnemyTeam or AbilityEffectTarget.AllAllies =>
                AnyCanTake(targetActors, effectToApply, abilitySubtype),
            AbilityEffectTarget.Self => CanApplyEffectToActor(actor, effectToApply, abilitySubtype),
            _ => true,
        };

    // Asked for every effect of every ability an actor weighs, each turn: a walk, not a closure.
    private static bool AnyCanTake(List<BattleActor> targetActors, CarrierAbilityEffect effectToApply, string? abilitySubtype)
    {
        foreach (BattleActor target in targetActors)
        {
            if (CanApplyEffectToActor(target, effectToApply, abilitySubtype))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Worth applying when the actor lacks it, holds a weaker one, or holds one about to run out.</summary>
    public static bool CanApplyEffectToActor(BattleActor actor, CarrierAbilityEffect effectToApply, string? abilitySubtype)
    {
        // A stackable effect is looked up together with the ability's subtype, so the same effect
        // from another ability subtype does not stand in the way. An effect that does not stack is
        // looked up by its own subtype alone, whatever applied it.
        bool stackable = AbilityUtils.IsStackableEffect(effectToApply.Subtype);
        StatusEffect? existing = stackable
            ? actor.GetStatusEffect(abilitySubtype, effectToApply.Subtype)
            : actor.GetStatusEffect(effectToApply.Subtype);
        if (existing == null)
        {
            return true;
        }

        // Strength counts only for effects that do not stack. Against an existing 0.2 with three
        // turns left, a new 0.3 is worth applying here, while another 0.2 falls through to the
        // duration test and is refused.
        if (!stackable && existing.EffectValue < effectToApply.Value)
        {
            return true;
        }

        // One unit of duration or less counts as running out, so a refresh is allowed then; at 2
        // it is still refused.
        return existing.RemainingDuration < 2;
    }

    // The group one effect of the ability reaches, lent by the battle for the check that asks.
    internal static BattleController.LentSide? TargetGroup(BattleController battle, BattleActor actor, CarrierAbility ability, AbilityEffectTarget effectTarget) =>
        effectTarget switch
        {
            AbilityEffectTarget.Owner or AbilityEffectTarget.AllyTeam => battle.LendSide(actor.Owner, same: true),
            AbilityEffectTarget.Self => battle.LendSelf(actor),
            AbilityEffectTarget.Target => battle.LendSide(actor.Owner, same: AbilityTargetConverter.Get(ability.Target) == AbilityTarget.SingleAlly),
            AbilityEffectTarget.EnemyTeam => battle.LendSide(actor.Owner, same: false),
            AbilityEffectTarget.AllAllies => battle.LendTeam(actor),
            _ => null,
        };

    /// <summary>
    /// Without a battle the count is 0, which the callers' tests for one or fewer treat like a lone
    /// actor.
    /// </summary>
    private static int SideCount(BattleActor actor, ActorOwner owner) => actor.Battle?.CountCurrentActors(owner) ?? 0;
}

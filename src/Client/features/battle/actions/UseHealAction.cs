using Zorvikar.Client.Data.Model.Carriers;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>A heal that is not wasted by more than its threshold's share, aimed at the lowest health.</summary>
public sealed class UseHealAction : UseAbilityAction
{
    private readonly double healThreshold;

    public UseHealAction(double healThreshold)
    {
        this.healThreshold = healThreshold;
        standardRoleTargetingPriority = ["role_tank", "role_support", "role_dps"];
    }

    public override bool ValidateInstantEffect(List<BattleActor> targetTeam, CarrierAbilityEffect effect) =>
        effect.Subtype == healSubtype && base.ValidateInstantEffect(targetTeam, effect);

    public override bool ValidateStatusEffect(List<BattleActor>? possibleTargets, BattleActor actor, CarrierAbilityEffect effect, string? abilitySubtype) =>
        effect.Subtype == healSubtype && base.ValidateStatusEffect(possibleTargets, actor, effect, abilitySubtype);

    /// <summary>Someone is hurt, and the heal either fits into the missing share or overflows it by no more than the threshold's share of it.</summary>
    public override bool ValidateHealAbility(List<BattleActor> possibleTargets, double healEffectValue)
    {
        foreach (BattleActor target in possibleTargets)
        {
            if (target.CurrentHealth >= target.MaxHealth)
            {
                continue;
            }

            double missing = 1 - (target.CurrentHealth / (double)target.MaxHealth);
            if (healEffectValue <= missing || healEffectValue - missing <= healThreshold * healEffectValue)
            {
                return true;
            }
        }

        return false;
    }

    // Made once: every choice of a heal's target walks them.
    private List<TargetComparison>? comparisons;

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) =>
        comparisons ??= [DetermineTargetByLowestHP, DetermineTargetByThreat, DetermineTargetByRole];
}

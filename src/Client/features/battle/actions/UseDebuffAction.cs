using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Presentation.Battles;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>The most expensive usable ability that weakens the other side, aimed at tanks first.</summary>
public sealed class UseDebuffAction : UseAbilityAction
{
    public UseDebuffAction() => standardRoleTargetingPriority = ["role_tank", "role_dps", "role_support"];

    public override bool ValidateInstantEffect(List<BattleActor> targetTeam, CarrierAbilityEffect effect) =>
        !AbilityUtils.IsAllyAbilityEffect(effect.Target) && effect.Subtype == slowSubtype;

    // A debuff is always worth casting again: no need test.
    public override bool ValidateStatusEffect(List<BattleActor>? possibleTargets, BattleActor actor, CarrierAbilityEffect effect, string? abilitySubtype) =>
        !AbilityUtils.IsAllyAbilityEffect(effect.Target)
        && effect.Subtype is confusionSubtype or slowSubtype or blindSubtype or stunSubtype or weakenSubtype;

    // Made once: every choice of the ability's target walks them.
    private List<TargetComparison>? comparisons;

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) =>
        comparisons ??= [DetermineTargetByRole, DetermineTargetByLowestHP, DetermineTargetByThreat];
}

using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Ui.Presentation.Battles;
using static Zorvikar.Client.Ui.Presentation.Battles.AbilityDefines;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>The most expensive usable ability that strengthens the own side, aimed at damage dealers first.</summary>
public sealed class UseBuffAction : UseAbilityAction
{
    public UseBuffAction() => standardRoleTargetingPriority = ["role_dps", "role_tank", "role_support"];

    public override bool ValidateInstantEffect(List<BattleActor> targetTeam, CarrierAbilityEffect effect) => false;

    public override bool ValidateStatusEffect(List<BattleActor>? possibleTargets, BattleActor actor, CarrierAbilityEffect effect, string? abilitySubtype) =>
        AbilityUtils.IsAllyAbilityEffect(effect.Target)
        && effect.Subtype is deflectSubtype or counterattackSubtype or attackIncreaseSubtype or shieldSubtype or redirectionSubtype
        && base.ValidateStatusEffect(possibleTargets, actor, effect, abilitySubtype);

    // Made once: every choice of the ability's target walks them.
    private List<TargetComparison>? comparisons;

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) =>
        comparisons ??= [DetermineTargetByRole, DetermineTargetByLowestHP, DetermineTargetByThreat];
}

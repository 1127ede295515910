namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>The squad's basic attack, aimed at supports first, then the weakest.</summary>
public sealed class UseBasicAttackPlayerAction : UseBasicAttackAction
{
    public UseBasicAttackPlayerAction() => standardRoleTargetingPriority = ["role_support", "role_dps", "role_tank"];

    // Made once: every choice of the ability's target walks them.
    private List<TargetComparison>? comparisons;

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) =>
        comparisons ??= [DetermineTargetByRole, DetermineTargetByLowestHP, DetermineTargetByThreat];
}

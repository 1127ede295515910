namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>The squad's basic attack, aimed at supports first, then the weakest.</summary>
public sealed class UseBasicAttackPlayerAction : UseBasicAttackAction
{
    public UseBasicAttackPlayerAction() => standardRoleTargetingPriority = ["role_support", "role_dps", "role_tank"];

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) =>
        [DetermineTargetByRole, DetermineTargetByLowestHP, DetermineTargetByThreat];
}

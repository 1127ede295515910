using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>The enemies' first choice: the most expensive usable ability, else the first ability whatever it costs.</summary>
public sealed class UseAnyAbilityAction : UseAbilityAction
{
    public override CarrierAbility? GetAbilityToUse(BattleActor actor) =>
        base.GetAbilityToUse(actor) ?? (actor.abilities.Count > 0 ? actor.abilities[0] : null);

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) => ByThreat;
}

using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>The last resort: the basic attack, whatever the action points.</summary>
public class UseBasicAttackAction : AbstractAbilityAction
{
    public override CarrierAbility? GetAbilityToUse(BattleActor actor)
    {
        CarrierAbility? basic = actor.GetBasicAttack();
        return HasValidAbilityTarget(actor, basic) ? basic : null;
    }

    public override List<TargetComparison>? GetTargetComparisons(string? abilitySubtype) => ByThreat;
}

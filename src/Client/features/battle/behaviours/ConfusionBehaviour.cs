using Zorvikar.Client.Features.Battle.Actions;

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>A confused actor, for one decision: damage, else a debuff, else the basic attack, all among its own side.</summary>
public sealed class ConfusionBehaviour(BattleActor? assignedActor) : AbstractActorBehaviour(assignedActor)
{
    public override void GenerateActionList() => actions = assignedActor?.Battle?.ActionSets.Confusion ?? MakeActions();

    internal static List<IActorAction> MakeActions() => [new UseDamageAbilityAction(), new UseDebuffAction(), new UseBasicAttackAction()];
}

using Zorvikar.Client.Features.Battle.Actions;

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>A damage dealer in auto battle: defeat, else damage, else buff, else the basic attack.</summary>
public sealed class DPSPlayerActorBehaviour(BattleActor? assignedActor) : PlayerActorBehaviour(assignedActor)
{
    public override void GenerateActionList() => actions = assignedActor?.Battle?.ActionSets.DamageDealer ?? MakeActions();

    internal static List<IActorAction> MakeActions() => [new TryDefeatOpposingActorAction(true, true, false), new UseDamageAbilityAction(), new UseBuffAction(), new UseBasicAttackPlayerAction()];
}

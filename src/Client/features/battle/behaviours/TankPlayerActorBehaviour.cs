using Zorvikar.Client.Features.Battle.Actions;

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>A tank in auto battle: defeat (leaving a wave's clearing to an ally acting next), else defend, else the basic attack.</summary>
public sealed class TankPlayerActorBehaviour(BattleActor? assignedActor) : PlayerActorBehaviour(assignedActor)
{
    public override void GenerateActionList() => actions = assignedActor?.Battle?.ActionSets.Tank ?? MakeActions();

    internal static List<IActorAction> MakeActions() => [new TryDefeatOpposingActorAction(true, true, true), new UseDefensiveAbilityAction(), new UseBasicAttackPlayerAction()];
}

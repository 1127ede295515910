using Zorvikar.Client.Features.Battle.Actions;

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>Every enemy, and a squad member of no known role: any usable ability, else the basic attack.</summary>
public sealed class DefaultActorBehaviour(BattleActor? assignedActor) : AbstractActorBehaviour(assignedActor)
{
    public override void GenerateActionList() => actions = assignedActor?.Battle?.ActionSets.Standard ?? MakeActions();

    internal static List<IActorAction> MakeActions() => [new UseAnyAbilityAction(), new UseBasicAttackAction()];
}

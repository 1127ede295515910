using Zorvikar.Client.Features.Battle.Actions;

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>An ordered list of actions, tried in turn until one yields an ability with targets.</summary>
public abstract class AbstractActorBehaviour : IActorBehaviour
{
    protected readonly BattleActor? assignedActor;
    protected List<IActorAction>? actions;

    protected AbstractActorBehaviour(BattleActor? assignedActor) => this.assignedActor = assignedActor;

    public abstract void GenerateActionList();

    public virtual TurnAction DetermineTurnAction()
    {
        if (actions == null || assignedActor == null)
        {
            return TurnAction.Empty();
        }

        foreach (IActorAction action in actions)
        {
            TurnAction turnAction = action.GetTurnAction(assignedActor);
            if (turnAction.IsValid())
            {
                return turnAction;
            }
        }

        // The answer of no choice, kept: the battle only reads that it is empty.
        return noChoice ??= TurnAction.Empty();
    }

    private TurnAction? noChoice;

    /// <summary>The first ability action's initial target; the actor's own index when none gives one.</summary>
    public int GetInitialTurnTargets()
    {
        if (assignedActor == null)
        {
            return 0;
        }

        if (actions == null)
        {
            return assignedActor.TurnIndex;
        }

        foreach (IActorAction action in actions)
        {
            if (action is AbstractAbilityAction abilityAction && abilityAction.GetInitialTurnTarget(assignedActor) is var target and >= 0)
            {
                return target;
            }
        }

        return assignedActor.TurnIndex;
    }
}

/*
 * Picks the behaviour that chooses an actor's turns and has it ready to decide. An enemy gets the
 * default behaviour, and another owner's actor is matched by role, falling back to the default
 * with an error logged. The Get methods also fill the action list, while the Create methods leave
 * that to their caller.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>Gives each actor its behaviour: enemies the default one, squad members one by battle role.</summary>
public static class ActorBehaviorCreator
{
    public const double SupportHealThreshold = 0.3;

    public static IActorBehaviour GetActorBehaviour(BattleActor actor)
    {
        IActorBehaviour behaviour = actor.Owner == ActorOwner.Enemy ? CreateActorBehaviour(actor) : CreatePlayerActorBehaviour(actor);
        // Until this runs the behaviour's list is null, and DetermineTurnAction answers with an
        // empty turn.
        behaviour.GenerateActionList();
        return behaviour;
    }

    public static IActorBehaviour CreateActorBehaviour(BattleActor actor)
    {
        // The battle's action sets keep the text per subtype; an actor without a battle has it
        // built here.
        LogUtils.LogWarning(actor.Battle?.ActionSets.NoOwnBehaviourWarning(actor.Subtype) ?? NoOwnBehaviourWarning(actor.Subtype));
        return new DefaultActorBehaviour(actor);
    }

    internal static string NoOwnBehaviourWarning(string? subtype) => "Actor with subtype: [" + subtype + "] does not have a unique actor behavior, is that intended?";

    public static IActorBehaviour CreatePlayerActorBehaviour(BattleActor actor)
    {
        string role = actor.GetRole();
        switch (role)
        {
            case CarrierBattleUtils.roleDPS:
                return new DPSPlayerActorBehaviour(actor);
            case CarrierBattleUtils.roleTank:
                return new TankPlayerActorBehaviour(actor);
            case CarrierBattleUtils.roleSupport:
                // The threshold also keys the battle's shared support list, which is rebuilt when
                // a different value arrives.
                return new SupportPlayerActorBehaviour(actor, SupportHealThreshold);
            default:
                LogUtils.LogError("Player actor with subtype: [" + actor.Subtype + "] has an unrecognised role for determining behaviour! Role = [" + role + "]");
                return new DefaultActorBehaviour(actor);
        }
    }

    public static IActorBehaviour GetConfusionBehaviour(BattleActor actor)
    {
        var behaviour = new ConfusionBehaviour(actor);
        behaviour.GenerateActionList();
        return behaviour;
    }
}

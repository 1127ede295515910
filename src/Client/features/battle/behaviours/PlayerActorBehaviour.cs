namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>The behaviours of squad members, one per battle role.</summary>
public abstract class PlayerActorBehaviour(BattleActor? assignedActor) : AbstractActorBehaviour(assignedActor)
{
}

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>The decision maker of one battle actor.</summary>
public interface IActorBehaviour
{
    void GenerateActionList();

    TurnAction DetermineTurnAction();
}

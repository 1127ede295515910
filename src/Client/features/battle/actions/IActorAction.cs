using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>One purpose an actor may act for: it finds an ability for it and the ability's targets.</summary>
public interface IActorAction
{
    TurnAction GetTurnAction(BattleActor actor);

    bool HasValidAbilityTarget(BattleActor actor, CarrierAbility? ability);

    CarrierAbility? GetAbilityToUse(BattleActor actor);

    List<int>? DetermineTargets(BattleActor actor, CarrierAbility? ability);

    List<TargetComparison>? GetTargetComparisons(string? abilitySubtype);
}

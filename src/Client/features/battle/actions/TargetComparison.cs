namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>One narrowing step of the choice of a target.</summary>
public delegate List<BattleActor>? TargetComparison(List<BattleActor>? possibleTargets, BattleActor actor, bool allyTarget, bool allowSelfTarget);

namespace Zorvikar.Client.Features.Battle.Actions;

/// <summary>
/// One narrowing step of the choice of a target: the possible targets themselves when it narrows nothing, else
/// <paramref name="into"/> (never the possible targets' own list), cleared and filled with those it keeps.
/// </summary>
public delegate List<BattleActor>? TargetComparison(List<BattleActor>? possibleTargets, BattleActor actor, bool allyTarget, bool allowSelfTarget, List<BattleActor> into);

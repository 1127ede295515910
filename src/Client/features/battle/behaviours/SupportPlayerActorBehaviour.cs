using Zorvikar.Client.Features.Battle.Actions;

namespace Zorvikar.Client.Features.Battle.Behaviours;

/// <summary>A support in auto battle: defeat, else a heal not much wasted, else buff, else debuff, else the basic attack.</summary>
public sealed class SupportPlayerActorBehaviour(BattleActor? assignedActor, double healThreshold) : PlayerActorBehaviour(assignedActor)
{
    public readonly double healThreshold = healThreshold;

    public override void GenerateActionList() => actions = assignedActor?.Battle?.ActionSets.Support(healThreshold) ?? MakeActions(healThreshold);

    internal static List<IActorAction> MakeActions(double healThreshold) =>
    [
        new TryDefeatOpposingActorAction(true, true, true),
        new UseHealAction(healThreshold),
        new UseBuffAction(),
        new UseDebuffAction(),
        new UseBasicAttackPlayerAction(),
    ];
}

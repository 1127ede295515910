using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>An ability lands, before its effects apply.</summary>
public sealed class TurnEventArgs(long[] targetIDs, CarrierAbility abilityUsed) : EventArgs
{
    /// <summary>The actors the ability aims at, in an array a handler reads during the raise and does not keep.</summary>
    public long[] targetIDs { get; private set; } = targetIDs;

    public CarrierAbility abilityUsed { get; private set; } = abilityUsed;

    // The battle's events raise their notices from one kept set, filled anew for each raise (see BattleEvents).
    internal TurnEventArgs Refill(long[] targets, CarrierAbility ability)
    {
        targetIDs = targets;
        abilityUsed = ability;
        return this;
    }
}

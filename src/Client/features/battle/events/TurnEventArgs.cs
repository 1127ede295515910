using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>An ability lands, before its effects apply.</summary>
public sealed class TurnEventArgs(long[] targetIDs, CarrierAbility abilityUsed) : EventArgs
{
    public readonly long[] targetIDs = targetIDs;
    public readonly CarrierAbility abilityUsed = abilityUsed;
}

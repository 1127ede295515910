using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Features.Marches;

/// <summary>A carrier on a march with one of its statistics.</summary>
public sealed class CarrierStatPair(AssignedCarrier assignedCarrier, Stat carrierStat)
{
    public AssignedCarrier AssignedCarrier { get; } = assignedCarrier;

    public Stat CarrierStat { get; } = carrierStat;
}

using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Events;

/// <summary>A carrier reached a level or rank, with what it cost.</summary>
public class CarrierUpgradeEventArgs : CarrierEventArgs
{
    public CarrierUpgradeEventArgs(Carrier carrier, CarrierEventType eventType, int reached, List<Cost> costs)
        : base(carrier, eventType, false)
    {
        Reached = reached;
        Costs = costs;
    }

    /// <summary>The level or rank reached.</summary>
    public int Reached { get; }

    public List<Cost> Costs { get; }
}

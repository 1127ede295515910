using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Events;

/// <summary>The server accepted a training: what it trains, how long the queue now runs, and what it cost.</summary>
public class UnitProductionConfirmedEventArgs : UnitEventArgs
{
    public UnitProductionConfirmedEventArgs(Unit unit, long quantity, long productionTime, bool isInstant, List<Cost>? costs)
        : base(UnitEventType.ProductionConfirmed)
    {
        this.unit = unit;
        this.quantity = quantity;
        this.productionTime = productionTime;
        this.isInstant = isInstant;
        this.costs = costs;
    }

    public readonly Unit unit;

    public readonly long quantity;

    public readonly long productionTime;

    public readonly bool isInstant;

    public readonly List<Cost>? costs;
}

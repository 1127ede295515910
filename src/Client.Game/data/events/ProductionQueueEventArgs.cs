using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Events;

/// <summary>A change of a production queue, with the one stack or the list of stacks it concerns.</summary>
public class ProductionQueueEventArgs : EventArgs
{
    public ProductionQueueEventArgs(ProductionQueue queue, ProductionEventType eventType, bool collected)
    {
        this.queue = queue;
        this.eventType = eventType;
        this.collected = collected;
    }

    public ProductionQueueEventArgs(ProductionQueue queue, Unit? unit, ProductionEventType eventType, bool collected)
    {
        this.queue = queue;
        this.unit = unit;
        if (unit != null)
        {
            units.Add(unit);
        }

        this.eventType = eventType;
        this.collected = collected;
    }

    public ProductionQueueEventArgs(ProductionQueue queue, IReadOnlyList<Unit> units, ProductionEventType eventType, bool collected)
    {
        this.queue = queue;
        // The record keeps its own list: the queue goes on changing the one it handed over.
        this.units.AddRange(units);
        this.eventType = eventType;
        this.collected = collected;
    }

    public readonly ProductionQueue queue;

    public readonly Unit? unit;

    /// <summary>The stacks the change concerns, the one stack included; empty when it concerns none.</summary>
    public readonly List<Unit> units = [];

    public readonly ProductionEventType eventType;

    /// <summary>The troops reached the player by collection rather than at the end of the run.</summary>
    public readonly bool collected;
}

using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>A counter that was made or changed, with its amount before and after.</summary>
public class CounterEventArgs : EventArgs
{
    public CounterEventArgs(CounterEventType eventType, Counter counter, long previousQuantity)
    {
        this.eventType = eventType;
        this.counter = counter;
        this.previousQuantity = previousQuantity;
        quantity = counter.Quantity;
    }

    public readonly CounterEventType eventType;

    public readonly Counter counter;

    public readonly long previousQuantity;

    public readonly long quantity;
}

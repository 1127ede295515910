namespace Zorvikar.Client.Data.Rules;

/// <summary>One recorded value: what it was before, and the change made to it.</summary>
public abstract class QuantityTransactionState
{
    protected QuantityTransactionState(long initialQuantity)
    {
        InitialQuantity = initialQuantity;
    }

    public long InitialQuantity { get; }

    public long Change { get; private set; }

    public void Adjust(long change) => Change += change;

    public void Set(long change) => Change = change;

    public long GetChange() => Change;

    public long GetQuantity() => InitialQuantity + Change;
}

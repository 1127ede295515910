namespace Zorvikar.Client.Data.Rules;

/// <summary>A recorded value named by its subtype: a currency, a counter or a trial.</summary>
public class SubtypeTransactionState : QuantityTransactionState
{
    public SubtypeTransactionState(string subtype, long initialQuantity)
        : base(initialQuantity)
    {
        Subtype = subtype;
    }

    public string Subtype { get; }
}

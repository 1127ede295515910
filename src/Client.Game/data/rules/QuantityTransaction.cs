using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Recorded values by subtype, one state each. It also serves as a scratch ledger for pricing: quantities can
/// be taken from it in turn to see what would remain, without touching the model.
/// </summary>
public abstract class QuantityTransaction : Transaction
{
    private readonly Dictionary<string, SubtypeTransactionState> states = new(StringComparer.Ordinal);

    /// <summary>Each record as its subtype, the quantity before the change and the change.</summary>
    public IReadOnlyList<(string? Key, long InitialQuantity, long Change)> Entries =>
        states.Values.Select(state => ((string?)state.Subtype, state.InitialQuantity, state.Change)).ToList();

    protected IEnumerable<SubtypeTransactionState> States => states.Values;

    public SubtypeTransactionState? GetTransactionState(string? subtype) =>
        subtype != null && states.TryGetValue(subtype, out var state) ? state : null;

    /// <summary>The state of the subtype, made at 0 when missing.</summary>
    public SubtypeTransactionState CreateTransaction(string subtype)
    {
        if (!states.TryGetValue(subtype, out var state))
        {
            state = CreateState(subtype, 0);
            states.Add(subtype, state);
        }

        return state;
    }

    /// <summary>Records one change with the quantity before it, in place of an earlier record of the subtype.</summary>
    public void AddTransaction(string? subtype, long initialQuantity, long change)
    {
        if (subtype == null)
        {
            return;
        }

        if (states.Remove(subtype))
        {
            FrameworkLogger.Warning("Already contained a transaction state for: " + subtype + " replacing...");
        }

        var state = CreateState(subtype, initialQuantity);
        state.Set(change);
        states.Add(subtype, state);
    }

    public void Add(string subtype, long quantity)
    {
        if (quantity < 0)
        {
            LogUtils.LogError("Quantity is invalid: " + quantity);
            return;
        }

        CreateTransaction(subtype).Adjust(quantity);
    }

    public void Subtract(string subtype, long quantity)
    {
        if (quantity < 0)
        {
            LogUtils.LogError("Quantity is invalid: " + quantity);
            return;
        }

        CreateTransaction(subtype).Adjust(-quantity);
    }

    /// <summary>The quantity before plus the change; 0 for a subtype without a record.</summary>
    public long Quantity(string? subtype) => GetTransactionState(subtype)?.GetQuantity() ?? 0;

    /// <summary>Drops every record without touching the model.</summary>
    public void Reset() => states.Clear();

    protected virtual SubtypeTransactionState CreateState(string subtype, long initialQuantity) => new(subtype, initialQuantity);

    protected void Record(SubtypeTransactionState state) => states[state.Subtype] = state;
}

using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The player's currencies before an action, and what the action changed of them.</summary>
public class CurrencyTransaction : QuantityTransaction
{
    public CurrencyTransaction()
    {
    }

    public CurrencyTransaction(CurrencySet? currencySet)
    {
        Init(currencySet);
    }

    /// <summary>Takes the snapshot: every currency held at 1 or more, with its quantity.</summary>
    public void Init(CurrencySet? currencySet)
    {
        foreach (var currency in currencySet?.GetCurrencies() ?? [])
        {
            if (currency.Subtype != null && currency.Quantity >= 1)
            {
                Record(new SubtypeTransactionState(currency.Subtype, currency.Quantity));
            }
        }
    }

    protected override void OnStoreChanges(IPlayer player)
    {
        foreach (var currency in player.CurrencySet.GetCurrencies())
        {
            if (currency.Subtype != null)
            {
                var state = CreateTransaction(currency.Subtype);
                state.Set(currency.Quantity - state.InitialQuantity);
            }
        }
    }

    protected override bool OnCommit(IPlayer player)
    {
        foreach (var state in States)
        {
            if (state.Change > 0)
            {
                player.CurrencySet.Add(state.Subtype, state.Change);
            }
            else if (state.Change < 0)
            {
                player.CurrencySet.Subtract(state.Subtype, -state.Change);
            }
        }

        return true;
    }

    // A grant that has been spent in part cannot be taken back whole; the revert then refuses before it
    // touches anything, so no currency is left half reverted.
    protected override bool OnRevert(IPlayer player)
    {
        foreach (var state in States)
        {
            if (state.Change > 0 && !player.CurrencySet.CanSubtract(state.Subtype, state.Change))
            {
                return false;
            }
        }

        foreach (var state in States)
        {
            if (state.Change > 0)
            {
                player.CurrencySet.Subtract(state.Subtype, state.Change);
            }
            else if (state.Change < 0)
            {
                player.CurrencySet.Add(state.Subtype, -state.Change);
            }
        }

        return true;
    }
}

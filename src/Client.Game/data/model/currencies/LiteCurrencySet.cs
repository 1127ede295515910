/*
 * Tallies currency amounts in a list held by a small struct, borrowing lookup and copying from
 * CurrencySet. Being readonly fixes only the reference: adding and subtracting still change the
 * list and its currencies, for each copy of the value. A default value has no list, so reads find
 * nothing and additions are dropped.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>
/// A currency set as a value, for tallies: the same lookups and arithmetic as <see cref="CurrencySet"/>
/// without immutability, events or event buffer. Copies of the value share the list.
/// </summary>
public readonly struct LiteCurrencySet
{
    private readonly List<Currency>? currencies;

    public LiteCurrencySet(int capacity)
    {
        currencies = new List<Currency>(capacity);
    }

    public LiteCurrencySet(CurrencyMold?[]? currencyMolds)
    {
        currencies = new List<Currency>(currencyMolds.GetSafeArrayDimension(0));
        GameData.CopyArrayToList(currencyMolds, currencies);
    }

    /// <summary>
    /// Keeps the caller's list without copying it, so changes show on both sides; null is accepted
    /// and acts like a default value.
    /// </summary>
    public LiteCurrencySet(List<Currency>? currencies)
    {
        this.currencies = currencies;
    }

    public void AddCurrencies(List<Currency>? toAdd)
    {
        if (currencies != null)
        {
            // Appends without merging: with 5 held and 3 appended under the same subtype, Quantity
            // still gives 5, since the lookup stops at the first match.
            CurrencySet.AppendCopies(currencies, toAdd);
        }
    }

    public void AddCurrencies(CurrencyMold?[]? currencyMolds)
    {
        if (currencies != null)
        {
            GameData.CopyArrayToList(currencyMolds, currencies);
        }
    }

    public long Quantity(string? subtype) => Get(subtype)?.Quantity ?? 0;

    public Currency? Get(string? subtype) => CurrencySet.Find(currencies, subtype);

    public bool ContainsCurrency() => currencies?.Exists(currency => currency.Quantity >= 1) == true;

    public Currency? First() => currencies == null || currencies.Count == 0 ? null : currencies[0];

    public List<Currency>? GetCurrencies() => currencies;

    public bool CanSubtract(string? subtype, long quantity)
    {
        var currency = Get(subtype);
        return currency != null && currency.Quantity >= quantity;
    }

    /// <summary>Adds, creating the currency from its document when missing; an unknown subtype is logged and changes nothing.</summary>
    public void Add(string? subtype, long quantity)
    {
        // Without a list the addition is dropped silently, while Subtract logs an error for any
        // amount but 0.
        if (currencies == null)
        {
            return;
        }

        var currency = Get(subtype);
        if (currency == null)
        {
            // Starts at 0, replacing the document's own quantity, so that the addition below
            // leaves exactly the amount asked for.
            currency = Currency.Create(subtype, 0);
            if (currency == null)
            {
                FrameworkLogger.Error("Unable to create a currency of subtype: " + subtype);
                return;
            }

            currencies.Add(currency);
        }

        currency.Add(quantity);
    }

    public void Subtract(string? subtype, long quantity)
    {
        if (quantity == 0)
        {
            return;
        }

        var currency = Get(subtype);
        if (currency == null)
        {
            FrameworkLogger.Error("No currency can be subtracted for: " + subtype);
            return;
        }

        // Stops at 0, so taking 8 from 5 leaves 0, and the caller is not told that only 5 were
        // taken; CanSubtract answers that beforehand.
        currency.Subtract(quantity);
    }

    public void Add(Currency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        Add(currency.Subtype, currency.Quantity);
    }

    public void Subtract(Currency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        Subtract(currency.Subtype, currency.Quantity);
    }

    public void Clear() => currencies?.Clear();
}

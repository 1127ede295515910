using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>The currencies a player or a structure holds, one entry per subtype, in the order they were added.</summary>
public class CurrencySet
{
    private readonly List<Currency> currencies;

    public CurrencySet()
    {
        currencies = [];
    }

    public CurrencySet(IEnumerable<Currency> currencies)
    {
        this.currencies = [.. currencies];
    }

    public IReadOnlyList<Currency> GetCurrencies() => currencies;

    public Currency? Get(string? subtype)
    {
        foreach (var currency in currencies)
        {
            if (string.Equals(currency.Subtype, subtype, StringComparison.Ordinal))
            {
                return currency;
            }
        }

        return null;
    }

    /// <summary>The amount held of that subtype; 0 when none is held.</summary>
    public long Quantity(string? subtype) => Get(subtype)?.Quantity ?? 0;

    public void Add(string subtype, long quantity)
    {
        ArgumentNullException.ThrowIfNull(subtype);
        var currency = Get(subtype);
        if (currency == null)
        {
            currency = new Currency(subtype, 0);
            currencies.Add(currency);
        }

        currency.Add(quantity);
    }

    /// <summary>Subtracts, never below 0; a currency that is not held is logged and nothing is created.</summary>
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

        currency.Subtract(quantity);
    }
}

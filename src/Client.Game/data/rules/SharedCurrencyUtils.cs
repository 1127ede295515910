using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Adding currency under a storage limit.</summary>
public static class SharedCurrencyUtils
{
    public static long AddCurrency(CurrencySet currencySet, Currency currency) => AddCurrency(currencySet, currency, -1);

    /// <summary>
    /// Adds the currency's quantity, cut so that the set does not pass the limit (a premium currency has none);
    /// answers what was added, or, when the set already holds the limit or more, that difference without adding.
    /// </summary>
    public static long AddCurrency(CurrencySet currencySet, Currency currency, long limit) =>
        Add(currencySet, currency.Subtype, currency.Quantity, currency.Premium ? -1 : limit);

    public static long AddCurrency(CurrencySet currencySet, string? subtype, long quantity, long limit) => Add(currencySet, subtype, quantity, limit);

    private static long Add(CurrencySet currencySet, string? subtype, long quantity, long limit)
    {
        if (quantity < 1)
        {
            return 0;
        }

        if (limit >= 0)
        {
            var held = currencySet.Quantity(subtype);
            if (held + quantity > limit)
            {
                quantity = limit - held;
                if (quantity < 1)
                {
                    return quantity;
                }
            }
        }

        currencySet.Add(subtype, quantity);
        return quantity;
    }
}

using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Rules;

// Currencies added through the controller, with or without a limit.
public abstract partial class CorePlayerController
{
    /// <summary>Adds the currency without a limit; the quantity actually added.</summary>
    public long AddCurrency(CurrencySet currencySet, Currency currency) => SharedCurrencyUtils.AddCurrency(currencySet, currency, -1);

    public long AddCurrency(CurrencySet currencySet, Currency currency, long limit) => SharedCurrencyUtils.AddCurrency(currencySet, currency, limit);

    public long AddCurrency(CurrencySet currencySet, string? subtype, long quantity, long limit) =>
        SharedCurrencyUtils.AddCurrency(currencySet, subtype, quantity, limit);
}

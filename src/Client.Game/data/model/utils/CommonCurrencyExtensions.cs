/*
 * Looks for a premium entry among runtime currencies or their documents, stopping at the first
 * match.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>Whether a set of currencies holds premium currency.</summary>
public static class CommonCurrencyExtensions
{
    /// <summary>
    /// A null or empty collection gives false, null entries are skipped, and just the flag decides.
    /// </summary>
    public static bool ContainsPremiumCurrency(this IEnumerable<Currency?>? currencies) =>
        currencies != null && currencies.Any(currency => currency is { Premium: true });

    public static bool ContainsPremiumCurrency(this CurrencyMold?[]? currencies) =>
        currencies != null && currencies.Any(currency => currency is { premium: true });
}

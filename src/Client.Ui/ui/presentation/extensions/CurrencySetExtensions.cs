/*
 * Lets a wallet be read by CurrencyType: the kind becomes its string key, which selects the
 * wallet's own method of the same name.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>A wallet read by currency kind.</summary>
public static class CurrencySetExtensions
{
    public static long Quantity(this CurrencySet set, CurrencyType currencyType) => set.Quantity(CurrencyTypeConverter.Get(currencyType));

    public static Currency? Get(this CurrencySet set, CurrencyType currencyType) => set.Get(CurrencyTypeConverter.Get(currencyType));
}

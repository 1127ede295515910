using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>A purchase's style, and the premium currency it grants, alone, with a sale's bonus, and the bonus itself.</summary>
public static class PurchaseExtensions
{
    private static readonly string Premium = CurrencyTypeConverter.Get(CurrencyExtensions.PremiumCurrency);

    public static PurchaseType GetPurchaseType(this Purchase purchase) => (PurchaseType)purchase.Style;

    public static long GetPremiumCurrency(this Purchase purchase) => purchase.GetPremiumCurrency(Premium);

    public static long GetTotalPremiumCurrency(this Purchase purchase, Sale? sale) => purchase.GetTotalPremiumCurrency(sale, Premium);

    public static long GetBonusPremiumCurrency(this Purchase purchase, Sale? sale) => purchase.GetBonusPremiumCurrency(sale, Premium);
}

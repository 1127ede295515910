using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.Analytics;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Services;

public sealed partial class AmplitudeHandler
{
    public void SendPremiumPurchasingResult(PurchaseResultType resultType, StoreProduct? product, string? purchaseSubtype, Purchase? purchase, string? receipt, string? error, bool isFeatured)
    {
        if (resultType == PurchaseResultType.Success)
        {
            TrackRevenue(product, purchaseSubtype, purchase, receipt);
        }
    }

    // Revenue is reported in US dollars from the purchase's tier, whatever the store charged locally; a
    // purchase priced 0 (tier 0) is never reported.
    private static void TrackRevenue(StoreProduct? product, string? purchaseSubtype, Purchase? purchase, string? receipt)
    {
        double price = 0;
        if (purchase == null)
        {
            QuvLogger.Log("Missing purchase: " + purchaseSubtype, LogLevel.Error, QuvCategory.Purchasing);
        }
        else if (PurchaseTiers.PriceUSD.TryGetValue(purchase.Tier, out double tierPrice))
        {
            price = tierPrice;
        }
        else
        {
            QuvLogger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Missing purchase tier: {0} for USD", purchase.Tier), LogLevel.Error, QuvCategory.Purchasing);
        }

        if (price <= 0)
        {
            return;
        }

        // The store product carries no transaction id on this platform, so the receipt goes unsigned.
        Service.LogRevenue(new AnalyticsRevenue(product?.Id, 1, price, receipt, null, product?.IsoCurrencyCode, [P("purchase_subtype", purchaseSubtype)]));
        Service.AddUserProperty("total_spend", price);
        Service.AddUserProperty("total_purchases", 1L);
    }
}

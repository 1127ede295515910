/*
 * Adapts the purchasing classes to IStorePurchases by passing calls on to PurchasingManager and
 * PurchasingUtils.
 */
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Ui.Contracts.Shop;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The store purchases as the other features make them.</summary>
public sealed class StorePurchases : IStorePurchases
{
    public void GetPrice(Purchase? purchase, Sale? sale, Action<string, float> priceFound, Action priceNotFound) =>
        PurchasingManager.Instance.GetPrice(purchase, sale, (text, value, _) => priceFound(text, value), priceNotFound, null);

    /// <summary>
    /// True means the request was not refused; completion is reported through onBuySuccess. The
    /// null source becomes PurchasingUtils.DefaultSource.
    /// </summary>
    public bool Buy(Purchase? purchase, Sale? sale, Action? onBuySuccess) =>
        PurchasingUtils.HandlePurchase(purchase, sale, onBuySuccess, null, null) != BuyResultType.Fail;
}

/*
 * Keeps a record per store product id that links a started buy to its purchase subtype. The
 * inherited TryBuy first has VerifyProduct drop a leftover record, then has
 * OnInitiatePurchaseSuccess write the new one before the store's flow opens. Delivery reads it
 * back, and a cancellation, a failed start or a successful result removes it.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// Remembers each purchase from just before the store's flow opens until it is granted, in the stored preferences,
/// so that a purchase the store delivers after a restart still maps back to what was bought.
/// </summary>
public abstract class CorePurchasingController : AbstractPurchasingController
{
    private readonly PendingPurchaseStore pending = new();

    public string keyPurchasesStorePref => PendingPurchaseStore.StorageKey;

    public PendingPurchaseStore PendingPurchases => pending;

    public override bool VerifyProduct(StoreProduct product)
    {
        if (pending.Find(product.Id) != null)
        {
            FrameworkLogger.Message("Already purchasing this product, replacing existing purchase");
            pending.Remove(product.Id);
        }

        // Reached with or without a leftover record, so an earlier unfinished buy does not block a
        // new one.
        return true;
    }

    public override void OnPurchaseCancelled(string productId)
    {
        if (pending.Find(productId) != null)
        {
            pending.Remove(productId);
        }
    }

    /// <summary>
    /// A record with an empty subtype counts as none; the subtype is then read from the receipt.
    /// </summary>
    public override string? GetPurchaseSubtypeFromProduct(StoreProduct product) =>
        pending.Find(product.Id) is { PurchaseSubtype.Length: > 0 } record ? record.PurchaseSubtype : base.GetPurchaseSubtypeFromProduct(product);

    public override string? GetPurchaseSubtypeFromProductId(string productId) => pending.Find(productId)?.PurchaseSubtype;

    protected override void OnInitiatePurchaseSuccess(BuyProductInfo info, string purchaseSource) =>
        pending.Write(new PendingPurchaseStore.Record(info.productId, info.purchaseSubtype, purchaseSource));

    protected override void OnInitiatePurchaseFailed(BuyProductInfo info)
    {
        if (info.product != null)
        {
            pending.Remove(info.productId);
        }
    }

    protected override void OnPurchaseResult(StoreProduct product, Purchase purchase, PremiumShopEventArgs args)
    {
        // The base goes first, confirming the store transaction and running the success callbacks
        // while the record still exists. A failed result does not remove the record here.
        base.OnPurchaseResult(product, purchase, args);
        if (args is PurchaseCompleteEventArgs { Type: PurchaseEventType.Success } && pending.Find(product.Id) != null)
        {
            pending.Remove(product.Id);
        }
    }
}

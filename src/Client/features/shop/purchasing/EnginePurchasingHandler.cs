/*
 * Start hands the store this object as its listener, and the store reports back through
 * OnInitialized, OnInitializeFailed and the two OnPurchaseFailed overloads. Until then
 * GetPlatformPrice parks its requests in waitingPrices; OnInitialized marks the handler ready,
 * answers them and then starts the queued purchases. Later price requests skip the list and are
 * resolved at once. Product lookups by purchase subtype go through the shop's purchase to its SKU,
 * and only then to the store.
 */
using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The one object that talks to the platform store: it registers the shop's products, listens to the store,
/// opens purchase flows, answers price requests (also before the store is ready) and holds back purchases
/// the store delivers before the player is loaded. What each step means is the controller's.
/// </summary>
public sealed class EnginePurchasingHandler : AbstractPurchasingHandler, IStoreListener
{
    /// <summary>
    /// Filled only while the store is not ready, and emptied by OnInitialized or ClearEvents.
    /// </summary>
    private readonly List<PendingPrice> waitingPrices = [];

    public EnginePurchasingHandler(PurchasingHandlerCallbacks callbacks, IEnumerable<string> productSKUs, IStoreService store, IPurchasingController controller)
        : base(callbacks, productSKUs, controller)
    {
        Store = store;
    }

    public IStoreService Store { get; }

    public override void Start()
    {
        var definitions = new List<StoreProductDefinition>();
        IShopService? shop = SharedPlayerUtils.GetServiceNoErrors<IShopService>();
        // Several purchases may share a SKU, so each id is registered once, compared by exact
        // case.
        foreach (string id in productSKUs.Distinct(StringComparer.Ordinal))
        {
            // Only an explicit false from the shop service gives NonConsumable. With no service
            // the comparison is null == false, which is false, so the product is registered as
            // Consumable.
            definitions.Add(new StoreProductDefinition(id, shop?.IsConsumable(id) == false ? StoreProductType.NonConsumable : StoreProductType.Consumable));
        }

        // The store answers a frame later on the main thread, as a platform store's callbacks arrive.
        Store.SetMainThread(action => MessageQueue.InvokeAction(action));
        // Comes before Initialize so that the controller has its extensions by the time the store
        // can call back.
        purchasingController.OnConfigure(Store.Extensions);
        Store.Initialize(this, definitions);
    }

    public override void GetPlatformPrice(Purchase purchase, Sale? sale, PriceCallback priceFoundCallback, Action priceNotFoundCallback, Action? awaitingPriceCallback)
    {
        if (ready)
        {
            OnPurchasingHandlerReady(purchase, sale, priceFoundCallback, priceNotFoundCallback);
            return;
        }

        // The caller hears that it must wait before its request is queued; one of the other two
        // callbacks follows once the store is ready.
        awaitingPriceCallback?.Invoke();
        waitingPrices.Add(new PendingPrice(purchase, sale, priceFoundCallback, priceNotFoundCallback));
    }

    /// <summary>
    /// Resolves one price request, either directly from GetPlatformPrice or from the waiting list,
    /// and calls exactly one of the two callbacks.
    /// </summary>
    public void OnPurchasingHandlerReady(Purchase purchase, Sale? sale, PriceCallback priceFoundCallback, Action priceNotFoundCallback)
    {
        StoreProduct? product = null;
        if (!string.IsNullOrEmpty(sale?.SkuOverwrite))
        {
            product = Store.GetProduct(sale.SkuOverwrite);
            if (product == null)
            {
                FrameworkLogger.Error("Unable to find sku overwrite: " + sale.SkuOverwrite);
            }
        }

        // An overwrite SKU the store doesn't know is logged and the purchase's own SKU is priced
        // instead, so a sale with a bad overwrite shows the regular price.
        product ??= GetProduct(purchase.Subtype);
        if (product == null)
        {
            priceNotFoundCallback();
            return;
        }

        // The cast is needed because PriceCallback takes a float; the formatted text comes from
        // the store unchanged.
        priceFoundCallback(product.LocalizedPriceString, (float)product.LocalizedPrice, product.IsoCurrencyCode);
    }

    public override void ClearEvents()
    {
        // Dropped requests get neither the found nor the not-found callback.
        waitingPrices.Clear();
        base.ClearEvents();
    }

    public StoreProduct? GetProduct(string? purchaseSubtype)
    {
        if (!ready)
        {
            FrameworkLogger.Message(nameof(EnginePurchasingHandler) + " Tried to get product when not ready.");
            return null;
        }

        // A missing manager, shop, purchase or SKU ends in null, which the price lookup reports as
        // not found.
        Purchase? purchase = GameClient.GetManager()?.GetInstanceManager()?.Shop?.GetPurchase(purchaseSubtype);
        return purchase?.Sku == null ? null : Store.GetProduct(purchase.Sku);
    }

    /// <summary>
    /// Takes the store's product id rather than a purchase subtype, and does not check ready.
    /// </summary>
    public override StoreProduct? GetStoreProduct(string productId) => Store.GetProduct(productId);

    /// <summary>
    /// True means the request was handed to the store, not that anything was bought. The caller
    /// must have set info.product.
    /// </summary>
    public override bool InitiatePurchase(BuyProductInfo info, string purchaseSource)
    {
        Store.InitiatePurchase(info.product!.Id, info.purchaseSubtype);
        return true;
    }

    public override void ConfirmPendingPurchase(StoreProduct product) => Store.ConfirmPendingPurchase(product.Id);

    public override void TrackIAP(PurchaseResultType resultType, StoreProduct? product, Purchase? purchase, string? error)
    {
        IPlayerEvents? events = ModelSession.GetPlayerEvents();
        events?.InvokePremiumShopEvent(new PurchasingResultEventArgs(resultType, product, purchase?.Subtype, purchase, error));
    }

    public void OnInitialized()
    {
        // Must come first: GetProduct returns null until ready is set, so the waiting requests
        // would be answered as not found.
        SetReady();
        // Loops over a copy because a price callback may call ClearEvents, and changing a list
        // while enumerating it throws.
        foreach (PendingPrice waiting in waitingPrices.ToArray())
        {
            OnPurchasingHandlerReady(waiting.Purchase, waiting.Sale, waiting.Found, waiting.NotFound);
        }

        waitingPrices.Clear();
        StartQueuedPurchases();
    }

    public void OnInitializeFailed(StoreInitializationFailure reason, string? message) =>
        FrameworkLogger.Error(nameof(EnginePurchasingHandler) + ": " + reason + (string.IsNullOrEmpty(message) ? string.Empty : ", Message: " + message));

    public void OnPurchaseFailed(string productId, StorePurchaseFailure reason)
    {
        // The failure is reported under the purchase subtype, which the controller maps from the
        // store's product id, before the controller hears of a cancellation.
        callbacks.onPurchaseFailed(purchasingController.GetPurchaseSubtypeFromProductId(productId), reason.ToString());
        if (reason == StorePurchaseFailure.UserCancelled)
        {
            purchasingController.OnPurchaseCancelled(productId);
        }
    }

    public void OnPurchaseFailed(string productId, StorePurchaseFailure reason, string? message) =>
        callbacks.onPurchaseFailed(purchasingController.GetPurchaseSubtypeFromProductId(productId), string.IsNullOrEmpty(message) ? reason.ToString() : message);

    private sealed record PendingPrice(Purchase Purchase, Sale? Sale, PriceCallback Found, Action NotFound);
}

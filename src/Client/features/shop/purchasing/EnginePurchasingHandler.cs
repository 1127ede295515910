using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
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
public sealed class EnginePurchasingHandler : IPurchasingHandler, IStoreListener
{
    private readonly List<string> productSKUs;
    private readonly List<StoreProduct> queuedPurchases = [];
    private readonly List<PendingPrice> waitingPrices = [];
    private bool ready;
    private bool queueRoutineStarted;

    public EnginePurchasingHandler(PurchasingHandlerCallbacks callbacks, IEnumerable<string> productSKUs, IStoreService store, GooglePlayPurchasingController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        this.callbacks = callbacks;
        this.productSKUs = productSKUs.ToList();
        Store = store;
        purchasingController = controller;
        controller.SetHandler(this);
    }

    public event Action? OnReady;

    public PurchasingHandlerCallbacks callbacks { get; }

    public GooglePlayPurchasingController purchasingController { get; }

    public IStoreService Store { get; }

    public bool IsReady() => ready;

    public void Start()
    {
        var definitions = new List<StoreProductDefinition>();
        IShopService? shop = SharedPlayerUtils.GetServiceNoErrors<IShopService>();
        foreach (string id in productSKUs.Distinct(StringComparer.Ordinal))
        {
            definitions.Add(new StoreProductDefinition(id, shop?.IsConsumable(id) == false ? StoreProductType.NonConsumable : StoreProductType.Consumable));
        }

        // The store answers a frame later on the main thread, as a platform store's callbacks arrive.
        Store.SetMainThread(action => MessageQueue.InvokeAction(action));
        purchasingController.OnConfigure(Store.Extensions);
        Store.Initialize(this, definitions);
    }

    public BuyResultType Buy(string purchaseSubtype, string? overwriteSku, string purchaseSource, Action? onBuySuccess, Action? onBuyFail)
    {
        if (!ready)
        {
            FrameworkLogger.Warning(nameof(EnginePurchasingHandler) + " Purchasing not ready [purchaseSubtype=" + purchaseSubtype + "]");
            onBuyFail?.Invoke();
            return BuyResultType.Fail;
        }

        try
        {
            return purchasingController.TryBuy(purchaseSubtype, overwriteSku, purchaseSource, onBuySuccess, onBuyFail);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Error(nameof(EnginePurchasingHandler) + " Buy Failed [purchaseSubtype=" + purchaseSubtype + ", purchaseSource=" + purchaseSource + "] " + exception.GetType().Name);
            onBuyFail?.Invoke();
            return BuyResultType.Fail;
        }
    }

    public void GetPlatformPrice(Purchase purchase, Sale? sale, PriceCallback priceFoundCallback, Action priceNotFoundCallback, Action? awaitingPriceCallback)
    {
        if (ready)
        {
            OnPurchasingHandlerReady(purchase, sale, priceFoundCallback, priceNotFoundCallback);
            return;
        }

        awaitingPriceCallback?.Invoke();
        waitingPrices.Add(new PendingPrice(purchase, sale, priceFoundCallback, priceNotFoundCallback));
    }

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

        product ??= GetProduct(purchase.Subtype);
        if (product == null)
        {
            priceNotFoundCallback();
            return;
        }

        priceFoundCallback(product.LocalizedPriceString, (float)product.LocalizedPrice, product.IsoCurrencyCode);
    }

    public void ClearEvents()
    {
        waitingPrices.Clear();
        OnReady = null;
    }

    /// <summary>
    /// Gives the controller the player and sends what the store delivered without one: at every player init,
    /// not only the first, since a reload leaves the store's deliveries of the meantime here.
    /// </summary>
    public void OnPlayerInit(IPlayer player)
    {
        purchasingController.OnPlayerInit(player);
        if (ready && queuedPurchases.Count > 0)
        {
            SendQueuedPurchases();
        }
    }

    /// <summary>Keeps a delivered purchase whose command could not start, for the next player init.</summary>
    public void Requeue(StoreProduct product) => queuedPurchases.Add(product);

    public StoreProduct? GetProduct(string? purchaseSubtype)
    {
        if (!ready)
        {
            FrameworkLogger.Message(nameof(EnginePurchasingHandler) + " Tried to get product when not ready.");
            return null;
        }

        Purchase? purchase = GameClient.GetManager()?.GetInstanceManager()?.Shop?.GetPurchase(purchaseSubtype);
        return purchase?.Sku == null ? null : Store.GetProduct(purchase.Sku);
    }

    public bool VerifyProduct(StoreProduct? product)
    {
        if (product is { AvailableToPurchase: true })
        {
            return purchasingController.VerifyProduct(product);
        }

        FrameworkLogger.Error(nameof(EnginePurchasingHandler) + " Buy Failed - Not found or not available for purchase.");
        return false;
    }

    public bool TryGetPurchase(StoreProduct product, out Purchase? purchase)
    {
        purchase = null;
        if (GameClient.GetManager()?.GetInstanceManager()?.Shop is not { } shop)
        {
            FrameworkLogger.Error(nameof(EnginePurchasingHandler) + " Failed to find Shop");
            return false;
        }

        long uid = Player.GetCurrentPlayer()?.UniqueId ?? 0;
        string? subtype = purchasingController.GetPurchaseSubtypeFromProduct(product);
        if (string.IsNullOrEmpty(subtype))
        {
            FrameworkLogger.Error(nameof(EnginePurchasingHandler) + " Failed to find purchaseSubtype [playerUid=" + uid + ", productId=" + product.Id + "]");
            return false;
        }

        purchase = shop.GetPurchase(subtype);
        if (purchase == null)
        {
            FrameworkLogger.Error(nameof(EnginePurchasingHandler) + " Failed to find purchase [playerUid=" + uid + ", subtype=" + subtype + ", productId=" + product.Id + "]");
            return false;
        }

        return true;
    }

    public bool InitiatePurchase(BuyProductInfo info, string purchaseSource)
    {
        Store.InitiatePurchase(info.product!.Id, info.purchaseSubtype);
        return true;
    }

    public void ConfirmPendingPurchase(StoreProduct product) => Store.ConfirmPendingPurchase(product.Id);

    public void TrackIAP(PurchaseResultType resultType, StoreProduct? product, Purchase? purchase, string? error)
    {
        IPlayerEvents? events = ModelSession.GetPlayerEvents();
        events?.InvokePremiumShopEvent(new PurchasingResultEventArgs(resultType, product, purchase?.Subtype, purchase, error));
    }

    public void OnInitialized()
    {
        ready = true;
        purchasingController.OnInitialized();
        OnReady?.Invoke();
        OnReady = null;
        foreach (PendingPrice waiting in waitingPrices.ToArray())
        {
            OnPurchasingHandlerReady(waiting.Purchase, waiting.Sale, waiting.Found, waiting.NotFound);
        }

        waitingPrices.Clear();
        if (!queueRoutineStarted)
        {
            queueRoutineStarted = true;
            Cadencer.Start(CheckQueuedPurchases());
        }
    }

    public void OnInitializeFailed(StoreInitializationFailure reason, string? message) =>
        FrameworkLogger.Error(nameof(EnginePurchasingHandler) + ": " + reason + (string.IsNullOrEmpty(message) ? string.Empty : ", Message: " + message));

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        try
        {
            FrameworkLogger.Message(nameof(EnginePurchasingHandler) + " OnBuySuccess [productId=" + product.Id + "]");
            if (Player.GetCurrentPlayer() == null)
            {
                FrameworkLogger.Error(nameof(EnginePurchasingHandler) + " Player was null, purchase queued [product=" + product.Id + "]");
                queuedPurchases.Add(product);
                FrameworkLogger.Message("Purchase: Failed to validate player");
                return PurchaseProcessingResult.Pending;
            }

            return purchasingController.StandardProcessPurchase(product);
        }
        catch (Exception exception)
        {
            // The store delivers a pending purchase again; the exception's text could quote the receipt.
            FrameworkLogger.Error(nameof(EnginePurchasingHandler) + " ProcessPurchase failed [productId=" + product.Id + "] " + exception.GetType().Name);
            return PurchaseProcessingResult.Pending;
        }
    }

    public void OnPurchaseFailed(string productId, StorePurchaseFailure reason)
    {
        callbacks.onPurchaseFailed(purchasingController.GetPurchaseSubtypeFromProductId(productId), reason.ToString());
        if (reason == StorePurchaseFailure.UserCancelled)
        {
            purchasingController.OnPurchaseCancelled(productId);
        }
    }

    public void OnPurchaseFailed(string productId, StorePurchaseFailure reason, string? message) =>
        callbacks.onPurchaseFailed(purchasingController.GetPurchaseSubtypeFromProductId(productId), string.IsNullOrEmpty(message) ? reason.ToString() : message);

    public override string ToString() => nameof(EnginePurchasingHandler);

    private IEnumerator CheckQueuedPurchases()
    {
        while (Player.GetCurrentPlayer() == null)
        {
            yield return new WaitForSeconds(1f);
        }

        SendQueuedPurchases();
    }

    private void SendQueuedPurchases()
    {
        FrameworkLogger.Message(nameof(EnginePurchasingHandler) + " checking queued purchases [count=" + queuedPurchases.Count + "]");
        StoreProduct[] queued = queuedPurchases.ToArray();
        queuedPurchases.Clear();
        for (int i = 0; i < queued.Length; i++)
        {
            FrameworkLogger.Message(nameof(EnginePurchasingHandler) + " queuedPurchase[" + i + "]");
            ProcessPurchase(queued[i]);
        }
    }

    private sealed record PendingPrice(Purchase Purchase, Sale? Sale, PriceCallback Found, Action NotFound);
}

using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// What a store handler does whatever the store: it refuses buys until the store is ready, maps a delivered product
/// back to its purchase, and holds back what the store delivers before the player is loaded. Talking to the store
/// is the subclass's; what each step means is the controller's.
/// </summary>
public abstract class AbstractPurchasingHandler : IPurchasingHandler
{
    private readonly List<StoreProduct> queuedPurchases = [];
    private bool queueRoutineStarted;

    protected AbstractPurchasingHandler(PurchasingHandlerCallbacks callbacks, IEnumerable<string> productSKUs, IPurchasingController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        this.callbacks = callbacks;
        this.productSKUs = [.. productSKUs];
        purchasingController = controller;
        controller.SetHandler(this);
    }

    public event Action? OnReady;

    public PurchasingHandlerCallbacks callbacks { get; }

    public IPurchasingController purchasingController { get; }

    /// <summary>True once the store has initialised; never cleared.</summary>
    protected bool ready { get; private set; }

    protected IReadOnlyList<string> productSKUs { get; }

    public bool IsReady() => ready;

    public abstract void Start();

    public abstract void GetPlatformPrice(Purchase purchase, Sale? sale, PriceCallback priceFoundCallback, Action priceNotFoundCallback, Action? awaitingPriceCallback);

    public virtual void ClearEvents() => OnReady = null;

    /// <summary>Opens the store's purchase flow for the product; false when it could not be opened.</summary>
    public abstract bool InitiatePurchase(BuyProductInfo info, string purchaseSource);

    /// <summary>Tells the store that the delivered purchase is finished.</summary>
    public abstract void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>The store's product of that id; none before the store is ready or for a product it does not sell.</summary>
    public abstract StoreProduct? GetStoreProduct(string productId);

    /// <summary>Reports a purchase result on the player event hub.</summary>
    public abstract void TrackIAP(PurchaseResultType resultType, StoreProduct? product, Purchase? purchase, string? error);

    public BuyResultType Buy(string purchaseSubtype, string? overwriteSku, string purchaseSource, Action? onBuySuccess, Action? onBuyFail)
    {
        if (!ready)
        {
            FrameworkLogger.Warning(GetType().Name + " Purchasing not ready [purchaseSubtype=" + purchaseSubtype + "]");
            purchasingController.HandlePurchasingUnavailable();
            onBuyFail?.Invoke();
            return BuyResultType.Fail;
        }

        try
        {
            return purchasingController.TryBuy(purchaseSubtype, overwriteSku, purchaseSource, onBuySuccess, onBuyFail);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Error(GetType().Name + " Buy Failed [purchaseSubtype=" + purchaseSubtype + ", purchaseSource=" + purchaseSource + "] " + exception.GetType().Name);
            onBuyFail?.Invoke();
            return BuyResultType.Fail;
        }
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

    public bool VerifyProduct(StoreProduct? product)
    {
        if (product is { AvailableToPurchase: true })
        {
            return purchasingController.VerifyProduct(product);
        }

        FrameworkLogger.Error(GetType().Name + " Buy Failed - Not found or not available for purchase.");
        return false;
    }

    public bool TryGetPurchase(StoreProduct product, out Purchase? purchase)
    {
        purchase = null;
        if (GameClient.GetManager()?.GetInstanceManager()?.Shop is not { } shop)
        {
            FrameworkLogger.Error(GetType().Name + " Failed to find Shop");
            return false;
        }

        long uid = Player.GetCurrentPlayer()?.UniqueId ?? 0;
        string? subtype = purchasingController.GetPurchaseSubtypeFromProduct(product);
        if (string.IsNullOrEmpty(subtype))
        {
            FrameworkLogger.Error(GetType().Name + " Failed to find purchaseSubtype [playerUid=" + uid + ", productId=" + product.Id + "]");
            return false;
        }

        purchase = shop.GetPurchase(subtype);
        if (purchase == null)
        {
            FrameworkLogger.Error(GetType().Name + " Failed to find purchase [playerUid=" + uid + ", subtype=" + subtype + ", productId=" + product.Id + "]");
            return false;
        }

        return true;
    }

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        try
        {
            FrameworkLogger.Message(GetType().Name + " OnBuySuccess [productId=" + product.Id + "]");
            if (Player.GetCurrentPlayer() == null)
            {
                FrameworkLogger.Error(GetType().Name + " Player was null, purchase queued [product=" + product.Id + "]");
                queuedPurchases.Add(product);
                FrameworkLogger.Message("Purchase: Failed to validate player");
                return PurchaseProcessingResult.Pending;
            }

            return purchasingController.CustomProcessPurchase(product, out PurchaseProcessingResult custom)
                ? custom
                : purchasingController.StandardProcessPurchase(product);
        }
        catch (Exception exception)
        {
            // The store delivers a pending purchase again; the exception's text could quote the receipt.
            FrameworkLogger.Error(GetType().Name + " ProcessPurchase failed [productId=" + product.Id + "] " + exception.GetType().Name);
            return PurchaseProcessingResult.Pending;
        }
    }

    public override string ToString() => GetType().Name;

    /// <summary>Marks the store ready, tells the controller and the waiting subscribers, and starts sending held-back purchases.</summary>
    protected void SetReady()
    {
        ready = true;
        purchasingController.OnInitialized();
        OnReady?.Invoke();
        OnReady = null;
    }

    protected void StartQueuedPurchases()
    {
        if (!queueRoutineStarted)
        {
            queueRoutineStarted = true;
            Cadencer.Start(CheckQueuedPurchases());
        }
    }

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
        FrameworkLogger.Message(GetType().Name + " checking queued purchases [count=" + queuedPurchases.Count + "]");
        StoreProduct[] queued = [.. queuedPurchases];
        queuedPurchases.Clear();
        for (int i = 0; i < queued.Length; i++)
        {
            FrameworkLogger.Message(GetType().Name + " queuedPurchase[" + i + "]");
            ProcessPurchase(queued[i]);
        }
    }
}

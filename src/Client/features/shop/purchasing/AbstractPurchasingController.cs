using System.Text.Json;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The road of a store purchase whatever the store: a buy opens the store's flow; a delivered purchase goes to the
/// server with its receipt and stays open until the server answers; the answer closes the store transaction or
/// leaves it open for a later retry. Where a purchase is remembered meanwhile is the subclass's.
/// </summary>
public abstract class AbstractPurchasingController : IPurchasingController
{
    protected AbstractPurchasingHandler? handler { get; private set; }

    public void SetHandler(AbstractPurchasingHandler purchasingHandler) => handler = purchasingHandler;

    public virtual void OnConfigure(IStoreExtensions? storeExtensions)
    {
    }

    public virtual string GetProductPostfix() => string.Empty;

    public virtual bool CustomProcessPurchase(StoreProduct product, out PurchaseProcessingResult result)
    {
        result = PurchaseProcessingResult.Pending;
        return false;
    }

    public virtual string? GetPurchaseSubtypeFromProduct(StoreProduct product) => SubtypeFromReceipt(product.Receipt);

    public virtual string? GetPurchaseSubtypeFromProductId(string productId) => null;

    public virtual BuyProductInfo GetBuyProductInfo(string purchaseSubtype, string? overwriteSku)
    {
        Purchase? purchase = GameClient.GetManager()?.GetInstanceManager()?.Shop?.GetPurchase(purchaseSubtype);
        string productId = (string.IsNullOrEmpty(overwriteSku) ? purchase?.Sku : overwriteSku) ?? string.Empty;
        productId = productId.Length == 0 ? productId : productId + GetProductPostfix();
        return new BuyProductInfo(purchase, purchaseSubtype, productId, productId.Length == 0 ? null : handler?.GetStoreProduct(productId));
    }

    public virtual void OnInitialized()
    {
    }

    public virtual void HandlePurchasingUnavailable()
    {
    }

    public virtual BuyResultType TryBuy(string purchaseSubtype, string? overwriteSku, string purchaseSource, Action? onBuySuccess, Action? onBuyFail)
    {
        BuyProductInfo info = GetBuyProductInfo(purchaseSubtype, overwriteSku);
        ModelSession.GetPlayerEvents()?.InvokePremiumShopEvent(new PremiumPurchaseStartedEventArgs(purchaseSubtype, info.productId, purchaseSource));
        if (handler == null || !handler.VerifyProduct(info.product))
        {
            onBuyFail?.Invoke();
            return BuyResultType.Fail;
        }

        FrameworkLogger.Message(GetType().Name + " Buying product asynchronously [purchaseSubtype=" + purchaseSubtype + ", productId=" + info.product!.Id + "]");
        OnInitiatePurchaseSuccess(info, purchaseSource);
        if (handler.InitiatePurchase(info, purchaseSource))
        {
            onBuySuccess?.Invoke();
            return BuyResultType.Success;
        }

        OnInitiatePurchaseFailed(info);
        onBuyFail?.Invoke();
        return BuyResultType.Fail;
    }

    public virtual void OnPurchaseCancelled(string productId)
    {
    }

    public virtual bool RequiresLogin() => false;

    public virtual void InitLogin(Action? onLoginCompleted, Action? onLoginFailed)
    {
    }

    public virtual bool VerifyProduct(StoreProduct product) => true;

    public virtual void OnPlayerInit(IPlayer? player)
    {
    }

    public virtual PurchaseProcessingResult StandardProcessPurchase(StoreProduct product)
    {
        if (handler!.TryGetPurchase(product, out Purchase? purchase) && purchase != null)
        {
            HandlePurchaseTask(product, purchase);
            // The store transaction stays open until the server has answered.
            return PurchaseProcessingResult.Pending;
        }

        HandlePurchaseFail(product, null, Error.SaleNotFound);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>Whether the store holds the product's payment back, to be completed outside the game.</summary>
    public virtual bool IsPurchaseDeferred(StoreProduct product) => false;

    /// <summary>Written just before the store's flow opens: the purchase may be paid and the program gone before its delivery.</summary>
    protected abstract void OnInitiatePurchaseSuccess(BuyProductInfo info, string purchaseSource);

    protected virtual void OnInitiatePurchaseFailed(BuyProductInfo info)
    {
    }

    /// <summary>The store's notice that the player's payment is deferred; it may come on any thread.</summary>
    protected abstract void OnPurchaseDeferred(string productId);

    protected virtual StorePurchaseTask CreatePurchaseTask(Purchase purchase, StoreProduct product) =>
        new(purchase, product.Receipt, SharedPlayerUtils.GetServiceNoErrors<IShopService>()?.GetReceiptType() ?? "google_play", false);

    protected virtual void HandlePurchaseTask(StoreProduct product, Purchase purchase)
    {
        StorePurchaseTask task = CreatePurchaseTask(purchase, product);
        task.PurchaseResultEvent += (_, args) => OnPurchaseResult(product, purchase, args);
        if (!task.Execute())
        {
            handler!.Requeue(product);
        }
    }

    protected virtual void OnPurchaseResult(StoreProduct product, Purchase purchase, PremiumShopEventArgs args)
    {
        switch (args)
        {
            case PurchaseCompleteEventArgs { Type: PurchaseEventType.Success }:
                HandlePurchaseSuccess(product, purchase);
                break;
            case PurchaseFailEventArgs fail:
                HandlePurchaseFail(product, purchase, fail.Error);
                break;
        }
    }

    protected virtual void HandlePurchaseSuccess(StoreProduct product, Purchase purchase)
    {
        handler!.ConfirmPendingPurchase(product);
        handler.callbacks.handleGeneralPurchaseSuccess(purchase, product);
        handler.TrackIAP(PurchaseResultType.Success, product, purchase, null);
    }

    protected virtual void HandlePurchaseFail(StoreProduct product, Purchase? purchase, Error error)
    {
        bool serverRefusal = (int)error is >= 10000 and < 20000;
        if (error is Error.NetworkError or Error.RetryRequest)
        {
            FrameworkLogger.Error("Unexpected error: " + error);
        }
        else if (error is Error.InvalidReceipt or Error.ReceiptEmpty)
        {
            handler!.TrackIAP(PurchaseResultType.VerificationFailed, product, purchase, GetErrorString(error));
        }
        else if (serverRefusal)
        {
            handler!.ConfirmPendingPurchase(product);
            handler.TrackIAP(PurchaseResultType.PurchaseFailed, product, purchase, GetErrorString(error));
        }
        else
        {
            // Found by the client itself (2xxxx) or unknown: the purchase was paid, so its transaction stays open.
            FrameworkLogger.Error("Unexpected error: " + error);
        }

        // A refusal ends the purchase: its flags would otherwise block every later buy.
        if (purchase != null && serverRefusal)
        {
            handler!.callbacks.onPurchaseFailed(purchase.Subtype, error.ToString());
        }

        PurchasingPopupHandler.ShowSupportErrorPopup(error);
    }

    private static string GetErrorString(Error error) =>
        SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.GetErrorMessage(error) is { } message ? error + " - " + message : error.ToString();

    // Receipt {"Payload": "{\"json\": \"<purchase data>\", ...}"}; the purchase data's developer payload is the subtype.
    private string? SubtypeFromReceipt(string? receipt)
    {
        try
        {
            if (receipt == null)
            {
                return null;
            }

            using JsonDocument outer = JsonDocument.Parse(receipt);
            using JsonDocument payload = JsonDocument.Parse(outer.RootElement.GetProperty("Payload").GetString()!);
            using JsonDocument data = JsonDocument.Parse(payload.RootElement.GetProperty("json").GetString()!);
            return data.RootElement.GetProperty("developerPayload").GetString();
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentNullException)
        {
            FrameworkLogger.Error(GetType().Name + " could not parse the receipt");
            return null;
        }
    }
}

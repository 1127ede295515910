using System.Globalization;
using System.Text;
using System.Text.Json;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The policy of a store purchase: a buy writes its pending record and opens the store's flow; a delivered
/// purchase goes to the server with its receipt and stays open until the server answers; the answer closes the
/// store transaction or leaves it open for a later retry. Deferred payments and the buyer's account id are
/// the store extensions'.
/// </summary>
public class GooglePlayPurchasingController
{
    private readonly PendingPurchaseStore pending = new();
    private EnginePurchasingHandler? handler;
    private IStoreExtensions? extensions;

    // Written by the store's deferred notice on a pool thread and read on the main thread.
    private volatile bool deferred;

    public PendingPurchaseStore PendingPurchases => pending;

    public void SetHandler(EnginePurchasingHandler purchasingHandler) => handler = purchasingHandler;

    public void OnConfigure(IStoreExtensions? storeExtensions)
    {
        extensions = storeExtensions;
        if (extensions != null)
        {
            extensions.PurchaseDeferred += OnPurchaseDeferred;
            extensions.ProductDetailsFailed += OnQueryProductDetailsFailed;
        }
    }

    public void OnInitialized()
    {
    }

    public bool VerifyProduct(StoreProduct product)
    {
        if (pending.Find(product.Id) != null)
        {
            FrameworkLogger.Message("Already purchasing this product, replacing existing purchase");
            pending.Remove(product.Id);
        }

        return true;
    }

    public BuyProductInfo GetBuyProductInfo(string purchaseSubtype, string? overwriteSku)
    {
        Purchase? purchase = GameClient.GetManager()?.GetInstanceManager()?.Shop?.GetPurchase(purchaseSubtype);
        string productId = (string.IsNullOrEmpty(overwriteSku) ? purchase?.Sku : overwriteSku) ?? string.Empty;
        return new BuyProductInfo(purchase, purchaseSubtype, productId, productId.Length == 0 ? null : handler?.Store.GetProduct(productId));
    }

    public BuyResultType TryBuy(string purchaseSubtype, string? overwriteSku, string purchaseSource, Action? onBuySuccess, Action? onBuyFail)
    {
        deferred = false;
        BuyProductInfo info = GetBuyProductInfo(purchaseSubtype, overwriteSku);
        ModelSession.GetPlayerEvents()?.InvokePremiumShopEvent(new PremiumPurchaseStartedEventArgs(purchaseSubtype, info.productId, purchaseSource));
        if (handler == null || !handler.VerifyProduct(info.product))
        {
            onBuyFail?.Invoke();
            return BuyResultType.Fail;
        }

        FrameworkLogger.Message(GetType().Name + " Buying product asynchronously [purchaseSubtype=" + purchaseSubtype + ", productId=" + info.product!.Id + "]");
        pending.Write(new PendingPurchaseStore.Record(info.productId, purchaseSubtype, purchaseSource));
        if (handler.InitiatePurchase(info, purchaseSource))
        {
            onBuySuccess?.Invoke();
            return BuyResultType.Success;
        }

        pending.Remove(info.productId);
        onBuyFail?.Invoke();
        return BuyResultType.Fail;
    }

    public void OnPurchaseCancelled(string productId)
    {
        if (pending.Find(productId) != null)
        {
            pending.Remove(productId);
        }
    }

    public PurchaseProcessingResult StandardProcessPurchase(StoreProduct product)
    {
        if (extensions?.IsPurchasedProductDeferred(product.Id) == true)
        {
            FrameworkLogger.Error("Receipt pending");
            return PurchaseProcessingResult.Pending;
        }

        if (handler!.TryGetPurchase(product, out Purchase? purchase) && purchase != null)
        {
            var task = new StorePurchaseTask(purchase, product.Receipt, SharedPlayerUtils.GetServiceNoErrors<IShopService>()?.GetReceiptType() ?? "google_play", deferred);
            task.PurchaseResultEvent += (_, args) => OnPurchaseResult(product, purchase, args);
            if (!task.Execute())
            {
                handler.Requeue(product);
            }

            // The store transaction stays open until the server has answered.
            return PurchaseProcessingResult.Pending;
        }

        HandlePurchaseFail(product, null, Error.SaleNotFound);
        return PurchaseProcessingResult.Complete;
    }

    public string? GetPurchaseSubtypeFromProduct(StoreProduct product) =>
        pending.Find(product.Id) is { PurchaseSubtype.Length: > 0 } record ? record.PurchaseSubtype : SubtypeFromReceipt(product.Receipt);

    public string? GetPurchaseSubtypeFromProductId(string productId) => pending.Find(productId)?.PurchaseSubtype;

    /// <summary>Gives the store the buyer's account id: the MD5 of the player's uid in decimal.</summary>
    public void OnPlayerInit(IPlayer? player)
    {
        if (player == null)
        {
            return;
        }

        if (extensions == null)
        {
            FrameworkLogger.Warning("Google Play config not available");
            return;
        }

        extensions.SetObfuscatedAccountId(CryptoUtils.GetMd5Hash(Encoding.UTF8.GetBytes(((player as Zorvikar.Client.Data.Model.Players.Player)?.UniqueId ?? 0).ToString(CultureInfo.InvariantCulture))) ?? string.Empty);
    }

    private void OnPurchaseResult(StoreProduct product, Purchase purchase, PremiumShopEventArgs args)
    {
        switch (args)
        {
            case PurchaseCompleteEventArgs { Type: PurchaseEventType.Success }:
                handler!.ConfirmPendingPurchase(product);
                handler.callbacks.handleGeneralPurchaseSuccess(purchase, product);
                handler.TrackIAP(PurchaseResultType.Success, product, purchase, null);
                if (pending.Find(product.Id) != null)
                {
                    pending.Remove(product.Id);
                }

                break;
            case PurchaseFailEventArgs fail:
                HandlePurchaseFail(product, purchase, fail.Error);
                break;
        }
    }

    private void HandlePurchaseFail(StoreProduct product, Purchase? purchase, Error error)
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

    private void OnPurchaseDeferred(string productId)
    {
        deferred = true;
        FrameworkLogger.Warning("Product Purchase Deferred: " + productId);
        MessageQueue.InvokeAction(() =>
        {
            PurchasingManager.Instance.SetAnyPurchaseInProgress(false);
            SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.ShowCritical(
                Zorvikar.Client.Core.Language.LanguageContext.GetScriptLanguageEntry("purchase_pending", "Pending Purchase") ?? "Pending Purchase",
                Zorvikar.Client.Core.Language.LanguageContext.GetScriptLanguageEntry("purchase_pending_message", "Purchase is pending") ?? "Purchase is pending",
                NotificationBoxStyle.Attention);
        });
    }

    private static void OnQueryProductDetailsFailed(int retryCount) => FrameworkLogger.Warning("Query product details failed");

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

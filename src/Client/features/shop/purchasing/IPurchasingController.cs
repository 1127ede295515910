using Zorvikar.Client.Data.Model;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The policy of store purchases, consulted by the store handler at every step.</summary>
public interface IPurchasingController
{
    void SetHandler(AbstractPurchasingHandler purchasingHandler);

    /// <summary>Takes the store's extensions before the store initialises: the deferred and product-details notices.</summary>
    void OnConfigure(IStoreExtensions? storeExtensions);

    string GetProductPostfix();

    PurchaseProcessingResult StandardProcessPurchase(StoreProduct product);

    /// <summary>Whether a handler of its own took the delivered purchase; when it declines, the standard road follows.</summary>
    bool CustomProcessPurchase(StoreProduct product, out PurchaseProcessingResult result);

    string? GetPurchaseSubtypeFromProduct(StoreProduct product);

    string? GetPurchaseSubtypeFromProductId(string productId);

    void OnInitialized();

    void OnPurchaseCancelled(string productId);

    BuyResultType TryBuy(string purchaseSubtype, string? overwriteSku, string purchaseSource, Action? onBuySuccess, Action? onBuyFail);

    /// <summary>A buy found the store not ready.</summary>
    void HandlePurchasingUnavailable();

    bool RequiresLogin();

    void InitLogin(Action? onLoginCompleted, Action? onLoginFailed);

    bool VerifyProduct(StoreProduct product);

    void OnPlayerInit(IPlayer? player);
}

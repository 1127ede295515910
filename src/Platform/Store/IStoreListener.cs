namespace Zorvikar.Platform.Store;

/// <summary>What the store reports back to the game, on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(StoreInitializationFailure reason, string? message);

    /// <summary>A paid purchase; answer <see cref="PurchaseProcessingResult.Pending"/> until the server has granted it.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    /// <summary>A purchase that did not go through, reported by its reason code alone.</summary>
    void OnPurchaseFailed(string productId, StorePurchaseFailure reason) => OnPurchaseFailed(productId, reason, null);

    /// <summary>A purchase that did not go through, reported with the store's description of why.</summary>
    void OnPurchaseFailed(string productId, StorePurchaseFailure reason, string? message);
}

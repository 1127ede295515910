namespace Zorvikar.Platform.Store;

/// <summary>The platform store's in-app purchase service.</summary>
public interface IStoreService
{
    /// <summary>Starts the store with the game's catalogue; the outcome goes to the listener.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products);

    /// <summary>The product of that id, or null when the store does not have it.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Opens the store's purchase flow; the outcome goes to the listener.</summary>
    void InitiatePurchase(string productId, string developerPayload);

    /// <summary>Tells the store that a pending purchase has been granted and may be finished.</summary>
    void ConfirmPendingPurchase(string productId);

    /// <summary>How the store hands its listener calls to the game's main thread; by default it calls them at once.</summary>
    void SetMainThread(Action<Action> post)
    {
    }

    /// <summary>The store's extensions (deferred payments, product-detail failures, the account id), when it has them.</summary>
    IStoreExtensions? Extensions => null;
}

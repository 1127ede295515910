namespace Zorvikar.Platform.Store;

/// <summary>What a store offers beyond buying: deferred payments, failed product-detail queries and the buyer's account id.</summary>
public interface IStoreExtensions
{
    /// <summary>A payment was deferred; raised on a pool thread, not the main thread.</summary>
    event Action<string>? PurchaseDeferred;

    /// <summary>The store could not fetch its product details; raised on a pool thread with the retry count.</summary>
    event Action<int>? ProductDetailsFailed;

    /// <summary>An id of the buyer, written into every later receipt so the server can tell whose purchase it is.</summary>
    void SetObfuscatedAccountId(string accountId);

    /// <summary>Whether the store still waits for the deferred payment of that product.</summary>
    bool IsPurchasedProductDeferred(string productId);
}

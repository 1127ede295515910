namespace Zorvikar.Platform.Store;

/// <summary>
/// A store with no products: initialising fails with <see cref="StoreInitializationFailure.NoProductsAvailable"/>,
/// no product is found and every purchase fails, so no money can change hands on this machine.
/// </summary>
public sealed class StoreStandIn : RecordingStandIn, IStoreService
{
    public const string NoStoreMessage = "no store products on this device";

    private IStoreListener? listener;

    public StoreStandIn(IPlatformLog log)
        : base("Store", log)
    {
    }

    public void Initialize(IStoreListener listener, IReadOnlyList<StoreProductDefinition> products)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(products);
        Record(nameof(Initialize), products.Select(product => $"{product.Id}:{product.Type}").ToArray());
        this.listener = listener;
        listener.OnInitializeFailed(StoreInitializationFailure.NoProductsAvailable, NoStoreMessage);
    }

    public StoreProduct? GetProduct(string productId)
    {
        Record(nameof(GetProduct), productId ?? PlatformSecret.None);
        return null;
    }

    public void InitiatePurchase(string productId, string developerPayload)
    {
        Record(nameof(InitiatePurchase), productId ?? PlatformSecret.None, PlatformSecret.Mask(developerPayload));
        if (listener is null)
        {
            Warn("purchase asked before the store was initialised");
            return;
        }

        listener.OnPurchaseFailed(productId ?? string.Empty, StorePurchaseFailure.PurchasingUnavailable, NoStoreMessage);
    }

    public void ConfirmPendingPurchase(string productId) => Record(nameof(ConfirmPendingPurchase), productId ?? PlatformSecret.None);
}

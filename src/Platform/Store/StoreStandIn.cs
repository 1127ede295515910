namespace Zorvikar.Platform.Store;

/// <summary>
/// A store with no products: initialising fails with <see cref="StoreInitializationFailure.NoProductsAvailable"/>,
/// no product is found and every purchase fails, so no money can change hands on this machine.
/// </summary>
public sealed class StoreStandIn : RecordingStandIn, IStoreService
{
    public const string NoStoreMessage = "no store products on this device";

    /// <summary>The start of the receipts this stand-in makes; the product's id follows it.</summary>
    public const string FakeReceiptPrefix = "standin-receipt:";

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

    /// <summary>
    /// The receipt this stand-in makes for a product: no money changed hands for it, and only the bundled
    /// local server takes it as proof of payment.
    /// </summary>
    public static string FakeReceipt(string productId) => FakeReceiptPrefix + productId;

    public void ConfirmPendingPurchase(string productId) => Record(nameof(ConfirmPendingPurchase), productId ?? PlatformSecret.None);
}

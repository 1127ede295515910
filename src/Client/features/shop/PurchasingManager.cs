using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The process-wide purchasing front: the store and whether a purchase is in progress.</summary>
public sealed class PurchasingManager
{
    private static readonly Lazy<PurchasingManager> instance = new(() => new PurchasingManager());

    private PurchasingManager()
    {
    }

    public static PurchasingManager Instance => instance.Value;

    /// <summary>True from the moment the store's purchase flow opens until it reports back.</summary>
    public bool IsPurchaseInProgress { get; set; }

    public bool IsLegacyHandling { get; set; } = true;

    public IStoreService? Store { get; private set; }

    public void Init(PurchasingHandlerFactory handlerFactory)
    {
        ArgumentNullException.ThrowIfNull(handlerFactory);
        Store = handlerFactory.CreateStore();
    }
}

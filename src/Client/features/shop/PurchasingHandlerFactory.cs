using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop;

/// <summary>Makes the store handler, with its controller, over the platform's store.</summary>
public class PurchasingHandlerFactory : IPurchasingHandlerFactory
{
    public virtual IStoreService CreateStore() => GamePlatform.Services.Store;

    public IPurchasingHandler? CreatePurchasingHandler(PurchasingHandlerCallbacks callbacks, Zorvikar.Client.Data.Model.Caches.Shop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        return new EnginePurchasingHandler(callbacks, shop.ProductSKUs, CreateStore(), new GooglePlayPurchasingController());
    }
}

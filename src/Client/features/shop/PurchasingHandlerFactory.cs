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
        IStoreService store = CreateStore();
        // The store of this machine has no window of its own: its purchase sheet is drawn by the game.
        if (store is LocalStore { Sheet: null } local)
        {
            local.Sheet = new LocalStoreSheet();
        }

        return new EnginePurchasingHandler(callbacks, shop.ProductSKUs, store, new GooglePlayPurchasingController());
    }
}

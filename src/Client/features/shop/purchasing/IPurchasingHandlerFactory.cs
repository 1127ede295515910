using Zorvikar.Client.Data.Model.Caches;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>Makes the store handler once the shop knows its products.</summary>
public interface IPurchasingHandlerFactory
{
    IPurchasingHandler? CreatePurchasingHandler(PurchasingHandlerCallbacks callbacks, Zorvikar.Client.Data.Model.Caches.Shop shop);
}

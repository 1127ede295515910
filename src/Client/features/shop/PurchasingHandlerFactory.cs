using Zorvikar.Client.Core;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop;

/// <summary>Gives the purchasing manager the store it talks to.</summary>
public class PurchasingHandlerFactory
{
    public virtual IStoreService CreateStore() => GamePlatform.Services.Store;
}

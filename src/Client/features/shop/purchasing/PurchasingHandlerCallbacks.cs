using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The purchasing manager's operations that the store handler calls back.</summary>
public sealed record PurchasingHandlerCallbacks(
    Action<Purchase, StoreProduct?> handleGeneralPurchaseSuccess,
    Action<object?, object?> onSupportResult,
    Action<string?, string?> onPurchaseFailed);

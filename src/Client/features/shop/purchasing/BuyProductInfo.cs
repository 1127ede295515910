using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>What a buy is about: the purchase, its subtype, the store product id and the store's product (absent when unknown).</summary>
public readonly record struct BuyProductInfo(Purchase? purchase, string purchaseSubtype, string productId, StoreProduct? product);

/*
 * Copies the primary constructor's arguments into get-only properties and fixes the base kind to
 * Result, so listeners tell outcomes apart by resultType, not by the inherited Type.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Data.Events;

/// <summary>A store purchase's result for the analytics. It carries no receipt: the listeners never need one.</summary>
public sealed class PurchasingResultEventArgs(PurchaseResultType resultType, StoreProduct? product, string? purchaseSubtype, Purchase? purchase, string? error)
    : PurchasingEventArgs(PurchaseEventType.Result)
{
    public PurchaseResultType resultType { get; } = resultType;

    public StoreProduct? product { get; } = product;

    public string? purchaseSubtype { get; } = purchaseSubtype;

    public Purchase? purchase { get; } = purchase;

    public string? error { get; } = error;

    /// <summary>
    /// Read from the purchase and not from the product, so it is null without a purchase even when
    /// a product is present.
    /// </summary>
    public override string? Sku => purchase?.Sku;

    public override string ToString() => "Purchase result " + resultType + ": " + purchaseSubtype;
}

/*
 * Fixes the purchase outcome to Fail and keeps what identifies the attempt, together with the
 * error that ended it.
 */
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Data.Events;

/// <summary>A store purchase the server or the store did not grant.</summary>
public class PurchaseFailEventArgs : PurchasingEventArgs
{
    public PurchaseFailEventArgs(string? purchaseSubtype, string? storeItemId, Error error)
        : base(PurchaseEventType.Fail)
    {
        PurchaseSubtype = purchaseSubtype;
        StoreItemId = storeItemId;
        Error = error;
    }

    public string? PurchaseSubtype { get; }

    public string? StoreItemId { get; }

    public Error Error { get; }

    /// <summary>
    /// This record holds no Purchase to read a SKU from, so the store item id serves as one; null
    /// when that id is null.
    /// </summary>
    public override string? Sku => StoreItemId;
}

/*
 * Fixes the purchasing kind to Fail and, as it holds no purchase object, answers Sku with the text
 * given to the constructor, which may be null.
 */
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Data.Events;

/// <summary>A store purchase failed.</summary>
public class PurchaseFailEventArgs : PurchasingEventArgs
{
    private readonly string? sku;

    public PurchaseFailEventArgs(string? purchaseSubtype, string? sku, Error error)
        : base(PurchaseEventType.Fail)
    {
        PurchaseSubtype = purchaseSubtype;
        this.sku = sku;
        Error = error;
    }

    public string? PurchaseSubtype { get; }

    public Error Error { get; }

    public override string? Sku => sku;
}

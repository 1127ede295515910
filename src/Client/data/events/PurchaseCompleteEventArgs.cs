/*
 * Carries a store purchase and its receipt under a kind the caller chooses; Sku is read from the
 * purchase, so a null purchase gives a null Sku.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>A store purchase completed, with its receipt.</summary>
public class PurchaseCompleteEventArgs : PurchasingEventArgs
{
    public PurchaseCompleteEventArgs(PurchaseEventType eventType, Purchase? purchase, string? receipt)
        : base(eventType)
    {
        Purchase = purchase;
        Receipt = receipt;
    }

    public Purchase? Purchase { get; }

    public string? Receipt { get; }

    public override string? Sku => Purchase?.Sku;
}

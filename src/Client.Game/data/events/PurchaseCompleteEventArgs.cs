using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>
/// The server granted a store purchase. The receipt stays out of <see cref="ToString"/>: it is proof of
/// payment and never goes to a log.
/// </summary>
public class PurchaseCompleteEventArgs : PurchasingEventArgs
{
    public PurchaseCompleteEventArgs(PurchaseEventType type, Purchase? purchase, string? receipt)
        : base(type)
    {
        Purchase = purchase;
        Receipt = receipt;
    }

    public Purchase? Purchase { get; }

    public string? Receipt { get; }

    public override string? Sku => Purchase?.Sku;

    public override string ToString() => "Purchase " + Type + ": " + Purchase?.Subtype;
}

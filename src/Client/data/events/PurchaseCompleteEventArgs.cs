using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>
/// The server granted a store purchase. The receipt stays out of <see cref="ToString"/>: it is proof of
/// payment and never goes to a log.
/// </summary>
public class PurchaseCompleteEventArgs : PremiumShopEventArgs
{
    public PurchaseCompleteEventArgs(PurchaseEventType type, Purchase? purchase, string? receipt)
        : base(PremiumShopEventTypes.Purchase)
    {
        Type = type;
        Purchase = purchase;
        Receipt = receipt;
    }

    public PurchaseEventType Type { get; }

    public Purchase? Purchase { get; }

    public string? Receipt { get; }

    public override string ToString() => "Purchase " + Type + ": " + Purchase?.Subtype;
}

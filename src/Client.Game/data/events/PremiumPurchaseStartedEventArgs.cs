
namespace Zorvikar.Client.Data.Events;

/// <summary>A store purchase began: what, under which store product, and from where in the game.</summary>
public class PremiumPurchaseStartedEventArgs : PremiumShopEventArgs
{
    public PremiumPurchaseStartedEventArgs(string? purchaseSubtype, string? productId, string? purchaseSource)
        : base(PremiumShopEventTypes.PurchaseStarted)
    {
        this.purchaseSubtype = purchaseSubtype;
        this.productId = productId;
        this.purchaseSource = purchaseSource;
    }

    public readonly string? purchaseSubtype;
    public readonly string? productId;
    public readonly string? purchaseSource;
}

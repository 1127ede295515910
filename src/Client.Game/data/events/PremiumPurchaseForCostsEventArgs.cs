/*
 * The base kind is fixed to PurchaseForCosts for success and failure alike, so listeners must read
 * result to tell them apart. Purchase and sale may each be null.
 */
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events;

/// <summary>A purchase paid with game costs went through or failed.</summary>
public class PremiumPurchaseForCostsEventArgs : PremiumShopEventArgs
{
    public PremiumPurchaseForCostsEventArgs(PurchaseForCostsResult result, Purchase? purchase, Sale? sale)
        : base(PremiumShopEventTypes.PurchaseForCosts)
    {
        this.result = result;
        this.purchase = purchase;
        this.sale = sale;
    }

    public readonly PurchaseForCostsResult result;
    public readonly Purchase? purchase;
    public readonly Sale? sale;
}

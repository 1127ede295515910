
namespace Zorvikar.Client.Data.Events;

/// <summary>How a store purchase went; the derived records carry the purchase or the failure.</summary>
public abstract class PurchasingEventArgs : PremiumShopEventArgs
{
    protected PurchasingEventArgs(PurchaseEventType eventType)
        : base(PremiumShopEventTypes.Purchase)
    {
        Type = eventType;
    }

    public PurchaseEventType Type { get; }

    /// <summary>The store's stock-keeping unit of the purchase.</summary>
    public virtual string? Sku => null;
}

using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Data.Events;

/// <summary>A store purchase the server or the store did not grant.</summary>
public class PurchaseFailEventArgs : PremiumShopEventArgs
{
    public PurchaseFailEventArgs(string? purchaseSubtype, string? storeItemId, Error error)
        : base(PremiumShopEventTypes.Purchase)
    {
        PurchaseSubtype = purchaseSubtype;
        StoreItemId = storeItemId;
        Error = error;
    }

    public string? PurchaseSubtype { get; }

    public string? StoreItemId { get; }

    public Error Error { get; }
}

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The last outcome the tracker knows of a purchase subtype.</summary>
public enum PurchasingState
{
    PurchasePending = 0,
    PurchaseFailed = 1,
    PurchaseSuccess = 2,
}

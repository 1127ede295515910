namespace Zorvikar.Client.Data.Model.Shops;

/// <summary>How a store purchase ended, as the analytics hear it.</summary>
public enum PurchaseResultType
{
    Success = 0,
    PurchaseFailed = 1,
    VerificationFailed = 2,
}

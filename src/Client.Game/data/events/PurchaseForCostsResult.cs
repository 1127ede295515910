
namespace Zorvikar.Client.Data.Events;

/// <summary>How a purchase paid with game costs went.</summary>
public enum PurchaseForCostsResult
{
    Success,
    Failed,
}

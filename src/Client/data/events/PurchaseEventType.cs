
namespace Zorvikar.Client.Data.Events;

/// <summary>How a store purchase went.</summary>
public enum PurchaseEventType
{
    Success,
    Fail,
    Result,
    StandaloneResult,
}

/*
 * The outcome a PurchasingEventArgs holds in Type; PurchaseFailEventArgs fixes it to Fail and
 * PurchasingResultEventArgs to Result.
 */
namespace Zorvikar.Client.Data.Events;

public enum PurchaseEventType
{
    Success = 0,
    Fail = 1,
    Result = 2,
    StandaloneResult = 3,
}

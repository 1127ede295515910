namespace Zorvikar.Client.Data.Events;

public enum PurchaseEventType
{
    Success = 0,
    Fail = 1,
}

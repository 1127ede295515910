namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The result of a buy: <see cref="Success"/> means the flow started, not that anything was granted.</summary>
public enum BuyResultType
{
    Success = 0,
    Pending = 1,
    Fail = 2,
}

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>The free gifts of the premium shop's gifts page.</summary>
public enum PremiumGiftType
{
    TimezoneReward = 0,
    PurchasableReward = 1,
}

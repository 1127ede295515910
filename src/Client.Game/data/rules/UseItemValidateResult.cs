namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether a quantity of an item may be used; otherwise the first check that failed.</summary>
public enum UseItemValidateResult
{
    Valid = 0,
    NoCurrentPlayer = 1,
    ItemMissing = 2,
    TimerMissing = 3,
    NoTimeRemaining = 4,
    MissionNotOnPlayer = 5,
    InvalidBoostItemType = 6,
    CityMissing = 7,
    CityIsOutpost = 8,
    CityHoldsPrisoners = 9,
    ShieldCooldown = 10,
    HeroMissing = 11,
    AlreadyTeleporting = 12,
    CarrierMissing = 13,
    RandomRewardLimitReached = 14,
}

namespace Zorvikar.Client.Data.Events;

/// <summary>A periodic reward changed, became claimable or was claimed.</summary>
public enum PeriodicRewardEventType
{
    RewardChanged = 0,
    RewardAvailableToClaim = 1,
    RewardClaimed = 2,
}

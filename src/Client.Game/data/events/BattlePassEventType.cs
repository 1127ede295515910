/*
 * Names the change a BattlePassEventArgs reports; BattlePassTierClaimedEventArgs fixes it to
 * TierClaimed.
 */
namespace Zorvikar.Client.Data.Events;

public enum BattlePassEventType
{
    TierClaimed = 0,
    UnlockedPremium = 1,
    PointsAdded = 2,
    Reloaded = 3,
}

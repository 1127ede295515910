/*
 * Names what changed in a ChallengeEventArgs; ChallengeClaimedEventArgs fixes it to RewardClaimed.
 */
namespace Zorvikar.Client.Data.Events;

public enum ChallengeEventType
{
    ChallengeStart = 0,
    ChallengeEnd = 1,
    ChallengeCalculating = 2,
    ChallengeAdded = 3,
    Reloaded = 4,
    ContributionUpdate = 5,
    ContributionRemove = 6,
    RewardClaimed = 7,
    ChallengesInit = 8,
}

namespace Zorvikar.Client.Features.Campaign;

/// <summary>What a challenge card shows: the milestone tiers of the player's points, or the ranking's position rewards.</summary>
public enum ChallengeCardType
{
    Milestone = 0,
    Ranked = 1,
    Stack = 2,
}

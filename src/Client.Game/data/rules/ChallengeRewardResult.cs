namespace Zorvikar.Client.Data.Rules;

/// <summary>The counts the heads-up display shows: past challenges with any claim, with a position bonus, with a tier.</summary>
public readonly record struct ChallengeRewardResult(int claimableChallenges, int rankRewards, int tierRewards);

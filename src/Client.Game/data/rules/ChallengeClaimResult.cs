namespace Zorvikar.Client.Data.Rules;

/// <summary>What of a finished challenge the player can claim: a milestone tier of its bracket, a leaderboard position bonus.</summary>
public readonly record struct ChallengeClaimResult(bool canClaimTier, bool canClaimPosition)
{
    public bool HasClaim() => canClaimTier || canClaimPosition;
}

using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// What the player can claim of finished challenges: a milestone tier of its bracket and a position bonus.
// An alliance challenge is claimed from the alliance's standing even before the player has a contribution.
public static partial class SharedChallengeUtils
{
    /// <summary>
    /// The player's own contribution; for an alliance challenge the player joined before its end, one made
    /// from the alliance's standing (and kept on the player) when the player has none yet.
    /// </summary>
    public static ChallengeContrib? GetChallengeContribution(Challenge? challenge)
    {
        if (challenge == null || SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return null;
        }

        if (player.GetChallengeContribution(challenge) is { } own)
        {
            return own;
        }

        if (!challenge.RequireAlliance || !player.HasAlliance() || player.RetrieveAlliance() is not { } alliance
            || player.AllianceJoinTime >= challenge.EndTime)
        {
            return null;
        }

        return alliance.GetChallengePosition(challenge) is { } standing ? CreateChallengeContrib(player, challenge, standing) : null;
    }

    /// <summary>A contribution of the player to the challenge at the alliance's standing, added to the player's list; none without an alliance.</summary>
    public static ChallengeContrib? CreateChallengeContrib(Player player, Challenge challenge, ChallengePosition? alliancePosition)
    {
        if (!player.HasAlliance())
        {
            return null;
        }

        var contribution = ChallengeContrib.Create(player, challenge);
        contribution.Position = alliancePosition?.Position ?? 0;
        contribution.PositionTime = alliancePosition?.PositionTime ?? 0;
        player.GetChallengeContributions().Add(contribution);
        return contribution;
    }

    /// <summary>Nothing is claimable before the server has settled the challenge's results.</summary>
    public static ChallengeClaimResult CanClaim(Challenge? challenge)
    {
        var none = new ChallengeClaimResult(false, false);
        if (challenge == null || SharedPlayerUtils.GetCurrentPlayer() is not Player player || !challenge.Processed)
        {
            return none;
        }

        var contribution = player.GetChallengeContribution(challenge);
        long alliancePoints = 0;
        if (challenge.RequireAlliance)
        {
            if (!player.HasAlliance() || player.RetrieveAlliance() is not Alliance alliance || player.AllianceJoinTime >= challenge.EndTime
                || alliance.GetChallengePosition(challenge) is not { } standing)
            {
                return none;
            }

            alliancePoints = standing.Points;
            contribution ??= CreateChallengeContrib(player, challenge, standing);
        }

        if (contribution == null)
        {
            return none;
        }

        var bracket = challenge.GetChallengeBracket(contribution.CoreLevel);
        if (bracket == null)
        {
            LogUtils.LogError("Null challenge bracket for " + challenge.Subtype);
            return none;
        }

        var canClaimPosition = !contribution.ClaimedPosition && contribution.Position >= 1
            && challenge.GetChallengePositionBonus(contribution.Position) != null;
        var points = challenge.RequireAlliance && bracket.Combined ? alliancePoints : contribution.Points;
        return new ChallengeClaimResult(bracket.CanClaimTier(contribution, points), canClaimPosition);
    }

    /// <summary>How many past challenges have anything to claim, a position bonus, a tier.</summary>
    public static ChallengeRewardResult GetRewardCount()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player || player.NetworkChallenges?.PastChallenges is not { Count: > 0 } past)
        {
            return new ChallengeRewardResult(0, 0, 0);
        }

        int claimable = 0, ranks = 0, tiers = 0;
        foreach (var challenge in past)
        {
            var claim = CanClaim(challenge);
            claimable += claim.HasClaim() ? 1 : 0;
            ranks += claim.canClaimPosition ? 1 : 0;
            tiers += claim.canClaimTier ? 1 : 0;
        }

        return new ChallengeRewardResult(claimable, ranks, tiers);
    }

    /// <summary>A new list: challenges with a claim first, then the later-ending first.</summary>
    public static List<Challenge?>? SortPastChallenges(List<Challenge?>? pastChallenges)
    {
        if (pastChallenges == null)
        {
            return null;
        }

        var sorted = new List<Challenge?>(pastChallenges);
        sorted.Sort(ComparePastChallenges);
        return sorted;
    }

    /// <summary>The bracket of the player's level in the challenge: its contribution's, else the home city's core level.</summary>
    public static ChallengeBracket? GetChallengeBracket(Challenge? challenge)
    {
        if (challenge == null || SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return null;
        }

        var level = player.GetChallengeContribution(challenge)?.CoreLevel ?? player.GetHomeCity()?.GetCoreStructure()?.GetLevel() ?? 0;
        return challenge.GetChallengeBracket(level);
    }

    private static int ComparePastChallenges(Challenge? x, Challenge? y)
    {
        if (ReferenceEquals(x, y))
        {
            return 0;
        }

        if (x == null || y == null)
        {
            return x == null ? -1 : 1;
        }

        var xClaim = CanClaim(x).HasClaim();
        var yClaim = CanClaim(y).HasClaim();
        if (xClaim != yClaim)
        {
            return xClaim ? -1 : 1;
        }

        return y.EndTime.CompareTo(x.EndTime);
    }
}

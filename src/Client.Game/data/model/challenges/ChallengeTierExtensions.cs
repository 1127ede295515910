using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>A challenge's points for the current player and the tier they reach, and the next one.</summary>
public static class ChallengeTierExtensions
{
    /// <summary>The player's own points in a bracket that is not combined, else the alliance's; 0 for a challenge without brackets.</summary>
    public static long GetChallengePoints(this Challenge challenge, ChallengeContrib? challengeContrib)
    {
        if (challenge.GetBrackets().Count == 0)
        {
            return 0;
        }

        ChallengeBracket? bracket = GetBracket(challenge);
        if (bracket is { Combined: false })
        {
            return challengeContrib?.Points ?? 0;
        }

        // The alliance keeps no points per challenge on the client yet.
        return 0;
    }

    /// <summary>The index of the last tier the points reach, plus 2 for a bracket of three tiers; −1 when none is reached.</summary>
    public static int GetChallengeTier(this Challenge challenge, ChallengeBracket bracket)
    {
        if (Player.GetCurrentPlayer() is not { } player || challenge.Uid <= 0)
        {
            return -1;
        }

        ChallengeContrib? contribution = player.GetChallengeContribution(challenge);
        long points = challenge.GetChallengePoints(contribution);
        int tier = -1;
        for (var i = 0; i < bracket.GetTiers().Count; i++)
        {
            if (contribution == null && !bracket.Combined)
            {
                return -1;
            }

            if (bracket.GetTiers()[i].PointsRequired <= points)
            {
                tier = i;
            }
        }

        return bracket.GetTiers().Count == 3 && tier >= 0 ? tier + 2 : tier;
    }

    /// <summary>1 + the tiers the points reach; a flash challenge counts from 3 once one is reached.</summary>
    public static int GetNextChallengeTier(this Challenge challenge, ChallengeBracket bracket)
    {
        if (Player.GetCurrentPlayer() is not { } player || challenge.Uid <= 0)
        {
            return 1;
        }

        ChallengeContrib? contribution = player.GetChallengeContribution(challenge);
        if (contribution == null && !bracket.Combined)
        {
            return 1;
        }

        long points = challenge.GetChallengePoints(contribution);
        int next = 1;
        foreach (ChallengeTier tier in bracket.GetTiers())
        {
            if (tier.PointsRequired <= points)
            {
                next++;
            }
        }

        // Flash challenges number their tiers from 3.
        if (challenge.Group == ChallengeGroup.Flash)
        {
            return next == 1 ? 1 : next + 2;
        }

        return next;
    }

    /// <summary>The bracket of the current player's home level; none without a player or a bracket that covers it.</summary>
    private static ChallengeBracket? GetBracket(Challenge challenge)
    {
        IPlayer? player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return null;
        }

        int level = player.GetHomeLevel();
        return challenge.GetBrackets().Find(bracket => bracket.MinCoreLevel <= level && level <= bracket.MaxCoreLevel);
    }
}

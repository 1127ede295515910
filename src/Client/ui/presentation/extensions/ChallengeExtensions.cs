using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>A challenge's points, the tier they reach and the next one, and the text of a rank reward.</summary>
public static class ChallengeExtensions
{
    /// <summary>"Rank 4" or "Rank 4 - 10", the rank word in capitals when asked.</summary>
    public static string GetRanksText(this ChallengePositionBonus? positionBonus, bool upperCaseRank)
    {
        if (positionBonus == null)
        {
            LogUtils.LogWarning("Position bonus is null");
            return string.Empty;
        }

        string rank = LanguageContext.GetScriptLanguageEntry(upperCaseRank ? TextUtils.rankUppercaseText : TextUtils.rankText, string.Empty) ?? string.Empty;
        return positionBonus.MinPosition == positionBonus.MaxPosition
            ? string.Create(CultureInfo.CurrentCulture, $"{rank} {positionBonus.MinPosition}")
            : string.Create(CultureInfo.CurrentCulture, $"{rank} {positionBonus.MinPosition} - {positionBonus.MaxPosition}");
    }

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

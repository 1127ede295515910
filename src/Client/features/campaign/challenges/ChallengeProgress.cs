using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Cities;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// Where the player stands in a challenge's bracket: the progress bar's value over the tiers and the line that names
/// the next milestone. The card and the expanded view read the same numbers from here.
/// </summary>
public static class ChallengeProgress
{
    public const float ThreeTierSegment = 0.333f;
    public const float Segment = 0.2f;

    /// <summary>
    /// Each tier fills an equal segment; within a segment the bar moves with the points between the tiers on either
    /// side. A segment of no width (two tiers asking the same, or a first tier asking nothing) counts as filled, since
    /// the points stand at its end.
    /// </summary>
    public static float SliderValue(IReadOnlyList<ChallengeTier> tiers, long points)
    {
        if (tiers.Count == 0)
        {
            return 0f;
        }

        if (points > tiers[^1].PointsRequired)
        {
            return 1f;
        }

        int below = 0;
        long floor = 0;
        foreach (ChallengeTier tier in tiers)
        {
            if (tier.PointsRequired < points)
            {
                below++;
                floor = tier.PointsRequired;
            }
        }

        float width = tiers.Count == 3 ? ThreeTierSegment : Segment;
        long span = tiers[below].PointsRequired - floor;
        float within = span <= 0 ? 1f : (float)(points - floor) / span;
        return (width * below) + (within * width);
    }

    /// <summary>The bar's value for the player: empty without a contribution on a bracket that is not combined.</summary>
    public static float SliderValue(ChallengeContrib? contribution, ChallengeBracket? bracket, long points) =>
        bracket == null || (contribution == null && !bracket.Combined) ? 0f : SliderValue(bracket.GetTiers(), points);

    /// <summary>The bracket of the player's level: its contribution's, else its headquarters'.</summary>
    public static ChallengeBracket? Bracket(Challenge challenge) => SharedChallengeUtils.GetChallengeBracket(challenge);

    /// <summary>The points the player's tiers count: its own, or its alliance's on a combined bracket.</summary>
    public static long Points(Challenge challenge, ChallengeContrib? contribution, ChallengeBracket? bracket)
    {
        if (bracket is { Combined: true } && Player.GetCurrentPlayer()?.RetrieveAlliance() is { } alliance)
        {
            return alliance.GetChallengePoints(challenge);
        }

        return challenge.GetChallengePoints(contribution);
    }

    /// <summary>"all_milestones_completed" once no tier asks for more, else the points still needed for the next tier and its name.</summary>
    public static string MilestoneText(Challenge challenge, ChallengeBracket bracket, long points)
    {
        ChallengeTier? next = bracket.GetTiers().Find(tier => tier.PointsRequired > points);
        if (next == null)
        {
            return ChallengeCardTexts.Text(ChallengeCardTexts.allMilestonesCompleted);
        }

        return StringUtils.SafeFormat(ChallengeCardTexts.Text(ChallengeCardTexts.pointsToTier),
            FormatUtils.DisplayShortenedValue(next.PointsRequired - points),
            ChallengeCardUtils.GetChallengeTierText(TierRank(next) ?? challenge.GetChallengeTier(bracket) + 1));
    }

    // A bracket of fewer than five tiers need not start at the entry tier nor end at platinum: the tier's own name
    // says which it is, the one the server counts its collection under.
    private static int? TierRank(ChallengeTier tier) => tier.Subtype switch
    {
        "entry" => 0,
        "bronze" => 1,
        "silver" => 2,
        "gold" => 3,
        "platinum" => 4,
        _ => null,
    };
}

using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The milestone tiers a challenge pays to players of a range of headquarters levels.</summary>
public class ChallengeBracket : GameData
{
    private readonly List<ChallengeTier> tiers;

    public ChallengeBracket(string type, string? subtype)
        : base(type, subtype)
    {
        tiers = [];
    }

    public ChallengeBracket(ChallengeBracketMold mold)
        : base(mold)
    {
        MinCoreLevel = mold.min_core_level;
        MaxCoreLevel = mold.max_core_level;
        Combined = mold.combined;
        tiers = new List<ChallengeTier>(mold.tiers?.Length ?? 0);
        CopyArrayToList(mold.tiers, tiers);
    }

    /// <summary>The lowest headquarters level served, inclusive.</summary>
    public int MinCoreLevel { get; set; }

    /// <summary>The highest headquarters level served, inclusive.</summary>
    public int MaxCoreLevel { get; set; }

    public bool Combined { get; set; }

    public static explicit operator ChallengeBracket?(ChallengeBracketMold? mold) => mold == null ? null : new ChallengeBracket(mold);

    /// <summary>The tiers in ascending order of points.</summary>
    public List<ChallengeTier> GetTiers() => tiers;

    /// <summary>Whether the points reach a tier above the contribution's highest claimed one (−1: none claimed yet).</summary>
    public bool CanClaimTier(ChallengeContrib? contribution, long points)
    {
        if (contribution == null)
        {
            return false;
        }

        for (var i = 0; i < tiers.Count; i++)
        {
            if (tiers[i].PointsRequired <= points && contribution.ClaimedTier < i)
            {
                return true;
            }
        }

        return false;
    }
}

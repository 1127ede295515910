/*
 * Holds the points threshold of one tier, the element that ChallengeBracket collects in its Tiers
 * list; comparing a score with it is left to callers.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_tier" document.</summary>
public class ChallengeTier : GameData
{
    public ChallengeTier(ChallengeTierMold mold)
        : base(mold)
    {
        PointsRequired = mold.points_required;
    }

    public long PointsRequired { get; set; }

    public static explicit operator ChallengeTier?(ChallengeTierMold? mold) => mold == null ? null : new ChallengeTier(mold);
}

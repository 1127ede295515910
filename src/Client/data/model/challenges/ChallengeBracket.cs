/*
 * Holds one bracket of a challenge: a core level range, the flag for combined points and the
 * tiers, which the constructor copies from the mold's array into the list that Tiers exposes.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge_bracket" document.</summary>
public class ChallengeBracket : GameData
{
    public ChallengeBracket(ChallengeBracketMold mold)
        : base(mold)
    {
        MinCoreLevel = mold.min_core_level;
        MaxCoreLevel = mold.max_core_level;
        Combined = mold.combined;
        CopyArrayToList(mold.tiers, Tiers);
    }

    /// <summary>The alliance's points count instead of the player's own.</summary>
    public bool Combined { get; set; }

    /// <summary>
    /// Has no setter, so the list object stays the same while its contents can still change.
    /// </summary>
    public List<ChallengeTier> Tiers { get; } = [];

    public int MinCoreLevel { get; set; }

    public int MaxCoreLevel { get; set; }

    public static explicit operator ChallengeBracket?(ChallengeBracketMold? mold) => mold == null ? null : new ChallengeBracket(mold);
}

/*
 * Bounds a reward bracket by a minimum and maximum core level, copied as given; testing whether a
 * level falls inside is left to the caller. Null molds cast to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The runtime form of a "reward_bracket" document.</summary>
public class RewardBracket : GameData
{
    public RewardBracket(RewardBracketMold mold)
        : base(mold)
    {
        MinCoreLevel = mold.min_core_level;
        MaxCoreLevel = mold.max_core_level;
    }

    public int MinCoreLevel { get; set; }

    public int MaxCoreLevel { get; set; }

    public static explicit operator RewardBracket?(RewardBracketMold? mold) => mold == null ? null : new RewardBracket(mold);
}

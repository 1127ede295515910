/*
 * Pairs a minimum and maximum level with a list of rewards, all filled from a mold or, through the
 * other constructor, left as an empty list with both bounds 0.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>The rewards for a range of headquarters levels.</summary>
public class RewardBracket : GameData
{
    private readonly List<Reward> rewards = [];

    public RewardBracket(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public RewardBracket(RewardBracketMold mold)
        : base(mold)
    {
        MinCoreLevel = mold.min_core_level;
        MaxCoreLevel = mold.max_core_level;
        CopyArrayToList(mold.rewards, rewards);
    }

    public int MinCoreLevel { get; set; }

    public int MaxCoreLevel { get; set; }

    public static explicit operator RewardBracket?(RewardBracketMold? mold) => mold == null ? null : new RewardBracket(mold);

    /// <summary>
    /// Hands out the bracket's own list, so a caller's edits change the bracket.
    /// </summary>
    public List<Reward> GetRewards() => rewards;
}

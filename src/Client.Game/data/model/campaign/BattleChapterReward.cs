using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>A chapter's reward for collecting enough stars, and whether the player took it.</summary>
public class BattleChapterReward : GameData
{
    public BattleChapterReward(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public BattleChapterReward(BattleChapterRewardMold mold)
        : base(mold)
    {
        RequiredStars = mold.required_stars;
        Claimed = mold.claimed;
        Reward = (Reward?)mold.reward;
    }

    /// <summary>Stars of the chapter needed.</summary>
    public int RequiredStars { get; set; }

    public bool Claimed { get; set; }

    public Reward? Reward { get; set; }

    public static explicit operator BattleChapterReward?(BattleChapterRewardMold? mold) => mold == null ? null : new BattleChapterReward(mold);
}

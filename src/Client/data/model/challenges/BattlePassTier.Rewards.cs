using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Challenges;

// What a tier pays on the free and on the premium track.
public partial class BattlePassTier
{
    /// <summary>The free reward; none when the tier has none.</summary>
    public Reward? Reward { get; set; }

    /// <summary>The premium reward; none when the tier has none.</summary>
    public Reward? PremiumReward { get; set; }

    private void InitRewards(BattlePassTierMold mold)
    {
        Reward = (Reward?)mold.reward;
        PremiumReward = (Reward?)mold.premium_reward;
    }
}

using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Challenges;

// What a tier pays on the free and on the premium track.
public partial class BattlePassTier
{
    private readonly List<Cost> purchaseCosts = [];

    /// <summary>The price of buying the tier outright.</summary>
    public List<Cost> GetPurchaseCosts() => purchaseCosts;

    /// <summary>The free reward; none when the tier has none.</summary>
    public Reward? Reward { get; set; }

    /// <summary>The premium reward; none when the tier has none.</summary>
    public Reward? PremiumReward { get; set; }

    private void InitRewards(BattlePassTierMold mold)
    {
        Reward = (Reward?)mold.reward;
        PremiumReward = (Reward?)mold.premium_reward;
        foreach (var cost in mold.purchase_costs ?? [])
        {
            if ((Cost?)cost is { } converted)
            {
                purchaseCosts.Add(converted);
            }
        }
    }
}

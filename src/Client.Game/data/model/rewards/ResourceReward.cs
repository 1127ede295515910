/*
 * Carries a resource reward document into a runtime object: the active flag and the chance are
 * copied at once, while the nested reward document is only wrapped for later use.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Model.Rewards;

/// <summary>A city's chance-based resource reward; the reward is built on first use.</summary>
public class ResourceReward : GameData
{
    public ResourceReward(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ResourceReward(ResourceRewardMold mold)
        : base(mold)
    {
        // Without a nested document the property stays null, so readers must check it before
        // asking for the reward.
        if (mold.reward != null)
        {
            Reward = new LazyInstance<Reward, RewardMold>(mold.reward);
        }

        Active = mold.active;
        Chance = mold.chance;
    }

    public LazyInstance<Reward, RewardMold>? Reward { get; set; }

    public bool Active { get; set; }

    public double Chance { get; set; }

    public static explicit operator ResourceReward?(ResourceRewardMold? mold) => mold == null ? null : new ResourceReward(mold);
}

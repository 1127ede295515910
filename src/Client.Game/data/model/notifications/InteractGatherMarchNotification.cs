/*
 * Reads what a gathering march brought back, with a random and a hero reward kept as molds. The
 * getters convert each mold to a Reward at the first call and cache it. FindReward also serves
 * other notifications here, which makes it the shared step from a reward subtype to its mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A gathering march has finished: what it gathered and the rewards it found.</summary>
public class InteractGatherMarchNotification : MarchNotification
{
    public readonly string? subtype;
    public readonly RewardMold? randomReward;
    public readonly int randomRewardQuantity;
    public readonly RewardMold? heroReward;
    public readonly int heroRewardQuantity;
    private Reward? randomRewardCached;
    private Reward? heroRewardCached;

    public InteractGatherMarchNotification(Notification notification)
        : base(notification)
    {
        subtype = ParseString("subtype");
        randomReward = FindReward(ParseString("randomreward_subtype"));
        if (randomReward != null)
        {
            randomRewardQuantity = ParseInt("randomreward_quantity");
        }

        heroReward = FindReward(ParseString("heroreward_subtype"));
        if (heroReward != null)
        {
            heroRewardQuantity = ParseInt("heroreward_quantity");
        }
    }

    /// <summary>
    /// Later calls return the cached Reward; while the result is null, nothing is cached and the
    /// cast runs again.
    /// </summary>
    public Reward? GetRandomReward() => randomRewardCached ??= (Reward?)randomReward;

    public Reward? GetHeroReward() => heroRewardCached ??= (Reward?)heroReward;

    /// <summary>The reward of the random-reward document of that subtype; none without one.</summary>
    internal static RewardMold? FindReward(string? randomRewardSubtype)
    {
        if (randomRewardSubtype == null)
        {
            return null;
        }

        // Two lookups must succeed: RandomReward.Create has to return an instance, and the mold
        // manager has to hold a RandomRewardMold under the same subtype. If either fails, or there
        // is no manager yet, the result is null.
        return RandomReward.Create(randomRewardSubtype) is null ? null : MoldManager.Get()?.GetMold("random_reward", randomRewardSubtype) is RandomRewardMold mold ? mold.reward : null;
    }
}

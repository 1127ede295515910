/*
 * Reads the collected location and looks up its random reward through
 * InteractGatherMarchNotification.FindReward. The reward is kept as a mold, and GetRandomReward
 * turns it into a Reward on demand.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march collected a world-map location, with the random reward it found there.</summary>
public class InteractCollectMarchNotification : MarchNotification
{
    public readonly string? subtype;
    public readonly RewardMold? randomReward;
    public readonly int randomRewardQuantity;
    private Reward? randomRewardCached;

    public InteractCollectMarchNotification(Notification notification)
        : base(notification)
    {
        subtype = ParseString("subtype");
        randomReward = InteractGatherMarchNotification.FindReward(ParseString("randomreward_subtype"));
        // Without a reward the quantity key is not read, so 0 goes with null.
        if (randomReward != null)
        {
            randomRewardQuantity = ParseInt("randomreward_quantity");
        }
    }

    public Reward? GetRandomReward() => randomRewardCached ??= (Reward?)randomReward;
}

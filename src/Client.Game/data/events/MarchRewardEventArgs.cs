using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A march earned a reward: what it gathered or destroyed was worth it, and whether the hero earned it.</summary>
public class MarchRewardEventArgs : EventArgs
{
    public MarchRewardEventArgs(MarchRewardEventType type, Reward reward, bool isHeroReward)
    {
        this.type = type;
        this.reward = reward;
        this.isHeroReward = isHeroReward;
    }

    public readonly MarchRewardEventType type;

    public readonly Reward reward;

    public readonly bool isHeroReward;
}

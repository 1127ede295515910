using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A bonus daily event with the reward it concerns.</summary>
public class PledgeRewardEventArgs : PledgeEventArgs
{
    private readonly Reward? reward;

    public PledgeRewardEventArgs(PledgeEventType pledgeEventType, Reward? reward)
        : base(pledgeEventType)
    {
        this.reward = reward;
    }

    public Reward? GetReward() => reward;
}

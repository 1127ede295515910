using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>The periodic reward just claimed, and whether it was the epic one of the series.</summary>
public class PeriodRewardEventArgs : PlayerRewardLiteralEventArgs
{
    public PeriodRewardEventArgs(bool isEpic, Reward? reward)
        : base(reward, RewardSource.PeriodicReward)
    {
        this.isEpic = isEpic;
    }

    public readonly bool isEpic;
}

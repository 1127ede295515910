using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A periodic reward changed, became claimable or was claimed; epic for the larger reward of the series.</summary>
public class PeriodicRewardEventArgs : EventArgs
{
    public PeriodicRewardEventArgs(PeriodicRewardEventType eventType, bool isEpicReward)
    {
        this.eventType = eventType;
        this.isEpicReward = isEpicReward;
    }

    public PeriodicRewardEventArgs(PeriodicRewardEventType eventType, Reward? reward, bool isEpicReward)
        : this(eventType, isEpicReward)
    {
        this.reward = reward;
    }

    public readonly PeriodicRewardEventType eventType;

    public readonly Reward? reward;

    public readonly bool isEpicReward;
}

using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>Something was granted to the player, from a source.</summary>
public class PlayerRewardEventArgs : EventArgs
{
    public PlayerRewardEventArgs(PlayerRewardEventType type, RewardSource rewardSource)
    {
        Type = type;
        Source = rewardSource;
    }

    public PlayerRewardEventType Type { get; }

    public RewardSource Source { get; }
}

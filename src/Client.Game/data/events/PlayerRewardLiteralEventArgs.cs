using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>A whole reward was granted to the player.</summary>
public class PlayerRewardLiteralEventArgs : PlayerRewardEventArgs
{
    public PlayerRewardLiteralEventArgs(Reward? reward, RewardSource rewardSource)
        : base(PlayerRewardEventType.Literal, rewardSource)
    {
        this.reward = reward;
    }

    public readonly Reward? reward;
}

using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>Tiers of a battle pass were claimed: the reward of the last one claimed, and the progress after the claim.</summary>
public class BattlePassTierClaimedEventArgs : BattlePassEventArgs
{
    public BattlePassTierClaimedEventArgs(BattlePass? battlePass, Reward? reward, BattlePassContrib? contrib)
        : base(battlePass, BattlePassEventType.TierClaimed)
    {
        this.reward = reward;
        this.contrib = contrib;
    }

    /// <summary>None when the tier pays nothing on that track.</summary>
    public readonly Reward? reward;

    public readonly BattlePassContrib? contrib;
}

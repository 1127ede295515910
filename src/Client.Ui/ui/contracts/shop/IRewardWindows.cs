using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The shop's reward window as the other features show it, under the rewards header.</summary>
public interface IRewardWindows
{
    /// <summary>The rewards of a finished mission.</summary>
    void ShowMissionRewards(RewardDetails details);

    /// <summary>The rewards of the claimed battle pass tiers.</summary>
    void ShowBattlePassRewards(RewardDetails details);
}

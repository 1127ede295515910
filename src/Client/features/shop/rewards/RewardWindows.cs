using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>The reward window as the other features show it.</summary>
public sealed class RewardWindows : IRewardWindows
{
    public void ShowMissionRewards(RewardDetails details) => RewardUtils.DisplayMissionRewardPanel(details);

    public void ShowBattlePassRewards(RewardDetails details) => RewardUtils.DisplayBattlePassRewardPanel(details);
}

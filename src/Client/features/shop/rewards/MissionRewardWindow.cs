using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>The shop's entry to the reward window for a won mission.</summary>
[WindowContent]
public sealed class MissionRewardWindow : IMissionRewardWindow
{
    public static void Register(WindowFactory windows) => windows.SetEntry<IMissionRewardWindow>(new MissionRewardWindow());

    public void Show(RewardDetails details) => RewardUtils.DisplayMissionRewardPanel(details);
}

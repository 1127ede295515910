using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>The reward chance window's content, which the campaign's mission popup opens.</summary>
[WindowContent]
public static class RewardChanceWindows
{
    public static void Register(WindowFactory windows) =>
        windows.SetContentBlueprint(RewardChanceInformationPanel.ContentKey, RewardChanceInformationPanel.Blueprint);
}

using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The battle feature's window content: the popup of rewards earned and the auto-win popup.</summary>
[WindowContent]
public static class BattleWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(RewardsPopupPanel.ContentKey, RewardsPopupPanel.Blueprint);
        windows.SetContentBlueprint(AutoWin.AutoWinPopupPanel.ContentKey, AutoWin.AutoWinPopupPanel.Blueprint);
    }
}

using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The battle feature's window content: the popup of rewards earned and the auto-win popup; and the stage the HUD's battle view starts the launched battle on.</summary>
[WindowContent]
public static class BattleWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(RewardsPopupPanel.ContentKey, RewardsPopupPanel.Blueprint);
        windows.SetContentBlueprint(AutoWin.AutoWinPopupPanel.ContentKey, AutoWin.AutoWinPopupPanel.Blueprint);
        windows.SetEntry<IBattleScene>(new Field.LaunchedBattle());
    }
}

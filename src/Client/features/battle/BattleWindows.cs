using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The battle feature's window content: the popup of rewards earned, the auto-win popup, the pause, log and tactical overview windows of a running battle; the stage the HUD's battle view starts the launched battle on; and the placeholder fighter the carrier screens show without a model catalogue.</summary>
[WindowContent]
public static class BattleWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(RewardsPopupPanel.ContentKey, RewardsPopupPanel.Blueprint);
        windows.SetContentBlueprint(AutoWin.AutoWinPopupPanel.ContentKey, AutoWin.AutoWinPopupPanel.Blueprint);
        windows.SetContentBlueprint(Hud.ExpeditionPausedBattlePanel.ContentKey, Hud.ExpeditionPausedBattlePanel.Blueprint);
        windows.SetContentBlueprint(Log.BattleLogPanel.ContentKey, Log.BattleLogPanel.Blueprint);
        windows.SetContentBlueprint(Overview.ExpeditionTacticalOverviewPanel.ContentKey, Overview.ExpeditionTacticalOverviewPanel.Blueprint);
        windows.SetEntry<IBattleScene>(new Field.LaunchedBattle());
        windows.SetEntry<IPlaceholderFigures>(new Field.PlaceholderFigures());
    }
}

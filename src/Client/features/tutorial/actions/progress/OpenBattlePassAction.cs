using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Shows the battle pass window on the player's first active pass over the current activity and completes once it has
/// loaded and opened; a battle pass window already current and idle completes at once.
/// </summary>
public sealed class OpenBattlePassAction : TutorialAction
{
    private readonly PanelContentWait wait = new();

    private BattlePassPanel? battlePassPanel;

    public OpenBattlePassAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (WindowFactory.Instance?.GetBattlePassPanel() is not { } window || (battlePassPanel = window.GetContentPanel<BattlePassPanel>()) == null)
        {
            SkipWithError("Battle pass panel was null during tutorial step!");
            return;
        }

        if (ActivityManager.IsCurrentPanelActive(window))
        {
            if (PanelContentWait.IsReady(battlePassPanel))
            {
                Complete();
            }
            else
            {
                wait.Start(battlePassPanel, Complete);
            }

            return;
        }

        if (Player.GetCurrentPlayer()?.GetActiveBattlePasses() is [var first, ..])
        {
            battlePassPanel.Init(first.UniqueId);
        }
        else
        {
            battlePassPanel.Init();
        }

        ActivityManager.Show(window, true);
        wait.Start(battlePassPanel, Complete);
    }

    public override void Unset() => wait.Stop();
}

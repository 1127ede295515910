/*
 * Finds the battle pass entry in the main menu's panel and puts the indicator on its button,
 * skipping when the menu, panel or button is missing. There is no waiting, so the menu must be
 * open before Set runs.
 */
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Badges;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the battle pass button of the main menu and completes on the press without pressing it: the next
/// substep opens the window.
/// </summary>
public sealed class SelectBattlePassButtonAction : AbstractPressButtonTutorialAction
{
    public SelectBattlePassButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (MainMenuWindow.Instance is not { } menu)
        {
            SkipWithError("Main Menu Window Instance was null during tutorial step!");
            return;
        }

        if (MainMenuPanel.Of(menu) is not { } panel)
        {
            SkipWithError("Main Menu Window Panel was null for Main Menu Window!");
            return;
        }

        if (panel.SceneObject.GetComponentInChildren<MainMenuBattlePassButton>(true) is not { } entry || entry.button is not { } button)
        {
            SkipWithError("Battle pass button was null for the Main Menu Window Panel!");
            return;
        }

        // Listening starts only once the button is found, so the skips above leave no listener
        // behind.
        ListenForPresses();
        ShowIndicator(button);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        // Stopped before completing, so that a second press cannot complete the action again.
        StopListeningForPresses();
        Complete();
    }
}

/*
 * Chooses the window by whether the player has an alliance, sets up its page, starts it as a new
 * activity and hands its content panel to a wait that calls Complete. A missing player or window
 * skips the step with an error before anything is shown. Unset stops the wait, so that a step
 * taken down early is not completed by it afterwards.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Opens the player's own alliance window on its information page, or the alliance join prompt for a player without
/// an alliance, and completes once it has loaded and opened.
/// </summary>
public sealed class OpenAlliancePanelAction : TutorialAction
{
    private readonly PanelContentWait wait = new();

    private ZorvikContentPanel? contentPanel;

    public OpenAlliancePanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            SkipWithError("Player was null during tutorial step");
            return;
        }

        WindowResult<ZorvikContentPanel>? chosen = player.HasAlliance()
            ? WindowFactory.Instance?.GetHasAllianceWindow()
            : WindowFactory.Instance?.GetAllianceJoinPromptPanel();
        // A null factory leaves chosen null, so this one check covers it along with a missing
        // result and a result without a content panel.
        if (chosen is not { } result || result.contentPanel is not { } panel)
        {
            SkipWithError("Alliance window was null during tutorial step");
            return;
        }

        contentPanel = panel;
        // The page is set up before the window is started below; a panel of another type is shown
        // and awaited as it comes.
        switch (panel)
        {
            case HasAlliancePanel own:
                own.ShowAllianceInformation();
                break;
            case AllianceJoinPromptPanel prompt:
                prompt.Init(false);
                break;
        }

        ActivityManager.NewActivity(result.window, true);
        wait.Start(contentPanel, Complete);
    }

    public override void Unset() => wait.Stop();
}

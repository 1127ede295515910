using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the campaign button of the HUD's main menu, expanded first, with the windows closed. Another window
/// opening or closing ends the guide a dispatch later (the campaign button's own window then loses to its press); so
/// do a selection, a scene change and the reset button.
/// </summary>
public sealed class OpenExpeditionPanelSoftAction(SoftTutorialAction? parent) : WindowSoftAction(parent)
{
    public const string ButtonMissing = "HUD expeditions button is null.";

    public Button? expeditionButton { get; private set; }

    /// <summary>The campaign button of the HUD's main menu; none without a HUD or its front-right menu.</summary>
    public static Button? GetHUDExpeditionButton() => BaseHud.Instance?.FrontRightHUDMenu?.mainMenuToggleContainer?.campaignButton;

    public override void Start()
    {
        if (BaseHud.Instance?.FrontRightHUDMenu?.mainMenuToggleContainer is { } menu && menu.expandedUIToggleScript?.IsExpanded() == false)
        {
            menu.ShowExpandedUI();
        }

        ActivityManager.Close(false);
        ListenForWindowStackChange(delayed: true);
        ListenForSceneSwitch();
        ListenForPlayerSelection();
        expeditionButton = GetHUDExpeditionButton();
        if (expeditionButton == null)
        {
            LogUtils.LogWarning(ButtonMissing);
            Cancel();
            return;
        }

        // Without a pointer the button still leads on: its press completes the step all the same.
        PointAt(expeditionButton, error => LogUtils.LogError(error.Error));
    }

    protected override void OnResetButtonClicked()
    {
        ShowObjectives(true);
        Cancel();
    }
}
